namespace Brimble.Game.Sound;

/// <summary>
/// Waveforms as functions of a phase in cycles (0..1). Saw and square are smoothed at their jumps (poly-BLEP)
/// so high notes stay clean instead of buzzing with aliases.
/// </summary>
public static class Osc
{
    public const float Tau = MathF.PI * 2f;

    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) t[i] = MathF.Sin(i * Tau / TableSize);
        return t;
    }

    /// <summary>Sine of a phase in cycles, from a table (linear steps between 4096 points: far below hearing).</summary>
    public static float Sine(double phase)
    {
        var x = Frac(phase) * TableSize;
        var i = (int)x;
        var f = (float)(x - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    public static float Triangle(double phase)
    {
        var p = (float)Frac(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>Saw rising from -1 to 1; <paramref name="step"/> is the phase increment per sample.</summary>
    public static float Saw(double phase, double step)
    {
        var p = Frac(phase);
        return (float)(2.0 * p - 1.0 - Blep(p, step));
    }

    /// <summary>Pulse wave with a duty cycle (0.5 = square).</summary>
    public static float Square(double phase, double step, double duty = 0.5)
    {
        var p = Frac(phase);
        var v = p < duty ? 1.0 : -1.0;
        v += Blep(p, step);
        v -= Blep(Frac(p - duty + 1.0), step);
        return (float)v;
    }

    private static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            var t = p / dt;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - dt)
        {
            var t = (p - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    public static double Frac(double x) => x - Math.Floor(x);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
