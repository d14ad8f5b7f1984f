using Brimble.Game.Art;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>The icon drawn in code: shown on the window, and written as a PNG for the desktop entry.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Sets the window's icon (once the first picture is up: nothing waits for it).</summary>
    public static void Show()
    {
        var pixels = IconArt.Paint().ToRgba32();
        fixed (uint* data = pixels) Raylib.SetWindowIcon(ImageOf(data));
    }

    /// <summary>Writes the icon as a PNG file; returns the process exit code.</summary>
    public static int Write(string file)
    {
        try
        {
            var full = Path.GetFullPath(file); // its folder was checked on the command line; none is made
            var pixels = IconArt.Paint().ToRgba32();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            bool ok;
            fixed (uint* data = pixels) ok = Raylib.ExportImage(ImageOf(data), full);
            if (!ok)
            {
                Console.Error.WriteLine($"brimble: could not write the icon {full}");
                return 1;
            }
            Console.WriteLine($"icon: {full}");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"brimble: could not write the icon: {ex.Message}");
            return 1;
        }
    }

    private static Image ImageOf(uint* data) => new()
    {
        Data = data,
        Width = IconArt.Size,
        Height = IconArt.Size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
