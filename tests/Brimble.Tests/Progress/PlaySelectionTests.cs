/*
 * Checks which level or mode GameBoot.PreparePlay puts into the static PLayerInfo, and what a win
 * then writes to the store. The constructor runs before each test case and starts a new host,
 * because DataLoader, Settings and PLayerInfo are shared between cases. Level n is entry n - 1 of
 * the level list.
 */
using Brimble.Game.Progress;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble.Tests.Progress;

public sealed class PlaySelectionTests
{
    public PlaySelectionTests()
    {
        _ = new HeadlessHost(); // a clean run: an empty store, no progress of an earlier test
    }

    [Fact]
    public void Without_a_choice_the_play_scene_plays_the_frontier_level()
    {
        GameBoot.PreparePlay(new GameOptions());
        Assert.Equal(1, PLayerInfo.MODE);
        Assert.Same(DataLoader.MyData[0], PLayerInfo.MapPlayer);

        (DataLoader.MyData[0].Stars, DataLoader.MyData[0].HightScore) = (3, 85000);
        (DataLoader.MyData[1].Stars, DataLoader.MyData[1].HightScore) = (1, 20000);
        new PlayerUtils().Save(DataLoader.MyData);
        GameBoot.PreparePlay(new GameOptions());
        // Levels 1 and 2 have stars, so the frontier is level 3, entry 2.
        Assert.Same(DataLoader.MyData[2], PLayerInfo.MapPlayer);
        Assert.Equal("3", PLayerInfo.MapPlayer.Name);
    }

    [Fact]
    public void A_level_or_the_classic_mode_can_be_asked_for()
    {
        GameBoot.PreparePlay(new GameOptions { Level = 612 });
        Assert.Equal((1, "612"), (PLayerInfo.MODE, PLayerInfo.MapPlayer.Name));
        Assert.Same(DataLoader.MyData[611], PLayerInfo.MapPlayer);

        Settings.SetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 12345);
        GameBoot.PreparePlay(new GameOptions { Classic = true });
        Assert.NotEqual(1, PLayerInfo.MODE);
        // The classic player is not a level entry: it has no name, starts at stage 1 and takes its
        // high score from Settings.
        Assert.Equal((1, 12345, null), (PLayerInfo.MapPlayer.Level, PLayerInfo.MapPlayer.HightScore, PLayerInfo.MapPlayer.Name));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2500)]
    public void A_level_asked_for_on_a_fresh_save_and_won_is_stored_open_and_shows_as_won(int level)
    {
        GameBoot.PreparePlay(new GameOptions { Level = level });
        Assert.True(PLayerInfo.MapPlayer.Locked); // past the frontier
        LevelResult.StoreWin(70000);

        // Loads from the store again, so the checks cover what was saved and not just the objects
        // in memory.
        var stored = new PlayerUtils().Load();
        Assert.Equal((false, 2), (stored[level - 1].Locked, stored[level - 1].Stars));
        Assert.Equal(ButtonLook.Won, Game.Progress.Map.Look(stored[level - 1]));
        if (level < 2500) Assert.False(stored[level].Locked);
        Assert.False(stored[0].Locked); // the rest of the fresh save is kept
        // Winning level 3 or 2500 opens that level but not the skipped ones, so level 2 stays
        // locked.
        Assert.True(stored[1].Locked || level == 2);
    }
}
