namespace Brimble.Platform;

public enum Ease { Constant, Linear, Smooth }

/// <summary>One key of a curve; <see cref="Ease"/> says how the value travels to the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.Smooth);

/// <summary>A value over time from keys: held, straight, or a cubic with flat ends between keys.</summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs a key");
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public float Length => keys[^1].Time;

    public static Curve Constant(float v) => new(new CurveKey(0, v, Ease.Constant));

    public static Curve Line(float t0, float v0, float t1, float v1) => new(new CurveKey(t0, v0, Ease.Linear), new CurveKey(t1, v1, Ease.Linear));

    public static Curve Smooth(float t0, float v0, float t1, float v1) => new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        if (t >= keys[^1].Time) return keys[^1].Value;
        var i = 0;
        while (keys[i + 1].Time < t) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        var u = span <= 0 ? 1f : (t - a.Time) / span;
        return a.Ease switch
        {
            Ease.Constant => a.Value,
            Ease.Linear => a.Value + (b.Value - a.Value) * u,
            _ => a.Value + (b.Value - a.Value) * u * u * (3f - 2f * u),
        };
    }
}
