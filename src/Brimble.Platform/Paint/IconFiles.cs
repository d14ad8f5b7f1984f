using System.Buffers.Binary;

namespace Brimble.Platform;

/// <summary>
/// A square picture as the icon files of the desktops: a Windows icon (.ico) and a macOS icon (.icns), each holding
/// PNG images at the sizes those systems ask for, scaled from the one picture.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes of a Windows icon: the small ones Explorer lists and the large one it shows in tiles.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The PNG kinds of a macOS icon and their sizes in pixels.</summary>
    public static readonly (string Type, int Size)[] IcnsKinds =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>The .ico bytes: a directory of the images, then each image as PNG.</summary>
    public static byte[] Ico(uint[] rgba, int size)
    {
        var images = IcoSizes.Select(s => PngWriter.Encode(s, s, Scale(rgba, size, s))).ToArray();
        var head = 6 + 16 * images.Length;
        var file = new byte[head + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        var offset = head;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = span[(6 + 16 * i)..];
            var s = IcoSizes[i];
            entry[0] = (byte)(s >= 256 ? 0 : s); // 0 stands for 256
            entry[1] = (byte)(s >= 256 ? 0 : s);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }

    /// <summary>The .icns bytes: the "icns" header, then one element (type, length, PNG) per size.</summary>
    public static byte[] Icns(uint[] rgba, int size)
    {
        var elements = IcnsKinds.Select(k => (k.Type, Png: PngWriter.Encode(k.Size, k.Size, Scale(rgba, size, k.Size)))).ToArray();
        var file = new byte[8 + elements.Sum(e => 8 + e.Png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var at = 8;
        foreach (var (type, png) in elements)
        {
            System.Text.Encoding.ASCII.GetBytes(type, span[at..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(at + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(at + 8)..]);
            at += 8 + png.Length;
        }
        return file;
    }

    /// <summary>
    /// A square RGBA picture (red in the low byte) at another size: each target pixel averages the source area it
    /// covers when shrinking and blends its four nearest source pixels when growing, in premultiplied colour so
    /// that transparent edges do not darken.
    /// </summary>
    public static uint[] Scale(uint[] rgba, int size, int target)
    {
        if (rgba.Length != size * size) throw new ArgumentException($"{rgba.Length} pixels are not {size} × {size}", nameof(rgba));
        if (target == size) return (uint[])rgba.Clone();
        var outp = new uint[target * target];
        var k = (double)size / target;
        Span<double> sum = stackalloc double[4];
        for (var y = 0; y < target; y++)
        for (var x = 0; x < target; x++)
        {
            sum.Clear();
            double weight = 0;
            if (k > 1)
            {
                double x0 = x * k, x1 = x0 + k, y0 = y * k, y1 = y0 + k;
                for (var sy = (int)y0; sy < Math.Min(size, (int)Math.Ceiling(y1)); sy++)
                for (var sx = (int)x0; sx < Math.Min(size, (int)Math.Ceiling(x1)); sx++)
                {
                    var w = (Math.Min(x1, sx + 1) - Math.Max(x0, sx)) * (Math.Min(y1, sy + 1) - Math.Max(y0, sy));
                    Add(sum, rgba[sy * size + sx], w);
                    weight += w;
                }
            }
            else
            {
                var fx = Math.Clamp((x + 0.5) * k - 0.5, 0, size - 1);
                var fy = Math.Clamp((y + 0.5) * k - 0.5, 0, size - 1);
                int ix = (int)fx, iy = (int)fy;
                int jx = Math.Min(ix + 1, size - 1), jy = Math.Min(iy + 1, size - 1);
                double tx = fx - ix, ty = fy - iy;
                Add(sum, rgba[iy * size + ix], (1 - tx) * (1 - ty));
                Add(sum, rgba[iy * size + jx], tx * (1 - ty));
                Add(sum, rgba[jy * size + ix], (1 - tx) * ty);
                Add(sum, rgba[jy * size + jx], tx * ty);
                weight = 1;
            }
            var a = sum[3] / weight;
            uint Channel(double v) => (uint)Math.Clamp(Math.Round(a > 0 ? v / weight / a * 255 : 0), 0, 255);
            outp[y * target + x] = Channel(sum[0]) | Channel(sum[1]) << 8 | Channel(sum[2]) << 16
                | (uint)Math.Clamp(Math.Round(a * 255), 0, 255) << 24;
        }
        return outp;
    }

    private static void Add(Span<double> sum, uint px, double w)
    {
        var a = (px >> 24) / 255.0;
        sum[0] += (px & 0xFF) / 255.0 * a * w;
        sum[1] += ((px >> 8) & 0xFF) / 255.0 * a * w;
        sum[2] += ((px >> 16) & 0xFF) / 255.0 * a * w;
        sum[3] += a * w;
    }
}
