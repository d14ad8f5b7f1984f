using System.Collections.Concurrent;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pictures of the end of a level, at twice the design size: the big faceted gold star of the win screen and
/// its empty slot, the rays behind the stars, and the spiky bursts behind the combo praise words.
/// </summary>
public static class ResultArt
{
    public const int K = 2;

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Sprite Cached(string key, Func<Sprite> draw) =>
        Cache.GetOrAdd(key, _ => Sprite.Later(draw)); // painted when first shown

    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (36f * i - 90f) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A big gold star (s design pixels): ten bevelled facets, a dark rim, a gloss and a warm glow.</summary>
    public static Sprite GoldStar(int s) => Cached($"result-star-{s}", () =>
    {
        var ps = s * K;
        var p = new Painter(ps, ps);
        float c = ps / 2f, outer = ps * 0.42f, inner = outer * 0.5f;
        var cy = c + ps * 0.02f;
        var pts = StarPoints(c, cy, outer, inner);
        var star = Shape.Polygon(pts).Grow(ps * 0.012f);
        var rimColor = Color.FromHex(0x7A3A00);
        p.Fill(star.Grow(ps * 0.03f), Painter.Solid(rimColor));
        p.Fill(star, Painter.Linear(0, cy - outer, Color.FromHex(0xFFF6B0), 0, cy + outer, Color.FromHex(0xF29A00)));
        // Each point has a lit and a shaded half: the light comes from the upper left.
        var centre = new Vector2(c, cy);
        for (var i = 0; i < 10; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % 10];
            var mid = (a + b) / 2f - centre;
            var lit = Vector2.Dot(Vector2.Normalize(mid), Vector2.Normalize(new Vector2(-0.6f, -0.8f)));
            var tone = lit > 0 ? Color.FromHex(0xFFFCE0) : Color.FromHex(0xB85A00);
            p.Overlay(Shape.Polygon(centre, a, b), Painter.Solid(tone), MathF.Abs(lit) * 0.45f, 0.8f);
        }
        p.Fill(Shape.Polygon(StarPoints(c, cy, outer * 0.36f, inner * 0.36f)), Painter.Radial(c - outer * 0.1f, cy - outer * 0.1f, outer * 0.4f,
            Color.FromHex(0xFFFFF0), Color.FromHex(0xFFD040)), 0.8f);
        p.Overlay(Shape.Ellipse(c - outer * 0.28f, cy - outer * 0.42f, outer * 0.22f, outer * 0.12f).Rotate(-35, c - outer * 0.28f, cy - outer * 0.42f),
            Painter.Solid(Color.White), 0.85f, ps * 0.01f);
        p.Under(star.Grow(ps * 0.05f), Painter.Radial(c, cy, ps * 0.5f, Color.FromHex(0xFFD040, 0.75f), Color.FromHex(0xFF9000, 0f)), 1f, ps * 0.06f);
        return p.ToSprite($"result-star-{s}", 100f);
    });

    /// <summary>The empty place of a star not earned (s design pixels): a dark inset star.</summary>
    public static Sprite StarSlot(int s) => Cached($"result-slot-{s}", () =>
    {
        var ps = s * K;
        var p = new Painter(ps, ps);
        float c = ps / 2f, outer = ps * 0.42f, inner = outer * 0.5f;
        var cy = c + ps * 0.02f;
        var star = Shape.Polygon(StarPoints(c, cy, outer, inner)).Grow(ps * 0.012f);
        p.Fill(star.Grow(ps * 0.03f), Painter.Solid(Color.FromHex(0x8E7AC8, 0.7f)));
        p.Fill(star, Painter.Linear(0, cy - outer, Color.FromHex(0x0E0428), 0, cy + outer, Color.FromHex(0x2C1664)));
        p.Overlay(star.Outline(ps * 0.05f).Offset(0, ps * 0.02f), Painter.Solid(Color.Black), 0.5f, ps * 0.03f);
        return p.ToSprite($"result-slot-{s}", 100f);
    });

    /// <summary>Soft golden rays fanning out from the middle (s design pixels), behind the stars.</summary>
    public static Sprite Rays(int s) => Cached($"result-rays-{s}", () =>
    {
        var ps = s * K;
        var p = new Painter(ps, ps);
        var c = ps / 2f;
        for (var i = 0; i < 16; i++)
        {
            var a0 = (i * 22.5f - 4f) * MathF.PI / 180f;
            var a1 = (i * 22.5f + 4f) * MathF.PI / 180f;
            var ray = Shape.Polygon(new Vector2(c, c), new Vector2(c + c * MathF.Cos(a0), c + c * MathF.Sin(a0)),
                new Vector2(c + c * MathF.Cos(a1), c + c * MathF.Sin(a1)));
            p.Add(ray, Painter.Radial(c, c, c, Color.FromHex(0xFFE9A0, 0.55f), Color.FromHex(0xFFC040, 0f)), 1f, 3 * K);
        }
        p.Add(Shape.Circle(c, c, c * 0.5f), Painter.Radial(c, c, c * 0.5f, Color.FromHex(0xFFF4C0, 0.6f), Color.FromHex(0xFFC040, 0f)), 1f, 4 * K);
        return p.ToSprite($"result-rays-{s}", 100f);
    });

    /// <summary>A spiky burst in two colours behind a praise word (w × h design pixels).</summary>
    public static Sprite Burst(int w, int h, uint light, uint dark) => Cached($"result-burst-{w}x{h}-{light:X6}", () =>
    {
        int pw = w * K, ph = h * K;
        var p = new Painter(pw, ph);
        float cx = pw / 2f, cy = ph / 2f;
        const int points = 18;
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (180f * i / points - 90f) * MathF.PI / 180f;
            var k = i % 2 == 0 ? (i % 4 == 0 ? 1f : 0.9f) : 0.72f;
            pts[i] = new Vector2(cx + cx * 0.96f * k * MathF.Cos(a), cy + cy * 0.94f * k * MathF.Sin(a));
        }
        var burst = Shape.Polygon(pts);
        p.Fill(burst.Offset(0, 4 * K), Painter.Solid(Color.Black.WithAlpha(0.35f)), 1f, 5 * K);
        p.Fill(burst.Grow(2.5f * K), Painter.Solid(Color.FromHex(0xFFF6D0)));
        p.Fill(burst, Painter.Radial(cx, cy * 0.8f, cx, Color.FromHex(light), Color.FromHex(dark)));
        p.Overlay(Shape.Ellipse(cx, cy * 0.55f, cx * 0.6f, cy * 0.28f), Painter.Solid(Color.White), 0.22f, 6 * K);
        p.Fill(burst.Outline(1.4f * K), Painter.Solid(Color.FromHex(dark)), 0.8f);
        return p.ToSprite($"result-burst-{w}x{h}-{light:X6}", 100f);
    });
}
