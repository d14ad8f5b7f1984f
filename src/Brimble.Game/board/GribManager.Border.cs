using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>The frame around the board's shape: a straight piece on every open side of a cell, an outer corner at
/// every convex corner and an inner corner at every concave one.</summary>
public sealed partial class GribManager
{
    public void BorderCreate(int[,] map)
    {
        foreach (var (x, y) in BoardSize.Cells)
        {
            if (MapCode.IsCell(map[x, y]))
            {
                var anchor = GribCell[x, y];
                borderins(anchor, left(x, y), right(x, y), top(x, y), bot(x, y));
                CornerOutChecker(anchor, topleft(x, y), topright(x, y), botleft(x, y), botright(x, y), x, y);
            }
            else
            {
                boderInChecker(map, x, y);
            }
        }
    }

    private bool Hole(int x, int y) => !BoardSize.Contains(x, y) || MapCode.IsHole(Map[x, y]);

    public bool left(int x, int y) => x == 0 || MapCode.IsHole(Map[x - 1, y]);
    public bool right(int x, int y) => x == BoardSize.LAST_COLUMN || MapCode.IsHole(Map[x + 1, y]);
    public bool top(int x, int y) => y == BoardSize.TOP_ROW || MapCode.IsHole(Map[x, y + 1]);
    public bool bot(int x, int y) => y == 0 || MapCode.IsHole(Map[x, y - 1]);

    public bool topleft(int x, int y) => Hole(x - 1, y + 1);
    public bool topright(int x, int y) => Hole(x + 1, y + 1);
    public bool botleft(int x, int y) => Hole(x - 1, y - 1);
    public bool botright(int x, int y) => Hole(x + 1, y - 1);

    /// <summary>The straight pieces of one cell, in the order left, right, top, bottom.</summary>
    public void borderins(SceneObject? parent, bool left, bool right, bool top, bool bot)
    {
        var at = parent.IsAlive() ? parent!.LocalPosition : Vector3.Zero;
        if (left) Edge(border[2]);
        if (right) Edge(border[3]);
        if (top) Edge(border[1]);
        if (bot) Edge(border[0]);

        void Edge(Template piece)
        {
            var obj = Place(piece, at);
            obj.LocalScale = Vector3.One;
        }
    }

    /// <summary>Outer corners of one cell: both sides open and the diagonal neighbour empty.</summary>
    public void CornerOutChecker(SceneObject? parent, bool topleft, bool topright, bool botleft, bool botright, int x, int y)
    {
        var at = parent.IsAlive() ? parent!.LocalPosition : new Vector3(x, y, 0);
        bool t = top(x, y), b = bot(x, y), l = left(x, y), r = right(x, y);
        if (t && l && topleft) Place(corner[0], at);
        if (t && r && topright) Place(corner[1], at);
        if (b && l && botleft) Place(corner[2], at);
        if (b && r && botright) Place(corner[3], at);
    }

    /// <summary>
    /// Inner corners around the hole at (x, y), where two cells meet at one of its corners; each piece is anchored
    /// at the lower-left position of the 2 x 2 block around that corner point.
    /// </summary>
    public void boderInChecker(int[,] map, int x, int y)
    {
        bool IsCell(int i, int j) => BoardSize.Contains(i, j) && MapCode.IsCell(map[i, j]);
        bool l = IsCell(x - 1, y), r = IsCell(x + 1, y), d = IsCell(x, y - 1), u = IsCell(x, y + 1);
        if (l && d) Place(corner[6], new Vector3(x - 1, y - 1, 0));
        if (l && u) Place(corner[4], new Vector3(x - 1, y, 0));
        if (r && d) Place(corner[7], new Vector3(x, y - 1, 0));
        if (r && u) Place(corner[5], new Vector3(x, y, 0));
    }

    private SceneObject Place(Template piece, Vector3 anchor)
    {
        var obj = piece.Instantiate(BorderParent);
        obj.LocalPosition = piece.LocalPosition + anchor;
        return obj;
    }
}
