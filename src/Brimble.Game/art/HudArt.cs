using System.Collections.Concurrent;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pictures of the play display, drawn at twice the design size: the glass plate behind the top display, the
/// time bar (trough, glossy fill, the clock that rides on it and the red low-time glow), the energy bar with its
/// lightning bolt, and the pause pictogram. Give an interface image its design size, not the sprite's pixel size.
/// </summary>
public static class HudArt
{
    /// <summary>Sprite pixels per design pixel.</summary>
    public const int K = 2;

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Sprite Cached(string key, Func<Sprite> draw) =>
        Cache.GetOrAdd(key, _ => Sprite.Later(draw)); // painted when first shown

    /// <summary>Deep violet glass with a gold lower edge, for the top display (w × h design pixels).</summary>
    public static Sprite TopPlate(int w, int h) => Cached($"hud-plate-{w}x{h}", () =>
    {
        var p = new Painter(w * K, h * K);
        float pw = w * K, ph = h * K;
        var plate = Shape.RoundRect(-40 * K, -40 * K, pw + 80 * K, ph + 40 * K - 6 * K, 34 * K);
        p.Fill(plate, Painter.Linear(0, 0, Color.FromHex(0x1B0B46, 0.96f), 0, ph, Color.FromHex(0x3A1C86, 0.92f)));
        p.Overlay(Shape.RoundRect(0, 0, pw, ph * 0.45f, 0), Painter.Solid(Color.White), 0.05f);
        p.Fill(Shape.RoundRect(-40 * K, ph - 8 * K, pw + 80 * K, 4 * K, 2 * K), Painter.Linear(0, 0, Color.FromHex(0xB86E08), pw / 2, 0, Color.FromHex(0xFFF1B0)));
        p.Fill(Shape.RoundRect(-40 * K, ph - 4.5f * K, pw + 80 * K, 1.5f * K, 0.7f * K), Painter.Solid(Color.FromHex(0x5A2A00)), 0.8f);
        p.Under(plate.Offset(0, 4 * K), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 6 * K);
        return p.ToSprite($"hud-plate-{w}x{h}", 100f);
    });

    /// <summary>The dark trough a bar fills (w × h design pixels, drawn with a 4 pixel margin all round), framed in gold.</summary>
    public static Sprite Trough(int w, int h) => Cached($"hud-trough-{w}x{h}", () =>
    {
        const int pad = 4;
        var p = new Painter((w + 2 * pad) * K, (h + 2 * pad) * K);
        float x = pad * K, y = pad * K, bw = w * K, bh = h * K, r = bh / 2f;
        var rim = Shape.RoundRect(x, y, bw, bh, r);
        p.Fill(rim.Offset(0, 2 * K), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 3 * K);
        p.Fill(rim, Painter.Linear(0, y, Color.FromHex(0xFFF1B0), 0, y + bh, Color.FromHex(0xB86E08)));
        var well = Shape.RoundRect(x + 3 * K, y + 3 * K, bw - 6 * K, bh - 6 * K, r - 3 * K);
        p.Fill(well, Painter.Linear(0, y, Color.FromHex(0x0A0420), 0, y + bh, Color.FromHex(0x2A145C)));
        p.Overlay(well.Outline(4 * K).Offset(0, 2 * K), Painter.Solid(Color.Black), 0.5f, 3 * K);
        return p.ToSprite($"hud-trough-{w}x{h}", 100f);
    });

    /// <summary>A glossy capsule that fills a trough of the same size (w × h, no margin); cropped from the left by the bar's fill.</summary>
    public static Sprite Fill(int w, int h, uint light, uint dark) => Cached($"hud-fill-{w}x{h}-{light:X6}-{dark:X6}", () =>
    {
        var p = new Painter(w * K, h * K);
        float x = 3 * K, y = 3 * K, bw = (w - 6) * K, bh = (h - 6) * K, r = bh / 2f;
        var body = Shape.RoundRect(x, y, bw, bh, r);
        p.Fill(body, Painter.Linear(0, y, Color.FromHex(light), 0, y + bh, Color.FromHex(dark)));
        p.Overlay(Shape.RoundRect(x + r * 0.6f, y + bh * 0.12f, bw - r * 1.2f, bh * 0.34f, bh * 0.17f),
            Painter.Linear(0, y, Color.White, 0, y + bh * 0.5f, Color.White.WithAlpha(0.1f)), 0.7f, 1.5f * K);
        // Faint diagonal stripes make the fill read as moving liquid.
        for (var sx = x - bh; sx < x + bw; sx += 14 * K)
            p.Overlay(Shape.Polygon(new Vector2(sx, y + bh), new Vector2(sx + 6 * K, y + bh), new Vector2(sx + 6 * K + bh, y), new Vector2(sx + bh, y)),
                Painter.Solid(Color.White), 0.1f);
        p.Fill(body.Outline(1 * K), Painter.Solid(Color.FromHex(dark)), 0.6f);
        return p.ToSprite($"hud-fill-{w}x{h}-{light:X6}", 100f);
    });

    /// <summary>The alarm clock that rides on the time bar (d design pixels).</summary>
    public static Sprite ClockKnob(int d) => Cached($"hud-clock-{d}", () =>
    {
        var p = new Painter(d * K, d * K);
        var c = d * K / 2f;
        p.Add(Shape.Circle(c, c, c - 1), Painter.Radial(c, c, c, Color.FromHex(0xFFE070, 0.7f), Color.FromHex(0xFFB020, 0f)), 1f, 2f);
        MarkerArt.ClockFace(p, c, c + 3 * K, c * 0.62f);
        return p.ToSprite($"hud-clock-{d}", 100f);
    });

    /// <summary>A gold star that rides on the classic stage bar (d design pixels).</summary>
    public static Sprite StarKnob(int d) => Cached($"hud-star-{d}", () =>
    {
        var p = new Painter(d * K, d * K);
        var c = d * K / 2f;
        p.Add(Shape.Circle(c, c, c - 1), Painter.Radial(c, c, c, Color.FromHex(0xFFE070, 0.7f), Color.FromHex(0xFFB020, 0f)), 1f, 2f);
        BurstPainter.GoldStar(p, c, c + 1 * K, c * 0.7f, 0f);
        return p.ToSprite($"hud-star-{d}", 100f);
    });

    /// <summary>The low-time warning: a red glow around a bar of w × h design pixels.</summary>
    public static Sprite WarnGlow(int w, int h) => Cached($"hud-warn-{w}x{h}", () =>
    {
        const int pad = 16;
        var p = new Painter((w + 2 * pad) * K, (h + 2 * pad) * K);
        float x = pad * K, y = pad * K, bw = w * K, bh = h * K;
        var bar = Shape.RoundRect(x, y, bw, bh, bh / 2f);
        p.Add(bar.Grow(6 * K), Painter.Solid(Color.FromHex(0xFF2030)), 0.9f, 12 * K);
        p.Fill(bar.Grow(1 * K).Outline(3 * K), Painter.Solid(Color.FromHex(0xFF4A50)), 1f, 1.5f * K);
        p.Fill(Shape.RoundRect(x + 3 * K, y + 3 * K, bw - 6 * K, bh - 6 * K, bh / 2f - 3 * K), Painter.Solid(Color.FromHex(0xFF2030)), 0.28f);
        return p.ToSprite($"hud-warn-{w}x{h}", 100f);
    });

    /// <summary>Two rounded bars: the pause pictogram (s design pixels).</summary>
    public static Sprite PauseGlyph(int s) => Cached($"hud-pause-{s}", () =>
    {
        var p = new Painter(s * K, s * K);
        float ps = s * K, bw = ps * 0.2f, bh = ps * 0.56f, top = (ps - bh) / 2f;
        var bars = Shape.RoundRect(ps * 0.26f, top, bw, bh, bw * 0.35f).Union(Shape.RoundRect(ps * 0.54f, top, bw, bh, bw * 0.35f));
        p.Fill(bars.Offset(0, 2 * K), Painter.Solid(Color.FromHex(0x0E3F8C, 0.7f)), 1f, 2 * K);
        p.Fill(bars.Grow(1.2f * K), Painter.Solid(Color.FromHex(0x0E3F8C)));
        p.Fill(bars, Painter.Linear(0, top, Color.White, 0, top + bh, Color.FromHex(0xDCE8F6)));
        return p.ToSprite($"hud-pause-{s}", 100f);
    });

    /// <summary>A yellow lightning bolt with a glow (s design pixels).</summary>
    public static Sprite Bolt(int s) => Cached($"hud-bolt-{s}", () =>
    {
        var p = new Painter(s * K, s * K);
        var ps = s * K;
        var bolt = Shape.Polygon(
            new Vector2(ps * 0.60f, ps * 0.06f), new Vector2(ps * 0.24f, ps * 0.56f), new Vector2(ps * 0.47f, ps * 0.56f),
            new Vector2(ps * 0.36f, ps * 0.94f), new Vector2(ps * 0.78f, ps * 0.40f), new Vector2(ps * 0.54f, ps * 0.40f));
        p.Add(bolt.Grow(3 * K), Painter.Solid(Color.FromHex(0x9AD8FF)), 0.7f, 6 * K);
        p.Fill(bolt.Grow(1.5f * K), Painter.Solid(Color.FromHex(0x5A3000)));
        p.Fill(bolt, Painter.Linear(0, ps * 0.1f, Color.FromHex(0xFFFBD0), 0, ps * 0.9f, Color.FromHex(0xFFB000)));
        return p.ToSprite($"hud-bolt-{s}", 100f);
    });
}
