/*
 * Paints pictures for the house ads by stacking layers on a fresh Painter, commonly a soft shadow
 * first, then a gradient body, a highlight and a rim, and turns the result into a Sprite. The
 * public methods hand a key and a drawing function to Cached, which runs the function on the first
 * request and answers later ones from a shared dictionary. Coordinates are pixels of the method's
 * own canvas, y down, and later layers go over earlier ones, so their order matters. Entries are
 * never removed, so callers share the stored sprites, and every new combination of arguments adds
 * one.
 */
using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>The house ads' pictures, drawn in code once and kept.</summary>
public static class HouseAdSprites
{
    /// <summary>
    /// Guarded by gate. A key has to contain every argument that changes the picture, or two
    /// different pictures would share one entry.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    /// <summary>Jewel colours, the same order as the board's colour codes.</summary>
    public static readonly uint[] GemColours = { 0xE53950, 0xF2A81D, 0x3FC66B, 0x2F8CEB, 0xA24DE0, 0xF2D21D, 0x35C4C4 };

    /// <summary>
    /// The drawing runs inside the lock, so two threads asking for the same key cannot both paint
    /// it, though a slow drawing also holds up requests for other keys. If make throws, nothing is
    /// stored and the next request tries again.
    /// </summary>
    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(key, out var s)) cache[key] = s = make();
            return s;
        }
    }

    private static Color Hex(uint rgb, float a = 1f) => Color.FromHex(rgb, a);

    /// <summary>
    /// The colour number picks both the fill and the outline, so jewels differ by shape as well as
    /// hue: 0 to 6 give 4, 5, 6, 7, 4, 5 and 6 corners. The key holds the unwrapped number because
    /// 7 reuses the first fill but has 7 corners, not 4.
    /// </summary>
    public static Sprite Gem(int colour) => Cached($"gem{colour}", () =>
    {
        // The second remainder brings negative numbers into range: -1 % 7 is -1, plus 7 is 6, the
        // last colour.
        var rgb = GemColours[((colour % GemColours.Length) + GemColours.Length) % GemColours.Length];
        var corners = 4 + colour % 4;
        // Regular puts a corner at the top. Half a step of turn gives even counts a flat top
        // instead: 45 degrees for 4 corners, 30 for 6. Odd counts keep their point up.
        var rot = corners % 2 == 0 ? 180f / corners : 0;
        var p = new Painter(96, 96);
        var body = Hex(rgb);
        var dark = Color.Lerp(body, Color.Black, 0.45f);
        var light = Color.Lerp(body, Color.White, 0.55f);
        // Growing rounds the corners and brings the reach to 41 pixels from the centre, so the
        // shadow, 4 lower, ends by y 95 on the 96-pixel canvas.
        var shape = Shape.Regular(48, 50, 38, corners, rot).Grow(3);
        p.Fill(shape.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(shape, Painter.Linear(30, 10, light, 70, 90, dark));
        // The inner facet uses the same corner count and turn as the body, which keeps its edges
        // parallel to the outline.
        p.Fill(Shape.Regular(48, 50, 21, corners, rot), Painter.Linear(40, 30, light, 56, 70, body), 0.9f);
        p.Overlay(Shape.Ellipse(36, 28, 16, 9), Painter.Solid(Color.White), 0.6f, 4);
        p.Stroke(shape, 2.5f, Painter.Solid(Color.Lerp(dark, Color.Black, 0.3f)), 0.8f);
        return p.ToSprite($"house-gem-{colour}");
    });

    /// <summary>The colour-clearing jewel: a rainbow orb.</summary>
    public static Sprite Magic() => Cached("magic", () =>
    {
        var p = new Painter(112, 112);
        var orb = Shape.Circle(56, 58, 44);
        p.Fill(Shape.Circle(56, 58, 54), Painter.Radial(56, 58, 54, Hex(0xFFFFFF, 0.55f), Hex(0xFFFFFF, 0f)), softness: 6);
        p.Fill(orb.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(orb, (x, y) =>
        {
            // Atan2 runs from -pi to pi, so this maps the full turn to 0..1. Right of the centre
            // gives 0.5, cyan; straight left gives 0 or 1, which Hue treats alike, so no seam
            // shows there.
            var a = MathF.Atan2(y - 58, x - 56) / MathF.Tau + 0.5f;
            return Hue(a);
        });
        p.Overlay(orb, Painter.Radial(56, 58, 44, Hex(0xFFFFFF, 0.95f), Hex(0xFFFFFF, 0f)), 0.8f);
        p.Overlay(Shape.Ellipse(42, 38, 17, 10), Painter.Solid(Color.White), 0.7f, 4);
        p.Stroke(orb, 2.5f, Painter.Solid(Hex(0x3A1650)), 0.7f);
        return p.ToSprite("house-magic");
    });

    /// <summary>
    /// Five points at radius 48 alternate with five notches at 21; growing by 3 blunts the tips.
    /// </summary>
    public static Sprite Star() => Cached("star", () =>
    {
        var p = new Painter(112, 112);
        var star = Shape.Star(56, 60, 48, 21, 5).Grow(3);
        p.Fill(Shape.Circle(56, 58, 54), Painter.Radial(56, 58, 54, Hex(0xFFF3A0, 0.6f), Hex(0xFFF3A0, 0f)), softness: 6);
        p.Fill(star.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(star, Painter.Linear(40, 14, Hex(0xFFF6B0), 70, 100, Hex(0xE98B0C)));
        p.Overlay(Shape.Ellipse(46, 42, 14, 8), Painter.Solid(Color.White), 0.55f, 4);
        p.Stroke(star, 2.5f, Painter.Solid(Hex(0x8A4B05)), 0.8f);
        return p.ToSprite("house-star");
    });

    /// <summary>
    /// The neck goes down before the ball, whose top at y 28 covers the neck's lower part, and the
    /// eight-pointed spark comes last so it lies over the neck.
    /// </summary>
    public static Sprite Bomb() => Cached("bomb", () =>
    {
        var p = new Painter(112, 112);
        var ball = Shape.Circle(54, 64, 36);
        p.Fill(ball.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(Shape.RoundRect(62, 18, 18, 20, 4), Painter.Solid(Hex(0x5A4A40)));
        p.Fill(ball, Painter.Radial(42, 50, 46, Hex(0x6A6A80), Hex(0x14141E)));
        p.Overlay(Shape.Ellipse(42, 50, 12, 7), Painter.Solid(Color.White), 0.5f, 4);
        p.Fill(Shape.Star(80, 16, 15, 6, 8), Painter.Radial(80, 16, 15, Hex(0xFFF6B0), Hex(0xF26A1D)));
        return p.ToSprite("house-bomb");
    });

    /// <summary>A jewel with a lightning bolt across it.</summary>
    public static Sprite Lightning() => Cached("lightning", () =>
    {
        var p = new Painter(112, 112);
        var gem = Shape.RoundRect(14, 16, 84, 84, 22);
        p.Fill(gem.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(gem, Painter.Linear(20, 16, Hex(0xFFD27A), 90, 100, Hex(0xC55A08)));
        // Corners are listed in order around the bolt and the last joins the first. Polygon finds
        // the inside by counting edge crossings, so the notches are fine and the winding direction
        // is free.
        var bolt = Shape.Polygon(new Vector2(62, 20), new Vector2(34, 62), new Vector2(54, 62), new Vector2(44, 96),
                                 new Vector2(78, 50), new Vector2(58, 50), new Vector2(70, 20));
        p.Fill(bolt.Offset(0, 2), Painter.Solid(Hex(0x7A3000, 0.6f)), softness: 3);
        p.Fill(bolt, Painter.Linear(50, 20, Color.White, 60, 96, Hex(0xFFF3A0)));
        p.Overlay(Shape.Ellipse(40, 32, 18, 8), Painter.Solid(Color.White), 0.45f, 4);
        p.Stroke(gem, 2.5f, Painter.Solid(Hex(0x6A2A00)), 0.8f);
        return p.ToSprite("house-lightning");
    });

    /// <summary>
    /// Expects a colour of zero or more; numbers past the table wrap, so 7 takes the first colour
    /// again.
    /// </summary>
    public static Sprite Globe(int colour) => Cached($"globe{colour}", () =>
    {
        var rgb = GemColours[colour % GemColours.Length];
        var p = new Painter(96, 96);
        var c = Shape.Circle(48, 50, 38);
        p.Fill(c.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.3f)), softness: 5);
        p.Fill(c, Painter.Radial(36, 36, 56, Color.Lerp(Hex(rgb), Color.White, 0.5f), Color.Lerp(Hex(rgb), Color.Black, 0.4f)));
        p.Overlay(Shape.Ellipse(58, 58, 18, 10).Union(Shape.Ellipse(34, 62, 10, 14)), Painter.Solid(Color.White), 0.25f, 3);
        p.Overlay(Shape.Ellipse(36, 30, 13, 7), Painter.Solid(Color.White), 0.6f, 4);
        p.Stroke(c, 2f, Painter.Solid(Color.Lerp(Hex(rgb), Color.Black, 0.6f)), 0.8f);
        return p.ToSprite($"house-globe-{colour}");
    });

    /// <summary>A board cell.</summary>
    public static Sprite Tile() => Cached("tile", () =>
    {
        var p = new Painter(64, 64);
        var r = Shape.RoundRect(3, 3, 58, 58, 10);
        p.Fill(r, Painter.Linear(0, 0, Hex(0xFFFFFF, 0.22f), 0, 64, Hex(0xFFFFFF, 0.08f)));
        p.Stroke(r, 2f, Painter.Solid(Hex(0xFFFFFF, 0.35f)));
        return p.ToSprite("house-tile");
    });

    /// <summary>An arrow pointing right; turn the object for other directions.</summary>
    public static Sprite Arrow() => Cached("arrow", () =>
    {
        var p = new Painter(80, 56);
        // The outline is centred on (40, 28), the middle of the canvas, so turning the picture
        // about its middle keeps the arrow in place.
        var arrow = Shape.Polygon(new Vector2(6, 20), new Vector2(44, 20), new Vector2(44, 6), new Vector2(74, 28),
                                  new Vector2(44, 50), new Vector2(44, 36), new Vector2(6, 36)).Grow(1.5f);
        p.Fill(arrow.Offset(0, 2), Painter.Solid(Color.Black.WithAlpha(0.3f)), softness: 3);
        p.Fill(arrow, Painter.Linear(0, 6, Color.White, 0, 50, Hex(0xFFE9A8)));
        return p.ToSprite("house-arrow");
    });

    /// <summary>A round close button with a cross.</summary>
    public static Sprite Close() => Cached("close", () =>
    {
        var p = new Painter(64, 64);
        var c = Shape.Circle(32, 32, 27);
        p.Fill(c.Offset(0, 2), Painter.Solid(Color.Black.WithAlpha(0.4f)), softness: 4);
        p.Fill(c, Painter.Linear(0, 4, Hex(0x4A3A6A), 0, 60, Hex(0x1E1430)));
        p.Stroke(c, 2.5f, Painter.Solid(Hex(0xFFFFFF, 0.85f)));
        // The bar is centred on the origin because Rotated turns about the origin. Only the
        // finished cross is moved to the button's centre; moving the bar first would swing it
        // away.
        var bar = Shape.RoundRect(-14, -3, 28, 6, 3);
        var cross = Rotated(bar, 45).Union(Rotated(bar, -45)).Offset(32, 32);
        p.Fill(cross, Painter.Solid(Color.White));
        return p.ToSprite("house-close");
    });

    /// <summary>A filled disc, for the countdown ring before the close button appears.</summary>
    public static Sprite Disc() => Cached("disc", () =>
    {
        var p = new Painter(64, 64);
        // Cutting out the inner circle leaves a white band 6 pixels wide with an open middle. Its
        // outer radius equals the close button's.
        p.Fill(Shape.Circle(32, 32, 27).Subtract(Shape.Circle(32, 32, 21)), Painter.Solid(Color.White));
        return p.ToSprite("house-disc");
    });

    /// <summary>A glossy pill (buttons, bars, tags).</summary>
    public static Sprite Pill(int w, int h, uint top, uint bottom, uint rim) => Cached($"pill{w}x{h}-{top:X6}-{bottom:X6}-{rim:X6}", () =>
    {
        var p = new Painter(w, h);
        // The body is h - 5 high and its radius is half of that, so the ends are half circles;
        // this needs w to be at least h - 1. For h = 37 the radius is 16. The spare rows below
        // leave room for the shadow.
        var r = Shape.RoundRect(2, 2, w - 4, h - 5, (h - 5) / 2f);
        p.Fill(r.Offset(0, 2), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 3);
        p.Fill(r, Painter.Linear(0, 2, Hex(top), 0, h - 3, Hex(bottom)));
        p.Overlay(Shape.RoundRect(h / 4f, 4, w - h / 2f, (h - 5) * 0.4f, (h - 5) * 0.2f), Painter.Solid(Color.White), 0.3f, 2);
        p.Stroke(r, 2f, Painter.Solid(Hex(rim)), 0.9f);
        return p.ToSprite($"house-pill-{w}x{h}");
    });

    /// <summary>The card behind an interstitial, drawn at half size (the screen scales it smoothly).</summary>
    public static Sprite Card(uint accent) => Cached($"card{accent:X6}", () =>
    {
        const int w = 210, h = 320;
        var p = new Painter(w, h);
        var r = Shape.RoundRect(4, 4, w - 8, h - 10, 18);
        var a = Hex(accent);
        p.Fill(r.Offset(0, 3), Painter.Solid(Color.Black.WithAlpha(0.5f)), softness: 6);
        p.Fill(r, Painter.Linear(0, 0, Color.Lerp(a, Color.White, 0.25f), 0, h, Color.Lerp(a, Hex(0x10082A), 0.75f)));
        // The glow centres near y 106, in the area above the dividing line at y 168.
        p.Overlay(r, Painter.Radial(w / 2f, h * 0.33f, w * 0.6f, Hex(0xFFFFFF, 0.45f), Hex(0xFFFFFF, 0f)));
        p.Overlay(Shape.RoundRect(16, 168, w - 32, 2, 1), Painter.Solid(Hex(0xFFFFFF, 0.35f)));
        p.Stroke(r, 2f, Painter.Solid(Hex(0xFFFFFF, 0.55f)));
        return p.ToSprite($"house-card-{accent:X6}");
    });

    /// <summary>The video frame: a dark stage with a coloured glow.</summary>
    public static Sprite Screen(uint accent) => Cached($"screen{accent:X6}", () =>
    {
        const int w = 220, h = 220;
        var p = new Painter(w, h);
        var r = Shape.RoundRect(3, 3, w - 6, h - 6, 14);
        p.Fill(r, Painter.Linear(0, 0, Hex(0x2A1A4E), 0, h, Hex(0x0C0618)));
        // The glow's radius of 121 passes the sides, 107 from the centre, but stops short of the
        // corners, which stay dark.
        p.Overlay(r, Painter.Radial(w / 2f, h / 2f, w * 0.55f, Hex(accent, 0.75f), Hex(accent, 0f)));
        p.Stroke(r, 2f, Painter.Solid(Hex(0xFFFFFF, 0.3f)));
        return p.ToSprite($"house-screen-{accent:X6}");
    });

    /// <summary>The banner's strip, full width.</summary>
    public static Sprite Strip(uint accent) => Cached($"strip{accent:X6}", () =>
    {
        const int w = 240, h = 32;
        var p = new Painter(w, h);
        var a = Hex(accent);
        p.Fill(Shape.RoundRect(0, 0, w, h, 0), Painter.Linear(0, 0, Hex(0x241446), w, 0, Color.Lerp(a, Hex(0x241446), 0.35f)));
        p.Overlay(Shape.RoundRect(0, 0, w, h, 0), Painter.Linear(0, 0, Hex(0xFFFFFF, 0.18f), 0, h, Hex(0xFFFFFF, 0f)));
        // Six faint slanted stripes on the right half, each 10 wide, 22 apart and leaning 12 to
        // the left at the bottom. The last has its top from x 230 to 240, ending exactly at the
        // right edge.
        for (var i = 0; i < 6; i++)
            p.Overlay(Shape.Polygon(new Vector2(120 + i * 22, 0), new Vector2(130 + i * 22, 0), new Vector2(118 + i * 22, h), new Vector2(108 + i * 22, h)),
                      Painter.Solid(Color.White), 0.05f);
        p.Fill(Shape.RoundRect(0, 0, w, 1.2f, 0), Painter.Solid(Hex(0xFFE9A8, 0.8f)), softness: 0.5f);
        return p.ToSprite($"house-strip-{accent:X6}");
    });

    /// <summary>
    /// Turns a shape about the origin, clockwise on the picture for positive degrees, by turning
    /// each sampled point back and asking the source shape for its distance.
    /// </summary>
    private static Shape Rotated(Shape s, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        // A box corner lies at most 1.414 times the largest coordinate from the origin, so 1.5
        // times covers any angle; the close button's bar gets 14 * 1.5 = 21. The box is loose, and
        // the shape is not marked exact, so the painter does not skip empty stretches.
        var ext = MathF.Max(MathF.Max(MathF.Abs(s.X0), MathF.Abs(s.X1)), MathF.Max(MathF.Abs(s.Y0), MathF.Abs(s.Y1))) * 1.5f;
        return new Shape((x, y) => s.Distance(x * cos + y * sin, -x * sin + y * cos), -ext, -ext, ext, ext);
    }

    /// <summary>
    /// Turns a position on the colour wheel into a colour, with whole turns wrapped off, so 1
    /// equals 0 and negative values work.
    /// </summary>
    private static Color Hue(float h)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        // Within each sixth of the wheel one channel is full, one is zero and x ramps, rising in
        // even sixths and falling in odd ones. For 0.25, h is 1.5 and x is 0.5, giving (0.5, 1, 0)
        // before the blend towards white.
        var x = 1f - MathF.Abs(h % 2f - 1f);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f), 1 => (x, 1f, 0f), 2 => (0f, 1f, x), 3 => (0f, x, 1f), 4 => (x, 0f, 1f), _ => (1f, 0f, x),
        };
        return Color.Lerp(new Color(r, g, b), Color.White, 0.15f);
    }
}
