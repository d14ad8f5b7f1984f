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

    // Holes: how many of the 63 positions are cut away at difficulty 0 and 1.
    public const double HolesEasy = 1.5;
    public const double HolesHard = 26.0;
    public const int HoleJitter = 2;
    public const int MinCells = 30;

    // Layered cells: share of the board's cells that carry layers at difficulty 0 and 1.
    public const double LayeredShareEasy = 0.07;
    public const double LayeredShareHard = 0.72;

    // Thickness: share of layered cells with two and with three layers at difficulty 1.
    public const double DoubleShareHard = 0.45;
    public const double TripleShareHard = 0.40;
    public const int DoubleLayerFirstLevel = 6;
    public const int TripleLayerFirstLevel = 40;

    // Locks (effect 4): first level, chance per level and count range at difficulty 0 and 1.
    public const int LockFirstLevel = 15;
    public const int LockIntroLevels = 5;
    public const double LockChanceEasy = 0.35;
    public const double LockChanceHard = 0.75;
    public const int LockMaxEasy = 2;
    public const int LockMaxHard = 6;
    public const int LockOnLayerFirstLevel = 60;
    /// <summary>Locks stand no higher than this row, so the refill keeps reaching the upper board.</summary>
    public const int LockTopRow = 5;

    // Ice (effect 5): same knobs as the locks.
    public const int IceFirstLevel = 25;
    public const int IceIntroLevels = 5;
    public const double IceChanceEasy = 0.35;
    public const double IceChanceHard = 0.80;
    public const int IceMaxEasy = 3;
    public const int IceMaxHard = 10;
    public const int IceOnLayerFirstLevel = 80;
    /// <summary>Before this level a board carries locks or ice, never both.</summary>
    public const int MixedEffectsFirstLevel = 45;
    /// <summary>At most this share of the cells is covered by locks and ice together.</summary>
    public const double EffectShareMax = 0.22;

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
    public const int OneWayPercentMax = 40;
    /// <summary>At most this share (in %) of the cells may start empty below a lock.</summary>
    public const int EmptyUnderLockPercentMax = 8;
    /// <summary>Random opening fills drawn to estimate how often a fresh board has no move.</summary>
    public const int DeadFillSamples = 400;
    /// <summary>At most this share (in %) of those fills may leave no move.</summary>
    public const int DeadFillPercentMax = 3;
}
