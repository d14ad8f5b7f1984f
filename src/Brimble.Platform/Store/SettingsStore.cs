using System.Text.Json;

namespace Brimble.Platform;

/// <summary>
/// Persistent integers, floats and strings in one JSON file. Saved by atomic replace (temporary file, flush to
/// disk, rename) with the previous good file kept as a backup. A corrupt file is moved aside and the store goes on
/// from the backup or empty; it never overwrites a player's only copy with nothing.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string? path;
    private double dirtySince = -1;

    /// <summary>A store kept in memory only (tests, tools).</summary>
    public SettingsStore() { }

    /// <summary>A store backed by a file; loads it now.</summary>
    public SettingsStore(string path)
    {
        this.path = path;
        Load();
    }

    public string? FilePath => path;
    public bool IsDirty => dirtySince >= 0;
    public string BackupPath => path + ".bak";
    public string TempPath => path + ".tmp";

    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "brimble");
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public float GetFloat(string key, float fallback = 0f) => floats.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value) { Remove(key); ints[key] = value; Touch(); }
    public void SetFloat(string key, float value) { Remove(key); floats[key] = value; Touch(); }
    public void SetString(string key, string value) { Remove(key); strings[key] = value ?? ""; Touch(); }

    public void DeleteKey(string key)
    {
        if (Remove(key)) Touch();
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        Touch();
    }

    private bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    private void Touch()
    {
        if (dirtySince < 0) dirtySince = Time.RealTime;
    }

    /// <summary>Writes soon after a change: called every frame by the runtime.</summary>
    internal void Tick()
    {
        if (dirtySince >= 0 && Time.RealTime - dirtySince >= 1.0) Save();
    }

    /// <summary>Writes now if anything changed.</summary>
    public void Save()
    {
        if (dirtySince < 0) return;
        dirtySince = -1;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var json = JsonSerializer.SerializeToUtf8Bytes(new Snapshot(ints, floats, strings), JsonOpts);
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(json);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(path) && ReadFile(path) != null) File.Copy(path, BackupPath, overwrite: true);
            File.Move(TempPath, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"settings: could not save {path}: {ex.Message}");
            Touch(); // try again later
        }
    }

    private void Load()
    {
        if (path == null) return;
        if (File.Exists(TempPath))
        {
            // A save was cut off before its rename: the main file is still the last good one.
            try { File.Delete(TempPath); } catch (IOException) { }
        }
        if (!File.Exists(path))
        {
            if (File.Exists(BackupPath) && ReadFile(BackupPath) is { } fromBackup)
            {
                Log.Debug($"settings: {path} is missing, continuing from its backup");
                Adopt(fromBackup);
            }
            return;
        }
        var snapshot = ReadFile(path);
        if (snapshot != null)
        {
            Adopt(snapshot);
            return;
        }
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try { File.Move(path, aside, overwrite: true); }
        catch (IOException ex) { Log.Debug($"settings: could not move {path} aside: {ex.Message}"); }
        var backup = File.Exists(BackupPath) ? ReadFile(BackupPath) : null;
        Log.Debug(backup != null
            ? $"settings: {path} was unreadable, moved to {aside}; continuing from the backup"
            : $"settings: {path} was unreadable, moved to {aside}; starting empty");
        if (backup != null) Adopt(backup);
    }

    private void Adopt(Snapshot s)
    {
        foreach (var (k, v) in s.Ints ?? new()) ints[k] = v;
        foreach (var (k, v) in s.Floats ?? new()) floats[k] = v;
        foreach (var (k, v) in s.Strings ?? new()) strings[k] = v ?? "";
    }

    private static Snapshot? ReadFile(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            var s = JsonSerializer.Deserialize<Snapshot>(bytes, JsonOpts);
            return s is { Ints: not null, Floats: not null, Strings: not null } ? s : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static readonly JsonSerializerOptions JsonOpts = new() { WriteIndented = true };

    private sealed record Snapshot(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings);
}
