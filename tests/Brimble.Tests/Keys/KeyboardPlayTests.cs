/*
 * Plays a small fixed board with keys and pad buttons and checks the cursor, the picked jewel and
 * the swaps. Press gives each key a frame of its own, so a pick has been handled before the
 * direction that follows it. Most tests press one key to bring out the cursor and then set
 * CursorCell by hand, so that they start from a known cell. Tests that pause or use a hint ask for
 * the board with a clock, since those need the parts that HintBoard's level brings.
 */
using System.Numerics;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Brimble.Tests.Hints;
using Brimble.Tests.Match;

namespace Brimble.Tests.Keys;

/// <summary>Playing the board with keys or a pad: the cursor, the pick, the swap and what is refused.</summary>
public sealed class KeyboardPlayTests
{
    /// <summary>Three rows of cells with a hole at (3, 2) and nothing above; (1, 1) is a 2 that completes the bottom
    /// row by moving down.</summary>
    private static MatchBoard Board(bool withClock = false)
    {
        var board = withClock ? HintBoard.Level().Board : MatchBoard.Empty();
        board.Cells(
            "111.111",
            "1111111",
            "1111111");
        // The last string is row 0. The 2 at (1,1) stands above the 1 of "2124630", so moving it
        // down makes 2, 2, 2 at the left of the bottom row.
        board.Jewels(
            "435.012",
            "5213401",
            "2124630");
        return board;
    }

    private static GameController Controller => MatchBoard.Controller;

    private static void Press(MatchBoard board, params Key[] keys)
    {
        foreach (var k in keys)
        {
            board.Host.Key(k);
            board.Host.Frame();
        }
    }

    /// <summary>
    /// Each row gives the start, the step and the expected cell. From (2,2) a step right skips the
    /// hole at (3,2) and lands on (4,2); up from (3,1) finds no cell beyond the hole, so the cursor
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 0, 4, 2)] // over the hole
    [InlineData(3, 1, 0, 1, 3, 1)] // only holes above: stays
    [InlineData(0, 0, -1, 0, 0, 0)] // the left edge
    [InlineData(0, 0, 0, -1, 0, 0)] // the bottom edge
    [InlineData(6, 1, 0, 1, 6, 2)]
    [InlineData(6, 2, 0, 1, 6, 2)] // the top of the board
    [InlineData(4, 2, -1, 0, 2, 2)]
    public void The_cursor_steps_over_holes_and_stops_at_the_board_s_edge(int x, int y, int dx, int dy, int ex, int ey)
    {
        // The returned board is not needed: building it sets up the cells that the static
        // CursorStep looks at.
        Board();
        Assert.Equal((ex, ey), GameController.CursorStep((x, y), (dx, dy)));
    }

    /// <summary>
    /// All rows start from (3,1). The arrows go left to (1,1), down to (1,0) and stop at the edge;
    /// A, S, W, D, D pass (2,1), (2,0), (2,1) and (3,1) to (4,1).
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Left, Key.Left, Key.Down, Key.Down }, 1, 0)]
    [InlineData(new[] { Key.A, Key.S, Key.W, Key.D, Key.D }, 4, 1)]
    [InlineData(new[] { Key.PadRight, Key.PadRight, Key.PadRight, Key.PadUp }, 6, 2)]
    public void Arrows_WASD_and_the_pad_move_a_visible_cursor_which_the_mouse_hides(Key[] keys, int ex, int ey)
    {
        var board = Board();
        Assert.False(Controller.Cursor!.ActiveSelf);
        Press(board, Key.Right);
        Controller.CursorCell = (3, 1);
        Press(board, keys);
        Assert.Equal((ex, ey), Controller.CursorCell);
        Assert.True(Controller.Cursor.ActiveSelf);
        var cell = MatchBoard.Grib.GribCell[ex, ey]!.Position;
        // Only X and Y are compared, so the cursor is free to lie at another depth than the cell.
        Assert.Equal(new Vector2(cell.X, cell.Y), new Vector2(Controller.Cursor.Position.X, Controller.Cursor.Position.Y));

        board.Host.MoveScreen(new Vector2(10, 10));
        board.Host.Frame();
        Assert.False(Controller.Cursor.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Space, Key.Down)]
    [InlineData(Key.Enter, Key.S)]
    [InlineData(Key.PadA, Key.PadDown)]
    public void A_pick_and_a_direction_swap_through_the_swap_rule_and_the_cursor_follows(Key pick, Key down)
    {
        var board = Board();
        var jewel = MatchBoard.At(1, 1)!;
        Press(board, Key.Right);
        Controller.CursorCell = (1, 1);
        Press(board, pick);
        // Pointer holds the picked jewel's scene object, and a null Pointer means that nothing is
        // picked.
        Assert.Same(jewel.Owner, Controller.Pointer);
        Assert.True(Controller.Selector!.ActiveSelf);
        Press(board, down);
        Assert.Equal(new Vector2(1, 0), jewel.jewel.JewelPosition);
        Assert.Null(Controller.Pointer);
        Assert.False(Controller.Selector.ActiveSelf);
        Assert.Equal((1, 0), Controller.CursorCell);
        Assert.True(jewel.isDestroy); // the bottom row of 2s cleared
    }

    /// <summary>
    /// In the last row the 4 at (4,1) would trade places with the 3 at (3,1). It would then stand
    /// on the 4 at (3,0), but two in a column are no run.
    /// </summary>
    [Theory]
    [InlineData(2, 2, Key.Right)] // into the hole
    [InlineData(0, 0, Key.Left)] // off the board
    [InlineData(0, 0, Key.Down)]
    [InlineData(6, 2, Key.Up)] // only holes above the top row
    [InlineData(4, 1, Key.Left)] // the rule refuses: no run
    public void A_swap_into_a_hole_off_the_board_or_without_a_run_moves_nothing(int x, int y, Key dir)
    {
        var board = Board();
        var before = MatchBoard.Picture();
        var jewel = MatchBoard.At(x, y)!;
        Press(board, Key.Right);
        Controller.CursorCell = (x, y);
        Press(board, Key.Space, dir);
        // Gives anything the press may have started time to play out, so that the comparison sees
        // the board at rest.
        board.Host.RunSeconds(0.6f);
        Assert.Equal(before, MatchBoard.Picture());
        Assert.Equal(new Vector2(x, y), jewel.jewel.JewelPosition);
        Assert.Equal((x, y), Controller.CursorCell);
        Assert.All(MatchBoard.AllJewels(), j => Assert.False(j.isDestroy));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadB)]
    public void Back_drops_the_pick_first_then_pauses(Key back)
    {
        var board = Board(withClock: true);
        Press(board, Key.Right);
        Controller.CursorCell = (1, 1);
        Press(board, Key.Space);
        Assert.NotNull(Controller.Pointer);
        // The first press is used up by dropping the pick, so the level must still be playing;
        // only the second opens the menu.
        Press(board, back);
        Assert.Null(Controller.Pointer);
        Assert.False(Controller.Selector!.ActiveSelf);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, Controller.GameState);
        Press(board, back);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PAUSE, Controller.GameState);
        Assert.True(HintBoard.Clock.PauseUI!.ActiveSelf);
        Assert.False(Controller.Cursor!.ActiveSelf);
    }

    [Fact]
    public void A_second_pick_press_drops_the_pick_and_directions_move_the_cursor_again()
    {
        var board = Board();
        Press(board, Key.Right);
        Controller.CursorCell = (1, 1);
        Press(board, Key.PadA);
        Assert.NotNull(Controller.Pointer);
        Press(board, Key.PadA);
        Assert.Null(Controller.Pointer);
        Assert.False(Controller.Selector!.ActiveSelf);
        Press(board, Key.Down);
        Assert.Equal((1, 0), Controller.CursorCell); // a plain move now
        // The jewel is still in its cell, so the direction moved the cursor alone and was not
        // taken as a swap.
        Assert.Equal(new Vector2(1, 1), MatchBoard.At(1, 1)!.jewel.JewelPosition);
    }

    /// <summary>
    /// The last row mixes the keys: Escape also closes a menu that P has opened.
    /// </summary>
    [Theory]
    [InlineData(Key.P, Key.P)]
    [InlineData(Key.PadStart, Key.PadStart)]
    [InlineData(Key.P, Key.Escape)]
    public void Pause_keys_pause_a_running_level_and_close_the_pause_menu_again(Key pause, Key resume)
    {
        var board = Board(withClock: true);
        Press(board, pause);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PAUSE, Controller.GameState);
        Assert.True(HintBoard.Clock.PauseUI!.ActiveSelf);
        Press(board, resume);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, Controller.GameState);
        Assert.False(HintBoard.Clock.PauseUI.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.H)]
    [InlineData(Key.PadX)]
    public void The_hint_key_uses_a_hint_like_the_hint_button(Key hint)
    {
        var board = Board(withClock: true);
        var before = HintBoard.Sp.m_iHintTime;
        // Run for its search, not its answer: without a remembered move the key would use no hint.
        HintBoard.Sp.isNoMoreMove();
        Press(board, hint);
        Assert.Equal(before - 1, HintBoard.Sp.m_iHintTime);
    }

    [Fact]
    public void No_pick_while_the_blocker_is_up_or_moves_are_disallowed()
    {
        var board = Board();
        Press(board, Key.Right);
        Controller.CursorCell = (1, 1);
        Controller.NoSelect!.SetActive(true);
        Press(board, Key.Space);
        Assert.Null(Controller.Pointer);
        // The blocker is taken away again, so the second refusal can only come from moves being
        // disallowed.
        Controller.NoSelect.SetActive(false);
        Controller.DisbaleMoveJewel();
        Press(board, Key.Space, Key.Down);
        Assert.Null(Controller.Pointer);
        // The direction is refused along with the pick, so the cursor neither moves nor shows.
        Assert.Equal((1, 1), Controller.CursorCell);
        Assert.False(Controller.Cursor!.ActiveSelf);
    }
}
