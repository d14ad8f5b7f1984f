using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// Every jewel picture of the board, drawn in code the first time it is asked for and kept for the run.
/// Pictures are 128 pixels a cell (1 world unit); a jewel fills about nine tenths of its cell.
/// </summary>
public static class JewelArt
{
    public const int ColourCount = Jewel.CLASSIC_COLOURS;
    public const float PixelsPerUnit = 128f;

    private static readonly string[] Names = { "red", "orange", "yellow", "green", "blue", "purple", "white" };

    /// <summary>The plain jewels as pictures still open for painting: the power jewels start from a copy.</summary>
    private static readonly Lazy<Painter[]> Bases = new(() =>
        ArtCache.Render(ColourCount, i => GemPainter.Paint(GemCut.For(i), GemColours.ByType[i])));

    private static readonly Lazy<Sprite[]> Plain = ArtCache.Set(Bases, ColourCount, (bases, i) => bases[i].ToSprite($"jewel-{Names[i]}", PixelsPerUnit));

    private static readonly Lazy<Sprite[]> Boom = ArtCache.Set(Bases, ColourCount, (bases, i) =>
    {
        var p = bases[i].Clone();
        PowerMarks.Bomb(p, GemCut.For(i), GemColours.ByType[i]);
        return p.ToSprite($"jewel-{Names[i]}-bomb", PixelsPerUnit);
    });

    private static readonly Lazy<Sprite[]> Arrow = ArtCache.Set(Bases, ColourCount * 2, (bases, i) =>
    {
        var type = i / 2;
        var column = i % 2 == 1;
        var p = bases[type].Clone();
        PowerMarks.Lightning(p, GemCut.For(type), GemColours.ByType[type], column);
        return p.ToSprite($"jewel-{Names[type]}-{(column ? "column" : "row")}", PixelsPerUnit);
    });

    private static readonly Lazy<Sprite> MagicSprite = ArtCache.One(() => MagicAndStarGems.Magic().ToSprite("jewel-magic", PixelsPerUnit));
    private static readonly Lazy<Sprite> StarSprite = ArtCache.One(() => MagicAndStarGems.Star().ToSprite("jewel-star", PixelsPerUnit));
    private static readonly Lazy<Sprite> ClockSprite = ArtCache.One(() => MarkerArt.ClockMarker().ToSprite("jewel-clock-marker", PixelsPerUnit));
    private static readonly Lazy<Sprite> SelectionSprite = ArtCache.One(() => MarkerArt.Selection().ToSprite("jewel-selection", PixelsPerUnit));
    private static readonly Lazy<Sprite> HintSprite = ArtCache.One(() => MarkerArt.HintArrow().ToSprite("jewel-hint-arrow", PixelsPerUnit));

    /// <summary>Plain jewels by colour 0..6: red heart, orange hexagon, yellow triangle, green emerald cut,
    /// blue rhombus, purple cushion, white pentagon.</summary>
    public static Sprite[] JewelSprite => Plain.Value;

    /// <summary>Bomb jewels by colour: the jewel with a dark bomb core in a ring of light and a burning fuse.</summary>
    public static Sprite[] JewelSpriteBoom => Boom.Value;

    /// <summary>Lightning jewels: index 2 × colour is the row lightning (arrow across), 2 × colour + 1 the column
    /// lightning (arrow upright).</summary>
    public static Sprite[] JewelSpriteArrow => Arrow.Value;

    /// <summary>The magic jewel (type 8): a rainbow orb with a white-hot heart.</summary>
    public static Sprite Magic => MagicSprite.Value;

    /// <summary>The star jewel (type 99): a faceted golden star.</summary>
    public static Sprite Star => StarSprite.Value;

    /// <summary>The time jewel's marker: a cell-sized picture, clear but for a clock badge at the lower right;
    /// place it at the jewel's origin, in front of it.</summary>
    public static Sprite ClockMarker => ClockSprite.Value;

    /// <summary>The selected jewel's glowing frame (1.25 cells across, so the glow spills out of the cell).</summary>
    public static Sprite Selection => SelectionSprite.Value;

    private static readonly Lazy<Sprite> CursorSprite = ArtCache.One(() => MarkerArt.Cursor().ToSprite("jewel-cursor", PixelsPerUnit));
    /// <summary>The keyboard cursor over a cell.</summary>
    public static Sprite Cursor => CursorSprite.Value;

    private static readonly Lazy<Sprite> HintGlowSprite = ArtCache.One(() => MarkerArt.HintGlow().ToSprite("jewel-hint-glow", PixelsPerUnit));
    /// <summary>The glow under a hinted jewel.</summary>
    public static Sprite HintGlow => HintGlowSprite.Value;

    /// <summary>A small arrow (half a cell) pointing right, +x; turn it to point up, left or down.</summary>
    public static Sprite HintArrow => HintSprite.Value;

    /// <summary>The body colour of a jewel colour (0..6), for tinting effects; gold for the star, white otherwise.</summary>
    public static Color Tint(int type) => type switch
    {
        >= 0 and < ColourCount => GemColours.ByType[type].Glow,
        Jewel.STAR => GemColours.Gold.Glow,
        _ => Color.White,
    };

    /// <summary>The picture for a jewel as the board shows it: by type (0..6, 8 magic, 99 star) and power.</summary>
    public static Sprite For(int type, GameController.Power power)
    {
        if (type == Jewel.MAGIC || power == GameController.Power.MAGIC) return Magic;
        if (type == Jewel.STAR) return Star;
        if (type is < 0 or >= ColourCount)
        {
            Log.Debug($"no jewel picture for type {type}, showing colour 0");
            type = 0;
        }
        return power switch
        {
            GameController.Power.BOOM => JewelSpriteBoom[type],
            GameController.Power.ROW_LIGHTING => JewelSpriteArrow[2 * type],
            GameController.Power.COLLUMN_LIGHTING => JewelSpriteArrow[2 * type + 1],
            _ => JewelSprite[type],
        };
    }

    /// <summary>Renders every jewel picture now (for a loading screen); later calls cost nothing.</summary>
    public static void RenderAll()
    {
        _ = Bases.Value;
        Parallel.Invoke(() => _ = JewelSprite, () => _ = JewelSpriteBoom, () => _ = JewelSpriteArrow, () => _ = Magic, () => _ = Star,
            () => _ = ClockMarker, () => _ = Selection, () => _ = HintArrow);
    }
}
