using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>
/// The window around the game: full screen as a borderless window at its monitor's size (never a change of the
/// monitor's mode) and back to the size and place it had; the minimum size, held even without a window manager;
/// the size, place and full-screen state remembered between runs; and whether the player is looking at it.
/// </summary>
internal sealed class DesktopWindow : IFullScreenSwitch
{
    private bool asked;
    private PixelRect windowed;
    private WindowState lastSaved;
    private bool hadFocus;
    /// <summary>Frames to wait after a move before reading the window back (a window manager answers late).</summary>
    private int settling;
    private const int SettleFrames = 20;
    /// <summary>A gap between frames this long means the window was away: a minimised window's loop stands still
    /// in the graphics driver, and the window library never reports it minimised.</summary>
    private const double StallSeconds = 1.0;
    private double lastTick = double.NaN;

    public bool FullScreen { get; private set; }

    /// <summary>Places the new window: as asked on the command line, as the player left it, or fitted to the monitor.</summary>
    public void Place((int W, int H)? asked)
    {
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var saved = asked == null ? WindowPlacement.Load() : null;
        if (saved is { } s)
        {
            var fitted = WindowPlacement.Fit(s, Monitors());
            Raylib.SetWindowSize(fitted.Bounds.W, fitted.Bounds.H);
            Raylib.SetWindowPosition(fitted.Bounds.X, fitted.Bounds.Y);
            windowed = fitted.Bounds;
            Log.Debug($"window restored at {WindowPlacement.Describe(fitted)}");
            if (fitted.FullScreen) Enter();
        }
        else if (asked == null) FitToMonitor();
        if (!FullScreen && saved == null) windowed = Current();
        lastSaved = State;
        settling = SettleFrames;
    }

    /// <summary>The state to remember: the windowed bounds, and whether the window fills its monitor now.</summary>
    public WindowState State => new(windowed, FullScreen);

    /// <summary>The state the window has, or has been asked for by the game since the last frame.</summary>
    public bool IsFullScreen => FullScreen != asked;

    /// <summary>The game's settings ask for the other state; the loop switches between frames.</summary>
    public void Toggle() => asked = !asked;

    /// <summary>True once after the game asked for the other state.</summary>
    public bool TakeAsked()
    {
        var was = asked;
        asked = false;
        return was;
    }

    public void ToggleFullScreen()
    {
        if (FullScreen) Leave();
        else Enter();
    }

    /// <summary>Once a frame: holds the minimum size, notes where the window is, reports the focus.
    /// <paramref name="now"/> is in seconds.</summary>
    public void Tick(double now)
    {
        var stalled = now - lastTick > StallSeconds;
        if (stalled) Log.Debug($"no frame for {now - lastTick:F1} s: the window was away");
        lastTick = now;
        if (settling > 0) settling--;
        else if (!FullScreen)
        {
            var at = Current();
            if (at.W < WindowPlacement.MinWidth || at.H < WindowPlacement.MinHeight)
            {
                Raylib.SetWindowSize(Math.Max(at.W, WindowPlacement.MinWidth), Math.Max(at.H, WindowPlacement.MinHeight));
                at = at with { W = Math.Max(at.W, WindowPlacement.MinWidth), H = Math.Max(at.H, WindowPlacement.MinHeight) };
            }
            if (!Raylib.IsWindowMinimized()) windowed = at;
        }
        if (State != lastSaved)
        {
            WindowPlacement.Save(State);
            lastSaved = State;
        }

        // Away means unfocused or minimised, once the window has had the focus (a window shown behind another at
        // start-up is not an absence).
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (hadFocus) AppFocus.Set(focused && !stalled);
        hadFocus |= focused;
    }

    private void Enter()
    {
        var monitors = Monitors();
        if (WindowPlacement.MonitorOf(windowed, monitors) is not { } i) return;
        var m = monitors[i];
        if (m.W <= 0 || m.H <= 0) return;
        if (!FullScreen && !Raylib.IsWindowMinimized()) windowed = Current();
        FullScreen = true;
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowSize(m.W, m.H);
        Raylib.SetWindowPosition(m.X, m.Y);
        Log.Debug($"full screen on monitor {i} ({m})");
    }

    private void Leave()
    {
        FullScreen = false;
        Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowSize(windowed.W, windowed.H);
        Raylib.SetWindowPosition(windowed.X, windowed.Y);
        settling = SettleFrames;
        Log.Debug($"windowed at {windowed}");
    }

    private static PixelRect Current()
    {
        var p = Raylib.GetWindowPosition();
        return new PixelRect((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<PixelRect> Monitors()
    {
        var list = new List<PixelRect>();
        var n = Raylib.GetMonitorCount();
        for (var i = 0; i < n; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            list.Add(new PixelRect((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>The first start: 85 % of the monitor's height, in the design's proportions, centred.</summary>
    private static void FitToMonitor()
    {
        var m = Raylib.GetCurrentMonitor();
        var mh = Raylib.GetMonitorHeight(m);
        if (mh <= 0) return;
        var h = (int)(mh * 0.85f);
        var w = (int)(h * Screen.DesignWidth / Screen.DesignHeight);
        Raylib.SetWindowSize(w, h);
        var mw = Raylib.GetMonitorWidth(m);
        var at = Raylib.GetMonitorPosition(m);
        Raylib.SetWindowPosition((int)at.X + Math.Max(0, (mw - w) / 2), (int)at.Y + Math.Max(0, (mh - h) / 2));
    }
}
