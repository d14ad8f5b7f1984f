using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// The soak's checks after every frame: the two jewel grids and every jewel's record agree (a jewel only on a cell,
/// never a cleared jewel left in the grid, never a jewel on the board missing from it, a jewel at rest drawn on its
/// cell), the layer count matches the cells, a board at rest is full, a board given up as dead (reshuffled, or a
/// classic run lost) has neither a move the swap rule takes nor a run about to clear, and a board left standing
/// still for <see cref="StuckSeconds"/> while playing always has a move for the player.
/// </summary>
public sealed partial class LevelSoak
{
    private float stillSeconds, emptySeconds;
    private int movesAtStill = -1;
    private bool wasLost;

    private void ResetWatch()
    {
        stillSeconds = 0f;
        emptySeconds = 0f;
        movesAtStill = -1;
        wasReshuffling = false;
        wasLost = false;
    }

    private void CheckFrame()
    {
        var action = GameController.action;
        var spawn = JewelSpawner.spawn;
        var grib = GribManager.cell;
        if (!action.IsAlive() || !spawn.IsAlive() || !grib.IsAlive()) return;
        if (CountReshuffle() || ClassicLossBegan()) CheckDead(spawn, grib);
        CheckGrid(spawn, grib);
        CheckLayers(action, grib);
        CheckStill(action, spawn, grib);
    }

    private void CheckGrid(JewelSpawner spawn, GribManager grib)
    {
        foreach (var (x, y) in BoardSize.Cells)
        {
            var script = spawn.JewelGribScript[x, y];
            if (!script.IsAlive()) continue;
            var p = script!.jewel.JewelPosition;
            if (p != new Vector2(x, y)) Fault($"({x},{y}): the jewel there records its position as ({p.X},{p.Y})");
            if (grib.GribCellObj[x, y] == null) Fault($"({x},{y}): a jewel stands on a hole");
            if (script.isDestroy) Fault($"({x},{y}): a jewel being destroyed is still in the grid");
        }
        foreach (var child in spawn.JewelParent.Children)
        {
            if (child.IsDestroyed || child.GetComponent<JewelObj>() is not { isDestroy: false } j) continue;
            var p = j.jewel.JewelPosition;
            int x = (int)p.X, y = (int)p.Y;
            if (!BoardSize.Contains(x, y) || spawn.JewelGribScript[x, y] != j)
            {
                Fault($"{child.Name} (type {j.jewel.JewelType}, power {j.jewel.JewelPower}) at ({p.X},{p.Y}) is on the board but not in the grid");
                continue;
            }
            if (j.isMove || child.GetComponent<Animation>() is { isPlaying: true }) continue;
            var lp = child.LocalPosition;
            if (MathF.Abs(lp.X - x) > 1e-3f || MathF.Abs(lp.Y - y) > 1e-3f)
                Fault($"({x},{y}): the jewel at rest is drawn at ({lp.X:F2},{lp.Y:F2})");
        }
    }

    private void CheckLayers(GameController action, GribManager grib)
    {
        var layered = 0;
        foreach (var (x, y) in BoardSize.Cells)
            if (grib.GribCellObj[x, y] is { } c && c.cell.HasLayers) layered++;
        if (layered != action.CellNotEmpty) Fault($"{layered} cells have layers left but CellNotEmpty is {action.CellNotEmpty}");
    }

    private void CheckStill(GameController action, JewelSpawner spawn, GribManager grib)
    {
        var timer = Timer.timer;
        var step = host.Step;
        var held = MenuPlay.LevelEnding() || !timer.m_bIsLive || MenuOpen(timer) || action.drop is { m_bIsReSpawning: true }
                   || !DevAutoPlayer.BoardAtRest();
        if (held)
        {
            stillSeconds = 0f;
            emptySeconds = 0f;
            movesAtStill = -1;
            return;
        }

        var empty = EmptyCell(spawn, grib);
        emptySeconds = empty != null && action.GameState == (int)Timer.GameState.PLAYING ? emptySeconds + step : 0f;
        if (emptySeconds >= 1f) Fault($"({empty!.Value.X},{empty.Value.Y}): the cell stays empty on a board at rest");

        var madeMoves = (bot?.Moves ?? 0) + handMoves;
        if (madeMoves != movesAtStill)
        {
            movesAtStill = madeMoves;
            stillSeconds = 0f;
            return;
        }
        stillSeconds += step;
        if (stillSeconds < StuckSeconds) return;
        stillSeconds = 0f;
        if (action.GameState != (int)Timer.GameState.PLAYING)
            Fault($"stuck: play state {action.GameState} with no menu open");
        else if (action.NoSelect is { ActiveSelf: true })
            Fault("stuck: the input blocker stays up on a board at rest");
        else if (!action.isAllowMoveJewel)
            Fault("stuck: jewel moves stay disallowed");
        else if (Supporter.sp.HasMove())
        {
            var m = Supporter.sp.AvaiableMove;
            Fault($"stuck: the move finder offers {Describe(m[0])} with {Describe(m[1])} but no swap is accepted");
        }
        else Fault("stuck: no move on the board and no reshuffle under way");
    }

    /// <summary>A board given up as dead (reshuffled, or a classic run lost) must have no swap the swap rule accepts
    /// that makes a run or sets a magic jewel off; a swap of two power jewels alone does not count.</summary>
    private void CheckDead(JewelSpawner spawn, GribManager grib)
    {
        var cells = grib.GribCellObj;
        foreach (var (x, y) in BoardSize.Cells)
            if (spawn.JewelAt(x, y) is { } j && cells[x, y] is { cell.IsCovered: false } && !j.jewel.IsStar && j.getListcount() >= 3)
                Fault($"the board was given up as dead while a run lies at ({x},{y}) ({(j.isMove ? "falling" : "at rest")})");
        foreach (var (x, y) in BoardSize.Cells)
        foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
        {
            if (spawn.JewelAt(x, y) is not { } a || spawn.JewelAt(nx, ny) is not { } b) continue;
            if (cells[x, y] is not { cell.IsCovered: false } || cells[nx, ny] is not { cell.IsCovered: false }) continue;
            var pa = a.jewel.JewelPosition;
            var pb = b.jewel.JewelPosition;
            var runA = Ulti.ListPlus(a.GetCollumn(pb, a.jewel.JewelType, null), a.GetRow(pb, a.jewel.JewelType, null), a).Count;
            var runB = Ulti.ListPlus(b.GetCollumn(pa, b.jewel.JewelType, null), b.GetRow(pa, b.jewel.JewelType, null), b).Count;
            var magic = a.jewel.IsMagic || b.jewel.IsMagic;
            if (!(runA >= 3 || runB >= 3 || magic) || !GameController.IsSwapAllowed(a.jewel, b.jewel, runA, runB)) continue;
            var what = $"the board was given up as dead, but {Describe(pa)} with {Describe(pb)} is a move";
            // The move finder ends a jewel's test at an empty neighbour where it would complete a run, so beside the
            // cells a lock keeps empty it may miss a move: a reshuffle then, no fault.
            if (EmptyCellNextTo(spawn, grib, pa) || EmptyCellNextTo(spawn, grib, pb)) Note(what + " (next to an empty cell)");
            else Fault(what);
        }
    }

    private static bool EmptyCellNextTo(JewelSpawner spawn, GribManager grib, Vector2 p)
    {
        int x = (int)p.X, y = (int)p.Y;
        foreach (var (nx, ny) in new[] { (x, y + 1), (x, y - 1), (x + 1, y), (x - 1, y) })
            if (BoardSize.Contains(nx, ny) && grib.GribCellObj[nx, ny] is { cell.IsCovered: false } && spawn.JewelAt(nx, ny) == null)
                return true;
        return false;
    }

    private bool ClassicLossBegan()
    {
        var lost = classic && Timer.timer.m_bIsLost;
        var began = lost && !wasLost;
        wasLost = lost;
        return began;
    }

    /// <summary>A cell and its jewel, for a fault line: "(x,y) type t power p [ice|lock] [falling] [going]".</summary>
    private static string Describe(Vector2 p)
    {
        int x = (int)p.X, y = (int)p.Y;
        var text = $"({x},{y})";
        if (JewelSpawner.spawn.JewelAt(x, y) is { } j)
        {
            text += $" type {j.jewel.JewelType} power {j.jewel.JewelPower}";
            if (j.isMove) text += " falling";
            if (j.isDestroy) text += " going";
            if (j.GetComponent<Collider2D>() is { Enabled: false }) text += " untouchable";
        }
        else text += " empty";
        if (GribManager.cell.GribCellObj[x, y] is { cell.IsCovered: true } c) text += c.cell.IsLocked ? " lock" : " ice";
        return text;
    }

    private static bool MenuOpen(Timer timer) =>
        timer.PauseUI is { ActiveSelf: true } || timer.ReviveMenuUI is { ActiveSelf: true } || timer.HelpUI is { ActiveSelf: true }
        || Supporter.sp is { objRequestHintTable.ActiveSelf: true };

    /// <summary>A cell above its column's highest lock that holds no jewel, if any.</summary>
    private static Vector2? EmptyCell(JewelSpawner spawn, GribManager grib)
    {
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        for (var y = grib.HighestLockRow(x) + 1; y < BoardSize.ROWS; y++)
            if (grib.GribCellObj[x, y] != null && spawn.JewelAt(x, y) == null) return new Vector2(x, y);
        return null;
    }
}
