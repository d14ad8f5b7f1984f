using System.Runtime.InteropServices;

namespace Brimble.Desktop;

/// <summary>
/// Settings for the software GL rasteriser, made before the window opens (a GPU driver ignores them). It starts a
/// drawing thread per core by default; the game changes a few small rectangles a frame, for which two threads
/// draw as fast while waking far less and holding less memory. A value the user set is kept.
/// </summary>
internal static class SoftwareGl
{
    private const string Threads = "LP_NUM_THREADS";
    private const string GameThreads = "2";

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Threads) != null) return;
        try
        {
            // The driver reads the C library's environment, which the runtime's own copy does not reach.
            setenv(Threads, GameThreads, 0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc")] private static extern int setenv([MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value, int overwrite);
}
