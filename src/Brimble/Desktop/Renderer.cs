using System.Numerics;
using Brimble.Platform;
using Raylib_cs;
using Color = Brimble.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Brimble.Desktop;

/// <summary>
/// Draws the render list into an off-screen picture of the viewport's size, only when a pixel would change; the
/// host shows that picture letterboxed in the window only when it changed.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly RenderList list = new();
    private readonly FontLoader fonts = new();
    private RenderTexture2D target;
    private int targetW, targetH;
    private bool forceRedraw = true;
    private Texture2D white;

    public int Redraws { get; private set; }

    /// <summary>Seconds spent building the render list so far.</summary>
    public double BuildSeconds { get; private set; }

    public void Load()
    {
        fonts.Load();
        var img = Raylib.GenImageColor(4, 4, RColor.White);
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
    }

    /// <summary>
    /// Draws once what every picture draws (a mipmapped sprite, a flat rectangle, a text, the opaque copy) into a
    /// small picture of its own and throws it away: the software rasteriser compiles its drawing code for each kind
    /// the first time, and this way it does so while the game's first scene is still being built.
    /// </summary>
    public unsafe void Warm()
    {
        var scratch = Raylib.LoadRenderTexture(32, 32);
        var sprite = textures.Get(new Sprite("warm-up", 16, 16, Enumerable.Repeat(0xA02878C8u, 256).ToArray()));
        Raylib.BeginTextureMode(scratch);
        Raylib.ClearBackground(Clear);
        var quad = new DrawCommand
        {
            Kind = DrawKind.Sprite, TL = new Vector2(2, 2), TR = new Vector2(20, 2), BR = new Vector2(20, 20), BL = new Vector2(2, 20),
            U0 = 0, V0 = 0, U1 = 1, V1 = 1, Tint = new Color(1, 1, 1, 0.8f), Radial = 1f,
        };
        Quad(sprite, quad, 1f);
        Quad(white, quad with { Tint = new Color(0.2f, 0.4f, 0.9f, 0.5f) }, 1f);
        Raylib.DrawTextPro(fonts.Font, "Ag", new Vector2(16, 16), Vector2.Zero, 0, 12, 0.5f, RColor.White);
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(scratch);
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTextureRec(scratch.Texture, new Rectangle(0, 0, 16, -16), new Vector2(16, 16), RColor.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        GlFlush.Now();
        textures.NewEra();
        textures.ReleaseUnused(); // the warm-up sprite only
        Raylib.UnloadRenderTexture(scratch);
    }

    /// <summary>
    /// Brings the off-screen picture up to date with the scene; returns true when it was redrawn (the window
    /// then needs presenting), false when no pixel would change.
    /// </summary>
    public bool Draw(Scene scene)
    {
        var (_, _, vw, vh) = Screen.Viewport;
        var w = Math.Max(1, (int)MathF.Round(vw));
        var h = Math.Max(1, (int)MathF.Round(vh));
        if (w != targetW || h != targetH)
        {
            if (targetW > 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            targetW = w;
            targetH = h;
            forceRedraw = true;
        }
        var k = w / Screen.DesignWidth;
        list.PixelScale = k;
        LetGoOfGoneScenes(scene);
        var built = System.Diagnostics.Stopwatch.GetTimestamp();
        var changed = list.Build(scene);
        BuildSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(built).TotalSeconds;
        if (!changed && !forceRedraw) return false;
        PrepareText();
        // Only the rectangles the change touched are drawn again, unless the whole picture must be.
        var partial = !forceRedraw && list.Damage != null;
        forceRedraw = false;
        Redraws++;
        if (partial) PartialRedraws++;
        else showAll = true;
        PaintShown();
        var first = UseBackdrop(w, h, k);
        Raylib.BeginTextureMode(target);
        if (!partial) DrawRegion(null, first, k);
        else
        {
            var rects = list.DamageRects;
            for (var i = 0; i < rects.Count; i++)
            {
                var r = PixelRect(rects[i], k);
                if (r.W == 0 || r.H == 0) continue;
                RedrawnPixels += (long)r.W * r.H;
                DrawRegion(r, first, k);
                if (!showAll) unshown.Add(r);
                if (unshown.Count > MaxUnshown) showAll = true;
            }
        }
        Raylib.EndTextureMode();
        if (!partial) RedrawnPixels += (long)w * h;
        return true;
    }

    /// <summary>Draws the picture again within one rectangle (null: all of it), from the backdrop up.</summary>
    private void DrawRegion((int X, int Y, int W, int H)? rect, int first, float k)
    {
        region = rect;
        if (rect is { } r) Raylib.BeginScissorMode(r.X, r.Y, r.W, r.H);
        if (first > 0) backdrop.CopyInto();
        else Raylib.ClearBackground(Clear);
        var commands = list.Commands;
        for (var i = first; i < commands.Count; i++)
        {
            if (rect != null && !Touches(commands[i], k)) continue;
            DrawOne(commands[i], k);
        }
        if (rect != null) Raylib.EndScissorMode();
        region = null;
    }

    /// <summary>Seconds after a scene change at which the pictures only the scenes before it showed are let go.</summary>
    private const double ReleaseAfter = 2.0;

    private Scene? shownScene;
    private long releaseAt;

    /// <summary>The texture cache's figures: pictures held, their bytes, and how many were let go so far.</summary>
    public TextureFigures Textures => textures.Figures;

    /// <summary>
    /// A while after the scene changed (its pictures painted and uploaded by then), lets go of the pictures that
    /// neither the new scene's frames drew nor its picture shows.
    /// </summary>
    private void LetGoOfGoneScenes(Scene scene)
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!ReferenceEquals(scene, shownScene))
        {
            shownScene = scene;
            textures.NewEra();
            releaseAt = now + (long)(ReleaseAfter * System.Diagnostics.Stopwatch.Frequency);
            return;
        }
        if (releaseAt == 0 || now < releaseAt) return;
        releaseAt = 0;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Sprite is { } sprite) textures.Touch(sprite);
        textures.ReleaseUnused();
        CompactionDue = true;
    }

    /// <summary>A scene went and its pictures were let go: the memory they and the scene took can be compacted.</summary>
    public bool CompactionDue { get; private set; }

    /// <summary>
    /// Collects the gone scene's objects and compacts the heaps, large pictures' arrays included, then returns the
    /// freed memory to the system. A pause of some milliseconds: the host calls it while the picture stands still.
    /// </summary>
    public void Compact()
    {
        CompactionDue = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TextureCache.TrimHeap();
        Log.Debug($"memory compacted in {clock.Elapsed.TotalMilliseconds:F0} ms while the picture stood still");
    }

    /// <summary>The off-screen picture's pixels.</summary>
    public long PicturePixels => (long)targetW * targetH;

    /// <summary>Picture pixels drawn again so far (the changed rectangles' areas, or whole pictures).</summary>
    public long RedrawnPixels { get; private set; }

    private static readonly RColor Clear = new(18, 14, 36, 255);
    private readonly BackdropCache backdrop = new();

    /// <summary>
    /// The commands the backdrop cache stands for (0: draw them all): the cache is kept while its commands stay
    /// the same, and made again from the leading commands that did not change since the last build.
    /// </summary>
    private int UseBackdrop(int w, int h, float k)
    {
        var hashes = list.CommandHashes;
        if (backdrop.Holds(hashes, w, h)) return backdrop.Count;
        var stable = list.StablePrefix;
        if (stable < BackdropCache.MinCommands)
        {
            backdrop.Forget();
            return 0;
        }
        var commands = list.Commands;
        region = null; // the cache is drawn whole
        backdrop.Make(hashes, stable, w, h, Clear, i => DrawOne(commands[i], k));
        BackdropsMade++;
        return stable;
    }

    /// <summary>How many times the backdrop cache was made.</summary>
    public int BackdropsMade { get; private set; }

    /// <summary>Redraws that drew only the changed rectangle.</summary>
    public int PartialRedraws { get; private set; }

    private (int X, int Y, int W, int H)? region;

    /// <summary>A design rectangle in whole target pixels, two pixels wider all round for smoothed edges.</summary>
    private (int X, int Y, int W, int H) PixelRect(DesignRect d, float k)
    {
        var x0 = Math.Clamp((int)MathF.Floor(d.MinX * k) - 2, 0, targetW);
        var y0 = Math.Clamp((int)MathF.Floor(d.MinY * k) - 2, 0, targetH);
        var x1 = Math.Clamp((int)MathF.Ceiling(d.MaxX * k) + 2, 0, targetW);
        var y1 = Math.Clamp((int)MathF.Ceiling(d.MaxY * k) + 2, 0, targetH);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private bool Touches(in DrawCommand c, float k)
    {
        var b = RenderList.BoxOf(c);
        var r = region!.Value;
        return b.MaxX * k >= r.X && b.MinX * k <= r.X + r.W && b.MaxY * k >= r.Y && b.MinY * k <= r.Y + r.H;
    }

    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    /// <summary>The parts of the picture drawn since it was last shown (target pixels), unless all of it was.</summary>
    private readonly List<(int X, int Y, int W, int H)> unshown = new();
    private bool showAll = true;
    private const int MaxUnshown = 24;

    /// <summary>
    /// Shows the picture letterboxed in the window (between the host's begin and end of drawing): all of it, or
    /// with <paramref name="whole"/> false only the parts drawn since it was last shown, for a host that then
    /// copies just those to the screen. Returns those parts in window pixels, or null when all of it was drawn.
    /// </summary>
    public IReadOnlyList<(int X, int Y, int W, int H)>? Present(bool whole = true)
    {
        shown.Clear();
        if (targetW == 0) return null;
        var (vx, vy, _, _) = Screen.Viewport;
        int ox = (int)MathF.Round(vx), oy = (int)MathF.Round(vy);
        var all = whole || showAll;
        if (all) Raylib.ClearBackground(new RColor(8, 6, 16, 255));
        // The picture is opaque: it is copied as it stands, its alpha ignored (translucent sprites drawn into it
        // lowered that alpha, which blending would let the clear colour show through).
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        if (all)
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, targetW, -targetH),
                new Rectangle(ox, oy, targetW, targetH), Vector2.Zero, 0, RColor.White);
        else
            foreach (var r in unshown)
            {
                // The target's rows run bottom-up: its rectangle is turned over to match.
                Raylib.DrawTexturePro(target.Texture, new Rectangle(r.X, targetH - r.Y - r.H, r.W, -r.H),
                    new Rectangle(ox + r.X, oy + r.Y, r.W, r.H), Vector2.Zero, 0, RColor.White);
                shown.Add((ox + r.X, oy + r.Y, r.W, r.H));
            }
        Raylib.EndBlendMode();
        unshown.Clear();
        showAll = false;
        return all ? null : shown;
    }

    private readonly List<(int X, int Y, int W, int H)> shown = new();

    private readonly List<Sprite> unpainted = new();

    /// <summary>Paints the pictures this frame shows for the first time side by side, before they are uploaded.</summary>
    private void PaintShown()
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++) // by index: no enumerator made on every redraw
            if (commands[i].Sprite is { IsPainted: false } s && !unpainted.Contains(s)) unpainted.Add(s);
        if (unpainted.Count == 0) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Sprite.PaintAll(unpainted);
        Log.Debug($"painted {unpainted.Count} picture(s) in {clock.Elapsed.TotalMilliseconds:F0} ms");
        unpainted.Clear();
    }

    /// <summary>Brings every character the texts to draw need into the font's atlas.</summary>
    private void PrepareText()
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Kind == DrawKind.Text) fonts.Want(commands[i].Text);
        fonts.Update();
    }

    private static RColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    private void DrawOne(in DrawCommand c, float k)
    {
        if (c.HasClip) Clip(c, k);
        switch (c.Kind)
        {
            case DrawKind.Sprite:
                Quad(textures.Get(c.Sprite!), c, k);
                break;
            case DrawKind.Rect:
                Quad(white, c, k);
                break;
            case DrawKind.Text:
                Text(c, k);
                break;
        }
        if (!c.HasClip) return;
        if (region is { } r) Raylib.BeginScissorMode(r.X, r.Y, r.W, r.H); // back to the changed rectangle
        else Raylib.EndScissorMode();
    }

    /// <summary>A command's own clip, within the changed rectangle when only that is drawn.</summary>
    private void Clip(in DrawCommand c, float k)
    {
        int x0 = (int)(c.ClipX * k), y0 = (int)(c.ClipY * k);
        int x1 = x0 + (int)MathF.Ceiling(c.ClipW * k), y1 = y0 + (int)MathF.Ceiling(c.ClipH * k);
        if (region is { } r)
        {
            x0 = Math.Max(x0, r.X);
            y0 = Math.Max(y0, r.Y);
            x1 = Math.Min(x1, r.X + r.W);
            y1 = Math.Min(y1, r.Y + r.H);
        }
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void Quad(Texture2D tex, in DrawCommand c, float k)
    {
        var col = ToRaylib(c.Tint);
        if (col.A == 0) return;
        if (c.Radial < 1f)
        {
            Radial(tex, c, k, col);
            return;
        }
        // Begin first: changing the batch's mode resets its texture to the default one.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(c.U0, c.V0); Rlgl.Vertex2f(c.TL.X * k, c.TL.Y * k);
        Rlgl.TexCoord2f(c.U0, c.V1); Rlgl.Vertex2f(c.BL.X * k, c.BL.Y * k);
        Rlgl.TexCoord2f(c.U1, c.V1); Rlgl.Vertex2f(c.BR.X * k, c.BR.Y * k);
        Rlgl.TexCoord2f(c.U1, c.V0); Rlgl.Vertex2f(c.TR.X * k, c.TR.Y * k);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A clockwise sweep from the top, as a fan of triangles over the quad.</summary>
    private static void Radial(Texture2D tex, in DrawCommand c, float k, RColor col)
    {
        const int segments = 48;
        var quad = c;
        Vector2 At(float u, float v)
        {
            var top = Vector2.Lerp(quad.TL, quad.TR, u);
            var bottom = Vector2.Lerp(quad.BL, quad.BR, u);
            return Vector2.Lerp(top, bottom, v) * k;
        }
        // Walk the unit square's border from the top centre, clockwise.
        static Vector2 Border(float a)
        {
            var x = MathF.Sin(a);
            var y = -MathF.Cos(a);
            var m = MathF.Max(MathF.Abs(x), MathF.Abs(y));
            return new Vector2(0.5f + x / m * 0.5f, 0.5f + y / m * 0.5f);
        }
        var n = Math.Max(1, (int)MathF.Ceiling(segments * c.Radial));
        var end = c.Radial * MathF.Tau;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (var i = 0; i < n; i++)
        {
            var a0 = end * i / n;
            var a1 = end * (i + 1) / n;
            var p0 = Border(a0);
            var p1 = Border(a1);
            var centre = At(0.5f, 0.5f);
            var q0 = At(p0.X, p0.Y);
            var q1 = At(p1.X, p1.Y);
            Rlgl.TexCoord2f(0.5f, 0.5f); Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.TexCoord2f(p1.X, p1.Y); Rlgl.Vertex2f(q1.X, q1.Y);
            Rlgl.TexCoord2f(p0.X, p0.Y); Rlgl.Vertex2f(q0.X, q0.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Text(in DrawCommand c, float k)
    {
        var size = c.FontSize * k;
        if (size < 1f || string.IsNullOrEmpty(c.Text)) return;
        var font = fonts.Font;
        var spacing = size / 24f;
        var lines = c.Text.Contains('\n') ? c.Text.Split('\n') : null; // most texts are one line: no copy
        var count = lines?.Length ?? 1;
        var lineHeight = size * 1.1f;
        var totalH = lineHeight * count;
        var centre = c.Center * k;
        var col = ToRaylib(c.Tint);
        var outline = ToRaylib(c.Outline);
        for (var li = 0; li < count; li++)
        {
            var line = lines?[li] ?? c.Text;
            var m = Raylib.MeasureTextEx(font, line, size, spacing);
            var box = c.BoxWidth * k;
            float x = c.Align switch
            {
                TextAlign.Left when box > 0 => -box / 2f,
                TextAlign.Right when box > 0 => box / 2f - m.X,
                TextAlign.Right => -m.X,
                TextAlign.Left => 0,
                _ => -m.X / 2f,
            };
            var y = -totalH / 2f + li * lineHeight + (lineHeight - size) / 2f;
            var origin = new Vector2(-x, -y);
            if (outline.A > 0)
            {
                var r = MathF.Max(1f, size / 16f);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    var off = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                    Raylib.DrawTextPro(font, line, centre + off, origin, c.Rotation, size, spacing, outline);
                }
            }
            Raylib.DrawTextPro(font, line, centre, origin, c.Rotation, size, spacing, col);
        }
    }

    public void Invalidate() => forceRedraw = true;

    /// <summary>Does the picture hold more than <paramref name="colours"/> colours (for the window benchmark)?</summary>
    public unsafe bool HasColours(int colours)
    {
        if (targetW == 0) return false;
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
            var seen = new HashSet<uint>();
            var pixels = (uint*)image.Data;
            for (long i = 0, n = (long)image.Width * image.Height; i < n; i++)
                if (seen.Add(pixels[i] | 0xFF000000u) && seen.Count > colours) return true;
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        backdrop.Dispose();
        fonts.Dispose();
        if (targetW > 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(white);
    }
}
