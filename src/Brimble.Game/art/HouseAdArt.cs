/*
 * Draws the house ads' pictures in fixed or caller-given pixel sizes and keeps each finished
 * sprite in one shared dictionary. Each public method makes a key from its arguments and passes it
 * to Cached with a drawing delegate, which runs only when that key has no picture yet. Anything
 * that changes the look must therefore be part of the key, or a later call gets the earlier
 * picture. Entries are not removed, so each new size or colour adds a sprite for the rest of the
 * run.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The pictures of the house ads that are not the board's own jewels: frames, buttons, tiles and globes,
/// drawn in code on first use and kept.</summary>
internal static class HouseAdArt
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// GetOrAdd may run its factory on several threads at once but stores a single Lazy, and that
    /// Lazy lets one thread draw while the others wait, so a picture is painted once. The mode also
    /// remembers an exception: if drawing throws, later calls with the same key throw it again
    /// without another try.
    /// </summary>
    private static Sprite Cached(string key, Func<Sprite> make) =>
        Cache.GetOrAdd(key, _ => new Lazy<Sprite>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static Color Hex(uint rgb, float a = 1f) => Color.FromHex(rgb, a);

    /// <summary>
    /// Gives the packed colour as hexadecimal padded to eight digits, the same in every culture.
    /// Accents that pack to the same value share one picture.
    /// </summary>
    private static string Key(Color c) => c.ToRgba32().ToString("X8", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A little world in the colour of jewel <paramref name="colour"/>.</summary>
    public static Sprite Globe(int colour) => Cached($"globe{colour}", () =>
    {
        // The remainder wraps large numbers round the palette: a colour equal to its length takes
        // the first entry. It must not be negative, since the remainder keeps the sign and would
        // index before the array.
        var body = GemColours.ByType[colour % GemColours.ByType.Length].Body;
        var p = new Painter(96, 96);
        var c = Shape.Circle(48, 50, 38);
        p.Fill(c.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.3f)), softness: 5);
        // The gradient starts up and left of the disc's centre, which makes it look like a ball.
        // From (36, 36) the far edge is about 18 + 38 = 56 pixels away, so the darkest tone lands
        // right at the lower right rim.
        p.Fill(c, Painter.Radial(36, 36, 56, Color.Lerp(body, Color.White, 0.5f), Color.Lerp(body, Color.Black, 0.4f)));
        // The two patches overlap, so they are joined first; painted one by one, the shared part
        // would turn out whiter.
        p.Overlay(Shape.Ellipse(58, 58, 18, 10).Union(Shape.Ellipse(34, 62, 10, 14)), Painter.Solid(Color.White), 0.25f, 3);
        p.Overlay(Shape.Ellipse(36, 30, 13, 7), Painter.Solid(Color.White), 0.6f, 4);
        p.Stroke(c, 2f, Painter.Solid(Color.Lerp(body, Color.Black, 0.6f)), 0.8f);
        return p.ToSprite($"house-globe-{colour}");
    });
    /// <summary>A board cell.</summary>
    public static Sprite Tile() => Cached("tile", () =>
    {
        var p = new Painter(64, 64);
        var r = Shape.RoundRect(3, 3, 58, 58, 10);
        // Fill and edge are both translucent, so whatever lies behind the cell shows through.
        p.Fill(r, Painter.Linear(0, 0, Hex(0xFFFFFF, 0.22f), 0, 64, Hex(0xFFFFFF, 0.08f)));
        p.Stroke(r, 2f, Painter.Solid(Hex(0xFFFFFF, 0.35f)));
        return p.ToSprite("house-tile");
    });

    /// <summary>An arrow pointing right; turn the object for other directions.</summary>
    public static Sprite Arrow() => Cached("arrow", () =>
    {
        var p = new Painter(80, 56);
        // The outline is centred on the 80 by 56 canvas, at (40, 28), so it stays centred when
        // turned. The shadow is part of the picture and turns with it.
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
        // The bar is built around (0, 0) because Rotated turns about that point; the finished
        // cross is moved to the button's middle afterwards. Moving first would swing the bars away
        // from the centre.
        var bar = Shape.RoundRect(-14, -3, 28, 6, 3);
        var cross = Rotated(bar, 45).Union(Rotated(bar, -45)).Offset(32, 32);
        p.Fill(cross, Painter.Solid(Color.White));
        return p.ToSprite("house-close");
    });

    /// <summary>A filled disc, for the countdown ring before the close button appears.</summary>
    public static Sprite Disc() => Cached("disc", () =>
    {
        var p = new Painter(64, 64);
        // Cutting the inner circle out leaves a hollow ring 6 pixels wide. Its centre and outer
        // radius match the close button's disc, so one can take the other's place without a jump.
        p.Fill(Shape.Circle(32, 32, 27).Subtract(Shape.Circle(32, 32, 21)), Painter.Solid(Color.White));
        return p.ToSprite("house-disc");
    });

    /// <summary>A glossy pill (buttons, bars, tags).</summary>
    public static Sprite Pill(int w, int h, uint top, uint bottom, uint rim) => Cached($"pill{w}x{h}-{top:X6}-{bottom:X6}-{rim:X6}", () =>
    {
        var p = new Painter(w, h);
        // The body leaves 2 pixels free above and 3 below, where the shadow falls, and its radius
        // is half its height. For h = 45 the body is 40 high with radius 20. Height must exceed 5,
        // and width should be no less than height for the round ends to fit.
        var r = Shape.RoundRect(2, 2, w - 4, h - 5, (h - 5) / 2f);
        p.Fill(r.Offset(0, 2), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 3);
        p.Fill(r, Painter.Linear(0, 2, Hex(top), 0, h - 3, Hex(bottom)));
        // The gloss is inset by a quarter of the height at each side, which keeps it off the round
        // ends; for h = 45 it is 16 high with radius 8.
        p.Overlay(Shape.RoundRect(h / 4f, 4, w - h / 2f, (h - 5) * 0.4f, (h - 5) * 0.2f), Painter.Solid(Color.White), 0.3f, 2);
        p.Stroke(r, 2f, Painter.Solid(Hex(rim)), 0.9f);
        return p.ToSprite($"house-pill-{w}x{h}");
    });

    /// <summary>The card behind an interstitial, drawn at half size (the screen scales it smoothly).</summary>
    public static Sprite Card(Color accent) => Cached("card" + Key(accent), () =>
    {
        const int w = 210, h = 320;
        var p = new Painter(w, h);
        var r = Shape.RoundRect(4, 4, w - 8, h - 10, 18);
        var a = accent;
        p.Fill(r.Offset(0, 3), Painter.Solid(Color.Black.WithAlpha(0.5f)), softness: 6);
        p.Fill(r, Painter.Linear(0, 0, Color.Lerp(a, Color.White, 0.25f), 0, h, Color.Lerp(a, Hex(0x10082A), 0.75f)));
        // The glow's radius of 126 is wider than half the card, but painting it through the card's
        // own shape cuts it off at the rounded edge.
        p.Overlay(r, Painter.Radial(w / 2f, h * 0.33f, w * 0.6f, Hex(0xFFFFFF, 0.45f), Hex(0xFFFFFF, 0f)));
        p.Overlay(Shape.RoundRect(16, 168, w - 32, 2, 1), Painter.Solid(Hex(0xFFFFFF, 0.35f)));
        p.Stroke(r, 2f, Painter.Solid(Hex(0xFFFFFF, 0.55f)));
        return p.ToSprite("house-card-" + Key(accent));
    });

    /// <summary>The video frame: a dark stage with a coloured glow.</summary>
    public static Sprite Screen(Color accent) => Cached("screen" + Key(accent), () =>
    {
        const int w = 220, h = 220;
        var p = new Painter(w, h);
        var r = Shape.RoundRect(3, 3, w - 6, h - 6, 14);
        p.Fill(r, Painter.Linear(0, 0, Hex(0x2A1A4E), 0, h, Hex(0x0C0618)));
        p.Overlay(r, Painter.Radial(w / 2f, h / 2f, w * 0.55f, accent.WithAlpha(0.75f), accent.WithAlpha(0f)));
        p.Stroke(r, 2f, Painter.Solid(Hex(0xFFFFFF, 0.3f)));
        return p.ToSprite("house-screen-" + Key(accent));
    });

    /// <summary>The banner's strip, full width.</summary>
    public static Sprite Strip(Color accent) => Cached("strip" + Key(accent), () =>
    {
        const int w = 240, h = 32;
        var p = new Painter(w, h);
        var a = accent;
        p.Fill(Shape.RoundRect(0, 0, w, h, 0), Painter.Linear(0, 0, Hex(0x241446), w, 0, Color.Lerp(a, Hex(0x241446), 0.35f)));
        p.Overlay(Shape.RoundRect(0, 0, w, h, 0), Painter.Linear(0, 0, Hex(0xFFFFFF, 0.18f), 0, h, Hex(0xFFFFFF, 0f)));
        // Six slanted stripes, 10 wide and 22 apart, lean 12 pixels to the left on their way down.
        // They start at x 120, in the accent-coloured half, and the last one's top corner is at
        // 230 + 10 = 240, exactly the strip's width.
        for (var i = 0; i < 6; i++)
            p.Overlay(Shape.Polygon(new Vector2(120 + i * 22, 0), new Vector2(130 + i * 22, 0), new Vector2(118 + i * 22, h), new Vector2(108 + i * 22, h)),
                      Painter.Solid(Color.White), 0.05f);
        p.Fill(Shape.RoundRect(0, 0, w, 1.2f, 0), Painter.Solid(Hex(0xFFE9A8, 0.8f)), softness: 0.5f);
        return p.ToSprite("house-strip-" + Key(accent));
    });

    /// <summary>
    /// Turns a shape about the origin, clockwise for positive degrees since y points down. Centre
    /// the shape on (0, 0) first and move the result afterwards.
    /// </summary>
    private static Shape Rotated(Shape s, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        // The new bounds are a square that holds the shape at any angle: a corner is at most √2,
        // about 1.41, times the largest coordinate away, and 1.5 leaves a little over. A
        // half-length of 14 gives 21.
        var ext = MathF.Max(MathF.Max(MathF.Abs(s.X0), MathF.Abs(s.X1)), MathF.Max(MathF.Abs(s.Y0), MathF.Abs(s.Y1))) * 1.5f;
        // Each sampled point is turned back by the angle and measured against the unturned shape.
        // Turning keeps lengths, so the distances stay true for soft edges and strokes.
        return new Shape((x, y) => s.Distance(x * cos + y * sin, -x * sin + y * cos), -ext, -ext, ext, ext);
    }
}
