using System.Runtime.InteropServices;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>
/// Uploads each sprite to the graphics card once and keeps it while it is shown; the sprite may then forget its
/// pixels. A while after the scene changes, the pictures only the scene that went showed are let go (a sprite
/// shown again later is uploaded again, painted anew if it had forgotten its pixels).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, long Bytes, int Used)> textures = new();
    private int era;

    public int Count => textures.Count;

    /// <summary>Bytes the uploaded pictures take (their mipmaps included).</summary>
    public long Bytes { get; private set; }

    /// <summary>How many pictures were let go so far.</summary>
    public int Released { get; private set; }

    /// <summary>The cache's figures at this moment.</summary>
    public TextureFigures Figures => new(Count, Bytes, Released);

    public unsafe Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var held))
        {
            if (held.Used != era) textures[sprite.Id] = held with { Used = era };
            return held.Texture;
        }
        // The smaller sizes are made here: the software rasteriser's own mipmap making costs several times more.
        // The chain lives outside the collected heap, handed back the moment the card has it.
        var (length, levels) = MipChain.Size(sprite.Width, sprite.Height);
        var chain = (uint*)NativeMemory.Alloc((nuint)length, sizeof(uint));
        Texture2D tex;
        try
        {
            MipChain.Fill(sprite.Pixels, sprite.Width, sprite.Height, new Span<uint>(chain, checked((int)length)));
            var image = new Image
            {
                Data = chain,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        var bytes = (long)tex.Width * tex.Height * 4 * 4 / 3;
        textures[sprite.Id] = (tex, bytes, era);
        Bytes += bytes;
        sprite.DropPixels(); // the texture is the copy now
        return tex;
    }

    /// <summary>From now on, pictures count as used only when drawn again (call as a scene goes).</summary>
    public void NewEra() => era++;

    /// <summary>Marks a picture as used in this era without drawing it (it is on screen, outside the changed part).</summary>
    public void Touch(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var held) && held.Used != era) textures[sprite.Id] = held with { Used = era };
    }

    /// <summary>Lets go of every picture not used in this era and hands the freed memory back to the system.</summary>
    public void ReleaseUnused()
    {
        List<int>? gone = null;
        foreach (var (id, held) in textures)
            if (held.Used != era) (gone ??= new()).Add(id);
        if (gone == null) return;
        foreach (var id in gone)
        {
            var held = textures[id];
            Raylib.UnloadTexture(held.Texture);
            Bytes -= held.Bytes;
            textures.Remove(id);
        }
        Released += gone.Count;
        Log.Debug($"let go of {gone.Count} picture(s) no longer shown; {textures.Count} kept ({Bytes / 1048576.0:F1} MiB)");
        TrimHeap();
    }

    /// <summary>The C heap keeps freed blocks for reuse; on Linux, ask it to return them.</summary>
    public static void TrimHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc")] private static extern int malloc_trim(nuint pad);

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t.Texture);
        textures.Clear();
        Bytes = 0;
    }
}

/// <summary>The texture cache's figures: pictures held, the bytes they take, and how many were let go so far.</summary>
internal readonly record struct TextureFigures(int Count, long Bytes, int Released);
