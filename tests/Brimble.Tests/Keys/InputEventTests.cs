/*
 * Feeds pointer and key events to the input layer, several within one frame, and checks what each
 * following frame reports. Events that cannot share a frame are spread over the next ones, while
 * those that change nothing are dropped. The order of pushes and frames is therefore the test
 * itself, and an extra Frame call would shift the results.
 */
using System.Numerics;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;
using Brimble.Tests.Runtime;

namespace Brimble.Tests.Keys;

/// <summary>The input layer counts what happened within a frame: quick taps and repeated keys are not lost.</summary>
public sealed class InputEventTests
{
    [Fact]
    public void A_press_and_release_within_one_frame_begin_and_end_a_press_over_two_frames_and_click_a_button()
    {
        var host = TestScenes.Empty();
        var canvas = host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var button = canvas.CreateChild("Button").AddComponent<UiButton>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Frame();

        // The button has no offset, so the zero point lies on it. The first frame shows only the
        // start of the press; the release and the click come with the next.
        host.QuickTapDesign(Vector2.Zero);
        Assert.True(Input.PressBegan);
        Assert.True(Input.PressHeld);
        Assert.Equal(0, clicks);
        host.Frame();
        Assert.True(Input.PressEnded);
        Assert.Equal(1, clicks);
        host.Frame();
        Assert.False(Input.PressBegan || Input.PressHeld || Input.PressEnded);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Presses_of_the_same_state_in_a_row_carry_nothing_new()
    {
        var host = TestScenes.Empty();
        host.Frame();
        Input.PushPointer(PointerEvent.Up); // released already
        Input.PushPointer(PointerEvent.Down);
        Input.PushPointer(PointerEvent.Down);
        // Of the four events only the first Down changes the state, so one press begins and none
        // ends.
        host.PressScreen(Vector2.Zero);
        host.Frame();
        Assert.True(Input.PressBegan);
        host.Frame();
        Assert.False(Input.PressBegan || Input.PressEnded);
        Assert.True(Input.PressHeld);
    }

    [Fact]
    public void A_key_pressed_twice_within_a_frame_counts_in_two_frames()
    {
        var host = TestScenes.Empty();
        host.Key(Key.Right);
        host.Key(Key.Right);
        host.Key(Key.Up);
        // The second Right waits for the next frame, but Up does not queue behind it: the frames
        // report Right and Up, then Right, then neither.
        host.Frame();
        Assert.True(Input.KeyDown(Key.Right) && Input.KeyDown(Key.Up));
        host.Frame();
        Assert.True(Input.KeyDown(Key.Right));
        Assert.False(Input.KeyDown(Key.Up));
        host.Frame();
        Assert.False(Input.KeyDown(Key.Right));
    }

    [Theory]
    [InlineData(Key.Left, true)]
    [InlineData(Key.PadDown, true)]
    [InlineData(Key.Tab, true)]
    [InlineData(Key.PadA, true)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.F5, false)]
    public void Navigation_keys_switch_to_key_play_and_the_mouse_switches_back(Key key, bool keys)
    {
        var host = TestScenes.Empty();
        host.Frame();
        host.Key(key);
        host.Frame();
        Assert.Equal(keys, Input.UsingKeys);
        // A frame without any input must leave the mode as it was; only a mouse move takes it
        // back.
        host.Frame();
        Assert.Equal(keys, Input.UsingKeys);
        host.MoveScreen(new Vector2(30, 40));
        host.Frame();
        Assert.False(Input.UsingKeys);
    }
}
