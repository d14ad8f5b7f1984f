namespace Brimble.LevelGen;

/// <summary>Puts locks (effect 4) and ice (effect 5) on the painted board, keeping to <see cref="LevelRules.EffectProblem"/>
/// and to the room to play of <see cref="Playability.ShapeProblem"/>: a cover that would break a rule is left out.</summary>
public static class EffectPainter
{
    private const double LayeredPull = 0.6;
    private const double LockRise = 0.06;

    public static void Paint(int[,] codes, LevelPlan plan, SplitMix64 rng)
    {
        // A lock's top-bottom twin would share its column, so locks only mirror left-right.
        var lockSymmetry = plan.Symmetry == Symmetry.FourFold ? Symmetry.Mirror : plan.Symmetry;
        Place(codes, lockSymmetry, rng, LevelRules.Lock, plan.Locks, plan.LocksOnLayers);
        Place(codes, plan.Symmetry, rng, LevelRules.Ice, plan.Ice, plan.IceOnLayers);
    }

    private static void Place(int[,] codes, Symmetry symmetry, SplitMix64 rng, int effect, int count, bool onLayers)
    {
        if (count <= 0)
        {
            return;
        }

        var candidates = BoardGrid.Positions().Where(p =>
            codes[p.X, p.Y] == 1 || (onLayers && codes[p.X, p.Y] is >= 2 and <= 4));
        // Covers go on the thickest layers first where they may, so a layer has to be freed before it can be cleared,
        // and locks sit low, so few cells below them start empty.
        var orbits = SymmetryOrbits.Partition(symmetry, candidates)
            .Select(o => (Orbit: o, Key: rng.NextDouble() - (onLayers ? LayeredPull * (Math.Min(codes[o[0].X, o[0].Y], 4) - 1) / 3 : 0)
                + (effect == LevelRules.Lock ? LockRise * o[0].Y : 0)))
            .OrderBy(o => o.Key)
            .Select(o => o.Orbit)
            .ToList();

        int placed = 0;
        foreach (var orbit in orbits)
        {
            if (placed >= count)
            {
                break;
            }

            if (placed + orbit.Count > count + 1)
            {
                continue;
            }

            foreach (var (x, y) in orbit)
            {
                codes[x, y] = codes[x, y] * 10 + effect;
            }

            if (LevelRules.EffectProblem(codes) == null && Playability.ShapeProblem(codes) == null)
            {
                placed += orbit.Count;
                continue;
            }

            foreach (var (x, y) in orbit)
            {
                codes[x, y] /= 10;
            }
        }
    }
}
