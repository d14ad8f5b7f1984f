/*
 * Runs SettingsStore against real files in a throwaway folder: rotating backups, recovery from
 * damage, and saves that cannot be written. Tests write or damage files through one store or
 * directly, then open a new store on the same path, so the values checked come from disk and not
 * from memory. Notices and Log are static and shared, so the constructor builds a HeadlessHost to
 * clear them before each test. Most tests call Save themselves; the last one lets the game loop do
 * the saving and therefore also swaps the static Settings.Store.
 */
using System.Text;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>The settings file's generations, what a load does with each kind of damage, and saves that fail.</summary>
public sealed class SaveGenerationsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, and the Guid gives each instance its own
    /// folder, so no file or backup carries over between cases.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-saves-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");

    public SaveGenerationsTests()
    {
        Directory.CreateDirectory(dir);
        _ = new HeadlessHost(); // a clean run: no notice or log line of an earlier test
    }

    public void Dispose()
    {
        // A test may have stopped on a failed assertion while the folder was read-only; without
        // write permission its entries could not be deleted.
        Writable(dir, true);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Sets the owner's bits outright and drops those of group and others. Read and execute stay,
    /// so the folder can still be listed and entered. Without write, no entry in it can be created,
    /// renamed or deleted, which is what a save through a temporary file needs. Does nothing on
    /// Windows.
    /// </summary>
    private static void Writable(string folder, bool writable)
    {
        if (OperatingSystem.IsWindows()) return;
        new DirectoryInfo(folder).UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : 0);
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failing case can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Three saves, "first" to "third": the file and its copy hold the third, the older backups the second and the first.</summary>
    private SettingsStore ThreeSaves()
    {
        var store = new SettingsStore(FilePath);
        foreach (var value in new[] { "first", "second", "third" })
        {
            store.SetString("DATA", value);
            store.Save();
        }
        // The returned store still holds "third" in memory, so tests of recovery open a second
        // store instead of asking this one.
        return store;
    }

    [Fact]
    public void Each_save_keeps_a_copy_of_itself_and_the_two_good_files_before_it()
    {
        var store = ThreeSaves();
        Assert.Equal("third", new SettingsStore(FilePath).GetString("DATA"));
        // The list runs from newest to oldest. The first backup equals the file itself, so losing
        // the file alone loses no save.
        Assert.Equal(new[] { ("settings.json.bak", "third"), ("settings.json.bak2", "second"), ("settings.json.bak3", "first") },
            store.OlderStrings("DATA"));
        Assert.False(File.Exists(store.TempPath));
        Assert.Equal(0, Notices.Count);
    }

    /// <summary>
    /// Pairs a label with the bytes that replace the file. The rows break at different depths: no
    /// content, text that is not JSON, a root that is an array, an object without a known section,
    /// and a known section that is an array instead of an object.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "empty", Array.Empty<byte>() },
        { "cut in half", Encoding.UTF8.GetBytes("{ \"Ints\": { \"one\": 1 }, \"Strings\": { \"DATA\": \"Fal") },
        { "random bytes", RandomBytes(5, 4096) },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "no sections", Encoding.UTF8.GetBytes("{ \"Hello\": 1 }") },
        { "a section of the wrong kind", Encoding.UTF8.GetBytes("{ \"Ints\": [], \"Floats\": {}, \"Strings\": {} }") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_the_newest_good_backup_taken_and_the_player_told(string damage, byte[] bytes)
    {
        ThreeSaves();
        // Overwrites the main file alone. The first backup still holds the third save, so "third"
        // is expected below and not "second".
        File.WriteAllBytes(FilePath, bytes);

        var store = new SettingsStore(FilePath);

        Assert.Equal("third", store.GetString("DATA")); // nothing of the latest save is lost
        // Single shows that the file was moved aside exactly once, and the comparison that its
        // bytes were kept as they were.
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.NotNull(store.Recovery);
        Assert.True(Notices.TryTake(out var line), damage);
        Assert.Contains("settings.json was damaged", line);
        Assert.Contains("settings.json.bak", line);
        Assert.Contains(aside, line);
        // The restored values become the file again at the next save.
        Assert.True(store.IsDirty);
        store.Save();
        Assert.Equal("third", new SettingsStore(FilePath).GetString("DATA"));
    }

    [Fact]
    public void When_the_newer_backups_are_damaged_too_the_older_ones_are_taken()
    {
        ThreeSaves();
        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(FilePath + ".bak", "{");
        Assert.Equal("second", new SettingsStore(FilePath).GetString("DATA"));
        // The first load has moved the damaged file away, so the damage is laid down again before
        // the second load. With .bak2 now empty as well, the search has to go on to .bak3.
        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(FilePath + ".bak", "{");
        File.WriteAllText(FilePath + ".bak2", "");
        Assert.Equal("first", new SettingsStore(FilePath).GetString("DATA"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_like_a_damaged_file()
    {
        ThreeSaves();
        // A folder cannot be created under the name of an existing file, so the file goes first.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);

        var store = new SettingsStore(FilePath);

        Assert.Equal("third", store.GetString("DATA"));
        Assert.Single(Directory.GetDirectories(dir, "settings.json.corrupt-*"));
        // This save can only put a file at the path if the folder is no longer there.
        store.Save();
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_file_with_values_of_the_wrong_type_and_no_backup_is_damaged_but_keeps_what_reads()
    {
        // No save came before, so there is no backup to fall back on. Four entries cannot be read:
        // "loud" and "far" are text where numbers belong, 1e12 is beyond the int limit of about
        // 2.1 billion, and DATA is null. The other three must survive.
        File.WriteAllText(FilePath, """
            { "Ints": { "one": 1, "MUSIC": "loud", "big": 1e12 },
              "Floats": { "LASTPOS": 2.5, "LASTPOSX": "far" },
              "Strings": { "DATA": null, "CUR_MAP_SCENE": "MapScene" } }
            """);
        var store = new SettingsStore(FilePath);
        Assert.Equal(1, store.GetInt("one"));
        Assert.Equal(2.5f, store.GetFloat("LASTPOS"));
        Assert.Equal("MapScene", store.GetString("CUR_MAP_SCENE"));
        // The unreadable entries are absent, not stored as zero or empty text, so callers see them
        // as never set.
        Assert.False(store.HasKey("MUSIC") || store.HasKey("big") || store.HasKey("LASTPOSX") || store.HasKey("DATA"));
        Assert.True(Log.Contains("wrong type"));
        Assert.True(store.Recovery is { Partly: true });
        Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.True(Notices.TryTake(out var line));
        Assert.Contains("kept what could be read", line);
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so such a value must be stopped before it
    /// reaches the file.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_finite_is_refused_and_the_save_still_writes(float value)
    {
        var store = new SettingsStore(FilePath);
        store.SetFloat("Version", 2.9f);
        // Refusing the value leaves the 2.9 set just before in place; the key is neither cleared
        // nor set to zero.
        store.SetFloat("Version", value);
        store.Save();
        Assert.Equal(2.9f, new SettingsStore(FilePath).GetFloat("Version"));
        Assert.True(Log.Contains("refused"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_retried_later_and_leaves_no_temporary_file()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return; // root writes through any permission
        var store = new SettingsStore(FilePath);
        store.SetString("DATA", "kept");
        // This save goes through while the folder is still writable, so the failures below begin
        // from a store with nothing pending.
        store.Save();
        Writable(dir, false);

        store.SetString("DATA", "won");
        store.Save();
        store.Save();

        Assert.NotNull(store.SaveProblem);
        Assert.True(store.IsDirty);
        Assert.True(Notices.TryTake(out var line));
        Assert.StartsWith("progress can't be saved: ", line);
        Assert.False(Notices.TryTake(out _)); // told once, however often it fails
        Assert.False(File.Exists(store.TempPath));

        Writable(dir, true);
        // The same store saves again without a new SetString, so "won" can only come from the
        // change it kept through the failures.
        store.Save();
        Assert.Null(store.SaveProblem);
        Assert.Equal("won", new SettingsStore(FilePath).GetString("DATA"));
    }

    [Fact]
    public void A_folder_in_the_way_of_the_temporary_file_fails_the_save_without_throwing_and_keeps_the_change()
    {
        // Works as root too: no permission can be written through a folder.
        var store = new SettingsStore(FilePath);
        store.SetString("DATA", "kept");
        store.Save();
        // The store cannot create its temporary file where a folder has that name, while the
        // settings file beside it stays readable and unchanged.
        Directory.CreateDirectory(store.TempPath);

        store.SetString("DATA", "won");
        store.Save();

        Assert.NotNull(store.SaveProblem);
        Assert.True(store.IsDirty);
        Assert.Equal("kept", new SettingsStore(FilePath).GetString("DATA"));
        Directory.Delete(store.TempPath);
        store.Save();
        Assert.Equal("won", new SettingsStore(FilePath).GetString("DATA"));
    }

    [Fact]
    public void A_failing_save_is_retried_by_the_running_game_with_growing_waits()
    {
        var host = Brimble.Tests.Runtime.TestScenes.Empty();
        var store = Settings.Store = new SettingsStore(FilePath);
        Directory.CreateDirectory(store.TempPath);
        // Nothing here calls Save: the change alone has to make the frame loop try.
        Settings.SetInt("MUSIC", 1);
        var failures = 0;
        var lastLine = 0;
        // 480 frames, which is eight seconds at 60 frames a second.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            host.Frame();
            // Counts the failure lines logged so far; a count that differs from the last frame's
            // means one more failed try.
            var tries = Log.Lines.Count(l => l.StartsWith("settings: could not save", StringComparison.Ordinal));
            if (tries != lastLine) failures++;
            lastLine = tries;
        }
        // A second after the change, then after 1, 2 and 4 s more: four tries in eight seconds, not one a frame.
        Assert.InRange(failures, 3, 4);
        Directory.Delete(store.TempPath);
        // If the waits go on doubling, the next try comes up to eight seconds later, so nine
        // seconds are enough to reach it.
        host.RunSeconds(9f);
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("MUSIC"));
        // Settings.Store is static and outlives this test, so the store tied to the folder about
        // to be deleted is replaced.
        Settings.Store = new SettingsStore();
    }
}
