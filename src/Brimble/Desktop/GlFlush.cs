using System.Runtime.InteropServices;

namespace Brimble.Desktop;

/// <summary>
/// Hands the drawing just queued to the graphics driver at once, so that a software rasteriser works through it
/// while the loop waits for the next deadline instead of when the picture is shown. Linux only (where the
/// window library loads libGL); elsewhere, or without the library, it does nothing.
/// </summary>
internal static class GlFlush
{
    private static bool available = OperatingSystem.IsLinux();

    public static void Now()
    {
        if (!available) return;
        try
        {
            glFlush();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern void glFlush();
}
