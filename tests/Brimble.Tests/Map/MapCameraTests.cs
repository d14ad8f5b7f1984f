/*
 * Drives whole maps on a headless host and checks where the marker, the camera, the popup and the
 * rating prompt end up. A test first puts its starting state into Settings and static fields, then
 * opens the map, which picks that state up, and then advances the host's time and inspects the
 * scene. Rows of MapPositions.Table count from 0 while levels count from 1, so row 36 is level 37.
 * The second class checks the ground tiles and motes against the range the camera can reach.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The marker's travel after a win, the camera's start position, the back key and the rating prompt.</summary>
public sealed class MapCameraTests
{
    [Fact]
    public void After_winning_level_37_the_marker_travels_to_level_38_and_its_popup_opens()
    {
        // Levels 1 to 37 are won and level 38 is open but unplayed, so the marker has an open
        // level to go to.
        var map = new MapFixture(won: 37);
        var from = MapPositions.Table[36];
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, from.Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, from.X);
        // The index is the row of the destination: 37 is level 38, which is also the number of the
        // level just won.
        CameraMovement.StarPointMoveIndex = 37;
        map.Open();
        var camera = MapFixture.Camera;
        var target = MapFixture.At(map.Button(38));
        Assert.False(DataLoader.enableclick); // frozen during the travel

        map.Host.RunSeconds(0.75f);
        var halfway = MapFixture.At(camera.StarPoint);
        // The travel is steady and takes about 1.5 seconds, so 0.75 seconds in the marker is near
        // the midpoint. The 0.1 leaves room for the frames that pass around the opening.
        Assert.InRange(Vector2.Distance(halfway, Vector2.Lerp(from, target, 0.5f)), 0f, 0.1f);
        Assert.False(camera.isPopup);

        map.Host.RunSeconds(0.8f);
        Assert.True(camera.isPopup);
        Assert.Equal(38, camera.map!.Level);
        Assert.Equal("38", MapFixture.PopupText(6));
        Assert.Equal(target, MapFixture.At(camera.StarPoint));
        // Arrival overwrites the stored place with the destination, so the next opening starts
        // from level 38 and not from level 37.
        Assert.Equal(target.Y, Settings.GetFloat(CameraMovement.KEY_LASTPOS, 0f));
        Assert.Equal(target.X, Settings.GetFloat(CameraMovement.KEY_LASTPOSX, 0f));
        Assert.True(camera.fade.RaycastTarget);
        Assert.True(Log.Contains("Go here================122"));
    }

    [Fact]
    public void A_trip_to_another_world_and_back_does_not_walk_the_marker_again()
    {
        // Winning 600 levels opens level 501, without which the button to world 2 would stay shut.
        var map = new MapFixture(won: 600);
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.Table[36].Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, MapPositions.Table[36].X);
        CameraMovement.StarPointMoveIndex = 37; // next level after winning level 37
        map.Open();
        map.Host.RunSeconds(2f);
        Assert.Equal(38, MapFixture.Camera.map!.Level);
        MapFixture.Camera.UnfreezeMap();

        foreach (var (button, world) in new[] { ("BtnToWorld2", 2), ("BtnToWorld1", 1) })
        {
            // SwitchWorld is called directly, so the button need not be in the camera's view as it
            // would for a tap.
            map.Host.Engine.Find(button)!.GetComponent<SwitchWorldManager>()!.SwitchWorld();
            map.Host.Frame();
            // The world is compared first because the map being left also has a filled listmap.
            // Without that check the wait could end before the new scene is in.
            Assert.True(map.Host.RunUntil(() => MapWorlds.WorldOf(map.Host.Engine.Scene.Name) == world && MapFixture.Loader.listmap.Length > 0
                && !MapFixture.Loader.processbar.Owner.ActiveInHierarchy, 400));
        }
        map.Host.RunSeconds(2f);
        var camera = MapFixture.Camera;
        Assert.False(camera.isPopup);
        // Coming back from world 2 puts the marker on row 499, level 500. An index of 37 still in
        // force would have walked it to level 38 and opened the popup again.
        Assert.Equal(MapPositions.Table[499], MapFixture.At(camera.StarPoint));
        Assert.InRange(camera.StarPoint.Position.Y - Camera.Main.Position.Y, -Camera.Main.OrthographicSize, Camera.Main.OrthographicSize);
        // The log holds the line once for the whole trip, from the first arrival; a second walk
        // would add another.
        Assert.Equal(1, Log.Lines.Count(l => l == "Go here================122"));
    }

    [Fact]
    public void The_camera_keeps_the_travelling_marker_in_view_from_wherever_it_sets_off()
    {
        var map = new MapFixture(won: 37);
        // Row 4 is level 5, so the marker has 33 levels to climb to row 37 and leaves the first
        // view on the way.
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.Table[4].Y); // the marker left far below
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, MapPositions.Table[4].X);
        CameraMovement.StarPointMoveIndex = 37;
        map.Open();
        var camera = MapFixture.Camera;
        var half = Camera.Main.OrthographicSize;
        // The check runs after each single frame, so a camera that lags and catches up later still
        // fails. The limit of 100 frames ends the loop if the marker never arrives, and the popup
        // assertion below then fails.
        for (var frame = 0; frame < 100 && !camera.isPopup; frame++)
        {
            map.Host.Frame();
            // The marker must stay within the middle 80 percent of the view's height, not merely
            // on the screen.
            Assert.InRange(camera.StarPoint.Position.Y - Camera.Main.Position.Y, -half * 0.8f, half * 0.8f);
        }
        Assert.True(camera.isPopup);
        Assert.Equal(MapFixture.At(map.Button(38)), MapFixture.At(camera.StarPoint));
    }

    [Theory]
    [InlineData(500, 1)]  // level 500 won: the next level is in world 2, so no travel
    [InlineData(-1, 1)]   // home from play: nothing to show
    [InlineData(37, 2)]   // an index from world 1 carried into world 2: no button there, no travel
    [InlineData(1200, 2)] // an index from world 3 carried into world 2
    public void With_nothing_to_travel_to_the_marker_rests_and_the_map_is_free(int index, int world)
    {
        // With 1300 levels won, the levels these indices point at are all open, so a lock cannot
        // be what stops the travel. Index 500, for example, is level 501, which belongs to world 2
        // and has no button on world 1's map.
        var map = new MapFixture(won: 1300);
        CameraMovement.StarPointMoveIndex = index;
        map.Open(world);
        map.Host.RunSeconds(2f);
        var camera = MapFixture.Camera;
        Assert.False(camera.isPopup);
        Assert.True(DataLoader.enableclick);
        Assert.False(camera.fade.RaycastTarget);
        Assert.True(camera.StarPoint.GetChild(0).GetComponent<Animation>()!.IsPlaying(DataLoader.STAR_POINT_CLIP));
        Assert.False(Log.Contains("Go here================122"));
    }

    /// <summary>
    /// A height of 300 is clamped to the top, 204.85, but 1e9 is not treated as merely too high: it
    /// gives 0, like a missing value.
    /// </summary>
    public static TheoryData<string, float, float> StoredPositions => new()
    {
        // key value → camera height on world 1 (absent → 0; level 2's button is below 0 → 0; above the top → the top)
        { "absent", 0f, 0f },
        { "level 2", -3.02f, 0f },
        { "level 300", 123.4f, 123.4f },
        { "above the limit", 300f, 204.85f },
        { "not a number", float.NaN, 0f },
        { "out of every world", 1e9f, 0f },
    };

    [Theory]
    [MemberData(nameof(StoredPositions))]
    public void The_camera_starts_at_the_stored_marker_height_clamped_to_the_world(string _, float lastPos, float cameraY)
    {
        var map = new MapFixture(won: 400);
        // The case name doubles as a switch: for "absent" the height is left unwritten, so the
        // default applies.
        if (_ != "absent") Settings.SetFloat(CameraMovement.KEY_LASTPOS, lastPos);
        // The NaN row also gets an infinite X, so both halves of the stored place are unusable.
        // The 1e9 row is finite and keeps 0.5.
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, float.IsFinite(lastPos) ? 0.5f : float.PositiveInfinity);
        map.Open();
        Assert.Equal(cameraY, Camera.Main.Position.Y, 1);
        var marker = MapFixture.At(MapFixture.Camera.StarPoint);
        Assert.True(float.IsFinite(marker.X) && float.IsFinite(marker.Y));
        // Only the NaN row reaches this check. The marker then falls back to level 1's button, row
        // 0 of the table.
        if (!float.IsFinite(lastPos)) Assert.Equal(new Vector2(0.72f, -3.21f), marker);
    }

    /// <summary>
    /// A cameraY of -1 is a marker for "take the height from the table". For frontier 300 the
    /// expected height is that of row 300, which is level 301, the one after the frontier.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0f)]          // low in world 1: the bottom
    [InlineData(1, 483, 204.85f)]    // near its top: the top
    [InlineData(1, 300, -1f)]        // between: around the frontier level's next button
    [InlineData(3, 1012, 0f)]
    [InlineData(3, 1200, -1f)]
    public void The_camera_can_be_placed_around_the_frontier_level(int world, int frontier, float cameraY)
    {
        var map = new MapFixture(won: 1400).Open(world);
        // The frontier is set after the map has opened, so the call with -1 works from this value
        // and not from the fixture's progress.
        DataLoader.m_iLastLevelOffline = frontier;
        MapFixture.Camera.SetCurCamera(-1);
        var expected = cameraY >= 0 ? cameraY : MapPositions.Table[frontier].Y;
        Assert.Equal(expected, Camera.Main.Position.Y, 1);
        MapFixture.Camera.SetCurCamera(300); // a test placement: world 1's numbers, level 301's button
        // ContentY is in canvas units and runs against the camera: the factor turns it into world
        // units and the minus sign flips it. A height of 123.4 corresponds to a ContentY of about
        // -13815.
        Assert.Equal(MapPositions.Table[300].Y, -MapFixture.Camera.ContentY * 0.008932333f, 1);
    }

    [Fact]
    public void The_back_key_closes_the_popup_first_and_then_goes_home()
    {
        var map = new MapFixture(won: 5).Open();
        map.Tap(map.Button(3));
        Assert.True(MapFixture.Camera.isPopup);
        map.Host.Key(Key.Escape);
        map.Host.Frame();
        Assert.False(MapFixture.Camera.isPopup);
        Assert.False(MapFixture.Camera.PopUp.ActiveSelf);
        Assert.True(DataLoader.enableclick);
        Assert.Equal("MapScene", map.Host.Engine.Scene.Name);
        // The same key now finds no popup to close, so it leaves the map. The scene change is
        // given three frames to happen.
        map.Host.Key(Key.Escape);
        map.Host.RunFrames(3);
        Assert.Equal("HomeScene", map.Host.Engine.Scene.Name);
    }

    /// <summary>
    /// The prompt needs a level above 15 and a win count that is a multiple of ten other than 0.
    /// Either stored key set to 1 blocks it even when both numbers fit.
    /// </summary>
    public static TheoryData<int, int, string?, bool> RatingCases => new()
    {
        { 15, 10, null, false },          // level must be above 15
        { 16, 10, null, true },
        { 16, 9, null, false },           // every tenth win only
        { 16, 0, null, false },
        { 16, 10, "SetNerverRate", false }, // the player said never
        { 16, 10, "Rated", false },       // the player rated
    };

    [Theory]
    [MemberData(nameof(RatingCases))]
    public void The_rating_prompt_opens_three_seconds_in_on_every_tenth_win_unless_rated_or_refused(int level, int wins, string? key, bool opens)
    {
        var map = new MapFixture(won: 20);
        if (key != null) Settings.SetInt(key, 1);
        PLayerInfo.MapPlayer = new Player { Level = level };
        PLayerInfo.m_iWinCount = wins;
        map.Open();
        var rate = MapFixture.Camera.Rate!;
        map.Host.RunSeconds(0.5f); // about 2.5 s after the map opened
        Assert.False(rate.ActiveSelf);
        map.Host.RunSeconds(1f);
        // By now about 3.5 seconds have passed, half a second beyond the opening time. The check
        // half a second before that time rules out a prompt that opens early.
        Assert.Equal(opens, rate.ActiveSelf);
    }

    [Fact]
    public void The_rating_prompt_asks_only_once_for_a_win_count()
    {
        var map = new MapFixture(won: 20);
        PLayerInfo.MapPlayer = new Player { Level = 16 };
        PLayerInfo.m_iWinCount = 10;
        map.Open();
        map.Host.RunSeconds(2f);
        Assert.True(MapFixture.Camera.Rate!.ActiveSelf);
        // Level and win count are unchanged, so only the memory of having asked at 10 can keep the
        // prompt shut. Raising the count to 20 makes it due again.
        map.Open();
        map.Host.RunSeconds(2f);
        Assert.False(MapFixture.Camera.Rate!.ActiveSelf);
        PLayerInfo.m_iWinCount = 20;
        map.Open();
        map.Host.RunSeconds(2f);
        Assert.True(MapFixture.Camera.Rate!.ActiveSelf);
    }

    [Fact]
    public void Parallax_refuses_a_smoothing_of_zero()
    {
        var map = new MapFixture().Open();
        var host = map.Host;
        var layer = host.Engine.CreateObject("Layer");
        var parallax = host.Engine.CreateObject("Parallax").AddComponent<CameraParallaxing>();
        parallax.backgrounds = new[] { layer };
        parallax.smoothing = 0f;
        // This frame replaces the zero smoothing and runs before the camera moves, so the shift
        // measured later comes from the 10-unit step alone.
        host.Frame();
        Assert.Equal(CameraParallaxing.DEFAULT_SMOOTHING, parallax.smoothing);
        Camera.Main.Position += new Vector3(0, 10, 0);
        host.Frame();
        // The layer moves against the camera by the camera's step divided by the smoothing, which
        // is why a smoothing of zero cannot be used.
        Assert.Equal(-10f / CameraParallaxing.DEFAULT_SMOOTHING, layer.LocalPosition.Y, 3);
    }
}

public sealed class MapGroundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_ground_covers_everything_the_camera_can_show_and_the_motes_stay_near_it(int world)
    {
        var map = new MapFixture().Open(world);
        var tiles = map.Host.Engine.Find("Ground")!.Children;
        var half = MapTerrain.TILE_HEIGHT / 2f;
        var (camera, canvas) = MapWorlds.Limits[world - 1];
        // The canvas height less one view is how far the map can scroll; camera / canvas converts
        // that to world units, giving the camera's highest position.
        var cameraTop = (canvas - CameraMovement.VIEW_HEIGHT) * camera / canvas;
        var view = Camera.Main.OrthographicSize;
        // At its lowest the camera stands at 0 and sees down to -view, so the lowest tile's bottom
        // edge must reach that far. The next line does the same at the top.
        Assert.True(tiles.Min(t => t.Position.Y) - half <= -view, "the bottom of the map is bare");
        Assert.True(tiles.Max(t => t.Position.Y) + half >= cameraTop + view, "the top of the map is bare");
        var ys = tiles.Select(t => t.Position.Y).OrderBy(y => y).ToArray();
        // Sorted centres no more than one tile height apart leave no bare strip; the 1e-3 absorbs
        // rounding.
        Assert.All(ys.Zip(ys.Skip(1)), p => Assert.True(p.Second - p.First <= MapTerrain.TILE_HEIGHT + 1e-3f, "a gap between tiles"));

        // The motes are checked at the far end of the climb, where any that had stayed at the
        // bottom would be well outside the 7 units.
        MapFixture.Camera.SetTopCamera();
        map.Host.RunFrames(2);
        foreach (var layer in new[] { "Motes0", "Motes1" })
            Assert.All(map.Host.Engine.Find(layer)!.Children, m => Assert.InRange(m.Position.Y - Camera.Main.Position.Y, -7f, 7f));
    }
}
