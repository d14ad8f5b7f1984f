using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>What turns a plain jewel into a power jewel: the bomb's glowing core and fuse, the lightning's double arrow.</summary>
internal static class PowerMarks
{
    private static readonly Vector2 Mid = new(64f, 61f);

    /// <summary>A dark glossy bomb sits in the jewel's heart, ringed by glowing light, its fuse sparking.</summary>
    public static void Bomb(Painter p, GemCut cut, GemColours c)
    {
        var (x, y) = (Mid.X, Mid.Y + 3);
        p.Under(cut.Outline.Grow(3), Painter.Solid(c.Glow), 0.9f, 18f);
        p.Overlay(Shape.Circle(x, y, 40), Painter.Radial(x, y, 40, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0f)), 1f, 4f);
        p.Add(Shape.Circle(x, y, 34).Outline(6), Painter.Solid(c.Light), 0.9f, 10f);
        p.Add(Shape.Circle(x, y, 31).Outline(3.5f), Painter.Solid(Color.White), 0.9f, 1.5f);

        const float r = 23f;
        var shell = Color.Lerp(c.Rim, Color.Black, 0.35f);
        p.Fill(Shape.Circle(x, y, r), Painter.Radial(x - 8, y - 8, r * 1.6f, Color.Lerp(c.Dark, Color.FromHex(0x505060), 0.5f), shell));
        p.Overlay(Shape.Circle(x, y, r).Grow(-1).Outline(3), Painter.Linear(x, y - r, c.Glow.WithAlpha(0f), x, y + r, c.Glow.WithAlpha(0.8f)));
        p.Overlay(Shape.Ellipse(x - 8, y - 10, 8, 5).Rotate(-35, x - 8, y - 10), Painter.Solid(Color.White), 0.75f, 2.5f);

        // Fuse: a short cord from the top right of the shell, burning at its tip.
        var cap = new Vector2(x + 13, y - 18);
        p.Fill(Shape.RoundRect(cap.X - 6, cap.Y - 5, 12, 9, 2).Rotate(35, cap.X, cap.Y), Painter.Solid(Color.FromHex(0x3A3A48)));
        var tip = new Vector2(x + 24, y - 33);
        p.Fill(Shape.Segment(cap.X + 1, cap.Y - 2, tip.X, tip.Y, 2.6f), Painter.Linear(cap.X, cap.Y, Color.FromHex(0xC89A5A), tip.X, tip.Y, Color.FromHex(0x7A4A20)));
        p.Add(Shape.Circle(tip.X, tip.Y, 14), Painter.Radial(tip.X, tip.Y, 14, Color.FromHex(0xFFD060, 0.95f), Color.FromHex(0xFF7010, 0f)), 1f, 2f);
        p.Add(Shape.Star(tip.X, tip.Y, 13, 3.5f, 6, 15), Painter.Solid(Color.FromHex(0xFFF4C0)), 1f, 1.2f);
        p.Add(Shape.Circle(tip.X, tip.Y, 3.5f), Painter.Solid(Color.White), 1f, 1.5f);
    }

    /// <summary>A glowing double arrow through the jewel: across for a row, upright for a column.</summary>
    public static void Lightning(Painter p, GemCut cut, GemColours c, bool column)
    {
        var arrow = DoubleArrow(Mid.X, Mid.Y, 58f, 6f, 17f, 22f);
        if (column) arrow = arrow.Rotate(90, Mid.X, Mid.Y);
        p.Under(cut.Outline.Grow(2), Painter.Solid(c.Glow), 0.6f, 12f);
        // A streak of light the arrow rides on, brightest along its middle.
        var streak = Shape.RoundRect(Mid.X - 62, Mid.Y - 11, 124, 22, 11);
        if (column) streak = streak.Rotate(90, Mid.X, Mid.Y);
        p.Add(streak, Painter.Solid(c.Light), 0.55f, 14f);
        p.Fill(arrow.Grow(4f), Painter.Solid(c.Rim.WithAlpha(0.9f)), 1f, 2.5f);
        p.Add(arrow.Grow(3), Painter.Solid(c.Light), 0.8f, 12f);
        var (x0, y0, x1, y1) = column ? (Mid.X - 8, Mid.Y, Mid.X + 8, Mid.Y) : (Mid.X, Mid.Y - 8, Mid.X, Mid.Y + 8);
        p.Fill(arrow, Painter.Linear(x0, y0, Color.White, x1, y1, Color.Lerp(c.Light, Color.White, 0.3f)));
        var core = column ? Shape.Segment(Mid.X, Mid.Y - 40, Mid.X, Mid.Y + 40, 1.6f) : Shape.Segment(Mid.X - 40, Mid.Y, Mid.X + 40, Mid.Y, 1.6f);
        p.Overlay(core, Painter.Solid(c.Glow), 0.5f, 1.5f);
    }

    /// <summary>
    /// A horizontal arrow with a head at both ends: half length <paramref name="half"/>, bar half thickness
    /// <paramref name="bar"/>, heads <paramref name="head"/> tall either side and <paramref name="headLength"/> long.
    /// </summary>
    public static Shape DoubleArrow(float cx, float cy, float half, float bar, float head, float headLength)
    {
        var shaft = Shape.RoundRect(cx - half + headLength - 2, cy - bar, (half - headLength + 2) * 2, bar * 2, bar * 0.6f);
        var left = Shape.Polygon(new(cx - half, cy), new(cx - half + headLength, cy - head), new(cx - half + headLength, cy + head));
        var right = Shape.Polygon(new(cx + half, cy), new(cx + half - headLength, cy + head), new(cx + half - headLength, cy - head));
        return shaft.Union(left).Union(right);
    }
}
