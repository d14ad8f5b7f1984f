namespace Brimble.LevelGen;

/// <summary>
/// Every tunable number of the level curve lives here. Change a value, run the generator
/// (<c>dotnet run --project tools/Brimble.LevelGen</c>) and commit the rewritten maps.
/// Difficulty is a number from 0 (gentlest) to 1 (hardest); the knobs below turn it into
/// board size, layer amount and thickness, and obstacle counts.
/// </summary>
public static class CurveKnobs
{
    /// <summary>Base seed of the level stream; changing it reshuffles every level.</summary>
    public const ulong Seed = 0xB1B0_1E5E_ED00_2500UL;

    public const int Worlds = 5;
    public const int LevelsPerWorld = 500;
    public const int LevelCount = Worlds * LevelsPerWorld;

    /// <summary>Difficulty of the first level of each world (the step up at a world's start).</summary>
    public static readonly double[] WorldStart = [0.00, 0.24, 0.36, 0.48, 0.58];

    /// <summary>Difficulty of the last levels of each world.</summary>
    public static readonly double[] WorldEnd = [0.60, 0.72, 0.83, 0.92, 1.00];

    /// <summary>0 = straight ramp through a world, 1 = fully eased (fast early, flat late).</summary>
    public const double RampEase = 0.45;

    /// <summary>Random per-level wobble added to the difficulty (plus or minus this much).</summary>
    public const double Wobble = 0.05;

    /// <summary>Levels ending in 5 are a breather: difficulty times this.</summary>
    public const double BreatherFactor = 0.78;

    /// <summary>Levels ending in 0 are a bigger breather: difficulty times this.</summary>
    public const double BigBreatherFactor = 0.58;

    /// <summary>The last level of a world is a finale: difficulty plus this, never a breather.</summary>
    public const double FinaleBonus = 0.06;

    // Holes: how many of the 63 positions are cut away at difficulty 0 and 1. Difficulty comes from the goals,
    // not from cutting the board into corridors, so even the hardest boards keep most of their cells.
    public const double HolesEasy = 1.5;
    public const double HolesHard = 6.0;
    public const int HoleJitter = 2;
    public const int MinCells = 40;

    // Work: how much a level's goals ask, from its target win rate (see LevelCurve.Work), as measured by the
    // difficulty check: (target %, work) points, joined by straight lines; below the last point the work keeps
    // growing by WorkPerPercent for each point of target. A win rate falls slowly while the clock has room to
    // spare and the clock grows with every time jewel, so the layers reach their thickest by a target of 85 %; the
    // covers of the harder boards (from the difficulty) take the win rate lower.
    public static readonly (double Target, double Work)[] WorkByTarget = [(100, 0), (98, 0.05), (90, 0.6), (85, 1.0)];
    public const double WorkPerPercent = 1 / 45.0;
    public const double WorkMax = 1.3;

    /// <summary>Layers grow with (1 − bend) × work + bend × √work: a win rate falls slowly while the clock has room
    /// to spare, so the layers climb fast through the easier targets.</summary>
    public const double WorkBend = 1.0;

    // Layers: how many layers a cell carries on average at work 0 and 1, how fast the layers thicken with the
    // work (average thickness 1 + growth × work), and how much of the board may carry layers.
    public const double LayersPerCellEasy = 0.2;
    public const double LayersPerCellHard = 3.0;
    public const double ThicknessGrowth = 1.7;
    /// <summary>The most of the board that carries layers up to work 1, so the layer pattern still shows...</summary>
    public const double LayeredShareMax = 0.90;
    /// <summary>...and at <see cref="WorkMax"/>, where the hardest boards carry layers nearly everywhere.</summary>
    public const double LayeredShareMaxHard = 0.97;
    public const int DoubleLayerFirstLevel = 6;
    public const int TripleLayerFirstLevel = 40;

    // Locks (effect 4): first level, chance per level and count range at difficulty 0 and 1.
    public const int LockFirstLevel = 15;
    public const int LockIntroLevels = 5;
    public const double LockChanceEasy = 0.5;
    public const double LockChanceHard = 0.85;
    public const int LockMaxEasy = 3;
    public const int LockMaxHard = 8;
    public const int LockOnLayerFirstLevel = 60;
    /// <summary>Locks stand no higher than this row, so the refill keeps reaching the upper board.</summary>
    public const int LockTopRow = 5;

    // Ice (effect 5): same knobs as the locks.
    public const int IceFirstLevel = 25;
    public const int IceIntroLevels = 5;
    public const double IceChanceEasy = 0.55;
    public const double IceChanceHard = 1.0;
    public const int IceMaxEasy = 5;
    public const int IceMaxHard = 20;
    public const int IceOnLayerFirstLevel = 80;
    /// <summary>Before this level a board carries locks or ice, never both.</summary>
    public const int MixedEffectsFirstLevel = 45;
    /// <summary>At most this share of the cells is covered by locks and ice together.</summary>
    public const double EffectShareMax = 0.30;

    // Shape symmetry: chances per level (the rest mirror left-right).
    public const double PointSymmetryChance = 0.10;
    public const double FourFoldSymmetryChance = 0.12;
    public const double AsymmetricChance = 0.08;
    /// <summary>Before this level every board is mirrored left-right.</summary>
    public const int FreeSymmetryFirstLevel = 30;

    // Room to play (see Playability): every board keeps these, whatever its difficulty.
    /// <summary>At least this many 2 × 2 blocks of cells that start filled and uncovered.</summary>
    public const int MinFreeBlocks = 8;
    /// <summary>At most this share (in %) of the cells may match in one direction only (or none).</summary>
    public const int OneWayPercentMax = 55;
    /// <summary>At most this share (in %) of the cells may start empty below a lock.</summary>
    public const int EmptyUnderLockPercentMax = 12;
    /// <summary>Random opening fills drawn to estimate how often a fresh board has no move.</summary>
    public const int DeadFillSamples = 400;
    /// <summary>At most this share (in %) of those fills may leave no move.</summary>
    public const int DeadFillPercentMax = 3;
}
