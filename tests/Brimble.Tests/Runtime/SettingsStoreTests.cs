/*
 * Checks that SettingsStore keeps values across a reopen and recovers from damaged or half-written
 * files. Most tests save through one store, harm the files by hand and open a second store on the
 * same path, because reading and recovery happen when a store is opened. The last test goes
 * through the static Settings and a running host instead, to check the delayed write.
 */
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own and the file
    /// counts below see no other test's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the tests spell out the full
    /// name.
    /// </summary>
    private string File => Path.Combine(dir, "settings.json");

    public SettingsStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        var store = new SettingsStore(File);
        store.SetInt("one", 1);
        store.SetFloat("LASTPOS", 2.5f);
        store.SetString("DATA", "1,false,3,80000,1,");
        store.SetInt("gone", 7);
        store.DeleteKey("gone");
        store.Save();
        var again = new SettingsStore(File);
        Assert.Equal(1, again.GetInt("one"));
        Assert.Equal(2.5f, again.GetFloat("LASTPOS"));
        Assert.Equal("1,false,3,80000,1,", again.GetString("DATA"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(5, again.GetInt("missing", 5));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_and_the_backup_is_used()
    {
        var store = new SettingsStore(File);
        store.SetString("DATA", "first");
        store.Save();
        store.SetString("DATA", "second");
        store.Save(); // the backups now hold a copy of the second and the first good file
        System.IO.File.WriteAllText(File, "{ \"Ints\": {");
        // The log is shared, so an older "unreadable" line could otherwise satisfy the check
        // below.
        Log.Clear();
        var recovered = new SettingsStore(File);
        // The newest backup wins: "first" would mean that an older one was taken.
        Assert.Equal("second", recovered.GetString("DATA"));
        Assert.True(Log.Contains("unreadable"));
        Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
    }

    [Fact]
    public void A_corrupt_file_without_backup_starts_empty_but_keeps_the_broken_copy()
    {
        System.IO.File.WriteAllText(File, "not json at all");
        var store = new SettingsStore(File);
        Assert.False(store.HasKey("DATA"));
        var aside = Directory.GetFiles(dir, "settings.json.corrupt-*");
        Assert.Equal("not json at all", System.IO.File.ReadAllText(Assert.Single(aside)));
    }

    [Fact]
    public void A_kill_between_write_and_rename_leaves_the_last_good_file()
    {
        var store = new SettingsStore(File);
        store.SetString("DATA", "saved");
        store.Save();
        // A save that died after writing its temporary file but before the rename.
        System.IO.File.WriteAllText(store.TempPath, "{ \"Ints\": {}, \"Floats\": {}, \"Strings\": { \"DATA\": \"half");
        var reopened = new SettingsStore(File);
        Assert.Equal("saved", reopened.GetString("DATA"));
        // Opening the store also removes the leftover temporary file.
        Assert.False(System.IO.File.Exists(store.TempPath));
    }

    [Fact]
    public void Changes_are_written_about_a_second_later_by_the_running_game()
    {
        var host = TestScenes.Empty();
        Settings.Store = new SettingsStore(File);
        Settings.SetInt("MUSIC", 1);
        host.RunFrames(30);
        Assert.False(System.IO.File.Exists(File));
        // 70 frames in all, about 1.17 s, against 0.5 s at the check before.
        host.RunFrames(40);
        Assert.Equal(1, new SettingsStore(File).GetInt("MUSIC"));
        // Settings is static, so the store is replaced before this test's folder is deleted.
        Settings.Store = new SettingsStore();
    }
}
