/*
 * Drives a headless map through taps, drags and key steps, then reads what the sign did: the
 * button it shook, its line of text and the knock in the mixer's history. Each case stores the
 * last map position before opening the map, so that the wanted buttons are in view, and puts in
 * the silent sound player after opening. The last test calls the wording directly, without a map.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>A press on a locked level or a closed world button: a shake, a soft knock and a line saying what opens it.</summary>
public sealed class LockedSignTests
{
    /// <summary>A sound player whose refusal slot holds a silent clip, so the plays can be read.</summary>
    private static void QuietSound(MapFixture map)
    {
        // Twelve slots are filled so that the last, slot11, exists for the refusal to play. The
        // history is cleared last, leaving only later plays to be counted.
        var sound = map.Host.Engine.CreateObject("Sound").AddComponent<SoundController>();
        sound.SoundClips = Enumerable.Range(0, 12).Select(i => (AudioClip?)new AudioClip("slot" + i, new float[8])).ToArray();
        AudioMixer.ClearHistory();
    }

    private static LockedSign Sign => MapFixture.Camera.GetComponent<LockedSign>()!;

    private static int Refusals() => AudioMixer.History.Count(h => h.Clip == "slot11");

    /// <summary>
    /// Level 0 stands for the world button, and a null line means that the press must pass without
    /// any refusal.
    /// </summary>
    public static TheoryData<string, int, string?> Presses => new()
    {
        { "tap the level after the last won", 31, "Win level 30 first" },
        { "tap a level further on", 35, "Play on from level 30" },
        { "tap a level by the top bar", 38, "Play on from level 30" },
        { "tap the closed world button", 0, "Play on from level 30" },
        { "drag across a locked level", 33, null },
        { "tap a locked level with the popup open", 32, null },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_tap_on_something_shut_shakes_it_knocks_softly_and_says_what_opens_it(string press, int level, string? line)
    {
        var map = new MapFixture(won: 29); // levels 1 to 29 won, 30 open, the rest locked
        // Stored before Open, which starts the view from it. The world button needs the view at
        // the top of the world instead.
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, level > 0 ? MapPositions.Table[30].Y : MapPositions.TopY(1));
        map.Open();
        QuietSound(map);
        map.Host.RunSeconds(2.5f); // the world buttons' check has run
        var button = level > 0 ? map.Button(level) : map.Host.Engine.Find("BtnToWorld2")!;
        var at = MapFixture.At(button);
        // Opens the popup of level 30 first, so the tap that follows meets a map already covered.
        if (press.Contains("popup")) map.Button(30).GetComponent<Game.Progress.Map>()!.Choose();
        if (press.StartsWith("drag", StringComparison.Ordinal))
        {
            // Goes down 0.3 a frame from 0.6 above the button to 0.6 below it, so the pointer
            // crosses the button but neither starts nor ends on its centre.
            map.Host.PressWorld(at + new Vector2(0, 0.6f));
            map.Host.Frame();
            for (var i = 1; i <= 4; i++)
            {
                map.Host.MoveWorld(at + new Vector2(0, 0.6f - 0.3f * i));
                map.Host.Frame();
            }
            map.Host.Release();
            map.Host.Frame();
        }
        else map.Tap(button);
        map.Host.Frame();

        // The drag and the covered tap end here: no line was made and no knock was played.
        if (line == null)
        {
            Assert.Null(Sign.Line);
            Assert.Equal(0, Refusals());
            return;
        }
        Assert.Equal(line, Sign.Line!.Text);
        Assert.Same(button, Sign.Shaken);
        Assert.Equal(1, Refusals());
        Assert.NotEqual(0f, button.LocalRotation);
        // The tap was refused, not followed: no popup opened and the world button did not change
        // the scene.
        Assert.False(MapFixture.Camera.isPopup);
        Assert.Equal("MapScene", map.Host.Engine.Scene.Name);
        // Whole in view, over the button.
        var x = Sign.Line.Owner.Position.X;
        // Estimates the text's width at 0.6 of the line size per character. "Win level 30 first"
        // has 18 characters, so half of it is 5.4 line sizes.
        var half = line.Length * 0.6f * LockedSign.LINE_SIZE / 2f;
        Assert.InRange(x - half, Camera.Main.Position.X - Camera.Main.HalfWidth, x);
        Assert.InRange(x + half, x, Camera.Main.Position.X + Camera.Main.HalfWidth);
        // Near the button and clear of the top bar, even once it has risen.
        map.Host.RunSeconds(0.5f);
        var y = Sign.Line.Owner.Position.Y;
        Assert.InRange(MathF.Abs(y - button.Position.Y), 0.3f, 1.2f);
        Assert.True(y + LockedSign.LINE_SIZE < LockedSign.TopBarBottom, $"line at {y} under the top bar from {LockedSign.TopBarBottom}");

        // It settles: the button stands straight again, the line goes; the map still takes taps.
        map.Host.RunSeconds(LockedSign.LINE_TIME + 0.1f);
        Assert.Equal(0f, button.LocalRotation);
        Assert.False(Sign.Line.IsAlive());
        if (level == 0) return; // nothing open stands beside the world button
        map.Tap(map.Button(30));
        Assert.True(MapFixture.Camera.isPopup);
    }

    [Fact]
    public void With_calmer_effects_a_shut_button_stands_still_and_still_knocks_and_says_what_opens_it()
    {
        var map = new MapFixture(won: 29);
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.Table[30].Y);
        // Set before the map opens, so the calmer setting is in force from its first frame.
        Game.Shell.Comfort.ReduceMotion = true;
        map.Open();
        QuietSound(map);
        map.Host.RunSeconds(2.5f);
        var button = map.Button(31);
        map.Tap(button);
        // Looks at ten frames in a row, since a swinging button could stand at 0 in any single
        // one.
        for (var i = 0; i < 10; i++)
        {
            map.Host.Frame();
            Assert.Equal(0f, button.LocalRotation);
        }
        Assert.Equal("Win level 30 first", Sign.Line!.Text);
        Assert.Equal(1, Refusals());
    }

    [Fact]
    public void A_key_step_onto_a_locked_level_shakes_it_and_leaves_the_marker_where_it_stands()
    {
        // With four levels won, level 5 is open and level 6 locked, so the step to the right is
        // refused and the marker must stay.
        var map = new MapFixture(won: 4);
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, MapPositions.Table[4].Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, MapPositions.Table[4].X);
        map.Open();
        QuietSound(map);
        map.Host.Key(Key.Right);
        map.Host.RunFrames(12);
        Assert.Equal(MapPositions.Table[4], MapFixture.At(MapFixture.Camera.StarPoint));
        Assert.Same(map.Button(6), Sign.Shaken);
        Assert.Equal("Win level 5 first", Sign.Line!.Text);
        Assert.Equal(1, Refusals());
    }

    [Theory]
    [InlineData(5, 4, "Win level 5 first")]
    [InlineData(9, 4, "Play on from level 5")]
    [InlineData(500, 499, "Win level 500 first")]
    [InlineData(3, -1, "Still locked")] // a damaged list with nothing open below
    public void The_line_names_the_level_whose_win_opens_it(int index, int lastOpen, string line)
    {
        // Index and lastOpen count from 0 while Level counts from 1. With lastOpen 4, levels 1 to
        // 5 are open: index 5 is level 6, the very next, while index 9 is level 10, further on,
        // and gets the other wording.
        var data = Enumerable.Range(1, 2500).Select(n => new Player { Level = n, Locked = n - 1 > lastOpen }).ToList();
        Assert.Equal(line, LockedSign.LineFor(index, data));
    }
}
