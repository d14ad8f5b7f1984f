using Brimble.Game.Art;
using Brimble.Platform;

namespace Brimble.Packaging;

/// <summary>
/// Writes the files of the packaged builds into the folder given: the game's icon as Brimble.ico (Windows),
/// Brimble.icns (macOS) and Brimble.png, and with a version, the macOS bundle's Info.plist.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is not (1 or 2))
        {
            Console.Error.WriteLine("usage: Brimble.Packaging FOLDER [VERSION]");
            return 2;
        }
        try
        {
            var folder = Directory.CreateDirectory(args[0]).FullName;
            var pixels = IconArt.Paint().ToRgba32();
            Write(Path.Combine(folder, "Brimble.ico"), IconFiles.Ico(pixels, IconArt.Size));
            Write(Path.Combine(folder, "Brimble.icns"), IconFiles.Icns(pixels, IconArt.Size));
            Write(Path.Combine(folder, "Brimble.png"), PngWriter.Encode(IconArt.Size, IconArt.Size, pixels));
            if (args.Length == 2) Write(Path.Combine(folder, "Info.plist"), System.Text.Encoding.UTF8.GetBytes(MacBundle.InfoPlist(args[1])));
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Brimble.Packaging: {ex.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Writes through a temporary file, so a build cut off never leaves half a file behind; an unchanged file is
    /// left as it is, so the build that embeds it does not compile again.
    /// </summary>
    private static void Write(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return;
        var temp = file + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, file, overwrite: true);
    }
}
