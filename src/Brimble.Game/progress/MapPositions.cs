using System.Numerics;

namespace Brimble.Game.Progress;

/// <summary>
/// Where the 2500 level buttons stand on the five world maps (index = level − 1, scene units local to the
/// buttons' parent). A few rows are fixed: the first steps of world 1, each world's first or top button. The rest
/// follow a winding road laid by a formula: it swings from side to side across the map while it climbs from the
/// world's first button to its top one, and the buttons sit at equal distances along it. The same numbers come
/// out on every run.
/// </summary>
public static class MapPositions
{
    public const int WORLD_COUNT = 5;
    public const int LEVELS_PER_WORLD = 500;
    /// <summary>The road keeps inside this band across the map.</summary>
    public const float MIN_X = -2.1f, MAX_X = 2.2f;
    /// <summary>No two buttons of a world stand closer than this (a button is about 0.6 across).</summary>
    public const float MIN_SPACING = 0.66f;

    /// <summary>
    /// One world's road: its fixed first buttons (the road starts at the last of them), its top button, how far
    /// apart the buttons should be, how wide the road swings and which way it first turns.
    /// </summary>
    private sealed record Road(Vector2[] Start, Vector2 Top, float Spacing, float Swing, bool FirstLeft, float Wobble);

    private static readonly Road[] Roads =
    {
        new(new Vector2[] { new(0.72f, -3.21f), new(-0.23f, -3.02f), new(-0.78f, -2.6f), new(0.32f, -2.38f), new(1.25f, -2.15f), new(0.73f, -1.55f) },
            new(-0.52f, 204.6f), 0.78f, 1.62f, true, 0.22f),
        new(new Vector2[] { new(0.3645833f, -1.73f) }, new(0.9f, 558.36f), 1.3f, 1.55f, false, 0.3f),
        new(new Vector2[] { new(0.95f, -3.37f) }, new(-0.6f, 274.28f), 0.86f, 1.6f, true, 0.25f),
        new(new Vector2[] { new(0.099f, -0.373f) }, new(0.4f, 303.76f), 0.9f, 1.65f, false, 0.25f),
        new(new Vector2[] { new(-0.35f, -3.05f) }, new(0.83f, 452.63f), 1.12f, 1.6f, false, 0.28f),
    };

    private static readonly Lazy<Vector2[]> table = new(Build);

    /// <summary>All 2500 positions.</summary>
    public static Vector2[] Table => table.Value;

    /// <summary>The highest button of a world (1 to 5).</summary>
    public static float TopY(int world) => Roads[world - 1].Top.Y;

    private static Vector2[] Build()
    {
        var all = new Vector2[WORLD_COUNT * LEVELS_PER_WORLD];
        for (var w = 0; w < WORLD_COUNT; w++) Lay(Roads[w], all.AsSpan(w * LEVELS_PER_WORLD, LEVELS_PER_WORLD));
        return all;
    }

    private static void Lay(Road road, Span<Vector2> world)
    {
        road.Start.CopyTo(world);
        var from = road.Start[^1];
        var steps = LEVELS_PER_WORLD - road.Start.Length; // the last step lands on the top button
        var best = BestTurns(road, from, steps);
        var curve = Sample(road, from, best, steps * 24);
        var at = 0;
        var total = curve.Length[^1];
        for (var i = 1; i <= steps; i++)
        {
            var s = total * i / steps;
            while (at < curve.Length.Length - 2 && curve.Length[at + 1] < s) at++;
            var span = curve.Length[at + 1] - curve.Length[at];
            var f = span > 0 ? (s - curve.Length[at]) / span : 0;
            world[road.Start.Length - 1 + i] = Vector2.Lerp(curve.Points[at], curve.Points[at + 1], f);
        }
        world[^1] = road.Top;
    }

    /// <summary>The number of swings whose road length gives the wanted spacing.</summary>
    private static int BestTurns(Road road, Vector2 from, int steps)
    {
        var best = 1;
        var bestError = float.MaxValue;
        for (var turns = 1; turns < 160; turns++)
        {
            var length = Sample(road, from, turns, 2000).Length[^1];
            var error = MathF.Abs(length / steps - road.Spacing);
            if (error < bestError) (best, bestError) = (turns, error);
        }
        return best;
    }

    private readonly record struct Polyline(Vector2[] Points, float[] Length);

    /// <summary>
    /// The road as a dense polyline: x = swing · sin θ plus a slower wobble, θ running over <paramref name="turns"/>
    /// whole swings and ending where the top button stands; y climbs evenly.
    /// </summary>
    private static Polyline Sample(Road road, Vector2 from, int turns, int samples)
    {
        var a = road.Swing;
        var phase0 = MathF.Asin(Math.Clamp(from.X / a, -1f, 1f));
        if (road.FirstLeft) phase0 = MathF.PI - phase0;
        // The end phase: as near a whole number of swings on as lands on the top button's x.
        var endBase = MathF.Asin(Math.Clamp(road.Top.X / a, -1f, 1f));
        var goal = phase0 + 2f * MathF.PI * turns;
        var phase1 = NearestPhase(endBase, goal);
        const float wobbleRate = 0.37f;
        float Wobble(float th) => road.Wobble * MathF.Sin(th * wobbleRate + 1.3f);
        var w0 = Wobble(phase0);
        var w1 = Wobble(phase1);
        var points = new Vector2[samples + 1];
        var length = new float[samples + 1];
        for (var i = 0; i <= samples; i++)
        {
            var u = i / (float)samples;
            var th = phase0 + (phase1 - phase0) * u;
            var x = a * MathF.Sin(th) + Wobble(th) - (w0 + (w1 - w0) * u)
                    + (from.X - a * MathF.Sin(phase0)) * (1 - u) + (road.Top.X - a * MathF.Sin(phase1)) * u;
            var y = from.Y + (road.Top.Y - from.Y) * u;
            points[i] = new Vector2(Math.Clamp(x, MIN_X, MAX_X), y);
            if (i > 0) length[i] = length[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
        return new Polyline(points, length);
    }

    /// <summary>Of the phases whose sine equals sin(<paramref name="b"/>), the nearest to <paramref name="goal"/>.</summary>
    private static float NearestPhase(float b, float goal)
    {
        var best = b;
        for (var k = -2; k <= 400; k++)
            foreach (var candidate in new[] { b + 2f * MathF.PI * k, MathF.PI - b + 2f * MathF.PI * k })
                if (MathF.Abs(candidate - goal) < MathF.Abs(best - goal)) best = candidate;
        return best;
    }
}
