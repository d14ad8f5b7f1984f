using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Brimble.Tests.Match;
using static Brimble.Tests.Hints.HintBoard;

namespace Brimble.Tests.Hints;

/// <summary>
/// The check after every refill: a board whose only move is a pair of power jewels is dead. The level mode
/// reshuffles it behind the banner, keeping the power jewels and the star; the classic mode loses the run.
/// </summary>
public sealed class DeadBoardTests
{
    /// <summary>The diagonal board with a bomb pair in the corner (their swap is its only move), a time jewel above
    /// them and the star at the top right. Returns the kept jewels by cell.</summary>
    private static Dictionary<(int, int), JewelObj> LayDeadBoard(MatchBoard board, params string[] cells)
    {
        if (cells.Length == 0) board.FullCells(); else board.Cells(cells);
        board.Jewels(DeadPicture());
        var kept = new Dictionary<(int, int), JewelObj>
        {
            [(0, 0)] = board.Put(0, 0, 0, GameController.Power.BOOM),
            [(1, 0)] = board.Put(1, 0, 1, GameController.Power.BOOM),
            [(0, 1)] = board.Put(0, 1, 1, GameController.Power.TIME),
        };
        var star = MatchBoard.At(6, 8)!;
        Component.Destroy(star.Owner);
        kept[(6, 8)] = board.PutStar(6, 8);
        board.Host.Frame();
        Assert.False(Sp.HasMove(), "the laid board must be dead");
        return kept;
    }

    private static List<JewelObj> PlainJewels() => MatchBoard.AllJewels().Where(j => j.jewel.IsPlain && !j.jewel.IsStar).ToList();

    private static float SecondsUntil(HintBoard f, Func<bool> condition, float max = 10f)
    {
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames++ < max * 60, $"not reached within {max} s");
            f.Host.Frame();
        }
        return frames / 60f;
    }

    [Fact]
    public void In_the_level_mode_a_dead_board_is_reshuffled_behind_the_banner_and_keeps_its_power_jewels_and_the_star()
    {
        var f = Level();
        // A lock in the right-hand column: the cells below it lose their jewels and are not refilled.
        var cells = Enumerable.Repeat("1111111", BoardSize.ROWS).ToArray();
        cells[6] = "111111L";
        var kept = LayDeadBoard(f.Board, cells);
        var before = PlainJewels();
        var banner = Clock.Nomove!;
        Assert.Equal("no more moves", banner.GetComponentInChildren<UiText>(true)!.Text);

        f.Pass();
        Assert.InRange(SecondsUntil(f, () => banner.ActiveSelf), 0.09f, 0.12f);
        Assert.True(Controller.NoSelect!.ActiveSelf);
        Assert.True(Sp.isNomove);
        // A pause and resume takes the blocker away; the reshuffle's next step puts it back.
        Clock.Pause();
        Clock.Resume();
        Assert.False(Controller.NoSelect.ActiveSelf);

        // 1 s later the plain jewels grey out; the power jewels and the star do not.
        Assert.InRange(SecondsUntil(f, () => before[0].PictureAnimation!.IsPlaying("Disable")), 0.98f, 1.02f);
        Assert.True(Controller.NoSelect.ActiveSelf);
        Assert.All(before, j => Assert.True(j.PictureAnimation!.IsPlaying("Disable")));
        Assert.All(kept.Values, j => Assert.False(j.PictureAnimation!.IsPlaying("Disable")));

        // 0.5 s later they are replaced; the board is handed back 0.1 s per fill plus 0.75 s after that.
        Assert.InRange(SecondsUntil(f, () => before.All(j => !j.IsAlive())), 0.49f, 0.52f);
        var handBack = SecondsUntil(f, () => !Controller.NoSelect.ActiveSelf);
        Assert.InRange(handBack, 0.84f, 0.87f + 0.1f * 30);
        Assert.False(banner.ActiveSelf);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, Controller.GameState);

        foreach (var ((x, y), j) in kept) Assert.Same(j, MatchBoard.At(x, y));
        Assert.Null(MatchBoard.At(6, 0));
        Assert.Null(MatchBoard.At(6, 1));
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        for (var y = x == 6 ? 2 : 0; y < BoardSize.ROWS; y++)
            Assert.True(MatchBoard.At(x, y) != null, $"no jewel at {x},{y}");
        Assert.False(Sp.isNomove);
        Assert.True(Sp.HasMove());
        Assert.True(f.Board.RunUntilRest());
        foreach (var ((x, y), j) in kept) Assert.Same(j, MatchBoard.At(x, y)); // the new fill made no run with them
        MatchBoard.AssertConsistent();
    }

    [Fact]
    public void In_the_classic_mode_a_dead_board_loses_the_run_without_a_reshuffle()
    {
        var f = Classic();
        LayDeadBoard(f.Board);
        var before = PlainJewels();
        f.Pass();
        f.Host.RunSeconds(0.15f);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.LOST, Controller.GameState);
        Assert.True(Clock.m_bIsLost);
        Assert.True(Controller.NoSelect!.ActiveSelf);
        f.Host.RunSeconds(3f);
        Assert.False(Clock.Nomove!.ActiveSelf);
        Assert.All(before, j => Assert.True(j.IsAlive(), "a plain jewel was replaced"));
    }

    [Theory]
    [InlineData(-1f)] // won before the refill: no banner at all
    [InlineData(0.5f)] // won while the banner shows: the reshuffle stops and takes it away
    public void OnceTheLevelIsWonADeadBoardIsNotReshuffled(float wonAt)
    {
        var f = Level();
        LayDeadBoard(f.Board);
        var before = PlainJewels();
        if (wonAt < 0) Clock.Win();
        f.Pass();
        if (wonAt >= 0)
        {
            f.Host.RunSeconds(wonAt);
            Assert.True(Clock.Nomove!.ActiveSelf);
            Clock.Win();
        }
        // Past the greying and the new fill, but before the win sets the bombs off 2 s after it.
        f.Host.RunSeconds(1.2f);
        Assert.False(Clock.Nomove!.ActiveSelf);
        Assert.All(before, j => Assert.True(j.IsAlive() && !j.PictureAnimation!.IsPlaying("Disable")));
    }

    [Fact]
    public void A_board_that_can_never_offer_a_move_is_refilled_until_the_level_ends()
    {
        var f = Level();
        f.Board.Cells("1.1.1.1");
        f.Board.Jewels("0.1.2.3");
        f.Pass();
        f.Host.RunSeconds(3f);
        Assert.True(Clock.Nomove!.ActiveSelf);
        var last = MatchBoard.At(0, 0);
        f.Host.RunSeconds(0.2f);
        Assert.NotSame(last, MatchBoard.At(0, 0)); // still refilling, a fill every 0.1 s

        Clock.Lost();
        f.Host.RunSeconds(0.15f);
        last = MatchBoard.At(0, 0);
        f.Host.RunSeconds(1f);
        Assert.Same(last, MatchBoard.At(0, 0));
        Assert.False(Clock.Nomove.ActiveSelf);
        Assert.True(Log.Contains("reshuffle: the level ended after"));
    }

    /// <summary>
    /// A cascade that is not over yet is no dead board: the jewel under the lock falls through the hole into a run
    /// of three while no swap is left anywhere, and the check 0.1 s after the pass must wait for it to land.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_is_not_given_up_while_a_falling_jewel_will_still_complete_a_run(bool classic)
    {
        var f = classic ? Classic() : Level();
        f.Board.Cells("L..", "1..", "...", "111", "111", "111");
        f.Board.Jewels("3..", "0..", "...", ".00", "123", "231");
        var faller = MatchBoard.At(0, 4)!;
        f.Pass();
        Assert.Equal(new Vector2(0, 2), faller.jewel.JewelPosition);
        Assert.True(faller.isMove);

        // Past the check (0.1 s) and the landing (0.25 s): the run clears and nothing is given up.
        f.Host.RunSeconds(0.35f);
        Assert.True(faller.isDestroy, "the landing did not clear the run");
        Assert.False(Clock.m_bIsLost);
        Assert.False(Clock.Nomove!.ActiveSelf);
        Assert.False(Controller.NoSelect!.ActiveSelf);
    }
}
