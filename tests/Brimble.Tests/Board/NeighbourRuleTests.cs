/*
 * Checks how a clear breaks the covers around it and how covered and layered cells are listed.
 * Most tests share the board from Covered, act on it through CellRemoveEffect or RemoveEffect,
 * then compare each cell's cover state with its first child object, which must be active exactly
 * while the cover is there.
 */
using Brimble.Game.Board;
using Brimble.Game.Progress;


namespace Brimble.Tests.Board;

public sealed class NeighbourRuleTests
{
    private static BoardFixture Covered()
    {
        var f = new BoardFixture();
        // The first line is y = 8, so the covers form a 3 by 3 block centred on (1, 7), with a
        // lone one at (0, 0). Cell (6, 0) holds code 0.
        f.Build(
            "14 15 24 1 1 1 1",
            "15 14 45 1 1 1 1",
            "34 15 14 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1",
            "15 1 1 1 1 1 0");
        return f;
    }

    private static bool HasCover(BoardFixture f, int x, int y) => f.Cell(x, y).cell.IsCovered;

    [Fact]
    public void A_clear_breaks_the_covers_of_its_four_neighbours_only()
    {
        var f = Covered();
        f.Action.CellRemoveEffect(1, 7);

        foreach (var (x, y) in new[] { (0, 7), (2, 7), (1, 6), (1, 8) })
        {
            Assert.False(HasCover(f, x, y));
            Assert.False(f.Cell(x, y).Owner.GetChild(0).ActiveSelf);
        }
        // The cleared cell keeps its own cover, and so do the four diagonal ones.
        foreach (var (x, y) in new[] { (1, 7), (0, 8), (2, 8), (0, 6), (2, 6) })
        {
            Assert.True(HasCover(f, x, y));
            Assert.True(f.Cell(x, y).Owner.GetChild(0).ActiveSelf);
        }
        // a broken cover keeps its cell's layers
        Assert.Equal(4, f.Cell(2, 7).cell.CellType);
    }

    [Fact]
    public void A_clear_at_the_board_edge_touches_only_neighbours_inside_the_board()
    {
        var f = Covered();
        // From this corner (-1, 8) and (0, 9) fall outside the board and must be skipped, while
        // (1, 8) and (0, 7) still lose their covers.
        f.Action.CellRemoveEffect(0, 8);
        Assert.False(HasCover(f, 1, 8));
        Assert.False(HasCover(f, 0, 7));
        f.Action.CellRemoveEffect(6, 0); // next to a hole and two edges
        f.Action.CellRemoveEffect(1, 0);
        Assert.False(HasCover(f, 0, 0));
    }

    [Fact]
    public void Removing_a_cover_twice_changes_nothing_more()
    {
        var f = Covered();
        var c = f.Cell(0, 8);
        c.RemoveEffect();
        c.RemoveEffect();
        Assert.Equal(Cell.Cover.NONE, c.cell.CellEffect);
        Assert.False(c.Owner.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void Covered_cells_are_listed_row_by_row_from_the_bottom()
    {
        var f = Covered();
        var list = f.Action.getListCellEffect().Select(c => ((int)c.cell.CellPosition.X, (int)c.cell.CellPosition.Y)).ToList();
        Assert.Equal(new[] { (0, 0), (0, 6), (1, 6), (2, 6), (0, 7), (1, 7), (2, 7), (0, 8), (1, 8), (2, 8) }, list);
    }

    [Fact]
    public void Without_jewels_no_layered_cell_is_a_target_of_the_random_clear()
    {
        var f = Covered();
        // The board has layered cells (24, 45 and 34), yet the list is empty, so destroynotempty
        // has to cope with nothing to choose from.
        Assert.Empty(f.Action.getListNotEmpty());
        f.Action.destroynotempty();
        Assert.Equal(4, f.Cell(2, 7).cell.CellType);
    }
}
