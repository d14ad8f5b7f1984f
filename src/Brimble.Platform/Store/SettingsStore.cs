namespace Brimble.Platform;

/// <summary>
/// Persistent integers, floats and strings in one JSON file. A save writes a temporary file, flushes it to disk,
/// reads it back, and only then keeps the two good files before it ("settings.json.bak2", ".bak3") and renames it
/// over the file; a copy of the new file goes to "settings.json.bak", so that a file damaged after its save still
/// has its latest values beside it. A damaged file is moved aside and the newest good backup
/// taken, and the player is told so in one line (see <see cref="Notices"/>). A save that cannot be written is told
/// once, retried with back-off, and never ends the game.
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
    private double dirtySince = -1;
    private double retryAt = -1;
    private double retryDelay = SaveDelay;

    /// <summary>A store kept in memory only (tests, tools).</summary>
    public SettingsStore() { }

    /// <summary>A store backed by a file; loads it now (recovering from a backup when it is damaged).</summary>
    public SettingsStore(string path)
    {
        this.path = path;
        Load();
    }

    public string? FilePath => path;
    public bool IsDirty => dirtySince >= 0;
    /// <summary>A copy of the newest save.</summary>
    public string BackupPath => path + ".bak";
    /// <summary>The two saves before the newest, newer first.</summary>
    public string OlderBackupPath => path + ".bak2";
    public string OldestBackupPath => path + ".bak3";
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
    /// The string under <paramref name="key"/> in each good backup, newest first (the file itself not included): for
    /// a caller that finds the current value unusable and wants the last good one.
    /// </summary>
    public IEnumerable<(string File, string Value)> OlderStrings(string key)
    {
        if (path == null) yield break;
        foreach (var file in Backups)
            if (SettingsFile.Read(file) is { } s && s.Strings.TryGetValue(key, out var v))
                yield return (Path.GetFileName(file), v);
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
        SettingsFile.WriteDurably(TempPath, bytes);
        // What reached the disk must read back whole before it may replace anything.
        if (SettingsFile.Read(TempPath) == null) throw new IOException($"{TempPath} did not read back");
        if (SettingsFile.Read(OlderBackupPath) != null) File.Copy(OlderBackupPath, OldestBackupPath, overwrite: true);
        if (SettingsFile.Read(file) != null) File.Copy(file, OlderBackupPath, overwrite: true);
        File.Move(TempPath, file, overwrite: true);
        // The copy goes through a temporary file too: a save cut off here leaves the previous copy whole.
        SettingsFile.WriteDurably(TempPath, bytes);
        File.Move(TempPath, BackupPath, overwrite: true);
    }

    private void Load()
    {
        if (path == null) return;
        // A save cut off before its rename: the file itself is still the last good one.
        TryDelete(TempPath);

        string? damaged = null, aside = null;
        if (Directory.Exists(path))
        {
            damaged = path;
            aside = MoveAside(path, isFolder: true);
        }
        else if (File.Exists(path))
        {
            if (SettingsFile.Read(path) is { } sound)
            {
                Adopt(sound);
                return;
            }
            damaged = path;
            aside = MoveAside(path, isFolder: false);
        }

        foreach (var backup in Backups)
        {
            if (SettingsFile.Read(backup) is not { } good) continue;
            Adopt(good);
            Recovery = new SettingsRecovery(path, damaged == null, backup, aside);
            Log.Debug(damaged == null
                ? $"settings: {path} is missing, continuing from {backup}"
                : $"settings: {path} was unreadable, moved to {aside}; continuing from {backup}");
            Notices.Post(Recovery.Describe());
            Touch(); // write the restored values back as the file
            return;
        }
        if (damaged == null) return; // a first start
        Recovery = new SettingsRecovery(path, false, null, aside);
        Log.Debug($"settings: {path} was unreadable, moved to {aside}; starting empty");
        Notices.Post(Recovery.Describe());
    }

    private static string? MoveAside(string file, bool isFolder)
    {
        var aside = $"{file}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            if (isFolder) Directory.Move(file, aside);
            else File.Move(file, aside, overwrite: true);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"settings: could not move {file} aside: {ex.Message}");
            return null;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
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

/// <summary>What a load repaired: the damaged (or missing) file, the backup taken instead, where the damaged copy went.</summary>
public sealed record SettingsRecovery(string File, bool WasMissing, string? RestoredFrom, string? MovedTo)
{
    /// <summary>The one line the player is shown.</summary>
    public string Describe()
    {
        var name = Path.GetFileName(File);
        var from = RestoredFrom == null ? null : Path.GetFileName(RestoredFrom);
        if (WasMissing) return $"{name} was missing: restored the last good save ({from})";
        var kept = MovedTo == null ? "" : $"; the damaged copy is {MovedTo}";
        return from == null
            ? $"{name} was damaged and no backup could be read: starting afresh{kept}"
            : $"{name} was damaged: restored the last good save ({from}){kept}";
    }
}
