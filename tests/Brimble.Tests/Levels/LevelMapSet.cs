/*
 * Finds the maps folder, reads files from it and turns their text into a [x, y] grid, which the
 * other level tests then query by cell, kind and effect. The grid has y = 0 at the bottom while
 * the text starts at the top, so Parse flips the rows.
 */
using Brimble.Game.Play;
using Brimble.Game.Sound;

namespace Brimble.Tests.Levels;

/// <summary>The committed level map files, read from the repository the tests run in.</summary>
internal static class LevelMapSet
{
    public const int LevelCount = 2500;
    public const int Width = 7;
    public const int Height = 9;

    /// <summary>
    /// Searched for on first use and then kept, so thousands of reads share one walk up the
    /// folders.
    /// </summary>
    private static readonly Lazy<string> Dir = new(FindMapsDir);

    public static string MapsDir => Dir.Value;

    public static string FileText(string name) => File.ReadAllText(Path.Combine(MapsDir, name));

    /// <summary>Reads a map the way the game does: split on tab, line feed and comma, first 63 tokens, row y = 8 first.</summary>
    public static int[,] Parse(string text)
    {
        var tokens = text.Split('\t', '\n', ',');
        var map = new int[Width, Height];
        for (int k = 0; k < Width * Height; k++)
        {
            // Token 0 lands at (0, 8), token 7 at (0, 7) and token 62 at (6, 0).
            map[k % Width, Height - 1 - k / Width] = int.Parse(tokens[k].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }

        return map;
    }

    public static int[,] Level(int level) => Parse(FileText(level.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// 3 gives kind 3 and 24 gives kind 2; holes give 0.
    /// </summary>
    public static int Kind(int code) => code <= 0 ? 0 : code < 11 ? code % 10 : code / 10;

    public static int Effect(int code) => code < 11 ? 0 : code % 10;

    public static IEnumerable<(int X, int Y)> Cells(int[,] map)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (map[x, y] >= 1)
                {
                    yield return (x, y);
                }
            }
        }
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file.
    /// </summary>
    private static string FindMapsDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brimble.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Brimble.Game", "Maps");
            }
        }

        throw new DirectoryNotFoundException("Brimble.sln not found above " + AppContext.BaseDirectory);
    }
}
