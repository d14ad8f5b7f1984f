/*
 * Supplies the content of the house ad networks: ConfigAdsManager hands Content to them when ads
 * are on and no other network is given. A creative joins its texts to a frame colour, a picture
 * function and one of the drawing methods below, which place sprites on a HouseArtView around a
 * centre at 0, 0. SuitsMode tells which creatives fit the mode being played.
 */
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Progress;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// What the house ads show: the game's features and tips, each with the board's own jewels for pictures and a
/// jewel colour for its frame.
/// </summary>
public static class HouseAds
{
    private const int Red = 0, Orange = 1, Green = 3, Blue = 4, Purple = 5, White = 6;

    private static Color Colour(int type) => GemColours.ByType[type].Body;

    /// <summary>
    /// The remainder lets callers pass numbers past the last colour, as Star does with up to 10.
    /// Colour has no such wrap, so its argument must be a valid index of ByType.
    /// </summary>
    private static Sprite Gem(int type) => JewelArt.JewelSprite[type % Jewel.CLASSIC_COLOURS];

    /// <summary>
    /// Sprites and drawings are passed as functions and made on demand, while Colour runs at once.
    /// Static fields are set in the order they are written, so LevelModeOnly is still null at this
    /// point; SuitsMode is handed over here for later calls. LevelModeOnly matches creatives by
    /// exact title, so a title changed here must be changed there too.
    /// </summary>
    public static readonly HouseAdContent Content = new()
    {
        Brand = "Brimble",
        Creatives = new HouseCreative[]
        {
            new("Try the classic mode", "Endless stages on one board", "Endless stages on one board.\nHow far can you go?",
                Colour(Blue), () => Gem(Blue), Classic),
            new("Five in a row makes\na magic jewel", "Five in a row makes a magic jewel", "Swap it with any jewel to clear\nevery jewel of that colour.",
                Colour(Purple), () => JewelArt.Magic, Magic),
            new("Four in a row makes\na lightning", "Four in a row makes a lightning", "It clears a whole row or column\nwhen it goes off.",
                Colour(Orange), () => Lightning, FourInARow),
            new("Match an L or a T\nfor a bomb", "Match an L or a T for a bomb", "A bomb clears every jewel\naround it.",
                Colour(Red), () => Bomb, Bomb5),
            new("Bring the star down", "Bring the star down to win", "Clear every layered cell, then guide\nthe star to the bottom row.",
                GemColours.Gold.Dark, () => JewelArt.Star, Star),
            new("2500 levels,\nfive worlds", "2500 levels on five worlds", "A new world opens\nevery 500 levels.",
                Colour(Green), () => HouseAdArt.Globe(Green), Worlds),
            new("Stuck? Ask for a hint", "Stuck? The hint shows a move", "The hint button shows a move\nyou can make right now.",
                GemColours.ByType[White].Dark, () => Gem(White), Hint),
        },
        Suits = SuitsMode,
        Strip = HouseAdArt.Strip,
        Card = HouseAdArt.Card,
        Screen = HouseAdArt.Screen,
        Close = HouseAdArt.Close,
        Countdown = HouseAdArt.Disc,
        Button = (w, h) => HouseAdArt.Pill(w, h, 0x8EE25A, 0x3C9A1E, 0x24600F),
        Tag = (w, h) => HouseAdArt.Pill(w, h, 0xFFE27A, 0xF2A81D, 0x8A4B05),
    };

    /// <summary>The classic mode has no star, no layers and is no place to be asked to try the classic mode.</summary>
    private static readonly HashSet<string> LevelModeOnly = ["Bring the star down", "Try the classic mode"];

    /// <summary>Tips for the mode being played: the level-mode ones stay out of the classic mode.</summary>
    public static bool SuitsMode(HouseCreative c) => PLayerInfo.IsLevelMode || !LevelModeOnly.Contains(c.Title);

    /// <summary>
    /// The arrow sprites are indexed in steps of two per colour, so Orange (1) reads entry 2.
    /// </summary>
    private static Sprite Lightning => JewelArt.JewelSpriteArrow[2 * Orange];
    private static Sprite Bomb => JewelArt.JewelSpriteBoom[Red];

    private static void Magic(HouseArtView v)
    {
        // Five jewels 60 apart, centred by starting at -120, so they end at 120. FourInARow starts
        // at -90 for the same reason. The arrow turned by -90 points down at the result.
        for (var i = 0; i < 5; i++) v.Input(Gem(Purple), -120 + 60 * i, 70, 56);
        v.SetArrow(HouseAdArt.Arrow(), 0, 4, -90);
        v.SetResult(JewelArt.Magic, 0, -72, 108);
    }

    private static void FourInARow(HouseArtView v)
    {
        for (var i = 0; i < 4; i++) v.Input(Gem(Orange), -90 + 60 * i, 70, 56);
        v.SetArrow(HouseAdArt.Arrow(), 0, 4, -90);
        v.SetResult(Lightning, 0, -72, 104);
    }

    private static void Bomb5(HouseArtView v)
    {
        // An L of five: three down the column at x -135, then two more along the bottom row. Steps
        // of 55 with jewels of 54 leave a gap of 1.
        foreach (var (x, y) in new[] { (-135f, 80f), (-135f, 25f), (-135f, -30f), (-80f, -30f), (-25f, -30f) })
            v.Input(Gem(Red), x, y, 54);
        v.SetArrow(HouseAdArt.Arrow(), 45, 25, 0);
        v.SetResult(Bomb, 125, 25, 104);
    }

    /// <summary>The star above a column of tiles between two columns of jewels, and where it is going.</summary>
    private static void Star(HouseArtView v)
    {
        for (var col = -1; col <= 1; col++)
        for (var row = 0; row < 4; row++)
        {
            v.Picture("Tile", HouseAdArt.Tile(), col * 62, 93 - row * 62, 60, 60);
            // The middle column stays free of jewels as the star's path. In the left column the
            // numbers run 2, 4, 6, 8 and in the right one 4, 6, 8, 10, before Gem wraps them.
            if (col != 0) v.Picture("Gem", Gem(row * 2 + col + 3), col * 62, 93 - row * 62, 48, 48);
        }
        // The faded star marks the start in the top row (y 93), and the solid one below sits in
        // the last row: 93 - 3 * 62 = -93.
        v.Input(JewelArt.Star, 0, 93, 58).Color = Color.White.WithAlpha(0.45f);
        v.SetArrow(HouseAdArt.Arrow(), 0, 0, -90, 0.8f);
        v.SetResult(JewelArt.Star, 0, -93, 66);
    }

    private static void Worlds(HouseArtView v)
    {
        float[] arc = { 30, 62, 74, 62, 30 };
        for (var i = 0; i < 5; i++) v.Input(HouseAdArt.Globe(i), -124 + 62 * i, arc[i], 58);
        // A fixed text that does not follow ConfigAdsManager.LEVEL_MAX, so the two have to be
        // changed together.
        v.Caption("Count", "2500", 0, -52, 64, Color.FromHex(0xFFE9A8), outline: Color.FromHex(0x3A1650));
        v.Caption("Levels", "LEVELS", 0, -100, 22, Color.FromHex(0xFFF4D6));
    }

    /// <summary>Two jewels and the arrows of the swap the hint shows.</summary>
    private static void Hint(HouseArtView v)
    {
        v.Input(Gem(Green), -42, 0, 76);
        v.Input(Gem(Blue), 42, 0, 76);
        v.Picture("Arrow", HouseAdArt.Arrow(), 0, 62, 42, 29.4f);
        // Turned by 180 to point left, against the arrow above, so that the pair reads as an
        // exchange.
        v.Picture("Arrow2", HouseAdArt.Arrow(), 0, -62, 42, 30, rotation: 180);
    }

    /// <summary>The classic board: a still mosaic of tiles and jewels.</summary>
    private static void Classic(HouseArtView v)
    {
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 4; c++)
        {
            v.Picture("Tile", HouseAdArt.Tile(), -99 + 66 * c, 66 - 66 * r, 64, 64);
            // The jewel number depends on the cell alone, so the mosaic is the same at each
            // drawing. Before the remainder, the first row gives 0, 3, 6, 9 and the second 5, 8,
            // 11, 14; the remainder keeps to the colours used in levels.
            v.Input(Gem((r * 5 + c * 3) % Jewel.LEVEL_COLOURS), -99 + 66 * c, 66 - 66 * r, 54);
        }
    }
}
