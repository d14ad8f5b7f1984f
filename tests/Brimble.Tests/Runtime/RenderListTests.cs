/*
 * Tests the list of draw commands that RenderList builds from a scene: when the picture counts as
 * changed, in which order things are drawn, which area needs redrawing, and how clips and text
 * boxes bound a command. Most tests set up objects, run a frame so that the scene is up to date,
 * call Build, and read Commands and Damage. Build compares with the list's previous build, so a
 * test for changes has to keep one RenderList and build it once beforehand. Command coordinates
 * start at the top left with Y down, while world and design coordinates have Y up, hence the
 * conversions.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class RenderListTests
{
    [Fact]
    public void A_creeping_bar_changes_the_picture_only_when_its_end_crosses_a_pixel()
    {
        var host = TestScenes.Empty(); // 480 x 800: one screen pixel per design pixel
        var canvas = host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var bar = canvas.CreateChild("Bar").AddComponent<UiImage>();
        bar.Size = new Vector2(300, 20);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        var list = new RenderList();
        host.Frame();
        // The first build has nothing to compare with and counts as a change; the loop below
        // measures against it.
        Assert.True(list.Build(host.Engine.Scene));

        // A clock of 270 s empties a 300-pixel bar by about 1/50 of a pixel a frame.
        var changes = 0;
        for (var i = 0; i < 600; i++)
        {
            // Each step takes 1/16200 of the fill, 300/16200 = 0.0185 pixels, so about 54 frames
            // pass before the end moves on by one pixel.
            bar.FillAmount -= 1f / (270f * 60f);
            host.Frame();
            if (list.Build(host.Engine.Scene)) changes++;
        }
        Assert.InRange(changes, 10, 12); // 300 * 600 / 16200 = 11.1 pixels
        var cmd = list.Commands.Single();
        // The drawn edge sits on a whole pixel; that rounding is what makes the frames in between
        // equal.
        Assert.Equal(MathF.Round(cmd.TR.X), cmd.TR.X, 3);
    }

    [Fact]
    public void Nested_world_sprites_are_placed_by_their_whole_chain_and_drawn_by_sort_order_then_depth()
    {
        var host = TestScenes.Empty();
        // 4 pixels at 4 pixels per unit make the sprite one world unit wide, with corners at plus
        // and minus 0.5.
        var sprite = new Sprite("dot", 4, 4, new uint[16], 4);
        var root = host.Engine.CreateObject("Root");
        root.LocalPosition = new Vector3(1, 2, 5);
        root.LocalScale = new Vector3(2, 1, 1);
        root.LocalRotation = 30;
        var mid = root.CreateChild("Mid", 0.5f, 0, -1);
        mid.LocalRotation = 15;
        var near = mid.CreateChild("Near", 0.25f, 0.5f, -3);
        var far = host.Engine.CreateObject("Far");
        far.LocalPosition = new Vector3(0, 0, 1);
        var front = host.Engine.CreateObject("Front");
        front.LocalPosition = new Vector3(-1, -1, 0);
        // The renderers are added in another order than the objects stand in the hierarchy, so the
        // order of adding can't pass for the drawing order.
        foreach (var o in new[] { near, far, front, mid }) o.AddComponent<SpriteRenderer>().Sprite = sprite;
        front.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        host.Frame();

        var list = new RenderList();
        list.Build(host.Engine.Scene);
        // Depth adds up the chain: Mid is at 4, Near at 1, Far at 1 (drawn first: earlier in the hierarchy), Front last.
        Assert.Equal(new[] { "Mid", "Near", "Far", "Front" }, list.Commands.Select(c => NameAt(host, c)).ToArray());
        // The sprite's top left corner in its own space, taken through the whole chain of parents:
        // two rotations and an uneven scale.
        var expected = Camera.Main.WorldToDesign(Vector2.Transform(new Vector2(-0.5f, 0.5f), near.WorldMatrix));
        var tl = list.Commands[1].TL;
        // From an origin in the middle with Y up to one at the top left with Y down: add half the
        // width, and take Y from half the height.
        Assert.Equal(expected.X + Screen.DesignWidth / 2f, tl.X, 3);
        Assert.Equal(Screen.DesignHeight / 2f - expected.Y, tl.Y, 3);
    }

    [Fact]
    public void A_moved_picture_marks_its_old_and_new_boxes_and_one_that_comes_or_goes_only_its_own()
    {
        var host = TestScenes.Empty();
        var sprite = new Sprite("dot", 10, 10, new uint[100], 100); // 0.1 world units
        var moving = host.Engine.CreateObject("Moving");
        moving.AddComponent<SpriteRenderer>().Sprite = sprite;
        var still = host.Engine.CreateObject("Still");
        still.LocalPosition = new Vector3(2, 2, 0);
        still.AddComponent<SpriteRenderer>().Sprite = sprite;
        var list = new RenderList();
        host.Frame();
        list.Build(host.Engine.Scene);
        // The box has to be taken now, because the next Build replaces the commands.
        var before = RenderList.BoxOf(list.Commands[0]);

        moving.LocalPosition = new Vector3(0.5f, 0, 0);
        host.Frame();
        Assert.True(list.Build(host.Engine.Scene));
        var after = RenderList.BoxOf(list.Commands[0]);
        var stillBox = RenderList.BoxOf(list.Commands[1]);
        var damage = Assert.IsType<DesignRect>(list.Damage);
        // The move goes right at the same height, so the union takes its left side from the old
        // box and its right side from the new one.
        Assert.Equal((before.MinX, before.MinY, after.MaxX, after.MaxY), (damage.MinX, damage.MinY, damage.MaxX, damage.MaxY));
        // The sprite that didn't move must lie outside the area to redraw, or the damage is wider
        // than needed.
        Assert.True(stillBox.MinX > damage.MaxX || stillBox.MaxY < damage.MinY);

        // A picture that comes or goes between the others: only its box, the others' order kept.
        var added = host.Engine.CreateObject("New");
        added.LocalPosition = new Vector3(-1, -1, 0);
        added.AddComponent<SpriteRenderer>().Sprite = sprite;
        host.Frame();
        Assert.True(list.Build(host.Engine.Scene));
        // The new object comes last in the hierarchy at the same depth, so its command is the
        // third.
        var addedBox = RenderList.BoxOf(list.Commands[2]);
        damage = Assert.IsType<DesignRect>(list.Damage);
        Assert.Equal((addedBox.MinX, addedBox.MinY, addedBox.MaxX, addedBox.MaxY), (damage.MinX, damage.MinY, damage.MaxX, damage.MaxY));

        // With the first command gone, the other two move up a place. They must still be matched
        // with their old selves, or their boxes would join the damage.
        Component.Destroy(moving);
        host.Frame();
        Assert.True(list.Build(host.Engine.Scene));
        damage = Assert.IsType<DesignRect>(list.Damage);
        // A picture that goes marks the box it was last drawn in, here the one after the move.
        Assert.Equal((after.MinX, after.MinY, after.MaxX, after.MaxY), (damage.MinX, damage.MinY, damage.MaxX, damage.MaxY));
    }

    [Fact]
    public void A_world_clip_cuts_everything_under_it_nested_clips_meet_and_a_picture_outside_makes_nothing()
    {
        var host = TestScenes.Empty();
        var sprite = new Sprite("bar", 100, 10, new uint[1000], 10); // 10 x 1 world units
        var outer = host.Engine.CreateObject("Outer");
        outer.AddComponent<WorldClip>().Set(new Vector2(-2, -2), new Vector2(2, 2));
        var beam = outer.CreateChild("Beam");
        beam.AddComponent<SpriteRenderer>().Sprite = sprite;
        var inner = outer.CreateChild("Inner");
        // This clip reaches to x = 5, past the outer one's 2, so for "Cut" the overlap 0 to 2
        // remains.
        inner.AddComponent<WorldClip>().Set(new Vector2(0, -1), new Vector2(5, 1));
        inner.CreateChild("Cut").AddComponent<SpriteRenderer>().Sprite = sprite;
        // At y = 5 the sprite covers 4.5 to 5.5, wholly above the clip's upper edge at 2.
        outer.CreateChild("Away", 0, 5).AddComponent<SpriteRenderer>().Sprite = sprite;
        var free = host.Engine.CreateObject("Free");
        free.AddComponent<SpriteRenderer>().Sprite = sprite;
        host.Frame();

        var list = new RenderList();
        list.Build(host.Engine.Scene);
        Assert.Equal(3, list.Commands.Count); // "Away" lies wholly outside its clip
        // Turns a world rectangle into command coordinates. Y changes direction, so the upper
        // world edge, max, gives the smaller Y of the result.
        DesignRect Box(Vector2 min, Vector2 max)
        {
            var a = Camera.Main.WorldToDesign(min);
            var b = Camera.Main.WorldToDesign(max);
            return new DesignRect(a.X + 240, 400 - b.Y, b.X + 240, 400 - a.Y);
        }
        // The sprite spans -5 to 5 by -0.5 to 0.5. The clip cuts its width to -2 to 2, and its
        // height already fits.
        var world = Box(new Vector2(-2, -0.5f), new Vector2(2, 0.5f));
        Assert.Equal(world, RenderList.BoxOf(list.Commands[0]));
        Assert.Equal(Box(new Vector2(0, -0.5f), new Vector2(2, 0.5f)), RenderList.BoxOf(list.Commands[1]));
        // "Free" has no clip above it in the hierarchy, so its command carries none.
        Assert.False(list.Commands[2].HasClip);

        // Moving the clip changes the picture.
        outer.GetComponent<WorldClip>()!.Set(new Vector2(-1, -2), new Vector2(2, 2));
        // The left edge goes from -2 to -1, which shortens the beam though no sprite has moved.
        Assert.True(list.Build(host.Engine.Scene));
    }

    /// <summary>
    /// Where the window draws a line of text: its width at the widest glyphs a bold font has (0.85 of the size, the
    /// spacing included), placed by the alignment as the window places it.
    /// </summary>
    private static (float MinX, float MaxX) DrawnSpan(TextAlign align, float box, float size, int chars)
    {
        // For "123456" at size 30 this is 0.85 * 30 * 6 = 153.
        var w = 0.85f * size * chars;
        // Offsets are relative to the command's centre. With a box, left and right text starts
        // from the box's edge; without one, from the centre itself. A line isn't cut at its box:
        // 26 characters at size 40 are 884 wide and, right-aligned in a box of 120, span -824 to
        // 60.
        return align switch
        {
            TextAlign.Left when box > 0 => (-box / 2f, -box / 2f + w),
            TextAlign.Right when box > 0 => (box / 2f - w, box / 2f),
            TextAlign.Left => (0, w),
            TextAlign.Right => (-w, 0),
            _ => (-w / 2f, w / 2f),
        };
    }

    [Theory]
    [InlineData(TextAlign.Center, 0f, 30f, "123456")]
    [InlineData(TextAlign.Center, 200f, 24f, "Level 37")]
    [InlineData(TextAlign.Left, 0f, 20f, "WWWW")]
    [InlineData(TextAlign.Left, 300f, 20f, "0/56")]
    [InlineData(TextAlign.Right, 0f, 18f, "999999")]
    [InlineData(TextAlign.Right, 120f, 40f, "a longer line than its box")]
    public void A_text_box_covers_what_its_widest_glyphs_fill_and_little_more(TextAlign align, float box, float size, string text)
    {
        var c = new DrawCommand { Kind = DrawKind.Text, Text = text, FontSize = size, Align = align, BoxWidth = box, Center = new Vector2(240, 100) };
        var b = RenderList.BoxOf(c);
        var (min, max) = DrawnSpan(align, box, size, text.Length);
        // Too small a box would leave remains of the old text on screen after a redraw.
        Assert.True(b.MinX <= 240 + min && b.MaxX >= 240 + max, $"{b.MinX}..{b.MaxX} misses {240 + min}..{240 + max}");
        Assert.True(b.MinY <= 100 - size * 0.55f && b.MaxY >= 100 + size * 0.55f);
        // The change of a number at the top must not spread over the board: at most a size more on either side.
        Assert.True(b.MinX >= 240 + min - size - 4 && b.MaxX <= 240 + max + size + 4, $"{b.MinX}..{b.MaxX} is far wider than {240 + min}..{240 + max}");
        // Together with the check of the height above, this keeps it between 1.1 and 1.8 sizes
        // plus 4: 33 to 58 for size 30.
        Assert.True(b.MaxY - b.MinY <= size * 1.8f + 4);
    }

    [Fact]
    public void A_turned_text_box_holds_the_straight_one_turned_any_way()
    {
        var straight = new DrawCommand { Kind = DrawKind.Text, Text = "Great!", FontSize = 40, Align = TextAlign.Left, Center = new Vector2(240, 400) };
        var turned = straight with { Rotation = 30f };
        var s = RenderList.BoxOf(straight);
        var t = RenderList.BoxOf(turned);
        // Text turns about its anchor, not its middle. Left-aligned without a box it lies mostly
        // on one side, so the farther end counts.
        var far = MathF.Max(MathF.Abs(s.MinX - 240), MathF.Abs(s.MaxX - 240));
        // The distance from the anchor to the farthest corner, by Pythagoras from the longer reach
        // and half the height.
        var radius = MathF.Sqrt(far * far + MathF.Pow((s.MaxY - s.MinY) / 2f, 2));
        // The whole circle of that radius has to fit, so the box holds at any angle and not just
        // at 30 degrees. The 0.01 allows for rounding.
        Assert.True(t.MinX <= 240 - radius + 0.01f && t.MaxX >= 240 + radius - 0.01f);
        Assert.True(t.MinY <= 400 - radius + 0.01f && t.MaxY >= 400 + radius - 0.01f);
    }

    private static string NameAt(HeadlessHost host, DrawCommand c)
    {
        // Each sprite sits at its own object's placement: find the object whose centre the quad surrounds.
        var centre = (c.TL + c.BR) / 2f;
        // The middle between two opposite corners is the quad's centre even when it is rotated.
        // First takes the earliest match, so the objects of a test must not share a centre, and it
        // throws when none fits.
        return host.Engine.Scene.AllObjects().First(o =>
        {
            var d = Camera.Main.WorldToDesign(new Vector2(o.Position.X, o.Position.Y));
            return Vector2.Distance(new Vector2(d.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - d.Y), centre) < 0.01f;
        }).Name;
    }
}
