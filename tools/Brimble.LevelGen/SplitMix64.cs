namespace Brimble.LevelGen;

/// <summary>
/// Small deterministic random stream (SplitMix64). The level maps must come out identical on
/// every machine, so the generator never uses the framework's random generator, the clock or
/// culture-dependent formatting.
/// </summary>
public sealed class SplitMix64
{
    private ulong _state;

    public SplitMix64(ulong seed) => _state = seed;

    /// <summary>The stream for one build attempt of one level.</summary>
    public static SplitMix64 For(int level, int attempt, ulong salt = 0) =>
        new(Mix(CurveKnobs.Seed ^ Mix((ulong)level * 0x9E37_79B9UL + salt) ^ ((ulong)attempt << 40)));

    public ulong NextULong()
    {
        _state += 0x9E37_79B9_7F4A_7C15UL;
        return Mix(_state);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [0, n).</summary>
    public int Next(int n) => n <= 1 ? 0 : (int)((NextULong() >> 1) % (ulong)n);

    /// <summary>Uniform in [lo, hi], both ends included.</summary>
    public int Range(int lo, int hi) => hi <= lo ? lo : lo + Next(hi - lo + 1);

    public bool Chance(double p) => NextDouble() < p;

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
