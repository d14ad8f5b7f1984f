using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>Clearing a group: the shape table, the power jewel a shape leaves, the pivot of a landing check and
/// the destruction of one jewel.</summary>
public sealed class ClearingTests
{
    private static JewelObj At(int x, int y) => new() { jewel = { JewelPosition = new Vector2(x, y) } };

    [Theory]
    [InlineData("collum", new[] { 0, 0, 0, 1, 0, 2, 0, 3 })]
    [InlineData("row", new[] { 2, 0, 0, 0, 1, 0, 3, 0 })]
    [InlineData("magic", new[] { 0, 0, 0, 1, 0, 2, 0, 3, 0, 4 })]     // five in a column
    [InlineData("magic", new[] { 2, 0, 0, 0, 1, 0, 3, 0, 4, 0 })]     // five in a row
    [InlineData("boom", new[] { 1, 1, 1, 2, 0, 1, 2, 1, 3, 1 })]      // an L from a swap: column part first
    [InlineData("boom", new[] { 3, 0, 2, 0, 1, 0, 1, 2, 1, 1 })]      // an L from a landing: row part first
    [InlineData("null", new[] { 0, 0, 1, 0, 2, 0 })]
    [InlineData("magic", new[] { 0, 0, 0, 1, 0, 2, 1, 1, 2, 1, 3, 1 })] // six in any shape
    public void TheShapeTableReadsTheListOrder(string shape, int[] xy)
    {
        var list = Enumerable.Range(0, xy.Length / 2).Select(i => At(xy[2 * i], xy[2 * i + 1])).ToList();
        Assert.Equal(shape, new GameController().CheckListShape(list));
    }

    public static TheoryData<string[], int, int, int, int, int, GameController.Power> SwapShapes => new()
    {
        // picture (bottom lines of the board), moving jewel (x, y), its target (x, y), expected type and power there
        { new[] { "..0....", "0010..." }, 2, 1, 2, 0, 0, GameController.Power.ROW_LIGHTING },
        { new[] { "0......", "0......", "10.....", "0......" }, 1, 1, 0, 1, 0, GameController.Power.COLLUMN_LIGHTING },
        { new[] { "..0....", "00100.." }, 2, 1, 2, 0, 8, GameController.Power.MAGIC },
        { new[] { ".0.....", ".0.....", "0100...", "......." }, 0, 1, 1, 1, 0, GameController.Power.BOOM },
        { new[] { "..0....", ".010...", "..0....", "..0...." }, 2, 3, 2, 2, 0, GameController.Power.BOOM },
        { new[] { "..0....", "..0....", "..0....", ".010...", "..0....", "......." }, 2, 1, 2, 2, 8, GameController.Power.MAGIC },
    };

    [Theory]
    [MemberData(nameof(SwapShapes))]
    public void A_swapped_group_gathers_into_the_power_jewel_of_its_shape_at_the_moved_jewels_cell(
        string[] rows, int ax, int ay, int bx, int by, int type, GameController.Power power)
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(rows);
        var a = MatchBoard.At(ax, ay)!;
        var b = MatchBoard.At(bx, by)!;
        var group = AllOfType(0).Where(j => j != a).ToList();
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE); // no refill: only the gathering is watched
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);

        Assert.All(group.Append(a), j => Assert.True(j.isDestroy));
        Assert.Null(MatchBoard.At(bx, by));
        // The group jewels wait 0.185 s, then slide into the moved jewel's cell in 0.2 s.
        board.Host.RunSeconds(0.35f);
        Assert.All(group, j => Assert.True(Vector2.Distance(new Vector2(j.Owner.LocalPosition.X, j.Owner.LocalPosition.Y), new Vector2(bx, by)) < 1f));
        Assert.Null(MatchBoard.At(bx, by));
        board.Host.RunSeconds(0.1f);
        var made = MatchBoard.At(bx, by)!;
        Assert.Equal(type, made.jewel.JewelType);
        Assert.Equal(power, made.jewel.JewelPower);
        Assert.Equal(type == Jewel.MAGIC ? "JewelColor" : "Jewel", made.Owner.Name);
        Assert.False(made.Owner.GetComponent<Collider2D>()!.Enabled);
        board.Host.RunSeconds(0.2f);
        Assert.True(made.Owner.GetComponent<Collider2D>()!.Enabled);
        Assert.All(group, j => Assert.False(j.Owner.IsAlive()));
        MatchBoard.AssertConsistent();
    }

    private static IEnumerable<JewelObj> AllOfType(int type) => MatchBoard.AllJewels().Where(j => j.jewel.JewelType == type);

    [Fact]
    public void A_run_of_three_is_destroyed_and_gravity_waits_half_a_second_after_the_last_destruction_step()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(".1.....", "101....");
        var a = MatchBoard.At(1, 1)!;
        var b = MatchBoard.At(1, 0)!;
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);
        Assert.True(MatchBoard.Gravity.Enabled);
        Assert.Equal(GameController.DROP_DELAY, MatchBoard.Gravity.DELAY);
        var frames = 0;
        while (MatchBoard.Gravity.Enabled && frames < 200)
        {
            board.Host.Frame();
            frames++;
        }
        // 0.2 s to the destruction step that restarts the delay, then 0.5 s.
        Assert.InRange(frames * board.Host.Step, 0.69f, 0.72f);
    }

    [Fact]
    public void The_landing_jewel_anchors_the_whole_shape_it_completes_and_the_corner_is_the_pivot()
    {
        // An L whose corner is at (1,0); the jewel landing at (3,0) ends its row.
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            "...2...",
            ".2.....",
            ".2.....",
            ".22....");
        var lander = MatchBoard.At(3, 3)!;
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Controller.dropjewel();
        board.Host.RunSeconds(0.55f);
        Assert.Equal(new Vector2(3, 0), lander.jewel.JewelPosition);
        Assert.False(lander.isDestroy);
        board.Host.RunSeconds(0.4f); // the fall of 3 cells takes 0.375 s
        Assert.True(lander.isDestroy);
        Assert.True(MatchBoard.At(1, 2) == null && MatchBoard.At(1, 1) == null && MatchBoard.At(2, 0) == null);
        board.Host.RunSeconds(0.45f);
        var bomb = MatchBoard.At(3, 0)!;
        Assert.Equal((2, GameController.Power.BOOM), (bomb.jewel.JewelType, bomb.jewel.JewelPower));
        Assert.Null(MatchBoard.At(1, 0));
    }

    [Fact]
    public void Of_two_jewels_with_crosses_as_large_the_first_in_the_landing_jewels_list_is_the_pivot()
    {
        // The landing jewel at (1,0) ends a row between two columns of three; its list reads (2,0), (0,0), itself,
        // and both ends have crosses of five. The first, (2,0), wins: its column goes, the other stays.
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            "0.0....",
            "0.0....",
            "000....");
        MatchBoard.At(1, 0)!.RuleChecker();
        var cleared = MatchBoard.AllJewels().Where(j => j.isDestroy)
            .Select(j => ((int)j.jewel.JewelPosition.X, (int)j.jewel.JewelPosition.Y)).Order().ToArray();
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0), (2, 1), (2, 2) }, cleared);
    }

    [Fact]
    public void A_destroyed_jewel_leaves_the_grids_at_once_and_is_processed_once_however_often_it_is_handed_over()
    {
        var board = MatchBoard.Empty();
        board.Cells("1411111");
        board.Jewels("2345...");
        var j = MatchBoard.At(1, 0)!;
        var cell = MatchBoard.Grib.GribCellObj[1, 0]!;
        Assert.Equal(4, cell.cell.CellType);
        j.Destroy();
        Assert.Null(MatchBoard.At(1, 0));
        Assert.False(j.Owner.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(3, cell.cell.CellType);
        // A newcomer in the same cell is not taken off by a second hand-over of the first jewel.
        var newcomer = board.Put(1, 0, 5);
        j.Destroy();
        j.ReGroup(new Vector2(0, 0));
        Assert.Same(newcomer, MatchBoard.At(1, 0));
        Assert.Equal(3, cell.cell.CellType);
        board.Host.RunSeconds(0.3f);
        Assert.False(j.Owner.IsAlive());
        Assert.Equal(3, cell.cell.CellType);
        MatchBoard.AssertConsistent();
    }

    [Fact]
    public void A_jewel_caught_while_falling_stops_and_never_runs_its_landing_check()
    {
        var board = MatchBoard.Empty();
        board.Cells("1", "1", "1", "1", "1");
        board.Jewels("3", ".", ".", ".", "4");
        var faller = MatchBoard.At(0, 4)!;
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Controller.dropjewel();
        board.Host.RunSeconds(0.55f);
        Assert.True(faller.isMove);
        var y = faller.Owner.LocalPosition.Y;
        faller.Destroy();
        board.Host.RunFrames(3);
        Assert.Equal(y, faller.Owner.LocalPosition.Y);
        Assert.False(faller.Owner.GetComponent<Collider2D>()!.Enabled);
        board.Host.RunSeconds(0.5f);
        Assert.False(faller.Owner.IsAlive());
    }

    [Fact]
    public void A_new_power_jewel_that_stands_in_a_run_of_its_colour_clears_it()
    {
        // The bottom row of four gathers into a lightning at (0,0) 0.4 s on. Meanwhile a jewel of its colour lands
        // on the one above that cell, so the lightning appears under two jewels of its colour: a run like any other.
        var board = MatchBoard.Empty(classic: true);
        board.Cells("1...", "1...", "1...", "1111");
        board.Jewels("1...", "....", "1...", "1111");
        var lander = MatchBoard.At(0, 3)!;
        var below = MatchBoard.At(0, 1)!;
        var anchor = MatchBoard.At(0, 0)!;
        MatchBoard.Gravity.Drop();
        var row = Ulti.ListPlus(anchor.GetRow(anchor.jewel.JewelPosition, 1, null), new List<JewelObj>(), anchor);
        MatchBoard.Controller.JewelProcess(row, anchor.Owner);
        board.Host.RunSeconds(0.45f);
        var lightning = MatchBoard.At(0, 0)!;
        Assert.Equal(GameController.Power.ROW_LIGHTING, lightning.jewel.JewelPower);
        Assert.False(lander.isMove || lander.isDestroy);
        Assert.Equal(new Vector2(0, 2), lander.jewel.JewelPosition);

        // Once it takes touches (0.2 s later) it checks itself, and the run goes with it.
        board.Host.RunSeconds(0.25f);
        Assert.True(lightning.isDestroy, "the run under the new lightning stayed on the board");
        Assert.True(lander.isDestroy && below.isDestroy);
    }
}
