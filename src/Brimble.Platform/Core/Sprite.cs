using System.Collections.Concurrent;
using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A picture made in code: RGBA pixels (row 0 at the top), a pivot (0..1 from the bottom-left) and pixels per unit.
/// Hosts upload it once and cache it by <see cref="Id"/>. A sprite made with <see cref="Later"/> is painted only
/// when something first reads it (or by a background painter meanwhile), so pictures no early frame shows cost
/// nothing at start-up.
/// </summary>
public sealed class Sprite
{
    private static int nextId;
    private static readonly ConcurrentQueue<Sprite> unpainted = new();
    private static int painterStarted;

    private readonly Lazy<Sprite>? later;
    private readonly string name = "";
    private readonly int width, height;
    private readonly uint[] pixels = [];
    private readonly float pixelsPerUnit;
    private readonly Vector2 pivot;

    public Sprite(string name, int width, int height, uint[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = Interlocked.Increment(ref nextId);
    }

    private Sprite(Func<Sprite> paint)
    {
        later = new Lazy<Sprite>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
        Id = Interlocked.Increment(ref nextId);
        unpainted.Enqueue(this);
    }

    /// <summary>A sprite painted by <paramref name="paint"/> the first time any of its properties is read.</summary>
    public static Sprite Later(Func<Sprite> paint) => new(paint);

    public string Name => later?.Value.Name ?? name;
    public int Id { get; }
    public int Width => later?.Value.Width ?? width;
    public int Height => later?.Value.Height ?? height;
    /// <summary>RGBA8 pixels packed little-endian (R in the low byte), straight alpha.</summary>
    public uint[] Pixels => later?.Value.Pixels ?? pixels;
    public float PixelsPerUnit => later?.Value.PixelsPerUnit ?? pixelsPerUnit;
    public Vector2 Pivot => later?.Value.Pivot ?? pivot;

    /// <summary>Is the picture there already (reading it would not paint it now)?</summary>
    public bool IsPainted => later == null || later.IsValueCreated;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Paints the given sprites that are not painted yet, side by side on the thread pool.</summary>
    public static void PaintAll(IReadOnlyList<Sprite> sprites)
    {
        if (sprites.Count == 1) _ = sprites[0].Pixels;
        else if (sprites.Count > 1) Parallel.For(0, sprites.Count, i => _ = sprites[i].Pixels);
    }

    /// <summary>
    /// Starts one low-priority background thread that paints every sprite still waiting to be painted, one at a
    /// time, so a menu is ready before it opens. Once is enough; later calls do nothing.
    /// </summary>
    public static void PaintRestInBackground()
    {
        if (Interlocked.Exchange(ref painterStarted, 1) != 0) return;
        var thread = new Thread(() =>
        {
            while (unpainted.TryDequeue(out var s))
            {
                try { _ = s.Pixels; }
                catch (Exception ex) { Log.Debug($"a picture could not be painted: {ex.Message}"); }
            }
            Interlocked.Exchange(ref painterStarted, 0);
            BackgroundPaintingDone?.Invoke();
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sprite painter" };
        thread.Start();
    }

    /// <summary>Raised (on the painter's thread) when the background painter has nothing left to paint.</summary>
    public static event Action? BackgroundPaintingDone;
}
