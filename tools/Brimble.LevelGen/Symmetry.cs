namespace Brimble.LevelGen;

/// <summary>How a board's holes, layers and obstacles repeat across the board.</summary>
public enum Symmetry
{
    /// <summary>Mirrored left-right (the usual look).</summary>
    Mirror,
    /// <summary>Mirrored left-right and top-bottom.</summary>
    FourFold,
    /// <summary>Repeated by a half turn about the board centre.</summary>
    Point,
    /// <summary>No repetition: the odd board out.</summary>
    None,
}

/// <summary>The positions a symmetry ties together.</summary>
public static class SymmetryOrbits
{
    /// <summary>(x, y) and its images under the symmetry, without repeats, (x, y) first.</summary>
    public static List<(int X, int Y)> Of(Symmetry symmetry, int x, int y)
    {
        var orbit = new List<(int X, int Y)> { (x, y) };
        void Add(int ox, int oy)
        {
            if (!orbit.Contains((ox, oy)))
            {
                orbit.Add((ox, oy));
            }
        }

        int mx = BoardGrid.Width - 1 - x;
        int my = BoardGrid.Height - 1 - y;
        switch (symmetry)
        {
            case Symmetry.Mirror:
                Add(mx, y);
                break;
            case Symmetry.FourFold:
                Add(mx, y);
                Add(x, my);
                Add(mx, my);
                break;
            case Symmetry.Point:
                Add(mx, my);
                break;
        }

        return orbit;
    }

    /// <summary>All orbits of the given positions, each listed once, in scan order of their first member.</summary>
    public static List<List<(int X, int Y)>> Partition(Symmetry symmetry, IEnumerable<(int X, int Y)> cells)
    {
        var pool = new HashSet<(int X, int Y)>(cells);
        var done = new HashSet<(int X, int Y)>();
        var result = new List<List<(int X, int Y)>>();
        foreach (var (x, y) in BoardGrid.Positions())
        {
            if (!pool.Contains((x, y)) || done.Contains((x, y)))
            {
                continue;
            }

            var orbit = Of(symmetry, x, y).Where(pool.Contains).ToList();
            done.UnionWith(orbit);
            result.Add(orbit);
        }

        return result;
    }
}
