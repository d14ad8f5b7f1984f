namespace Brimble.Platform.Services;

/// <summary>The picture drawn on a house ad.</summary>
public enum HouseArt { Classic, Magic, Lightning, Bomb, Star, Worlds, Hint }

/// <summary>One house ad: a headline, a short line for the banner, two lines of body text, its picture and colour.</summary>
public sealed record HouseCreative(string Title, string Tagline, string Body, HouseArt Art, uint Accent)
{
    /// <summary>The game's own features and tips, shown in turn.</summary>
    public static readonly IReadOnlyList<HouseCreative> All = new HouseCreative[]
    {
        new("Try the classic mode", "Endless stages on one board", "Endless stages on one board.\nHow far can you go?", HouseArt.Classic, 0x2F8CEB),
        new("Five in a row makes\na magic jewel", "Five in a row makes a magic jewel", "Swap it with any jewel to clear\nevery jewel of that colour.", HouseArt.Magic, 0xA24DE0),
        new("Four in a row makes\na lightning", "Four in a row makes a lightning", "It clears a whole row or column\nwhen it goes off.", HouseArt.Lightning, 0xF08A1D),
        new("Match an L or a T\nfor a bomb", "Match an L or a T for a bomb", "A bomb clears every jewel\naround it.", HouseArt.Bomb, 0xE53950),
        new("Bring the star down", "Bring the star down to win", "Clear every layered cell, then guide\nthe star to the bottom row.", HouseArt.Star, 0xE0A010),
        new("2500 levels,\nfive worlds", "2500 levels on five worlds", "A new world opens\nevery 500 levels.", HouseArt.Worlds, 0x2FA85B),
        new("Stuck? Ask for a hint", "Stuck? The hint shows a move", "The hint button shows a move\nyou can make right now.", HouseArt.Hint, 0x1FA5A5),
    };
}
