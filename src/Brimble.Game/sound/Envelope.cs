namespace Brimble.Game.Sound;

/// <summary>
/// Attack, decay, sustain, release. The gate is held for a note's length, then the level falls to zero over the
/// release. Attacks and releases are never shorter than a couple of milliseconds, so notes start and end without clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float MinEdge = 0.003f;

    /// <summary>A percussive shape: quick attack, exponential-like fall over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay, float attack = 0.004f) => new(attack, decay, 0f, 0.02f);

    /// <summary>Seconds the note sounds in all for a gate of <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => MathF.Max(gate, MathF.Max(Attack, MinEdge)) + MathF.Max(Release, MinEdge);

    /// <summary>Level at <paramref name="t"/> seconds after the note began.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        var a = MathF.Max(Attack, MinEdge);
        var r = MathF.Max(Release, MinEdge);
        gate = MathF.Max(gate, a);
        if (t >= gate) return Held(gate, a) * MathF.Max(0f, 1f - (t - gate) / r) * MathF.Max(0f, 1f - (t - gate) / r);
        return Held(t, a);
    }

    private float Held(float t, float a)
    {
        if (t < a)
        {
            var x = t / a;
            return x * x * (3f - 2f * x);
        }
        if (Decay <= 0f) return Sustain > 0f ? Sustain : 1f;
        // Exponential fall towards the sustain level.
        var k = MathF.Exp(-(t - a) / Decay * 4f);
        return Sustain + (1f - Sustain) * k;
    }
}

/// <summary>
/// Walks an envelope sample by sample, working out the exact level every 16 samples and stepping in straight
/// lines between (far cheaper, and no audible difference: the shortest edge is over a hundred samples).
/// </summary>
public struct EnvelopeRun
{
    private const int Block = 16;
    private readonly Envelope env;
    private readonly float gate;
    private int i;
    private float from, to;

    public EnvelopeRun(Envelope env, float gate)
    {
        this.env = env;
        this.gate = gate;
        i = 0;
        from = to = 0f;
    }

    public float Next()
    {
        var k = i % Block;
        if (k == 0)
        {
            from = env.Level(i / (float)SampleBuffer.Rate, gate);
            to = env.Level((i + Block) / (float)SampleBuffer.Rate, gate);
        }
        i++;
        return from + (to - from) * (k / (float)Block);
    }
}
