using System.Numerics;
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pictures of the board, drawn in code on first use and kept for the run: checkerboard tiles, the soft
/// shadow under each cell, layer overlays, lock and ice covers, the twelve frame pieces, the counter parts and the
/// backdrop. 128 pixels a cell (one world unit).
/// </summary>
public static class BoardArt
{
    public const float PixelsPerUnit = 128f;

    private static readonly Lazy<Sprite[]> CaroSprites = new(() => new[] { TileArt.Caro(true), TileArt.Caro(false) });
    private static readonly Lazy<Sprite> MaskSprite = new(TileArt.Shadow);
    private static readonly Lazy<Sprite?[]> Overlays = new(() =>
    {
        // A layer overlay at its layer count, a cover at its code.
        var overlays = new Sprite?[Math.Max((int)Cell.Cover.LOCK, (int)Cell.Cover.ICE) + 1];
        for (var layers = 1; layers <= 3; layers++) overlays[layers] = LayerArt.Slab(layers);
        overlays[(int)Cell.Cover.LOCK] = CoverArt.Lock();
        overlays[(int)Cell.Cover.ICE] = CoverArt.Ice();
        return overlays;
    });
    private static readonly Lazy<Sprite[]> Edges = new(() => Enumerable.Range(0, 4).Select(FrameArt.Edge).ToArray());
    private static readonly Lazy<Sprite[]> Corners = new(() => Enumerable.Range(0, 8).Select(FrameArt.Corner).ToArray());
    private static readonly Lazy<Sprite> TickSprite = new(CounterArt.Tick);
    private static readonly Lazy<Sprite> PlaqueSprite = new(CounterArt.Plaque);
    private static readonly Lazy<Sprite>[] Backdrops =
        Enumerable.Range(0, TileArt.BackdropCount).Select(i => new Lazy<Sprite>(() => TileArt.Backdrop(i))).ToArray();

    /// <summary>Entry 0 for positions where x + y is odd, entry 1 where it is even.</summary>
    public static Sprite[] Caro => CaroSprites.Value;

    /// <summary>The soft shadow each mask cell casts under the board.</summary>
    public static Sprite Mask => MaskSprite.Value;

    /// <summary>Cell overlays by index: 1..3 a cell with 1..3 layers left, then the lock and the ice at their cover codes; 0 is unused.</summary>
    public static Sprite?[] CellSprite => Overlays.Value;

    /// <summary>Straight frame pieces: 0 bottom, 1 top, 2 left, 3 right.</summary>
    public static Sprite[] Border => Edges.Value;

    /// <summary>Outer corners 0..3 (top-left, top-right, bottom-left, bottom-right), inner corners 4..7 (a hole's
    /// top-left, top-right, bottom-left, bottom-right corner).</summary>
    public static Sprite[] Corner => Corners.Value;

    /// <summary>Where each straight piece sits relative to its cell's centre.</summary>
    public static Vector3 BorderOffset(int side) => FrameArt.EdgeOffset(side);

    /// <summary>Where each corner piece sits relative to its anchor cell's centre.</summary>
    public static Vector3 CornerOffset(int index) => FrameArt.CornerOffset(index);

    public static Sprite Tick => TickSprite.Value;

    public static Sprite Plaque => PlaqueSprite.Value;

    /// <summary>The play-scene backdrops, each painted when first shown.</summary>
    public static IReadOnlyList<Lazy<Sprite>> BackdropChoices => Backdrops;

    /// <summary>One of the play-scene backdrops, by background index.</summary>
    public static Sprite Backdrop(int index) => Backdrops[((index % Backdrops.Length) + Backdrops.Length) % Backdrops.Length].Value;
}
