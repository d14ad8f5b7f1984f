namespace Brimble.LevelGen;

/// <summary>Puts layers (codes 2, 3, 4) on the plain board by one of the <see cref="LayerPatterns"/>.</summary>
public static class LayerPainter
{
    private const double Noise = 0.4;

    public static void Paint(int[,] codes, ShapeMask mask, LevelPlan plan, SplitMix64 rng)
    {
        var pattern = LayerPatterns.All[rng.Next(LayerPatterns.All.Count)];
        var cells = BoardGrid.Positions().Where(p => codes[p.X, p.Y] >= 1).ToList();
        // Layers on an asymmetric board still pair up left and right where both cells exist.
        var symmetry = plan.Symmetry == Symmetry.None ? Symmetry.Mirror : plan.Symmetry;
        var orbits = SymmetryOrbits.Partition(symmetry, cells)
            .Select(o => (Orbit: o, Score: o.Average(p => pattern.Score(mask, p.X, p.Y)) + Noise * rng.NextDouble()))
            .OrderByDescending(o => o.Score)
            .Select(o => o.Orbit)
            .ToList();

        int target = Math.Min(plan.LayeredCells, cells.Count);
        int tripleTarget = Round(target * plan.TripleShare);
        int doubleTarget = Round(target * plan.DoubleShare);
        int placed = 0;
        int triples = 0;
        int doubles = 0;
        foreach (var orbit in orbits)
        {
            if (placed >= target)
            {
                break;
            }

            // An orbit that would overshoot by two or more is skipped for a smaller one.
            if (placed > 0 && placed + orbit.Count > target + 1)
            {
                continue;
            }

            int code = 2;
            if (triples < tripleTarget)
            {
                code = 4;
                triples += orbit.Count;
            }
            else if (doubles < doubleTarget)
            {
                code = 3;
                doubles += orbit.Count;
            }

            foreach (var (x, y) in orbit)
            {
                codes[x, y] = code;
            }

            placed += orbit.Count;
        }
    }

    private static int Round(double v) => (int)Math.Floor(v + 0.5);
}
