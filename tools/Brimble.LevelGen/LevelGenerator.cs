using System.Text;

namespace Brimble.LevelGen;

/// <summary>
/// Builds the level maps: 2500 levels along <see cref="LevelCurve"/> plus the fixed "classic"
/// board. A level is rebuilt with the next attempt's random stream until it keeps every rule of
/// <see cref="LevelRules"/> and differs from all levels before it, so the whole set is fixed by
/// <see cref="CurveKnobs"/> and <see cref="Calibration"/> alone.
/// </summary>
public static class LevelGenerator
{
    public const string ClassicName = "classic";

    private const int MaxAttempts = 400;

    private static readonly Lazy<int[][]> AllLevels = new(BuildAll);

    /// <summary>The 63 codes of a level (1..2500) in file order: row y = 8 first, x from the left.</summary>
    public static int[] Generate(int level)
    {
        if (level < 1 || level > CurveKnobs.LevelCount)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "Levels run from 1 to 2500.");
        }

        return (int[])AllLevels.Value[level - 1].Clone();
    }

    /// <summary>The classic board: all 63 positions plain cells.</summary>
    public static int[] Classic() => Enumerable.Repeat(1, BoardGrid.Size).ToArray();

    /// <summary>The file text: nine lines of seven tab-separated values, each line ending in a line feed.</summary>
    public static string Render(int[] tokens)
    {
        if (tokens.Length != BoardGrid.Size)
        {
            throw new ArgumentException($"A level map holds {BoardGrid.Size} values, not {tokens.Length}.", nameof(tokens));
        }

        var text = new StringBuilder(BoardGrid.Size * 3);
        for (int row = 0; row < BoardGrid.Height; row++)
        {
            for (int x = 0; x < BoardGrid.Width; x++)
            {
                if (x > 0)
                {
                    text.Append('\t');
                }

                text.Append(tokens[row * BoardGrid.Width + x].ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Every map file by name ("1".."2500", then "classic") with its text.</summary>
    public static IEnumerable<(string Name, string Text)> Files()
    {
        for (int level = 1; level <= CurveKnobs.LevelCount; level++)
        {
            yield return (level.ToString(System.Globalization.CultureInfo.InvariantCulture), Render(Generate(level)));
        }

        yield return (ClassicName, Render(Classic()));
    }

    /// <summary>Writes all 2501 map files into <paramref name="dir"/>; returns how many were written.</summary>
    public static int WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        int count = 0;
        foreach (var (name, text) in Files())
        {
            File.WriteAllBytes(Path.Combine(dir, name), Encoding.ASCII.GetBytes(text));
            count++;
        }

        return count;
    }

    private static int[][] BuildAll()
    {
        var levels = new int[CurveKnobs.LevelCount][];
        var seen = new HashSet<string> { Render(Classic()) };
        for (int level = 1; level <= CurveKnobs.LevelCount; level++)
        {
            var plan = LevelCurve.Plan(level);
            int[]? tokens = null;
            int passes = Calibration.Passes(level);
            for (int attempt = 0; attempt < MaxAttempts && tokens == null; attempt++)
            {
                var candidate = TryBuild(plan, attempt);
                if (candidate != null && !seen.Contains(Render(candidate)) && passes-- <= 0)
                {
                    seen.Add(Render(candidate));
                    tokens = candidate;
                }
            }

            levels[level - 1] = tokens ?? throw new InvalidOperationException(
                $"Level {level} found no valid board in {MaxAttempts} attempts; loosen the curve knobs.");
        }

        return levels;
    }

    /// <summary>
    /// One build of a level from its plan, or null when the result breaks a rule. A board that leaves too little
    /// room to play (see <see cref="Playability"/>) is tried again with half its covers, then with none, before the
    /// attempt gives up for a new cut.
    /// </summary>
    public static int[]? TryBuild(LevelPlan plan, int attempt)
    {
        var rng = SplitMix64.For(plan.Level, attempt);
        var mask = ShapeBuilder.Build(plan, rng);
        var layered = mask.ToCodes();
        LayerPainter.Paint(layered, mask, plan, rng);
        for (int halving = 0; halving <= CoverHalvings; halving++)
        {
            var codes = (int[,])layered.Clone();
            var covers = halving == CoverHalvings
                ? plan with { Locks = 0, Ice = 0 }
                : plan with { Locks = plan.Locks >> halving, Ice = plan.Ice >> halving };
            EffectPainter.Paint(codes, covers, rng);
            if (LevelRules.Problem(codes) == null && Playability.Problem(codes) == null)
            {
                return BoardGrid.ToTokens(codes);
            }

            if (plan.Locks == 0 && plan.Ice == 0)
            {
                break;
            }
        }

        return null;
    }

    private const int CoverHalvings = 2;
}
