using System.Runtime.InteropServices;
using Brimble.Platform;

namespace Brimble.Desktop;

/// <summary>
/// SIGTERM (a desktop session ending), SIGINT (Ctrl+C in a terminal) and SIGHUP (the terminal closing) end the
/// windowed game as closing its window does: the loop ends after its frame, the settings are written and the exit
/// code is 0. A second signal is not held back, so a game that does not end can still be stopped.
/// </summary>
internal static class QuitSignals
{
    private static readonly PosixSignal[] Handled = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };

    /// <summary>Signals received while installed (lifetime: the process; read by the window's loop).</summary>
    private static int received;

    public static bool Received => Volatile.Read(ref received) > 0;

    /// <summary>Handles the signals until the result is disposed.</summary>
    public static IDisposable Install()
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in Handled)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                Log.Debug($"desktop: {signal} cannot be handled here");
            }
        }
        return new Registrations(registrations);
    }

    private static void OnSignal(PosixSignalContext context)
    {
        // Runs on a worker thread: only the flag is set, the main loop does the rest.
        context.Cancel = Interlocked.Increment(ref received) == 1;
    }

    private sealed class Registrations(List<PosixSignalRegistration> all) : IDisposable
    {
        public void Dispose() => all.ForEach(r => r.Dispose());
    }
}
