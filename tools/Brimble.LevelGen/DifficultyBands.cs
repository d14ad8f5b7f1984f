namespace Brimble.LevelGen;

/// <summary>What kind of level a level is, for its difficulty target.</summary>
public enum LevelRole
{
    /// <summary>An ordinary level: harder through each world.</summary>
    Ordinary,
    /// <summary>A level ending in 5 or 0: a rest between the harder ones.</summary>
    Breather,
    /// <summary>The last level of a world.</summary>
    Finale,
}

/// <summary>A group of levels the curve report sums up, with the first-try win rate (in %) it should reach.</summary>
public sealed record DifficultyBand(string Name, LevelRole Role, int First, int Last, double TargetLow, double TargetHigh)
{
    public bool Holds(int level) => level >= First && level <= Last && DifficultyBands.RoleOf(level) == Role;

    public double Target => (TargetLow + TargetHigh) / 2;
}

/// <summary>
/// The difficulty targets, as the first-try win rate of a player at human pace (think time 1.5–3 s from rest,
/// the best swap or any accepted swap as likely, no hints, no revive). Ordinary levels fall through each world
/// from its start to about 55 % at its end (levels 1–100 stay at 95 % or more); breathers stay near 87 %,
/// finales near 45 %; no band reshuffles more than <see cref="ReshufflesPerMinuteMax"/> times a minute.
/// </summary>
public static class DifficultyBands
{
    public const double ReshufflesPerMinuteMax = 0.5;

    /// <summary>Win rate (in %) of ordinary levels at the start of each world (world 1: after its first steps).</summary>
    public static readonly double[] OrdinaryStart = [92, 91, 90, 89, 88];

    public const double OrdinaryEnd = 55;
    public const double OrdinaryTolerance = 8;
    public const double BreatherLow = 82, BreatherHigh = 93;
    public const double FinaleLow = 38, FinaleHigh = 52;
    /// <summary>Levels grouped in one band of ordinary levels.</summary>
    public const int Segment = 100;

    public static LevelRole RoleOf(int level) =>
        level % CurveKnobs.LevelsPerWorld == 0 ? LevelRole.Finale
        : level % 5 == 0 ? LevelRole.Breather
        : LevelRole.Ordinary;

    /// <summary>The win rate (in %) a level should reach.</summary>
    public static double TargetOf(int level) => RoleOf(level) switch
    {
        LevelRole.Finale => (FinaleLow + FinaleHigh) / 2,
        LevelRole.Breather => (BreatherLow + BreatherHigh) / 2,
        _ => OrdinaryTarget(level),
    };

    private static double OrdinaryTarget(double level)
    {
        if (level <= FirstSteps)
        {
            return FirstStepsTarget;
        }

        int world = LevelCurve.WorldOf((int)level);
        int first = world == 0 ? FirstSteps + 1 : world * CurveKnobs.LevelsPerWorld + 1;
        int last = (world + 1) * CurveKnobs.LevelsPerWorld;
        double t = (level - first) / (last - first);
        return OrdinaryStart[world] + (OrdinaryEnd - OrdinaryStart[world]) * t;
    }

    /// <summary>The first levels, which nearly everyone wins, and their target.</summary>
    public const int FirstSteps = 100;
    public const double FirstStepsTarget = 98;

    /// <summary>Every band: ordinary levels per hundred, the breathers and the finale of each world.</summary>
    public static IReadOnlyList<DifficultyBand> All { get; } = Build();

    private static List<DifficultyBand> Build()
    {
        var bands = new List<DifficultyBand>();
        for (int world = 0; world < CurveKnobs.Worlds; world++)
        {
            int start = world * CurveKnobs.LevelsPerWorld + 1;
            for (int first = start; first < start + CurveKnobs.LevelsPerWorld; first += Segment)
            {
                int last = first + Segment - 1;
                double mid = OrdinaryTarget((first + last) / 2.0);
                double low = first == 1 ? 95 : mid - OrdinaryTolerance;
                double high = first == 1 ? 100 : Math.Min(100, mid + OrdinaryTolerance);
                bands.Add(new DifficultyBand($"{first}-{last}", LevelRole.Ordinary, first, last, low, high));
            }

            int end = start + CurveKnobs.LevelsPerWorld - 1;
            bands.Add(new DifficultyBand($"{start}-{end} ..5 ..0", LevelRole.Breather, start, end, BreatherLow, BreatherHigh));
        }

        bands.Add(new DifficultyBand("finales", LevelRole.Finale, 1, CurveKnobs.LevelCount, FinaleLow, FinaleHigh));

        return bands;
    }
}
