using System.Globalization;

namespace Brimble.LevelGen;

/// <summary>A plain-text table of the generated curve, for tuning the knobs.</summary>
public static class CurveReport
{
    private const int Block = 50;

    public static void Write(TextWriter output)
    {
        output.WriteLine("levels      cells  layered  layers  locks   ice  asym");
        for (int first = 1; first <= CurveKnobs.LevelCount; first += Block)
        {
            double cells = 0, layered = 0, layers = 0, locks = 0, ice = 0, asym = 0;
            for (int level = first; level < first + Block; level++)
            {
                var tokens = LevelGenerator.Generate(level);
                cells += tokens.Count(c => c >= 1);
                layered += tokens.Count(c => BoardGrid.Kind(c) >= 2);
                layers += tokens.Sum(c => Math.Max(0, BoardGrid.Kind(c) - 1));
                locks += tokens.Count(c => BoardGrid.Effect(c) == LevelRules.Lock);
                ice += tokens.Count(c => BoardGrid.Effect(c) == LevelRules.Ice);
                asym += IsMirrored(tokens) ? 0 : 1;
            }

            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,4}-{1,-4}  {2,6:F1} {3,8:F1} {4,7:F1} {5,6:F2} {6,5:F2} {7,5:F0}",
                first, first + Block - 1, cells / Block, layered / Block, layers / Block, locks / Block, ice / Block, asym));
        }
    }

    private static bool IsMirrored(int[] tokens)
    {
        for (int k = 0; k < tokens.Length; k++)
        {
            int row = k / BoardGrid.Width;
            int x = k % BoardGrid.Width;
            if (tokens[k] != tokens[row * BoardGrid.Width + BoardGrid.Width - 1 - x])
            {
                return false;
            }
        }

        return true;
    }
}
