namespace Brimble.Platform;

/// <summary>
/// Persistent integers, floats and strings in one JSON file. A save writes a temporary file, flushes it to disk,
/// reads it back whole, and only then renames it over the file; after that the backups move down one place each
/// ("settings.json.bak" to ".bak2", ".bak2" to ".bak3"), each only when it reads whole, and a copy of the new file
/// becomes ".bak", so that a file damaged after its save still has its latest values beside it. A damaged backup is
/// replaced, never copied over a good one, and never fails a save. A damaged file is moved aside and the newest
/// backup that reads whole taken (else what can still be read of the newest), and the player is told so in one line
/// (see <see cref="Notices"/>). A save that cannot be written is told once, retried with back-off, and never ends
/// the game. Every file operation goes through a <see cref="SettingsDisk"/>.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>Seconds between a change and its save.</summary>
    public const double SaveDelay = 1.0;
    /// <summary>The longest wait between two tries of a save that keeps failing.</summary>
    public const double MaxRetryDelay = 30.0;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly SettingsDisk disk = SettingsDisk.Real;
    private double dirtySince = -1;
    private double retryAt = -1;
    private double retryDelay = SaveDelay;

    /// <summary>A store kept in memory only (tests, tools).</summary>
    public SettingsStore() { }

    /// <summary>A store backed by a file; loads it now (recovering from a backup when it is damaged).</summary>
    public SettingsStore(string path, SettingsDisk? disk = null)
    {
        this.path = path;
        this.disk = disk ?? SettingsDisk.Real;
        Load();
    }

    public string? FilePath => path;
    public bool IsDirty => dirtySince >= 0;
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "settings.json";
    private const string Newest = ".bak", Older = ".bak2", Oldest = ".bak3";

    /// <summary>The names a save in the data folder is kept under: the file, then its backups newest first.</summary>
    public static string[] SaveFileNames => [FileName, FileName + Newest, FileName + Older, FileName + Oldest];

    /// <summary>A copy of the newest save.</summary>
    public string BackupPath => path + Newest;
    /// <summary>The two saves before the newest, newer first.</summary>
    public string OlderBackupPath => path + Older;
    public string OldestBackupPath => path + Oldest;
    public string TempPath => path + ".tmp";
    private IEnumerable<string> Backups => new[] { BackupPath, OlderBackupPath, OldestBackupPath };

    /// <summary>Why the last save failed; null once a save succeeds.</summary>
    public string? SaveProblem { get; private set; }
    /// <summary>What the last load had to repair, or null when the file was sound.</summary>
    public SettingsRecovery? Recovery { get; private set; }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public float GetFloat(string key, float fallback = 0f) => floats.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value) { Remove(key); ints[key] = value; Touch(); }

    /// <summary>Stores a float; a value that is not finite cannot be written and is refused (the old value stays).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Debug($"settings: refused {value} for \"{key}\" (not a finite number); kept the old value");
            return;
        }
        Remove(key);
        floats[key] = value;
        Touch();
    }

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

    /// <summary>
    /// The string under <paramref name="key"/> in each backup that holds one, newest first (the file itself not
    /// included; a damaged backup gives what still reads of it): for a caller that finds the current value unusable
    /// and wants the last good one, which it judges itself.
    /// </summary>
    public IEnumerable<(string File, string Value)> OlderStrings(string key)
    {
        if (path == null) yield break;
        foreach (var file in Backups)
            if (SettingsFile.Read(file, disk).Values is { } s && s.Strings.TryGetValue(key, out var v))
                yield return (Path.GetFileName(file), v);
    }

    /// <summary>
    /// Tries now whether a save can be written where the file lives, making its folder: a folder that cannot be made
    /// or written is told at once (see <see cref="ReportSaveProblem"/>) instead of at the first save. True when it can.
    /// </summary>
    public bool CheckWritable()
    {
        if (path == null) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            disk.Write(TempPath, Array.Empty<byte>());
            disk.Delete(TempPath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            ReportSaveProblem(SettingsFile.Reason(ex, path));
            return false;
        }
    }

    /// <summary>
    /// Tells the player now that progress can't be saved (a data folder that cannot be made, say), as a failing save
    /// would; the game goes on in memory, later saves keep trying, and a failing one tells nothing more.
    /// </summary>
    public void ReportSaveProblem(string reason)
    {
        if (SaveProblem == null) Notices.Post($"progress can't be saved: {reason}");
        SaveProblem = reason;
    }

    private bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    private void Touch()
    {
        if (dirtySince < 0) dirtySince = Time.RealTime;
    }

    /// <summary>Writes soon after a change: called every frame by the runtime.</summary>
    internal void Tick()
    {
        if (dirtySince < 0) return;
        var now = Time.RealTime;
        if (retryAt >= 0 ? now >= retryAt : now - dirtySince >= SaveDelay) Save();
    }

    /// <summary>Writes now if anything changed. Never throws: a failure is kept in <see cref="SaveProblem"/> and retried.</summary>
    public void Save()
    {
        if (dirtySince < 0) return;
        if (path == null)
        {
            dirtySince = -1;
            return;
        }
        try
        {
            WriteGenerations(path);
            dirtySince = -1;
            retryAt = -1;
            retryDelay = SaveDelay;
            if (SaveProblem != null)
            {
                SaveProblem = null;
                Notices.Post("progress is being saved again");
            }
        }
        catch (Exception ex)
        {
            TryDelete(TempPath);
            var reason = SettingsFile.Reason(ex, path);
            Log.Debug($"settings: could not save {path}: {reason}; trying again in {retryDelay:0} s");
            if (SaveProblem == null) Notices.Post($"progress can't be saved: {reason}");
            SaveProblem = reason;
            retryAt = Time.RealTime + retryDelay;
            retryDelay = Math.Min(MaxRetryDelay, retryDelay * 2);
        }
    }

    private void WriteGenerations(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);
        var bytes = SettingsFile.Serialise(new SettingsSnapshot { Ints = ints, Floats = floats, Strings = strings });
        WriteWhole(TempPath, bytes);
        disk.Replace(TempPath, file);
        disk.FlushFolder(folder);
        RotateBackups(bytes, folder);
    }

    /// <summary>Writes the bytes, flushes them to disk and reads them back whole, or throws.</summary>
    private void WriteWhole(string file, byte[] bytes)
    {
        disk.Write(file, bytes);
        disk.FlushToDisk(file);
        if (!SettingsFile.Read(file, disk).IsWhole) throw new IOException($"{file} did not read back");
    }

    /// <summary>
    /// Moves the backups down one place, then keeps a copy of the new save as the newest. Only a backup that reads
    /// whole moves: a damaged ".bak" stays where it is and holds the older ones in place (to be replaced by the new
    /// copy), a damaged ".bak2" is replaced by ".bak" and never moved over ".bak3". The save is on disk already: a
    /// backup that cannot be kept is logged, never a failed save.
    /// </summary>
    private void RotateBackups(byte[] bytes, string folder)
    {
        var newest = SettingsFile.Read(BackupPath, disk).IsWhole;
        if (newest)
        {
            if (SettingsFile.Read(OlderBackupPath, disk).IsWhole) Step(() => disk.Replace(OlderBackupPath, OldestBackupPath));
            Step(() => disk.Replace(BackupPath, OlderBackupPath));
        }
        Step(() =>
        {
            // Through the temporary file too: a save cut off here leaves the previous copy whole.
            WriteWhole(TempPath, bytes);
            disk.Replace(TempPath, BackupPath);
            disk.FlushFolder(folder);
        });
    }

    private void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            Log.Debug($"settings: a backup of {path} was not kept: {ex.Message}");
        }
    }

    private void Load()
    {
        if (path == null) return;
        // A save cut off before its rename: the file itself is still the last good one.
        TryDelete(TempPath);

        var read = SettingsFile.Read(path, disk);
        if (read.IsWhole)
        {
            Adopt(read.Values!);
            return;
        }
        var missing = read.IsMissing;
        string? aside = null;
        (string File, SettingsSnapshot Values)? partial = null;
        if (!missing)
        {
            aside = MoveAside(path);
            Log.Debug($"settings: {path} was unreadable ({read.Damage}), moved to {aside ?? "nowhere"}");
            if (read.Values != null) partial = (path, read.Values);
        }

        foreach (var backup in Backups)
        {
            var r = SettingsFile.Read(backup, disk);
            if (r.IsWhole)
            {
                Recover(new SettingsRecovery(path, missing, backup, aside), r.Values!);
                return;
            }
            if (partial == null && r.Values != null) partial = (backup, r.Values);
        }
        // No copy reads whole: what still reads of the newest is better than nothing.
        if (partial is { } best)
        {
            Recover(new SettingsRecovery(path, missing, best.File, aside, Partly: true), best.Values);
            return;
        }
        if (missing) return; // a first start
        Recovery = new SettingsRecovery(path, false, null, aside);
        Log.Debug($"settings: no copy of {path} could be read; starting empty");
        Notices.Post(Recovery.Describe());
    }

    private void Recover(SettingsRecovery recovery, SettingsSnapshot values)
    {
        Adopt(values);
        Recovery = recovery;
        Log.Debug($"settings: continuing from {recovery.RestoredFrom}{(recovery.Partly ? " (what could be read of it)" : "")}");
        Notices.Post(recovery.Describe());
        Touch(); // write the restored values back as the file
    }

    private string? MoveAside(string file)
    {
        var aside = $"{file}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            disk.MoveAside(file, aside);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"settings: could not move {file} aside: {ex.Message}");
            return null;
        }
    }

    private void TryDelete(string file)
    {
        try
        {
            disk.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"settings: could not remove {file}: {ex.Message}");
        }
    }

    private void Adopt(SettingsSnapshot s)
    {
        foreach (var (k, v) in s.Ints) ints[k] = v;
        foreach (var (k, v) in s.Floats) floats[k] = v;
        foreach (var (k, v) in s.Strings) strings[k] = v;
    }
}
