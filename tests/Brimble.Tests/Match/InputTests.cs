/*
 * Simulated mouse input is fed to a match board on a headless host, and the tests check which
 * jewel ends up selected, swapped or left alone. Each test builds a board, sends presses, moves
 * and releases in world or design coordinates, and steps frames so that the game reacts before
 * anything is asserted. Results are read from the static controller: Pointer is the selected
 * object, Selector its marker and ishold the held state. Since that state is static, a board must
 * be built before anything on it is looked up.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>Touch input with the mouse: press and drag, tap then press, diagonal moves, and what never selects.</summary>
public sealed class InputTests
{
    /// <summary>(1,1) is a 2 that completes the bottom row by moving down; (1,0) takes its place.</summary>
    private static MatchBoard Board()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        // The last line is row 0, so these three lines fill rows 2 to 0: the first 5 is at (0,1)
        // and the 4 at (0,2). Only the 2 at (1,1) fits the gap in the bottom row's 2 1 2.
        board.Jewels(
            "4.5....",
            "52.3...",
            "212....");
        return board;
    }

    /// <summary>
    /// Looked up in the grid on each access. After a swap the same cell gives the other jewel, so
    /// tests that swap keep the object in a local first.
    /// </summary>
    private static JewelObj A => MatchBoard.At(1, 1)!;
    private static JewelObj B => MatchBoard.At(1, 0)!;

    [Fact]
    public void A_drag_swaps_as_soon_as_the_touch_is_over_the_neighbour()
    {
        var board = Board();
        var (a, b) = (A, B);
        board.Host.PressWorld(MatchBoard.World(1, 1));
        board.Host.Frame();
        Assert.Same(a.Owner, MatchBoard.Controller.Pointer);
        // Still over (1,1): 0.3 down is less than half of the one-unit cell spacing, so the drag
        // must not swap yet.
        board.Host.MoveWorld(MatchBoard.World(1, 1) + new Vector2(0.1f, -0.3f));
        board.Host.Frame();
        Assert.Equal(new Vector2(1, 1), a.jewel.JewelPosition);
        Assert.True(MatchBoard.Controller.Selector!.ActiveSelf);
        // World y rises upwards, so this point is only 0.7 below the centre of (1,1), yet already
        // over (1,0). The swap must come here, while the button is still down.
        board.Host.MoveWorld(MatchBoard.World(1, 0) + new Vector2(-0.2f, 0.3f));
        board.Host.Frame();
        Assert.Equal(new Vector2(1, 0), a.jewel.JewelPosition);
        Assert.Equal(new Vector2(1, 1), b.jewel.JewelPosition);
        Assert.Null(MatchBoard.Controller.Pointer);
        Assert.False(MatchBoard.Controller.Selector!.ActiveSelf);
        board.Host.Release();
        board.Host.Frame();
        Assert.False(MatchBoard.Controller.ishold);
    }

    [Fact]
    public void A_tap_selects_and_a_press_on_a_neighbour_swaps_in_its_first_held_frame()
    {
        var board = Board();
        var a = A;
        // A click: pressed for a few frames (the marker shows while the press is held), then released.
        board.Host.PressWorld(MatchBoard.World(1, 1));
        board.Host.RunFrames(3);
        board.Host.Release();
        board.Host.Frame();
        Assert.Same(a.Owner, MatchBoard.Controller.Pointer);
        Assert.True(MatchBoard.Controller.Selector!.ActiveSelf);
        Assert.Equal(MatchBoard.World(1, 1), new Vector2(MatchBoard.Controller.Selector.Position.X, MatchBoard.Controller.Selector.Position.Y));
        board.Host.RunFrames(10);
        Assert.Same(a.Owner, MatchBoard.Controller.Pointer); // releasing keeps the selection

        board.Host.PressWorld(MatchBoard.World(1, 0));
        // This frame only registers the press. The jewel's record changes in the next one, the
        // first in which the press is held.
        board.Host.Frame();
        Assert.Equal(new Vector2(1, 1), a.jewel.JewelPosition);
        board.Host.Frame();
        Assert.Equal(new Vector2(1, 0), a.jewel.JewelPosition);
    }

    [Fact]
    public void Quick_taps_that_end_the_frame_after_they_began_select_and_then_swap()
    {
        var board = Board();
        var (a, b) = (A, B);
        // QuickTapDesign takes design coordinates, so a cell's world position goes through screen
        // coordinates first.
        static Vector2 Design(Vector2 world) => Screen.ScreenToDesign(HeadlessHost.WorldToScreen(world));
        board.Host.QuickTapDesign(Design(MatchBoard.World(1, 1)));
        board.Host.Frame();
        Assert.Same(a.Owner, MatchBoard.Controller.Pointer);
        Assert.True(MatchBoard.Controller.Selector!.ActiveSelf);
        // Press and release both fall within the one frame, so the selection stands although
        // nothing is held any more.
        Assert.False(MatchBoard.Controller.ishold);

        board.Host.QuickTapDesign(Design(MatchBoard.World(1, 0)));
        board.Host.Frame();
        Assert.Equal(new Vector2(1, 0), a.jewel.JewelPosition);
        Assert.Equal(new Vector2(1, 1), b.jewel.JewelPosition);
        Assert.Null(MatchBoard.Controller.Pointer);
    }

    [Fact]
    public void A_diagonal_drag_moves_the_selection_and_dragging_on_swaps_with_the_first_neighbour_reached()
    {
        var board = Board();
        // The 4 at (0,2) is one column left of and one row above the pressed jewel, so it is no
        // swap partner and becomes the selection itself.
        var diagonal = MatchBoard.At(0, 2)!;
        var before = MatchBoard.Picture();
        board.Host.PressWorld(MatchBoard.World(1, 1));
        board.Host.Frame();
        board.Host.MoveWorld(MatchBoard.World(0, 2));
        board.Host.Frame();
        Assert.Same(diagonal.Owner, MatchBoard.Controller.Pointer);
        Assert.Equal(before, MatchBoard.Picture());
        // On to (0,1), a neighbour of the new selection: those two are asked (and refused: no run).
        board.Host.MoveWorld(MatchBoard.World(0, 1));
        board.Host.Frame();
        Assert.Null(MatchBoard.Controller.Pointer);
        // Swapping the 4 with the 5 below it lines up nothing, so the 4 plays its move-back
        // animation. The selection is cleared even though the swap was refused.
        Assert.True(diagonal.PictureAnimation!.IsPlaying("MoveBack_Down"));
        Assert.Equal(before, MatchBoard.Picture());
    }

    [Fact]
    public void Presses_outside_the_board_or_on_the_selected_jewel_keep_the_selection()
    {
        var board = Board();
        var a = A;
        board.Host.TapWorld(MatchBoard.World(1, 1));
        // In grid terms this is (5.9, -0.9), below the bottom row.
        board.Host.TapWorld(new Vector2(2.9f, -4.9f));
        Assert.Same(a.Owner, MatchBoard.Controller.Pointer);
        board.Host.PressWorld(MatchBoard.World(1, 1));
        board.Host.RunFrames(3);
        board.Host.Release();
        board.Host.Frame();
        Assert.Same(a.Owner, MatchBoard.Controller.Pointer);
        Assert.Equal(new Vector2(1, 1), a.jewel.JewelPosition);
    }

    [Fact]
    public void The_blocker_the_interface_and_disallowed_moves_take_no_press()
    {
        var board = Board();
        MatchBoard.Controller.NoSelect!.SetActive(true);
        board.Host.TapWorld(MatchBoard.World(1, 1));
        Assert.Null(MatchBoard.Controller.Pointer);
        // Each obstacle is removed before the next is tried, so that each null selection has a
        // single cause.
        MatchBoard.Controller.NoSelect.SetActive(false);

        var canvas = board.Host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        // Interface objects are placed in design coordinates, so the cell's world position is
        // converted to put the panel right over the jewel.
        var at = Camera.Main.WorldToDesign(MatchBoard.World(1, 1));
        var panel = canvas.CreateChild("Panel", at.X, at.Y);
        var image = panel.AddComponent<UiImage>();
        image.Size = new Vector2(40, 40);
        image.RaycastTarget = true;
        board.Host.Frame();
        board.Host.TapWorld(MatchBoard.World(1, 1));
        Assert.Null(MatchBoard.Controller.Pointer);
        Component.Destroy(canvas);

        MatchBoard.Controller.DisbaleMoveJewel();
        board.Host.TapWorld(MatchBoard.World(1, 1));
        Assert.Null(MatchBoard.Controller.Pointer);
        MatchBoard.Controller.EnableMoveJewel();
        // The same tap selects once nothing is in the way, which shows that the earlier taps were
        // aimed at a jewel and were really blocked.
        board.Host.TapWorld(MatchBoard.World(1, 1));
        Assert.Same(A.Owner, MatchBoard.Controller.Pointer);
    }

    [Fact]
    public void A_jewel_that_starts_to_fall_loses_its_selection_and_falling_jewels_cannot_be_picked()
    {
        var board = MatchBoard.Empty();
        board.Cells("1", "1", "1", "1", "1");
        // The jewels hang at rows 4 and 3 over three empty cells, so both have room to fall once
        // Drop is called.
        board.Jewels("3", "4", ".", ".", ".");
        var top = MatchBoard.At(0, 4)!;
        board.Host.TapWorld(MatchBoard.World(0, 4));
        Assert.Same(top.Owner, MatchBoard.Controller.Pointer);
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Gravity.Drop();
        board.Host.Frame();
        Assert.Null(MatchBoard.Controller.Pointer);
        Assert.False(MatchBoard.Controller.Selector!.ActiveSelf);
        // The jewel has left its cell's centre by now, so the tap is aimed at where the object is
        // drawn, not at a grid position.
        board.Host.TapWorld(new Vector2(top.Owner.Position.X, top.Owner.Position.Y));
        Assert.Null(MatchBoard.Controller.Pointer);
    }
}
