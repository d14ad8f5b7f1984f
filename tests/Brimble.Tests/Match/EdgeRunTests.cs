using System.Numerics;
using Brimble.Game.Match;
using Brimble.Game.Play;

namespace Brimble.Tests.Match;

/// <summary>
/// Runs of three, four and five touching each edge and each corner of the 7 × 9 board (columns 0..6, rows 0..8),
/// in rows and columns: the swap rule, the landing check and the move finder must all see the jewel on the last
/// column or row. The swap's target lies inside the run, so the scans have to walk to the edge to find the rest.
/// </summary>
public sealed class EdgeRunTests
{
    private const int RunType = 2;
    private const int OtherType = 5;

    private const GameController.Power None = GameController.Power.NONE;
    private const GameController.Power Row = GameController.Power.ROW_LIGHTING;
    private const GameController.Power Column = GameController.Power.COLLUMN_LIGHTING;
    private const GameController.Power Magic = GameController.Power.MAGIC;

    /// <summary>The run's cells (the target among them), the cell the moving jewel comes from, the cell it swaps
    /// into, and the power jewel the cleared run leaves.</summary>
    public static TheoryData<string, string, string, string, GameController.Power> Runs => new()
    {
        // rows touching the left and the right edge
        { "row, left edge", "0,4 1,4 2,4", "2,5", "2,4", None },
        { "row, left edge", "0,4 1,4 2,4 3,4", "2,5", "2,4", Row },
        { "row, left edge", "0,4 1,4 2,4 3,4 4,4", "2,3", "2,4", Magic },
        { "row, right edge", "4,4 5,4 6,4", "4,3", "4,4", None },
        { "row, right edge", "3,4 4,4 5,4 6,4", "4,5", "4,4", Row },
        { "row, right edge", "2,4 3,4 4,4 5,4 6,4", "4,3", "4,4", Magic },
        // rows along the bottom and the top edge
        { "row, bottom edge", "2,0 3,0 4,0", "3,1", "3,0", None },
        { "row, bottom edge", "1,0 2,0 3,0 4,0", "3,1", "3,0", Row },
        { "row, bottom edge", "1,0 2,0 3,0 4,0 5,0", "3,1", "3,0", Magic },
        { "row, top edge", "2,8 3,8 4,8", "3,7", "3,8", None },
        { "row, top edge", "2,8 3,8 4,8 5,8", "3,7", "3,8", Row },
        { "row, top edge", "1,8 2,8 3,8 4,8 5,8", "3,7", "3,8", Magic },
        // rows in the corners
        { "row, bottom left", "0,0 1,0 2,0", "2,1", "2,0", None },
        { "row, bottom left", "0,0 1,0 2,0 3,0", "2,1", "2,0", Row },
        { "row, bottom left", "0,0 1,0 2,0 3,0 4,0", "2,1", "2,0", Magic },
        { "row, bottom right", "4,0 5,0 6,0", "4,1", "4,0", None },
        { "row, bottom right", "3,0 4,0 5,0 6,0", "4,1", "4,0", Row },
        { "row, bottom right", "2,0 3,0 4,0 5,0 6,0", "4,1", "4,0", Magic },
        { "row, top left", "0,8 1,8 2,8", "2,7", "2,8", None },
        { "row, top left", "0,8 1,8 2,8 3,8", "2,7", "2,8", Row },
        { "row, top left", "0,8 1,8 2,8 3,8 4,8", "2,7", "2,8", Magic },
        { "row, top right", "4,8 5,8 6,8", "4,7", "4,8", None },
        { "row, top right", "3,8 4,8 5,8 6,8", "4,7", "4,8", Row },
        { "row, top right", "2,8 3,8 4,8 5,8 6,8", "4,7", "4,8", Magic },
        // columns touching the bottom and the top edge
        { "column, bottom edge", "3,0 3,1 3,2", "2,2", "3,2", None },
        { "column, bottom edge", "3,0 3,1 3,2 3,3", "4,2", "3,2", Column },
        { "column, bottom edge", "3,0 3,1 3,2 3,3 3,4", "2,2", "3,2", Magic },
        { "column, top edge", "3,6 3,7 3,8", "2,6", "3,6", None },
        { "column, top edge", "3,5 3,6 3,7 3,8", "4,6", "3,6", Column },
        { "column, top edge", "3,4 3,5 3,6 3,7 3,8", "2,6", "3,6", Magic },
        // columns along the left and the right edge
        { "column, left edge", "0,3 0,4 0,5", "1,4", "0,4", None },
        { "column, left edge", "0,3 0,4 0,5 0,6", "1,4", "0,4", Column },
        { "column, left edge", "0,2 0,3 0,4 0,5 0,6", "1,4", "0,4", Magic },
        { "column, right edge", "6,3 6,4 6,5", "5,4", "6,4", None },
        { "column, right edge", "6,3 6,4 6,5 6,6", "5,4", "6,4", Column },
        { "column, right edge", "6,2 6,3 6,4 6,5 6,6", "5,4", "6,4", Magic },
        // columns in the corners
        { "column, bottom left", "0,0 0,1 0,2", "1,2", "0,2", None },
        { "column, bottom left", "0,0 0,1 0,2 0,3", "1,2", "0,2", Column },
        { "column, bottom left", "0,0 0,1 0,2 0,3 0,4", "1,2", "0,2", Magic },
        { "column, bottom right", "6,0 6,1 6,2", "5,2", "6,2", None },
        { "column, bottom right", "6,0 6,1 6,2 6,3", "5,2", "6,2", Column },
        { "column, bottom right", "6,0 6,1 6,2 6,3 6,4", "5,2", "6,2", Magic },
        { "column, top left", "0,6 0,7 0,8", "1,6", "0,6", None },
        { "column, top left", "0,5 0,6 0,7 0,8", "1,6", "0,6", Column },
        { "column, top left", "0,4 0,5 0,6 0,7 0,8", "1,6", "0,6", Magic },
        { "column, top right", "6,6 6,7 6,8", "5,6", "6,6", None },
        { "column, top right", "6,5 6,6 6,7 6,8", "5,6", "6,6", Column },
        { "column, top right", "6,4 6,5 6,6 6,7 6,8", "5,6", "6,6", Magic },
        // the moving jewel lands on the edge cell itself
        { "row, onto the left edge", "0,4 1,4 2,4", "0,5", "0,4", None },
        { "row, onto the right edge", "4,4 5,4 6,4", "6,3", "6,4", None },
        { "column, onto the bottom edge", "3,0 3,1 3,2", "2,0", "3,0", None },
        { "column, onto the top edge", "3,6 3,7 3,8", "4,8", "3,8", None },
        { "row, onto the bottom left corner", "0,0 1,0 2,0", "0,1", "0,0", None },
        { "row, onto the top right corner", "4,8 5,8 6,8", "6,7", "6,8", None },
        { "column, onto the bottom right corner", "6,0 6,1 6,2", "5,0", "6,0", None },
        { "column, onto the top left corner", "0,6 0,7 0,8", "1,8", "0,8", None },
    };

    private static (int X, int Y) Cell(string text)
    {
        var parts = text.Split(',');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    private static List<(int X, int Y)> Cells(string text) => text.Split(' ').Select(Cell).ToList();

    private static string Where(IEnumerable<JewelObj> jewels) =>
        string.Join(" ", jewels.Select(j => $"{j.jewel.JewelPosition.X},{j.jewel.JewelPosition.Y}").Order(StringComparer.Ordinal));

    private static string Sorted(string cells) => string.Join(" ", cells.Split(' ').Order(StringComparer.Ordinal));

    /// <summary>The run's jewels but the target, the moving jewel beside the target and another colour on it.</summary>
    private static (MatchBoard Board, JewelObj Mover, JewelObj Other) BeforeTheSwap(string run, string from, string target)
    {
        var board = MatchBoard.Empty(classic: true);
        board.FullCells();
        board.Jewels();
        foreach (var c in Cells(run))
            if (c != Cell(target)) board.Put(c.X, c.Y, RunType);
        var (fx, fy) = Cell(from);
        var (tx, ty) = Cell(target);
        return (board, board.Put(fx, fy, RunType), board.Put(tx, ty, OtherType));
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_swap_into_a_run_at_the_edge_clears_the_whole_run(string what, string run, string from, string target, GameController.Power power)
    {
        var (board, mover, other) = BeforeTheSwap(run, from, target);

        MatchBoard.Controller.RuleChecker(mover.Owner, other.Owner);

        Assert.Equal(target, $"{mover.jewel.JewelPosition.X},{mover.jewel.JewelPosition.Y}");
        Assert.Equal(from, $"{other.jewel.JewelPosition.X},{other.jewel.JewelPosition.Y}");
        Assert.True(Sorted(run) == Where(MatchBoard.AllJewels().Where(j => j.isDestroy)), $"{what}: cleared {Where(MatchBoard.AllJewels().Where(j => j.isDestroy))}");
        Assert.False(other.isDestroy, what);

        // A four leaves a lightning along the run, a five a magic jewel, a three nothing.
        board.Host.RunSeconds(0.45f);
        var made = MatchBoard.AllJewels().Where(j => !j.isDestroy && j.jewel.JewelPower != None).Select(j => j.jewel.JewelPower);
        Assert.Equal(power == None ? Array.Empty<GameController.Power>() : new[] { power }, made);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_landing_jewel_beside_the_edge_clears_the_whole_run(string what, string run, string from, string target, GameController.Power power)
    {
        _ = (from, power);
        var board = MatchBoard.Empty(classic: true);
        board.FullCells();
        board.Jewels();
        foreach (var (x, y) in Cells(run)) board.Put(x, y, RunType);
        var (tx, ty) = Cell(target);

        MatchBoard.At(tx, ty)!.RuleChecker();

        Assert.True(Sorted(run) == Where(MatchBoard.AllJewels().Where(j => j.isDestroy)), $"{what}: cleared {Where(MatchBoard.AllJewels().Where(j => j.isDestroy))}");
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_move_finder_sees_a_run_at_the_edge(string what, string run, string from, string target, GameController.Power power)
    {
        _ = power;
        BeforeTheSwap(run, from, target);
        var sp = MatchBoard.Moves();
        Assert.True(sp.HasMove(), what);
        // With three, the swap into the run is the only move on the board.
        if (Cells(run).Count == 3)
            Assert.Equal($"{from}>{target}", $"{sp.AvaiableMove[0].X},{sp.AvaiableMove[0].Y}>{sp.AvaiableMove[1].X},{sp.AvaiableMove[1].Y}");
    }

    [Fact]
    public void Without_the_jewel_on_the_edge_the_same_swaps_make_no_run()
    {
        // The control for the table: take the edge jewel away and a run of three is two, refused and no move.
        var (_, mover, other) = BeforeTheSwap("4,4 5,4", "4,3", "4,4");
        Assert.False(MatchBoard.Moves().HasMove());
        MatchBoard.Controller.RuleChecker(mover.Owner, other.Owner);
        Assert.Equal(new Vector2(4, 3), mover.jewel.JewelPosition);
        Assert.DoesNotContain(MatchBoard.AllJewels(), j => j.isDestroy);
    }
}
