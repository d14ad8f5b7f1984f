namespace Brimble.LevelGen;

/// <summary>
/// The level curve: maps a level number to a difficulty and then to a <see cref="LevelPlan"/>.
/// Only +, −, ×, ÷ and square roots are used, so the numbers are identical on every machine.
/// </summary>
public static class LevelCurve
{
    private const ulong PlanSalt = 0x5EED_C0DEUL;

    /// <summary>World index (0..4) of a level (1..2500).</summary>
    public static int WorldOf(int level) => (level - 1) / CurveKnobs.LevelsPerWorld;

    /// <summary>The difficulty of a level, 0..1, before the per-level wobble.</summary>
    public static double BaseDifficulty(int level)
    {
        int world = WorldOf(level);
        int index = (level - 1) % CurveKnobs.LevelsPerWorld;
        double t = index / (double)(CurveKnobs.LevelsPerWorld - 1);
        double ramp = t + CurveKnobs.RampEase * t * (1 - t);
        double start = CurveKnobs.WorldStart[world];
        double end = CurveKnobs.WorldEnd[world];
        double d = start + (end - start) * ramp;

        if (level % CurveKnobs.LevelsPerWorld == 0)
        {
            d += CurveKnobs.FinaleBonus;
        }
        else if (level % 10 == 0)
        {
            d *= CurveKnobs.BigBreatherFactor;
        }
        else if (level % 10 == 5)
        {
            d *= CurveKnobs.BreatherFactor;
        }

        return Clamp01(d);
    }

    public static LevelPlan Plan(int level)
    {
        if (level < 1 || level > CurveKnobs.LevelCount)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "Levels run from 1 to 2500.");
        }

        var rng = SplitMix64.For(level, 0, PlanSalt);
        bool tutorial = level < CurveKnobs.DoubleLayerFirstLevel;
        double wobble = tutorial ? 0 : (2 * rng.NextDouble() - 1) * CurveKnobs.Wobble;
        double d = Clamp01(BaseDifficulty(level) + wobble);

        int jitter = tutorial ? 0 : rng.Range(-CurveKnobs.HoleJitter, CurveKnobs.HoleJitter);
        int holes = Math.Max(0, Round(Lerp(CurveKnobs.HolesEasy, CurveKnobs.HolesHard, d)) + jitter);
        holes = Math.Min(holes, BoardGrid.Size - CurveKnobs.MinCells);
        int cells = BoardGrid.Size - holes;
        int layered = Math.Max(1, Round(cells * Lerp(CurveKnobs.LayeredShareEasy, CurveKnobs.LayeredShareHard, d)));

        int maxLayers = level < CurveKnobs.DoubleLayerFirstLevel ? 1 : level < CurveKnobs.TripleLayerFirstLevel ? 2 : 3;
        double doubleShare = maxLayers >= 2 ? CurveKnobs.DoubleShareHard * Math.Sqrt(d) : 0;
        double tripleShare = maxLayers >= 3 ? CurveKnobs.TripleShareHard * d : 0;

        int locks = EffectCount(level, d, rng, CurveKnobs.LockFirstLevel, CurveKnobs.LockIntroLevels, 2,
            CurveKnobs.LockChanceEasy, CurveKnobs.LockChanceHard, CurveKnobs.LockMaxEasy, CurveKnobs.LockMaxHard);
        int ice = EffectCount(level, d, rng, CurveKnobs.IceFirstLevel, CurveKnobs.IceIntroLevels, 3,
            CurveKnobs.IceChanceEasy, CurveKnobs.IceChanceHard, CurveKnobs.IceMaxEasy, CurveKnobs.IceMaxHard);
        if (level < CurveKnobs.MixedEffectsFirstLevel && locks > 0 && ice > 0)
        {
            bool iceIntro = level < CurveKnobs.IceFirstLevel + CurveKnobs.IceIntroLevels;
            bool keepIce = iceIntro || rng.Chance(0.5);
            locks = keepIce ? 0 : locks;
            ice = keepIce ? ice : 0;
        }

        return new LevelPlan(
            level,
            WorldOf(level),
            d,
            holes,
            layered,
            maxLayers,
            doubleShare,
            tripleShare,
            locks,
            ice,
            level >= CurveKnobs.LockOnLayerFirstLevel,
            level >= CurveKnobs.IceOnLayerFirstLevel,
            PickSymmetry(level, rng));
    }

    private static int EffectCount(int level, double d, SplitMix64 rng, int first, int intro, int introCount,
        double chanceEasy, double chanceHard, int maxEasy, int maxHard)
    {
        // Draw the same numbers on every level so one knob does not shift the others.
        double roll = rng.NextDouble();
        double pick = rng.NextDouble();
        if (level < first)
        {
            return 0;
        }

        if (level < first + intro)
        {
            return introCount;
        }

        if (roll >= Lerp(chanceEasy, chanceHard, d))
        {
            return 0;
        }

        int max = Math.Max(1, Round(Lerp(maxEasy, maxHard, d)));
        return 1 + (int)(pick * max);
    }

    private static Symmetry PickSymmetry(int level, SplitMix64 rng)
    {
        double roll = rng.NextDouble();
        if (level < CurveKnobs.FreeSymmetryFirstLevel)
        {
            return Symmetry.Mirror;
        }

        if (roll < CurveKnobs.AsymmetricChance)
        {
            return Symmetry.None;
        }

        roll -= CurveKnobs.AsymmetricChance;
        if (roll < CurveKnobs.PointSymmetryChance)
        {
            return Symmetry.Point;
        }

        roll -= CurveKnobs.PointSymmetryChance;
        return roll < CurveKnobs.FourFoldSymmetryChance ? Symmetry.FourFold : Symmetry.Mirror;
    }

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;

    private static int Round(double v) => (int)Math.Floor(v + 0.5);

    private static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;
}
