/*
 * Checks how layered cells are counted at level start, worn down by clears and shown on the
 * mission counters. Each test builds a board through BoardFixture, then reads the totals and
 * counter objects on f.Action, or drives the board itself with CelltypeProcess and
 * UpdateCellCount. A cell's kind changes at once, but its picture and the counter texts follow
 * only as frames run, so the tests advance f.Host before they read those.
 */
using Brimble.Game.Board;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Board;

public sealed class CellLayerTests
{
    /// <summary>
    /// Layer levels are numbered from 1 while the array starts at 0, so n = 1 reads the first
    /// counter.
    /// </summary>
    private static string Counter(BoardFixture f, int n) =>
        f.Action.m_arrObjCellMission[n - 1]!.Find("TxCount")!.GetComponent<TextMesh>()!.Text;

    /// <summary>
    /// A finished counter swaps its number for the tick, so both halves are checked: a tick beside
    /// a number that still shows does not pass.
    /// </summary>
    private static bool Ticked(BoardFixture f, int n)
    {
        var m = f.Action.m_arrObjCellMission[n - 1]!;
        return m.Find("ImgOk")!.ActiveSelf && !m.Find("TxCount")!.ActiveSelf;
    }

    [Fact]
    public void Level_start_counts_layers_by_level_and_shows_only_the_counters_that_occur()
    {
        var f = new BoardFixture("37");
        f.RunBuild();
        // level 37: 46 cells of one layer, ten of two layers, four iced plain cells
        Assert.Equal((56, 10, 0), (f.Action.m_iCellCount_Type1, f.Action.m_iCellCount_Type2, f.Action.m_iCellCount_Type3));
        Assert.Equal(56, f.Action.CellNotEmpty);
        Assert.Equal("0/56", Counter(f, 1));
        Assert.Equal("0/10", Counter(f, 2));
        Assert.True(f.Action.m_arrObjCellMission[0]!.ActiveSelf);
        Assert.True(f.Action.m_arrObjCellMission[1]!.ActiveSelf);
        Assert.False(f.Action.m_arrObjCellMission[2]!.ActiveSelf);
    }

    [Fact]
    public void Codes_count_into_the_three_layer_levels_and_covered_plain_cells_hold_nothing_back()
    {
        var f = new BoardFixture();
        // A cell of kind k counts once in each level from 1 to k - 1. The top row's kinds 2, 3, 4,
        // 2, 3, 4 therefore give 6 in the first level, 4 in the second (two 3s and two 4s) and 2
        // in the third. The 14 and 15 are covered cells of kind 1 and add nothing.
        f.Build(
            "2 3 4 24 35 45 14",
            "15 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "0 0 0 0 0 0 0");
        Assert.Equal((6, 4, 2), (f.Action.m_iCellCount_Type1, f.Action.m_iCellCount_Type2, f.Action.m_iCellCount_Type3));
        Assert.Equal(6, f.Action.CellNotEmpty);
        Assert.Equal("0/6", Counter(f, 1));
        Assert.Equal("0/4", Counter(f, 2));
        Assert.Equal("0/2", Counter(f, 3));
    }

    /// <summary>One cell of each code on a plain board: only kinds 2, 3 and 4 count, covered or not.</summary>
    [Theory]
    [InlineData(2, 1, 0, 0)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 1, 1, 1)]
    [InlineData(24, 1, 0, 0)]
    [InlineData(45, 1, 1, 1)]
    [InlineData(15, 0, 0, 0)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(9, 0, 0, 0)]
    [InlineData(10, 0, 0, 0)]
    [InlineData(54, 0, 0, 0)]
    [InlineData(95, 0, 0, 0)]
    public void Only_cells_of_kinds_two_to_four_count_into_the_layer_levels(int code, int first, int second, int third)
    {
        var f = new BoardFixture();
        var rows = BoardFixture.Full();
        // The rest of the board is plain, so the totals come from this one code: 45 is kind 4
        // under cover 5 and gives 1, 1, 1.
        rows[0] = code + " 1 1 1 1 1 1";
        f.Build(rows);
        Assert.Equal((first, second, third), (f.Action.m_iCellCount_Type1, f.Action.m_iCellCount_Type2, f.Action.m_iCellCount_Type3));
    }

    [Fact]
    public void An_all_plain_board_has_no_layers_and_no_counters()
    {
        var f = new BoardFixture();
        f.Build(BoardFixture.Full());
        Assert.Equal((0, 0, 0, 0), (f.Action.CellNotEmpty, f.Action.m_iCellCount_Type1, f.Action.m_iCellCount_Type2, f.Action.m_iCellCount_Type3));
        Assert.All(f.Action.m_arrObjCellMission, m => Assert.False(m!.ActiveSelf));
    }

    [Fact]
    public void A_three_layer_cell_takes_three_clears_and_its_last_layer_releases_the_star()
    {
        var f = new BoardFixture();
        f.Build(
            "4 2 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1");
        var deep = f.Cell(0, 8);
        var layer = deep.GetComponent<SpriteRenderer>()!;
        var sprites = f.Grib.CellSprite;
        var a = f.Action;

        // Each clear lowers the kind by one and is tallied in the level it leaves: 4 to 3 in the
        // third, 3 to 2 in the second, 2 to 1 in the first. CellNotEmpty falls only when a cell
        // becomes plain, so it stays at 2 through the first two clears of this cell.
        deep.CelltypeProcess();
        Assert.Equal(3, deep.cell.CellType);
        Assert.Same(sprites[3], layer.Sprite); // the clip swaps the picture a moment later
        f.Host.RunSeconds(0.5f);
        Assert.Same(sprites[2], layer.Sprite);
        Assert.Equal((0, 0, 1), (a.m_iCellCountCur_Type1, a.m_iCellCountCur_Type2, a.m_iCellCountCur_Type3));
        Assert.True(Ticked(f, 3));

        deep.CelltypeProcess();
        f.Host.RunSeconds(0.5f);
        Assert.Same(sprites[1], layer.Sprite);
        Assert.Equal((0, 1, 1), (a.m_iCellCountCur_Type1, a.m_iCellCountCur_Type2, a.m_iCellCountCur_Type3));
        Assert.Equal(2, a.CellNotEmpty);

        f.Cell(1, 8).CelltypeProcess();
        f.Host.RunSeconds(0.5f);
        Assert.Equal("1/2", Counter(f, 1));
        // The deep cell is still at kind 2, so one layered cell remains and the star has to wait.
        Assert.False(a.isShowStar);

        deep.CelltypeProcess();
        f.Host.RunSeconds(0.5f);
        Assert.Equal(1, deep.cell.CellType);
        Assert.False(layer.Enabled);
        Assert.Equal(0, a.CellNotEmpty);
        Assert.True(a.isShowStar);
        Assert.True(Ticked(f, 1));

        deep.CelltypeProcess(); // a plain cell has nothing left
        Assert.Equal((1, 0), (deep.cell.CellType, a.CellNotEmpty));
    }

    [Fact]
    public void The_layer_change_clip_calls_back_once()
    {
        var f = new BoardFixture();
        f.Build(BoardFixture.Full(2));
        var clip = f.Cell(0, 0).GetComponent<Animation>()!.GetClip(CellObj.ClipChangeSprite)!;
        // The event is what swaps the picture, so a second one would repeat the swap within a
        // single clear, and one placed past the clip's length would not be reached.
        Assert.Single(clip.Events);
        Assert.InRange(clip.Events[0].Time, 0.01f, clip.Length);
    }

    [Theory]
    [InlineData(0, "0/7")]
    [InlineData(3, "3/7")]
    [InlineData(6, "6/7")]
    public void A_counter_shows_value_over_total_until_the_total_is_reached(int value, string text)
    {
        var f = new BoardFixture();
        f.Build(BoardFixture.Full());
        // A plain board has no layers, so the total is set by hand. The counter's text stays at
        // 0/0 until the delayed update writes it.
        f.Action.m_iCellCount_Type2 = 7;
        f.Action.UpdateCellCount(2, value, 0.2f);
        f.Host.RunSeconds(0.1f);
        Assert.Equal("0/0", Counter(f, 2)); // not before its delay
        f.Host.RunSeconds(0.2f);
        Assert.Equal(text, Counter(f, 2));
        Assert.False(Ticked(f, 2));

        f.Action.UpdateCellCount(2, 7, 0);
        f.Host.RunFrames(2);
        Assert.True(Ticked(f, 2));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(1, -1)]
    public void Counter_updates_outside_the_three_levels_or_below_zero_do_nothing(int type, int value)
    {
        var f = new BoardFixture();
        f.Build(BoardFixture.Full(2));
        // Types 0 and 4 lie just outside the levels on either side, and -1 is tried on a valid
        // type. The untouched text is 0/63 because all 7 x 9 cells are of kind 2.
        f.Action.UpdateCellCount(type, value, 0);
        f.Host.RunFrames(3);
        Assert.Equal("0/63", Counter(f, 1));
        Assert.False(Ticked(f, 1));
    }
}
