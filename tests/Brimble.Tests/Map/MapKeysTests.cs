using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The map from the keyboard: the marker walks over open levels, the camera follows, Enter opens the popup.</summary>
public sealed class MapKeysTests
{
    private static void Press(MapFixture map, Key key)
    {
        map.Host.Key(key);
        map.Host.RunFrames(12);
    }

    [Fact]
    public void Arrow_keys_walk_the_marker_over_the_open_levels_and_enter_opens_the_popup()
    {
        var map = new MapFixture(won: 40);
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.Table[4].Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, MapPositions.Table[4].X);
        map.Open();
        Press(map, Key.Right);
        Assert.Equal(MapPositions.Table[5], MapFixture.At(MapFixture.Camera.StarPoint));
        Press(map, Key.Left);
        Press(map, Key.Down);
        Assert.Equal(MapPositions.Table[3], MapFixture.At(MapFixture.Camera.StarPoint));
        Press(map, Key.Enter);
        Assert.True(MapFixture.Camera.isPopup);
        Assert.Equal("04", MapFixture.PopupText(6));
        // With the popup open the keys are the popup's: the marker stays.
        Press(map, Key.Right);
        Assert.Equal(MapPositions.Table[3], MapFixture.At(MapFixture.Camera.StarPoint));
    }

    [Fact]
    public void The_marker_stops_at_the_last_open_level_and_the_camera_follows_it()
    {
        var map = new MapFixture(won: 30).Open();
        for (var i = 0; i < 40; i++) Press(map, Key.Up);
        Assert.Equal(MapPositions.Table[30], MapFixture.At(MapFixture.Camera.StarPoint)); // level 31, the next to play
        Assert.InRange(MapPositions.Table[30].Y - Camera.Main.Position.Y, -2.5f, 2.5f);
    }
}
