/*
 * Builds the icon shapes of the home and information screens by joining and cutting simple
 * primitives around (cx, cy), scaled by s. Shape is the entry point: it draws simple icons inline,
 * sends the more involved ones to a private helper and passes any other icon on to
 * SettingsIcons.Shape. Details inside a silhouette, such as an envelope's fold or a gear's hole,
 * are cut out rather than coloured, because the result is one shape without colours.
 */
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The pictograms of the home and information screens, in the style of the menu pictograms (y down, s the box).</summary>
internal static class ShellIcons
{
    /// <summary>
    /// Null comes back only when SettingsIcons has no drawing either, so callers must handle it. A
    /// new icon needs an arm above the fallback here or one in that class.
    /// </summary>
    public static Shape? Shape(MenuIcon icon, float cx, float cy, float s) => icon switch
    {
        MenuIcon.Info => Platform.Shape.Circle(cx, cy - 0.26f * s, 0.075f * s)
            .Union(Platform.Shape.RoundRect(cx - 0.065f * s, cy - 0.12f * s, 0.13f * s, 0.42f * s, 0.04f * s))
            .Union(Platform.Shape.RoundRect(cx - 0.14f * s, cy - 0.12f * s, 0.14f * s, 0.08f * s, 0.03f * s))
            .Union(Platform.Shape.RoundRect(cx - 0.14f * s, cy + 0.24f * s, 0.28f * s, 0.08f * s, 0.03f * s)),
        MenuIcon.Rate => Platform.Shape.Star(cx, cy + 0.03f * s, 0.38f * s, 0.16f * s, 5).Grow(0.025f * s),
        MenuIcon.Mail => Mail(cx, cy, s),
        MenuIcon.Help => Question(cx, cy, s),
        MenuIcon.MoreGames => Grid(cx, cy, s),
        MenuIcon.Map => Pin(cx, cy, s),
        MenuIcon.Back => Platform.Shape.Segment(cx + 0.1f * s, cy - 0.26f * s, cx - 0.14f * s, cy, 0.08f * s)
            .Union(Platform.Shape.Segment(cx - 0.14f * s, cy, cx + 0.1f * s, cy + 0.26f * s, 0.08f * s)),
        MenuIcon.Hint => Bulb(cx, cy, s),
        MenuIcon.Settings => Gear(cx, cy, s),
        MenuIcon.Quit => Power(cx, cy, s),
        MenuIcon.Copy => Platform.Shape.RoundRect(cx - 0.28f * s, cy - 0.3f * s, 0.38f * s, 0.46f * s, 0.06f * s).Outline(0.07f * s)
            .Union(Platform.Shape.RoundRect(cx - 0.08f * s, cy - 0.14f * s, 0.38f * s, 0.46f * s, 0.06f * s)),
        _ => SettingsIcons.Shape(icon, cx, cy, s),
    };

    private static Shape Mail(float cx, float cy, float s)
    {
        var body = Platform.Shape.RoundRect(cx - 0.36f * s, cy - 0.24f * s, 0.72f * s, 0.48f * s, 0.06f * s);
        // A V running from 0.18s above the centre at both sides to 0.06s below it in the middle;
        // subtracting it leaves the flap's line as a gap in the body.
        var fold = Platform.Shape.Segment(cx - 0.3f * s, cy - 0.18f * s, cx, cy + 0.06f * s, 0.045f * s)
            .Union(Platform.Shape.Segment(cx, cy + 0.06f * s, cx + 0.3f * s, cy - 0.18f * s, 0.045f * s));
        return body.Subtract(fold);
    }

    private static Shape Question(float cx, float cy, float s)
    {
        var ring = Platform.Shape.Circle(cx, cy - 0.14f * s, 0.2f * s).Outline(0.12f * s);
        // This wedge starts at the ring's centre and covers its lower left, so the subtraction
        // leaves a hook that runs over the top and down the right side to the bottom, where the
        // stem takes over.
        var cut = Platform.Shape.Polygon(new Vector2(cx, cy - 0.14f * s), new Vector2(cx - 0.5f * s, cy + 0.1f * s), new Vector2(cx - 0.5f * s, cy + 0.4f * s), new Vector2(cx + 0.02f * s, cy + 0.4f * s));
        var hook = ring.Subtract(cut);
        var stem = Platform.Shape.Segment(cx + 0.02f * s, cy + 0.02f * s, cx, cy + 0.12f * s, 0.06f * s);
        // The dot's top is at 0.225s and the stem's line ends at 0.12s, which keeps the two
        // visibly apart.
        var dot = Platform.Shape.Circle(cx, cy + 0.3f * s, 0.075f * s);
        return hook.Union(stem).Union(dot);
    }

    private static Shape Grid(float cx, float cy, float s)
    {
        var d = 0.3f * s;
        var g = 0.05f * s;
        Shape? all = null;
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // RoundRect takes the top left corner, so the sign selects an offset instead of
            // scaling one: tiles span -0.35s to -0.05s or 0.05s to 0.35s, leaving a gap of 0.1s.
            var tile = Platform.Shape.RoundRect(cx + (x < 0 ? -d - g : g), cy + (y < 0 ? -d - g : g), d, d, 0.07f * s);
            all = all == null ? tile : all.Union(tile);
        }
        return all!;
    }

    private static Shape Pin(float cx, float cy, float s)
    {
        var head = Platform.Shape.Circle(cx, cy - 0.1f * s, 0.25f * s);
        // The triangle's upper corners, 0.21s from the middle, stay just inside the head, which is
        // about 0.219s wide to each side at that height, so no corners stick out.
        var tip = Platform.Shape.Polygon(new Vector2(cx - 0.21f * s, cy + 0.02f * s), new Vector2(cx + 0.21f * s, cy + 0.02f * s), new Vector2(cx, cy + 0.4f * s));
        return head.Union(tip).Subtract(Platform.Shape.Circle(cx, cy - 0.1f * s, 0.1f * s));
    }

    /// <summary>The power symbol: a ring open at the top with a bar through the gap.</summary>
    private static Shape Power(float cx, float cy, float s)
    {
        var ring = Platform.Shape.Circle(cx, cy + 0.04f * s, 0.28f * s).Outline(0.08f * s);
        // The wedge opens from the ring's centre, about 26 degrees to each side of straight up.
        var gap = Platform.Shape.Polygon(new Vector2(cx, cy + 0.04f * s), new Vector2(cx - 0.26f * s, cy - 0.5f * s), new Vector2(cx + 0.26f * s, cy - 0.5f * s));
        var bar = Platform.Shape.Segment(cx, cy - 0.34f * s, cx, cy + 0.02f * s, 0.075f * s);
        // The bar is joined after the cut because it stands inside the wedge, which would
        // otherwise remove most of it.
        return ring.Subtract(gap).Union(bar);
    }

    private static Shape Gear(float cx, float cy, float s)
    {
        var gear = Platform.Shape.Circle(cx, cy, 0.27f * s);
        for (var i = 0; i < 8; i++)
            gear = gear.Union(Platform.Shape.RoundRect(cx - 0.07f * s, cy - 0.4f * s, 0.14f * s, 0.2f * s, 0.03f * s).Rotate(i * 45f, cx, cy));
        return gear.Subtract(Platform.Shape.Circle(cx, cy, 0.12f * s));
    }

    private static Shape Bulb(float cx, float cy, float s)
    {
        var glass = Platform.Shape.Circle(cx, cy - 0.1f * s, 0.24f * s)
            .Union(Platform.Shape.Polygon(new Vector2(cx - 0.17f * s, cy + 0.02f * s), new Vector2(cx + 0.17f * s, cy + 0.02f * s), new Vector2(cx + 0.1f * s, cy + 0.18f * s), new Vector2(cx - 0.1f * s, cy + 0.18f * s)));
        // Two bars with gaps of 0.03s below the glass and between them; the lower one is narrower,
        // which suggests a screw base.
        var cap = Platform.Shape.RoundRect(cx - 0.11f * s, cy + 0.21f * s, 0.22f * s, 0.06f * s, 0.03f * s)
            .Union(Platform.Shape.RoundRect(cx - 0.08f * s, cy + 0.3f * s, 0.16f * s, 0.06f * s, 0.03f * s));
        return glass.Union(cap);
    }
}
