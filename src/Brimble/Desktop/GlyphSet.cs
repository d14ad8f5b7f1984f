using System.Text;

namespace Brimble.Desktop;

/// <summary>
/// Which characters the font atlas holds, and from where: the game's own font for every character it has, the
/// system's font for the rest (asked only once a text needs a character the game's font lacks), and a blank of a
/// fifth of an em for spaces neither has (so the picture never depends on the system's font for a gap). It starts
/// with printable ASCII and grows with the texts drawn; a character no font has is noted once and drawn as "?".
/// </summary>
internal sealed class GlyphSet
{
    private readonly FontCoverage own;
    private readonly Func<FontCoverage> fallback;
    private FontCoverage? fallbackCoverage;
    private readonly HashSet<int> seen = new();

    public List<int> Own { get; } = new();
    public List<int> Fallback { get; } = new();
    public List<int> Blank { get; } = new();
    public List<int> Missing { get; } = new();

    /// <summary>How many times the held set grew (the atlas is made again each time).</summary>
    public int Version { get; private set; }

    public GlyphSet(FontCoverage own, Func<FontCoverage> fallback)
    {
        this.own = own;
        this.fallback = fallback;
        for (var c = 32; c < 127; c++) Place(c);
        Version = 0;
    }

    /// <summary>Takes in the characters of <paramref name="text"/>; true when the atlas must be made again.</summary>
    public bool Add(string text)
    {
        var grew = false;
        for (var i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (c < 127) continue; // printable ASCII is always held; control characters are never drawn
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                c = char.ConvertToUtf32(text[i], text[++i]);
            if (!seen.Contains(c)) grew |= Place(c);
        }
        if (grew) Version++;
        return grew;
    }

    private bool Place(int c)
    {
        seen.Add(c);
        if (own.Has(c)) Own.Add(c);
        else if (IsSpace(c)) Blank.Add(c);
        else if ((fallbackCoverage ??= fallback()).Has(c)) Fallback.Add(c);
        else
        {
            Missing.Add(c);
            return false;
        }
        return true;
    }

    private static bool IsSpace(int c) => Rune.IsValid(c) && Rune.IsWhiteSpace(new Rune(c));
}
