namespace Brimble.Platform;

/// <summary>A window that can fill its monitor and come back: what F11 does, for a switch in the game's settings.</summary>
public interface IFullScreenSwitch
{
    /// <summary>The window fills its monitor now (or will, from the next frame, after a <see cref="Toggle"/>).</summary>
    bool IsFullScreen { get; }

    /// <summary>Asks for the other state; the host switches between frames.</summary>
    void Toggle();
}

/// <summary>
/// The full-screen switch of the window the game runs in, set by the host for its whole run (the desktop window, the
/// headless host's stand-in); without one the game has no window to switch and the switch reads off.
/// </summary>
public static class FullScreen
{
    public static IFullScreenSwitch? Host { get; set; }

    public static bool Available => Host != null;

    public static bool IsOn => Host?.IsFullScreen == true;

    public static void Toggle()
    {
        if (Host == null)
        {
            Log.Debug("full screen: no window to switch");
            return;
        }
        Host.Toggle();
    }
}

/// <summary>The headless host's window: the switch only flips a state that tests read.</summary>
public sealed class HeadlessFullScreen : IFullScreenSwitch
{
    public bool IsFullScreen { get; set; }

    /// <summary>How often the game asked for the other state.</summary>
    public int Toggles { get; private set; }

    public void Toggle()
    {
        IsFullScreen = !IsFullScreen;
        Toggles++;
    }
}
