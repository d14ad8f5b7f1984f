namespace Brimble.Game.Sound;

/// <summary>The game's three tunes: the home screen, the world map and the board.</summary>
public static class Songs
{
    /// <summary>Home screen: a sunny mallet tune in C at an easy walking pace.</summary>
    public static readonly Song Home = new(
        "MusicHome", 112,
        ["C", "Am", "F", "G", "C", "Am", "Dm", "G", "F", "G", "Em", "Am", "F", "G", "C", "G"],
        """
        E5.2 G5.1 E5.1 C5.2 D5.1 E5.1 | A4.2 C5.1 E5.1 A5.3 r.1 | F5.1 E5.1 F5.1 A5.1 C6.2 A5.2 | G5.3 F5.1 E5.1 D5.1 B4.2
        E5.2 G5.1 E5.1 C6.2 B5.1 A5.1 | A5.2 E5.1 C5.1 E5.3 r.1 | D5.1 F5.1 A5.1 D6.1 C6.2 A5.2 | B5.2 G5.2 D5.2 r.2
        A5.2 C6.1 A5.1 F5.2 A5.2 | G5.2 B5.1 G5.1 D5.2 G5.2 | B5.1 A5.1 G5.1 E5.1 G5.2 B5.2 | C6.3 B5.1 A5.4
        F5.1 G5.1 A5.1 C6.1 A5.2 F5.2 | G5.1 A5.1 B5.1 D6.1 B5.2 G5.2 | C6.2 G5.2 E5.2 G5.2 | D5.2 E5.1 F5.1 G5.2 r.2
        """,
        Lead.Mallet,
        Bass: "R..R5.R.",
        Comp: "..x...x.",
        Kick: "x.......x.......",
        Snare: "....x.......x...",
        Hat: "..o...o...o...o.",
        Swing: 0.08f);

    /// <summary>World map: a dreamy bell tune in F, slower, with a rolling arpeggio.</summary>
    public static readonly Song Map = new(
        "MusicMap", 100,
        ["F", "Dm", "Bb", "C", "F", "Am", "Bb", "C", "Dm", "Bb", "F", "C", "Gm", "C", "F", "C"],
        """
        A4.3 C5.1 F5.4 | E5.2 D5.2 A4.4 | D5.3 F5.1 Bb5.2 A5.2 | G5.6 r.2
        A5.3 G5.1 F5.2 C5.2 | E5.3 F5.1 E5.2 C5.2 | D5.2 F5.2 Bb5.2 D6.2 | C6.6 r.2
        F5.2 A5.2 D6.3 C6.1 | Bb5.2 A5.2 F5.4 | A5.3 G5.1 F5.2 A5.2 | G5.4 E5.2 C5.2
        Bb4.2 D5.2 G5.3 F5.1 | E5.2 G5.2 C6.4 | A5.3 G5.1 F5.2 E5.2 | E5.2 D5.2 C5.2 r.2
        """,
        Lead.Bell,
        Bass: "R...5...",
        Comp: "12343234",
        Kick: "x.......x.......",
        Snare: "................",
        Hat: "..o...o...o...o.",
        LeadGain: 0.9f,
        CompGain: 0.8f,
        DrumGain: 0.7f,
        Swing: 0.1f);

    /// <summary>The board: a bouncy, brighter tune in G with a busier beat.</summary>
    public static readonly Song Play = new(
        "MusicPlay", 126,
        ["G", "Em", "C", "D", "G", "Em", "C", "D", "Am", "D", "G", "Em", "C", "D", "G", "D"],
        """
        B4.1 D5.1 G5.1 D5.1 B5.2 A5.1 G5.1 | E5.1 G5.1 B5.1 G5.1 E5.2 r.2 | E5.1 G5.1 C6.1 B5.1 A5.1 G5.1 E5.2 | F#5.2 A5.1 F#5.1 D5.2 r.2
        B4.1 D5.1 G5.1 D5.1 B5.2 D6.2 | B5.1 A5.1 G5.1 E5.1 G5.2 B5.2 | C6.2 B5.1 A5.1 G5.2 E5.2 | D5.1 E5.1 F#5.1 A5.1 D6.2 r.2
        C6.2 A5.1 E5.1 A5.2 C6.2 | A5.1 B5.1 A5.1 F#5.1 D5.4 | B5.2 G5.1 D5.1 G5.2 B5.1 D6.1 | E6.3 D6.1 B5.4
        C6.1 B5.1 A5.1 G5.1 E5.2 G5.2 | F#5.1 G5.1 A5.1 B5.1 A5.2 F#5.2 | G5.2 D5.1 B4.1 G4.2 B4.2 | D5.2 F#5.1 A5.1 D5.2 r.2
        """,
        Lead.Chip,
        Bass: "R.OR.5O.",
        Comp: "..x...x.",
        Kick: "x.....x.x.......",
        Snare: "....x.......x..o",
        Hat: "x.o.x.o.x.o.x.oo",
        LeadGain: 0.85f);

    /// <summary>In the order of the music player's slots: home, map, play.</summary>
    public static readonly Song[] All = [Home, Map, Play];
}
