using System.Diagnostics;

namespace Brimble.Desktop;

/// <summary>
/// Holds the loop to 60 frames a second on a fixed schedule of deadlines, by sleeping (no busy waiting). Vertical
/// sync may already have spent the time; a loop that fell more than a frame behind starts a new schedule rather
/// than racing to catch up.
/// </summary>
internal sealed class FramePacer(double start)
{
    public const double Period = 1.0 / 60.0;

    private double next = start + Period;

    public void Wait(Stopwatch clock)
    {
        var now = clock.Elapsed.TotalSeconds;
        if (now > next + Period)
        {
            next = now + Period;
            return;
        }
        var rest = next - now;
        // Sleep in whole milliseconds, rounded up: never early, and the next deadline takes up any lateness.
        if (rest > 0) Thread.Sleep((int)Math.Ceiling(rest * 1000.0));
        next += Period;
    }

    /// <summary>
    /// Sleeps up to <paramref name="seconds"/> from the last deadline through <paramref name="sleep"/> (which may
    /// wake early, for input), then starts a new schedule from the moment it woke.
    /// </summary>
    public void Idle(Stopwatch clock, double seconds, Action<double> sleep)
    {
        var rest = next - Period + seconds - clock.Elapsed.TotalSeconds;
        if (rest > 0) sleep(rest);
        next = clock.Elapsed.TotalSeconds + Period;
    }
}
