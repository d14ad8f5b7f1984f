using System.Runtime.CompilerServices;
using System.Numerics;

namespace Brimble.Platform;

/// <summary>A colour as a function of the pixel position: flat, linear or radial gradients.</summary>
public delegate Color Brush(float x, float y);

/// <summary>
/// A small software canvas for making sprites at start-up: anti-aliased shapes filled with brushes,
/// composed source-over. Row 0 is the top.
/// </summary>
public sealed partial class Painter
{
    private readonly float[] px; // straight RGBA

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public static Brush Solid(Color c) => (_, _) => c;

    public static Brush Linear(float x0, float y0, Color c0, float x1, float y1, Color c1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = MathF.Max(dx * dx + dy * dy, 1e-6f);
        return [MethodImpl(Hot)] (x, y) => Color.Lerp(c0, c1, Math.Clamp(((x - x0) * dx + (y - y0) * dy) / len2, 0f, 1f));
    }

    public static Brush Radial(float cx, float cy, float r, Color inner, Color outer) =>
        [MethodImpl(Hot)] (x, y) => Color.Lerp(inner, outer, Math.Clamp(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r, 0f, 1f));

    /// <summary>Fills a shape; <paramref name="softness"/> widens the edge blur in pixels (glows, shadows).</summary>
    public Painter Fill(Shape shape, Brush brush, float opacity = 1f, float softness = 1f) =>
        Paint(shape, brush, opacity, softness, Mode.Over);

    public Painter Stroke(Shape shape, float width, Brush brush, float opacity = 1f) => Fill(shape.Outline(width), brush, opacity);

    /// <summary>Paints a brush inside an existing picture only (its alpha is kept), e.g. a sheen on a gem.</summary>
    public Painter Overlay(Shape shape, Brush brush, float opacity = 1f, float softness = 1f) =>
        Paint(shape, brush, opacity, softness, Mode.Inside);

    [MethodImpl(Hot)]
    private void Blend(int x, int y, Color c, float a)
    {
        var i = (y * Width + x) * 4;
        var da = px[i + 3];
        var oa = a + da * (1f - a);
        if (oa <= 1e-6f) return;
        px[i] = (c.R * a + px[i] * da * (1f - a)) / oa;
        px[i + 1] = (c.G * a + px[i + 1] * da * (1f - a)) / oa;
        px[i + 2] = (c.B * a + px[i + 2] * da * (1f - a)) / oa;
        px[i + 3] = oa;
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public uint[] ToRgba32()
    {
        var outp = new uint[Width * Height];
        for (var i = 0; i < outp.Length; i++)
            outp[i] = new Color(px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]).ToRgba32();
        return outp;
    }

    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(name, Width, Height, ToRgba32(), pixelsPerUnit, pivot);
}
