namespace Brimble.Platform;

/// <summary>The debug log. Lines are kept (bounded) so tests can read them, and echoed to a sink when verbose.
/// Worker threads (the HTTP layer, the analytics writer, the renders) log too, so every access holds a lock.</summary>
public static class Log
{
    static Log() => Lifetimes.Register(nameof(Log), Lifetime.Run, Clear);

    private const int Keep = 4000;
    private static readonly List<string> lines = new();
    private static readonly object gate = new();

    /// <summary>Where lines go besides the kept list; the desktop host points this at standard error with --verbose.</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>The kept lines as they are now.</summary>
    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate) return lines.ToArray();
        }
    }

    public static void Debug(string line)
    {
        lock (gate)
        {
            if (lines.Count >= Keep) lines.RemoveRange(0, Keep / 2);
            lines.Add(line);
        }
        Sink?.Invoke(line);
    }

    public static bool Contains(string fragment)
    {
        lock (gate) return lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public static void Clear()
    {
        lock (gate) lines.Clear();
    }
}
