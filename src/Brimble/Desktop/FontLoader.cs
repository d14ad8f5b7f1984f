using System.Diagnostics;
using Brimble.Game.Progress;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>Finds a bold TrueType font through fontconfig; falls back to Raylib's built-in font.</summary>
internal static class FontLoader
{
    public const int BaseSize = 64;

    /// <summary>
    /// Looks for the font files on a worker (asking fontconfig takes a while), so the search runs while the window
    /// opens; <see cref="Load"/> takes the answer.
    /// </summary>
    public static void FindInBackground() => found ??= Task.Run(FindFiles);

    private static Task<List<string>>? found;

    private static List<string> FindFiles()
    {
        var files = new List<string>();
        foreach (var pattern in new[] { "sans-serif:bold", "DejaVu Sans:bold", "sans-serif" })
        {
            var file = Match(pattern);
            if (file == null || !File.Exists(file)) continue;
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is (".ttf" or ".otf")) files.Add(file);
        }
        return files;
    }

    public static Font Load()
    {
        FindInBackground();
        foreach (var file in found!.Result)
        {
            var codepoints = Enumerable.Range(32, 95).Concat(new[] { 0xA0, 0xB7, 0xD7, 0x2019, 0x2026, 0x202F, 0x2009 }).ToArray();
            var font = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Log.Debug($"font: {file}");
                return font;
            }
        }
        Log.Debug("font: no TrueType font found, using the built-in font");
        return Raylib.GetFontDefault();
    }

    private static string? Match(string pattern)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
