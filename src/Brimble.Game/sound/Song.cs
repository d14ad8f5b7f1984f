namespace Brimble.Game.Sound;

/// <summary>The lead instrument of a tune.</summary>
public enum Lead { Mallet, Bell, Chip }

/// <summary>
/// A looping tune written as text. One bar is eight eighth notes (4/4).
/// <list type="bullet">
/// <item><c>Chords</c>: one chord per bar: a root ("C", "F#", "Bb"), optionally "m" for minor and "7" for a seventh.</item>
/// <item><c>Melody</c>: tokens "E5.2" (note, octave, length in eighths) or "r.2" (rest); the lengths fill the bars exactly.</item>
/// <item><c>Bass</c>, <c>Comp</c>: one bar, eight steps: for the bass "R" root, "5" fifth, "O" octave up, "." nothing;
/// for the comp "x" a chord stab, "1".."4" one chord tone (an arpeggio), "." nothing.</item>
/// <item><c>Kick</c>, <c>Snare</c>, <c>Hat</c>: one bar, sixteen steps; "x" hit, "o" soft hit, "." nothing.</item>
/// </list>
/// </summary>
public sealed record Song(
    string Name,
    float Bpm,
    string[] Chords,
    string Melody,
    Lead Lead,
    string Bass,
    string Comp,
    string Kick,
    string Snare,
    string Hat,
    float LeadGain = 1f,
    float CompGain = 1f,
    float DrumGain = 1f,
    float Swing = 0f)
{
    public int Bars => Chords.Length;

    public float SecondsPerBeat => 60f / Bpm;

    public float Length => Bars * 4 * SecondsPerBeat;

    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>Reads "C5", "F#4", "Bb3" as a MIDI note number (C4 = 60).</summary>
    public static int ParseNote(string s)
    {
        var pc = Letters[s[0]];
        var i = 1;
        if (i < s.Length && s[i] == '#') { pc++; i++; }
        else if (i < s.Length && s[i] == 'b') { pc--; i++; }
        var octave = int.Parse(s[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>Pitch class of the root and the chord's intervals.</summary>
    public static (int Root, int[] Intervals) ParseChord(string s)
    {
        var root = Letters[s[0]];
        var i = 1;
        if (i < s.Length && s[i] == '#') { root++; i++; }
        else if (i < s.Length && s[i] == 'b') { root--; i++; }
        var minor = i < s.Length && s[i] == 'm';
        if (minor) i++;
        var seventh = i < s.Length && s[i] == '7';
        var third = minor ? 3 : 4;
        int[] iv = seventh ? [0, third, 7, minor ? 10 : 10] : [0, third, 7];
        return ((root + 12) % 12, iv);
    }

    /// <summary>The melody as (start in eighths, MIDI note, length in eighths); rests are left out.</summary>
    public List<(int Start, int Note, int Length)> MelodyNotes()
    {
        var list = new List<(int, int, int)>();
        var pos = 0;
        foreach (var token in Melody.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var dot = token.IndexOf('.');
            var len = int.Parse(token[(dot + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            var name = token[..dot];
            if (name != "r") list.Add((pos, ParseNote(name), len));
            pos += len;
        }
        return list;
    }

    /// <summary>Total melody length in eighths (a well-written tune has exactly eight per bar).</summary>
    public int MelodyEighths() =>
        Melody.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => int.Parse(t[(t.IndexOf('.') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
}
