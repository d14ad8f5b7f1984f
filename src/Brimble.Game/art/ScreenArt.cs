using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>Pictures over the whole board or screen: the red warning flash, the no-moves ribbon, the score backing,
/// the clock that flies to the time bar.</summary>
internal static class ScreenArt
{
    /// <summary>Red that gathers at the screen's edges and leaves the middle clear.</summary>
    public static Painter RedFlash()
    {
        const int w = 96, h = 160;
        var p = new Painter(w, h);
        p.Fill(Shape.RoundRect(-2, -2, w + 4, h + 4, 0), (x, y) =>
        {
            // Each pair of edges casts its own falloff; combined like two layers of light, with no seams at the corners.
            static float Edge(float d, float span) => MathF.Pow(Math.Clamp(1f - d / span, 0f, 1f), 1.8f);
            var ax = Edge(MathF.Min(x, w - x), w * 0.36f);
            var ay = Edge(MathF.Min(y, h - y), w * 0.36f);
            var a = 1f - (1f - ax) * (1f - ay);
            return Color.FromHex(0xFF1A2A, a * 0.9f);
        }, 1f, 1f);
        return p;
    }

    /// <summary>A ribbon with folded tails for the "no more moves" message (the words are set over it).</summary>
    public static Painter NoMovesBanner()
    {
        const int w = 440, h = 124;
        var p = new Painter(w, h);
        var tailTop = Color.FromHex(0xA8246A);
        var tailBottom = Color.FromHex(0x6A0E40);
        var edge = Color.FromHex(0x3A0420);
        var gold = Color.FromHex(0xFFD66A);

        // Tails behind the band, each with a notch cut into its free end.
        var left = Shape.Polygon(new(4, 34), new(86, 34), new(86, 112), new(4, 112), new(30, 73));
        var right = Shape.Polygon(new(w - 4, 34), new(w - 30, 73), new(w - 4, 112), new(w - 86, 112), new(w - 86, 34));
        foreach (var tail in new[] { left, right })
        {
            p.Fill(tail.Grow(2), Painter.Solid(edge));
            p.Fill(tail, Painter.Linear(0, 34, tailTop, 0, 112, tailBottom));
            p.Overlay(tail.Grow(-5).Outline(2), Painter.Solid(gold), 0.5f);
        }
        // Where the band folds back into the tails.
        p.Fill(Shape.Polygon(new(56, 96), new(86, 96), new(86, 112)), Painter.Solid(Color.FromHex(0x3E0626)));
        p.Fill(Shape.Polygon(new(w - 56, 96), new(w - 86, 112), new(w - 86, 96)), Painter.Solid(Color.FromHex(0x3E0626)));

        var band = Shape.RoundRect(50, 10, w - 100, 86, 6);
        p.Fill(band.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), 1f, 6f);
        p.Fill(band.Grow(2), Painter.Solid(edge));
        p.Fill(band, Painter.Linear(0, 10, Color.FromHex(0xFF5C9A), 0, 96, Color.FromHex(0xB0185A)));
        p.Overlay(Shape.RoundRect(58, 14, w - 116, 30, 12), Painter.Linear(0, 14, Color.White.WithAlpha(0.5f), 0, 44, Color.White.WithAlpha(0.05f)));
        p.Fill(Shape.RoundRect(58, 17, w - 116, 3, 1.5f), Painter.Solid(gold), 0.9f);
        p.Fill(Shape.RoundRect(58, 86, w - 116, 3, 1.5f), Painter.Solid(gold), 0.9f);
        foreach (var x in new[] { 68f, w - 68f })
            BurstPainter.GoldStar(p, x, 53, 9, 0);
        p.Under(left.Union(right).Union(band).Offset(0, 5), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 8f);
        return p;
    }

    /// <summary>A soft dark pill to set score numbers on.</summary>
    public static Painter ScorePopup()
    {
        const int w = 128, h = 64;
        var p = new Painter(w, h);
        p.Fill(Shape.RoundRect(20, 18, w - 40, h - 36, 14), Painter.Solid(Color.FromHex(0x1A0A30, 0.55f)), 1f, 16f);
        return p;
    }

    /// <summary>The clock that flies from a time jewel to the time bar, in a golden glow.</summary>
    public static Painter FlyingClock()
    {
        const int size = 96;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Add(Shape.Circle(c, c + 2, 46), Painter.Radial(c, c + 2, 46, Color.FromHex(0xFFE070, 0.8f), Color.FromHex(0xFFB020, 0f)), 1f, 2f);
        MarkerArt.ClockFace(p, c, c + 5, 30f);
        return p;
    }
}
