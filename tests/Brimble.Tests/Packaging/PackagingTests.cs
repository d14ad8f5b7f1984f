/*
 * Checks the bytes and XML that IconFiles and MacBundle produce for the packaged builds by parsing
 * them by hand. The two container tests share one painted picture, walk the entries with a running
 * offset and hand each embedded image to PngSize, so a wrong length, gap or size shows at the
 * entry that has it. Scaling is tested apart on a small synthetic picture, and the plist test
 * folds its elements into a dictionary before looking at values.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using Brimble.Game.Art;
using Brimble.Packaging;
using Brimble.Platform;

namespace Brimble.Tests.Packaging;

/// <summary>The icon files and the macOS bundle's Info.plist of the packaged builds, read back as their systems read them.</summary>
public sealed class PackagingTests
{
    private static readonly uint[] Icon = IconArt.Paint().ToRgba32();

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Width and height are big-endian integers at bytes 16 and 20, after the 8-byte signature and
    /// the header chunk's 4-byte length and 4-byte type.
    /// </summary>
    private static (int W, int H) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(PngSignature), "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [Fact]
    public void The_windows_icon_lists_every_size_and_each_entry_holds_that_size()
    {
        var ico = IconFiles.Ico(Icon, IconArt.Size);
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.IcoSizes.Length, count);
        // Image data begins after the 6-byte header and 16 bytes per entry: with 3 entries the
        // first offset must be 54.
        var end = 6 + 16 * count;
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // A size of 256 does not fit in one byte, so the format writes it as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset); // images follow one another, nothing overlaps or is left out
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_macOS_icon_is_a_chain_of_typed_elements_with_their_sizes()
    {
        var icns = IconFiles.Icns(Icon, IconArt.Size);
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var at = 8;
        foreach (var (type, size) in IconFiles.IcnsKinds)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(icns, at, 4));
            // The length counts the element's own 8-byte header, so the PNG takes length - 8 bytes
            // and adding length to the position lands on the next element.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal((size, size), PngSize(icns.AsSpan(at + 8, length - 8)));
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    public static TheoryData<int> Sizes => new() { 16, 48, 176, 256 };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Scaling_keeps_a_flat_colour_and_a_clear_edge_does_not_darken_it(int target)
    {
        const uint gold = 0xFF30C0F0, clear = 0x00000000;
        var picture = Enumerable.Range(0, 32 * 32).Select(i => i % 32 < 16 ? gold : clear).ToArray();
        var scaled = IconFiles.Scale(picture, 32, target);
        Assert.Equal(target * target, scaled.Length);
        // Fully clear pixels carry no gold and are skipped. A blend that mixed in the clear half's
        // zero colour channels would lower the red, green and blue of the edge pixels.
        foreach (var px in scaled.Where(p => p >> 24 != 0))
            Assert.Equal(gold & 0xFFFFFF, px & 0xFFFFFF); // only the alpha fades at the edge
        Assert.Equal(gold, scaled[0]);
        Assert.Equal(clear, scaled[target - 1]);
    }

    [Fact]
    public void The_bundle_plist_names_the_executable_the_icon_and_the_version()
    {
        var doc = XDocument.Parse(MacBundle.InfoPlist("2.3.4"));
        Assert.Equal("plist", doc.DocumentType?.Name);
        var dict = doc.Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        for (var i = 0; i < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            // An element such as true has no text, so its tag name is stored as the value. TryAdd
            // returns false on a repeated key, which fails the test.
            Assert.True(values.TryAdd(dict[i].Value, dict[i + 1].Name.LocalName == "string" ? dict[i + 1].Value : dict[i + 1].Name.LocalName),
                $"{dict[i].Value} twice");
        }
        Assert.Equal("Brimble", values["CFBundleExecutable"]);
        Assert.Equal("Brimble.icns", values["CFBundleIconFile"]);
        Assert.Equal("APPL", values["CFBundlePackageType"]);
        Assert.Equal("6.0", values["CFBundleInfoDictionaryVersion"]);
        Assert.Equal(("2.3.4", "2.3.4"), (values["CFBundleShortVersionString"], values["CFBundleVersion"]));
        Assert.Matches("^[a-z]+(\\.[a-z0-9-]+)+$", values["CFBundleIdentifier"]);
        Assert.Equal("true", values["NSHighResolutionCapable"]);
    }
}
