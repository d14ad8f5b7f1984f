/*
 * Paints two covers, each on a square the size of one cell, by adding layers from back to front.
 * Lock lays two diagonal chains and then a padlock over their crossing, while Ice tints a block
 * and adds facets, cracks, streaks and frost. The helpers draw straight onto the Painter they are
 * given and return nothing, so the order of the calls decides what lies on top. The first read of
 * BoardArt.CellSprite runs both methods and keeps their sprites.
 */
using System.Numerics;
using Brimble.Platform;
using static Brimble.Game.Art.ArtMath;

namespace Brimble.Game.Art;

/// <summary>The covers drawn over a cell's jewel: crossed chains with a padlock, and a block of clear blue ice.</summary>
internal static class CoverArt
{
    /// <summary>
    /// With 128 pixels to a world unit, a cover is exactly one cell wide. Many coordinates below
    /// are literals chosen for this size, so changing S alone would misplace them.
    /// </summary>
    private const int S = 128;

    public static Sprite Lock()
    {
        var p = new Painter(S, S);
        Chain(p, new Vector2(8, 8), new Vector2(120, 120), 45f);
        Chain(p, new Vector2(120, 8), new Vector2(8, 120), -45f);
        Padlock(p, 64, 66);
        return p.ToSprite("cell-lock", BoardArt.PixelsPerUnit);
    }

    /// <summary>
    /// The angle is not worked out from the end points and must agree with them: as y runs down, 45
    /// turns the links along (8, 8) to (120, 120), and -45 along the other diagonal.
    /// </summary>
    private static void Chain(Painter p, Vector2 from, Vector2 to, float angle)
    {
        const int links = 7;
        Color dark = Hex(0x23263A), mid = Hex(0x8E98B0), light = Hex(0xF4F7FF);
        // flat links first, then the edge-on links threaded through them
        for (var pass = 0; pass < 2; pass++)
        for (var i = pass; i < links; i += 2)
        {
            // The half step centres each link in its seventh of the line: from 8 to 120 the
            // centres fall at 16, 32 and so on to 112. That is about 22.6 pixels apart along the
            // diagonal, less than a link's length of 29, so neighbours overlap.
            var c = Vector2.Lerp(from, to, (i + 0.5f) / links);
            var flat = pass == 0;
            var link = TurnedEllipse(c.X, c.Y, 14.5f, flat ? 8.5f : 2.4f, angle);
            var w = flat ? 4.6f : 5f;
            p.Fill(link.Outline(w + 2.4f).Offset(1, 2.5f), Painter.Solid(Hex(0x000000, 0.5f)), 1f, 3f);
            // The dark stroke is 2.4 wider than the shaded one painted over it, which leaves a
            // dark edge showing.
            p.Stroke(link, w + 2.4f, Painter.Solid(dark));
            p.Stroke(link, w, Painter.Linear(c.X - 9, c.Y - 9, light, c.X + 9, c.Y + 9, mid));
        }
    }

    private static void Padlock(Painter p, float cx, float cy)
    {
        Color dark = Hex(0x4E2A06), gold = Hex(0xF2B83A), light = Hex(0xFFEDB0);
        // shackle: the upper half of a thick steel ring on two legs
        var ring = Shape.Circle(cx, cy - 8, 14f).Outline(7f).Subtract(Shape.RoundRect(cx - 30, cy - 8, 60, 40, 0));
        // The legs start one pixel above the ring's cut at cy - 8, so no gap shows, and run down
        // to cy. The body begins at cy - 2 and is painted later, hiding their ends.
        var legs = Shape.RoundRect(cx - 17.5f, cy - 9, 7, 9, 0).Union(Shape.RoundRect(cx + 10.5f, cy - 9, 7, 9, 0));
        var shackle = ring.Union(legs);
        p.Fill(shackle.Grow(2f), Painter.Solid(Hex(0x23263A)));
        p.Fill(shackle, Painter.Linear(cx - 16, cy - 24, Hex(0xF6F8FF), cx + 16, cy, Hex(0x7E889E)));
        var body = Shape.RoundRect(cx - 23, cy - 2, 46, 36, 8);
        p.Fill(body.Offset(1.5f, 3.5f), Painter.Solid(Hex(0x000000, 0.55f)), 1f, 5f);
        p.Fill(body.Grow(2.2f), Painter.Solid(dark));
        p.Fill(body, Painter.Linear(cx, cy - 2, light, cx, cy + 34, Hex(0xB06A10)));
        p.Overlay(Shape.RoundRect(cx - 18, cy + 1, 36, 9, 4.5f), Painter.Solid(Color.White), 0.5f, 2f);
        p.Stroke(body.Grow(-3.5f), 1.3f, Painter.Solid(gold.WithAlpha(0.9f)));
        var keyhole = Shape.Circle(cx, cy + 12, 4.6f).Union(Shape.Polygon(new(cx - 2.4f, cy + 13), new(cx + 2.4f, cy + 13), new(cx + 4f, cy + 25), new(cx - 4f, cy + 25)));
        p.Fill(keyhole, Painter.Solid(Hex(0x341A03)));
    }

    public static Sprite Ice()
    {
        var p = new Painter(S, S);
        var block = Shape.RoundRect(3, 3, S - 6, S - 6, 16);
        // clear in the middle so the jewel keeps its colour, blue and frosty towards the rim
        p.Fill(block, Painter.Linear(8, 8, Hex(0xEFFBFF, 0.26f), S - 8, S - 8, Hex(0xBFE6FF, 0.22f)));
        p.Fill(block.Outline(26f), Painter.Solid(Hex(0x4FB2F2, 0.42f)), 1f, 22f);
        // facets
        Facet(p, 0.20f, new(3, 40), new(40, 3), new(70, 3), new(20, 60), new(3, 70));
        Facet(p, -0.16f, new(S - 3, 58), new(S - 3, 96), new(96, S - 3), new(60, S - 3), new(82, 86));
        Facet(p, 0.12f, new(46, 44), new(84, 30), new(98, 64), new(64, 90), new(36, 72));
        Facet(p, -0.10f, new(3, 84), new(34, 84), new(50, S - 3), new(3, S - 3));
        Facet(p, 0.08f, new(88, 3), new(S - 3, 3), new(S - 3, 40), new(104, 30));
        // cracks
        Color crack = Hex(0xFFFFFF, 0.75f);
        // The first three cracks share the point (52, 76) and so read as one forked crack; the
        // fourth stands alone.
        Line(p, new(30, 98), new(52, 76), 1.6f, crack);
        Line(p, new(52, 76), new(58, 84), 1.3f, crack);
        Line(p, new(52, 76), new(74, 70), 1.3f, crack);
        Line(p, new(94, 22), new(104, 40), 1.3f, crack);
        // streaks of light
        p.Fill(Shape.Polygon(new(18, 30), new(30, 18), new(60, 14), new(22, 52)), Painter.Solid(Hex(0xFFFFFF, 0.55f)), 1f, 3f);
        p.Fill(Shape.Polygon(new(66, 108), new(104, 78), new(108, 84), new(74, 112)), Painter.Solid(Hex(0xFFFFFF, 0.35f)), 1f, 2f);
        // frost along the rim and in the corners
        p.Stroke(block, 5f, Painter.Solid(Hex(0xFFFFFF, 0.28f)));
        p.Stroke(block.Grow(-1.2f), 2.2f, Painter.Solid(Hex(0xFFFFFF, 0.9f)));
        p.Stroke(block.Grow(-4.5f), 1.4f, Painter.Solid(Hex(0xBDEBFF, 0.6f)));
        // Each patch fades to nothing at its own radius, so no circle's edge shows on the ice.
        foreach (var (x, y, r) in new[] { (12f, 12f, 9f), (S - 12f, S - 14f, 10f), (S - 14f, 14f, 6f), (14f, S - 12f, 7f) })
            p.Fill(Shape.Circle(x, y, r), Painter.Radial(x, y, r, Hex(0xFFFFFF, 0.75f), Hex(0xFFFFFF, 0f)), 1f, 3f);
        p.Fill(Shape.Star(24, 22, 7, 1.4f, 4), Painter.Solid(Hex(0xFFFFFF, 0.95f)));
        p.Fill(Shape.Star(100, 104, 5, 1.1f, 4), Painter.Solid(Hex(0xFFFFFF, 0.8f)));
        return p.ToSprite("cell-ice", BoardArt.PixelsPerUnit);
    }

    /// <summary>
    /// The sign of light picks the colour and its size the opacity: 0.20 gives white at 0.20, -0.16
    /// gives dark blue at 0.16. Corners are listed in order round the facet.
    /// </summary>
    private static void Facet(Painter p, float light, params Vector2[] corners)
    {
        var colour = light >= 0 ? Hex(0xFFFFFF, light) : Hex(0x1E5C9A, -light);
        p.Overlay(Shape.Polygon(corners), Painter.Solid(colour), 1f, 1.5f);
    }

    private static void Line(Painter p, Vector2 a, Vector2 b, float width, Color c) =>
        p.Fill(Segment(a, b, width), Painter.Solid(c));
}
