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

        var expectCells = from x in Enumerable.Range(0, BoardSize.COLUMNS) from y in Enumerable.Range(0, BoardSize.ROWS) select (x, y);
        var expectRows = from y in Enumerable.Range(0, BoardSize.ROWS) from x in Enumerable.Range(0, BoardSize.COLUMNS) select (x, y);
        Assert.Equal(expectCells, cells);
        Assert.Equal(expectRows, rows);
        Assert.Equal((7, 9), (BoardSize.COLUMNS, BoardSize.ROWS));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(6, 8, true)]
    [InlineData(-1, 0, false)]
    [InlineData(7, 0, false)]
    [InlineData(0, 9, false)]
    [InlineData(3, -1, false)]
    public void Contains_is_the_board_s_positions(int x, int y, bool inside) => Assert.Equal(inside, BoardSize.Contains(x, y));
}
