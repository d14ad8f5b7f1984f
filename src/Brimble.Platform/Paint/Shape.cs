using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A 2-D shape as a signed distance (negative inside, in pixels) with a bounding box, so edges come out
/// anti-aliased at any size. Coordinates are pixels, y down.
/// </summary>
public sealed partial class Shape
{
    public Shape(Func<float, float, float> distance, float x0, float y0, float x1, float y1)
    {
        Distance = distance;
        X0 = x0; Y0 = y0; X1 = x1; Y1 = y1;
    }

    public Func<float, float, float> Distance { get; }
    public float X0 { get; }
    public float Y0 { get; }
    public float X1 { get; }
    public float Y1 { get; }

    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, cx - r, cy - r, cx + r, cy + r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new((x, y) =>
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
        return new((px, py) =>
        {
            var qx = MathF.Abs(px - cx) - hx;
            var qy = MathF.Abs(py - cy) - hy;
            var ox = MathF.Max(qx, 0);
            var oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, x, y, x + w, y + h);
    }

    public static Shape Polygon(params Vector2[] pts)
    {
        var n = pts.Length;
        float x0 = pts.Min(p => p.X), y0 = pts.Min(p => p.Y), x1 = pts.Max(p => p.X), y1 = pts.Max(p => p.Y);
        return new((x, y) =>
        {
            var p = new Vector2(x, y);
            var d = Vector2.DistanceSquared(p, pts[0]);
            var sign = 1f;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                var e = pts[j] - pts[i];
                var w = p - pts[i];
                var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                var b = w - e * t;
                d = MathF.Min(d, Vector2.Dot(b, b));
                var c1 = p.Y >= pts[i].Y;
                var c2 = p.Y < pts[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }, x0, y0, x1, y1);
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
        new((x, y) => MathF.Min(Distance(x, y), o.Distance(x, y)), MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public Shape Subtract(Shape o) => new((x, y) => MathF.Max(Distance(x, y), -o.Distance(x, y)), X0, Y0, X1, Y1);

    public Shape Intersect(Shape o) =>
        new((x, y) => MathF.Max(Distance(x, y), o.Distance(x, y)), MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>Grown (positive) or shrunk (negative) by some pixels; rounds the corners.</summary>
    public Shape Grow(float by) => new((x, y) => Distance(x, y) - by, X0 - by, Y0 - by, X1 + by, Y1 + by);

    /// <summary>The outline band of some width centred on the edge.</summary>
    public Shape Outline(float width) => new((x, y) => MathF.Abs(Distance(x, y)) - width / 2f, X0 - width, Y0 - width, X1 + width, Y1 + width);

    public Shape Offset(float dx, float dy) => new((x, y) => Distance(x - dx, y - dy), X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);
}
