/*
 * Opens the map on a headless host with made-up progress and checks what the player sees and what
 * a press does. Presses run frame by frame through the host, as the map needs frames between down,
 * move and up to tell a tap from a drag. A tap that counts opens the popup, stores the button's
 * place and moves the marker; the drag tests check that the popup stays shut and that the view
 * follows the pointer.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The level buttons: their looks, taps, locked buttons, drags and presses that slide off.</summary>
public sealed class MapButtonTests
{
    [Fact]
    public void A_fresh_install_opens_world_one_at_its_first_level_with_the_marker_on_it()
    {
        var map = new MapFixture().Open();
        var sprites = MapFixture.Loader.MapSprite;
        Assert.Equal(1, Settings.GetInt(DataLoader.KEY_FRISTTIME, 0));
        Assert.Equal("MapScene", Settings.GetString(ButtonActionController.KEY_CUR_MAP_SCENE, ""));
        Assert.Same(sprites[(int)ButtonLook.Open], map.Body(1).Sprite);
        Assert.All(map.Stars(1), s => Assert.Same(sprites[(int)ButtonLook.EmptyStar], s));
        // The other 499 levels of the world are locked: no star sprites, and a collider switched
        // off, though the number still shows.
        for (var level = 2; level <= 500; level++)
        {
            Assert.Same(sprites[(int)ButtonLook.Locked], map.Body(level).Sprite);
            Assert.All(map.Stars(level), Assert.Null);
            Assert.False(map.Button(level).GetComponent<Collider2D>()!.Enabled);
            Assert.Equal(level.ToString(), map.Button(level).GetChild(1).GetComponent<TextMesh>()!.Text);
        }
        Assert.Equal(500, map.Host.Engine.Find("Levels")!.ChildCount);
        Assert.Equal(0f, Camera.Main.Position.Y);
        Assert.Equal(new Vector2(0.72f, -3.21f), MapFixture.At(MapFixture.Camera.StarPoint));
        Assert.False(MapFixture.Camera.fade.RaycastTarget);
        Assert.True(MapFixture.Camera.StarPoint.GetChild(0).GetComponent<Animation>()!.IsPlaying(DataLoader.STAR_POINT_CLIP));
    }

    [Fact]
    public void A_won_level_shows_its_stars_and_a_tap_opens_its_popup()
    {
        // The callback writes one record per level, with i counting from 0: locked or not, then
        // stars, then score. Level 1 is won with 2 stars and 61234 points, level 2 is open and the
        // rest are locked.
        var map = new MapFixture(record: (t, i) => t.Append(i == 0 ? "False,2,61234,0," : i == 1 ? "False,0,0,0," : "True,0,0,0,")).Open();
        var sprites = MapFixture.Loader.MapSprite;
        Assert.Same(sprites[(int)ButtonLook.Won], map.Body(1).Sprite);
        // Two stars won out of three: two lit sprites, then one unlit. The popup repeats the
        // pattern with its own pair of sprites.
        Assert.Equal(new[] { sprites[3], sprites[3], sprites[4] }, map.Stars(1));

        map.Tap(map.Button(1));
        var camera = MapFixture.Camera;
        Assert.True(camera.isPopup);
        Assert.True(camera.PopUp.ActiveSelf);
        Assert.False(DataLoader.enableclick);
        Assert.Equal("01", MapFixture.PopupText(6));
        Assert.Equal("61234", MapFixture.PopupText(4));
        var stars = Enumerable.Range(1, 3).Select(i => camera.PopUp.GetChild(i).GetComponent<UiImage>()!.Sprite).ToArray();
        Assert.Equal(new[] { camera.star[0], camera.star[0], camera.star[1] }, stars);
        // The tap also stores the button's place, the same keys that other tests set to choose
        // where the map opens.
        var pos = MapFixture.At(map.Button(1));
        Assert.Equal(pos.Y, Settings.GetFloat(CameraMovement.KEY_LASTPOS, 0f));
        Assert.Equal(pos.X, Settings.GetFloat(CameraMovement.KEY_LASTPOSX, 0f));
        Assert.Equal(pos, MapFixture.At(camera.StarPoint));

        camera.ArcadeScene();
        // The scene does not change at once, so frames are run until it does, within a limit.
        map.Host.RunUntil(() => map.Host.Engine.Scene.Name == "PlayScene", 10);
        Assert.Equal("PlayScene", map.Host.Engine.Scene.Name);
        // The list counts from 0, so entry 0 is the level 1 that was tapped.
        Assert.Same(DataLoader.MyData[0], PLayerInfo.MapPlayer);
        Assert.Equal(1, PLayerInfo.MODE);
    }

    [Fact]
    public void The_top_bar_counts_the_stars_won_in_the_open_world_only()
    {
        // World 1 all won with 2 stars, world 2's first 10 with 3.
        var map = new MapFixture(record: (t, i) => t.Append(i < 500 ? "False,2,70000,0," : i < 510 ? "False,3,90000,0," : i == 510 ? "False,0,0,0," : "True,0,0,0,")).Open(2);
        map.Host.Frame();
        // Ten levels with 3 stars make 30, out of 500 levels × 3 = 1500. The 1000 stars won in
        // world 1 must not show up here.
        Assert.Equal("30 / 1500", map.Host.Engine.Find("Count")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Locked_buttons_ignore_presses()
    {
        var map = new MapFixture(won: 3).Open();
        map.Tap(map.Button(5));
        Assert.False(MapFixture.Camera.isPopup);
        // The place is stored when a level is chosen, so a missing key shows that the press did
        // not get that far.
        Assert.False(Settings.HasKey(CameraMovement.KEY_LASTPOS));
    }

    public static TheoryData<string> PressesThatOpenNothing => new() { "drag", "slide to another button", "slide off" };

    [Theory]
    [MemberData(nameof(PressesThatOpenNothing))]
    public void A_press_that_drags_the_map_or_ends_off_its_button_opens_no_popup(string press)
    {
        // Levels 1 to 21 are open, so the pressed buttons would open a popup on a plain tap; only
        // the movement can prevent it.
        var map = new MapFixture(won: 20).Open();
        var pressed = press == "drag" ? 5 : 1;
        var start = MapFixture.At(map.Button(pressed));
        var cameraBefore = Camera.Main.Position.Y;
        var end = press switch
        {
            "drag" => MapFixture.At(map.Button(1)),                     // down onto level 1: the map scrolls up
            "slide to another button" => new Vector2(-0.23f, start.Y),   // sideways onto level 2: no scroll
            _ => new Vector2(start.X + 0.8f, start.Y),                   // sideways onto bare ground
        };
        // Dragged in screen points fixed at the start, as a finger moves over the glass.
        var (from, to) = (HeadlessHost.WorldToScreen(start), HeadlessHost.WorldToScreen(end));
        // Both points were turned into screen points before the press. Worked out during the drag,
        // they would shift with the scrolling camera.
        map.Host.PressScreen(from);
        map.Host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            map.Host.MoveScreen(Vector2.Lerp(from, to, i / 6f));
            map.Host.Frame();
        }
        map.Host.Release();
        map.Host.Frame();
        Assert.False(MapFixture.Camera.isPopup);
        Assert.True(DataLoader.enableclick);
        // The pressed button's body must be back at its resting scale, even though the release
        // came elsewhere.
        Assert.Equal(Brimble.Game.Progress.Map.BodyScale, map.Button(pressed).GetChild(0).LocalScale);
        if (press == "drag") Assert.NotEqual(cameraBefore, Camera.Main.Position.Y);
        else Assert.Equal(cameraBefore, Camera.Main.Position.Y);
        // The next plain tap, on the open level nearest the middle of the view, still works.
        map.Host.RunFrames(240);
        // The drag has moved the view, so a fixed level might be out of sight; the open one
        // nearest the middle can be tapped in every case.
        var next = Enumerable.Range(1, 20).MinBy(l => MathF.Abs(map.Button(l).Position.Y - Camera.Main.Position.Y));
        map.Tap(map.Button(next));
        Assert.True(MapFixture.Camera.isPopup);
        Assert.Equal(next.ToString("00"), MapFixture.PopupText(6));
    }

    [Theory]
    [InlineData(1, -180f)]
    [InlineData(2, -180f)]
    [InlineData(3, -60f)]
    [InlineData(5, -300f)]
    public void A_drag_moves_the_map_as_far_as_the_pointer(int world, float travel)
    {
        // 2400 wins open levels up to 2401, which takes in the third level of world 5, level 2003.
        var map = new MapFixture(won: 2400).Open(world);
        var level = (world - 1) * MapWorlds.LEVELS + 3;
        // Measured in design units, the same as the pointer's travel, so the two can be compared
        // directly.
        var before = Camera.Main.WorldToDesign(MapFixture.At(map.Button(level)));
        var start = new Vector2(0, 100);
        map.Host.PressDesign(start);
        map.Host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            // Six equal steps: with a travel of -180 the pointer goes down 30 a frame, from 100 to
            // -80.
            map.Host.MoveScreen(Screen.DesignToScreen(start + new Vector2(0, travel * i / 6f)));
            map.Host.Frame();
        }
        // Held still: the button has moved with the pointer, no less and no more.
        var after = Camera.Main.WorldToDesign(MapFixture.At(map.Button(level)));
        // Half a design unit is allowed for rounding. The pointer is still down here, so no glide
        // after release can add to the distance.
        Assert.Equal(before.Y + travel, after.Y, 0.5f);
        map.Host.Release();
        map.Host.Frame();
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_map_and_the_camera_follows_the_content()
    {
        var map = new MapFixture(won: 20).Open();
        // Puts the pointer over the middle of the map before the wheel turns.
        map.Host.MoveScreen(Screen.DesignToScreen(Vector2.Zero));
        map.Host.Wheel(3);
        // The scroll is given thirty frames to take effect before the camera is read.
        map.Host.RunFrames(30);
        var camera = MapFixture.Camera;
        Assert.True(Camera.Main.Position.Y > 1f);
        // The camera moves against the content: a ContentY below zero puts the camera above zero,
        // scaled by distance.
        Assert.Equal(-camera.ContentY * camera.distance, Camera.Main.Position.Y, 3);
    }
}
