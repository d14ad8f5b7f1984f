using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// The window and the letterboxed viewport in which the 480 x 800 design is shown.
/// Interface coordinates are design pixels with the origin at the centre, y up.
/// </summary>
public static class Screen
{
    public const float DesignWidth = 480f;
    public const float DesignHeight = 800f;

    public static int Width { get; private set; } = (int)DesignWidth;
    public static int Height { get; private set; } = (int)DesignHeight;
    /// <summary>Viewport in screen pixels: left, top, width, height.</summary>
    public static (float X, float Y, float W, float H) Viewport { get; private set; } = (0, 0, DesignWidth, DesignHeight);

    /// <summary>Screen pixels per design pixel.</summary>
    public static float PixelScale => Viewport.W / DesignWidth;

    /// <summary>
    /// A fraction of a length in design pixels, rounded so the part it measures ends on a whole screen pixel: a
    /// bar that creeps by a fraction of a pixel a frame then changes the picture only when a pixel would change.
    /// </summary>
    public static float SnapFraction(float fraction, float designLength)
    {
        var steps = MathF.Abs(designLength) * PixelScale;
        return steps < 1f ? fraction : MathF.Round(fraction * steps) / steps;
    }

    /// <summary>Sets the window size and fits the design inside it, centred.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        var scale = MathF.Min(Width / DesignWidth, Height / DesignHeight);
        var w = DesignWidth * scale;
        var h = DesignHeight * scale;
        Viewport = ((Width - w) / 2f, (Height - h) / 2f, w, h);
        Input.ForgetPointer();
        SceneObject.VisualVersion++;
    }

    /// <summary>Screen pixel to design pixel (origin centre, y up).</summary>
    public static Vector2 ScreenToDesign(Vector2 screen)
    {
        var (x, y, w, h) = Viewport;
        return new Vector2((screen.X - x) / w * DesignWidth - DesignWidth / 2f,
                           DesignHeight / 2f - (screen.Y - y) / h * DesignHeight);
    }

    public static Vector2 DesignToScreen(Vector2 design)
    {
        var (x, y, w, h) = Viewport;
        return new Vector2(x + (design.X + DesignWidth / 2f) / DesignWidth * w,
                           y + (DesignHeight / 2f - design.Y) / DesignHeight * h);
    }
}
