using Brimble.Game.Match;

namespace Brimble.Tests.Match;

/// <summary>
/// The level mode's bonus clear that comes with every power jewel made: one for a four or an L, two for a five in a
/// line, none for a three. It frees a covered cell, else clears a jewel standing on layers, and while the star is on
/// the board it clears a jewel under the star instead.
/// </summary>
public sealed class BonusClearTests
{
    // The shapes, all of colour 0 near the bottom left: picture, moving jewel (x, y), its target (x, y), bonus clears.
    public static TheoryData<string, string[], int, int, int, int, int> Shapes => new()
    {
        { "three", new[] { "..0....", "001...." }, 2, 1, 2, 0, 0 },
        { "four in a row", new[] { "..0....", "0010..." }, 2, 1, 2, 0, 1 },
        { "four in a column", new[] { "0......", "0......", "10.....", "0......" }, 1, 1, 0, 1, 1 },
        { "an L of five", new[] { ".0.....", ".0.....", "0100...", "......." }, 0, 1, 1, 1, 1 },
        { "five in a row", new[] { "..0....", "00100.." }, 2, 1, 2, 0, 2 },
    };

    /// <summary>A full level board whose top row holds five cells of the given kind, each with a jewel (no run).</summary>
    private static MatchBoard Board(char topCells, string[] shape)
    {
        var board = MatchBoard.Empty();
        var rows = Enumerable.Repeat("1111111", 9).ToArray();
        rows[0] = new string(topCells, 5) + "11";
        board.Cells(rows);
        board.Jewels(shape);
        var top = new[] { 3, 4, 5, 6, 3, 4, 5 };
        for (var x = 0; x < 7; x++) board.Put(x, 8, top[x]);
        return board;
    }

    private static int IcedCells() =>
        Enumerable.Range(0, 7).Count(x => MatchBoard.Grib.GribCellObj[x, 8] is { cell.IsCovered: true });

    private static int ClearedOnTopRow() => MatchBoard.AllJewels().Count(j => j.isDestroy && (int)j.jewel.JewelPosition.Y == 8);

    private static void Swap(int ax, int ay, int bx, int by) =>
        MatchBoard.Controller.RuleChecker(MatchBoard.At(ax, ay)!.Owner, MatchBoard.At(bx, by)!.Owner);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_power_jewel_made_frees_covered_cells(string what, string[] shape, int ax, int ay, int bx, int by, int clears)
    {
        Board('I', shape);
        Assert.Equal(5, IcedCells());
        Swap(ax, ay, bx, by);
        Assert.True(5 - clears == IcedCells(), $"{what}: {5 - IcedCells()} covers freed, {clears} expected");
        Assert.Equal(0, ClearedOnTopRow()); // a freed cell keeps its jewel
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Without_covers_each_power_jewel_made_clears_a_jewel_on_layers(string what, string[] shape, int ax, int ay, int bx, int by, int clears)
    {
        Board('2', shape);
        Swap(ax, ay, bx, by);
        Assert.True(clears == ClearedOnTopRow(), $"{what}: {ClearedOnTopRow()} jewels on layers cleared, {clears} expected");
    }

    [Fact]
    public void While_the_star_is_on_the_board_the_bonus_clear_takes_a_jewel_under_it()
    {
        var board = Board('I', new[] { "..0....", "0010..." });
        var star = board.PutStar(6, 3);
        var under = board.Put(6, 0, 5); // the only jewel below the star
        Swap(2, 1, 2, 0);
        Assert.True(under.isDestroy);
        Assert.False(star.isDestroy);
        Assert.Equal(5, IcedCells());
    }
}
