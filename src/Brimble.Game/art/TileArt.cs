/*
 * Draws the board's tiles, cell shadow and backdrops in code instead of loading pictures. Each
 * public method makes its own Painter, lays shapes on it from back to front and ends with
 * ToSprite, so the order of the calls decides what covers what. Backdrop paints a gradient and two
 * glows from its palette row, then hands the same painter to one private scene method, which adds
 * its details on top. Scattered details take place, size and strength from Hash with fixed seeds,
 * so changing a seed or a loop index rearranges the picture.
 */
using Brimble.Platform;
using static Brimble.Game.Art.ArtMath;

namespace Brimble.Game.Art;

/// <summary>The dark velvet checkerboard, the shadow under the board and the backdrops behind it.</summary>
internal static class TileArt
{
    private const int S = 128;
    /// <summary>
    /// Must equal the number of rows in Palettes, which Backdrop indexes without a check of its
    /// own.
    /// </summary>
    public const int BackdropCount = 4;

    /// <summary>One checkerboard tile: deep violet velvet with a faint sheen and a hairline bevel.</summary>
    public static Sprite Caro(bool odd)
    {
        var p = new Painter(S, S);
        var top = odd ? Hex(0x30286A) : Hex(0x241D52);
        var bottom = odd ? Hex(0x272058) : Hex(0x1C1642);
        // Seeds 7 and 8 go to the odd tile, 11 and 12 to the even one, so that neighbouring tiles
        // do not share a grain.
        var seed = odd ? 7 : 11;
        Brush velvet = (x, y) =>
        {
            var c = Color.Lerp(top, bottom, y / S);
            var n = Noise(x, y, 5f, seed) * 0.6f + Noise(x, y, 17f, seed + 1) * 0.4f;
            // The weights 0.6 and 0.4 add up to 1, so n keeps the range of Noise. The share of
            // black is 0.04 at n = 0.5 and 0.12 at n = 1.
            return Color.Lerp(c, Color.Black, (n - 0.5f) * 0.16f + 0.04f);
        };
        p.Fill(Shape.RoundRect(0, 0, S, S, 0), velvet);
        p.Overlay(Shape.Circle(S * 0.42f, S * 0.36f, S * 0.62f),
            Painter.Radial(S * 0.42f, S * 0.36f, S * 0.62f, Hex(0xB9A6FF, 0.10f), Hex(0xB9A6FF, 0f)), 1f, 2f);
        // hairline bevel: lit from the top left
        p.Fill(Shape.RoundRect(0, 0, S, 1.5f, 0), Painter.Solid(Hex(0xFFFFFF, 0.07f)));
        p.Fill(Shape.RoundRect(0, 0, 1.5f, S, 0), Painter.Solid(Hex(0xFFFFFF, 0.05f)));
        p.Fill(Shape.RoundRect(0, S - 1.5f, S, 1.5f, 0), Painter.Solid(Hex(0x000000, 0.22f)));
        p.Fill(Shape.RoundRect(S - 1.5f, 0, 1.5f, S, 0), Painter.Solid(Hex(0x000000, 0.16f)));
        return p.ToSprite(odd ? "board-caro-odd" : "board-caro-even", BoardArt.PixelsPerUnit);
    }

    /// <summary>The soft shadow one cell casts onto the backdrop, reaching past the frame.</summary>
    public static Sprite Shadow()
    {
        const int size = 224;
        var p = new Painter(size, size);
        var reach = 36f;
        // The body is 224 - 2 * 36 = 152 pixels wide against 128 for a tile at the same scale. It
        // sits 6 pixels low, which leaves 42 pixels free above and 30 below for the soft edge.
        p.Fill(Shape.RoundRect(reach, reach + 6, size - 2 * reach, size - 2 * reach, 24), Painter.Solid(Hex(0x05030C)), 0.55f, 44f);
        return p.ToSprite("board-shadow", BoardArt.PixelsPerUnit);
    }

    /// <summary>
    /// The row order must match the switch in Backdrop, as one index picks both colours and scene.
    /// </summary>
    private static readonly (uint Top, uint Bottom, uint Glow, uint Glow2)[] Palettes =
    {
        (0x2A1858, 0x0B0820, 0x7E4BD6, 0x3C7BE0), // amethyst night
        (0x0C3A55, 0x03111F, 0x2FC4C9, 0x3A6BE0), // deep lagoon
        (0x46123E, 0x130616, 0xE0559E, 0x7A3FD0), // rose garden
        (0x1A2250, 0x07081A, 0x4566D8, 0xE0A040), // golden dusk
    };

    /// <summary>
    /// A backdrop covering the whole view, one of four scenes, each its own: an amethyst night with rays of light
    /// and sparkles, a deep lagoon with rising bubbles and rippling light, a rose garden of soft blooms and petals,
    /// a golden dusk with a crescent moon over jewel mountains.
    /// </summary>
    public static Sprite Backdrop(int index)
    {
        const int w = 270, h = 450; // 9 x 15 world units
        // An index outside 0 to 3 throws here, so the default case of the switch below is reached
        // only by 0.
        var (topHex, bottomHex, glowHex, glow2Hex) = Palettes[index];
        var p = new Painter(w, h);
        Color top = Hex(topHex), bottom = Hex(bottomHex);
        p.Fill(Shape.RoundRect(0, 0, w, h, 0), (x, y) =>
        {
            // The exponent below 1 brings the bottom colour in early: halfway down the mix is
            // already about 0.57.
            var c = Color.Lerp(top, bottom, MathF.Pow(y / h, 0.8f));
            return Color.Lerp(c, Color.Black, (Noise(x, y, 9f, 3 + index) - 0.5f) * 0.08f);
        });
        // Both glows fade to zero alpha at their own radius, so no rim shows, and they lie beneath
        // the scene's details.
        p.Fill(Shape.Circle(w * 0.22f, h * 0.2f, 170), Painter.Radial(w * 0.22f, h * 0.2f, 170, Hex(glowHex, 0.42f), Hex(glowHex, 0f)), 1f, 2f);
        p.Fill(Shape.Circle(w * 0.85f, h * 0.78f, 190), Painter.Radial(w * 0.85f, h * 0.78f, 190, Hex(glow2Hex, 0.32f), Hex(glow2Hex, 0f)), 1f, 2f);
        switch (index)
        {
            case 1: Lagoon(p, w, h); break;
            case 2: Garden(p, w, h); break;
            case 3: Dusk(p, w, h); break;
            default: Night(p, w, h); break;
        }
        // 270 / 9 gives 30 pixels per unit, which also makes the height 450 / 30 = 15 units.
        return p.ToSprite($"play-backdrop-{index}", w / 9f);
    }

    /// <summary>
    /// Places sparkles in the top maxY share of the picture. The second argument of Hash differs
    /// for x, y, size and alpha, so these do not follow one another.
    /// </summary>
    private static void Sparkles(Painter p, int w, int h, int count, int seed, uint tint, float maxY = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Hash(i, 1, seed) * w;
            var y = Hash(i, 2, seed) * h * maxY;
            var r = 0.6f + Hash(i, 3, seed) * 1.6f;
            var a = 0.25f + Hash(i, 4, seed) * 0.55f;
            p.Fill(Shape.Circle(x, y, r * 2.6f), Painter.Radial(x, y, r * 2.6f, Hex(tint, a * 0.5f), Hex(tint, 0f)), 1f, 2f);
            p.Fill(Shape.Circle(x, y, r * 0.6f), Painter.Solid(Hex(0xFFFFFF, a)));
            // Only large sparkles get the four-pointed star: r passes 1.7 when its Hash is above
            // 0.6875.
            if (r > 1.7f) p.Fill(Shape.Star(x, y, r * 4.2f, r * 0.45f, 4), Painter.Solid(Hex(0xFFFFFF, a * 0.6f)));
        }
    }

    /// <summary>Faint diagonal rays from the top left and a scatter of sparkles.</summary>
    private static void Night(Painter p, int w, int h)
    {
        for (var i = 0; i < 4; i++)
        {
            var x0 = -40 + i * 70f;
            // Each ray widens from 26 pixels at the top to 60 at the bottom. The corners run
            // around the outline; swapping the last two would make its sides cross.
            p.Fill(Shape.Polygon(new(x0, 0), new(x0 + 26, 0), new(x0 + 210, h), new(x0 + 150, h)),
                Painter.Linear(0, 0, Hex(0xFFFFFF, 0.05f), 0, h, Hex(0xFFFFFF, 0f)), 1f, 6f);
        }
        Sparkles(p, w, h, 46, 90, 0xDCD2FF);
    }

    /// <summary>Ripples of light near the surface and bubbles rising from the deep.</summary>
    private static void Lagoon(Painter p, int w, int h)
    {
        for (var band = 0; band < 5; band++)
        {
            var y0 = 14f + band * 22f;
            var amp = 5f + band;
            var phase = band * 1.3f;
            // The value is the vertical distance to a double sine curve less 1.6, negative inside
            // a ribbon 3.2 pixels tall. The box must hold the whole ribbon: beyond amp it needs
            // 1.5 + 1.6 = 3.1 pixels and has 4.
            var wave = new Shape((x, y) => MathF.Abs(y - (y0 + MathF.Sin(x / 23f + phase) * amp + MathF.Sin(x / 9f + phase * 2f) * 1.5f)) - 1.6f,
                0, y0 - amp - 4, w, y0 + amp + 4);
            // Alpha falls from 0.16 to 0.06 over the five bands; it would turn negative from band
            // 7 on.
            p.Add(wave, Painter.Solid(Hex(0x9FF6F0, 0.16f - band * 0.025f)), 1f, 2.5f);
        }
        p.Add(Shape.Ellipse(w * 0.55f, -10, w * 0.7f, 70), Painter.Radial(w * 0.55f, -10, w * 0.7f, Hex(0x7FF0E8, 0.25f), Hex(0x7FF0E8, 0f)), 1f, 4f);
        for (var i = 0; i < 40; i++)
        {
            var x = Hash(i, 5, 31) * w;
            var y = h * (0.25f + Hash(i, 6, 31) * 0.75f);
            // Multiplying two hashes makes small bubbles common and big ones rare: 0.5 and 0.5
            // give 3.75, not 6.
            var r = 1.5f + Hash(i, 7, 31) * Hash(i, 8, 31) * 9f;
            var a = 0.25f + Hash(i, 9, 31) * 0.4f;
            p.Fill(Shape.Circle(x, y, r).Outline(MathF.Max(0.8f, r * 0.16f)), Painter.Solid(Hex(0xBFFCFF, a)));
            // Clear in the middle and tinted towards the rim, so the bubble looks hollow.
            p.Add(Shape.Circle(x, y, r), Painter.Radial(x, y, r, Hex(0x40D0E0, 0f), Hex(0x40D0E0, a * 0.3f)));
            p.Fill(Shape.Circle(x - r * 0.38f, y - r * 0.4f, r * 0.22f), Painter.Solid(Hex(0xFFFFFF, a + 0.2f)));
        }
    }

    /// <summary>Large soft blooms of light and drifting petals.</summary>
    private static void Garden(Painter p, int w, int h)
    {
        uint[] tints = { 0xFF7AC0, 0xC46BFF, 0xFFB0D8, 0xFF5E8A };
        for (var i = 0; i < 18; i++)
        {
            var x = Hash(i, 11, 57) * w;
            var y = Hash(i, 12, 57) * h;
            var r = 10f + Hash(i, 13, 57) * 26f;
            var tint = tints[i % tints.Length];
            var a = 0.1f + Hash(i, 14, 57) * 0.14f;
            p.Add(Shape.Circle(x, y, r), Painter.Radial(x, y, r, Hex(tint, a), Hex(tint, a * 0.6f)), 1f, 2.5f);
            p.Add(Shape.Circle(x, y, r).Outline(1.2f), Painter.Solid(Hex(tint, a * 1.4f)), 1f, 1.5f);
        }
        for (var i = 0; i < 26; i++)
        {
            var x = Hash(i, 15, 58) * w;
            var y = Hash(i, 16, 58) * h;
            var len = 4f + Hash(i, 17, 58) * 5f;
            // Half a turn is enough, since an ellipse looks the same after 180 degrees.
            var turn = Hash(i, 18, 58) * 180f;
            var petal = ArtMath.TurnedEllipse(x, y, len, len * 0.42f, turn);
            p.Fill(petal, Painter.Linear(x - len, y, Hex(0xFFD0E6, 0.75f), x + len, y, Hex(0xE0407A, 0.55f)));
        }
        Sparkles(p, w, h, 18, 59, 0xFFD6EC);
    }

    /// <summary>A crescent moon and stars above a ridge of jewel mountains lit gold from behind.</summary>
    private static void Dusk(Painter p, int w, int h)
    {
        // Drawn first so that moon and ridges cover the stars. The 0.7 ends them at y = 315, above
        // the highest possible far peak at 387 - 60 = 327.
        Sparkles(p, w, h, 54, 77, 0xFFF0C8, 0.7f);
        float mx = w * 0.76f, my = h * 0.12f, mr = 22f;
        p.Add(Shape.Circle(mx, my, mr * 3.2f), Painter.Radial(mx, my, mr * 3.2f, Hex(0xFFE9A0, 0.35f), Hex(0xFFE9A0, 0f)), 1f, 3f);
        // The cutting circle is shifted up and right far enough to break through the moon's edge,
        // leaving the crescent thickest at the lower left.
        var moon = Shape.Circle(mx, my, mr).Subtract(Shape.Circle(mx + mr * 0.45f, my - mr * 0.25f, mr * 0.85f));
        p.Fill(moon, Painter.Linear(mx - mr, my - mr, Hex(0xFFF6D8), mx + mr, my + mr, Hex(0xF0C060)));
        p.Add(Shape.RoundRect(0, h * 0.7f, w, h * 0.3f, 0), Painter.Linear(0, h * 0.7f, Hex(0xE0A040, 0f), 0, h * 0.84f, Hex(0xE0A040, 0.3f)), 1f, 2f);
        // Two ridges of faceted peaks, the far one lighter.
        foreach (var (baseY, peak, seed, fill, rim) in new[] { (h * 0.86f, 60f, 81, 0x2A2458u, 0xFFD070u), (h * 0.93f, 44f, 82, 0x140F30u, 0xFFB347u) })
        {
            // The outline starts and ends 4 pixels outside the picture, which keeps its closing
            // edges out of sight.
            var pts = new List<System.Numerics.Vector2> { new(-4, h + 4) };
            for (var i = 0; i <= 9; i++)
            {
                var x = i * w / 9f;
                // Even points are peaks, odd ones valleys. With a Hash of 0.5 the far ridge has a
                // peak at 387 - 43.5 = 343.5 and a valley at 387 - 4.5 = 382.5.
                var y = baseY - (i % 2 == 0 ? peak * (0.45f + Hash(i, 1, seed) * 0.55f) : peak * 0.15f * Hash(i, 2, seed));
                pts.Add(new(x, y));
            }
            pts.Add(new(w + 4, h + 4));
            var ridge = Shape.Polygon(pts.ToArray());
            p.Fill(ridge, Painter.Linear(0, baseY - peak, Hex(fill), 0, h, Hex(0x05040E)));
            // The cut at baseY - 4 keeps the gold rim on the slopes and off the ridge's lower
            // outline.
            p.Add(ridge.Outline(1.4f).Intersect(Shape.RoundRect(0, 0, w, baseY - 4, 0)), Painter.Solid(Hex(rim, 0.55f)), 1f, 1.5f);
        }
    }
}
