namespace Brimble.Platform;

/// <summary>
/// The running application: its identifier (store pages and feedback mails name it) and the quit call. A quit is a
/// request: the desktop host ends its loop after the frame and writes the settings and the analytics out, the
/// headless host only records it so tests can check it.
/// </summary>
public static class Application
{
    static Application() => Lifetimes.Register(nameof(Application), Lifetime.Run, Reset);

    /// <summary>The game's package identifier.</summary>
    public const string DefaultIdentifier = "org.brimble.jewels";

    public static string Identifier { get; set; } = DefaultIdentifier;

    /// <summary>How many times quitting was asked for since the engine started.</summary>
    public static int QuitCalls { get; private set; }

    public static bool QuitRequested => QuitCalls > 0;

    public static void Quit()
    {
        QuitCalls++;
        Log.Debug("application quit asked for");
    }

    /// <summary>A new engine starts a new run.</summary>
    internal static void Reset() => QuitCalls = 0;
}
