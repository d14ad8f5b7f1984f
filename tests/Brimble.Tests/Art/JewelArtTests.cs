/*
 * Checks the jewel and effect pictures by sampling their pixels instead of comparing them with
 * stored images. AllJewels and AllEffects gather the sprites; the theories pass only names and
 * look the sprite up again with Single, so a name must be unique within its list. Alpha, Mask and
 * ChannelGap read packed pixels, with alpha in the top byte and red in the lowest. Other tests fix
 * the index order of the sprite arrays and the picture JewelArt.For picks for a type and power.
 */
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Art;

public class JewelArtTests
{
    /// <summary>
    /// Pixels are stored row by row: in a picture 128 wide, (64, 61) is index 61 * 128 + 64 = 7872.
    /// An x past the width would silently read the next row.
    /// </summary>
    private static byte Alpha(Sprite s, int x, int y) => (byte)(s.Pixels[y * s.Width + x] >> 24);

    /// <summary>
    /// Cuts the soft edge at half opacity, so each pixel is either in the outline or out of it and
    /// colour plays no part.
    /// </summary>
    private static bool[] Mask(Sprite s) => s.Pixels.Select(p => p >> 24 >= 128).ToArray();

    public static TheoryData<string> JewelNames() => new(AllJewels().Select(j => j.Name));

    public static TheoryData<string> EffectNames() => new(AllEffects().Select(e => e.Name));

    /// <summary>
    /// Thirty sprites: 7 plain, 7 bombs, 14 arrows, the magic jewel and the star.
    /// </summary>
    private static IEnumerable<Sprite> AllJewels() =>
        JewelArt.JewelSprite.Concat(JewelArt.JewelSpriteBoom).Concat(JewelArt.JewelSpriteArrow)
            .Append(JewelArt.Magic).Append(JewelArt.Star);

    /// <summary>
    /// RedFlash is left out because it is opaque at its edges, which the clear-corner check would
    /// reject; it has its own test.
    /// </summary>
    private static IEnumerable<Sprite> AllEffects() =>
        new[]
        {
            EffectArt.BreakRing, EffectArt.Sparkle, EffectArt.BombBlast, EffectArt.LightningBeam, EffectArt.SweepArrow,
            EffectArt.Spark, EffectArt.StarBurst, EffectArt.Glow, EffectArt.Flash, EffectArt.IceBreak, EffectArt.LockBreak,
            EffectArt.ScorePopup, EffectArt.NoMovesBanner, EffectArt.StarSparkle, EffectArt.FlyingClock,
            JewelArt.ClockMarker, JewelArt.Selection, JewelArt.HintArrow,
        }.Concat(EffectArt.Shards).Concat(EffectArt.IceShards).Concat(EffectArt.LockPieces);

    [Fact]
    public void Sprite_sets_have_one_entry_per_colour_and_power()
    {
        Assert.Equal(7, JewelArt.JewelSprite.Length);
        Assert.Equal(7, JewelArt.JewelSpriteBoom.Length);
        Assert.Equal(14, JewelArt.JewelSpriteArrow.Length);
        Assert.Equal(7, EffectArt.Shards.Length);
        var all = AllJewels().ToList();
        // A sprite listed twice, or two sharing an Id, would make the distinct count smaller.
        Assert.Equal(all.Count, all.Select(s => s.Id).Distinct().Count());
        // Colours in type order; the lightnings in pairs, the row before the column of each colour.
        Assert.Equal(new[] { "jewel-red", "jewel-purple", "jewel-white" },
            new[] { JewelArt.JewelSprite[0], JewelArt.JewelSprite[5], JewelArt.JewelSprite[6] }.Select(s => s.Name));
        Assert.Equal(new[] { "jewel-red-bomb", "jewel-white-bomb" },
            new[] { JewelArt.JewelSpriteBoom[0], JewelArt.JewelSpriteBoom[6] }.Select(s => s.Name));
        // A colour's row picture sits at 2 * type and its column picture at 2 * type + 1, so index
        // 9 is the column of type 4, blue.
        Assert.Equal(new[] { "jewel-red-row", "jewel-red-column", "jewel-blue-column", "jewel-white-row", "jewel-white-column" },
            new[] { 0, 1, 9, 12, 13 }.Select(i => JewelArt.JewelSpriteArrow[i].Name));

        // Rendered once, then kept: a second read hands out the same pictures.
        var first = (JewelArt.JewelSprite, JewelArt.JewelSpriteBoom, JewelArt.JewelSpriteArrow, JewelArt.Magic, JewelArt.Star);
        // Same compares references, so a property that built an equal new array on each read would
        // fail.
        Assert.Same(first.JewelSprite, JewelArt.JewelSprite);
        Assert.Same(first.JewelSpriteBoom, JewelArt.JewelSpriteBoom);
        Assert.Same(first.JewelSpriteArrow, JewelArt.JewelSpriteArrow);
        Assert.Same(first.Magic, JewelArt.Magic);
        Assert.Same(first.Star, JewelArt.Star);
    }

    [Theory]
    [MemberData(nameof(JewelNames))]
    public void Jewels_are_solid_in_the_middle_and_clear_at_the_corners(string name)
    {
        var s = AllJewels().Single(j => j.Name == name);
        Assert.Equal((128, 128), (s.Width, s.Height));
        Assert.Equal(JewelArt.PixelsPerUnit, s.PixelsPerUnit);
        foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 127), (127, 127) })
            Assert.Equal(0, Alpha(s, x, y));
        Assert.Equal(255, Alpha(s, 64, 61));
        // Counts only fully opaque pixels, not the soft edge. Of 16384 pixels, the range allows
        // about 4915 to 14745.
        var solid = s.Pixels.Count(p => p >> 24 == 255) / (float)s.Pixels.Length;
        Assert.InRange(solid, 0.3f, 0.9f); // a jewel fills most of its cell, not all of it
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_show_something_and_fade_to_clear_edges(string name)
    {
        var s = AllEffects().Single(e => e.Name == name);
        // At least one pixel must be half opaque or more, so a blank picture fails.
        Assert.Contains(s.Pixels, p => p >> 24 >= 128);
        // A corner may keep an alpha of up to 8 out of 255, which leaves room for the faint tail
        // of a glow but not for a visible square edge.
        foreach (var (x, y) in new[] { (0, 0), (s.Width - 1, 0), (0, s.Height - 1), (s.Width - 1, s.Height - 1) })
            Assert.True(Alpha(s, x, y) <= 8, $"{name} corner ({x}, {y}) alpha {Alpha(s, x, y)}");
    }

    [Fact]
    public void Red_flash_is_red_at_the_edges_and_clear_in_the_middle()
    {
        var s = EffectArt.RedFlash;
        // Samples the middle of the left edge, and the next line the middle of the top edge.
        Assert.True(Alpha(s, 0, s.Height / 2) > 180);
        Assert.True(Alpha(s, s.Width / 2, 0) > 180);
        Assert.Equal(0, Alpha(s, s.Width / 2, s.Height / 2));
        // The index is the first pixel of the middle row, the same point as the left edge sample;
        // its low byte is red.
        Assert.Equal(0xFFu, s.Pixels[s.Height / 2 * s.Width] & 0xFF);
    }

    [Fact]
    public void Every_colour_has_its_own_silhouette()
    {
        var masks = JewelArt.JewelSprite.Select(Mask).ToArray();
        for (var a = 0; a < masks.Length; a++)
        for (var b = a + 1; b < masks.Length; b++)
        {
            var union = 0;
            var differ = 0;
            for (var i = 0; i < masks[a].Length; i++)
            {
                if (masks[a][i] || masks[b][i]) union++;
                if (masks[a][i] != masks[b][i]) differ++;
            }
            // The part of the joint outline covered by only one of the two. Outlines of 8000 and
            // 7000 pixels that overlap in 6000 give a union of 9000, a difference of 3000 and a
            // share of 0.33. Two empty masks give 0 / 0, which is NaN and fails the check below.
            var share = differ / (float)union;
            Assert.True(share >= 0.15f, $"colours {a} and {b} differ in only {share:P0} of their outline area");
        }
    }

    [Theory]
    [InlineData(GameController.Power.BOOM)]
    [InlineData(GameController.Power.ROW_LIGHTING)]
    [InlineData(GameController.Power.COLLUMN_LIGHTING)]
    public void Power_jewels_carry_a_clear_mark_over_their_colour(GameController.Power power)
    {
        for (var type = 0; type < JewelArt.ColourCount; type++)
        {
            var plain = JewelArt.JewelSprite[type].Pixels;
            var marked = JewelArt.For(type, power).Pixels;
            // A pixel counts as changed when any channel, alpha included, moves by more than 40,
            // so a mark that sticks out past the jewel counts too. The 4% limit is about 655 of
            // the 16384 pixels.
            var changed = plain.Zip(marked).Count(p => ChannelGap(p.First, p.Second) > 40) / (float)plain.Length;
            Assert.True(changed > 0.04f, $"power {power} of colour {type} changes only {changed:P1} of the picture");
        }
    }

    [Fact]
    public void Row_and_column_lightning_run_across_and_upright()
    {
        for (var type = 0; type < JewelArt.ColourCount; type++)
        {
            // The arrow reaches past the jewel's sides for a row and past its top and bottom for a column.
            var row = JewelArt.JewelSpriteArrow[2 * type];
            var column = JewelArt.JewelSpriteArrow[2 * type + 1];
            // Both points lie 8 pixels in from their side, so an arrow that is short at either end
            // fails.
            Assert.True(Alpha(row, 8, 61) > 200 && Alpha(row, 119, 61) > 200, $"row arrow of colour {type}");
            Assert.True(Alpha(column, 64, 6) > 200 && Alpha(column, 64, 116) > 200, $"column arrow of colour {type}");
        }
    }

    [Theory]
    [InlineData(0, GameController.Power.NONE, "jewel-red")]
    [InlineData(6, GameController.Power.NONE, "jewel-white")]
    [InlineData(2, GameController.Power.BOOM, "jewel-yellow-bomb")]
    [InlineData(2, GameController.Power.ROW_LIGHTING, "jewel-yellow-row")]
    [InlineData(2, GameController.Power.COLLUMN_LIGHTING, "jewel-yellow-column")]
    [InlineData(4, GameController.Power.TIME, "jewel-blue")]
    [InlineData(Jewel.MAGIC, GameController.Power.MAGIC, "jewel-magic")]
    [InlineData(3, GameController.Power.MAGIC, "jewel-magic")]
    [InlineData(Jewel.STAR, GameController.Power.NONE, "jewel-star")]
    public void Pictures_follow_the_power_table(int type, GameController.Power power, string name)
    {
        // The cases show which input wins: TIME keeps the plain colour, while MAGIC power gives
        // the magic picture even for an ordinary type such as 3.
        Assert.Equal(name, JewelArt.For(type, power).Name);
    }

    [Fact]
    public void An_unknown_jewel_type_falls_back_to_the_first_colour_with_a_log_line()
    {
        // An unknown type must still give something to draw, so For returns the shared first
        // sprite instead of throwing.
        Assert.Same(JewelArt.JewelSprite[0], JewelArt.For(42, GameController.Power.NONE));
        Assert.True(Log.Contains("no jewel picture for type 42"));
    }

    /// <summary>
    /// Returns the largest difference among the four bytes, not their sum: 0xFF0000FF against
    /// 0xFF000080 gives 127. The casts to int come before the subtraction because unsigned values
    /// would wrap when b is the larger.
    /// </summary>
    private static int ChannelGap(uint a, uint b)
    {
        var gap = 0;
        for (var shift = 0; shift < 32; shift += 8)
            gap = Math.Max(gap, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return gap;
    }
}
