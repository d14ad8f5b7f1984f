using System.Globalization;
using Brimble.Platform;

namespace Brimble.Game.Board;

public sealed partial class GribManager
{
    private const int MapTokens = BoardSize.COLUMNS * BoardSize.ROWS;

    /// <summary>
    /// Reads the level map "Maps/" + name packaged with the game: 63 whole numbers separated by tabs, line feeds or
    /// commas, top row first. Null (and a log line naming the map) when it is missing or broken.
    /// </summary>
    public int[,]? MapReader(string mapName)
    {
        var text = LoadMapText(mapName);
        if (text == null)
        {
            Log.Debug($"level map \"{mapName}\" not found");
            return null;
        }
        return ParseMap(text, mapName);
    }

    internal static string? LoadMapText(string? mapName)
    {
        if (string.IsNullOrEmpty(mapName)) return null;
        using var stream = typeof(GribManager).Assembly.GetManifestResourceStream("Maps/" + mapName);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Token k goes to (k mod 7, 8 − k div 7); anything after the 63rd token is ignored.</summary>
    internal static int[,]? ParseMap(string text, string mapName)
    {
        var tokens = text.Split('\t', '\n', ',');
        if (tokens.Length < MapTokens)
        {
            Log.Debug($"level map \"{mapName}\" has {tokens.Length} values, {MapTokens} needed");
            return null;
        }
        var map = BoardSize.Grid<int>();
        foreach (var (x, r) in BoardSize.ByRows)
        {
            var k = r * BoardSize.COLUMNS + x;
            if (!int.TryParse(tokens[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            {
                Log.Debug($"level map \"{mapName}\": value {k + 1} \"{tokens[k].Trim()}\" is not a whole number");
                return null;
            }
            map[x, BoardSize.TOP_ROW - r] = v;
        }
        return map;
    }
}
