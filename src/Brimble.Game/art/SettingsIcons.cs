/*
 * Builds single-silhouette icon shapes, leaving colour to whoever fills them. Shape picks a
 * drawing by MenuIcon and places it around (cx, cy), with lengths as fractions of s so that it
 * scales with the box. ShellIcons.Shape ends in a call to it, so a null from here means that
 * neither class draws the icon.
 */
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The pictograms of the settings panel, in the style of the menu pictograms (y down, s the box).</summary>
internal static class SettingsIcons
{
    /// <summary>
    /// In expressions here the name Shape means this method, so the type's factories must be
    /// reached as Platform.Shape.
    /// </summary>
    public static Shape? Shape(MenuIcon icon, float cx, float cy, float s) => icon switch
    {
        MenuIcon.Minus => Bar(cx, cy, s),
        MenuIcon.Plus => Bar(cx, cy, s).Union(Platform.Shape.RoundRect(cx - 0.065f * s, cy - 0.26f * s, 0.13f * s, 0.52f * s, 0.05f * s)),
        MenuIcon.FullScreen => Corners(cx, cy, s),
        MenuIcon.Calm => Platform.Shape.Circle(cx - 0.04f * s, cy, 0.32f * s).Subtract(Platform.Shape.Circle(cx + 0.12f * s, cy - 0.1f * s, 0.27f * s)),
        MenuIcon.Bell => Bell(cx, cy, s),
        _ => null,
    };

    private static Shape Bar(float cx, float cy, float s) =>
        Platform.Shape.RoundRect(cx - 0.26f * s, cy - 0.065f * s, 0.52f * s, 0.13f * s, 0.05f * s);

    /// <summary>Four corner brackets pointing out: a window growing to fill its screen.</summary>
    private static Shape Corners(float cx, float cy, float s)
    {
        Shape? all = null;
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // The signs push the corner outwards and the arms back inwards: with s = 100 around
            // (50, 50), the first corner is (20, 20) and its arms end at (40, 20) and (20, 40).
            float x = cx + dx * 0.3f * s, y = cy + dy * 0.3f * s, w = 0.065f * s;
            var corner = Platform.Shape.Segment(x, y, x - dx * 0.2f * s, y, w).Union(Platform.Shape.Segment(x, y, x, y - dy * 0.2f * s, w));
            all = all == null ? corner : all.Union(corner);
        }
        return all!;
    }

    private static Shape Bell(float cx, float cy, float s)
    {
        // The parts overlap so that they join: the dome's sides end at 0.16s and the rim starts at
        // 0.12s, while the clapper's top, 0.205s, lies inside the rim.
        var dome = Platform.Shape.Circle(cx, cy - 0.06f * s, 0.22f * s)
            .Union(Platform.Shape.RoundRect(cx - 0.22f * s, cy - 0.06f * s, 0.44f * s, 0.22f * s, 0.02f * s));
        var rim = Platform.Shape.RoundRect(cx - 0.32f * s, cy + 0.12f * s, 0.64f * s, 0.1f * s, 0.05f * s);
        var clapper = Platform.Shape.Circle(cx, cy + 0.28f * s, 0.075f * s);
        var knob = Platform.Shape.Circle(cx, cy - 0.31f * s, 0.06f * s);
        return dome.Union(rim).Union(clapper).Union(knob);
    }
}
