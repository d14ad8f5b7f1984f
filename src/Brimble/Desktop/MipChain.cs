namespace Brimble.Desktop;

/// <summary>
/// A picture and its ever smaller halves down to one pixel, one after another (the layout the GL upload takes):
/// each pixel of a level is the mean of the two by two below it, a lone last row or column counted alone, as
/// the graphics library would make them.
/// </summary>
internal static class MipChain
{
    /// <summary>The pixels the whole chain of a picture takes, and its number of levels.</summary>
    public static (long Pixels, int Levels) Size(int width, int height)
    {
        var levels = 1;
        long total = (long)width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h;
        }
        return (total, levels);
    }

    /// <summary>Writes the chain of <paramref name="pixels"/> into <paramref name="chain"/> (of <see cref="Size"/>).</summary>
    public static void Fill(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> chain)
    {
        var (_, levels) = Size(width, height);
        pixels.CopyTo(chain);
        int from = 0, sw = width, sh = height, to = width * height;
        for (var level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (var y = 0; y < dh; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                for (var x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    chain[to + y * dw + x] = Mean(chain[from + y0 * sw + x0], chain[from + y0 * sw + x1],
                        chain[from + y1 * sw + x0], chain[from + y1 * sw + x1]);
                }
            }
            from = to;
            to += dw * dh;
            sw = dw;
            sh = dh;
        }
    }

    /// <summary>The rounded mean of four RGBA8 pixels, channel by channel.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var sum = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
            result |= ((sum + 2) / 4) << shift;
        }
        return result;
    }
}
