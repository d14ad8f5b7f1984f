using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>Markers drawn over jewels: the time jewel's clock, the selection frame, the hint arrow.</summary>
internal static class MarkerArt
{
    /// <summary>A round clock face with a bright blue bezel, ticks and hands.</summary>
    public static void ClockFace(Painter p, float x, float y, float r)
    {
        var k = r / 20f;
        p.Fill(Shape.Circle(x + 0.6f * k, y + 2f * k, r), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 4f * k);
        // Two bells on top make it an alarm clock, the game's sign for time.
        foreach (var side in new[] { -1f, 1f })
        {
            var bx = x + side * r * 0.62f;
            var by = y - r * 0.82f;
            p.Fill(Shape.Circle(bx, by, r * 0.34f), Painter.Linear(bx, by - r * 0.3f, Color.FromHex(0xFFE680), bx, by + r * 0.3f, Color.FromHex(0xD08A10)));
            p.Stroke(Shape.Circle(bx, by, r * 0.34f), 1.6f * k, Painter.Solid(Color.FromHex(0x6A3A00)));
        }
        var bezel = Shape.Circle(x, y, r);
        p.Fill(bezel, Painter.Linear(x, y - r, Color.FromHex(0x7FD0FF), x, y + r, Color.FromHex(0x1440B0)));
        p.Stroke(bezel, 1.8f * k, Painter.Solid(Color.FromHex(0x0A1E5A)));
        var face = Shape.Circle(x, y, r * 0.76f);
        p.Fill(face, Painter.Radial(x - r * 0.2f, y - r * 0.25f, r, Color.White, Color.FromHex(0xCFE4F4)));
        for (var i = 0; i < 12; i++)
        {
            var major = i % 3 == 0;
            var tick = Shape.RoundRect(x - (major ? 1.3f : 0.8f) * k, y - r * 0.7f, (major ? 2.6f : 1.6f) * k, (major ? 4.5f : 3f) * k, 0.6f * k)
                .Rotate(i * 30, x, y);
            p.Fill(tick, Painter.Solid(Color.FromHex(0x24304A)));
        }
        p.Fill(Shape.Segment(x, y, x, y - r * 0.55f, 1.5f * k), Painter.Solid(Color.FromHex(0x1A2238)));
        p.Fill(Shape.Segment(x, y, x + r * 0.34f, y + r * 0.14f, 1.9f * k), Painter.Solid(Color.FromHex(0x1A2238)));
        p.Fill(Shape.Circle(x, y, 2.4f * k), Painter.Solid(Color.FromHex(0xE8304A)));
        p.Overlay(Shape.Ellipse(x - r * 0.3f, y - r * 0.42f, r * 0.36f, r * 0.16f).Rotate(-30, x - r * 0.3f, y - r * 0.42f), Painter.Solid(Color.White), 0.6f, 2f * k);
    }

    /// <summary>A cell-sized picture with a small clock badge at its lower right, laid over a time jewel.</summary>
    public static Painter ClockMarker()
    {
        var p = new Painter(GemCut.Size, GemCut.Size);
        ClockFace(p, 100f, 98f, 20f);
        return p;
    }

    /// <summary>A glowing rounded frame one cell across, in a picture a quarter larger for the glow.</summary>
    public static Painter Selection()
    {
        const int size = 160;
        const float c = size / 2f, half = 60f;
        var p = new Painter(size, size);
        var frame = Shape.RoundRect(c - half, c - half, half * 2, half * 2, 22f);
        p.Add(frame.Outline(6), Painter.Solid(Color.FromHex(0xFFC840)), 0.9f, 22f);
        p.Add(frame.Grow(-8).Outline(4), Painter.Solid(Color.FromHex(0xFFF0B0)), 0.35f, 14f);
        p.Fill(frame.Outline(9), Painter.Solid(Color.FromHex(0x6A3A00, 0.7f)), 1f, 2f);
        p.Fill(frame.Outline(6), Painter.Linear(c - half, c - half, Color.White, c + half, c + half, Color.FromHex(0xFFC230)));
        foreach (var (x, y) in new[] { (c - half + 6, c - half + 6), (c + half - 6, c + half - 6) })
            GemPainter.Twinkle(p, x, y, 12f);
        return p;
    }

    /// <summary>The keyboard cursor: four bright corner brackets a little wider than a cell, cool blue so it never
    /// reads as the gold selection frame.</summary>
    public static Painter Cursor()
    {
        const int size = 160;
        const float c = size / 2f, half = 66f, arm = 30f;
        var p = new Painter(size, size);
        Shape? brackets = null;
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            float x = c + sx * half, y = c + sy * half;
            var corner = Shape.Segment(x, y, x - sx * arm, y, 4.5f).Union(Shape.Segment(x, y, x, y - sy * arm, 4.5f));
            brackets = brackets == null ? corner : brackets.Union(corner);
        }
        p.Add(brackets!.Grow(3), Painter.Solid(Color.FromHex(0x5AD8FF)), 0.8f, 16f);
        p.Fill(brackets.Grow(2), Painter.Solid(Color.FromHex(0x062A4A, 0.85f)), 1f, 1.5f);
        p.Fill(brackets, Painter.Linear(c - half, c - half, Color.White, c + half, c + half, Color.FromHex(0x7FE6FF)));
        return p;
    }

    /// <summary>A soft round glow under a hinted jewel.</summary>
    public static Painter HintGlow()
    {
        const int size = 192;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Fill(Shape.Circle(c, c, 80f), Painter.Radial(c, c, 84f, Color.FromHex(0xFFFBE0), Color.FromHex(0xFFB020, 0f)), 1f, 18f);
        p.Add(Shape.Circle(c, c, 52f), Painter.Radial(c, c, 56f, Color.FromHex(0xFFF0A0, 0.8f), Color.FromHex(0xFFC040, 0f)), 1f, 14f);
        return p;
    }

    /// <summary>A chunky arrow pointing right (turn it to point elsewhere), half a cell long.</summary>
    public static Painter HintArrow()
    {
        const int size = 64;
        var p = new Painter(size, size);
        var shaft = Shape.RoundRect(8, 25, 30, 14, 4);
        var head = Shape.Polygon(new(56, 32), new(32, 10), new(32, 54));
        var arrow = shaft.Union(head);
        p.Fill(arrow.Grow(4), Painter.Solid(Color.FromHex(0xFFD040)), 0.55f, 10f);
        p.Fill(arrow.Grow(2.5f), Painter.Solid(Color.FromHex(0x6A2E00)), 1f, 1.5f);
        p.Fill(arrow, Painter.Linear(0, 12, Color.White, 0, 52, Color.FromHex(0xFFB820)));
        p.Overlay(Shape.RoundRect(10, 27, 26, 4, 2), Painter.Solid(Color.White), 0.7f, 1.5f);
        return p;
    }
}
