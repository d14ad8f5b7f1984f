/*
 * Builds two sprites by laying shapes on a Painter from back to front, so the order of the calls
 * is part of each picture; BoardArt runs each method on first use and keeps the result.
 */
using System.Numerics;
using Brimble.Platform;
using static Brimble.Game.Art.ArtMath;

namespace Brimble.Game.Art;

/// <summary>The parts of the layer counters: a dark glass plaque with a gold edge and the tick of a finished layer.</summary>
internal static class CounterArt
{
    public static Sprite Tick()
    {
        const int s = 72;
        var p = new Painter(s, s);
        var disc = Shape.Circle(36, 36, 30);
        p.Fill(disc.Offset(0, 3), Painter.Solid(Hex(0x000000, 0.45f)), 1f, 5f);
        p.Fill(disc.Grow(2.5f), Painter.Solid(Hex(0x0E4A1A)));
        p.Fill(disc, Painter.Linear(36, 6, Hex(0x9BF27A), 36, 66, Hex(0x23A03A)));
        p.Overlay(Shape.Ellipse(30, 20, 20, 10), Painter.Solid(Color.White), 0.35f, 6f);
        // The two strokes share the point (31, 48), where their round ends meet in a smooth elbow.
        // Joined into one shape, they lay the translucent shadow there once, not twice.
        var check = Segment(new Vector2(20, 37), new Vector2(31, 48), 9f).Union(Segment(new Vector2(31, 48), new Vector2(52, 24), 9f));
        p.Fill(check.Offset(0, 2), Painter.Solid(Hex(0x0E4A1A, 0.6f)), 1f, 2f);
        p.Fill(check, Painter.Solid(Color.White));
        return p.ToSprite("counter-tick", BoardArt.PixelsPerUnit);
    }

    public static Sprite Plaque()
    {
        const int w = 232, h = 100;
        var p = new Painter(w, h);
        // Covers y 4 to 94 (h - 10 = 90 high), so the shadow, 4 lower, still ends inside the 100
        // rows. The gradients stop at h - 6 = 94, the same bottom edge.
        var body = Shape.RoundRect(4, 4, w - 8, h - 10, 30);
        p.Fill(body.Offset(0, 4), Painter.Solid(Hex(0x000000, 0.5f)), 1f, 6f);
        p.Fill(body, Painter.Linear(0, 4, Hex(0x2E2566, 0.92f), 0, h - 6, Hex(0x140F33, 0.95f)));
        p.Overlay(Shape.RoundRect(14, 8, w - 28, 22, 11), Painter.Solid(Color.White), 0.10f, 3f);
        p.Stroke(body, 3.5f, Painter.Linear(0, 4, Hex(0xFFE08A), 0, h - 6, Hex(0x9A6418)));
        p.Stroke(body.Grow(-3.5f), 1.2f, Painter.Solid(Hex(0x000000, 0.45f)));
        return p.ToSprite("counter-plaque", BoardArt.PixelsPerUnit);
    }
}
