using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>Light effects: rings, blasts, bursts of stars, glows, flashes, sparkles and the flying spark.
/// Most are white so a renderer's colour tints them.</summary>
internal static class BurstPainter
{
    private static readonly Color Yellow = Color.FromHex(0xFFE45A);
    private static readonly Color Orange = Color.FromHex(0xFF7A1A);

    /// <summary>A thin bright ring with a soft inner glow, to be grown outwards as a jewel breaks.</summary>
    public static Painter BreakRing()
    {
        const int size = 128;
        const float c = size / 2f, r = 52f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c, r), (x, y) =>
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / r;
            return Color.White.WithAlpha(0.45f * d * d * d);
        }, 1f, 2f);
        p.Add(Shape.Circle(c, c, r).Outline(6), Painter.Solid(Color.White), 0.8f, 12f);
        p.Fill(Shape.Circle(c, c, r).Outline(3.5f), Painter.Solid(Color.White), 1f, 1.5f);
        return p;
    }

    /// <summary>A fireball three cells across: a white-hot core, two crowns of flame rays and a shock ring.</summary>
    public static Painter BombBlast()
    {
        const int size = 192;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c, 92), Painter.Radial(c, c, 92, Orange.WithAlpha(0.75f), Orange.WithAlpha(0f)), 1f, 2f);
        p.Add(Shape.Star(c, c, 90, 34, 12), Painter.Radial(c, c, 90, Yellow, Orange.WithAlpha(0f)), 1f, 8f);
        p.Add(Shape.Star(c, c, 70, 26, 12, 15), Painter.Radial(c, c, 70, Color.White, Yellow.WithAlpha(0f)), 0.9f, 6f);
        p.Add(Shape.Circle(c, c, 78).Outline(5), Painter.Solid(Color.White), 0.6f, 8f);
        p.Add(Shape.Circle(c, c, 48), Painter.Radial(c, c, 48, Color.White, Yellow.WithAlpha(0f)), 1f, 4f);
        var rng = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var a = i / 14f * MathF.Tau + (float)rng.NextDouble() * 0.3f;
            var d = 54 + (float)rng.NextDouble() * 28;
            var (s, co) = MathF.SinCos(a);
            var r = 2.5f + (float)rng.NextDouble() * 3f;
            p.Add(Shape.Circle(c + co * d, c + s * d, r), Painter.Solid(Yellow), 1f, 2f);
        }
        return p;
    }

    /// <summary>Small golden stars thrown out in a ring round a glint, left where a jewel broke.</summary>
    public static Painter StarBurst()
    {
        const int size = 128;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c, 30), Painter.Radial(c, c, 30, Color.FromHex(0xFFF0A0, 0.7f), Color.FromHex(0xFFD040, 0f)), 1f, 2f);
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60 - 90 + (i % 2) * 14) * MathF.PI / 180f;
            var d = i % 2 == 0 ? 44f : 34f;
            var r = i % 2 == 0 ? 14f : 10f;
            var (s, co) = MathF.SinCos(a);
            GoldStar(p, c + co * d, c + s * d, r, i * 17f);
        }
        GemPainter.Twinkle(p, c, c, 18f);
        return p;
    }

    /// <summary>A five-pointed gold star with a bright upper half and a glow.</summary>
    public static void GoldStar(Painter p, float x, float y, float r, float rotation)
    {
        var star = Shape.Star(x, y, r, r * 0.45f, 5, rotation);
        p.Add(star.Grow(2), Painter.Solid(Color.FromHex(0xFFC020)), 0.6f, r * 0.8f);
        p.Fill(star.Grow(1.2f), Painter.Solid(Color.FromHex(0x8A4A00)), 1f, 1.2f);
        p.Fill(star, Painter.Linear(x, y - r, Color.FromHex(0xFFFBD0), x, y + r, Color.FromHex(0xFFB000)));
        p.Overlay(Shape.Circle(x - r * 0.2f, y - r * 0.3f, r * 0.3f), Painter.Solid(Color.White), 0.7f, r * 0.3f);
    }

    /// <summary>A soft halo brightest at the jewel's edge, fading out beyond the cell.</summary>
    public static Painter Glow()
    {
        const int size = 160;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Fill(Shape.Circle(c, c, 79), (x, y) =>
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            var a = d < 50 ? 0.3f + 0.7f * d / 50f * (d / 50f) : MathF.Pow(MathF.Max(0f, 1f - (d - 50f) / 29f), 2f);
            return Color.White.WithAlpha(a * 0.9f);
        }, 1f, 2f);
        return p;
    }

    /// <summary>A white flash: a burst of light with long cross rays.</summary>
    public static Painter Flash()
    {
        const int size = 160;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c, 60), Painter.Radial(c, c, 60, Color.White, Color.White.WithAlpha(0f)), 1f, 2f);
        p.Add(Shape.Star(c, c, 78, 5, 4), Painter.Radial(c, c, 78, Color.White, Color.White.WithAlpha(0.1f)), 1f, 3f);
        p.Add(Shape.Star(c, c, 52, 4, 4, 45), Painter.Radial(c, c, 52, Color.White, Color.White.WithAlpha(0.1f)), 0.8f, 3f);
        p.Add(Shape.Circle(c, c, 20), Painter.Solid(Color.White), 1f, 10f);
        return p;
    }

    /// <summary>A four-pointed twinkle in a small glow.</summary>
    public static Painter Sparkle(int size, Color glow)
    {
        var c = size / 2f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c, c - 1), Painter.Radial(c, c, c - 1, glow.WithAlpha(0.8f), glow.WithAlpha(0f)), 1f, 2f);
        p.Add(Shape.Star(c, c, c - 2, (c - 2) * 0.14f, 4), Painter.Solid(Color.White), 1f, 1.5f);
        p.Add(Shape.Star(c, c, (c - 2) * 0.55f, (c - 2) * 0.1f, 4, 45), Painter.Solid(Color.White), 0.8f, 1.5f);
        p.Add(Shape.Circle(c, c, c * 0.16f), Painter.Solid(Color.White), 1f, 2f);
        return p;
    }

    /// <summary>A spark flying to the right: a hot round head with a tapering tail behind it.</summary>
    public static Painter Spark()
    {
        const int w = 96, h = 32;
        const float hx = 78f, hy = h / 2f;
        var p = new Painter(w, h);
        var tail = Shape.Polygon(new(4, hy), new(hx, hy - 7), new(hx, hy + 7));
        p.Add(tail.Grow(3), Painter.Linear(4, 0, Yellow.WithAlpha(0f), hx, 0, Yellow.WithAlpha(0.8f)), 1f, 6f);
        p.Add(tail, Painter.Linear(10, 0, Color.White.WithAlpha(0f), hx, 0, Color.White), 1f, 2f);
        p.Add(Shape.Circle(hx, hy, 14), Painter.Radial(hx, hy, 14, Color.FromHex(0xFFF4B0), Yellow.WithAlpha(0f)), 1f, 2f);
        p.Add(Shape.Circle(hx, hy, 6), Painter.Solid(Color.White), 1f, 2f);
        return p;
    }
}
