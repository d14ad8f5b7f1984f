/*
 * Builds PNG files byte by byte, so that tests can have correct pictures and ones broken at a
 * chosen place. Png packs the pixel rows and hands them to PngFile, which writes the signature and
 * the chunks, each with its checksum; Claiming sends unrelated data down the same path.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brimble.Game.Play;
using Brimble.Game.Progress;

namespace Brimble.Tests.Net;

/// <summary>Picture files for the download tests: real PNGs, and broken or lying ones.</summary>
public static class Pictures
{
    /// <summary>A valid RGBA PNG of one colour.</summary>
    public static byte[] Png(int w, int h, uint rgba = 0xFF3366CC)
    {
        var raw = new MemoryStream();
        // Each row is a filter byte and four bytes per pixel, h * (1 + 4 * w) in all. The low byte
        // goes first, so 0xFF3366CC becomes red CC, green 66, blue 33, alpha FF.
        for (var y = 0; y < h; y++)
        {
            raw.WriteByte(0); // no filter
            for (var x = 0; x < w; x++)
            {
                raw.WriteByte((byte)rgba);
                raw.WriteByte((byte)(rgba >> 8));
                raw.WriteByte((byte)(rgba >> 16));
                raw.WriteByte((byte)(rgba >> 24));
            }
        }
        var packed = new MemoryStream();
        // The stream must be closed before packed is read, because closing writes the end of the
        // data; leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);
        return PngFile(w, h, packed.ToArray());
    }

    /// <summary>A PNG whose header claims a size its data does not have.</summary>
    public static byte[] Claiming(int w, int h) => PngFile(w, h, new byte[] { 0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01 });

    /// <summary>
    /// The cut falls after the 33 bytes of signature and IHDR chunk, so the size can still be read
    /// but the picture data is incomplete.
    /// </summary>
    public static byte[] Truncated() => Png(48, 48)[..60];

    public static byte[] Garbage() => Encoding.ASCII.GetBytes("<html>this is not a picture at all</html>");

    private static byte[] PngFile(int w, int h, byte[] idat)
    {
        var file = new MemoryStream();
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        Chunk(file, "IHDR", ihdr);
        Chunk(file, "IDAT", idat);
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        // The checksum covers type and data but not the length, so those two are joined first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        s.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }
}
