using System.Runtime.CompilerServices;
namespace Brimble.Platform;

public sealed partial class Shape
{
    /// <summary>A line from (x0, y0) to (x1, y1) with round ends, <paramref name="radius"/> pixels either side.</summary>
    public static Shape Segment(float x0, float y0, float x1, float y1, float radius)
    {
        var ex = x1 - x0;
        var ey = y1 - y0;
        var len2 = MathF.Max(ex * ex + ey * ey, 1e-6f);
        return new([MethodImpl(Painter.Hot)] (x, y) =>
        {
            var wx = x - x0;
            var wy = y - y0;
            var t = Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f);
            var dx = wx - ex * t;
            var dy = wy - ey * t;
            return MathF.Sqrt(dx * dx + dy * dy) - radius;
        }, MathF.Min(x0, x1) - radius, MathF.Min(y0, y1) - radius, MathF.Max(x0, x1) + radius, MathF.Max(y0, y1) + radius, true);
    }

    /// <summary>
    /// A heart, point down, centred on (cx, cy) and <paramref name="height"/> pixels tall (about 1.1 times as wide):
    /// two round lobes on a V.
    /// </summary>
    public static Shape Heart(float cx, float cy, float height)
    {
        // In unit space the point is at the origin, y up, the lobes top out at 1.1036 and reach 0.6036 to each side.
        const float unitHeight = 1.1035534f;
        const float unitHalfWidth = 0.6035534f;
        var k = height / unitHeight;
        var bottom = cy + height / 2f;
        var lobe = MathF.Sqrt(2f) / 4f;
        return new([MethodImpl(Painter.Hot)] (x, y) =>
        {
            var px = MathF.Abs(x - cx) / k;
            var py = (bottom - y) / k;
            if (px + py > 1f)
            {
                var lx = px - 0.25f;
                var ly = py - 0.75f;
                return (MathF.Sqrt(lx * lx + ly * ly) - lobe) * k;
            }
            var ax = px;
            var ay = py - 1f;
            var m = 0.5f * MathF.Max(px + py, 0f);
            var bx = px - m;
            var by = py - m;
            return MathF.Sqrt(MathF.Min(ax * ax + ay * ay, bx * bx + by * by)) * MathF.Sign(px - py) * k;
        }, cx - unitHalfWidth * k, cy - height / 2f, cx + unitHalfWidth * k, bottom, true);
    }
}
