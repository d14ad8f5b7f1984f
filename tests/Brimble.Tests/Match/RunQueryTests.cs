using System.Numerics;
using Brimble.Game.Match;

namespace Brimble.Tests.Match;

/// <summary>The run queries and the orders of their lists, which the shape test of the clearing relies on.</summary>
public sealed class RunQueryTests
{
    private static string Where(IEnumerable<JewelObj> list) =>
        string.Join(" ", list.Select(j => $"{j.jewel.JewelPosition.X},{j.jewel.JewelPosition.Y}"));

    [Fact]
    public void List_plus_reverses_the_first_list_puts_the_bonus_between_and_keeps_duplicates()
    {
        var a = new JewelObj();
        var b = new JewelObj();
        var c = new JewelObj();
        var list = Ulti.ListPlus(new List<JewelObj> { a, b }, new List<JewelObj> { c, a }, c);
        Assert.Equal(new[] { b, a, c, c, a }, list);
        Assert.Equal(new[] { b, a, c }, Ulti.ListPlus(new List<JewelObj> { a, b }, new List<JewelObj> { c }, null));
    }

    [Fact]
    public void Row_runs_in_increasing_x_and_column_runs_topmost_first_with_the_bonus_between_the_parts()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            "..2....",
            "..2....",
            ".......",
            ".222...",
            "22.2...");
        var probe = board.Put(6, 8, 2);
        var bonus = board.Put(6, 7, 5);

        Assert.Equal("0,0 1,0 6,7 3,0", Where(probe.GetRow(new Vector2(2, 0), 2, bonus)));
        Assert.Equal("0,0 1,0 3,0", Where(probe.GetRow(new Vector2(2, 0), 2, null)));
        // One neighbour on each side: the two neighbours, or three entries with the jewel that would stand there.
        Assert.Equal("1,1 6,7 3,1", Where(probe.GetRow(new Vector2(2, 1), 2, bonus)));
        Assert.Equal("1,1 3,1", Where(probe.GetRow(new Vector2(2, 1), 2, null)));
        Assert.Equal("2,4 2,3 6,7 2,1", Where(probe.GetCollumn(new Vector2(2, 2), 2, bonus)));
        Assert.Empty(probe.GetCollumn(new Vector2(2, 3), 2, null)); // (2,2) is empty: one above, none below
    }

    [Fact]
    public void Cross_of_a_jewel_lists_the_row_rightmost_first_then_itself_then_the_column_topmost_first()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            ".3.....",
            ".3.....",
            "3333...",
            ".3.....");
        var centre = MatchBoard.At(1, 1)!;
        Assert.Equal("3,1 2,1 0,1 1,1 1,3 1,2 1,0", Where(centre.getList()));
        Assert.Equal(7, centre.getListcount());
        Assert.Equal(1, board.Put(6, 8, 3).getListcount());
    }

    [Theory]
    // A vertical four made by a swap: the column jewels first (increasing y), the moving jewel last.
    [InlineData(new[] { "1......", "1......", "01.....", "1......" }, 1, 1, 0, 1, "0,0 0,2 0,3 1,1")]
    // A horizontal four: the moving jewel first, then the row in increasing x.
    [InlineData(new[] { "..1....", "1101..." }, 2, 1, 2, 0, "2,1 0,0 1,0 3,0")]
    // An L: column part, the moving jewel, row part.
    [InlineData(new[] { ".1.....", ".1.....", "1011..." }, 0, 0, 1, 0, "1,1 1,2 0,0 2,0 3,0")]
    public void SwapListsRunColumnPartThenMovingJewelThenRowPart(string[] rows, int ax, int ay, int bx, int by, string expected)
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(rows);
        var a = MatchBoard.At(ax, ay)!;
        var target = new Vector2(bx, by);
        var list = Ulti.ListPlus(a.GetCollumn(target, a.jewel.JewelType, null), a.GetRow(target, a.jewel.JewelType, null), a);
        Assert.Equal(expected, Where(list));
    }

    [Fact]
    public void Scans_stop_at_covers_holes_empty_cells_and_the_jewels_own_cell()
    {
        var board = MatchBoard.Empty();
        board.Cells(
            "1111111",
            "1111111",
            "1.11111",
            "111I111");
        board.Jewels(
            ".......",
            "4......",
            "4.4....",
            "444444.");
        // Under ice at (3,0): the free jewels do not see it ...
        var left = MatchBoard.At(2, 0)!;
        Assert.Equal("0,0 1,0", Where(left.GetLeft(new Vector2(2, 0), 4).AsEnumerable().Reverse()));
        Assert.Empty(left.GetRight(new Vector2(2, 0), 4));
        // ... but the covered jewel itself sees the run through its own cell.
        var iced = MatchBoard.At(3, 0)!;
        Assert.Equal(6, iced.GetRow(new Vector2(3, 0), 4, iced).Count);
        // A hole at (1,1) ends the scan from (2,1) leftwards; an empty cell at (0,3) ends the column upwards.
        Assert.Empty(MatchBoard.At(2, 1)!.GetLeft(new Vector2(2, 1), 4));
        Assert.Equal("0,1 0,2", Where(MatchBoard.At(0, 0)!.GetTop(new Vector2(0, 0), 4)));
        // Asked about its lower neighbour's cell, a jewel never counts its own old cell.
        Assert.Empty(MatchBoard.At(0, 1)!.GetTop(new Vector2(0, 0), 4));
        Assert.Equal("0,2", Where(MatchBoard.At(0, 0)!.GetTop(new Vector2(0, 1), 4)));
    }

    [Fact]
    public void Power_jewels_match_their_colour_and_magic_jewels_match_each_other()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels("MMM1.1.");
        board.Put(4, 0, 1, GameController.Power.BOOM);
        Assert.Equal(3, MatchBoard.At(1, 0)!.getListcount());
        Assert.Equal(3, MatchBoard.At(4, 0)!.getListcount());
    }
}
