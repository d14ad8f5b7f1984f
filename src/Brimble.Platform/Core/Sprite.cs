using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A picture made in code: RGBA pixels (row 0 at the top), a pivot (0..1 from the bottom-left) and pixels per unit.
/// Hosts upload it once and cache it by <see cref="Id"/>. A sprite made with <see cref="Later"/> is painted only
/// when something first reads it, so pictures no frame has shown yet (menus, result screens, bursts) cost neither
/// start-up time nor memory.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    private readonly Func<Sprite>? paint;
    private readonly object? gate;
    private volatile bool painted;
    private string name = "";
    private int width, height;
    private uint[]? pixels;
    private float pixelsPerUnit;
    private Vector2 pivot;

    public Sprite(string name, int width, int height, uint[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        painted = true;
        Id = Interlocked.Increment(ref nextId);
        Interlocked.Increment(ref pictures);
        Interlocked.Add(ref pixelBytes, pixels.Length * 4L);
    }

    private static int pictures;
    private static long pixelBytes;

    /// <summary>Pictures painted so far in this run and the bytes their pixels take.</summary>
    public static (int Count, long Bytes) Painted => (pictures, Interlocked.Read(ref pixelBytes));

    private Sprite(Func<Sprite> paint)
    {
        this.paint = paint;
        gate = new object();
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A sprite painted by <paramref name="paint"/> the first time any of its properties is read.</summary>
    public static Sprite Later(Func<Sprite> paint) => new(paint);

    public string Name { get { EnsurePainted(); return name; } }
    public int Id { get; }
    public int Width { get { EnsurePainted(); return width; } }
    public int Height { get { EnsurePainted(); return height; } }
    public float PixelsPerUnit { get { EnsurePainted(); return pixelsPerUnit; } }
    public Vector2 Pivot { get { EnsurePainted(); return pivot; } }

    /// <summary>RGBA8 pixels packed little-endian (R in the low byte), straight alpha.</summary>
    public uint[] Pixels
    {
        get
        {
            EnsurePainted();
            if (pixels is { } p) return p;
            lock (gate!) return pixels ??= PaintSafely().Pixels; // handed to the host earlier: painted again
        }
    }

    /// <summary>Is the picture there already (reading it would not paint it now)?</summary>
    public bool IsPainted => painted;

    /// <summary>
    /// For hosts that keep their own copy (a texture): lets a sprite made with <see cref="Later"/> forget its
    /// pixels, which it paints again should anything read them later. Other sprites keep theirs.
    /// </summary>
    public void DropPixels()
    {
        if (paint == null || !painted) return;
        lock (gate!) pixels = null;
    }

    private void EnsurePainted()
    {
        if (painted) return;
        lock (gate!)
        {
            if (painted) return;
            var s = PaintSafely();
            (name, width, height, pixels, pixelsPerUnit, pivot) = (s.Name, s.Width, s.Height, s.Pixels, s.PixelsPerUnit, s.Pivot);
            painted = true;
        }
    }

    /// <summary>
    /// Runs the painter; one that fails leaves an empty (transparent) picture of one pixel and a log line, since
    /// painting now happens in the middle of a frame, where nothing may throw.
    /// </summary>
    private Sprite PaintSafely()
    {
        try
        {
            return paint!();
        }
        catch (Exception ex)
        {
            Log.Debug($"a picture could not be painted: {ex.Message}");
            return new Sprite("unpainted", 1, 1, new uint[1]);
        }
    }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Paints the given sprites that are not painted yet, side by side on the thread pool.</summary>
    public static void PaintAll(IReadOnlyList<Sprite> sprites)
    {
        if (sprites.Count == 1) sprites[0].EnsurePainted();
        else if (sprites.Count > 1) Parallel.For(0, sprites.Count, i => sprites[i].EnsurePainted());
    }
}
