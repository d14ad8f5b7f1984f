/*
 * Checks that winning a level or losing a classic run writes the result to disk by itself. Each
 * test sets up play through PlayFixture, then points Settings.Store at a real file, sets score and
 * time, and calls Clock.Win or Clock.Lost. The file is then read through a new store, so values
 * held only in memory do not count.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Brimble.Tests.Play;
using static Brimble.Tests.Play.PlayFixture;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Saves;

/// <summary>A result is on disk the moment it is decided, before any celebration.</summary>
public sealed class ResultStoredAtOnceTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-result-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");

    public ResultStoredAtOnceTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        Settings.Store = new SettingsStore();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Replaces the shared store and reloads, which also refreshes DataLoader.m_iLastLevelOffline.
    /// </summary>
    private List<Player> OnDisk()
    {
        Settings.Store = new SettingsStore(FilePath);
        return new PlayerUtils().Load();
    }

    /// <summary>
    /// Stars follow the total, not the bare score: 10000 + 100 * 500 = 60000 earns two, while 9500
    /// + 50000 = 59500 earns one.
    /// </summary>
    [Theory]
    // score, seconds left, stars and score stored (each second left is worth 500 points)
    [InlineData(10000, 100f, 2, 60000)]
    [InlineData(9500, 100f, 1, 59500)]
    [InlineData(1000, 0f, 1, 1000)]
    [InlineData(75000, 10f, 3, 80000)]
    [InlineData(85000, 10f, 3, 90000)]
    public void A_won_level_is_written_with_its_stars_and_the_next_level_open_when_the_win_is_decided(int score, float left, int stars, int total)
    {
        var play = Level(level: 7, gameTime: left);
        Settings.Store = new SettingsStore(FilePath);
        Info.Score = score;
        Clock.GameTime = left;

        Clock.Win();

        var stored = OnDisk();
        Assert.Equal(stars, stored[6].Stars);
        Assert.Equal(total, stored[6].HightScore);
        Assert.False(stored[7].Locked);
        Assert.Equal(8, DataLoader.m_iLastLevelOffline);
        GC.KeepAlive(play);
    }

    /// <summary>
    /// This win is worth 100 + 40 * 500 = 20100, below the stored 95000, so neither the win nor its
    /// screen may lower the record.
    /// </summary>
    [Fact]
    public void The_win_screen_only_raises_what_was_stored_at_the_win()
    {
        var play = Level(level: 7, gameTime: 40f, record: p => { p.Stars = 3; p.HightScore = 95000; });
        var store = Settings.Store = new SettingsStore(FilePath);
        Info.Score = 100;
        Clock.GameTime = 40f;
        Clock.Win();
        play.SecondsUntil(() => Clock.WinUI!.ActiveSelf, 40f);
        play.Host.Frame();
        // The file's store is put back before the flush, so whatever the win screen changed in it
        // reaches the disk.
        Settings.Store = store;
        Settings.Flush();

        var stored = OnDisk();
        Assert.Equal((3, 95000), (stored[6].Stars, stored[6].HightScore));
        Assert.False(stored[7].Locked);
    }

    [Fact]
    public void A_classic_best_is_written_when_the_run_is_lost()
    {
        var play = Classic(stage: 3, storedBest: 1000);
        Settings.Store = new SettingsStore(FilePath);
        Info.Score = 2500;

        Clock.Lost();

        // No flush comes first, so Lost must have written the best itself. Stage 3 adds two base
        // scores to the 2500.
        Assert.Equal(2500 + 2 * Timer.ClassicBaseScore, new SettingsStore(FilePath).GetInt(PLayerInfo.KEY_CLASSIC_HISCORE));
        GC.KeepAlive(play);
    }
}
