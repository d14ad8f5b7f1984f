using System.Runtime.CompilerServices;
namespace Brimble.Platform;

public sealed partial class Painter
{
    /// <summary>
    /// Adds light: the brush's colour is added to what is there (glows, sparkles, hot cores). On empty pixels it
    /// leaves the glow itself, so halos fade out into transparency.
    /// </summary>
    public Painter Add(Shape shape, Brush brush, float opacity = 1f, float softness = 1f) =>
        Paint(shape, brush, opacity, softness, Mode.Add);

    /// <summary>Paints behind what is already there (drop shadows and auras after the body is drawn).</summary>
    public Painter Under(Shape shape, Brush brush, float opacity = 1f, float softness = 1f) =>
        Paint(shape, brush, opacity, softness, Mode.Under);

    /// <summary>A copy of the picture so far, to paint variants of one base.</summary>
    public Painter Clone()
    {
        var copy = new Painter(Width, Height);
        Array.Copy(px, copy.px, px.Length);
        return copy;
    }

    /// <summary>Lays another picture over this one (source over), its top-left corner at (dx, dy).</summary>
    public Painter Paste(Painter source, int dx = 0, int dy = 0, float opacity = 1f)
    {
        for (var y = Math.Max(0, dy); y < Math.Min(Height, dy + source.Height); y++)
        for (var x = Math.Max(0, dx); x < Math.Min(Width, dx + source.Width); x++)
        {
            var c = source.GetPixel(x - dx, y - dy);
            if (c.A > 0f) Blend(x, y, c, c.A * opacity);
        }
        return this;
    }

    /// <summary>An angular gradient around (cx, cy) through the colours and back to the first, starting at
    /// <paramref name="startDegrees"/> (0 = right, clockwise on the picture).</summary>
    public static Brush Conic(float cx, float cy, float startDegrees, params Color[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a conic brush needs at least one colour");
        var start = startDegrees * MathF.PI / 180f;
        return [MethodImpl(Hot)] (x, y) =>
        {
            var a = MathF.Atan2(y - cy, x - cx) - start;
            var t = a / (2f * MathF.PI);
            t -= MathF.Floor(t);
            var f = t * stops.Length;
            var i = (int)f % stops.Length;
            return Color.Lerp(stops[i], stops[(i + 1) % stops.Length], f - MathF.Floor(f));
        };
    }

    /// <summary>Pixel loops and distance functions are compiled fully optimised at once: sprites are drawn at start-up,
    /// before the runtime would get round to optimising them.</summary>
    internal const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    private enum Mode { Over, Inside, Add, Under }

    [MethodImpl(Hot)]
    private Painter Paint(Shape shape, Brush brush, float opacity, float softness, Mode mode)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(shape.X0 - softness - 1));
        var y0 = Math.Max(0, (int)MathF.Floor(shape.Y0 - softness - 1));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(shape.X1 + softness + 1));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(shape.Y1 + softness + 1));
        var soft = MathF.Max(softness, 0.5f);
        var reach = soft * 0.5f + 0.01f; // no cover at or beyond this distance outside the edge
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var i = (y * Width + x) * 4;
            var da = px[i + 3];
            if (mode == Mode.Inside && da <= 0f) continue;
            if (mode == Mode.Under && da >= 1f) continue;
            var d = shape.Distance(x + 0.5f, y + 0.5f);
            var cover = Math.Clamp(0.5f - d / soft, 0f, 1f);
            if (cover <= 0f)
            {
                // With a true distance, the next pixels of the row that are nearer than d - reach are empty too.
                if (shape.Exact && d > reach + 1f) x += (int)(d - reach);
                continue;
            }
            var c = brush(x + 0.5f, y + 0.5f);
            var a = c.A * cover * opacity;
            switch (mode)
            {
                case Mode.Over:
                    Blend(x, y, c, a);
                    break;
                case Mode.Inside:
                    px[i] += (c.R - px[i]) * a;
                    px[i + 1] += (c.G - px[i + 1]) * a;
                    px[i + 2] += (c.B - px[i + 2]) * a;
                    break;
                case Mode.Add:
                {
                    if (a <= 0f) break;
                    var oa = MathF.Min(1f, da + a);
                    // Premultiplied sum, back to straight alpha.
                    px[i] = MathF.Min(1f, (px[i] * da + c.R * a) / oa);
                    px[i + 1] = MathF.Min(1f, (px[i + 1] * da + c.G * a) / oa);
                    px[i + 2] = MathF.Min(1f, (px[i + 2] * da + c.B * a) / oa);
                    px[i + 3] = oa;
                    break;
                }
                case Mode.Under:
                {
                    if (a <= 0f) break;
                    var oa = da + a * (1f - da);
                    px[i] = (px[i] * da + c.R * a * (1f - da)) / oa;
                    px[i + 1] = (px[i + 1] * da + c.G * a * (1f - da)) / oa;
                    px[i + 2] = (px[i + 2] * da + c.B * a * (1f - da)) / oa;
                    px[i + 3] = oa;
                    break;
                }
            }
        }
        return this;
    }
}
