using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The two jewels that are not a colour: the rainbow magic orb and the golden star.</summary>
internal static class MagicAndStarGems
{
    private const float X = 64f, Y = 61f;

    public static readonly Color[] Rainbow =
    {
        Color.FromHex(0xFF3B4E), Color.FromHex(0xFF9A1E), Color.FromHex(0xFFE52A), Color.FromHex(0x3EDB52),
        Color.FromHex(0x2EC8FF), Color.FromHex(0x3A62FF), Color.FromHex(0xB23CFF),
    };

    /// <summary>A glossy orb swirling with every jewel colour, a white-hot heart and a rainbow halo.</summary>
    public static Painter Magic()
    {
        const float r = 52f;
        var p = new Painter(GemCut.Size, GemCut.Size);
        var orb = Shape.Circle(X, Y, r);
        var hues = Painter.Conic(X, Y, 0, Rainbow);
        p.Fill(orb, (x, y) =>
        {
            // The colours twist as they near the middle, and the stone deepens towards its edge.
            var dx = x - X;
            var dy = y - Y;
            var d = MathF.Sqrt(dx * dx + dy * dy) / r;
            var twist = (1f - d) * 2.4f;
            var (s, co) = MathF.SinCos(twist);
            var hue = hues(X + dx * co - dy * s, Y + dx * s + dy * co);
            var c = Color.Lerp(Color.White, hue, Math.Clamp(d * 1.9f, 0f, 1f));
            return Color.Lerp(c, Color.Lerp(hue, Color.Black, 0.55f), Math.Clamp((d - 0.72f) * 3.2f, 0f, 1f));
        });
        // Six gleaming petals around the heart, like facets catching the light.
        for (var i = 0; i < 6; i++)
        {
            var petal = Shape.Ellipse(X, Y - 24, 8, 19).Rotate(i * 60 + 20, X, Y);
            p.Overlay(petal, Painter.Radial(X, Y, 44, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)), 1f, 3f);
        }
        p.Add(Shape.Circle(X, Y, 22), Painter.Radial(X, Y, 22, Color.White, Color.White.WithAlpha(0f)), 1f, 2f);
        GemPainter.Twinkle(p, X, Y, 20f);

        p.Overlay(orb.Grow(-3).Outline(3), Painter.Linear(X - r, Y - r, Color.White.WithAlpha(0.8f), X + r * 0.3f, Y + r * 0.3f, Color.White.WithAlpha(0f)));
        p.Stroke(orb, 3f, Painter.Solid(Color.FromHex(0x24103C)));
        var gx = X - 20;
        var gy = Y - 27;
        p.Overlay(Shape.Ellipse(gx, gy, 20, 10).Rotate(-35, gx, gy), Painter.Solid(Color.White), 0.55f, 6f);
        p.Overlay(Shape.Ellipse(gx, gy, 10, 4.5f).Rotate(-35, gx, gy), Painter.Solid(Color.White), 0.85f, 2f);
        GemPainter.Twinkle(p, X + 30, Y + 28, 8f);

        p.Under(orb.Grow(3), Painter.Conic(X, Y, 90, Rainbow), 0.85f, 16f);
        p.Under(orb.Offset(1.5f, 5f), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 9f);
        return p;
    }

    /// <summary>A faceted golden star with a warm halo.</summary>
    public static Painter Star()
    {
        var cut = GemCut.Star();
        var p = GemPainter.Paint(cut, GemColours.Gold);
        p.Under(cut.Outline.Grow(3), Painter.Solid(Color.FromHex(0xFFE27A)), 0.8f, 16f);
        GemPainter.Twinkle(p, cut.Centre.X + 26, cut.Centre.Y + 20, 9f);
        return p;
    }
}
