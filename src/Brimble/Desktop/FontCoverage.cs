/*
 * Turns a font's raw bytes into sorted, separate character ranges and answers lookups against
 * them. Read calls Ranges, which finds the character map, picks one Unicode subtable and passes it
 * to Format4 or Format12 to collect ranges; the constructor then sorts and merges them. Bounds
 * checks are left to span slicing: an offset outside the data throws, and Read answers with None,
 * dropping ranges already collected.
 */
using System.Buffers.Binary;

namespace Brimble.Desktop;

/// <summary>
/// The characters a TrueType or OpenType font has, read from its character map (the Unicode subtables of format 4
/// and 12). A file that is not a font, or whose map is cut or inconsistent, reads as covering nothing.
/// </summary>
internal sealed class FontCoverage
{
    /// <summary>
    /// Parallel with ends, ascending and without overlap; the binary search in Has and the sum in
    /// Count depend on that.
    /// </summary>
    private readonly int[] starts;
    private readonly int[] ends;

    private FontCoverage(List<(int Start, int End)> ranges)
    {
        ranges.Sort();
        var merged = new List<(int Start, int End)>();
        foreach (var r in ranges)
        {
            // The + 1 also joins neighbours: 65-70 and 71-80 become 65-80. Max keeps the longer
            // end when one range lies inside another.
            if (merged.Count > 0 && r.Start <= merged[^1].End + 1)
                merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, r.End));
            else merged.Add(r);
        }
        starts = merged.Select(r => r.Start).ToArray();
        ends = merged.Select(r => r.End).ToArray();
    }

    public static readonly FontCoverage None = new([]);

    /// <summary>How many characters the font maps.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < starts.Length; i++) n += ends[i] - starts[i] + 1;
            return n;
        }
    }

    public bool Has(int codepoint)
    {
        var i = Array.BinarySearch(starts, codepoint);
        if (i >= 0) return true;
        // A miss gives the complement of the next larger start's index, so this steps back to the
        // range before it. With starts 32 and 160, 65 gives index 0, while 10 gives -1 and is not
        // covered.
        i = ~i - 1;
        return i >= 0 && codepoint <= ends[i];
    }

    /// <summary>The coverage of the font file's bytes.</summary>
    public static FontCoverage Read(ReadOnlySpan<byte> font)
    {
        try
        {
            return new FontCoverage(Ranges(font));
        }
        catch (ArgumentOutOfRangeException)
        {
            return None; // a table that points past the file's end
        }
    }

    private static List<(int, int)> Ranges(ReadOnlySpan<byte> font)
    {
        var ranges = new List<(int, int)>();
        if (font.Length < 12) return ranges;
        var tables = U16(font, 4);
        int cmap = -1, cmapLength = 0;
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + 16 * i;
            if (font.Slice(entry, 4).SequenceEqual("cmap"u8))
            {
                cmap = (int)U32(font, entry + 8);
                cmapLength = (int)U32(font, entry + 12);
            }
        }
        // Offsets or lengths too big for an int have turned negative in the casts and stop here.
        if (cmap < 0 || cmapLength < 4) return ranges;
        var map = font.Slice(cmap, cmapLength);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < U16(map, 2); i++)
        {
            var record = 4 + 8 * i;
            var (platform, encoding) = (U16(map, record), U16(map, record + 2));
            var offset = (int)U32(map, record + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset < 0) continue;
            var format = U16(map, offset);
            // The first format 12 subtable wins over any format 4, whose 16-bit codes cannot reach
            // past 0xFFFF.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (bestFormat == 4) Format4(map[best..], ranges);
        else if (bestFormat == 12) Format12(map[best..], ranges);
        return ranges;
    }

    private static void Format4(ReadOnlySpan<byte> t, List<(int, int)> ranges)
    {
        var segments = U16(t, 6) / 2;
        var endsAt = 14;
        // The extra 2 skips a padding word after the end codes: three segments put the starts at
        // 22, deltas at 28 and offsets at 34.
        var startsAt = endsAt + 2 * segments + 2;
        var deltasAt = startsAt + 2 * segments;
        var offsetsAt = deltasAt + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(t, startsAt + 2 * s), end = U16(t, endsAt + 2 * s);
            if (start > end || start == 0xFFFF) continue;
            var delta = U16(t, deltasAt + 2 * s);
            var rangeOffset = U16(t, offsetsAt + 2 * s);
            // A range offset counts bytes from its own position in the table.
            var at = offsetsAt + 2 * s + rangeOffset;
            var runStart = -1;
            // Runs one past the end, where has is false without a read, so an open run gets
            // closed.
            for (var c = start; c <= end + 1; c++)
            {
                // A character maps unless it lands on the missing glyph, through the delta or the glyph array.
                var has = c <= end && (rangeOffset == 0 ? (c + delta) % 65536 != 0 : U16(t, at + 2 * (c - start)) != 0);
                if (has && runStart < 0) runStart = c;
                else if (!has && runStart >= 0)
                {
                    ranges.Add((runStart, c - 1));
                    runStart = -1;
                }
            }
        }
    }

    private static void Format12(ReadOnlySpan<byte> t, List<(int, int)> ranges)
    {
        var groups = U32(t, 12);
        for (var g = 0L; g < groups; g++)
        {
            var at = (int)(16 + 12 * g);
            var (start, end, glyph) = (U32(t, at), U32(t, at + 4), U32(t, at + 8));
            // The upper limit also keeps the casts to int below lossless.
            if (start > end || end > 0x10FFFF) continue;
            // A group starting at the missing glyph covers one character less.
            if (glyph == 0) start++;
            // Checked again because a one-character group at glyph 0 is now empty.
            if (start <= end) ranges.Add(((int)start, (int)end));
        }
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
