using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>The move finder: its three kinds of move, its scan order and what it never counts.</summary>
public sealed class MoveFinderTests
{
    private static Supporter Search(MatchBoard board, params string[] rows)
    {
        board.Jewels(rows);
        return MatchBoard.Moves();
    }

    private static string Found(Supporter sp) =>
        $"{sp.AvaiableMove[0].X},{sp.AvaiableMove[0].Y}>{sp.AvaiableMove[1].X},{sp.AvaiableMove[1].Y}";

    [Theory]
    // Columns from the left, rows from the bottom: the jewel at (0,0) is tested first ...
    [InlineData(new[] { "211....", "1.23..." }, "0,0>0,1")]
    // ... and of its neighbours the one above comes before the one to its right.
    [InlineData(new[] { "211....", "1211..." }, "0,0>0,1")]
    [InlineData(new[] { ".......", "1211..." }, "0,0>1,0")]
    // (0,0) would complete the upper row by moving into the empty cell above it: that ends its test, so
    // the move reported is the next one in the scan.
    [InlineData(new[] { ".11....", "1211..." }, "1,1>1,0")]
    // A jewel next to a magic jewel.
    [InlineData(new[] { ".......", "3M....." }, "0,0>1,0")]
    public void TheFirstMoveInScanOrderIsRemembered(string[] rows, string expected)
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        var sp = Search(board, rows);
        Assert.True(sp.HasMove());
        Assert.False(sp.isNomove);
        Assert.Equal(expected, Found(sp));
        var from = sp.AvaiableMove[0];
        var to = sp.AvaiableMove[1];
        Assert.Same(MatchBoard.At((int)from.X, (int)from.Y), sp.AvaiableObj[0]);
        Assert.Same(MatchBoard.At((int)to.X, (int)to.Y), sp.AvaiableObj[1]);
    }

    [Fact]
    public void A_magic_jewel_with_any_neighbour_but_the_star_is_a_move_and_remembers_nothing()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        var sp = Search(board, "M4.....");
        Assert.True(sp.HasMove());
        Assert.Null(sp.AvaiableObj[0]);
        Assert.Null(sp.AvaiableObj[1]);

        // Next to the star only: the star itself finds the magic jewel, although the swap would be refused.
        board.Jewels("M......");
        var star = board.PutStar(1, 0);
        Assert.True(sp.HasMove());
        Assert.Same(star, sp.AvaiableObj[0]);
        Assert.Same(MatchBoard.At(0, 0), sp.AvaiableObj[1]);
    }

    [Theory]
    // The magic jewel at (3,4) and one jewel beside it on an iced cell, which never moves itself: only the magic
    // jewel's own look at its four neighbours finds the move.
    [InlineData(2, 4, true)]
    [InlineData(4, 4, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 5, true)]
    [InlineData(5, 4, false)]   // two cells away is no neighbour
    public void A_magic_jewel_looks_at_all_four_neighbours_even_on_covered_cells(int nx, int ny, bool move)
    {
        var board = MatchBoard.Empty();
        var rows = Enumerable.Repeat("1111111", 9).ToArray();
        var line = rows[8 - ny].ToCharArray();
        line[nx] = 'I';
        rows[8 - ny] = new string(line);
        board.Cells(rows);
        var sp = Search(board, "1.2....");  // a dead board first
        Assert.False(sp.HasMove());
        Assert.True(sp.isNomove);

        board.Jewels();
        board.Put(3, 4, Game.Board.Jewel.MAGIC, GameController.Power.MAGIC);
        board.Put(nx, ny, 2);
        Assert.Equal(move, sp.HasMove());
        Assert.Equal(!move, sp.isNomove);
        Assert.Null(sp.AvaiableObj[0]);
    }

    [Fact]
    public void A_lone_magic_jewel_in_a_corner_has_no_move()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels();
        board.Put(0, 0, Game.Board.Jewel.MAGIC, GameController.Power.MAGIC);
        board.Put(6, 8, Game.Board.Jewel.MAGIC, GameController.Power.MAGIC);
        Assert.False(MatchBoard.Moves().HasMove());
    }

    [Theory]
    [InlineData("no run can be made", new[] { "0123450", "2345012" })]
    [InlineData("two jewels far apart", new[] { ".......", "1.....1" })]
    public void BoardsWithoutAMoveAreDead(string what, string[] rows)
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        var sp = Search(board, rows);
        Assert.False(sp.HasMove(), what);
        Assert.True(sp.isNomove);
    }

    [Fact]
    public void Two_power_jewels_side_by_side_are_not_counted_as_a_move()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels();
        board.Put(0, 0, 1, GameController.Power.BOOM);
        board.Put(1, 0, 2, GameController.Power.ROW_LIGHTING);
        Assert.False(MatchBoard.Moves().HasMove());
        // The swap rule takes them all the same.
        Assert.True(GameController.IsSwapAllowed(MatchBoard.At(0, 0)!.jewel, MatchBoard.At(1, 0)!.jewel, 1, 1));
    }

    [Theory]
    [InlineData(GameController.Power.ROW_LIGHTING)]
    [InlineData(GameController.Power.BOOM)]
    public void A_power_jewel_whose_run_needs_the_stars_cell_is_no_move(GameController.Power power)
    {
        // The lightning or bomb would complete the row by swapping with the star above it, which the swap rule
        // refuses: a board with nothing else is dead, or the player would be left without a move to make.
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(".11....", ".......");
        var star = board.PutStar(0, 1);
        var mover = board.Put(0, 0, 1, power);
        Assert.False(GameController.IsSwapAllowed(mover.jewel, star.jewel, 3, 0));
        Assert.False(MatchBoard.Moves().HasMove());

        // A plain jewel in its place makes the same swap, and the swap rule takes it.
        Component.Destroy(mover.Owner);
        board.Put(0, 0, 1);
        Assert.True(MatchBoard.Moves().HasMove());
        Assert.Equal("0,0>0,1", Found(MatchBoard.Moves()));
    }

    [Theory]
    [InlineData(new[] { "1111111", "1111111" }, true)]
    [InlineData(new[] { "1111111", "I111111" }, false)]   // the 1 that would move is iced
    [InlineData(new[] { "L111111", "1111111" }, false)]   // the cell it would move into is locked
    public void JewelsUnderCoversNeverMoveAndCoveredCellsAreNeverTargets(string[] cells, bool move)
    {
        var board = MatchBoard.Empty();
        board.Cells(cells);
        var sp = Search(board, "211....", "1......");
        Assert.Equal(move, sp.HasMove());
        if (move) Assert.Equal("0,0>0,1", Found(sp));
    }
}
