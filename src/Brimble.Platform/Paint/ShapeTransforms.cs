using System.Runtime.CompilerServices;
namespace Brimble.Platform;

public sealed partial class Shape
{
    /// <summary>Turned about (cx, cy) by some degrees, clockwise on the picture (y down).</summary>
    public Shape Rotate(float degrees, float cx, float cy)
    {
        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        float bx0 = float.MaxValue, by0 = float.MaxValue, bx1 = float.MinValue, by1 = float.MinValue;
        foreach (var (px, py) in new[] { (X0, Y0), (X1, Y0), (X0, Y1), (X1, Y1) })
        {
            var dx = px - cx;
            var dy = py - cy;
            var rx = cx + dx * cos - dy * sin;
            var ry = cy + dx * sin + dy * cos;
            bx0 = MathF.Min(bx0, rx); by0 = MathF.Min(by0, ry);
            bx1 = MathF.Max(bx1, rx); by1 = MathF.Max(by1, ry);
        }
        return new([MethodImpl(Painter.Hot)] (x, y) =>
        {
            // Undo the turn, then ask the original shape.
            var dx = x - cx;
            var dy = y - cy;
            return Distance(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
        }, bx0, by0, bx1, by1, Exact);
    }

    /// <summary>
    /// Stretched about (cx, cy) by sx and sy (negative values mirror). Distances are scaled by the smaller factor,
    /// exact for even scaling and close enough for edges when stretched.
    /// </summary>
    public Shape Scale(float sx, float sy, float cx, float cy)
    {
        if (MathF.Abs(sx) < 1e-5f || MathF.Abs(sy) < 1e-5f) throw new ArgumentException("scale factors must not be zero");
        var k = MathF.Min(MathF.Abs(sx), MathF.Abs(sy));
        float ax = cx + (X0 - cx) * sx, bx = cx + (X1 - cx) * sx;
        float ay = cy + (Y0 - cy) * sy, by = cy + (Y1 - cy) * sy;
        return new([MethodImpl(Painter.Hot)] (x, y) => Distance(cx + (x - cx) / sx, cy + (y - cy) / sy) * k,
            MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by), Exact);
    }
}
