namespace Brimble.Platform;

/// <summary>
/// One-line messages for the player from parts of the runtime that have no screen of their own (the settings store
/// telling that a damaged file was restored, or that progress can't be saved). The game shows them in a banner; they
/// wait here until it takes them, so a message posted before the first scene is not lost.
/// </summary>
public static class Notices
{
    static Notices() => Lifetimes.Register(nameof(Notices), Lifetime.Run, Clear);

    private const int Keep = 8;
    private static readonly Queue<string> pending = new();

    public static int Count => pending.Count;

    /// <summary>Queues a line for the player (and writes it to the debug log). The oldest is dropped past a few.</summary>
    public static void Post(string line)
    {
        Log.Debug("notice: " + line);
        if (pending.Count >= Keep) pending.Dequeue();
        pending.Enqueue(line);
    }

    public static bool TryTake(out string line)
    {
        if (pending.Count == 0)
        {
            line = "";
            return false;
        }
        line = pending.Dequeue();
        return true;
    }

    public static void Clear() => pending.Clear();
}
