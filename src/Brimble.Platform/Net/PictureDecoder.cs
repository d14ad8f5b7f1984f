using System.Runtime.InteropServices;
using StbImageSharp;

namespace Brimble.Platform.Net;

/// <summary>A downloaded picture decoded and shrunk to fit its display box, with the size its file declared.</summary>
public sealed class DecodedPicture
{
    public DecodedPicture(int width, int height, uint[] pixels, int sourceWidth, int sourceHeight)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        SourceWidth = sourceWidth;
        SourceHeight = sourceHeight;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA8 packed as <see cref="Sprite.Pixels"/> expects.</summary>
    public uint[] Pixels { get; }
    public int SourceWidth { get; }
    public int SourceHeight { get; }

    public Sprite ToSprite(string name, float pixelsPerUnit = 100f) => new(name, Width, Height, Pixels, pixelsPerUnit);
}

/// <summary>
/// Decodes PNG, JPEG, GIF, BMP and similar files from untrusted bytes: the size is read from the header first and
/// a picture larger than allowed is refused before a pixel is decoded; every failure gives null.
/// </summary>
public static class PictureDecoder
{
    public static DecodedPicture? Decode(byte[]? bytes, int maxWidth, int maxHeight, int fitWidth, int fitHeight)
    {
        if (bytes == null || bytes.Length == 0) return null;
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is not { } header || header.Width <= 0 || header.Height <= 0) return null;
            if (header.Width > maxWidth || header.Height > maxHeight) return null;
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image == null || image.Width != header.Width || image.Height != header.Height) return null;
            if (image.Data == null || image.Data.Length < image.Width * image.Height * 4) return null;
            var pixels = MemoryMarshal.Cast<byte, uint>(image.Data.AsSpan(0, image.Width * image.Height * 4)).ToArray();
            return Fit(new DecodedPicture(image.Width, image.Height, pixels, header.Width, header.Height), fitWidth, fitHeight);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return null; // truncated or garbage files end here, whatever the decoder threw
        }
    }

    /// <summary>The picture shrunk to fit a box (the same picture when it already fits).</summary>
    public static DecodedPicture Fit(DecodedPicture p, int fitWidth, int fitHeight)
    {
        var scale = MathF.Min(fitWidth / (float)p.Width, fitHeight / (float)p.Height);
        if (scale >= 1f) return p;
        var w = Math.Max(1, (int)MathF.Round(p.Width * scale));
        var h = Math.Max(1, (int)MathF.Round(p.Height * scale));
        return new DecodedPicture(w, h, Shrink(p.Pixels, p.Width, p.Height, w, h), p.SourceWidth, p.SourceHeight);
    }

    /// <summary>Box filter: each target pixel averages the source pixels it covers (alpha-weighted colour).</summary>
    private static uint[] Shrink(uint[] src, int sw, int sh, int dw, int dh)
    {
        var dst = new uint[dw * dh];
        for (var y = 0; y < dh; y++)
        {
            int y0 = y * sh / dh, y1 = Math.Max(y0 + 1, (y + 1) * sh / dh);
            for (var x = 0; x < dw; x++)
            {
                int x0 = x * sw / dw, x1 = Math.Max(x0 + 1, (x + 1) * sw / dw);
                long r = 0, g = 0, b = 0, a = 0, n = 0;
                for (var yy = y0; yy < y1; yy++)
                for (var xx = x0; xx < x1; xx++)
                {
                    var p = src[yy * sw + xx];
                    long pa = p >> 24;
                    r += (p & 0xFF) * pa;
                    g += ((p >> 8) & 0xFF) * pa;
                    b += ((p >> 16) & 0xFF) * pa;
                    a += pa;
                    n++;
                }
                if (a == 0) continue;
                dst[y * dw + x] = (uint)(r / a) | (uint)(g / a) << 8 | (uint)(b / a) << 16 | (uint)(a / n) << 24;
            }
        }
        return dst;
    }
}
