/*
 * Checks what loading does with progress that is unreadable or holds values out of range.
 * Unreadable text is replaced from a good backup if there is one, otherwise by the first-run
 * progress; out-of-range values are clamped field by field. The backup cases work on a real folder
 * prepared by WonFourLevelsThen, the others on a store opened without a path. Load also sets the
 * static DataLoader.m_iLastLevelOffline, so that is checked after the load and not before.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>Progress that cannot be read is never taken as "every level locked, play the last one"; values out of
/// range are brought into range.</summary>
public sealed class ProgressRepairTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-progress-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");

    public ProgressRepairTests()
    {
        Directory.CreateDirectory(dir);
        _ = new HeadlessHost(); // a clean run: no notice, log line or progress of an earlier test
    }

    public void Dispose()
    {
        Settings.Store = new SettingsStore(); // lets go of the file before its folder goes
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>A player who has won levels 1 to 4 (saved twice, so a backup holds it), whose progress then broke.</summary>
    private void WonFourLevelsThen(Action<string> damage)
    {
        Settings.Store = new SettingsStore(FilePath);
        DataLoader.StoreDefaultOnFirstRun();
        var list = new PlayerUtils().Load();
        for (var i = 0; i < 4; i++) (list[i].Locked, list[i].Stars, list[i].HightScore) = (false, 3, 85000);
        new PlayerUtils().Save(list);
        Settings.Flush();
        Settings.SetInt("MUSIC", 1);
        Settings.Flush();
        // Runs after the last flush, so no later save covers the damage, and before the store is
        // reopened, so the load meets it.
        damage(FilePath);
        Settings.Store = new SettingsStore(FilePath);
    }

    /// <summary>
    /// Each text is valid JSON with the first-run flag at 1, so the start is not taken for a first
    /// one and only DATA is at fault. In the "a number" case DATA sits among the Ints, which leaves
    /// no string of that name.
    /// </summary>
    public static TheoryData<string, string> BrokenData => new()
    {
        { "garbage", "{ \"Ints\": { \"one\": 1 }, \"Floats\": {}, \"Strings\": { \"DATA\": \"\\u0000garbage;;;,,,\" } }" },
        { "null", "{ \"Ints\": { \"one\": 1 }, \"Floats\": {}, \"Strings\": { \"DATA\": null } }" },
        { "a number", "{ \"Ints\": { \"one\": 1, \"DATA\": 5 }, \"Floats\": {}, \"Strings\": {} }" },
        { "missing", "{ \"Ints\": { \"one\": 1 }, \"Floats\": {}, \"Strings\": {} }" },
        { "empty", "{ \"Ints\": { \"one\": 1 }, \"Floats\": {}, \"Strings\": { \"DATA\": \"\" } }" },
    };

    [Theory]
    [MemberData(nameof(BrokenData))]
    public void Unreadable_progress_comes_back_from_the_newest_good_save_and_is_repaired(string damage, string json)
    {
        WonFourLevelsThen(file => File.WriteAllText(file, json));

        var list = new PlayerUtils().Load();

        Assert.Equal(5, DataLoader.m_iLastLevelOffline);
        Assert.All(list.Take(4), p => Assert.Equal(3, p.Stars));
        // WonFourLevelsThen does not unlock level 5 itself; it is open because level 4 is won.
        Assert.False(list[4].Locked);
        Assert.True(list[5].Locked);
        Assert.True(Notices.TryTake(out var line), damage);
        Assert.Contains("restored", line);
        // Read through a new store with no flush before it, so the load itself must have written
        // the repair to disk.
        Assert.True(ProgressRecovery.IsWhole(new SettingsStore(FilePath).GetString(PlayerUtils.KEY_DATA)));
    }

    [Fact]
    public void Unreadable_progress_with_no_good_backup_starts_from_the_first_run_progress_not_from_the_last_level()
    {
        Settings.Store = new SettingsStore();
        // Marks the first run as already done, so the defaults checked below come from the repair
        // in Load.
        Settings.SetInt(DataLoader.KEY_FRISTTIME, 1);
        Settings.SetString(PlayerUtils.KEY_DATA, "hello world");

        var list = new PlayerUtils().Load();

        Assert.Equal(1, DataLoader.m_iLastLevelOffline);
        Assert.False(list[0].Locked);
        Assert.True(list[1].Locked);
        Assert.Equal(DataLoader.datadefaut, Settings.GetString(PlayerUtils.KEY_DATA));
        Assert.True(Log.Contains("first-run progress"));
    }

    /// <summary>
    /// Each case puts one field out of range and expects the nearest limit, with the other fields
    /// untouched: stars stay within 0 to 3, scores within 0 to MaxScore, backgrounds within 0 to 3.
    /// </summary>
    [Theory]
    [InlineData("False,-5,100,1,", 0, 100, 1)]
    [InlineData("False,99,100,1,", 3, 100, 1)]
    [InlineData("False,2,-7,1,", 2, 0, 1)]
    [InlineData("False,2,2147483647,1,", 2, PlayerUtils.MaxScore, 1)]
    [InlineData("False,2,5,9,", 2, 5, 3)]
    [InlineData("False,2,5,-1,", 2, 5, 0)]
    public void Values_out_of_range_are_clamped_and_the_record_kept(string text, int stars, int score, int background)
    {
        Settings.Store = new SettingsStore();
        Settings.SetString(PlayerUtils.KEY_DATA, text);

        var first = new PlayerUtils().Load()[0];

        Assert.Equal((false, stars, score, background), (first.Locked, first.Stars, first.HightScore, first.Background));
    }
}
