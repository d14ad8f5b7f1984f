using System.Globalization;

namespace Brimble.LevelGen;

/// <summary>
/// What the difficulty check taught the generator level by level: a level it found far too hard for its target is
/// built again from its next valid board, once for each time it was named. The list lives in Calibration.txt
/// ("level passes" a line, # for comments), which <c>--check --calibrate</c> writes; it is compiled into the
/// generator, so the maps still follow from the code alone.
/// </summary>
public static class Calibration
{
    public const string FileName = "Calibration.txt";

    private static readonly Lazy<IReadOnlyDictionary<int, int>> Table = new(() => Parse(ReadEmbedded()));

    /// <summary>How many valid boards of the level to pass over (0 for most levels).</summary>
    public static int Passes(int level) => Table.Value.TryGetValue(level, out var n) ? n : 0;

    /// <summary>Reads "level passes" lines; a line that is not two whole numbers in range is skipped.</summary>
    public static Dictionary<int, int> Parse(string text)
    {
        var table = new Dictionary<int, int>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Split('#')[0].Trim();
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int passes)
                && level >= 1 && level <= CurveKnobs.LevelCount && passes is > 0 and <= MaxPasses)
            {
                table[level] = passes;
            }
        }

        return table;
    }

    /// <summary>The file text for a table, levels in order.</summary>
    public static string Render(IReadOnlyDictionary<int, int> table) =>
        "# Written by the difficulty check (--check --calibrate): level, then how many valid boards to pass over.\n"
        + string.Concat(table.OrderBy(e => e.Key).Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Key} {e.Value}\n")));

    /// <summary>At most this many boards are passed over for one level.</summary>
    public const int MaxPasses = 8;

    private static string ReadEmbedded()
    {
        using var stream = typeof(Calibration).Assembly.GetManifestResourceStream(FileName);
        if (stream == null)
        {
            return "";
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
