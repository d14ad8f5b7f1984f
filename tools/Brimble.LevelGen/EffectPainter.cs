namespace Brimble.LevelGen;

/// <summary>Puts locks (effect 4) and ice (effect 5) on the painted board, keeping to <see cref="LevelRules.EffectProblem"/>.</summary>
public static class EffectPainter
{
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
        var orbits = SymmetryOrbits.Partition(symmetry, candidates)
            .Select(o => (Orbit: o, Key: rng.NextDouble()))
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

            if (LevelRules.EffectProblem(codes) == null)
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
