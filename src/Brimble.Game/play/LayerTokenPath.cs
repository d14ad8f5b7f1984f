using System.Numerics;

namespace Brimble.Game.Play;

/// <summary>
/// The flight path of a layer token by progress: x eases from the start to the target by 0.4, y by 0.5 through a
/// middle point at 0.2 that lifts (or dips) the token by <c>rise</c>. Both ease in and out (flat at the ends); y
/// passes smoothly through its middle point. Beyond the last key the curves hold the target.
/// </summary>
public readonly struct LayerTokenPath
{
    /// <summary>Progress at which the token has landed.</summary>
    public const float End = 0.5f;
    private const float XEnd = 0.4f, YMid = 0.2f;

    private readonly Vector2 start, target;
    private readonly float rise;

    public LayerTokenPath(Vector3 start, Vector3 target, float rise)
    {
        this.start = new Vector2(start.X, start.Y);
        this.target = new Vector2(target.X, target.Y);
        this.rise = rise;
    }

    public Vector2 At(float p) => new(X(p), Y(p));

    private float X(float p) => Hermite(0f, start.X, 0f, XEnd, target.X, 0f, p);

    private float Y(float p)
    {
        var mid = start.Y + rise;
        // The slope through the middle key is the one of the line joining its neighbours.
        var slope = (target.Y - start.Y) / End;
        return p < YMid
            ? Hermite(0f, start.Y, 0f, YMid, mid, slope, p)
            : Hermite(YMid, mid, slope, End, target.Y, 0f, p);
    }

    /// <summary>The cubic from (t0, v0) with slope m0 to (t1, v1) with slope m1, held outside [t0, t1].</summary>
    private static float Hermite(float t0, float v0, float m0, float t1, float v1, float m1, float t)
    {
        if (t <= t0) return v0;
        if (t >= t1) return v1;
        var h = t1 - t0;
        var u = (t - t0) / h;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * v0 + (u3 - 2 * u2 + u) * h * m0 + (-2 * u3 + 3 * u2) * v1 + (u3 - u2) * h * m1;
    }
}
