using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pictures of the board's short-lived effects, drawn in code on first use and kept for the run. Sizes are
/// in world units at scale 1 (a cell is 1); white pictures take a renderer's colour as their tint.
/// </summary>
public static class EffectArt
{
    private const float Ppu = JewelArt.PixelsPerUnit;

    private static readonly Lazy<Sprite> Ring = ArtCache.One(() => BurstPainter.BreakRing().ToSprite("fx-break-ring", Ppu));
    private static readonly Lazy<Sprite[]> ShardSet = ArtCache.Set(JewelArt.ColourCount, i => DebrisPainter.Shard(GemColours.ByType[i]).ToSprite($"fx-shard-{i}", Ppu));
    private static readonly Lazy<Sprite> SparkleSprite = ArtCache.One(() => BurstPainter.Sparkle(48, Color.White).ToSprite("fx-sparkle", Ppu));
    private static readonly Lazy<Sprite> Blast = ArtCache.One(() => BurstPainter.BombBlast().ToSprite("fx-bomb-blast", 64f));
    private static readonly Lazy<Sprite> Beam = ArtCache.One(() => BeamPainter.LightningBeam().ToSprite("fx-lightning-beam", Ppu));
    private static readonly Lazy<Sprite> Sweep = ArtCache.One(() => BeamPainter.SweepArrow().ToSprite("fx-sweep-arrow", Ppu));
    private static readonly Lazy<Sprite> SparkSprite = ArtCache.One(() => BurstPainter.Spark().ToSprite("fx-spark", Ppu));
    private static readonly Lazy<Sprite> Burst = ArtCache.One(() => BurstPainter.StarBurst().ToSprite("fx-star-burst", Ppu));
    private static readonly Lazy<Sprite> GlowSprite = ArtCache.One(() => BurstPainter.Glow().ToSprite("fx-glow", Ppu));
    private static readonly Lazy<Sprite> FlashSprite = ArtCache.One(() => BurstPainter.Flash().ToSprite("fx-flash", Ppu));
    private static readonly Lazy<Sprite> Ice = ArtCache.One(() => DebrisPainter.IceBreak().ToSprite("fx-ice-break", Ppu));
    private static readonly Lazy<Sprite[]> IceSet = ArtCache.Set(3, i => DebrisPainter.IceShard(i).ToSprite($"fx-ice-shard-{i}", Ppu));
    private static readonly Lazy<Sprite> Lock = ArtCache.One(() => DebrisPainter.LockBreak().ToSprite("fx-lock-break", Ppu));
    private static readonly Lazy<Sprite[]> LockSet = ArtCache.Set(3, i => DebrisPainter.LockPiece(i).ToSprite($"fx-lock-piece-{i}", Ppu));
    private static readonly Lazy<Sprite> Red = ArtCache.One(() => ScreenArt.RedFlash().ToSprite("fx-red-flash", 16f));
    private static readonly Lazy<Sprite> Popup = ArtCache.One(() => ScreenArt.ScorePopup().ToSprite("fx-score-popup", Ppu));
    private static readonly Lazy<Sprite> Banner = ArtCache.One(() => ScreenArt.NoMovesBanner().ToSprite("fx-no-moves-banner", 100f));
    private static readonly Lazy<Sprite> StarTrail = ArtCache.One(() => BurstPainter.Sparkle(64, Color.FromHex(0xFFC830)).ToSprite("fx-star-sparkle", Ppu));
    private static readonly Lazy<Sprite> Clock = ArtCache.One(() => ScreenArt.FlyingClock().ToSprite("fx-flying-clock", Ppu));

    /// <summary>A thin white ring, 1 cell across, to grow and fade where a jewel breaks (tint it).</summary>
    public static Sprite BreakRing => Ring.Value;

    /// <summary>Jewel chips by colour 0..6 (0.3 cells), to throw out of a breaking jewel.</summary>
    public static Sprite[] Shards => ShardSet.Value;

    /// <summary>A small white four-pointed twinkle (0.375 cells); tint it for coloured sparks.</summary>
    public static Sprite Sparkle => SparkleSprite.Value;

    /// <summary>The bomb's fireball, 3 cells across (the 3 x 3 it clears).</summary>
    public static Sprite BombBlast => Blast.Value;

    /// <summary>A crackling bolt along a glowing band, 2 cells long and half a cell high, fading at its ends;
    /// stretch it along a row (turn it 90 degrees for a column).</summary>
    public static Sprite LightningBeam => Beam.Value;

    /// <summary>The sweep arrow of a row clear: a gleaming double arrow 2 cells long (turn it 90 degrees for a column).</summary>
    public static Sprite SweepArrow => Sweep.Value;

    /// <summary>The magic jewel's spark: a hot head at the right with its tail behind (0.75 x 0.25 cells);
    /// turned to the angle of its flight it points where it goes.</summary>
    public static Sprite Spark => SparkSprite.Value;

    /// <summary>Little gold stars thrown round a glint, 1 cell across, shown where a jewel broke.</summary>
    public static Sprite StarBurst => Burst.Value;

    /// <summary>A white halo brightest at a jewel's edge, 1.25 cells across, for a power jewel (tint it).</summary>
    public static Sprite Glow => GlowSprite.Value;

    /// <summary>A white flash with cross rays, 1.25 cells across, as a new power jewel appears.</summary>
    public static Sprite Flash => FlashSprite.Value;

    /// <summary>Ice splinters flying from a cold puff, 1.25 cells across.</summary>
    public static Sprite IceBreak => Ice.Value;

    /// <summary>Single ice splinters (three shapes, 0.3 cells) for a shower of pieces.</summary>
    public static Sprite[] IceShards => IceSet.Value;

    /// <summary>A padlock burst apart, shackle and two body halves, 1.25 cells across.</summary>
    public static Sprite LockBreak => Lock.Value;

    /// <summary>The padlock's pieces (0.5 cells): 0 shackle, 1 left half, 2 right half.</summary>
    public static Sprite[] LockPieces => LockSet.Value;

    /// <summary>The red warning flash: clear in the middle, red at the edges; 6 x 10 world units at scale 1
    /// (the whole view at the default camera), or set an interface image to 480 x 800.</summary>
    public static Sprite RedFlash => Red.Value;

    /// <summary>An optional soft dark backing for score numbers (1 x 0.5 cells).</summary>
    public static Sprite ScorePopup => Popup.Value;

    /// <summary>The "no more moves" ribbon without its words: 440 x 124 design pixels (4.4 x 1.24 units).</summary>
    public static Sprite NoMovesBanner => Banner.Value;

    /// <summary>A golden twinkle (0.5 cells) for the star's travelling effect.</summary>
    public static Sprite StarSparkle => StarTrail.Value;

    /// <summary>The clock that flies from a time jewel to the time bar, 0.75 cells across.</summary>
    public static Sprite FlyingClock => Clock.Value;

    /// <summary>Starts rendering every effect picture on the thread pool, so the first blast need not wait for its
    /// picture; pictures asked for meanwhile simply wait for their own render.</summary>
    public static Task RenderInBackground() => Task.Run(RenderAll);

    /// <summary>Renders every effect picture now; later calls cost nothing.</summary>
    public static void RenderAll() => Parallel.Invoke(
        () => _ = BreakRing, () => _ = Shards, () => _ = Sparkle, () => _ = BombBlast, () => _ = LightningBeam,
        () => _ = SweepArrow, () => _ = Spark, () => _ = StarBurst, () => _ = Glow, () => _ = Flash,
        () => _ = IceBreak, () => _ = IceShards, () => _ = LockBreak, () => _ = LockPieces, () => _ = RedFlash,
        () => _ = ScorePopup, () => _ = NoMovesBanner, () => _ = StarSparkle, () => _ = FlyingClock);
}
