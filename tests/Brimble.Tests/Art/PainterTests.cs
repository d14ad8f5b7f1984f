/*
 * Checks the shapes and brushes that pictures are painted with. A Shape gives a signed distance,
 * negative inside, together with a bounding box; a Painter turns that into coverage and takes the
 * colour from a brush. The first theory paints each shape by the quick way and the slow way and
 * expects equal pixels, and the other tests sample single points whose values can be worked out by
 * hand. Y grows downwards throughout.
 */
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Art;

public class PainterTests
{
    /// <summary>
    /// Keeps the distance and box but not the Exact mark, so Fill cannot use the distance to skip
    /// pixels and has to test each one.
    /// </summary>
    private static Shape Inexact(Shape s) => new(s.Distance, s.X0, s.Y0, s.X1, s.Y1);

    public static TheoryData<string> ExactShapes() => new(Shapes.Keys);

    /// <summary>
    /// Each entry must still be Exact after its transforms. The uneven scale is a hard case: if the
    /// distance came out too large, Fill would skip pixels that belong to the shape.
    /// </summary>
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["circle"] = Shape.Circle(30, 28, 17),
        ["round rect outline"] = Shape.RoundRect(6, 8, 48, 40, 9).Outline(3),
        ["star"] = Shape.Star(32, 32, 28, 11, 5, 10),
        ["heart"] = Shape.Heart(32, 30, 44),
        ["segment"] = Shape.Segment(5, 50, 58, 9, 4),
        ["rotated polygon"] = Shape.Polygon(new(10, 10), new(54, 20), new(30, 56)).Rotate(33, 32, 32),
        ["scaled union"] = Shape.Circle(20, 32, 10).Union(Shape.Regular(42, 32, 14, 6)).Scale(1.2f, 0.8f, 32, 32),
        ["grown subtract"] = Shape.Circle(32, 32, 24).Subtract(Shape.Circle(38, 28, 12)).Grow(2),
    };

    [Theory]
    [MemberData(nameof(ExactShapes))]
    public void Skipping_empty_space_paints_exactly_what_testing_every_pixel_paints(string name)
    {
        var shape = Shapes[name];
        Assert.True(shape.Exact);
        // A softness of 9 spreads the edge much further than 1, so skipping that ignored the
        // softness would cut off the fade.
        foreach (var softness in new[] { 1f, 9f })
        {
            var fast = new Painter(64, 64).Fill(shape, Painter.Solid(Color.White), 1f, softness);
            var slow = new Painter(64, 64).Fill(Inexact(shape), Painter.Solid(Color.White), 1f, softness);
            Assert.Equal(slow.ToRgba32(), fast.ToRgba32());
        }
    }

    [Fact]
    public void Rotating_a_quarter_turn_stands_a_wide_bar_upright()
    {
        // The bar covers x 4 to 60 and y 28 to 36. Turned about its centre (32, 32) it covers x 28
        // to 36 and y 4 to 60, so (32, 6) is now inside and (6, 32) outside.
        var bar = Shape.RoundRect(4, 28, 56, 8, 2).Rotate(90, 32, 32);
        var p = new Painter(64, 64).Fill(bar, Painter.Solid(Color.White));
        Assert.Equal(1f, p.GetPixel(32, 6).A);
        Assert.Equal(0f, p.GetPixel(6, 32).A);
        // The box must turn with the shape: its width is now 8, not 56, with a little room for
        // rounding.
        Assert.InRange(bar.X1 - bar.X0, 7.9f, 8.1f);
    }

    [Fact]
    public void A_heart_has_two_lobes_and_a_point_down()
    {
        var heart = Shape.Heart(50, 50, 80);
        Assert.True(heart.Distance(30, 25) < 0 && heart.Distance(70, 25) < 0, "lobes");
        // A positive distance means outside, so the top edge must dip below y 12 at the middle.
        Assert.True(heart.Distance(50, 12) > 0, "dip between the lobes");
        Assert.True(heart.Distance(50, 86) < 0 && heart.Distance(50, 92) > 0, "point at the bottom");
    }

    [Fact]
    public void Under_paints_only_where_the_picture_is_not_yet_solid()
    {
        var p = new Painter(32, 32).Fill(Shape.Circle(16, 16, 8), Painter.Solid(Color.FromHex(0xFF0000)));
        p.Under(Shape.RoundRect(0, 0, 32, 32, 0), Painter.Solid(Color.FromHex(0x0000FF)));
        // The red centre is already opaque and hides the blue; (2, 2) was empty, so the blue shows
        // there in full.
        Assert.Equal(Color.FromHex(0xFF0000), p.GetPixel(16, 16));
        Assert.Equal(Color.FromHex(0x0000FF), p.GetPixel(2, 2));
    }

    [Fact]
    public void Add_brightens_what_is_there_and_leaves_a_halo_on_empty_pixels()
    {
        var p = new Painter(32, 32).Fill(Shape.RoundRect(0, 0, 16, 32, 0), Painter.Solid(new Color(0.5f, 0.2f, 0.2f)));
        p.Add(Shape.RoundRect(0, 0, 32, 32, 0), Painter.Solid(new Color(0.25f, 0.25f, 0.25f, 0.5f)));
        var lit = p.GetPixel(4, 4);
        // The added light is weighted by its alpha: 0.5 + 0.25 * 0.5 = 0.625.
        Assert.Equal(0.625f, lit.R, 3);
        Assert.Equal(1f, lit.A);
        var halo = p.GetPixel(24, 4);
        Assert.Equal(0.5f, halo.A, 3);
        // On an empty pixel the colour is kept at 0.25 and not multiplied by the alpha of 0.5.
        Assert.Equal(0.25f, halo.R, 3);
    }

    [Fact]
    public void A_conic_brush_turns_through_its_colours_clockwise_from_the_start_angle()
    {
        // Four colours are a quarter turn apart: red at 0 degrees, green at 90, blue at 180 and
        // white at 270.
        var brush = Painter.Conic(0, 0, 0, Color.FromHex(0xFF0000), Color.FromHex(0x00FF00), Color.FromHex(0x0000FF), Color.FromHex(0xFFFFFF));
        Assert.Equal(Color.FromHex(0xFF0000).ToRgba32(), brush(10, 0).ToRgba32());
        Assert.Equal(Color.FromHex(0x00FF00).ToRgba32(), brush(0, 10).ToRgba32()); // a quarter turn clockwise, y down
        // The tiny y keeps the angle just short of a half turn, away from the line where an
        // arctangent jumps from plus to minus pi.
        Assert.Equal(Color.FromHex(0x0000FF).ToRgba32(), brush(-10, 0.0001f).ToRgba32());
        // This point is at 315 degrees, halfway from white at 270 to red at 360, so the last
        // colour must blend back into the first.
        Assert.Equal(Color.Lerp(Color.FromHex(0xFFFFFF), Color.FromHex(0xFF0000), 0.5f).ToRgba32(), brush(10, -10).ToRgba32());
    }

    [Fact]
    public void Clone_and_paste_copy_a_picture_without_sharing_it()
    {
        var a = new Painter(16, 16).Fill(Shape.Circle(8, 8, 4), Painter.Solid(Color.White));
        var b = a.Clone();
        b.Fill(Shape.Circle(8, 8, 8), Painter.Solid(Color.Black));
        // The black disc covers this point in b, so white here shows that the clone has pixels of
        // its own.
        Assert.Equal(Color.White, a.GetPixel(8, 8));
        var big = new Painter(32, 32).Paste(a, 16, 16);
        // Paste puts the top left corner at (16, 16), so the centre (8, 8) lands on (24, 24).
        Assert.Equal(Color.White, big.GetPixel(24, 24));
        Assert.Equal(0f, big.GetPixel(8, 8).A);
    }
}
