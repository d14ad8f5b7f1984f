using System.Runtime.CompilerServices;
using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A 2-D shape as a signed distance (negative inside, in pixels) with a bounding box, so edges come out
/// anti-aliased at any size. Coordinates are pixels, y down.
/// </summary>
public sealed partial class Shape
{
    /// <param name="exact">True when <paramref name="distance"/> never overstates the distance to the edge (a true
    /// distance or a lower bound); the painter then skips empty stretches of a row instead of testing every pixel.</param>
    public Shape(Func<float, float, float> distance, float x0, float y0, float x1, float y1, bool exact = false)
    {
        Distance = distance;
        X0 = x0; Y0 = y0; X1 = x1; Y1 = y1;
        Exact = exact;
    }

    public Func<float, float, float> Distance { get; }
    public float X0 { get; }
    public float Y0 { get; }
    public float X1 { get; }
    public float Y1 { get; }
    /// <summary>The distance is true or a lower bound (see the constructor), so empty space can be skipped.</summary>
    public bool Exact { get; }

    public static Shape Circle(float cx, float cy, float r) =>
        new([MethodImpl(Painter.Hot)] (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, cx - r, cy - r, cx + r, cy + r, true);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new([MethodImpl(Painter.Hot)] (x, y) =>
        {
            // A good-enough ellipse distance: scale to a circle and correct by the local stretch.
            var nx = (x - cx) / rx;
            var ny = (y - cy) / ry;
            var len = MathF.Sqrt(nx * nx + ny * ny);
            if (len < 1e-5f) return -MathF.Min(rx, ry);
            var gx = nx / rx;
            var gy = ny / ry;
            var g = MathF.Sqrt(gx * gx + gy * gy) / len;
            return (len - 1f) / MathF.Max(g, 1e-5f);
        }, cx - rx, cy - ry, cx + rx, cy + ry);

    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        var cx = x + w / 2f;
        var cy = y + h / 2f;
        var hx = w / 2f - r;
        var hy = h / 2f - r;
        return new([MethodImpl(Painter.Hot)] (px, py) =>
        {
            var qx = MathF.Abs(px - cx) - hx;
            var qy = MathF.Abs(py - cy) - hy;
            var ox = MathF.Max(qx, 0);
            var oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, x, y, x + w, y + h, true);
    }

    public static Shape Polygon(params Vector2[] pts)
    {
        var n = pts.Length;
        float x0 = pts.Min(p => p.X), y0 = pts.Min(p => p.Y), x1 = pts.Max(p => p.X), y1 = pts.Max(p => p.Y);
        // Each edge from corner i back to corner j = i - 1, with its inverse squared length worked out once.
        var ax = new float[n];
        var ay = new float[n];
        var ex = new float[n];
        var ey = new float[n];
        var inv = new float[n];
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            ax[i] = pts[i].X;
            ay[i] = pts[i].Y;
            ex[i] = pts[j].X - pts[i].X;
            ey[i] = pts[j].Y - pts[i].Y;
            inv[i] = 1f / MathF.Max(ex[i] * ex[i] + ey[i] * ey[i], 1e-12f);
        }
        return new([MethodImpl(Painter.Hot)] (x, y) =>
        {
            var d = float.MaxValue;
            var sign = 1f;
            for (var i = 0; i < n; i++)
            {
                var wx = x - ax[i];
                var wy = y - ay[i];
                var t = Math.Clamp((wx * ex[i] + wy * ey[i]) * inv[i], 0f, 1f);
                var bx = wx - ex[i] * t;
                var by = wy - ey[i] * t;
                d = MathF.Min(d, bx * bx + by * by);
                var c1 = y >= ay[i];
                var c2 = y < ay[i] + ey[i];
                var c3 = ex[i] * wy > ey[i] * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }, x0, y0, x1, y1, true);
    }

    /// <summary>A regular polygon of n corners; rotation in degrees, 0 puts a corner at the top.</summary>
    public static Shape Regular(float cx, float cy, float r, int n, float rotation = 0) =>
        Polygon(Enumerable.Range(0, n).Select(i =>
        {
            var a = (rotation + 360f * i / n - 90f) * MathF.PI / 180f;
            return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }).ToArray());

    /// <summary>A star of n points, outer and inner radius; rotation in degrees.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int n, float rotation = 0) =>
        Polygon(Enumerable.Range(0, n * 2).Select(i =>
        {
            var a = (rotation + 180f * i / n - 90f) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }).ToArray());

    public Shape Union(Shape o) =>
        new([MethodImpl(Painter.Hot)] (x, y) => MathF.Min(Distance(x, y), o.Distance(x, y)), MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1), Exact && o.Exact);

    public Shape Subtract(Shape o) => new([MethodImpl(Painter.Hot)] (x, y) => MathF.Max(Distance(x, y), -o.Distance(x, y)), X0, Y0, X1, Y1, Exact && o.Exact);

    public Shape Intersect(Shape o) =>
        new([MethodImpl(Painter.Hot)] (x, y) => MathF.Max(Distance(x, y), o.Distance(x, y)), MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1), Exact && o.Exact);

    /// <summary>Grown (positive) or shrunk (negative) by some pixels; rounds the corners.</summary>
    public Shape Grow(float by) => new([MethodImpl(Painter.Hot)] (x, y) => Distance(x, y) - by, X0 - by, Y0 - by, X1 + by, Y1 + by, Exact);

    /// <summary>The outline band of some width centred on the edge.</summary>
    public Shape Outline(float width) => new([MethodImpl(Painter.Hot)] (x, y) => MathF.Abs(Distance(x, y)) - width / 2f, X0 - width, Y0 - width, X1 + width, Y1 + width, Exact);

    public Shape Offset(float dx, float dy) => new([MethodImpl(Painter.Hot)] (x, y) => Distance(x - dx, y - dy), X0 + dx, Y0 + dy, X1 + dx, Y1 + dy, Exact);
}
