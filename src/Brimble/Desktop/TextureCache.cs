using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>Uploads each sprite to the graphics card once and keeps it for the run; the sprite may then forget its pixels.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> textures = new();

    public int Count => textures.Count;

    public unsafe Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var tex)) return tex;
        fixed (uint* data = sprite.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        textures[sprite.Id] = tex;
        sprite.DropPixels(); // the texture is the copy now
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
