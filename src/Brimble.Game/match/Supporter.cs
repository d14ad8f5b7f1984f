using System.Numerics;
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// The hint and dead-board component. Its move finder searches the board for one swap the player could make
/// and remembers it: a magic jewel with any neighbour but the star, a jewel next to a magic jewel, or a jewel
/// that completes a run of three by moving one step.
/// </summary>
public sealed partial class Supporter : Component
{
    public static Supporter sp = null!;

    /// <summary>The last search found no move.</summary>
    public bool isNomove;
    /// <summary>The move found: [0] the jewel to move, [1] the jewel it swaps with.</summary>
    public Vector2[] AvaiableMove = new Vector2[2];
    public JewelObj?[] AvaiableObj = new JewelObj?[2];
    /// <summary>The neighbour positions of the jewel being tested.</summary>
    public List<Vector2> vtmplist = new();
    /// <summary>The jewel being tested.</summary>
    public JewelObj? obj;

    protected override void Awake() => ClaimSingle(ref sp!);

    /// <summary>Does the board offer a move? Remembers the first one found (see <see cref="isNoMoreMove"/>).</summary>
    public bool HasMove() => isNoMoreMove();

    /// <summary>True when at least one move exists (the name reads the other way: call <see cref="HasMove"/>);
    /// remembers the first one found, columns from the left, rows from the bottom.</summary>
    public bool isNoMoreMove()
    {
        StopSuggestionAnim();
        AvaiableMove = new Vector2[2];
        AvaiableObj = new JewelObj?[2];
        var spawn = JewelSpawner.spawn;
        var cells = GribManager.cell.GribCellObj;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var j = spawn.JewelAt(x, y);
            if (j == null || cells[x, y] is not { } cell || cell.cell.IsCovered) continue;
            if (j.jewel.IsMagic)
            {
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                    if (spawn.JewelAt(nx, ny) is { } n && !n.jewel.IsStar)
                    {
                        isNomove = false;
                        return true;
                    }
            }
            obj = j;
            var r = MoveChecker(x, y, j);
            if (r != null)
            {
                AvaiableMove[0] = j.jewel.JewelPosition;
                AvaiableObj[0] = spawn.JewelAt((int)AvaiableMove[0].X, (int)AvaiableMove[0].Y);
                AvaiableMove[1] = r.jewel.JewelPosition;
                AvaiableObj[1] = spawn.JewelAt((int)AvaiableMove[1].X, (int)AvaiableMove[1].Y);
                isNomove = false;
                return true;
            }
        }
        isNomove = true;
        return false;
    }

    /// <summary>The jewel that <paramref name="obj"/> at (x, y) could swap with, or none. The first neighbour where
    /// moving would complete a run ends the test, even when that neighbour is empty. A run that needs the star's
    /// cell for a bomb, lightning or magic jewel is no move: the swap rule refuses that pair, and a board left with
    /// only such a move would neither be reshuffled nor playable.</summary>
    public JewelObj? MoveChecker(int x, int y, JewelObj obj)
    {
        vtmplist = getListPos(x, y);
        var spawn = JewelSpawner.spawn;
        foreach (var p in vtmplist)
        {
            var there = spawn.JewelAt((int)p.X, (int)p.Y);
            if (Completes(obj, p, there)) return there;
        }
        return null;
    }

    /// <summary>Would <paramref name="obj"/> moving to <paramref name="p"/> (where <paramref name="there"/> stands,
    /// or nothing) make a move: a magic jewel met, or a run of three or more that the swap rule accepts.</summary>
    private static bool Completes(JewelObj obj, Vector2 p, JewelObj? there)
    {
        if (there != null && there.jewel.IsMagic) return true;
        var type = obj.jewel.JewelType;
        var l = Ulti.ListPlus(obj.GetCollumn(p, type, null), obj.GetRow(p, type, null), obj);
        if (l.Count < 3) return false;
        return there == null || GameController.IsSwapAllowed(obj.jewel, there.jewel, l.Count, 0);
    }

    /// <summary>
    /// The remembered move can still be made: both jewels stand where they were found, neither is going, the
    /// moving one is uncovered and its target a free neighbour, and the swap still makes a move.
    /// </summary>
    public bool MoveStands()
    {
        var a = AvaiableObj[0];
        var b = AvaiableObj[1];
        if (!a.IsAlive() || !b.IsAlive() || a!.isDestroy || b!.isDestroy) return false;
        if (!JewelSpawner.spawn.IsAlive() || !GribManager.cell.IsAlive()) return false;
        var spawn = JewelSpawner.spawn;
        int ax = (int)AvaiableMove[0].X, ay = (int)AvaiableMove[0].Y;
        if (spawn.JewelAt(ax, ay) != a || spawn.JewelAt((int)AvaiableMove[1].X, (int)AvaiableMove[1].Y) != b) return false;
        if (GribManager.cell.GribCellObj[ax, ay] is not { } cell || cell.cell.IsCovered) return false;
        return getListPos(ax, ay).Contains(AvaiableMove[1]) && Completes(a, AvaiableMove[1], b);
    }

    /// <summary>The neighbours above, below, right and left that are on the board, have a cell and no cover.</summary>
    public List<Vector2> getListPos(int x, int y)
    {
        var list = new List<Vector2>();
        var cells = GribManager.cell.GribCellObj;
        foreach (var (nx, ny) in new[] { (x, y + 1), (x, y - 1), (x + 1, y), (x - 1, y) })
        {
            if (!BoardSize.Contains(nx, ny)) continue;
            if (cells[nx, ny] is not { } c || c.cell.IsCovered) continue;
            list.Add(new Vector2(nx, ny));
        }
        return list;
    }
}
