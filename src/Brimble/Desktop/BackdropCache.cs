using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Brimble.Desktop;

/// <summary>
/// The picture as it stands after the leading commands that have stopped changing (the backdrop, the board's
/// cells and shadows under the jewels), kept in a texture of its own: a redraw copies it and draws only the
/// commands after it. It is made again when one of those commands changes.
/// </summary>
internal sealed class BackdropCache : IDisposable
{
    /// <summary>Fewer leading commands than this are drawn directly: a copy would cost as much.</summary>
    public const int MinCommands = 24;

    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    private readonly List<int> hashes = new();
    private RenderTexture2D texture;
    private int width, height;

    /// <summary>How many leading commands the cache holds (0: none).</summary>
    public int Count => hashes.Count;

    /// <summary>Does the cache still hold the leading commands of this build?</summary>
    public bool Holds(IReadOnlyList<int> commandHashes, int w, int h)
    {
        if (hashes.Count == 0 || w != width || h != height || commandHashes.Count < hashes.Count) return false;
        for (var i = 0; i < hashes.Count; i++)
            if (hashes[i] != commandHashes[i]) return false;
        return true;
    }

    /// <summary>Makes the cache from the first <paramref name="count"/> commands, drawn by <paramref name="draw"/>.</summary>
    public void Make(IReadOnlyList<int> commandHashes, int count, int w, int h, RColor clear, Action<int> draw)
    {
        if (w != width || h != height)
        {
            if (width > 0) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(w, h);
            width = w;
            height = h;
        }
        hashes.Clear();
        for (var i = 0; i < count; i++) hashes.Add(commandHashes[i]);
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(clear);
        for (var i = 0; i < count; i++) draw(i);
        Raylib.EndTextureMode();
    }

    public void Forget() => hashes.Clear();

    /// <summary>Copies the cached picture into the texture being drawn, pixel for pixel (no blending).</summary>
    public void CopyInto()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTextureRec(texture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (width > 0) Raylib.UnloadRenderTexture(texture);
        width = height = 0;
    }
}
