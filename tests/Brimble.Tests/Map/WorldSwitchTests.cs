/*
 * Checks the rules for moving between neighbouring worlds, first as plain calls to MapWorlds and
 * then through real buttons on a running map. Unlocked decides from the player's progress whether
 * a button works, and Switch gives the scene, marker row and last level to arrive with. The map
 * tests then confirm that the button's collider, picture and animation agree with that answer, and
 * that a tap has the matching effect.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The world buttons: when they open, where they lead, and that a closed one can never be entered.</summary>
public sealed class WorldSwitchTests
{
    /// <summary>
    /// Level 1 is open whatever is passed. Levels count from 1, so passing 0 opens nothing more.
    /// </summary>
    private static List<Player> Progress(params int[] openFirstLevels) =>
        Enumerable.Range(1, ConfigAdsManager.LEVEL_MAX).Select(n => new Player { Level = n, Locked = n != 1 && !openFirstLevels.Contains(n) }).ToList();

    /// <summary>
    /// Going back is open even with 0, where only level 1 is unlocked. Going on depends on the
    /// first level of the next world, such as 501 for world 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, false)]
    [InlineData(1, 2, 501, true)]
    [InlineData(2, 1, 0, true)]
    [InlineData(2, 3, 0, false)]
    [InlineData(2, 3, 1001, true)]
    [InlineData(3, 2, 0, true)]
    [InlineData(3, 4, 1501, true)]
    [InlineData(4, 3, 0, true)]
    [InlineData(4, 5, 0, false)]
    [InlineData(4, 5, 2001, true)]
    [InlineData(5, 4, 0, true)]
    public void A_world_button_opens_going_back_always_and_going_on_once_the_next_world_is_open(int world, int target, int open, bool opens)
    {
        Assert.Equal(opens, MapWorlds.Unlocked(world, target, Progress(open)));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 6)]
    [InlineData(0, 1)]
    public void Pairs_the_game_does_not_have_neither_open_nor_lead(int world, int target)
    {
        // The answer is null, not false, so a pair that does not exist can be told from a world
        // that is still closed.
        Assert.Null(MapWorlds.Unlocked(world, target, Progress()));
        Assert.Null(MapWorlds.Switch(world, target));
    }

    /// <summary>
    /// The marker is a table row and the last level a level number, so they differ by one. Going on
    /// lands on the next world's first level, row 500 for level 501; going back lands on the
    /// previous world's last, row 499 for level 500.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "MapScene_World2", 500, 501)]
    [InlineData(2, 1, "MapScene", 499, 500)]
    [InlineData(2, 3, "MapScene_World3", 1000, 1001)]
    [InlineData(3, 2, "MapScene_World2", 999, 1000)]
    [InlineData(3, 4, "MapScene_World4", 1500, 1501)]
    [InlineData(4, 3, "MapScene_World3", 1499, 1500)]
    [InlineData(4, 5, "MapScene_World5", 2000, 2001)]
    [InlineData(5, 4, "MapScene_World4", 1999, 2000)]
    public void A_world_button_leads_next_to_itself_in_the_neighbouring_world(int world, int target, string scene, int marker, int lastLevel)
    {
        Assert.Equal((scene, marker, lastLevel), MapWorlds.Switch(world, target));
    }

    [Fact]
    public void A_closed_world_button_is_greyed_with_a_padlock_still_and_deaf_and_never_lets_the_player_in()
    {
        var map = new MapFixture(won: 30);
        // The stored height puts the camera at the top of world 1, next to the onward button, so
        // the later tap fails because the button is shut and not because it is out of view.
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.TopY(1));
        // The scene is loaded without Open, which would run past the first frame that is inspected
        // here.
        map.Host.Engine.LoadSceneNow("MapScene");
        var button = map.Host.Engine.Find("BtnToWorld2")!;
        // Closed from the start, not only once the check has run.
        map.Host.Frame();
        var look = button.GetComponent<SpriteRenderer>()!;
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);
        Assert.Same(MapArt.LockedWorldButton(onward: true), look.Sprite);
        Assert.Equal(Color.White, look.Color); // the padlock shows in its own colours, not as a black disc
        // The state is checked again after three seconds, so that the later check of progress has
        // had its turn and must have left the button shut.
        map.Host.RunSeconds(3f);
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);
        Assert.False(button.GetComponent<Animation>()!.Enabled);
        Assert.False(button.GetComponent<SwitchWorldManager>()!.LooksOpen);
        Assert.Same(MapArt.LockedWorldButton(onward: true), look.Sprite);
        Assert.InRange(button.Position.Y - Camera.Main.Position.Y, -4f, 4f); // in view, so a tap would reach it
        map.Tap(button);
        map.Host.RunFrames(3);
        Assert.Equal("MapScene", map.Host.Engine.Scene.Name);
    }

    [Fact]
    public void Going_back_from_world_two_opens_world_one_with_the_marker_on_level_500()
    {
        var map = new MapFixture(won: 700);
        // Row 500 is level 501, the start of world 2, which brings the camera down to where the
        // way back stands.
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.Table[500].Y);
        map.Open(2);
        map.Host.RunSeconds(1.5f);
        var back = map.Host.Engine.Find("BtnToWorld1")!;
        Assert.True(back.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(Color.White, back.GetComponent<SpriteRenderer>()!.Color);
        Assert.Same(MapArt.WorldButton(1, onward: false), back.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(back.GetComponent<SwitchWorldManager>()!.LooksOpen);
        Assert.True(back.GetComponent<Animation>()!.isPlaying);

        map.Tap(back);
        map.Host.RunFrames(2);
        Assert.Equal("MapScene", map.Host.Engine.Scene.Name);
        // This is the last level that Switch gives for going from 2 to 1; the marker's row is one
        // less, 499.
        Assert.Equal(500, DataLoader.m_iLastLevelOffline);
        map.Host.RunFrames(1);
        var level500 = MapPositions.Table[499];
        Assert.Equal(level500, MapFixture.At(MapFixture.Camera.StarPoint));
        Assert.Equal(level500.Y, Settings.GetFloat(CameraMovement.KEY_LASTPOS, 0f));
        // Level 500 is at 204.6, so the camera must be between 200.6 and 204.6, with the marker at
        // or above the middle of the view.
        Assert.InRange(Camera.Main.Position.Y, level500.Y - 4f, level500.Y);
    }
}
