/*
 * Checks what SkipLevel writes to the stored progress. WithProgress loads the default level list
 * and makes one of its records the current player, SkipLevel acts on that static state, and the
 * tests read the result back.
 */
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Board;

public sealed class SkipLevelTests
{
    private static BoardFixture WithProgress(int level)
    {
        var f = new BoardFixture();
        DataLoader.StoreDefaultOnFirstRun();
        DataLoader.MyData = new PlayerUtils().Load();
        PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
        // Levels count from 1 and the list from 0. MapPlayer is the list's own record, not a copy,
        // and must still be after the skip.
        PLayerInfo.MapPlayer = DataLoader.MyData[level - 1];
        return f;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]   // the first record of the list
    public void A_level_without_a_playable_fill_counts_as_won_and_opens_the_next_level(int level)
    {
        var f = WithProgress(level);
        f.Grib.SkipLevel();

        // A fresh load shows what was stored, not just what changed in memory.
        var list = new PlayerUtils().Load();
        Assert.Equal((80000, 2, false), (list[level - 1].HightScore, list[level - 1].Stars, list[level - 1].Locked));
        Assert.False(list[level].Locked);
        Assert.True(list[level + 1].Locked);
        Assert.Same(PLayerInfo.MapPlayer, DataLoader.MyData[level - 1]);
    }

    [Fact]
    public void Skipping_the_last_level_stores_it_and_unlocks_nothing_further()
    {
        var f = WithProgress(2500);
        f.Grib.SkipLevel();

        var list = new PlayerUtils().Load();
        Assert.Equal(2500, list.Count);
        Assert.Equal((80000, 2, false), (list[2499].HightScore, list[2499].Stars, list[2499].Locked));
    }

    [Fact]
    public void The_classic_board_is_never_written_into_the_level_list()
    {
        var f = WithProgress(1);
        var before = Settings.GetString("DATA");
        PLayerInfo.MODE = PLayerInfo.CLASSIC_MODE;
        // Level 3 matches a real record, at index 2, so a write that ignored the mode would show
        // up there.
        PLayerInfo.MapPlayer = new Player { Level = 3 };
        f.Grib.SkipLevel();

        Assert.Equal(before, Settings.GetString("DATA"));
        Assert.Equal("3", DataLoader.MyData[2].Name);
        Assert.True(Log.Contains("nothing to skip to"));
    }
}
