using System.Globalization;

namespace Brimble.Platform;

/// <summary>A rectangle in desktop pixels (a window's inside, or a monitor).</summary>
public readonly record struct PixelRect(int X, int Y, int W, int H)
{
    public int Right => X + W;
    public int Bottom => Y + H;

    /// <summary>The area this rectangle shares with another (0 when apart).</summary>
    public long Overlap(PixelRect o)
    {
        long w = Math.Min(Right, o.Right) - Math.Max(X, o.X);
        long h = Math.Min(Bottom, o.Bottom) - Math.Max(Y, o.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    public override string ToString() => $"{W}x{H}+{X}+{Y}";
}

/// <summary>Where the window stands: its size and place as a window, and whether it fills its monitor.</summary>
public readonly record struct WindowState(PixelRect Bounds, bool FullScreen);

/// <summary>
/// The window's size, place and full-screen state, kept in the settings store between runs and fitted, when
/// read back, to the monitors there are now: a window left on a monitor that is gone comes back centred on the
/// first one, and never larger than its monitor nor smaller than the game's minimum.
/// </summary>
public static class WindowPlacement
{
    public const string KeyX = "WINDOW_X";
    public const string KeyY = "WINDOW_Y";
    public const string KeyW = "WINDOW_W";
    public const string KeyH = "WINDOW_H";
    public const string KeyFull = "WINDOW_FULL";

    /// <summary>The smallest window in which the design can still be read.</summary>
    public const int MinWidth = 240;
    public const int MinHeight = 400;

    /// <summary>The state stored by an earlier run, or null when there is none (or it makes no sense).</summary>
    public static WindowState? Load()
    {
        if (!Settings.HasKey(KeyW) || !Settings.HasKey(KeyH)) return null;
        var w = Settings.GetInt(KeyW);
        var h = Settings.GetInt(KeyH);
        if (w <= 0 || h <= 0) return null;
        return new WindowState(new PixelRect(Settings.GetInt(KeyX), Settings.GetInt(KeyY), w, h), Settings.GetInt(KeyFull) == 1);
    }

    public static void Save(WindowState s)
    {
        Settings.SetInt(KeyX, s.Bounds.X);
        Settings.SetInt(KeyY, s.Bounds.Y);
        Settings.SetInt(KeyW, s.Bounds.W);
        Settings.SetInt(KeyH, s.Bounds.H);
        Settings.SetInt(KeyFull, s.FullScreen ? 1 : 0);
    }

    /// <summary>The monitor a window stands on most (the first when it stands on none), or null without monitors.</summary>
    public static int? MonitorOf(PixelRect window, IReadOnlyList<PixelRect> monitors)
    {
        if (monitors.Count == 0) return null;
        var best = 0;
        long bestArea = -1;
        for (var i = 0; i < monitors.Count; i++)
        {
            var a = window.Overlap(monitors[i]);
            if (a > bestArea) { best = i; bestArea = a; }
        }
        return bestArea > 0 ? best : 0;
    }

    /// <summary>Fits a stored state to the monitors there are now.</summary>
    public static WindowState Fit(WindowState saved, IReadOnlyList<PixelRect> monitors)
    {
        var b = saved.Bounds;
        var w = Math.Max(MinWidth, b.W);
        var h = Math.Max(MinHeight, b.H);
        if (MonitorOf(b, monitors) is not { } i) return saved with { Bounds = b with { W = w, H = h } };
        var m = monitors[i];
        w = Math.Min(w, Math.Max(MinWidth, m.W));
        h = Math.Min(h, Math.Max(MinHeight, m.H));
        int x, y;
        if (b.Overlap(m) > 0)
        {
            // On a monitor that is still there: kept, but pulled wholly onto it.
            x = Math.Clamp(b.X, m.X, Math.Max(m.X, m.Right - w));
            y = Math.Clamp(b.Y, m.Y, Math.Max(m.Y, m.Bottom - h));
        }
        else
        {
            x = m.X + (m.W - w) / 2;
            y = m.Y + (m.H - h) / 2;
        }
        return new WindowState(new PixelRect(x, y, w, h), saved.FullScreen);
    }

    /// <summary>"WxH+X+Y" for log lines.</summary>
    public static string Describe(WindowState s) =>
        string.Create(CultureInfo.InvariantCulture, $"{s.Bounds}{(s.FullScreen ? " full screen" : "")}");
}
