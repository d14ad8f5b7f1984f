using System.Numerics;
using Brimble.Game.Board;

namespace Brimble.Game.Match;

/// <summary>
/// Run queries of one jewel: which jewels would stand in a run of three or more with it if it stood at a given
/// cell. Every query returns a new list in a fixed order that the clearing relies on.
/// </summary>
public sealed partial class JewelObj
{
    /// <summary>Jewels left of <paramref name="Pos"/> in its row, nearest first.</summary>
    public List<JewelObj> GetLeft(Vector2 Pos, int type)
    {
        var list = new List<JewelObj>();
        int y = (int)Pos.Y, own = (int)jewel.JewelPosition.X;
        for (var x = (int)Pos.X - 1; x >= 0; x--)
            if (x == own || !TakeForRun(x, y, type, list)) break;
        return list;
    }

    /// <summary>Jewels right of <paramref name="Pos"/> in its row, nearest first.</summary>
    public List<JewelObj> GetRight(Vector2 Pos, int type)
    {
        var list = new List<JewelObj>();
        int y = (int)Pos.Y, own = (int)jewel.JewelPosition.X;
        for (var x = (int)Pos.X + 1; x < BoardSize.COLUMNS; x++)
            if (x == own || !TakeForRun(x, y, type, list)) break;
        return list;
    }

    /// <summary>Jewels above <paramref name="Pos"/> in its column, nearest first.</summary>
    public List<JewelObj> GetTop(Vector2 Pos, int type)
    {
        var list = new List<JewelObj>();
        int x = (int)Pos.X, own = (int)jewel.JewelPosition.Y;
        for (var y = (int)Pos.Y + 1; y < BoardSize.ROWS; y++)
            if (y == own || !TakeForRun(x, y, type, list)) break;
        return list;
    }

    /// <summary>Jewels below <paramref name="Pos"/> in its column, nearest first.</summary>
    public List<JewelObj> GetBot(Vector2 Pos, int type)
    {
        var list = new List<JewelObj>();
        int x = (int)Pos.X, own = (int)jewel.JewelPosition.Y;
        for (var y = (int)Pos.Y - 1; y >= 0; y--)
            if (y == own || !TakeForRun(x, y, type, list)) break;
        return list;
    }

    /// <summary>The horizontal run through <paramref name="Pos"/> in increasing x (<paramref name="bonus"/> between
    /// the left and right parts), or an empty list when fewer than two neighbours match.</summary>
    public List<JewelObj> GetRow(Vector2 Pos, int type, JewelObj? bonus)
    {
        var l = GetLeft(Pos, type);
        var r = GetRight(Pos, type);
        if (l.Count + r.Count < 2) return new List<JewelObj>();
        return Ulti.ListPlus(l, r, bonus);
    }

    /// <summary>The vertical run through <paramref name="Pos"/>, topmost first (<paramref name="bonus"/> between the
    /// upper and lower parts), or an empty list when fewer than two neighbours match.</summary>
    public List<JewelObj> GetCollumn(Vector2 Pos, int type, JewelObj? bonus)
    {
        var t = GetTop(Pos, type);
        var b = GetBot(Pos, type);
        if (t.Count + b.Count < 2) return new List<JewelObj>();
        return Ulti.ListPlus(t, b, bonus);
    }

    /// <summary>This jewel's cross at its own cell: the row part rightmost first, this jewel, then the column part topmost first.</summary>
    public List<JewelObj> getList()
    {
        var pos = jewel.JewelPosition;
        var type = jewel.JewelType;
        return Ulti.ListPlus(GetRow(pos, type, null), GetCollumn(pos, type, null), this);
    }

    public int getListcount() => getList().Count;

    /// <summary>The landing check: a star checks the win; any other jewel clears the group its run belongs to.</summary>
    public void RuleChecker()
    {
        if (jewel.IsStar)
        {
            GameController.action.WinChecker();
            return;
        }
        var list = getList();
        if (list.Count >= 3)
        {
            listProcess(list);
            Checked = true;
        }
    }

    /// <summary>Picks the jewel of the run with the largest cross (the first one on a tie) and clears that cross,
    /// with this jewel as the anchor that receives a power jewel.</summary>
    public void listProcess(List<JewelObj> list)
    {
        JewelObj? pivot = null;
        var best = int.MinValue;
        foreach (var j in list)
        {
            var score = j.Checked ? list.Count : j.getListcount();
            if (score > best)
            {
                best = score;
                pivot = j;
            }
        }
        if (pivot == null) return;
        GameController.action.JewelProcess(pivot.getList(), Owner);
    }

    /// <summary>Takes the jewel at (x, y) into a run when it is there, of the type, and its cell has no cover.</summary>
    private static bool TakeForRun(int x, int y, int type, List<JewelObj> list)
    {
        var j = JewelSpawner.spawn.JewelAt(x, y);
        if (j == null || j.jewel.JewelType != type) return false;
        var cell = GribManager.cell.GribCellObj[x, y];
        if (cell == null || cell.cell.IsCovered) return false;
        list.Add(j);
        return true;
    }
}
