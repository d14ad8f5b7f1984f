using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Brimble.Tests.Hints;
using Brimble.Tests.Match;
using static Brimble.Tests.Hints.HintBoard;

namespace Brimble.Tests.Star;

/// <summary>
/// The star: placed at the refill after the last layer went, on the highest row that has cells; it falls like any
/// jewel (through holes, not past locks) and wins on the lowest existing cell of its column, at once when a fall or
/// a swap brings it there, or 2 s after its placement when it already stands there.
/// </summary>
public sealed class StarTests
{
    private static SceneObject Effect => JewelSpawner.spawn.StarEffect!;

    /// <summary>Lays the cells and fills every one (a magic jewel in the first so the board is never dead).</summary>
    private static void Lay(HintBoard f, params string[] cells)
    {
        f.Board.Cells(cells);
        var first = true;
        foreach (var (x, y) in BoardSize.Cells)
        {
            if (MatchBoard.Grib.GribCellObj[x, y] == null) continue;
            f.Board.Put(x, y, first ? Jewel.MAGIC : (x + y) % Jewel.LEVEL_COLOURS, first ? GameController.Power.MAGIC : GameController.Power.NONE);
            first = false;
        }
    }

    [Theory]
    // The full board: the top row.
    [InlineData(new[] { "1111111", "1111111", "1111111" }, 2, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    // The two top rows are holes but for nothing: the star goes to the highest row that has a cell.
    [InlineData(new[] { ".......", "...1.1.", "1111111", "1111111" }, 2, new[] { 3, 5 })]
    // Column 2 stands at world x −1 on the test board: the effect still reaches it.
    [InlineData(new[] { "..1....", "1111111", "1111111" }, 2, new[] { 2 })]
    public void TheStarArrivesAtTheNextRefillOnTheHighestRowWithCells(string[] cells, int row, int[] columns)
    {
        var f = Level();
        Lay(f, cells);
        Controller.isShowStar = true;
        f.Pass();
        var star = Controller.JewelStar!;
        Assert.True(Controller.isStar);
        Assert.False(Controller.isShowStar);
        Assert.Equal("JewelStar", star.Owner.Name);
        Assert.Equal(99, star.jewel.JewelType);
        var p = star.jewel.JewelPosition;
        Assert.Equal(row, (int)p.Y);
        Assert.Contains((int)p.X, columns);
        Assert.Same(star, MatchBoard.At((int)p.X, (int)p.Y));
        Assert.Same(star.Owner, MatchBoard.Spawn.JewelGrib[(int)p.X, (int)p.Y]);
        Assert.False(star.Owner.GetChild(0).ActiveSelf);
        Assert.True(Effect.GetComponent<Animation>()!.IsPlaying("StarEffect"));
        f.Host.Frame();
        Assert.Single(MatchBoard.AllJewels(), j => (int)j.jewel.JewelPosition.X == (int)p.X && (int)j.jewel.JewelPosition.Y == row);

        // The effect flies in and reveals the star as its clip ends.
        f.Host.RunSeconds(1.75f);
        Assert.False(star.Owner.GetChild(0).ActiveSelf);
        var world = star.Owner.Position;
        Assert.Equal(world.X, Effect.Position.X);
        Assert.Equal(world.Y, Effect.Position.Y);
        f.Host.RunSeconds(0.1f);
        Assert.True(star.Owner.GetChild(0).ActiveSelf);
        Assert.False(Effect.ActiveSelf);
        Assert.False(Clock.m_bIsWinStarted);
    }

    [Fact]
    public void A_star_already_on_its_columns_lowest_cell_wins_two_seconds_after_it_arrives()
    {
        var f = Level();
        Lay(f, "..1....", ".......", "11.1111", "11.1111");
        Controller.isShowStar = true;
        f.Pass();
        f.Host.RunSeconds(1.9f);
        Assert.False(Clock.m_bIsWinStarted);
        f.Host.RunSeconds(0.15f);
        Assert.True(Clock.m_bIsWinStarted);
    }

    [Theory]
    // Nothing below but a hole: it falls through the hole and wins at once on the lowest cell, not on row 0.
    [InlineData(new[] { "...1...", "...1...", "...1...", ".......", "...1...", "...1.1.", ".....1." }, "", 3, 1, true)]
    // A jewel stays on the lowest cell: the star stops above it.
    [InlineData(new[] { "...1...", "...1...", "...1...", ".......", "...1...", "...1.1.", ".....1." }, "2", 3, 2, false)]
    // A locked cell holds the star until the lock goes.
    [InlineData(new[] { "...L...", "...1...", "...1.1.", "1111111" }, "", 3, 3, false)]
    public void TheStarFallsLikeAnyJewelAndWinsTheMomentItLandsOnTheLowestCell(string[] cells, string under, int x, int row, bool wins)
    {
        var f = Level();
        f.Board.Cells(cells);
        f.Board.Jewels();
        // A magic jewel and its neighbour keep a move on the board.
        f.Board.Put(5, 0, Jewel.MAGIC, GameController.Power.MAGIC);
        f.Board.Put(5, 1, 4);
        var top = cells.Length - 1;
        var star = f.Board.PutStar(x, top);
        if (under != "") f.Board.Put(x, 1, under[0] - '0');
        var centre = f.Host.Engine.CreateObject("MaskCentre");
        centre.Position = new Vector3(0.5f, 1.5f, 0);
        MatchBoard.Grib.arrObjMaskCell[3, 4] = centre;

        f.Pass();
        Assert.True(f.Host.RunUntil(() => !star.isMove || Clock.m_bIsWinStarted, 120));
        f.Host.Frame();
        Assert.Equal(wins, Clock.m_bIsWinStarted);
        if (!wins)
        {
            Assert.Same(star, MatchBoard.At(x, row));
            return;
        }
        // The win came with the landing, well before the first check 2 s after a placement would.
        Assert.False(star.IsAlive());
        Assert.Null(MatchBoard.At(x, row));
        var move = Effect.GetComponent<StarMove>()!;
        Assert.Equal(StarMove.MODEL_CENTRE, move.activedModel);
        Assert.True(Effect.GetComponent<Animation>()!.IsPlaying("StarEffect_end"));
        f.Host.RunSeconds(1.0f);
        Assert.Equal(centre.Position.X, Effect.Position.X);
        Assert.Equal(centre.Position.Y, Effect.Position.Y);
        f.Host.RunSeconds(0.3f);
        Assert.False(Effect.ActiveSelf);
    }

    [Fact]
    public void Swapping_the_star_onto_the_lowest_cell_wins_at_once()
    {
        var f = Level();
        f.Board.FullCells();
        f.Board.Jewels(
            ".......",
            "33*....",
            "..3M...");
        var star = MatchBoard.At(2, 1)!;
        f.Board.Host.DragWorld(MatchBoard.World(2, 1), MatchBoard.World(2, 0));
        Assert.True(Clock.m_bIsWinStarted);
        Assert.False(star.IsAlive());
    }

    [Fact]
    public void No_win_once_the_level_is_lost_and_none_without_a_star()
    {
        var f = Level();
        f.Board.FullCells();
        f.Board.Jewels("M......");
        Controller.WinChecker();
        var star = f.Board.PutStar(3, 0);
        Clock.Lost();
        Controller.WinChecker();
        Assert.False(Clock.m_bIsWinStarted);
        Assert.True(star.IsAlive());
    }

    [Theory]
    [InlineData(new[] { "..*....", "..1....", "..2....", "..3...." }, new[] { 0, 1, 2 })]
    // A hole and an empty cell under the star hold no jewel: only row 0 can be picked.
    [InlineData(new[] { "..*....", "..0....", ".......", "..4...." }, new[] { 0 })]
    [InlineData(new[] { "..*....", "..0....", "...1...", "...2..." }, new[] { 3 })]
    public void TheBonusClearAimsAtAJewelUnderTheStarOrAtTheStarItself(string[] jewels, int[] rows)
    {
        var f = Level();
        f.Board.Cells("1111111", "1111111", ".111111", "1111111");
        f.Board.Jewels(jewels);
        if (jewels[1] == "..0....") Component.Destroy(MatchBoard.At(2, 2)!.Owner);
        f.Host.Frame();
        for (var i = 0; i < 30; i++)
        {
            var p = Controller.posUnderStar();
            Assert.Equal(2, (int)p.X);
            Assert.Contains((int)p.Y, rows);
        }
    }
}
