using System.Collections.Concurrent;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The ground of a world map as repeating tiles: a band of ground across the map, darker at its sides, strewn
/// with the world's own patches and details. Everything that crosses a tile's top or bottom edge is painted again
/// across the other edge, so the tiles stack without a seam. A few variants per world, painted on first use.
/// </summary>
public static class MapTerrain
{
    /// <summary>Tile size in scene units: wider than the view (5 units), 8 units tall.</summary>
    public const float TILE_WIDTH = 5.6f, TILE_HEIGHT = 8f;
    public const int VARIANTS = 3;
    private const float Ppu = 64f;
    private static readonly int W = (int)(TILE_WIDTH * Ppu), H = (int)(TILE_HEIGHT * Ppu);

    private static readonly ConcurrentDictionary<int, Lazy<Sprite[]>> Tiles = new();

    /// <summary>The tile variants of world 1 to 5 (painted side by side the first time they are asked for).</summary>
    public static Sprite[] TilesOf(int world) =>
        Tiles.GetOrAdd(world, w => ArtCache.Set(VARIANTS, v => Paint(w, v))).Value;

    /// <summary>
    /// Where <paramref name="count"/> things of one kind go on a tile, each with the random source for the rest of
    /// its looks. Things near the top or bottom edge (within <paramref name="reach"/>) come from a source shared by
    /// every variant of the world, so any two tiles meet without a seam; the rest differ per variant.
    /// </summary>
    private static IEnumerable<(float X, float Y, Random R)> Spots(int world, int variant, int kind, int count, float reach)
    {
        var shared = new Random(world * 131 + kind * 17 + 1);
        var own = new Random(world * 97 + variant * 13 + kind * 7 + 5);
        var edge = (int)MathF.Round(count * 2f * reach / H);
        for (var i = 0; i < edge; i++)
        {
            var y = ((float)shared.NextDouble() * 2f - 1f) * reach;
            yield return ((float)shared.NextDouble() * W, y < 0 ? y + H : y, shared);
        }
        for (var i = edge; i < count; i++)
            yield return ((float)own.NextDouble() * W, reach + (float)own.NextDouble() * (H - 2f * reach), own);
    }

    private static Sprite Paint(int world, int variant)
    {
        var pal = MapPalette.Of(world);
        var p = new Painter(W, H);
        var mid = W / 2f;
        p.Fill(Shape.RoundRect(-1, -1, mid + 2, H + 2, 0), Painter.Linear(0, 0, pal.GroundEdge, mid, 0, pal.GroundMid));
        p.Fill(Shape.RoundRect(mid - 1, -1, mid + 2, H + 2, 0), Painter.Linear(mid, 0, pal.GroundMid, W, 0, pal.GroundEdge));
        // Broad soft patches of lighter and deeper ground.
        var n = 0;
        foreach (var (x, y, rnd) in Spots(world, variant, 0, 14, 130))
        {
            var rx = 30 + (float)rnd.NextDouble() * 70;
            var ry = rx * (0.5f + (float)rnd.NextDouble() * 0.4f);
            var colour = n++ % 2 == 0 ? pal.Patch : pal.PatchDeep;
            Wrapped(y, ry + 30, yy => p.Fill(Shape.Ellipse(x, yy, rx, ry), Painter.Solid(colour), 0.22f, 26f));
        }
        Details(p, pal, world, variant);
        return p.ToSprite($"map-tile-{world}-{variant}", Ppu);
    }

    /// <summary>
    /// Paints at y, and again one tile up or down when the picture reaches over an edge. The painter is handed
    /// the y to paint at, or with <paramref name="offset"/> the shift from the first painting.
    /// </summary>
    private static void Wrapped(float y, float reach, Action<float> paint, bool offset = false)
    {
        var at = offset ? 0f : y;
        paint(at);
        if (y - reach < 0) paint(at + H);
        if (y + reach > H) paint(at - H);
    }

    /// <summary>A crooked line of <paramref name="steps"/> random steps from (x, y).</summary>
    private static System.Numerics.Vector2[] Zigzag(float x, float y, int steps, float dx, float dy, Func<float> r)
    {
        var pts = new System.Numerics.Vector2[steps + 1];
        pts[0] = new(x, y);
        for (var k = 1; k <= steps; k++) pts[k] = pts[k - 1] + new System.Numerics.Vector2((r() - 0.5f) * dx, (r() - 0.5f) * dy);
        return pts;
    }

    private static void Details(Painter p, MapPalette pal, int world, int variant)
    {
        IEnumerable<(float X, float Y, Random R)> Spots(int kind, int count, float reach) => MapTerrain.Spots(world, variant, kind, count, reach);
        switch (pal.Motif)
        {
            case MapMotif.Meadow:
                foreach (var (x, y, _) in Spots(1, 70, 12))
                {
                    Wrapped(y, 12, yy =>
                    {
                        foreach (var lean in new[] { -5f, 0f, 5f })
                            p.Fill(Shape.Segment(x, yy, x + lean, yy - 9, 1.3f), Painter.Solid(pal.PatchDeep), 0.75f);
                    });
                }
                var petals = new[] { Color.FromHex(0xFFFFFF), Color.FromHex(0xFFE25A), Color.FromHex(0xFF8AC0) };
                foreach (var (x, y, rng) in Spots(2, 40, 6))
                {
                    var c = petals[rng.Next(petals.Length)];
                    Wrapped(y, 6, yy =>
                    {
                        p.Fill(Shape.Circle(x, yy, 3.2f), Painter.Solid(c), 0.95f);
                        p.Fill(Shape.Circle(x, yy, 1.2f), Painter.Solid(Color.FromHex(0xF0A020)));
                    });
                }
                break;
            case MapMotif.Desert:
                foreach (var (x, y, rng) in Spots(3, 18, 14))
                {
                    float R() => (float)rng.NextDouble();
                    float len = 40 + R() * 60;
                    Wrapped(y, 14, yy =>
                    {
                        p.Fill(Shape.Ellipse(x, yy, len, 7).Subtract(Shape.Ellipse(x, yy + 4, len * 0.95f, 7)), Painter.Solid(pal.Patch), 0.7f, 2f);
                        p.Fill(Shape.Ellipse(x, yy + 5, len, 6).Subtract(Shape.Ellipse(x, yy + 9, len * 0.95f, 6)), Painter.Solid(pal.PatchDeep), 0.35f, 2f);
                    });
                }
                foreach (var (x, y, rng) in Spots(4, 30, 6))
                {
                    float R() => (float)rng.NextDouble();
                    float r = 1.5f + R() * 2.5f;
                    Wrapped(y, 6, yy => p.Fill(Shape.Ellipse(x, yy, r * 1.3f, r), Painter.Solid(pal.PatchDeep), 0.8f));
                }
                break;
            case MapMotif.Ice:
                foreach (var (x, y, rng) in Spots(9, 16, 100))
                {
                    var crack = Zigzag(x, y, 4, 50, 40, () => (float)rng.NextDouble());
                    Wrapped(crack[0].Y, 100, dy =>
                    {
                        for (var k = 1; k < crack.Length; k++)
                            p.Fill(Shape.Segment(crack[k - 1].X, crack[k - 1].Y + dy, crack[k].X, crack[k].Y + dy, 1f), Painter.Solid(pal.PatchDeep), 0.7f);
                    }, offset: true);
                }
                foreach (var (x, y, rng) in Spots(5, 26, 10))
                {
                    float R() => (float)rng.NextDouble();
                    float s = 3 + R() * 4;
                    Wrapped(y, 10, yy => p.Add(Shape.Star(x, yy, s, s * 0.3f, 4), Painter.Solid(Color.White), 0.9f, 1.5f));
                }
                break;
            case MapMotif.Volcano:
                foreach (var (x, y, rng) in Spots(10, 14, 120))
                {
                    var crack = Zigzag(x, y, 5, 44, 44, () => (float)rng.NextDouble());
                    Wrapped(crack[0].Y, 120, dy =>
                    {
                        for (var k = 1; k < crack.Length; k++)
                        {
                            float x0 = crack[k - 1].X, y0 = crack[k - 1].Y + dy, x1 = crack[k].X, y1 = crack[k].Y + dy;
                            p.Add(Shape.Segment(x0, y0, x1, y1, 2.2f), Painter.Solid(Color.FromHex(0xFF5A10)), 0.55f, 5f);
                            p.Fill(Shape.Segment(x0, y0, x1, y1, 1f), Painter.Solid(Color.FromHex(0xFFD070)), 0.9f);
                        }
                    }, offset: true);
                }
                foreach (var (x, y, rng) in Spots(6, 24, 10))
                {
                    float R() => (float)rng.NextDouble();
                    float r = 3 + R() * 6, turn = R() * 60;
                    Wrapped(y, 10, yy => p.Fill(Shape.Regular(x, yy, r, 5, turn), Painter.Solid(pal.PatchDeep), 0.9f));
                }
                break;
            default:
                foreach (var (x, y, rng) in Spots(7, 12, 80))
                {
                    float R() => (float)rng.NextDouble();
                    float r = 16 + R() * 22;
                    Wrapped(y, r * 2, yy =>
                    {
                        var puff = Shape.Circle(x, yy, r).Union(Shape.Circle(x - r * 1.1f, yy + r * 0.35f, r * 0.7f)).Union(Shape.Circle(x + r * 1.1f, yy + r * 0.3f, r * 0.75f));
                        p.Fill(puff, Painter.Solid(Color.White), 0.45f, 8f);
                    });
                }
                foreach (var (x, y, rng) in Spots(8, 30, 8))
                {
                    float R() => (float)rng.NextDouble();
                    float s = 2 + R() * 3;
                    Wrapped(y, 8, yy => p.Add(Shape.Star(x, yy, s, s * 0.4f, 4), Painter.Solid(Color.FromHex(0xFFF6C0)), 0.9f, 1.5f));
                }
                break;
        }
    }
}
