using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>Horizontal strips for row and column sweeps (turn them a quarter for a column, stretch them to length).</summary>
internal static class BeamPainter
{
    /// <summary>A crackling bolt along a glowing band, fading at both ends.</summary>
    public static Painter LightningBeam()
    {
        const int w = 256, h = 64;
        const float cy = h / 2f;
        var p = new Painter(w, h);
        var glow = Color.FromHex(0x6AD8FF);
        p.Add(Shape.RoundRect(6, cy - 14, w - 12, 28, 14), Fade(Painter.Solid(glow.WithAlpha(0.7f)), w), 1f, 22f);
        p.Add(Shape.RoundRect(10, cy - 5, w - 20, 10, 5), Fade(Painter.Solid(Color.FromHex(0xC8F4FF)), w), 1f, 6f);
        var rng = new Random(11);
        var x = 8f;
        var y = cy;
        while (x < w - 8)
        {
            var nx = MathF.Min(w - 8, x + 12 + (float)rng.NextDouble() * 14);
            var ny = cy + ((float)rng.NextDouble() * 2 - 1) * 12;
            p.Add(Shape.Segment(x, y, nx, ny, 2.2f), Fade(Painter.Solid(Color.White), w), 1f, 1.5f);
            p.Add(Shape.Segment(x, y, nx, ny, 4f), Fade(Painter.Solid(glow), w), 0.6f, 5f);
            x = nx;
            y = ny;
        }
        p.Add(Shape.RoundRect(10, cy - 1.5f, w - 20, 3, 1.5f), Fade(Painter.Solid(Color.White), w), 1f, 1.5f);
        return p;
    }

    /// <summary>A gleaming double arrow two cells long, to fly along a row as it clears.</summary>
    public static Painter SweepArrow()
    {
        const int w = 256, h = 64;
        const float cx = w / 2f, cy = h / 2f;
        var p = new Painter(w, h);
        var arrow = PowerMarks.DoubleArrow(cx, cy, 118, 7, 20, 30);
        p.Add(arrow.Grow(4), Painter.Solid(Color.FromHex(0xFFD050)), 0.8f, 18f);
        p.Fill(arrow.Grow(2.5f), Painter.Solid(Color.FromHex(0x7A3A00, 0.8f)), 1f, 2f);
        p.Fill(arrow, Painter.Linear(0, cy - 16, Color.White, 0, cy + 16, Color.FromHex(0xFFC640)));
        p.Overlay(Shape.RoundRect(40, cy - 5, w - 80, 3, 1.5f), Painter.Solid(Color.White), 0.9f, 1.5f);
        return p;
    }

    /// <summary>A brush whose strength falls to nothing over the last eighth at either end of a strip.</summary>
    private static Brush Fade(Brush brush, float width) => (x, y) =>
    {
        var c = brush(x, y);
        var edge = MathF.Min(x, width - x) / (width / 8f);
        return c.WithAlpha(c.A * Math.Clamp(edge, 0f, 1f));
    };
}
