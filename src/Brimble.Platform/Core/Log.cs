namespace Brimble.Platform;

/// <summary>The debug log. Lines are kept (bounded) so tests can read them, and echoed to a sink when verbose.</summary>
public static class Log
{
    private const int Keep = 4000;
    private static readonly List<string> lines = new();

    /// <summary>Where lines go besides the kept list; the desktop host points this at standard error with --verbose.</summary>
    public static Action<string>? Sink { get; set; }

    public static IReadOnlyList<string> Lines => lines;

    public static void Debug(string line)
    {
        if (lines.Count >= Keep) lines.RemoveRange(0, Keep / 2);
        lines.Add(line);
        Sink?.Invoke(line);
    }

    public static bool Contains(string fragment) => lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public static void Clear() => lines.Clear();
}
