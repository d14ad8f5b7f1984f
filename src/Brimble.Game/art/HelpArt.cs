/*
 * Paints the help pages' small pictures on canvases measured in design pixels times K. Each public
 * property reads a Lazy<Sprite>, whose delegate calls one of the private picture methods and turns
 * the resulting Painter into a sprite. The gold pictures build one Shape and hand it to Gilded for
 * shadow, rim, face and gloss; the chevrons are painted separately because their opacity changes
 * from one to the next. Later strokes cover earlier ones, so glows and shadows come first in each
 * method.
 */
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The small pictures of the help pages and tips, drawn in code at twice the design size: arrows that explain a
/// move, a lightning bolt, a light bulb. The pages lay them out with the jewel and board pictures.
/// </summary>
public static class HelpArt
{
    private const int K = MenuArt.K;
    private static readonly Color Gold = Color.FromHex(0xFFD23A);
    private static readonly Color GoldDark = Color.FromHex(0x8A4A00);

    private static readonly Lazy<Sprite> Arrow = ArtCache.One(() => BigArrowPicture().ToSprite("help-arrow", 100f));
    private static readonly Lazy<Sprite> Swap = ArtCache.One(() => SwapArrowPicture().ToSprite("help-swap", 100f));
    private static readonly Lazy<Sprite> Down = ArtCache.One(() => DownArrowPicture().ToSprite("help-down", 100f));
    private static readonly Lazy<Sprite> Bolt = ArtCache.One(() => BoltPicture().ToSprite("help-bolt", 100f));
    private static readonly Lazy<Sprite> Bulb = ArtCache.One(() => BulbPicture().ToSprite("help-bulb", 100f));
    private static readonly Lazy<Sprite> Goal = ArtCache.One(() => GoalPicture().ToSprite("help-goal", 100f));

    /// <summary>A chunky gold arrow pointing right, 64 x 44 design pixels.</summary>
    public static Sprite BigArrow => Arrow.Value;

    /// <summary>A curved two-headed arrow over two neighbours, 92 x 40 design pixels.</summary>
    public static Sprite SwapArrow => Swap.Value;

    /// <summary>Three stacked chevrons pointing down, 40 x 72 design pixels.</summary>
    public static Sprite DownArrow => Down.Value;

    /// <summary>A lightning bolt, 56 x 72 design pixels.</summary>
    public static Sprite LightningBolt => Bolt.Value;

    /// <summary>A glowing light bulb, 56 x 72 design pixels.</summary>
    public static Sprite LightBulb => Bulb.Value;

    /// <summary>The finish line under the star's column: a gold bar with a glow, 80 x 24 design pixels.</summary>
    public static Sprite GoalLine => Goal.Value;

    /// <summary>
    /// Paints a shape as gold metal in four layers, back to front. The values top and bottom are
    /// the shape's upper and lower y in sprite pixels, already multiplied by K; they place the
    /// gradients only and do not clip anything.
    /// </summary>
    private static void Gilded(Painter p, Shape s, float top, float bottom)
    {
        p.Fill(s.Offset(0, 3 * K), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 4 * K);
        // The grown copy must come before the face: the face covers its middle and leaves a dark
        // rim 1.8 design pixels wide. Shapes therefore need at least that much room to the canvas
        // edge.
        p.Fill(s.Grow(1.8f * K), Painter.Solid(GoldDark));
        p.Fill(s, Painter.Linear(0, top, Color.FromHex(0xFFF6B8), 0, bottom, Color.FromHex(0xF09A10)));
        // The gloss fades out halfway between top and bottom, so the lower half keeps the plain
        // gold gradient.
        p.Overlay(s, Painter.Linear(0, top, Color.White.WithAlpha(0.6f), 0, (top + bottom) / 2, Color.White.WithAlpha(0f)), 0.8f);
    }

    private static Painter BigArrowPicture()
    {
        var p = new Painter(64 * K, 44 * K);
        float h = 44 * K;
        // The shaft is 16 design pixels thick around the middle line and the head spans y 5 to 39.
        // Growing by 1.5 and then the rim's 1.8 takes the tip from x 58 to about 61.3, still
        // inside the 64 wide canvas.
        var s = Shape.Polygon(new Vector2(6 * K, h / 2 - 8 * K), new Vector2(34 * K, h / 2 - 8 * K), new Vector2(34 * K, 5 * K),
            new Vector2(58 * K, h / 2), new Vector2(34 * K, h - 5 * K), new Vector2(34 * K, h / 2 + 8 * K),
            new Vector2(6 * K, h / 2 + 8 * K)).Grow(1.5f * K);
        Gilded(p, s, 5 * K, h - 5 * K);
        return p;
    }

    private static Painter SwapArrowPicture()
    {
        float w = 92 * K, h = 40 * K;
        var p = new Painter((int)w, (int)h);
        // An arc from the left jewel to the right one, with a head at each end.
        var cx = w / 2;
        // The circle's centre lies 20 design pixels below the canvas, so only a shallow cap of it
        // shows. With radius 48 the middle of the band peaks at y 60 - 48 = 12.
        var cy = h + 20 * K;
        var r = 48 * K;
        // The rectangle cuts the ring off at y 28. There the circle is 32 above its centre, so its
        // half-width is the root of 48² - 32², about 35.8; the heads at 37 either side therefore
        // sit on the cut ends. Change the radius, centre or cut and the heads must move too.
        var arc = Shape.Circle(cx, cy, r).Outline(7 * K).Intersect(Shape.RoundRect(0, 0, w, h - 12 * K, 0));
        var left = Head(new Vector2(cx - 37 * K, h - 12 * K), new Vector2(-0.35f, 1f));
        var right = Head(new Vector2(cx + 37 * K, h - 12 * K), new Vector2(0.35f, 1f));
        Gilded(p, arc.Union(left).Union(right), 4 * K, h);
        return p;

        static Shape Head(Vector2 at, Vector2 dir)
        {
            // Normalising makes the numbers below true lengths: the tip is 11 design pixels ahead
            // of the anchor, the base 18 wide and 2 behind it, which overlaps the arc and hides
            // the joint.
            dir = Vector2.Normalize(dir);
            var side = new Vector2(-dir.Y, dir.X);
            return Shape.Polygon(at - side * 9 * K - dir * 2 * K, at + dir * 11 * K, at + side * 9 * K - dir * 2 * K);
        }
    }

    private static Painter DownArrowPicture()
    {
        var p = new Painter(40 * K, 72 * K);
        for (var i = 0; i < 3; i++)
        {
            // Chevrons start at y 10, 30 and 50, and each point hangs 12 lower, so the last ends
            // at 62 of 72 before its thickness.
            var y = (10 + i * 20) * K;
            var chevron = Shape.Segment(8 * K, y, 20 * K, y + 12 * K, 4.5f * K).Union(Shape.Segment(20 * K, y + 12 * K, 32 * K, y, 4.5f * K));
            p.Fill(chevron.Offset(0, 2 * K), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 3 * K);
            // Opacity runs 0.5, 0.75, 1 from top to bottom, which leads the eye downwards; rim and
            // face share the formula so that they fade together.
            p.Fill(chevron.Grow(1.5f * K), Painter.Solid(GoldDark), 0.5f + 0.25f * i);
            // The divisor must stay a float: i / 2f gives 0, 0.5 and 1, while whole-number
            // division would give 0, 0 and 1.
            p.Fill(chevron, Painter.Solid(Color.Lerp(Color.FromHex(0xFFF2A0), Gold, i / 2f)), 0.5f + 0.25f * i);
        }
        return p;
    }

    private static Painter BoltPicture()
    {
        var p = new Painter(56 * K, 72 * K);
        var s = Shape.Polygon(new Vector2(32 * K, 4 * K), new Vector2(10 * K, 40 * K), new Vector2(26 * K, 40 * K),
            new Vector2(20 * K, 68 * K), new Vector2(46 * K, 28 * K), new Vector2(30 * K, 28 * K), new Vector2(40 * K, 4 * K)).Grow(1.2f * K);
        // The blue glow goes down before Gilded so that it stays behind the bolt. Its radius of 26
        // around the canvas middle leaves 2 design pixels at each side.
        p.Add(Shape.Circle(28 * K, 36 * K, 26 * K), Painter.Radial(28 * K, 36 * K, 26 * K, Color.FromHex(0x9FE8FF, 0.7f), Color.FromHex(0x40A0FF, 0f)), 1f, 6 * K);
        Gilded(p, s, 4 * K, 68 * K);
        return p;
    }

    private static Painter BulbPicture()
    {
        var p = new Painter(56 * K, 72 * K);
        float cx = 28 * K;
        p.Add(Shape.Circle(cx, 26 * K, 26 * K), Painter.Radial(cx, 26 * K, 26 * K, Color.FromHex(0xFFF3A0, 0.85f), Color.FromHex(0xFFC000, 0f)), 1f, 6 * K);
        // The neck's upper corners are 11 from the middle at y 34, where the round glass is still
        // about 13.9 wide on each side. They lie inside the circle, so the union has no notch
        // where the two meet.
        var glass = Shape.Circle(cx, 26 * K, 16 * K).Union(Shape.Polygon(new Vector2(cx - 11 * K, 34 * K), new Vector2(cx + 11 * K, 34 * K),
            new Vector2(cx + 8 * K, 46 * K), new Vector2(cx - 8 * K, 46 * K)));
        Gilded(p, glass, 10 * K, 46 * K);
        p.Fill(Shape.Segment(cx - 5 * K, 30 * K, cx, 22 * K, 1.4f * K).Union(Shape.Segment(cx, 22 * K, cx + 5 * K, 30 * K, 1.4f * K)),
            Painter.Solid(Color.FromHex(0xB86A00)));
        for (var i = 0; i < 3; i++)
        {
            // Bands start at y 47, 53 and 59 and are 5 high, leaving gaps of 1. The first covers
            // the dark rim that Gilded leaves below the glass at y 46. Brush coordinates belong to
            // the canvas, so each band's gradient moves down with it.
            var band = Shape.RoundRect(cx - 9 * K, (47 + i * 6) * K, 18 * K, 5 * K, 2.5f * K);
            p.Fill(band, Painter.Linear(0, (47 + i * 6) * K, Color.FromHex(0xE4E8F0), 0, (52 + i * 6) * K, Color.FromHex(0x6A7488)));
        }
        p.Fill(Shape.Circle(cx, 66 * K, 3.5f * K), Painter.Solid(Color.FromHex(0x4A5264)));
        return p;
    }

    private static Painter GoalPicture()
    {
        var p = new Painter(80 * K, 24 * K);
        // The glow reaches 4 design pixels beyond the bar at the sides and 5 above and below, and
        // its soft edge spreads further.
        p.Add(Shape.RoundRect(4 * K, 4 * K, 72 * K, 16 * K, 8 * K), Painter.Solid(Color.FromHex(0xFFD040, 0.6f)), 1f, 6 * K);
        var bar = Shape.RoundRect(8 * K, 9 * K, 64 * K, 6 * K, 3 * K);
        Gilded(p, bar, 9 * K, 15 * K);
        return p;
    }
}
