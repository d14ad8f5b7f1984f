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
        double work = Work(level, wobble);
        int maxLayers = level < CurveKnobs.DoubleLayerFirstLevel ? 1 : level < CurveKnobs.TripleLayerFirstLevel ? 2 : 3;
        var (share, doubleShare, tripleShare) = LayerSplit(work, maxLayers);
        int layered = Math.Max(1, Round(cells * share));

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
            work,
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

    /// <summary>
    /// How much the level's goals ask, from its target win rate (see <see cref="DifficultyBands.TargetOf"/>) by the
    /// measured <see cref="CurveKnobs.WorkByTarget"/>: 0 for a level everyone wins, 1 where the layers are at their
    /// thickest, more for a finale.
    /// </summary>
    public static double Work(int level, double wobble = 0)
    {
        if (level < CurveKnobs.DoubleLayerFirstLevel)
        {
            return 0;
        }

        double target = DifficultyBands.TargetOf(level);
        var points = CurveKnobs.WorkByTarget;
        double w = points[^1].Work + (points[^1].Target - target) * CurveKnobs.WorkPerPercent;
        for (int i = 1; i < points.Length; i++)
        {
            if (target >= points[i].Target)
            {
                var (t0, w0) = points[i - 1];
                var (t1, w1) = points[i];
                w = w0 + (w1 - w0) * (t0 - target) / (t0 - t1);
                break;
            }
        }

        w += wobble;
        return w < 0 ? 0 : w > CurveKnobs.WorkMax ? CurveKnobs.WorkMax : w;
    }

    /// <summary>
    /// The share of cells with layers and, among them, the shares with two and with three, so the board carries
    /// about <see cref="CurveKnobs.LayersPerCellEasy"/>..<see cref="CurveKnobs.LayersPerCellHard"/> layers a cell
    /// for work 0..1 (bent by <see cref="CurveKnobs.WorkBend"/>): thicker layers as the work grows, on more of the board.
    /// </summary>
    public static (double Share, double Double, double Triple) LayerSplit(double work, int maxLayers)
    {
        double perCell = Lerp(CurveKnobs.LayersPerCellEasy, CurveKnobs.LayersPerCellHard, (1 - CurveKnobs.WorkBend) * work + CurveKnobs.WorkBend * Math.Sqrt(work));
        double thickness = Math.Min(maxLayers, 1 + CurveKnobs.ThicknessGrowth * work);
        double shareMax = work <= 1 ? CurveKnobs.LayeredShareMax
            : CurveKnobs.LayeredShareMax + (CurveKnobs.LayeredShareMaxHard - CurveKnobs.LayeredShareMax) * Math.Min(1, (work - 1) / (CurveKnobs.WorkMax - 1));
        double share = Math.Min(shareMax, perCell / thickness);
        double triple = maxLayers >= 3 ? Clamp01((thickness - 1.5) / 1.5) : 0;
        double dbl = maxLayers >= 2 ? Clamp01(Math.Min(thickness - 1 - 2 * triple, 1 - triple)) : 0;
        return (share, dbl, triple);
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
