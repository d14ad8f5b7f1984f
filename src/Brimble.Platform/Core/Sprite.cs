using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A picture made in code: RGBA pixels (row 0 at the top), a pivot (0..1 from the bottom-left) and pixels per unit.
/// Hosts upload it once and cache it by <see cref="Id"/>.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, uint[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA8 pixels packed little-endian (R in the low byte), straight alpha.</summary>
    public uint[] Pixels { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
