using Brimble.Game.Board;
using Brimble.Game.Progress;


namespace Brimble.Tests.Board;

/// <summary>The board's two visiting orders, on which the scans' first-found answers (the move, the hint) rely.</summary>
public sealed class BoardSizeTests
{
    [Fact]
    public void Cells_go_up_each_column_from_the_left_and_rows_go_along_each_row_from_the_bottom()
    {
        var cells = new List<(int, int)>();
        foreach (var c in BoardSize.Cells) cells.Add(c);
        var rows = new List<(int, int)>();
        foreach (var c in BoardSize.ByRows) rows.Add(c);

        // 7 columns of 9 rows: 63 positions, each visited once.
        Assert.Equal(63, cells.Count);
        Assert.Equal(63, cells.Distinct().Count());
        Assert.Equal(63, rows.Count);
        Assert.Equal(63, rows.Distinct().Count());
        // Column by column: up column 0, then column 1 from its bottom ...
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (0, 7), (0, 8), (1, 0), (1, 1) }, cells.Take(11));
        Assert.Equal((3, 5), cells[32]);
        Assert.Equal(new[] { (6, 6), (6, 7), (6, 8) }, cells.TakeLast(3));
        // ... row by row: along row 0, then row 1 from the left.
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (0, 1), (1, 1) }, rows.Take(9));
        Assert.Equal((4, 4), rows[32]);
        Assert.Equal(new[] { (4, 8), (5, 8), (6, 8) }, rows.TakeLast(3));
        Assert.Equal((7, 9), (BoardSize.COLUMNS, BoardSize.ROWS));
    }

    /// <summary>
    /// The largest valid position is (6, 8); the failing cases each step outside on a single axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(6, 8, true)]
    [InlineData(-1, 0, false)]
    [InlineData(7, 0, false)]
    [InlineData(0, 9, false)]
    [InlineData(3, -1, false)]
    public void Contains_is_the_board_s_positions(int x, int y, bool inside) => Assert.Equal(inside, BoardSize.Contains(x, y));
}
