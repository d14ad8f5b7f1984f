/*
 * Filters a signal one sample at a time, through a biquad or a cheaper one-pole smoother.
 * SetCutoff works out the coefficients and Process applies them, carrying history from call to
 * call, so an instance belongs to one stream fed in order.
 */
namespace Brimble.Game.Sound;

/// <summary>A two-pole filter (the usual biquad cookbook shapes); cutoff may be moved while it runs.</summary>
public sealed class Filter
{
    public enum Kind { LowPass, HighPass, BandPass }

    private readonly Kind kind;
    private readonly float q;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public Filter(Kind kind, float cutoff, float q = 0.707f)
    {
        this.kind = kind;
        this.q = q;
        SetCutoff(cutoff);
    }

    public static Filter LowPass(float cutoff, float q = 0.707f) => new(Kind.LowPass, cutoff, q);
    public static Filter HighPass(float cutoff, float q = 0.707f) => new(Kind.HighPass, cutoff, q);
    public static Filter BandPass(float centre, float q = 1f) => new(Kind.BandPass, centre, q);

    /// <summary>
    /// Replaces only the coefficients and leaves the history alone, so a sweep carries on without
    /// restarting the filter.
    /// </summary>
    public void SetCutoff(float cutoff)
    {
        // The upper limit keeps w below pi, so its sine, and with it alpha, stays positive for a
        // positive q.
        var f = Math.Clamp(cutoff, 10f, SampleBuffer.Rate * 0.45f);
        var w = Osc.Tau * f / SampleBuffer.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        float n0, n1, n2;
        switch (kind)
        {
            case Kind.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
            case Kind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0; n2 = -alpha; break;
        }
        var a0 = 1 + alpha;
        b0 = n0 / a0; b1 = n1 / a0; b2 = n2 / a0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}

/// <summary>A one-pole smoother: a gentle low-pass for taming a bright wave.</summary>
public struct OnePole
{
    private float coef, z;

    public OnePole(float cutoff) { coef = 0; z = 0; SetCutoff(cutoff); }

    public void SetCutoff(float cutoff) => coef = 1f - MathF.Exp(-Osc.Tau * cutoff / SampleBuffer.Rate);

    /// <summary>
    /// The result is also the stored state, so a copy of this struct goes on smoothing separately.
    /// </summary>
    public float Process(float x) => z += (x - z) * coef;
}
