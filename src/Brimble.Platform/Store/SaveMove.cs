namespace Brimble.Platform;

/// <summary>
/// Brings a save from a folder where an earlier build kept it into the folder the system wants, once, on the first
/// start that finds it there. Every file is copied beside its final name first and only then renamed, the settings
/// file last, and the old files are removed only after all of them arrived: a start cut off at any point either
/// finds the whole save in its new place or does the move again. A move that cannot be made leaves the save where
/// it is, and that folder is used.
/// </summary>
public static class SaveMove
{
    private const string Moving = ".moving";
    private static readonly string[] SaveFiles = SettingsStore.SaveFileNames;

    /// <summary>The folder to keep the saves in: <paramref name="folders"/>' data folder, with an old save moved into it.</summary>
    public static string Settle(AppFolders folders)
    {
        var target = folders.Data;
        // The settings file itself, not a backup: a move cut off before its last rename leaves backups only.
        if (File.Exists(Path.Combine(target, SaveFiles[0]))) return target;
        foreach (var old in folders.OldData)
        {
            if (SameFolder(old, target) || !HasSave(old)) continue;
            try
            {
                Move(old, target);
                Log.Debug($"saves: moved from {old} to {target}");
                return target;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Log.Debug($"saves: could not move them from {old} to {target} ({ex.Message}); keeping them in {old}");
                return old;
            }
        }
        return target;
    }

    private static bool HasSave(string folder)
    {
        try
        {
            return SaveFiles.Any(f => File.Exists(Path.Combine(folder, f)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static void Move(string from, string to)
    {
        Directory.CreateDirectory(to);
        // The newest save is renamed last: until it is in place, the next start does the move again.
        var files = Directory.GetFiles(from)
            .Where(f => !f.EndsWith(Moving, StringComparison.Ordinal))
            .OrderBy(f => Array.IndexOf(SaveFiles, Path.GetFileName(f)) is var i and >= 0 ? SaveFiles.Length - i : 0)
            .ToList();
        foreach (var file in files) File.Copy(file, Path.Combine(to, Path.GetFileName(file) + Moving), overwrite: true);
        foreach (var file in files)
        {
            var name = Path.Combine(to, Path.GetFileName(file));
            File.Move(name + Moving, name, overwrite: true);
        }
        foreach (var file in files) TryDelete(file);
        try
        {
            if (!Directory.EnumerateFileSystemEntries(from).Any()) Directory.Delete(from);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"saves: left the empty folder {from}: {ex.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"saves: left the old copy {file}: {ex.Message}");
        }
    }

    private static bool SameFolder(string a, string b)
    {
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        return string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)),
            Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), comparison);
    }
}
