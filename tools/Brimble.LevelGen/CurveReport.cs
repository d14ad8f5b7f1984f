/*
 * Regenerates every level's board and prints its figures as text, either averaged over blocks of
 * levels or as one tab-separated line per level. Both reports run each level through
 * LevelGenerator.Generate, count cells, layers and covers straight from the tokens, and take the
 * room-to-play figures from Playability.Measure. Nothing is kept between calls, and numbers are
 * formatted with the invariant culture, so the output doesn't change with the machine's locale.
 */
using System.Globalization;

namespace Brimble.LevelGen;

/// <summary>A plain-text table of the generated curve, for tuning the knobs.</summary>
public static class CurveReport
{
    /// <summary>
    /// Must divide CurveKnobs.LevelCount evenly: the inner loop does not stop at the last level,
    /// and the averages divide by the full block.
    /// </summary>
    private const int Block = 50;

    public static void Write(TextWriter output)
    {
        output.WriteLine("levels      cells  layered  layers  locks   ice  asym  blocks  dead %  empty %  one-way %");
        for (int first = 1; first <= CurveKnobs.LevelCount; first += Block)
        {
            double cells = 0, layered = 0, layers = 0, locks = 0, ice = 0, asym = 0;
            double blocks = 0, dead = 0, empty = 0, oneWay = 0;
            for (int level = first; level < first + Block; level++)
            {
                var tokens = LevelGenerator.Generate(level);
                cells += tokens.Count(c => c >= 1);
                layered += tokens.Count(c => BoardGrid.Kind(c) >= 2);
                // Counts only layers beyond the first, so kind 3 adds 2; Max keeps kind 0 from
                // subtracting.
                layers += tokens.Sum(c => Math.Max(0, BoardGrid.Kind(c) - 1));
                locks += tokens.Count(c => BoardGrid.Effect(c) == LevelRules.Lock);
                ice += tokens.Count(c => BoardGrid.Effect(c) == LevelRules.Ice);
                // Stays a count of levels per block, while the other sums are divided by Block
                // when printed.
                asym += IsMirrored(tokens) ? 0 : 1;
                var room = Playability.Measure(BoardGrid.FromTokens(tokens));
                blocks += room.FreeBlocks;
                dead += room.DeadFillShare;
                empty += room.EmptyShare;
                oneWay += room.OneWayShare;
            }

            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,4}-{1,-4}  {2,6:F1} {3,8:F1} {4,7:F1} {5,6:F2} {6,5:F2} {7,5:F0} {8,7:F1} {9,7:F1} {10,8:F1} {11,10:F1}",
                first, first + Block - 1, cells / Block, layered / Block, layers / Block, locks / Block, ice / Block, asym,
                blocks / Block, 100 * dead / Block, 100 * empty / Block, 100 * oneWay / Block));
        }
    }

    /// <summary>One line per level: its room to play and how much it asks.</summary>
    public static void WriteLevels(TextWriter output)
    {
        output.WriteLine("level\tcells\tlayers\tlocks\tice\tblocks\tdead\tempty\toneway");
        for (int level = 1; level <= CurveKnobs.LevelCount; level++)
        {
            var tokens = LevelGenerator.Generate(level);
            var room = Playability.Measure(BoardGrid.FromTokens(tokens));
            // Unlike the block table, dead is a fraction here rather than a percentage, and empty
            // and oneway are cell counts.
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}\t{1}\t{2}\t{3}\t{4}\t{5}\t{6:F3}\t{7}\t{8}",
                level, room.Cells, tokens.Sum(c => Math.Max(0, BoardGrid.Kind(c) - 1)),
                tokens.Count(c => BoardGrid.Effect(c) == LevelRules.Lock), tokens.Count(c => BoardGrid.Effect(c) == LevelRules.Ice),
                room.FreeBlocks, room.DeadFillShare, room.EmptyAtStart, room.OneWayCells));
        }
    }

    /// <summary>
    /// Compares whole tokens, so a lock or ice on one side only also makes a board asymmetric.
    /// </summary>
    private static bool IsMirrored(int[] tokens)
    {
        for (int k = 0; k < tokens.Length; k++)
        {
            int row = k / BoardGrid.Width;
            int x = k % BoardGrid.Width;
            // Tokens run row by row; with a width of 7, index 9 is row 1, x 2, and its partner is
            // index 11.
            if (tokens[k] != tokens[row * BoardGrid.Width + BoardGrid.Width - 1 - x])
            {
                return false;
            }
        }

        return true;
    }
}
