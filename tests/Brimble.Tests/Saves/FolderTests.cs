/*
 * Checks which folders AppFolders picks on each system, and how SaveMove.Settle brings an old save
 * into the new folder. The folder tests pass in fake lookups for environment variables and known
 * folders, so each system's rules can be checked on one machine. The move tests use real files
 * under a temporary folder, and Settle returns the folder the game is to use from then on. Whether
 * a folder counts as holding a save depends on settings.json being there.
 */
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>Where each system keeps the saves and the cache, and the move of a save out of an earlier build's folder.</summary>
public sealed class FolderTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-folders-" + Guid.NewGuid().ToString("N"));

    public FolderTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private const string Home = "/home/ada";

    /// <summary>A machine's folders from a faked environment: the variables given, the home folder, and Windows' known folders.</summary>
    private static AppFolders On(DesktopSystem system, params (string Name, string Value)[] vars)
    {
        // A variable that was not given comes back as null, just as an unset one does from the
        // real environment.
        var env = vars.ToDictionary(v => v.Name, v => v.Value);
        // Known folders the rules should not need come back empty, as .NET reports a folder it
        // can't find.
        return AppFolders.For(system, name => env.GetValueOrDefault(name), folder => folder switch
        {
            Environment.SpecialFolder.UserProfile => Home,
            Environment.SpecialFolder.ApplicationData => Home + "/AppData/Roaming",
            Environment.SpecialFolder.LocalApplicationData => Home + "/AppData/Local",
            _ => "",
        });
    }

    /// <summary>
    /// Each XDG variable replaces just its own base folder, and the program's name is added below
    /// it: XDG_DATA_HOME=/d gives /d/brimble.
    /// </summary>
    public static TheoryData<DesktopSystem, string[], string, string, string> Systems => new()
    {
        // system, environment (NAME=value), data, config, cache
        { DesktopSystem.Linux, [], "/home/ada/.local/share/brimble", "/home/ada/.config/brimble", "/home/ada/.cache/brimble" },
        { DesktopSystem.Linux, ["XDG_DATA_HOME=/d", "XDG_CONFIG_HOME=/c", "XDG_CACHE_HOME=/k"], "/d/brimble", "/c/brimble", "/k/brimble" },
        // Relative or blank values are ignored, as the XDG rules say.
        { DesktopSystem.Linux, ["XDG_DATA_HOME=rel/data", "XDG_CONFIG_HOME= ", "XDG_CACHE_HOME=./k"], "/home/ada/.local/share/brimble", "/home/ada/.config/brimble", "/home/ada/.cache/brimble" },
        // Windows and macOS follow their own rules whatever XDG variables are set.
        { DesktopSystem.Windows, ["XDG_DATA_HOME=/d", "XDG_CACHE_HOME=/k"], "/home/ada/AppData/Roaming/Brimble", "/home/ada/AppData/Roaming/Brimble", "/home/ada/AppData/Local/Brimble" },
        { DesktopSystem.MacOS, ["XDG_DATA_HOME=/d", "XDG_CACHE_HOME=/k"], "/home/ada/Library/Application Support/Brimble", "/home/ada/Library/Application Support/Brimble", "/home/ada/Library/Caches/Brimble" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Each_system_keeps_its_files_where_it_keeps_a_programs_files(DesktopSystem system, string[] vars, string data, string config, string cache)
    {
        // Each entry is cut at its first equals sign: "XDG_CONFIG_HOME= " becomes the name and a
        // single blank, which tests a blank value rather than an unset one.
        var folders = On(system, vars.Select(v => (v[..v.IndexOf('=')], v[(v.IndexOf('=') + 1)..])).ToArray());
        Assert.Equal((data, config, cache), (folders.Data, folders.Config, folders.Cache));
    }

    [Theory]
    [InlineData(DesktopSystem.Windows, "/home/ada/.local/share/brimble", "/home/ada/AppData/Local/Brimble/cache")]
    [InlineData(DesktopSystem.MacOS, "/home/ada/.local/share/brimble", "/home/ada/.cache/brimble")]
    public void Windows_and_macOS_look_for_saves_where_earlier_builds_kept_them(DesktopSystem system, string oldData, string oldCache)
    {
        var folders = On(system);
        Assert.Equal([oldData], folders.OldData);
        Assert.Equal([oldCache], folders.OldCache);
        // Linux has no older data folder to search, so nothing would be moved there.
        Assert.Empty(On(DesktopSystem.Linux).OldData);
    }

    /// <summary>
    /// The system's own home folder is empty or relative in these rows, so HOME is tried next.
    /// "/home/eve" is absolute and is used; a relative, missing or empty HOME leads to
    /// /nonexistent, so that no path depends on the working folder.
    /// </summary>
    [Theory]
    [InlineData("", "/home/eve", "/home/eve/.local/share/brimble")]
    [InlineData("", "relative/home", "/nonexistent/.local/share/brimble")]
    [InlineData("", null, "/nonexistent/.local/share/brimble")]
    [InlineData("home/ada", "", "/nonexistent/.local/share/brimble")]
    public void A_home_the_system_does_not_give_never_puts_the_saves_in_the_folder_the_game_started_from(string known, string? home, string data)
    {
        var folders = AppFolders.For(DesktopSystem.Linux, name => name == "HOME" ? home : null,
            folder => folder == Environment.SpecialFolder.UserProfile ? known : "");
        Assert.Equal(data, folders.Data);
        // The cache path has to be absolute too, since it is built from the same home.
        Assert.True(Path.IsPathFullyQualified(folders.Cache));
    }

    /// <summary>
    /// Data and config share the new folder, and the old one is the single place to move from. The
    /// empty last list leaves no old cache to deal with.
    /// </summary>
    private AppFolders Moving(string from = "old", string to = "new") =>
        new(Path.Combine(dir, to), Path.Combine(dir, to), Path.Combine(dir, "cache"), [Path.Combine(dir, from)], []);

    /// <summary>
    /// Each file's text names the folder it was made in, such as "old:settings.json", so a test can
    /// tell after a move which copy survived.
    /// </summary>
    private void Put(string folder, params string[] files)
    {
        Directory.CreateDirectory(Path.Combine(dir, folder));
        foreach (var f in files) File.WriteAllText(Path.Combine(dir, folder, f), folder + ":" + f);
    }

    [Fact]
    public void An_old_save_moves_whole_into_the_new_folder_and_the_store_reads_it()
    {
        var old = new SettingsStore(Path.Combine(dir, "old", "settings.json"));
        old.SetString("DATA", "progress");
        old.Save();
        Put("old", "analytics.jsonl");
        // The names are taken before the move so that everything in the folder is compared,
        // including the analytics file and any backups the store made.
        var before = Directory.GetFiles(Path.Combine(dir, "old")).Select(Path.GetFileName).Order().ToList();

        var used = SaveMove.Settle(Moving());

        Assert.Equal(Path.Combine(dir, "new"), used);
        Assert.Equal(before, Directory.GetFiles(used).Select(Path.GetFileName).Order().ToList());
        Assert.False(Directory.Exists(Path.Combine(dir, "old")));
        Assert.Equal("progress", new SettingsStore(Path.Combine(used, "settings.json")).GetString("DATA"));
    }

    [Fact]
    public void A_save_already_in_the_new_folder_is_kept_and_the_old_one_left_alone()
    {
        // Both folders hold a settings.json, and the one in the new folder wins. Moving the old
        // one over it would replace newer progress.
        Put("old", "settings.json");
        Put("new", "settings.json");
        Assert.Equal(Path.Combine(dir, "new"), SaveMove.Settle(Moving()));
        Assert.Equal("new:settings.json", File.ReadAllText(Path.Combine(dir, "new", "settings.json")));
        Assert.True(File.Exists(Path.Combine(dir, "old", "settings.json")));
    }

    [Fact]
    public void A_move_cut_off_before_its_last_rename_is_done_again_on_the_next_start()
    {
        // The new folder has no settings.json yet, only a backup and a .moving file, so the move
        // counts as unfinished. That works because settings.json gets its final name last.
        Put("old", "settings.json", "settings.json.bak");
        Put("new", "settings.json.bak", "settings.json.moving"); // what a start killed mid-move leaves
        var used = SaveMove.Settle(Moving());
        Assert.Equal("old:settings.json", File.ReadAllText(Path.Combine(used, "settings.json")));
        // The backup from the broken attempt must be overwritten; if it were kept, its text would
        // start with "new:".
        Assert.Equal("old:settings.json.bak", File.ReadAllText(Path.Combine(used, "settings.json.bak")));
    }

    [Fact]
    public void A_move_that_cannot_be_made_keeps_using_the_old_folder()
    {
        Put("old", "settings.json");
        // A file with the folder's name makes creating the folder fail, so Settle must return the
        // old folder with its save still in it.
        File.WriteAllText(Path.Combine(dir, "blocked"), "a file where the folder should be");
        Assert.Equal(Path.Combine(dir, "old"), SaveMove.Settle(Moving(to: "blocked")));
        Assert.Equal("old:settings.json", File.ReadAllText(Path.Combine(dir, "old", "settings.json")));
    }

    [Fact]
    public void Without_an_old_save_the_new_folder_is_used_as_it_is()
    {
        // An analytics file without settings.json is not a save, so it stays where it is.
        Put("old", "analytics.jsonl");
        Assert.Equal(Path.Combine(dir, "new"), SaveMove.Settle(Moving()));
        Assert.True(File.Exists(Path.Combine(dir, "old", "analytics.jsonl")));
        // Settle returns the new path without creating it, so the folder does not have to exist
        // when the call returns.
        Assert.False(Directory.Exists(Path.Combine(dir, "new")));
    }
}
