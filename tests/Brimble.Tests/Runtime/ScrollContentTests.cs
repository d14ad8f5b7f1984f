/*
 * Tests how a scroll view that covers the screen shares the pointer with what lies under or inside
 * it, and which world pictures RenderList leaves out. MapLike sets up a round world button in the
 * middle with a view over it; the tests press, drag or turn the wheel through the host, step
 * frames, and read the view's offset and the probe's calls. The last test uses neither view nor
 * pointer and counts commands as the camera moves.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

/// <summary>World objects under a scroll view (a map's buttons): taps reach them, drags scroll, the wheel scrolls.</summary>
public sealed class ScrollContentTests
{
    private static (HeadlessHost Host, UiScrollView View, Probe Box) MapLike()
    {
        var host = TestScenes.Empty();
        var o = host.Engine.CreateObject("Button");
        o.AddComponent<CircleCollider2D>().Radius = 1f;
        var box = o.AddComponent<Probe>();
        var canvas = host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var view = canvas.CreateChild("Scroll").AddComponent<UiScrollView>();
        // The view covers the whole screen, so a press on the world button has to pass through it.
        view.Size = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        view.ContentHeight = 5000;
        // 2000 of 5000 leaves room both ways, so a scroll up or down isn't stopped at an end.
        view.SetOffset(2000);
        host.Frame();
        return (host, view, box);
    }

    /// <summary>
    /// Goes by way of the screen, because the host's presses are given in design coordinates and
    /// the button stands in the world.
    /// </summary>
    private static Vector2 Design(Vector2 world) => Screen.ScreenToDesign(HeadlessHost.WorldToScreen(world));

    [Theory]
    [InlineData(0f, false)]   // a tap: the content stays put
    [InlineData(10f, false)]  // a wobble inside the slop is still a tap
    [InlineData(60f, true)]   // past the slop the view scrolls, the point pressed staying under the pointer
    public void A_press_through_the_view_reaches_the_world_and_only_a_drag_past_the_slop_scrolls(float travel, bool scrolls)
    {
        var (host, view, box) = MapLike();
        var start = Design(Vector2.Zero);
        host.PressDesign(start);
        host.Frame();
        for (var i = 1; i <= 4; i++)
        {
            // The pointer moves in four equal steps with a frame after each: a travel of 60 goes
            // 15, 30, 45, 60, so the slop is passed in the middle of the drag.
            host.MoveScreen(Screen.DesignToScreen(start + new Vector2(0, travel * i / 4f)));
            host.Frame();
        }
        // The content has moved as far as the pointer: the slop is made up once the drag is one.
        Assert.Equal(scrolls ? 2000f + travel : 2000f, view.Offset, 2);
        host.Release();
        host.Frame();
        // The button hears press and release in all three cases, so these calls alone don't tell a
        // tap from a scroll.
        Assert.Equal(new[] { "PressDown", "PressUp" }, box.Calls.Where(c => c.StartsWith("Press")));
    }

    [Fact]
    public void The_wheel_over_the_view_scrolls_it_up_and_coasts_to_a_rest()
    {
        var (host, view, _) = MapLike();
        host.MoveScreen(Screen.DesignToScreen(Vector2.Zero));
        host.Wheel(1);
        // 300 frames are 5 s, time enough for the coasting to end; the 10 frames after it must
        // then change nothing.
        host.RunFrames(300);
        var after = view.Offset;
        Assert.True(after < 2000f - 200f, $"offset {after}");
        host.RunFrames(10);
        Assert.Equal(after, view.Offset, 1);
    }

    [Fact]
    public void The_wheel_over_a_button_in_the_list_scrolls_the_list_and_presses_nothing()
    {
        var (host, view, _) = MapLike();
        var content = view.Owner.CreateChild("Content");
        view.Content = content;
        var row = content.CreateChild("Row").AddComponent<UiButton>();
        row.Size = new Vector2(Screen.DesignWidth, 3000);
        var clicks = 0;
        row.AddListener(() => clicks++);
        host.Frame();
        host.MoveScreen(Screen.DesignToScreen(Vector2.Zero));
        // Makes sure the button really is under the pointer; otherwise the checks below would pass
        // without testing it.
        Assert.Same(row, Ui.HitTest(Vector2.Zero));
        // The opposite turn to the test above, so here the offset has to grow.
        host.Wheel(-1);
        host.RunFrames(300);
        Assert.True(view.Offset > 2000f + 200f, $"offset {view.Offset}");
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Off_screen_world_pictures_make_no_draw_command_unless_culling_is_off()
    {
        var host = TestScenes.Empty();
        var p = new Painter(16, 16);
        p.Fill(Shape.Circle(8, 8, 7), Painter.Solid(Color.White));
        // 16 pixels at 16 per unit: a dot is about one unit wide and reaches half a unit from its
        // centre. The one at y = 6 thus starts near 5.5, outside the view.
        var dot = p.ToSprite("dot", 16);
        for (var i = 0; i < 20; i++)
        {
            var o = host.Engine.CreateObject("Dot" + i);
            o.LocalPosition = new Vector3(0, i * 2f, 0); // 0 and 2 and 4 in view (half-height 5), the rest above
            o.AddComponent<SpriteRenderer>().Sprite = dot;
        }
        var label = host.Engine.CreateObject("Label");
        label.LocalPosition = new Vector3(0, -30, 0);
        label.AddComponent<TextMesh>().Text = "far below";
        var list = new RenderList();
        list.Build(host.Engine.Scene);
        Assert.Equal(3, list.Commands.Count);
        // 20 dots and the label make 21 pictures: 3 drawn and 18 culled.
        Assert.Equal(18, list.Culled);

        Camera.Main.Position = new Vector3(0, 20, -10); // 16 .. 24 in view
        list.Build(host.Engine.Scene);
        // With a half-height of 5 the view spans 15 to 25; the dots at 14 and 26 end just outside
        // it.
        Assert.Equal(new[] { 16f, 18f, 20f, 22f, 24f }.Length, list.Commands.Count);

        list.Culling = false;
        list.Build(host.Engine.Scene);
        Assert.Equal(21, list.Commands.Count);
        Assert.Equal(0, list.Culled);
    }
}
