namespace Brimble.Platform;

/// <summary>
/// The system clipboard, reached through the host: the desktop host sets <see cref="Sink"/>; without one (tests,
/// tools) the text is only kept in <see cref="LastText"/>.
/// </summary>
public static class Clipboard
{
    /// <summary>Puts text on the system clipboard; set by the host.</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>The text copied last in this run.</summary>
    public static string? LastText { get; private set; }

    public static bool SetText(string text)
    {
        LastText = text;
        if (Sink == null) return true;
        try
        {
            Sink(text);
            return true;
        }
        catch (Exception ex)
        {
            Log.Debug($"clipboard: {ex.Message}");
            return false;
        }
    }
}
