/*
 * Runs the settings store against real files in a temporary folder and checks what is on disk
 * after each save. A save goes to a temporary file that is renamed over settings.json, and then
 * the copies shift down from .bak through .bak2 to .bak3. Most checks reopen a path with a fresh
 * store, so they see the disk and not the values the saving store holds in memory. Notices is
 * static state shared with the store, so it is emptied before and after each test. Tests that need
 * a FIFO or a device link return early on Windows.
 */
using System.Diagnostics;
using System.Text;
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>
/// A save as the disk sees it: the steps in their order (through a disk that records them), a reader that holds the
/// file open across a save, files damaged between saves, and files that are no plain file at all.
/// </summary>
public sealed class AtomicSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and no leftovers from another one.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-atomic-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");

    public AtomicSaveTests()
    {
        Directory.CreateDirectory(dir);
        // A notice left by an earlier test would be taken first by TryTake and fail the checks on
        // the notice text.
        Notices.Clear();
        Log.Clear();
    }

    public void Dispose()
    {
        Notices.Clear();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>The real disk, writing down each step as "write a", "flush a", "read a", "rename a b", "sync".</summary>
    private sealed class WatchedDisk : SettingsDisk
    {
        /// <summary>
        /// Steps are noted before the real call runs, so a step that throws is still in the list.
        /// </summary>
        public readonly List<string> Steps = new();

        /// <summary>
        /// Folder names are dropped so that the expected steps can be written without the random
        /// temporary path.
        /// </summary>
        private static string N(string file) => Path.GetFileName(file);

        public override void Write(string file, byte[] bytes)
        {
            Steps.Add("write " + N(file));
            base.Write(file, bytes);
        }

        public override void FlushToDisk(string file)
        {
            Steps.Add("flush " + N(file));
            base.FlushToDisk(file);
        }

        public override void Replace(string from, string to)
        {
            Steps.Add($"rename {N(from)} {N(to)}");
            base.Replace(from, to);
        }

        public override void FlushFolder(string folder)
        {
            Steps.Add("sync");
            base.FlushFolder(folder);
        }

        public override PlainFiles.Contents ReadBytes(string file)
        {
            Steps.Add("read " + N(file));
            return base.ReadBytes(file);
        }
    }

    /// <summary>
    /// Each value gets a save of its own, so the backups rotate once per value. Saves("first",
    /// "second") leaves "second" in both settings.json and .bak, and "first" in .bak2.
    /// </summary>
    private SettingsStore Saves(params string[] values)
    {
        var store = new SettingsStore(FilePath);
        foreach (var value in values)
        {
            store.SetString("DATA", value);
            store.Save();
        }
        return store;
    }

    /// <summary>
    /// A new store is opened on each call, so the value comes from the file. The null default tells
    /// a missing key from a stored empty string.
    /// </summary>
    private string? DataIn(string file) => new SettingsStore(file).GetString("DATA", null!);

    [Fact]
    public void A_save_writes_flushes_and_reads_back_its_temporary_file_renames_it_over_the_file_then_rotates()
    {
        Saves("first", "second");
        var disk = new WatchedDisk();
        var store = new SettingsStore(FilePath, disk);
        // Opening the store may already have used the disk, so the list is emptied to hold the
        // steps of the third save alone.
        disk.Steps.Clear();
        store.SetString("DATA", "third");
        store.Save();
        var steps = disk.Steps;

        // The file itself is only ever renamed over, from a temporary file, and that comes first.
        var touching = steps.Where(s => s.Split(' ').Skip(1).Contains("settings.json")).ToList();
        // The filter drops the verb and compares whole names, so "settings.json.tmp" does not
        // count as a match. One match means that the save neither writes nor reads settings.json
        // directly.
        Assert.Equal(new[] { "rename settings.json.tmp settings.json" }, touching);
        var replaced = steps.IndexOf(touching[0]);
        // No backup may be touched before the new file is in place, or a save cut off early could
        // cost an older copy as well.
        Assert.DoesNotContain(steps.Take(replaced), s => s.Contains(".bak"));
        // A rename of the temporary file follows a write, a flush to disk and a read back, in that order.
        for (var i = 0; i < steps.Count; i++)
        {
            // The prefix ends in a space and names no target, so a backup made by renaming the
            // temporary file has to follow the same order.
            if (!steps[i].StartsWith("rename settings.json.tmp ", StringComparison.Ordinal)) continue;
            // The search runs backwards from step i to the nearest write. With write at 0, flush
            // at 1, read at 2 and the rename at 3, written is 0 and the two steps between must be
            // exactly the flush and the read.
            var written = steps.FindLastIndex(i, s => s == "write settings.json.tmp");
            Assert.True(written >= 0, $"step {i} renames a temporary file never written");
            Assert.Equal(new[] { "flush settings.json.tmp", "read settings.json.tmp" },
                steps.Skip(written + 1).Take(i - written - 1).ToArray());
        }
        // A rename makes its folder's entry reach the disk.
        Assert.Equal("sync", steps[replaced + 1]);
        // A backup moves down only after the save, and only once it was read (to see that it reads whole).
        foreach (var (from, to) in new[] { ("settings.json.bak2", "settings.json.bak3"), ("settings.json.bak", "settings.json.bak2") })
        {
            // IndexOf gives -1 when the rename is missing, which also fails the next check because
            // replaced is at least 0.
            var moved = steps.IndexOf($"rename {from} {to}");
            Assert.True(moved > replaced, $"{from} was not moved down after the save");
            // The window runs from the main rename up to the move, so a read of the backup made
            // earlier would not count.
            Assert.Contains("read " + from, steps.Skip(replaced).Take(moved - replaced));
        }
        // The newest value is there twice because .bak is a copy of the save just made, not of the
        // one before it. That is why damage to settings.json alone loses nothing.
        Assert.Equal(("third", "third", "second", "first"),
            (DataIn(FilePath), DataIn(FilePath + ".bak"), DataIn(FilePath + ".bak2"), DataIn(FilePath + ".bak3")));
    }

    [Fact]
    public void A_reader_holding_the_file_open_across_a_save_reads_the_old_file_whole()
    {
        var store = Saves(new string('a', 20000));
        var before = File.ReadAllBytes(FilePath);
        // The sharing flags let the save replace the file while this handle is open. After a
        // rename the handle still reads the old file, while a rewrite in place would show it new
        // or mixed bytes.
        using var held = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        // Another letter and another length make a mix of the two saves, or a cut one, show up in
        // the byte comparison.
        store.SetString("DATA", new string('b', 30000));
        store.Save();

        using var copy = new MemoryStream();
        held.CopyTo(copy);
        Assert.Equal(before, copy.ToArray());
        Assert.Equal(new string('b', 30000), DataIn(FilePath));
    }

    public static TheoryData<string, string, string, string, string> DamagedBetweenSaves()
    {
        // Each row names the damaged file, the damage, and what .bak, .bak2 and .bak3 must hold
        // after the fourth save. Before it they hold "third", "second" and "first".
        var data = new TheoryData<string, string, string, string, string>();
        foreach (var how in new[] { "flipped", "cut", "lone surrogate", "fifo" })
        {
            data.Add("settings.json", how, "fourth", "third", "second");
            // A damaged .bak is not moved down, so .bak2 and .bak3 keep "second" and "first" while
            // .bak gets the new save.
            data.Add("settings.json.bak", how, "fourth", "second", "first");
            // A damaged .bak2 is not moved onto .bak3, which keeps "first", but the whole .bak
            // still moves into its place.
            data.Add("settings.json.bak2", how, "fourth", "third", "first");
            data.Add("settings.json.bak3", how, "fourth", "third", "second");
        }
        return data;
    }

    /// <summary>Damages a file the way a bad disk or a stray program would.</summary>
    private static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "flipped":
                bytes[bytes.Length / 2] = 0xFF; // no UTF-8 byte
                File.WriteAllBytes(file, bytes);
                break;
            case "cut":
                // Half the bytes leave the JSON without its closing braces, as a write that
                // stopped midway would.
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "lone surrogate":
                var text = Encoding.UTF8.GetString(bytes);
                // The searched text is 9 characters long, so the position is just inside the
                // value's opening quote. It relies on the store writing a space after the colon.
                var at = text.IndexOf("\"DATA\": \"", StringComparison.Ordinal) + 9;
                // The escape is plain ASCII, so the file stays valid UTF-8 and the fault shows
                // only when the JSON string is decoded.
                File.WriteAllText(file, text[..at] + "\\ud800" + text[at..]);
                break;
            case "fifo":
                File.Delete(file);
                MakeFifo(file);
                break;
        }
    }

    private static void MakeFifo(string file)
    {
        using var mk = Process.Start("mkfifo", file);
        mk.WaitForExit();
        // A failed mkfifo stops the test here, so it can't be mistaken for a fault of the store.
        Assert.Equal(0, mk.ExitCode);
    }

    [Theory]
    [MemberData(nameof(DamagedBetweenSaves))]
    public void A_file_damaged_between_saves_never_fails_the_next_save_nor_reaches_an_older_backup(
        string damaged, string how, string bak, string bak2, string bak3)
    {
        if (OperatingSystem.IsWindows()) return;
        var store = Saves("first", "second", "third");
        Damage(Path.Combine(dir, damaged), how);

        store.SetString("DATA", "fourth");
        store.Save();

        Assert.Null(store.SaveProblem);
        Assert.Equal("fourth", DataIn(FilePath));
        var backups = new[] { ".bak", ".bak2", ".bak3" }.Select(b => FilePath + b).ToList();
        // The length check comes before the contents are read, so an empty file left in a backup's
        // place fails here.
        Assert.All(backups, b => Assert.True(File.Exists(b) && new FileInfo(b).Length > 0, $"{b} is gone"));
        Assert.Equal(new[] { bak, bak2, bak3 }, backups.Select(DataIn));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*")); // every copy read whole, so none was moved aside
    }

    public static TheoryData<string> NotPlainFiles => new()
    {
        "fifo", "link to /dev/zero", "link to /dev/urandom", "link loop", "dangling link", "folder", "empty", "huge",
        "not UTF-8", "lone surrogate", "deep nesting", "wrong type",
    };

    /// <summary>Puts something that is not a save of ours where the file is.</summary>
    private void Plant(string kind)
    {
        var file = FilePath;
        // The path has to be free first, because mkfifo and CreateSymbolicLink fail on a name that
        // exists.
        File.Delete(file);
        switch (kind)
        {
            case "fifo": MakeFifo(file); break;
            case "link to /dev/zero": File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(file, "/dev/urandom"); break;
            case "link loop": File.CreateSymbolicLink(file, file); break;
            case "dangling link": File.CreateSymbolicLink(file, Path.Combine(dir, "gone")); break;
            case "folder": Directory.CreateDirectory(file); break;
            case "empty": File.WriteAllBytes(file, Array.Empty<byte>()); break;
            case "huge":
                using (var fs = File.Create(file)) fs.SetLength(64L * 1024 * 1024); // sparse: no time, no room
                break;
            // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 can't continue one. The JSON around
            // it is well formed, so the bad bytes are the one thing wrong.
            case "not UTF-8": File.WriteAllBytes(file, [.. "{\"Ints\":{},\"Floats\":{},\"Strings\":{\"DATA\":\""u8, 0xC3, 0x28, .. "\"}}"u8]); break;
            case "lone surrogate": File.WriteAllText(file, "{\"Ints\":{},\"Floats\":{},\"Strings\":{\"DATA\":\"\\udc00\"}}"); break;
            // The brackets balance, so what the reader has to survive is the depth of 5000 arrays,
            // along with an array where an object belongs.
            case "deep nesting": File.WriteAllText(file, "{\"Ints\":" + new string('[', 5000) + new string(']', 5000) + "}"); break;
            // This is valid JSON, but the number under "Ints" is given as a string, so it has to
            // be refused by type.
            case "wrong type": File.WriteAllText(file, "{\"Ints\":{\"one\":\"1\"},\"Floats\":{},\"Strings\":{\"DATA\":\"x\"}}"); break;
        }
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public async Task What_is_no_save_of_ours_is_moved_aside_without_hanging_and_the_last_good_save_taken(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        Saves("first", "second");
        Plant(kind);

        // A hang guard, not a timing: a FIFO opened for reading would wait for ever.
        var store = await Task.Run(() => new SettingsStore(FilePath)).WaitAsync(TimeSpan.FromSeconds(60));

        // Nothing is lost, because .bak already held a copy of the newest save.
        Assert.Equal("second", store.GetString("DATA"));
        Assert.True(Notices.TryTake(out var line));
        Assert.Contains("settings.json was damaged: restored the last good save (settings.json.bak)", line);
        // GetFileSystemEntries also lists folders and links, which the "folder" kind needs;
        // GetFiles would miss a folder moved aside.
        var aside = Directory.GetFileSystemEntries(dir, "settings.json.corrupt-*");
        Assert.Single(aside);
        store.Save();
        Assert.Equal("second", DataIn(FilePath));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public async Task A_backup_that_is_no_plain_file_never_fails_a_save_and_is_replaced(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        var store = Saves("first", "second", "third");
        // The three saves left "third", "second" and "first" in the backups. Removing .bak2 frees
        // its name for the planted entry.
        File.Delete(FilePath + ".bak2");
        if (kind == "fifo") MakeFifo(FilePath + ".bak2");
        else if (kind == "folder") Directory.CreateDirectory(FilePath + ".bak2");
        else File.CreateSymbolicLink(FilePath + ".bak2", "/dev/zero");

        store.SetString("DATA", "fourth");
        // The save reads .bak2 before moving it, which is where a FIFO could block. WaitAsync
        // throws after 60 seconds but does not stop the blocked task.
        await Task.Run(store.Save).WaitAsync(TimeSpan.FromSeconds(60)); // a hang guard

        Assert.Null(store.SaveProblem);
        Assert.Equal("fourth", DataIn(FilePath));
        Assert.Equal("first", DataIn(FilePath + ".bak3")); // not moved down: it did not read whole
        // On Unix a file can't be renamed over a folder, so what becomes of .bak2 is not checked
        // for that kind.
        if (kind != "folder") Assert.Equal("third", DataIn(FilePath + ".bak2"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_once_and_the_game_keeps_its_values_in_memory()
    {
        // A file in the middle of the path makes creating the folder fail whatever rights the user
        // has, which read-only permissions would not do for root.
        File.WriteAllText(Path.Combine(dir, "a file"), "not a folder");
        var store = new SettingsStore(Path.Combine(dir, "a file", "brimble", "settings.json"));

        Assert.False(store.CheckWritable());
        store.SetString("DATA", "won");
        store.Save();
        store.Save();

        Assert.Equal("won", store.GetString("DATA"));
        // The store stays dirty because the value never reached the disk, so a later save still
        // has something to write.
        Assert.True(store.IsDirty);
        Assert.True(Notices.TryTake(out var line));
        Assert.StartsWith("progress can't be saved: ", line);
        // A failed check and two failed saves gave one notice between them; a second one would
        // repeat the message to the player at each save.
        Assert.False(Notices.TryTake(out _));
    }
}
