using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;


namespace Brimble.Tests.Match;

/// <summary>The opening fill: no run, at least one move, redrawn when dead and given up after 31 fills.</summary>
public sealed class OpeningFillTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("15")]
    [InlineData("17")]
    [InlineData("classic")]
    public void The_opening_fill_has_no_run_and_a_move_and_is_revealed(string map)
    {
        var board = MatchBoard.Level(map, seed: 99);
        Assert.InRange(GribManager.iCountReCreate, 0, 30);
        var jewels = MatchBoard.AllJewels().ToList();
        Assert.NotEmpty(jewels);
        // A count of 1 is the jewel alone: getListcount adds neighbours only once they form a run.
        Assert.All(jewels, j => Assert.Equal(1, j.getListcount()));
        Assert.True(MatchBoard.Moves().HasMove());
        Assert.All(jewels, j => Assert.Equal(1f, j.Owner.GetChild(0).LocalScale.X, 3));
        var colours = jewels.Select(j => j.jewel.JewelType).ToHashSet();
        // Colour 6 is drawn on the classic map only; the other maps stay within 0 to 5.
        if (map == "classic") Assert.Contains(6, colours);
        else Assert.DoesNotContain(6, colours);
        MatchBoard.AssertConsistent();

        // Every cell from its column's highest lock up holds a jewel; below that lock none.
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        {
            // The upward scan overwrites b at each lock, so locks at rows 1 and 4 give 4, and a
            // column without locks keeps 0 and must be full.
            var b = 0;
            for (var y = 0; y < BoardSize.ROWS; y++)
                if (MatchBoard.Grib.GribCellObj[x, y] is { cell.IsLocked: true }) b = y;
            for (var y = 0; y < BoardSize.ROWS; y++)
            {
                var cell = MatchBoard.Grib.Map[x, y] >= 1;
                Assert.Equal(cell && y >= b, MatchBoard.At(x, y) != null);
            }
        }
    }

    [Fact]
    public void A_lock_above_the_bottom_leaves_the_cells_below_it_empty_at_start()
    {
        MatchBoard.Level("36");
        // Pins the level data first, so a changed map fails here and not in the jewel checks
        // below.
        Assert.Equal(14, MatchBoard.Grib.Map[2, 4]);
        Assert.NotNull(MatchBoard.At(2, 4));
        for (var y = 0; y < 4; y++) Assert.Null(MatchBoard.At(2, y));
    }

    [Fact]
    public void The_colour_of_an_opening_jewel_never_completes_a_line_with_the_two_to_its_left_or_below()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels("3......", "3....2.", "33...4.");
        var aboveTwoColours = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var t = MatchBoard.Spawn.randomjewel(2, 0);
            Assert.NotEqual(3, t);
            Assert.NotEqual(3, MatchBoard.Spawn.randomjewel(0, 3));
            Assert.NotEqual(3, MatchBoard.Spawn.randomjewel(0, 2)); // the lowest cell that can end a column of three
            Assert.InRange(t, 0, 5);
            aboveTwoColours.Add(MatchBoard.Spawn.randomjewel(5, 2));
        }
        // Over 4 (two below) and 2 (one below) no colour makes a line: 4 comes up like any other.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, aboveTwoColours.Order());
    }

    [Fact]
    public void A_fill_without_a_move_is_redrawn_and_after31_fills_the_last_one_is_left()
    {
        var board = MatchBoard.Empty();
        // Single cells apart from each other: no fill can ever offer a move.
        board.Cells("1.1.1.1", ".......", "1.1.1.1", ".......", "1.1.1.1");
        GribManager.iCountReCreate = 0;
        MatchBoard.Spawn.JewelMapCreate(MatchBoard.Grib.Map);
        Assert.True(GribManager.iCountReCreate >= 31);
        // Three rows of four single cells: the last dead fill stays on the board complete.
        Assert.Equal(12, MatchBoard.AllJewels().Count());
        MatchBoard.AssertConsistent();

        // A short row rarely offers a move: some fills are redrawn, and a fill kept before the limit has a move.
        board.Jewels();
        board.Cells("11111");
        var redrawnAndKept = 0;
        for (var attempt = 0; attempt < 40; attempt++)
        {
            GribManager.iCountReCreate = 0;
            MatchBoard.Spawn.JewelMapCreate(MatchBoard.Grib.Map);
            var count = GribManager.iCountReCreate;
            Assert.Equal(5, MatchBoard.AllJewels().Count());
            // Past the limit the fill may be dead, so a move is demanded only up to 30.
            if (count <= 30)
            {
                Assert.True(MatchBoard.Moves().HasMove());
                if (count > 0) redrawnAndKept++;
            }
            MatchBoard.Spawn.RemakeGrib();
        }
        // Without this the loop would also pass if no redraw ever led to a kept fill.
        Assert.True(redrawnAndKept > 0);
    }

    [Fact]
    public void Throwing_a_fill_away_keeps_power_jewels_and_the_star()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels("0123456", "1234560");
        var bomb = board.Put(0, 5, 2, GameController.Power.BOOM);
        var star = board.PutStar(3, 8);
        MatchBoard.Spawn.RemakeGrib();
        // Sorting by column (0 and 3) makes the comparison independent of the order in which the
        // jewels are listed.
        Assert.Equal(new[] { bomb, star }.OrderBy(j => j.jewel.JewelPosition.X), MatchBoard.AllJewels().OrderBy(j => j.jewel.JewelPosition.X));
        MatchBoard.AssertConsistent();
        MatchBoard.Spawn.EnableAllJewel();
        Assert.Equal(new[] { bomb }, MatchBoard.Spawn.listSpecialJewel);
    }
}
