namespace Brimble.Platform;

/// <summary>
/// The one random source of the game. Seedable so a test or a replay sees the same board.
/// </summary>
public static class Rng
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    public static void Reseed() => random = new Random();

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // Draw on a 2^24 grid and divide by its last step so that 1 is reachable.
        const int steps = 1 << 24;
        var t = random.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A value in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
