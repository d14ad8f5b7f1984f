namespace Brimble.Platform;

/// <summary>
/// Whether the player is looking at the game: the window has the keyboard focus and is not minimised. The host
/// reports changes; the game pauses play and lowers the music while the player is away.
/// </summary>
public static class AppFocus
{
    static AppFocus() => Lifetimes.Register(nameof(AppFocus), Lifetime.Run, Reset);

    /// <summary>The window has the focus and is shown.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised when <see cref="HasFocus"/> changes, with its new value.</summary>
    public static event Action<bool>? Changed;

    /// <summary>The host's report (tests call it too).</summary>
    public static void Set(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        Log.Debug(focused ? "window focused" : "window lost the focus");
        Changed?.Invoke(focused);
    }

    internal static void Reset()
    {
        HasFocus = true;
        Changed = null;
    }
}
