/*
 * Paints and caches the small scenery pictures and drifting motes of the world maps. A request
 * goes through Of or MoteOf to a static dictionary keyed by world number, whose lazy entry runs
 * Paint or PaintMote when its value is read. Paint lays down a ground shadow, then lets the motif
 * of the world's palette choose one of five painters, and the kind number picks the drawing inside
 * it. The painters share the row Foot as their ground line and work from back to front, so the
 * order of their calls decides what stays visible.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The things that stand about on each world's map beside the road (trees, cacti, snowy pines, little volcanoes,
/// floating islands …) and the motes that drift over it. Six kinds per world, painted on first use.
/// </summary>
public static class MapDecor
{
    /// <summary>
    /// Each motif painter handles kinds 0 to 4 by case and sends the rest to its default drawing.
    /// Raising this number without adding cases would therefore repeat the sixth picture, not make
    /// a new one.
    /// </summary>
    public const int KINDS = 6;
    /// <summary>
    /// Canvas side in pixels. The centre, the ground row and the shadow follow from it, but the
    /// offsets and radii in the motif painters are plain pixel counts, so a larger canvas would
    /// leave the drawings small, not scale them up.
    /// </summary>
    private const int S = 112;
    private const float Ppu = 112f; // one unit across

    /// <summary>
    /// Threads that miss the same world together may each build a Lazy, but GetOrAdd hands them all
    /// the one that was stored, so a single set is shared. Callers also share the array itself:
    /// writing to an element would change that decoration for everyone.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Lazy<Sprite[]>> Sets = new();
    /// <summary>
    /// Kept apart from the sets so that asking for a mote does not paint the six decorations, and
    /// the other way round.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Lazy<Sprite>> Motes = new();

    /// <summary>The six decorations of world 1 to 5; each stands on its lower middle.</summary>
    public static Sprite[] Of(int world) => Sets.GetOrAdd(world, w => ArtCache.Set(KINDS, k => Paint(w, k))).Value;

    /// <summary>A drifting mote of world 1 to 5: a petal, a grain of dust, a snowflake, an ember, a wisp of cloud.</summary>
    public static Sprite MoteOf(int world) => Motes.GetOrAdd(world, w => ArtCache.One(() => PaintMote(w))).Value;

    /// <summary>
    /// Builds one decoration on a fresh canvas. The shapes depend on the palette's motif, not on
    /// the world number, which serves to look up the palette and name the sprite.
    /// </summary>
    private static Sprite Paint(int world, int kind)
    {
        var pal = MapPalette.Of(world);
        var p = new Painter(S, S);
        // The shadow has to come first, as the motif painters then cover the part of it that lies
        // behind the object's foot.
        Shadow(p, kind);
        switch (pal.Motif)
        {
            case MapMotif.Meadow: Meadow(p, kind); break;
            case MapMotif.Desert: Desert(p, kind); break;
            case MapMotif.Ice: Ice(p, kind); break;
            case MapMotif.Volcano: Volcano(p, kind); break;
            // Takes the sky motif and any motif without a case above, so a newly added motif shows
            // sky pieces until it gets its own painter.
            default: Sky(p, kind); break;
        }
        // The pivot is measured from the bottom and Foot from the top: 1 - 0.88 = 0.12. The two
        // must change together, or decorations will float above or sink below the point where they
        // are placed.
        return p.ToSprite($"map-decor-{world}-{kind}", Ppu, new Vector2(0.5f, 0.12f));
    }

    /// <summary>
    /// Rows count downwards, so Foot - 30 is 30 pixels above the ground. The value is 112 * 0.88 =
    /// 98.56, which leaves about 13 rows below for the shadow and about 98 above for the tallest
    /// pieces.
    /// </summary>
    private const float Foot = S * 0.88f; // the y (row) a decoration stands on

    /// <summary>
    /// The ellipse is centred on the ground row, so half of it shows in front of the foot. It
    /// reaches 7.84 pixels below Foot, to row 106.4, which keeps its soft edge within the 112 rows.
    /// </summary>
    private static void Shadow(Painter p, int kind) =>
        p.Fill(Shape.Ellipse(S / 2f, Foot, S * 0.3f, S * 0.07f), Painter.Solid(Color.Black.WithAlpha(0.28f)), 1f, 5f);

    /// <summary>
    /// Gradient down the picture: both ends have x = 0, so the colour varies with the row alone.
    /// The rows are canvas positions, not relative to a shape, so callers pass the top and bottom
    /// rows of what they fill.
    /// </summary>
    private static Brush V(float y0, uint top, float y1, uint bottom) => Painter.Linear(0, y0, Color.FromHex(top), 0, y1, Color.FromHex(bottom));

    private static void Rim(Painter p, Shape s, uint colour, float w = 2f) => p.Fill(s.Outline(w), Painter.Solid(Color.FromHex(colour)), 0.8f);

    /// <summary>
    /// A pale oval highlight. It is called after the body has been filled, since a later fill would
    /// cover it.
    /// </summary>
    private static void Shine(Painter p, float x, float y, float rx, float ry) =>
        p.Overlay(Shape.Ellipse(x, y, rx, ry), Painter.Solid(Color.White), 0.45f, 3f);

    /// <summary>
    /// Kinds 0 and 1 are two trees sharing trunk and colours; the other kinds are separate
    /// drawings.
    /// </summary>
    private static void Meadow(Painter p, int kind)
    {
        float c = S / 2f;
        switch (kind)
        {
            case 0: // round tree
            case 1:
                var trunk = Shape.RoundRect(c - 6, Foot - 34, 12, 34, 4);
                p.Fill(trunk, V(Foot - 34, 0xA0683A, Foot, 0x5A3418));
                var crown = Shape.Circle(c, Foot - 58, 28).Union(Shape.Circle(c - 20, Foot - 42, 20)).Union(Shape.Circle(c + 20, Foot - 44, 21));
                // Swaps the broad three-lobed crown for a tall two-lobed one. Its top lies at Foot
                // - 94, about row 4.6, and the outline takes 2 pixels more, so there is hardly any
                // room left to grow upwards.
                if (kind == 1) crown = Shape.Circle(c, Foot - 50, 30).Union(Shape.Circle(c, Foot - 76, 18));
                // The outline is the same shape grown by 2 pixels and filled dark; the body
                // painted over it leaves a 2 pixel border. Swapping the two fills would hide the
                // body. Most pieces below use this pair.
                p.Fill(crown.Grow(2), Painter.Solid(Color.FromHex(0x1E5A1E)));
                p.Fill(crown, Painter.Radial(c - 12, Foot - 72, 60, Color.FromHex(0x9AE05A), Color.FromHex(0x2E7A2A)));
                if (kind == 0)
                    foreach (var (x, y) in new[] { (c - 12f, Foot - 60f), (c + 10f, Foot - 48f), (c - 22f, Foot - 38f) })
                        p.Fill(Shape.Circle(x, y, 3.5f), Painter.Solid(Color.FromHex(0xE8302A)));
                Shine(p, c - 10, Foot - 74, 10, 5);
                break;
            case 2: // bush with flowers
                var bush = Shape.Circle(c - 14, Foot - 14, 16).Union(Shape.Circle(c + 12, Foot - 14, 15)).Union(Shape.Circle(c, Foot - 24, 17));
                p.Fill(bush.Grow(2), Painter.Solid(Color.FromHex(0x1E5A1E)));
                p.Fill(bush, Painter.Radial(c - 6, Foot - 34, 40, Color.FromHex(0x8AD85A), Color.FromHex(0x2E7A2A)));
                foreach (var (x, y) in new[] { (c - 16f, Foot - 22f), (c + 4f, Foot - 30f), (c + 16f, Foot - 16f), (c - 2f, Foot - 12f) })
                {
                    p.Fill(Shape.Circle(x, y, 4), Painter.Solid(Color.FromHex(0xFFFFFF)));
                    p.Fill(Shape.Circle(x, y, 1.6f), Painter.Solid(Color.FromHex(0xFFC020)));
                }
                break;
            case 3: // mushroom
                p.Fill(Shape.RoundRect(c - 9, Foot - 30, 18, 30, 6), V(Foot - 30, 0xFFF8E8, Foot, 0xD8C8A8));
                // The ellipse spans Foot - 52 to Foot - 12, and the rectangle removes everything
                // from Foot - 30 down, leaving a flat-bottomed cap. The cap's gradient below uses
                // those same two remaining rows.
                var cap = Shape.Ellipse(c, Foot - 32, 30, 20).Subtract(Shape.RoundRect(c - 40, Foot - 30, 80, 30, 0));
                p.Fill(cap.Grow(2), Painter.Solid(Color.FromHex(0x6A0A10)));
                p.Fill(cap, V(Foot - 52, 0xFF5A4A, Foot - 30, 0xB81820));
                foreach (var (x, y, r) in new[] { (c - 14f, Foot - 38f, 4.5f), (c + 6f, Foot - 46f, 5f), (c + 18f, Foot - 36f, 3.5f) })
                    p.Fill(Shape.Circle(x, y, r), Painter.Solid(Color.White));
                break;
            case 4: // mossy rock
                var rock = Shape.Ellipse(c, Foot - 14, 30, 18).Union(Shape.Ellipse(c + 14, Foot - 22, 16, 14));
                p.Fill(rock.Grow(2), Painter.Solid(Color.FromHex(0x3A4048)));
                p.Fill(rock, V(Foot - 36, 0xC8CCD4, Foot, 0x6A707C));
                p.Overlay(Shape.Ellipse(c - 6, Foot - 30, 22, 8), Painter.Solid(Color.FromHex(0x6AC040)), 0.8f, 3f);
                break;
            default: // pond with a lily pad
                var pond = Shape.Ellipse(c, Foot - 16, 42, 18);
                p.Fill(pond.Grow(3), Painter.Solid(Color.FromHex(0x4A8A3A)));
                p.Fill(pond, Painter.Radial(c - 10, Foot - 22, 50, Color.FromHex(0x8AD8FF), Color.FromHex(0x2A78C8)));
                // The triangle starts at the pad's centre and ends at c + 24, 2 pixels past its
                // right edge at c + 22, so it cuts an open notch instead of a hole.
                p.Fill(Shape.Ellipse(c + 12, Foot - 14, 10, 5).Subtract(Shape.Polygon(new(c + 12, Foot - 14), new(c + 24, Foot - 18), new(c + 24, Foot - 10))), Painter.Solid(Color.FromHex(0x4AB040)));
                p.Fill(Shape.Circle(c - 14, Foot - 20, 3.5f), Painter.Solid(Color.FromHex(0xFF8AC0)));
                Shine(p, c - 18, Foot - 24, 12, 3);
                break;
        }
    }

    private static void Desert(Painter p, int kind)
    {
        float c = S / 2f;
        switch (kind)
        {
            case 0: // saguaro
            case 1:
                // The arms' heights and lengths are fractions of h, so the short cactus keeps the
                // tall one's proportions, while widths stay fixed. The side pieces run under the
                // trunk's edges, which makes the union one connected outline.
                var h = kind == 0 ? 78f : 56f;
                var cactus = Shape.RoundRect(c - 9, Foot - h, 18, h, 9)
                    .Union(Shape.RoundRect(c - 30, Foot - h * 0.62f, 12, h * 0.34f, 6)).Union(Shape.RoundRect(c - 30, Foot - h * 0.34f, 24, 11, 5))
                    .Union(Shape.RoundRect(c + 18, Foot - h * 0.8f, 12, h * 0.4f, 6)).Union(Shape.RoundRect(c + 4, Foot - h * 0.46f, 26, 11, 5));
                p.Fill(cactus.Grow(2), Painter.Solid(Color.FromHex(0x1E4A22)));
                p.Fill(cactus, Painter.Linear(c - 30, 0, Color.FromHex(0x8AD070), c + 30, 0, Color.FromHex(0x2E7A3A)));
                // Dashes of 4 pixels every 9 rows, stopping short of the ground. For h = 78 they
                // start at Foot - 68 and the seventh and last starts at Foot - 14; for h = 56
                // there are five.
                for (var y = Foot - h + 10; y < Foot - 6; y += 9) p.Fill(Shape.Segment(c, y, c, y + 4, 1f), Painter.Solid(Color.FromHex(0x1E4A22)), 0.6f);
                if (kind == 1) p.Fill(Shape.Star(c, Foot - h - 2, 7, 3, 5), Painter.Solid(Color.FromHex(0xFF6AA0)));
                break;
            case 2: // palm
                p.Fill(Shape.Segment(c - 2, Foot, c + 8, Foot - 70, 5f), V(Foot - 70, 0xB07A44, Foot, 0x6A4422));
                for (var a = 0; a < 5; a++)
                {
                    // The five leaves fan out at -160, -125, -90, -55 and -20 degrees; negative
                    // angles point up because rows grow downwards.
                    var ang = (-160 + a * 35) * MathF.PI / 180f;
                    // The added 14 makes the fan droop. At -90 degrees the tip ends 6 pixels above
                    // the trunk's top (-20 + 14), while at -160 it ends about 7 below it (-6.8 +
                    // 14).
                    var tip = new Vector2(c + 8 + MathF.Cos(ang) * 38, Foot - 70 + MathF.Sin(ang) * 20 + 14);
                    var leaf = Shape.Segment(c + 8, Foot - 70, tip.X, tip.Y, 6f);
                    p.Fill(leaf.Grow(1.5f), Painter.Solid(Color.FromHex(0x1E5A22)));
                    p.Fill(leaf, Painter.Solid(Color.FromHex(0x4AAA3A)));
                }
                foreach (var dx in new[] { -4f, 4f }) p.Fill(Shape.Circle(c + 8 + dx, Foot - 64, 4), Painter.Solid(Color.FromHex(0x6A3A18)));
                break;
            case 3: // pyramid
                var pyr = Shape.Polygon(new(c, Foot - 64), new(c + 46, Foot - 2), new(c - 46, Foot - 2));
                p.Fill(pyr.Grow(2), Painter.Solid(Color.FromHex(0x7A4A1E)));
                p.Fill(pyr, Painter.Solid(Color.FromHex(0xF0C070)));
                // The shaded side reuses the apex and the right corner of the whole pyramid, so
                // the two faces meet without a gap. Move those points in both polygons together.
                p.Fill(Shape.Polygon(new(c, Foot - 64), new(c + 46, Foot - 2), new(c + 6, Foot - 2)), Painter.Solid(Color.FromHex(0xC8904A)));
                for (var y = Foot - 50; y < Foot; y += 12) p.Fill(Shape.Segment(c - (Foot - y) * 0.7f, y, c + (Foot - y) * 0.7f, y, 0.8f), Painter.Solid(Color.FromHex(0x8A5A2A)), 0.5f);
                break;
            case 4: // pot
                var pot = Shape.Ellipse(c, Foot - 20, 20, 20).Union(Shape.RoundRect(c - 9, Foot - 46, 18, 12, 3));
                p.Fill(pot.Grow(2), Painter.Solid(Color.FromHex(0x6A2A10)));
                p.Fill(pot, Painter.Radial(c - 8, Foot - 30, 34, Color.FromHex(0xF0905A), Color.FromHex(0xA8441E)));
                p.Fill(Shape.RoundRect(c - 19, Foot - 24, 38, 5, 2), Painter.Solid(Color.FromHex(0xFFE0A0)), 0.8f);
                break;
            default: // sandstone rocks
                var rocks = Shape.RoundRect(c - 34, Foot - 30, 36, 30, 8).Union(Shape.RoundRect(c - 4, Foot - 44, 34, 44, 8));
                p.Fill(rocks.Grow(2), Painter.Solid(Color.FromHex(0x7A3A1E)));
                p.Fill(rocks, V(Foot - 44, 0xF0A070, Foot, 0xA8582E));
                p.Fill(Shape.Segment(c - 30, Foot - 18, c, Foot - 18, 1.5f), Painter.Solid(Color.FromHex(0xFFD0A0)), 0.6f);
                p.Fill(Shape.Segment(c, Foot - 30, c + 28, Foot - 30, 1.5f), Painter.Solid(Color.FromHex(0xFFD0A0)), 0.6f);
                break;
        }
    }

    private static void Ice(Painter p, int kind)
    {
        float c = S / 2f;
        switch (kind)
        {
            case 0: // snowy pine
            case 1:
                // Overall size of the pine; the tiers take their heights and spacing from it. With
                // 84 the top tier's tip is about 91 pixels above Foot, with 64 about 72.
                var top = kind == 0 ? 84f : 64f;
                p.Fill(Shape.RoundRect(c - 5, Foot - 16, 10, 16, 2), Painter.Solid(Color.FromHex(0x6A4422)));
                for (var t = 0; t < 3; t++)
                {
                    // Tiers go from the bottom up, each 0.26 of the size higher but 0.42 tall, so
                    // they overlap by 0.16, about 13 pixels for the large tree. Painting upwards
                    // lets each tier cover the tip of the one below.
                    var y0 = Foot - 12 - t * top * 0.26f;
                    var wdt = 34 - t * 9f;
                    var tier = Shape.Polygon(new(c, y0 - top * 0.42f), new(c + wdt, y0), new(c - wdt, y0));
                    p.Fill(tier.Grow(2), Painter.Solid(Color.FromHex(0x0E3A3A)));
                    p.Fill(tier, V(y0 - top * 0.42f, 0x3AA08A, y0, 0x1A5A52));
                    // The snow goes down 0.22 of the size from the tip. The tier is there 0.22 /
                    // 0.42 = 0.52 of its full half-width, so the snow's 0.5 stays just inside the
                    // slopes.
                    p.Fill(Shape.Polygon(new(c, y0 - top * 0.42f), new(c + wdt * 0.5f, y0 - top * 0.2f), new(c - wdt * 0.5f, y0 - top * 0.2f)), Painter.Solid(Color.White), 0.95f);
                }
                break;
            case 2: // ice crystals
                foreach (var (dx, h, tilt) in new[] { (-14f, 44f, -14f), (0f, 64f, 0f), (14f, 40f, 16f) })
                {
                    // Turning happens around the shard's own foot, so a tilted shard leans but
                    // keeps standing on the ground row. The fill's gradient spans the whole
                    // cluster, which shades the shards as one group.
                    var shard = Shape.Polygon(new(c + dx, Foot - h), new(c + dx + 9, Foot - h + 14), new(c + dx + 7, Foot), new(c + dx - 7, Foot), new(c + dx - 9, Foot - h + 14))
                        .Rotate(tilt, c + dx, Foot);
                    p.Fill(shard.Grow(1.6f), Painter.Solid(Color.FromHex(0x2A5A9A)));
                    p.Fill(shard, Painter.Linear(c - 20, 0, Color.FromHex(0xE8FAFF), c + 20, 0, Color.FromHex(0x6AB8F0)), 0.95f);
                }
                p.Add(Shape.Star(c + 4, Foot - 56, 7, 2, 4), Painter.Solid(Color.White), 1f, 2f);
                break;
            case 3: // snowman
                // The balls are listed from the ground up: the lowest rests exactly on Foot, and
                // they overlap by 3 pixels and then by 1. The scarf, painted last, covers the
                // narrow upper joint.
                foreach (var (y, r) in new[] { (Foot - 18f, 18f), (Foot - 46f, 13f), (Foot - 68f, 10f) })
                {
                    p.Fill(Shape.Circle(c, y, r + 1.6f), Painter.Solid(Color.FromHex(0x6A8AB0)));
                    p.Fill(Shape.Circle(c, y, r), Painter.Radial(c - r * 0.4f, y - r * 0.4f, r * 1.6f, Color.White, Color.FromHex(0xC0D8F0)));
                }
                p.Fill(Shape.Polygon(new(c, Foot - 68), new(c + 13, Foot - 66), new(c, Foot - 64)), Painter.Solid(Color.FromHex(0xFF8A20)));
                foreach (var dx in new[] { -4f, 4f }) p.Fill(Shape.Circle(c + dx - 1, Foot - 72, 1.6f), Painter.Solid(Color.FromHex(0x202020)));
                p.Fill(Shape.RoundRect(c - 14, Foot - 58, 28, 5, 2), Painter.Solid(Color.FromHex(0xE8304A)));
                break;
            case 4: // igloo
                // Keeps the part of the ellipse above Foot - 2. The rectangle is wider than the
                // dome and reaches deeper than its lowest point at Foot + 30, so no sliver remains
                // underneath.
                var dome = Shape.Ellipse(c, Foot - 4, 40, 34).Subtract(Shape.RoundRect(c - 50, Foot - 2, 100, 40, 0));
                p.Fill(dome.Grow(2), Painter.Solid(Color.FromHex(0x5A7AA8)));
                p.Fill(dome, Painter.Radial(c - 12, Foot - 28, 56, Color.White, Color.FromHex(0xB8D4EE)));
                // Joints at Foot - 26, - 16 and - 6. Clipping to the dome matters for the highest
                // one, where the dome is about 30 pixels wide on either side but the line runs to
                // 36.
                for (var y = Foot - 26; y < Foot; y += 10) p.Fill(Shape.Segment(c - 36, y, c + 36, y, 0.8f).Intersect(dome), Painter.Solid(Color.FromHex(0x8AAAD0)), 0.8f);
                var door = Shape.Ellipse(c + 14, Foot - 2, 10, 14).Subtract(Shape.RoundRect(c, Foot - 2, 30, 20, 0));
                p.Fill(door, Painter.Solid(Color.FromHex(0x24304A)));
                break;
            default: // frozen pond
                var pond = Shape.Ellipse(c, Foot - 14, 44, 16);
                p.Fill(pond.Grow(3), Painter.Solid(Color.FromHex(0xFFFFFF)));
                p.Fill(pond, Painter.Radial(c - 14, Foot - 20, 50, Color.FromHex(0xE0F6FF), Color.FromHex(0x7AB8E8)));
                p.Fill(Shape.Segment(c - 20, Foot - 18, c + 6, Foot - 8, 0.8f), Painter.Solid(Color.White), 0.9f);
                p.Fill(Shape.Segment(c + 6, Foot - 8, c + 24, Foot - 16, 0.8f), Painter.Solid(Color.White), 0.9f);
                break;
        }
    }

    private static void Volcano(Painter p, int kind)
    {
        float c = S / 2f;
        switch (kind)
        {
            case 0: // little volcano
                var cone = Shape.Polygon(new(c - 12, Foot - 56), new(c + 12, Foot - 56), new(c + 48, Foot - 2), new(c - 48, Foot - 2));
                p.Fill(cone.Grow(2), Painter.Solid(Color.FromHex(0x140A0C)));
                p.Fill(cone, Painter.Linear(c - 40, 0, Color.FromHex(0x7A4A44), c + 40, 0, Color.FromHex(0x3A2024)));
                // The top edge repeats the cone's two crater points, so the lava starts flush with
                // the rim; a change to the crater must be made in both polygons.
                var lava = Shape.Polygon(new(c - 12, Foot - 56), new(c + 12, Foot - 56), new(c + 6, Foot - 40), new(c + 2, Foot - 24), new(c - 4, Foot - 42));
                // The widened glow is added before the lava is filled, so it tints the rock around
                // the stream while the stream keeps its own gradient.
                p.Add(lava.Grow(3), Painter.Solid(Color.FromHex(0xFF5A10)), 0.6f, 6f);
                p.Fill(lava, V(Foot - 56, 0xFFE070, Foot - 24, 0xFF4A10));
                p.Add(Shape.Circle(c, Foot - 62, 12), Painter.Solid(Color.FromHex(0xFF8A20)), 0.5f, 10f);
                break;
            case 1: // lava pool
                var pool = Shape.Ellipse(c, Foot - 14, 40, 16);
                p.Fill(pool.Grow(4), Painter.Solid(Color.FromHex(0x2A1416)));
                p.Add(pool.Grow(2), Painter.Solid(Color.FromHex(0xFF5A10)), 0.6f, 8f);
                p.Fill(pool, Painter.Radial(c, Foot - 16, 40, Color.FromHex(0xFFF0A0), Color.FromHex(0xFF4A10)));
                foreach (var (x, r) in new[] { (c - 12f, 4f), (c + 14f, 3f) }) p.Fill(Shape.Circle(x, Foot - 16, r), Painter.Solid(Color.FromHex(0xFFFFD0)), 0.8f);
                break;
            case 2: // obsidian shards
                foreach (var (dx, h, tilt) in new[] { (-16f, 40f, -18f), (0f, 62f, 0f), (16f, 46f, 14f) })
                {
                    var shard = Shape.Polygon(new(c + dx, Foot - h), new(c + dx + 9, Foot - h + 16), new(c + dx + 7, Foot), new(c + dx - 7, Foot), new(c + dx - 9, Foot - h + 16))
                        .Rotate(tilt, c + dx, Foot);
                    p.Fill(shard.Grow(1.6f), Painter.Solid(Color.FromHex(0x0A0410)));
                    p.Fill(shard, Painter.Linear(c - 20, 0, Color.FromHex(0x9A6AD0), c + 20, 0, Color.FromHex(0x2A1040)));
                }
                p.Add(Shape.Star(c - 2, Foot - 52, 6, 2, 4), Painter.Solid(Color.FromHex(0xE0C0FF)), 1f, 2f);
                break;
            case 3: // charred tree
                // The branches begin on the trunk's line, and the last twig begins on the left
                // branch, so all four segments join into one silhouette. The ember below sits on
                // the right branch's end point and has to move with it.
                var trunk = Shape.Segment(c, Foot, c + 2, Foot - 62, 5f).Union(Shape.Segment(c + 1, Foot - 34, c - 22, Foot - 56, 3f))
                    .Union(Shape.Segment(c + 2, Foot - 46, c + 24, Foot - 66, 3f)).Union(Shape.Segment(c - 12, Foot - 45, c - 16, Foot - 66, 2f));
                p.Fill(trunk, V(Foot - 66, 0x4A2A24, Foot, 0x1A0E0E));
                p.Add(Shape.Circle(c + 24, Foot - 66, 3), Painter.Solid(Color.FromHex(0xFF7A20)), 0.9f, 3f);
                break;
            case 4: // glowing rock
                var rock = Shape.Regular(c, Foot - 20, 26, 6, 10).Union(Shape.Regular(c + 20, Foot - 12, 14, 5, 30));
                p.Fill(rock.Grow(2), Painter.Solid(Color.FromHex(0x100808)));
                p.Fill(rock, V(Foot - 46, 0x6A4A48, Foot, 0x2A1A1C));
                // Both cracks are joined before they are added. Two separate additions would
                // brighten their meeting point at (c + 6, Foot - 14) twice.
                p.Add(Shape.Segment(c - 14, Foot - 24, c + 6, Foot - 14, 1.6f).Union(Shape.Segment(c + 6, Foot - 14, c + 18, Foot - 30, 1.4f)),
                    Painter.Solid(Color.FromHex(0xFF8A20)), 1f, 3f);
                break;
            default: // a smoking vent
                p.Fill(Shape.Ellipse(c, Foot - 8, 22, 8), Painter.Solid(Color.FromHex(0x1A0E10)));
                p.Add(Shape.Ellipse(c, Foot - 8, 14, 4), Painter.Solid(Color.FromHex(0xFF6A10)), 0.9f, 4f);
                // Higher puffs are larger and fainter, and they drift sideways by 0.12 of their
                // height: about 3 pixels for the lowest and 8 for the highest.
                foreach (var (y, r, a) in new[] { (Foot - 26f, 12f, 0.55f), (Foot - 46f, 15f, 0.4f), (Foot - 70f, 17f, 0.25f) })
                    p.Fill(Shape.Circle(c + (Foot - y) * 0.12f, y, r), Painter.Solid(Color.FromHex(0x9A8A8A)), a, 6f);
                break;
        }
    }

    private static void Sky(Painter p, int kind)
    {
        float c = S / 2f;
        switch (kind)
        {
            case 0: // floating island
            case 1:
                // The rock narrows to a point that touches Foot. Its flat top at Foot - 40 lies
                // within the turf strip, which runs from Foot - 46 to Foot - 34 and hides the
                // seam.
                var under = Shape.Polygon(new(c - 40, Foot - 40), new(c + 40, Foot - 40), new(c + 14, Foot - 12), new(c, Foot), new(c - 16, Foot - 14));
                p.Fill(under.Grow(2), Painter.Solid(Color.FromHex(0x4A3020)));
                p.Fill(under, V(Foot - 40, 0xA8784A, Foot, 0x5A3A20));
                var turf = Shape.RoundRect(c - 42, Foot - 46, 84, 12, 6);
                p.Fill(turf.Grow(1.5f), Painter.Solid(Color.FromHex(0x1E5A1E)));
                p.Fill(turf, V(Foot - 46, 0x9AE05A, Foot - 34, 0x3A8A2A));
                if (kind == 0)
                {
                    p.Fill(Shape.RoundRect(c - 4, Foot - 66, 8, 22, 3), Painter.Solid(Color.FromHex(0x7A4A24)));
                    var crown = Shape.Circle(c, Foot - 70, 14).Union(Shape.Circle(c - 11, Foot - 62, 10)).Union(Shape.Circle(c + 11, Foot - 62, 10));
                    p.Fill(crown.Grow(1.5f), Painter.Solid(Color.FromHex(0x1E5A1E)));
                    p.Fill(crown, Painter.Radial(c - 6, Foot - 76, 30, Color.FromHex(0xA8F06A), Color.FromHex(0x2E7A2A)));
                }
                else p.Fill(Shape.Star(c + 14, Foot - 56, 9, 4, 5), Painter.Solid(Color.FromHex(0xFFE060)));
                break;
            case 2: // big cloud
                // The lowest parts end at Foot - 6, so the cloud hangs slightly above its shadow.
                // The flat bar fills the gaps between the round lobes.
                var cloud = Shape.Circle(c, Foot - 34, 22).Union(Shape.Circle(c - 24, Foot - 22, 16)).Union(Shape.Circle(c + 24, Foot - 24, 17))
                    .Union(Shape.RoundRect(c - 40, Foot - 24, 80, 18, 9));
                p.Fill(cloud.Grow(2), Painter.Solid(Color.FromHex(0xA8C8F0)));
                p.Fill(cloud, V(Foot - 56, 0xFFFFFF, Foot - 6, 0xD8E8FF));
                break;
            case 3: // balloon
                var balloon = Shape.Ellipse(c, Foot - 62, 22, 26);
                // The ropes are painted first and run too long at both ends: the balloon covers
                // their tops, and the basket from Foot - 18 covers their lower ends at Foot - 16.
                p.Fill(Shape.Segment(c - 8, Foot - 40, c - 6, Foot - 16, 0.8f).Union(Shape.Segment(c + 8, Foot - 40, c + 6, Foot - 16, 0.8f)), Painter.Solid(Color.FromHex(0x5A3A20)));
                p.Fill(balloon.Grow(2), Painter.Solid(Color.FromHex(0x7A0A30)));
                p.Fill(balloon, Painter.Linear(c - 22, 0, Color.FromHex(0xFF6A8A), c + 22, 0, Color.FromHex(0xC0204A)));
                // The same centre and height as the balloon but 8 wide instead of 22, so the
                // stripe narrows to meet the outline at top and bottom.
                p.Fill(Shape.Ellipse(c, Foot - 62, 8, 26), Painter.Solid(Color.FromHex(0xFFE070)), 0.9f);
                p.Fill(Shape.RoundRect(c - 8, Foot - 18, 16, 12, 3), V(Foot - 18, 0xC08A4A, Foot - 6, 0x7A4A20));
                Shine(p, c - 9, Foot - 74, 6, 9);
                break;
            case 4: // rainbow
                var bands = new uint[] { 0xFF5A5A, 0xFFA040, 0xFFE050, 0x6AD06A, 0x5AA8FF, 0xA070E0 };
                for (var i = 0; i < bands.Length; i++)
                {
                    // Radii run 46, 41, 36, 31, 26, 21 and each band is 5 wide, so one band's
                    // inner edge is the next one's outer edge.
                    var r = 46 - i * 5f;
                    // The rectangle removes the ring below Foot - 6. It ends at row 112.56, just
                    // past the canvas, so the lower remains of the larger rings are never seen; a
                    // taller canvas would need a deeper rectangle.
                    var arc = Shape.Circle(c, Foot - 6, r).Subtract(Shape.Circle(c, Foot - 6, r - 5)).Subtract(Shape.RoundRect(c - 60, Foot - 6, 120, 20, 0));
                    p.Fill(arc, Painter.Solid(Color.FromHex(bands[i])), 0.9f);
                }
                // Painted after the bands so that the white puffs hide the cut ends of the outer
                // ones.
                foreach (var dx in new[] { -40f, 40f }) p.Fill(Shape.Circle(c + dx, Foot - 8, 9).Union(Shape.Circle(c + dx * 0.8f, Foot - 4, 7)), Painter.Solid(Color.White));
                break;
            default: // a cluster of stars
                foreach (var (x, y, r) in new[] { (c - 16f, Foot - 44f, 12f), (c + 18f, Foot - 30f, 9f), (c + 2f, Foot - 14f, 7f) })
                {
                    // The glow's size and softness both follow the star's radius, and it is laid
                    // down before the star so that the star's own colours stay clear.
                    p.Add(Shape.Circle(x, y, r), Painter.Solid(Color.FromHex(0xFFF0A0)), 0.5f, r);
                    p.Fill(Shape.Star(x, y, r, r * 0.45f, 5), V(y - r, 0xFFFCE0, y + r, 0xF0A010));
                }
                break;
        }
    }

    /// <summary>
    /// Paints a mote around the centre (24, 24) of a small canvas. The desert and sky motifs share
    /// the default blur and differ through the palette's mote colour, while the other motifs have
    /// shapes of their own.
    /// </summary>
    private static Sprite PaintMote(int world)
    {
        var pal = MapPalette.Of(world);
        // The faint base fill that comes next starts at -1 and is 50 wide, overhanging this 48
        // pixel canvas by one on each side, so its own soft edge falls outside. It must precede
        // the mote.
        var p = new Painter(48, 48);
        // A trace of the mote's colour everywhere, so the picture's clear edge does not filter to grey.
        p.Fill(Shape.RoundRect(-1, -1, 50, 50, 0), Painter.Solid(pal.Mote), 0.004f);
        switch (pal.Motif)
        {
            case MapMotif.Meadow:
                p.Fill(Shape.Ellipse(24, 24, 9, 4).Rotate(30, 24, 24), Painter.Solid(Color.FromHex(0xFFC8E0)), 0.9f, 1.5f);
                break;
            case MapMotif.Ice:
                // Three bars of 20 pixels through the centre, turned by 0, 60 and 120 degrees,
                // give the six arms of a flake.
                for (var a = 0; a < 3; a++) p.Fill(Shape.Segment(24, 14, 24, 34, 1.4f).Rotate(a * 60, 24, 24), Painter.Solid(Color.White), 0.95f);
                break;
            case MapMotif.Volcano:
                p.Add(Shape.Circle(24, 24, 5), Painter.Solid(Color.FromHex(0xFF9A30)), 1f, 6f);
                p.Fill(Shape.Circle(24, 24, 2.5f), Painter.Solid(Color.FromHex(0xFFF0A0)));
                break;
            default:
                p.Fill(Shape.Circle(24, 24, 10), Painter.Solid(pal.Mote), 0.5f, 9f);
                break;
        }
        // At 100 pixels per unit the 48 pixel canvas is 0.48 units across, though the visible mote
        // fills less than that.
        return p.ToSprite($"map-mote-{world}", 100f);
    }
}
