using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// Keyboard and pad play: a cursor on the board (arrows, WASD, the d-pad or the stick move it over the cells,
/// stepping over holes); Space, Enter or A picks the jewel under it and the next direction swaps it that way
/// (through the same swap rule as a drag); Escape or B drops the pick, then pauses; H or X asks for a hint; P or
/// Start pauses, and resumes from the pause menu. The cursor shows only while the player uses keys.
/// </summary>
public sealed partial class GameController
{
    /// <summary>The cell under the keyboard cursor (x from the left, y from the bottom).</summary>
    public (int X, int Y) CursorCell = (-1, -1);
    /// <summary>The cursor marker, made with the scene; hidden while the mouse is in use.</summary>
    public SceneObject? Cursor;
    /// <summary>The jewel picked with a key: the next direction swaps it.</summary>
    public SceneObject? KeyPicked;

    private static readonly Key[] HintKeys = [Key.H, Key.PadX];
    private static readonly Key[] PauseKeys = [Key.P, Key.PadStart];

    /// <summary>The board takes the direction and confirm keys: the level is on and no panel is over it.</summary>
    public bool KeysTakeBoard() =>
        GameState == Timer.GameState.PLAYING && isAllowMoveJewel && !MenuPlay.LevelEnding() && GribManager.cell.IsAlive();

    /// <summary>Touches reach the jewels now (the blocker is down).</summary>
    private bool BoardOpen() => KeysTakeBoard() && !(NoSelect?.ActiveSelf ?? false);

    private void KeySelecter()
    {
        PauseKey();
        if (KeyPicked != null && KeyPicked != Pointer) KeyPicked = null;
        if (!KeysTakeBoard())
        {
            ShowCursor(false);
            return;
        }
        if (CursorCell.X < 0) CursorCell = FirstCell();
        var dir = Input.Direction();
        if (Input.AnyDown(HintKeys) && Supporter.sp.IsAlive()) Supporter.sp.PlaySuggestionAnim();
        if (Input.ConfirmPressed) KeyConfirm();
        else if (dir != (0, 0))
        {
            if (KeyPicked != null) KeySwap(dir);
            else CursorCell = CursorStep(CursorCell, dir);
        }
        ShowCursor(Input.UsingKeys);
    }

    /// <summary>P or Start pauses a running level and closes the pause menu again (not the other panels).</summary>
    private void PauseKey()
    {
        if (!Input.AnyDown(PauseKeys) || !Timer.timer.IsAlive()) return;
        var timer = Timer.timer;
        if (GameState == Timer.GameState.PLAYING) timer.Pause();
        else if (GameState == Timer.GameState.PAUSE && Panels.IsTop(timer.PauseUI)) timer.Resume();
    }

    /// <summary>Picks the jewel under the cursor, or drops the pick when it is picked already.</summary>
    private void KeyConfirm()
    {
        if (KeyPicked != null)
        {
            DropKeyPick();
            return;
        }
        if (!BoardOpen()) return;
        var jewel = PickableAt(CursorCell);
        if (jewel == null) return;
        Pointer = jewel;
        KeyPicked = jewel;
        EnableSelector(jewel.Position);
    }

    /// <summary>Swaps the picked jewel with its neighbour that way. Off the board, into a hole or onto a cell whose
    /// jewel cannot be picked now, nothing moves and the pick stays.</summary>
    private void KeySwap((int X, int Y) dir)
    {
        if (!BoardOpen()) return;
        var to = (CursorCell.X + dir.X, CursorCell.Y + dir.Y);
        var other = PickableAt(to);
        if (other == null || KeyPicked == null) return;
        var picked = KeyPicked;
        DropKeyPick();
        RuleChecker(picked, other);
        // The cursor goes with the picked jewel when the swap was taken; a refused one bounces back, and so does it.
        if (picked.GetComponent<JewelObj>() is { } moved && (int)moved.jewel.JewelPosition.X == to.Item1 && (int)moved.jewel.JewelPosition.Y == to.Item2)
            CursorCell = to;
    }

    /// <summary>Drops the jewel picked with a key; false when there was none. The back key drops a pick before
    /// it pauses.</summary>
    public bool DropKeyPick()
    {
        if (KeyPicked == null) return false;
        if (Pointer == KeyPicked) Pointer = null;
        KeyPicked = null;
        Selector?.SetActive(false);
        return true;
    }

    /// <summary>A jewel at the cell that a touch could pick now, or null (off the board, a hole, a falling jewel).</summary>
    private SceneObject? PickableAt((int X, int Y) c)
    {
        if (!IsBoardCell(c) || !JewelSpawner.spawn.IsAlive()) return null;
        var j = JewelSpawner.spawn.JewelAt(c.X, c.Y);
        if (j == null) return null;
        var obj = j.Owner;
        return obj.Name.Contains("Jewel") && CanPick(obj) ? obj : null;
    }

    /// <summary>Is (x, y) a cell of this board (on the grid and not a hole)?</summary>
    public static bool IsBoardCell((int X, int Y) c)
    {
        var grib = GribManager.cell;
        if (!grib.IsAlive()) return false;
        return BoardSize.Contains(c.X, c.Y) && grib.GribCell[c.X, c.Y].IsAlive();
    }

    /// <summary>The next cell of the board that way, over any holes; the same cell at the board's edge.</summary>
    public static (int X, int Y) CursorStep((int X, int Y) from, (int X, int Y) dir)
    {
        for (var c = (X: from.X + dir.X, Y: from.Y + dir.Y); BoardSize.Contains(c.X, c.Y); c = (c.X + dir.X, c.Y + dir.Y))
            if (IsBoardCell(c)) return c;
        return from;
    }

    /// <summary>Where the cursor starts: the board cell nearest the middle.</summary>
    private static (int X, int Y) FirstCell()
    {
        var best = (X: BoardSize.CENTRE_X, Y: BoardSize.CENTRE_Y);
        var bestD = float.MaxValue;
        foreach (var (x, y) in BoardSize.Cells)
        {
            if (!IsBoardCell((x, y))) continue;
            var d = Vector2.DistanceSquared(new Vector2(x, y), new Vector2(BoardSize.CENTRE_X, BoardSize.CENTRE_Y));
            if (d < bestD) { best = (x, y); bestD = d; }
        }
        return best;
    }

    private void ShowCursor(bool show)
    {
        if (!Cursor.IsAlive()) return;
        if (show && GribManager.cell.GribCell[CursorCell.X, CursorCell.Y] is { } cell && cell.IsAlive())
        {
            var p = cell.Position;
            var at = new Vector3(p.X, p.Y, Cursor!.Position.Z);
            if (Cursor.Position != at) Cursor.Position = at;
        }
        else show = false;
        if (Cursor!.ActiveSelf != show) Cursor.SetActive(show);
    }
}
