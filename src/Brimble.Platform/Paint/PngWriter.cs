/*
 * Packs an array of pixels into a complete PNG file in memory. Encode lays the pixels out as
 * scanlines, compresses them and writes the signature, then the IHDR, IDAT and IEND chunks in the
 * order the format demands. Chunk frames each with its length and a checksum from Crc, whose
 * lookup table is built once at class initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brimble.Platform;

/// <summary>A minimal PNG encoder: 8-bit RGBA, no filtering, one zlib-compressed data chunk.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The PNG bytes of <paramref name="rgba"/>: one value per pixel, red in the low byte, rows top first.</summary>
    public static byte[] Encode(int width, int height, uint[] rgba)
    {
        if (width < 1 || height < 1 || rgba.Length != width * height)
        {
            throw new ArgumentException($"{rgba.Length} pixels do not make a {width} × {height} picture.", nameof(rgba));
        }

        // Each row has a filter byte before its pixels: 2 × 3 pixels take 3 * (2 * 4 + 1) = 27
        // bytes.
        var raw = new byte[height * (width * 4 + 1)];
        for (int y = 0, o = 0; y < height; y++)
        {
            raw[o++] = 0; // filter: none
            for (int x = 0; x < width; x++, o += 4)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(raw.AsSpan(o), rgba[y * width + x]);
            }
        }

        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so it must close before
        // the compressed bytes are read.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(raw);
        }

        // Bytes 10 to 12 stay zero: deflate compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        png.Write(head);
        png.Write(data);
        // The checksum covers type and data but not the length; chaining the calls equals one run
        // over both.
        uint crc = Crc(Crc(0xFFFF_FFFFu, head.AsSpan(4)), data) ^ 0xFFFF_FFFFu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        png.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // Bits leave from the low end, so entry 128 shifts down to 1 and ends as
                // 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB8_8320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
