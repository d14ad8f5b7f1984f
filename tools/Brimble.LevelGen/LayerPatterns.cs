namespace Brimble.LevelGen;

/// <summary>A way of choosing which cells carry layers: a higher score gets layers first, and thicker ones.</summary>
public sealed record LayerPattern(string Name, Func<ShapeMask, int, int, double> Score);

/// <summary>The library of layer layouts. Scores are symmetric in the usual mirror, so the layers look placed.</summary>
public static class LayerPatterns
{
    public static readonly IReadOnlyList<LayerPattern> All =
    [
        new("core", (_, x, y) => -(Math.Abs(x - 3) + Math.Abs(y - 4))),
        new("rim", (m, x, y) => -DistanceToEdge(m, x, y)),
        new("bottom rows", (_, x, y) => -y),
        new("top rows", (_, x, y) => y),
        new("stripes", (_, x, y) => (y % 2 == 0 ? 2 : 0) - 0.2 * Math.Abs(x - 3)),
        new("columns", (_, x, y) => (x % 2 == 0 ? 2 : 0) - 0.2 * Math.Abs(y - 4)),
        new("checker", (_, x, y) => ((x + y) % 2 == 0 ? 2 : 0) - 0.2 * Math.Abs(y - 4)),
        new("saltire", (_, x, y) => -Math.Min(Math.Abs(x - 3 - (y - 4)), Math.Abs(x - 3 + (y - 4)))),
        new("plus", (_, x, y) => -Math.Min(Math.Abs(x - 3), Math.Abs(y - 4))),
        new("frame", (_, x, y) => -Math.Abs(Math.Max(Math.Abs(x - 3) * 4, Math.Abs(y - 4) * 3) - 8)),
        new("twin bands", (_, x, y) => -Math.Min(Math.Abs(y - 2), Math.Abs(y - 6))),
        new("corners", (_, x, y) => Math.Abs(x - 3) + Math.Abs(y - 4)),
    ];

    /// <summary>Steps to the nearest hole or board edge (1 for a cell on the outline).</summary>
    private static int DistanceToEdge(ShapeMask m, int x, int y)
    {
        int best = int.MaxValue;
        for (int hx = -1; hx <= BoardGrid.Width; hx++)
        {
            for (int hy = -1; hy <= BoardGrid.Height; hy++)
            {
                if (!m.IsOpen(hx, hy))
                {
                    best = Math.Min(best, Math.Abs(hx - x) + Math.Abs(hy - y));
                }
            }
        }

        return best;
    }
}
