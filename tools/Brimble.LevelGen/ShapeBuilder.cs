namespace Brimble.LevelGen;

/// <summary>Combines motifs from <see cref="ShapeMotifs"/> until the board has about the planned number of holes.</summary>
public static class ShapeBuilder
{
    private const int MaxTries = 60;

    public static ShapeMask Build(LevelPlan plan, SplitMix64 rng)
    {
        // An asymmetric board starts mirrored and takes its odd cuts once half its holes are in:
        // a familiar outline with one side broken, rather than scattered holes.
        bool asymmetric = plan.Symmetry == Symmetry.None;
        var mask = new ShapeMask(asymmetric ? Symmetry.Mirror : plan.Symmetry);
        int target = plan.TargetHoles;
        int tolerance = target <= 4 ? 1 : 2;
        for (int tries = 0; tries < MaxTries && mask.Holes < target - tolerance; tries++)
        {
            int remaining = target - mask.Holes;
            if (asymmetric && (mask.Holes * 2 >= target || tries >= MaxTries / 2))
            {
                mask.Symmetry = Symmetry.None;
            }

            int size = remaining <= 2 ? 1 : remaining <= 6 ? rng.Range(1, 2) : rng.Range(1, 3);
            var motif = ShapeMotifs.Pick(rng);
            var next = mask.Clone();
            next.FlipX = rng.Chance(0.5);
            next.FlipY = rng.Chance(0.5);
            motif.Cut(next, rng, size);
            next.Prune();
            if (Fits(next, mask, target + tolerance))
            {
                mask = next;
            }
        }

        // Make sure the odd board out really is odd: one small unmirrored cut more.
        for (int tries = 0; asymmetric && tries < MaxTries && IsMirrored(mask); tries++)
        {
            var next = mask.Clone();
            next.Symmetry = Symmetry.None;
            next.FlipX = rng.Chance(0.5);
            next.FlipY = rng.Chance(0.5);
            ShapeMotifs.Pick(rng).Cut(next, rng, 1);
            next.Prune();
            if (Fits(next, mask, target + tolerance + 2))
            {
                mask = next;
            }
        }

        return mask;
    }

    private static bool Fits(ShapeMask next, ShapeMask current, int maxHoles) =>
        next.Holes > current.Holes && next.Holes <= maxHoles && next.Cells >= CurveKnobs.MinCells
        && BoardGrid.IsConnected(next.ToCodes());

    private static bool IsMirrored(ShapeMask mask) =>
        BoardGrid.Positions().All(p => mask.IsOpen(p.X, p.Y) == mask.IsOpen(BoardGrid.Width - 1 - p.X, p.Y));
}
