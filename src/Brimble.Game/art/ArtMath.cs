using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>Small drawing helpers shared by the board pictures.</summary>
internal static class ArtMath
{
    public static Color Hex(uint rgb, float a = 1f) => Color.FromHex(rgb, a);

    /// <summary>A colour ramp through evenly spaced stops, t in 0..1.</summary>
    public static Color Ramp(float t, params Color[] stops)
    {
        t = Math.Clamp(t, 0f, 1f) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    }

    /// <summary>Repeatable value noise in 0..1 on a grid of the given cell size in pixels.</summary>
    public static float Noise(float x, float y, float cell, int seed)
    {
        x /= cell;
        y /= cell;
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(xi, yi, seed), b = Hash(xi + 1, yi, seed), c = Hash(xi, yi + 1, seed), d = Hash(xi + 1, yi + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>An ellipse whose x axis is turned by <paramref name="degrees"/> (clockwise on screen, as pixel rows run down).</summary>
    public static Shape TurnedEllipse(float cx, float cy, float rx, float ry, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        var upright = Shape.Ellipse(0, 0, rx, ry);
        var r = MathF.Max(rx, ry);
        return new Shape((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return upright.Distance(dx * cos + dy * sin, -dx * sin + dy * cos);
        }, cx - r, cy - r, cx + r, cy + r);
    }

    /// <summary>A thick line segment with round ends.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float width)
    {
        var r = width / 2f;
        return new Shape((x, y) =>
        {
            var p = new Vector2(x, y);
            var e = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(Vector2.Dot(e, e), 1e-6f), 0f, 1f);
            return Vector2.Distance(p, a + e * t) - r;
        }, MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
    }
}
