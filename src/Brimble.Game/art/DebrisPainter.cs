/*
 * Draws small pictures of broken things in code, each on a fresh Painter that the caller gets back
 * and turns into a sprite. Later calls paint over earlier ones, so the order in each method runs
 * from shadow or glow, through the pieces, to rims and twinkles. The ice pictures share one
 * splinter routine, and the lock pictures share a shackle and a half-body routine that draw into
 * the painter they are given. EffectArt may run these methods at the same time on several threads,
 * which works because they share only read-only colours; keep new state local.
 */
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>Pieces that fly off breaking things: jewel chips, ice splinters, a burst padlock.</summary>
internal static class DebrisPainter
{
    private static readonly Color Ice = Color.FromHex(0xBFEFFF);
    private static readonly Color IceDeep = Color.FromHex(0x5FB4E8);
    private static readonly Color Steel = Color.FromHex(0xD8DEE8);
    private static readonly Color SteelDark = Color.FromHex(0x5A6478);
    private static readonly Color Brass = Color.FromHex(0xFFCF48);
    private static readonly Color BrassDark = Color.FromHex(0xA05A00);

    /// <summary>A small faceted chip of a jewel colour, a lit half and a shaded half.</summary>
    public static Painter Shard(GemColours c)
    {
        const int size = 40;
        var p = new Painter(size, size);
        var a = new Vector2(20, 3);
        var b = new Vector2(36, 17);
        var d = new Vector2(24, 37);
        var e = new Vector2(5, 22);
        // The four facets meet at this inner point, so moving it reshapes them all while the
        // outline stays put.
        var m = new Vector2(19, 20);
        var chip = Shape.Polygon(a, b, d, e);
        p.Fill(chip.Offset(1, 2), Painter.Solid(Color.Black.WithAlpha(0.35f)), 1f, 3f);
        p.Fill(chip, Painter.Solid(c.Body));
        p.Overlay(Shape.Polygon(a, b, m), Painter.Solid(c.Shade(0.8f)));
        p.Overlay(Shape.Polygon(e, a, m), Painter.Solid(c.Shade(0.35f)));
        p.Overlay(Shape.Polygon(b, d, m), Painter.Solid(c.Shade(-0.5f)));
        p.Overlay(Shape.Polygon(d, e, m), Painter.Solid(c.Shade(-0.15f)));
        p.Stroke(chip, 1.5f, Painter.Solid(c.Rim));
        p.Add(Shape.Star(15, 12, 6, 1.2f, 4), Painter.Solid(Color.White), 0.9f, 1.2f);
        return p;
    }

    /// <summary>One splinter of ice; three shapes so a shower of them looks varied.</summary>
    public static Painter IceShard(int variant)
    {
        const int size = 40;
        var p = new Painter(size, size);
        // Points go round the outline with 0 and 2 at opposite ends, as Splinter expects. Any
        // variant other than 0 or 1 gives the last shape.
        Vector2[] pts = variant switch
        {
            0 => new Vector2[] { new(20, 2), new(30, 14), new(24, 38), new(12, 22) },
            1 => new Vector2[] { new(6, 8), new(34, 4), new(28, 20), new(10, 34) },
            _ => new Vector2[] { new(14, 4), new(36, 22), new(18, 36), new(4, 18) },
        };
        Splinter(p, pts);
        return p;
    }

    /// <summary>Ice bursting from a cell: splinters flying out from a cold puff.</summary>
    public static Painter IceBreak()
    {
        const int size = 160;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c, 56), Painter.Radial(c, c, 56, Color.White.WithAlpha(0.75f), Ice.WithAlpha(0f)), 1f, 2f);
        // The fixed seed makes the burst repeat from run to run; adding or reordering draws inside
        // the loop changes the splinters.
        var rng = new Random(5);
        for (var i = 0; i < 8; i++)
        {
            // The upper bound of Next is exclusive, so the jitter is -12 to 11 degrees and
            // neighbours stay at least 45 - 23 = 22 degrees apart.
            var a = (i * 45 + rng.Next(-12, 12)) * MathF.PI / 180f;
            var dist = 40f + rng.Next(0, 22);
            var len = 14f + rng.Next(0, 10);
            var wid = 6f + rng.Next(0, 5);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var mid = new Vector2(c, c) + dir * dist;
            // A lopsided kite, longer outwards than inwards: len 20 and wid 10 reach 20 out, 14
            // back, and 10 and 8 to the sides.
            Splinter(p, new[] { mid + dir * len, mid + side * wid, mid - dir * len * 0.7f, mid - side * wid * 0.8f });
        }
        GemPainter.Twinkle(p, c - 10, c - 8, 16f);
        return p;
    }

    private static void Splinter(Painter p, Vector2[] pts)
    {
        var s = Shape.Polygon(pts);
        // Y runs down, so the smallest Y is the top. Picking the ends by height keeps the white
        // end uppermost however the splinter is turned.
        var top = pts.Aggregate((a, b) => a.Y < b.Y ? a : b);
        var bottom = pts.Aggregate((a, b) => a.Y > b.Y ? a : b);
        p.Fill(s, Painter.Linear(top.X, top.Y, Color.White.WithAlpha(0.95f), bottom.X, bottom.Y, IceDeep.WithAlpha(0.85f)));
        // Halfway between opposite corners: (20, 2) and (24, 38) give (22, 20), and the highlight
        // covers the side towards pts[1].
        var mid = (pts[0] + pts[2]) / 2;
        p.Overlay(Shape.Polygon(pts[0], pts[1], mid), Painter.Solid(Color.White), 0.45f);
        p.Stroke(s, 1.4f, Painter.Solid(Color.FromHex(0x2A6A9A)), 0.8f);
    }

    /// <summary>A padlock burst apart: the shackle thrown up, the body split in two halves.</summary>
    public static Painter LockBreak()
    {
        const int size = 160;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(80, 84, 40), Painter.Radial(80, 84, 40, Color.FromHex(0xFFF0B0, 0.8f), Color.FromHex(0xFFC040, 0f)), 1f, 2f);
        Shackle(p, 70, 44, -24f);
        // The x passed is the break line, not the middle of the piece: before tilting, this half's
        // body starts at 38 and breaks around 60.
        LockHalf(p, 60, 98, left: true, tilt: -16f);
        LockHalf(p, 100, 100, left: false, tilt: 14f);
        foreach (var (x, y, r) in new[] { (80f, 80f, 14f), (40f, 66f, 9f), (122f, 70f, 10f) })
            GemPainter.Twinkle(p, x, y, r);
        return p;
    }

    /// <summary>The lock's pieces one by one, for throwing about: 0 shackle, 1 left half, 2 right half.</summary>
    public static Painter LockPiece(int piece)
    {
        const int size = 64;
        var p = new Painter(size, size);
        switch (piece)
        {
            case 0: Shackle(p, 32, 34, 0f); break;
            case 1: LockHalf(p, 38, 32, left: true, tilt: 0f); break;
            default: LockHalf(p, 26, 32, left: false, tilt: 0f); break;
        }
        return p;
    }

    /// <summary>The steel loop of a padlock, centred on (x, y), turned by some degrees.</summary>
    private static void Shackle(Painter p, float x, float y, float tilt)
    {
        var arch = Shape.Circle(x, y, 17).Outline(8).Subtract(Shape.RoundRect(x - 30, y, 60, 40, 0));
        // The legs start a pixel above the cut so they overlap the arch and leave no gap. The
        // right one is 6 pixels shorter.
        var legs = Shape.RoundRect(x - 21, y - 1, 8, 20, 2).Union(Shape.RoundRect(x + 13, y - 1, 8, 14, 2));
        // Arch and legs are joined before turning, so they move as one piece about a point between
        // the legs.
        var loop = arch.Union(legs).Rotate(tilt, x, y + 8);
        p.Fill(loop.Grow(1.6f), Painter.Solid(SteelDark), 1f, 1.5f);
        p.Fill(loop, Painter.Linear(x - 20, y - 18, Color.White, x + 20, y + 18, Steel));
    }

    /// <summary>Half a brass padlock body with a jagged break along its middle.</summary>
    private static void LockHalf(Painter p, float x, float y, bool left, float tilt)
    {
        // The break zigzags down the middle of the body; each half keeps its side of it.
        const float w = 44f, h = 36f;
        float l = x - (left ? w / 2 : 0), r = x + (left ? 0 : w / 2);
        var zig = new[] { new Vector2(x, y - h / 2), new Vector2(x + 4, y - 8), new Vector2(x - 3, y + 2), new Vector2(x + 3, y + 10), new Vector2(x, y + h / 2) };
        // The right half walks the zigzag upwards, hence the Reverse; without it the outline would
        // cross itself.
        var pts = left
            ? new[] { new Vector2(l, y - h / 2) }.Concat(zig).Append(new Vector2(l, y + h / 2)).ToArray()
            : new[] { new Vector2(r, y - h / 2), new Vector2(r, y + h / 2) }.Concat(zig.Reverse()).ToArray();
        // The rectangle spans the whole body, so it rounds only the outer corners and leaves the
        // break jagged. It is upright, so the cut must come before the turn.
        var half = Shape.Polygon(pts).Intersect(Shape.RoundRect(x - w / 2, y - h / 2, w, h, 7)).Rotate(tilt, x, y);
        p.Fill(half.Offset(1, 3), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 4f);
        p.Fill(half.Grow(1.6f), Painter.Solid(BrassDark), 1f, 1.5f);
        p.Fill(half, Painter.Linear(x, y - h / 2, Color.FromHex(0xFFF0A0), x, y + h / 2, Brass));
        if (left)
        {
            // The keyhole turns about the same point as the body, so it stays in place on it at
            // any tilt.
            var hole = Shape.Circle(x - 9, y - 3, 4).Union(Shape.RoundRect(x - 10.5f, y - 2, 3, 10, 1)).Rotate(tilt, x, y);
            p.Fill(hole, Painter.Solid(Color.FromHex(0x4A2A00)));
        }
    }
}
