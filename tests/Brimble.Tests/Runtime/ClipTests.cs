/*
 * Checks curves on their own, then clips played by an Animation component over frames of 1/60
 * second. Clip tests attach the clip and run one frame before playing it, then count frames to
 * know the exact clip time. They cover values, event times, looping and the effect of game speed.
 */
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class ClipTests
{
    /// <summary>
    /// Smooth at 0.25 gives 3 × 0.0625 - 2 × 0.015625 = 0.15625, times 10 is 1.5625. Constant holds
    /// the first key's value until the next key, and times outside the keys take the nearest end
    /// value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Smooth, 0.25f, 1.5625f)]
    [InlineData(Ease.Constant, 0.75f, 0f)]
    [InlineData(Ease.Linear, 2f, 10f)]
    [InlineData(Ease.Linear, -1f, 0f)]
    public void Curves_interpolate_by_their_ease(Ease ease, float t, float expected)
    {
        var curve = new Curve(new CurveKey(0, 0, ease), new CurveKey(1, 10, ease));
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void A_clip_drives_its_targets_fires_events_once_and_lands_on_its_final_value()
    {
        var host = TestScenes.Empty();
        var obj = host.Engine.CreateObject("Jewel");
        var picture = obj.CreateChild("Picture");
        var fired = new List<int>();
        var clip = new AnimationClip("Enable", 0.5f)
            .Add(AnimProperty.Scale, Curve.Line(0, 0, 0.5f, 1), "Picture")
            .On(0f, _ => fired.Add(Time.FrameCount))
            .On(0.25f, _ => fired.Add(Time.FrameCount));
        var anim = obj.AddComponent<Animation>().AddClip(clip);
        host.Frame();
        anim.Play("Enable");
        // Play applies the value at time zero at once, before any frame runs, so the picture never
        // shows a frame at full scale.
        Assert.Equal(0f, picture.LocalScale.X);
        host.RunFrames(15); // 0.25 s
        Assert.Equal(0.5f, picture.LocalScale.X, 3);
        // Frame 1 ran before Play. The event at 0 fires in the next frame, 2, and the one at 0.25
        // s in the fifteenth played frame, 16.
        Assert.Equal(new[] { 2, 16 }, fired);
        Assert.True(anim.IsPlaying("Enable"));
        // Brings the total to 35 frames, about 0.58 s, past the 0.5 s end. The scale must then be
        // exactly 1, not the value of the last step inside the clip.
        host.RunFrames(20);
        Assert.Equal(1f, picture.LocalScale.X);
        Assert.False(anim.isPlaying);
        Assert.Equal(2, fired.Count);
        Assert.False(anim.Play("missing"));
    }

    [Fact]
    public void A_looping_clip_carries_leftover_time_and_fires_each_cycle()
    {
        var host = TestScenes.Empty();
        var obj = host.Engine.CreateObject("Spinner");
        var count = 0;
        var clip = new AnimationClip("spin", 0.1f, WrapMode.Loop)
            .Add(AnimProperty.Rotation, Curve.Line(0, 0, 0.1f, 360))
            .On(0.05f, _ => count++);
        var anim = obj.AddComponent<Animation>().AddClip(clip);
        host.Frame();
        anim.Play("spin");
        // A cycle takes six frames, with its event three frames in. Time lost at each wrap would
        // leave fewer than ten events.
        host.RunFrames(60); // one second: ten cycles
        Assert.Equal(10, count);
        Assert.InRange(obj.LocalRotation, 0f, 360f);
    }

    [Fact]
    public void Game_speed_zero_holds_a_clip()
    {
        var host = TestScenes.Empty();
        var obj = host.Engine.CreateObject("Bar");
        var anim = obj.AddComponent<Animation>().AddClip(new AnimationClip("fill", 1f).Add(AnimProperty.PositionX, Curve.Line(0, 0, 1, 1)));
        host.Frame();
        anim.Play("fill");
        host.RunFrames(30);
        // About half of the way, so a clip that kept running would move visibly from here.
        var x = obj.LocalPosition.X;
        Time.Speed = 0;
        host.RunFrames(30);
        Assert.Equal(x, obj.LocalPosition.X);
        // The speed is static and would otherwise carry over into later tests.
        Time.Speed = 1;
    }
}
