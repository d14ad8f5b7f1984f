using System.Collections.Concurrent;
using Brimble.Platform;
using static Brimble.Game.Art.ArtMath;

namespace Brimble.Game.Art;

/// <summary>The look of a menu screen's backdrop: its gradient, its two glows and the tint of its sparkles.</summary>
public enum ShellBackdrop { Home, Info, Splash, Loading }

/// <summary>
/// The pictures of the start-up, home and information screens: full-screen backdrops (painted at half the design
/// size, as they hold only soft light), the glow behind the title, a gem-studded title plate and the light rays of
/// the splash. Each is painted once, when first shown.
/// </summary>
public static class ShellArt
{
    /// <summary>Sprite pixels per design pixel for the crisp pieces.</summary>
    public const int K = 2;

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Sprite Cached(string key, Func<Sprite> draw) =>
        Cache.GetOrAdd(key, _ => Sprite.Later(draw)); // painted when first shown

    private static readonly Dictionary<ShellBackdrop, (uint Top, uint Bottom, uint Glow, uint Glow2, uint Spark)> Palettes = new()
    {
        [ShellBackdrop.Home] = (0x4A1F9E, 0x0E0528, 0xB57BFF, 0x3FA0FF, 0xFFE9B0),
        [ShellBackdrop.Info] = (0x123F73, 0x060E26, 0x39C4E8, 0x8A5BFF, 0xCFF6FF),
        [ShellBackdrop.Splash] = (0x1C0B3E, 0x05020F, 0x8E4FE8, 0x2B3FB8, 0xFFFFFF),
        [ShellBackdrop.Loading] = (0x3A1785, 0x0B0420, 0xFF9EE0, 0x5B7BFF, 0xFFF0C0),
    };

    /// <summary>A full-screen backdrop (shown at the design's 480 × 800 plus a margin).</summary>
    public static Sprite Backdrop(ShellBackdrop kind) => Cached($"backdrop-{kind}", () =>
    {
        const int w = 260, h = 420;
        var (topHex, bottomHex, glowHex, glow2Hex, sparkHex) = Palettes[kind];
        var seed = 40 + (int)kind * 7;
        var p = new Painter(w, h);
        Color top = Hex(topHex), bottom = Hex(bottomHex);
        p.Fill(Shape.RoundRect(-2, -2, w + 4, h + 4, 0), (x, y) =>
        {
            var c = Color.Lerp(top, bottom, MathF.Pow(y / h, 0.9f));
            return Color.Lerp(c, Color.Black, (Noise(x, y, 11f, seed) - 0.5f) * 0.07f);
        });
        p.Add(Shape.Circle(w * 0.5f, h * 0.24f, 170), Painter.Radial(w * 0.5f, h * 0.24f, 170, Hex(glowHex, 0.45f), Hex(glowHex, 0f)), 1f, 2f);
        p.Add(Shape.Circle(w * 0.12f, h * 0.86f, 150), Painter.Radial(w * 0.12f, h * 0.86f, 150, Hex(glow2Hex, 0.28f), Hex(glow2Hex, 0f)), 1f, 2f);
        p.Add(Shape.Circle(w * 0.95f, h * 0.62f, 120), Painter.Radial(w * 0.95f, h * 0.62f, 120, Hex(glowHex, 0.18f), Hex(glowHex, 0f)), 1f, 2f);

        // A faint lattice of diamonds, like facets catching the light, fading towards the bottom.
        for (var gy = 8f; gy < h; gy += 26f)
        for (var gx = 6f + ((int)(gy / 26f) % 2) * 13f; gx < w; gx += 26f)
            p.Overlay(Shape.Regular(gx, gy, 3.2f, 4), Painter.Solid(Color.White), 0.05f * (1f - gy / h));

        // Soft rays from the top centre.
        for (var i = 0; i < 7; i++)
        {
            var a = (-60f + i * 20f) * MathF.PI / 180f;
            float ox = w * 0.5f, oy = -30f, len = h * 1.1f;
            var spread = 0.07f;
            p.Add(Shape.Polygon(new(ox, oy), new(ox + MathF.Sin(a - spread) * len, oy + MathF.Cos(a - spread) * len),
                    new(ox + MathF.Sin(a + spread) * len, oy + MathF.Cos(a + spread) * len)),
                Painter.Linear(0, 0, Hex(sparkHex, 0.07f), 0, h, Hex(sparkHex, 0f)), 1f, 4f);
        }

        for (var i = 0; i < 60; i++)
        {
            var x = Hash(i, 1, seed) * w;
            var y = Hash(i, 2, seed) * h;
            var r = 0.4f + Hash(i, 3, seed) * 1.3f;
            var a = 0.25f + Hash(i, 4, seed) * 0.6f;
            p.Add(Shape.Circle(x, y, r * 3f), Painter.Radial(x, y, r * 3f, Hex(sparkHex, a * 0.45f), Hex(sparkHex, 0f)), 1f, 2f);
            p.Fill(Shape.Circle(x, y, r * 0.55f), Painter.Solid(Hex(0xFFFFFF, a)));
            if (r > 1.45f) p.Add(Shape.Star(x, y, r * 4f, r * 0.4f, 4), Painter.Solid(Hex(sparkHex, a * 0.55f)));
        }
        // Darken the very bottom so buttons there read well.
        p.Overlay(Shape.RoundRect(-2, h * 0.7f, w + 4, h * 0.32f, 0), Painter.Linear(0, h * 0.7f, Hex(0x000000, 0f), 0, h, Hex(0x000000, 0.35f)));
        return p.ToSprite($"shell-backdrop-{kind}", 100f);
    });

    /// <summary>A warm glow behind a title or a jewel (s design pixels).</summary>
    public static Sprite TitleGlow(int s, uint tint) => Cached($"title-glow-{s}-{tint:X6}", () =>
    {
        var n = s; // soft, so one sprite pixel per design pixel is plenty
        var p = new Painter(n, n);
        float c = n / 2f;
        p.Add(Shape.Circle(c, c, c), Painter.Radial(c, c, c, Hex(tint, 0.65f), Hex(tint, 0f)), 1f, 2f);
        return p.ToSprite($"shell-glow-{s}-{tint:X6}", 100f);
    });

    /// <summary>Long thin rays fanning out of the centre, for the splash's jewel (s design pixels).</summary>
    public static Sprite Rays(int s) => Cached($"rays-{s}", () =>
    {
        var p = new Painter(s, s);
        float c = s / 2f;
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            var width = i % 2 == 0 ? 0.09f : 0.05f;
            var len = c * (i % 2 == 0 ? 1f : 0.78f);
            p.Add(Shape.Polygon(new(c, c), new(c + MathF.Cos(a - width) * len, c + MathF.Sin(a - width) * len),
                    new(c + MathF.Cos(a + width) * len, c + MathF.Sin(a + width) * len)),
                Painter.Radial(c, c, len, Hex(0xFFF2C0, 0.5f), Hex(0xFFD070, 0f)), 1f, 3f);
        }
        return p.ToSprite($"shell-rays-{s}", 100f);
    });

    /// <summary>The plate under the game's name: a deep violet band framed in gold with a jewel at each end (w × h design pixels).</summary>
    public static Sprite TitlePlate(int w, int h) => Cached($"title-plate-{w}x{h}", () =>
    {
        const int pad = 10;
        var p = new Painter((w + 2 * pad) * K, (h + 2 * pad) * K);
        float x = pad * K, y = pad * K, pw = w * K, ph = h * K, r = ph * 0.42f;
        var plate = Shape.RoundRect(x, y, pw, ph, r);
        p.Fill(plate.Offset(0, 6 * K), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 9 * K);
        p.Fill(plate, Painter.Linear(0, y, Hex(0xFFF1B0), 0, y + ph, Hex(0xB86E08)));
        var band = Shape.RoundRect(x + 6 * K, y + 6 * K, pw - 12 * K, ph - 12 * K, r - 6 * K);
        p.Fill(band, Painter.Linear(0, y, Hex(0x7A3FD8), 0, y + ph, Hex(0x2A0E6A)));
        p.Overlay(Shape.RoundRect(x + 18 * K, y + 10 * K, pw - 36 * K, ph * 0.34f, ph * 0.17f),
            Painter.Linear(0, y + 10 * K, Color.White, 0, y + ph * 0.5f, Color.White.WithAlpha(0f)), 0.35f, 2 * K);
        p.Fill(band.Outline(1.5f * K), Painter.Solid(Hex(0x1A0840)), 0.9f);
        foreach (var gx in new[] { x + 4 * K, x + pw - 4 * K })
        {
            var gy = y + ph / 2f;
            var gem = Shape.Regular(gx, gy, 15 * K, 4);
            p.Fill(gem.Offset(0, 3 * K), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 3 * K);
            p.Fill(gem.Grow(2 * K), Painter.Linear(0, gy - 17 * K, Hex(0xFFF6D0), 0, gy + 17 * K, Hex(0x9A5A06)));
            p.Fill(gem, Painter.Radial(gx - 4 * K, gy - 5 * K, 18 * K, Hex(0xFF9AC0), Hex(0xB0124A)));
            p.Overlay(Shape.Polygon(new(gx - 9 * K, gy - 2 * K), new(gx, gy - 11 * K), new(gx + 2 * K, gy - 4 * K)), Painter.Solid(Color.White), 0.6f);
        }
        return p.ToSprite($"shell-title-plate-{w}x{h}", 100f);
    });
}
