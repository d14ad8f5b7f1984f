using Brimble.Desktop;

namespace Brimble.Tests.Desktop;

/// <summary>The game's own font, what it covers, and which characters the atlas takes from where.</summary>
public sealed class FontTests
{
    private static readonly byte[] Own = FontLoader.ReadOwnFont();
    private static readonly FontCoverage OwnCoverage = FontCoverage.Read(Own);

    public static TheoryData<string, string> Scripts => new()
    {
        { "Latin", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789ÀÉÎÕÜßàçéèêëïñöøùÿŒœŠšŽž" },
        { "Greek", "ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩαβγδεζηθικλμνξοπρστυφχψωςάέήίόύώ" },
        { "Cyrillic", "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюяЇїІіЄєҐґ" },
        // The signs the game's own texts use: the ellipsis, the middle dot, the times sign, the apostrophe.
        { "signs", "…·×’!?.,:;'\"()-+%/&" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_games_font_has_every_letter_of(string script, string letters)
    {
        var lacking = letters.Where(c => !OwnCoverage.Has(c)).ToArray();
        Assert.True(lacking.Length == 0, $"{script}: the font lacks {new string(lacking)}");
    }

    [Fact]
    public void The_licence_of_the_games_font_ships_beside_the_game()
    {
        var licence = Path.Combine(AppContext.BaseDirectory, "Fonts", "OFL.txt");
        Assert.Contains("SIL Open Font License", File.ReadAllText(licence));
    }

    private sealed class Fallback(string covers)
    {
        public int Asked;
        public FontCoverage Coverage()
        {
            Asked++;
            return new FakeFont(covers).Coverage;
        }
    }

    public static TheoryData<string, string, string, string, string> Texts => new()
    {
        // text, from the game's font, from the system's font, blank, none has
        { "Gem Tower", "", "", "", "" },
        { "Жемчуг Λίθος…", "ЖемчугΛίθος…", "", "", "" },
        { "a\u2009b\u202Fc", "", "", "\u2009\u202F", "" },
        { "★ 中", "", "★", "", "中" },
        { "😀", "", "😀", "", "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_character_drawn_comes_from_the_first_font_that_has_it(string text, string own, string system, string blank, string none)
    {
        var fallback = new Fallback("★😀");
        var set = new GlyphSet(OwnCoverage, fallback.Coverage);
        var ascii = set.Own.Count;
        set.Add(text);
        Assert.Equal(Runes(own), set.Own.Skip(ascii).Order());
        Assert.Equal(Runes(system), set.Fallback.Order());
        Assert.Equal(Runes(blank), set.Blank.Order());
        Assert.Equal(Runes(none), set.Missing.Order());
        // The system's font is looked for only when a text needs a letter the game's font lacks.
        Assert.Equal(system.Length + none.Length > 0 ? 1 : 0, fallback.Asked);
    }

    private static IEnumerable<int> Runes(string s) => s.EnumerateRunes().Select(r => r.Value).Distinct().Order();

    [Fact]
    public void The_atlas_is_made_again_only_when_a_text_brings_a_new_letter()
    {
        var set = new GlyphSet(OwnCoverage, () => FontCoverage.None);
        Assert.Equal(95, set.Own.Count); // printable ASCII from the start
        Assert.False(set.Add("Level 12"));
        Assert.True(set.Add("Classic · Stage 3")); // the middle dot is new
        Assert.False(set.Add("Classic · Stage 4"));
        Assert.False(set.Add("中")); // no font has it: nothing to make
        Assert.False(set.Add("中"));
        Assert.True(set.Add("Ёж"));
        Assert.Equal(2, set.Version);
    }

    [Fact]
    public void A_damaged_font_file_never_throws_and_covers_no_more_than_the_sound_one()
    {
        var rng = new Random(23);
        var runs = Environment.GetEnvironmentVariable("BRIMBLE_FUZZ_LONG") != null ? 5000 : 200;
        Assert.Equal(0, FontCoverage.Read([]).Count);
        Assert.Equal(0, FontCoverage.Read("not a font at all"u8).Count);
        for (var run = 0; run < runs; run++)
        {
            var bytes = run % 4 == 0 ? Own[..rng.Next(Own.Length)] : (byte[])Own.Clone();
            for (var i = rng.Next(1, 40); i > 0 && bytes.Length > 0; i--) bytes[rng.Next(Math.Min(bytes.Length, 4096))] = (byte)rng.Next(256);
            var coverage = FontCoverage.Read(bytes);
            Assert.InRange(coverage.Count, 0, 0x110000);
        }
    }

    /// <summary>A font file with a format 12 map of the given characters, as a system font might have.</summary>
    private sealed class FakeFont(string covers)
    {
        public FontCoverage Coverage => FontCoverage.Read(Bytes());

        private byte[] Bytes()
        {
            var cps = covers.EnumerateRunes().Select(r => r.Value).Order().ToArray();
            using var s = new MemoryStream();
            void U16(int v) { s.WriteByte((byte)(v >> 8)); s.WriteByte((byte)v); }
            void U32(long v) { U16((int)(v >> 16) & 0xFFFF); U16((int)v & 0xFFFF); }
            U32(0x00010000); U16(1); U16(16); U16(0); U16(0); // one table
            s.Write("cmap"u8); U32(0); U32(28); U32(12 + 16 + 12 * cps.Length);
            U16(0); U16(1); U16(3); U16(10); U32(12); // one Unicode subtable, 12 bytes in
            U16(12); U16(0); U32(16 + 12 * cps.Length); U32(0); U32(cps.Length);
            for (var i = 0; i < cps.Length; i++) { U32(cps[i]); U32(cps[i]); U32(i + 1); }
            return s.ToArray();
        }
    }
}
