/*
 * Tests sequences, the iterators a component starts with Run: when each kind of wait resumes, how
 * sequences wait for one another, and how they end. Run executes an iterator at once up to its
 * first yield, and frames stepped by the host carry it on from there. The routines are local
 * functions that write to the test's own variables, so those show how far a routine got.
 */
using System.Collections;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class SequenceTests
{
    [Fact]
    public void Timed_wait_resumes_on_the_first_frame_that_reaches_its_deadline()
    {
        var host = TestScenes.Empty();
        var probe = host.NewProbe();
        // -1 stands for not resumed yet, since the frame count doesn't reach it.
        var resumedAt = -1;
        probe.Run(Wait());
        host.RunFrames(40);
        // 0.5 s at 1/60 s: started before frame 1, so the deadline is reached on frame 30 exactly.
        Assert.Equal(30, resumedAt);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.5f);
            resumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void Game_speed_zero_freezes_timed_waits_but_not_frame_waits()
    {
        var host = TestScenes.Empty();
        var probe = host.NewProbe();
        var timed = false;
        var frames = 0;
        probe.Run(Timed());
        probe.Run(Frames());
        // Set after both sequences have started, so the timed one is already waiting when game
        // time stops.
        Time.Speed = 0f;
        host.RunFrames(120);
        Assert.False(timed);
        // The wait for a frame goes on at speed zero: one resume in each of the 120 frames.
        Assert.Equal(120, frames);
        Time.Speed = 1f;
        // The deadline has not moved during the freeze: 0.1 s is 6 frames, and a seventh leaves
        // room for rounding.
        host.RunFrames(7);
        Assert.True(timed);

        IEnumerator Timed()
        {
            yield return new WaitForSeconds(0.1f);
            timed = true;
        }

        IEnumerator Frames()
        {
            while (true)
            {
                yield return null;
                frames++;
            }
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_and_drawing_in_the_same_frame()
    {
        var host = TestScenes.Empty();
        var order = new List<string>();
        var probe = host.NewProbe();
        // This uses up frame 1, so the log below begins with frame 2.
        host.Frame(); // let Start run
        probe.OnUpdate = () => order.Add($"update{Time.FrameCount}");
        probe.Run(Routine());
        host.RunFrames(2);
        // "started" comes first because Run doesn't wait for a frame. In frame 2 the plain wait
        // resumes after Update, and the end-of-frame wait still falls in that frame, ahead of the
        // next Update.
        Assert.Equal(new[] { "started", "update2", "next-frame2", "end-of-frame2", "update3" }, order);

        IEnumerator Routine()
        {
            order.Add("started");
            yield return null;
            order.Add($"next-frame{Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            order.Add($"end-of-frame{Time.FrameCount}");
        }
    }

    [Fact]
    public void Waiting_on_another_sequence_and_nested_routines()
    {
        var host = TestScenes.Empty();
        var probe = host.NewProbe();
        var log = new List<string>();
        var inner = probe.Run(Inner());
        probe.Run(Outer(inner));
        host.RunSeconds(1f);
        Assert.Equal(new[] { "inner-start", "outer-start", "nested", "inner-done", "outer-done" }, log);

        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return new WaitForSeconds(0.3f);
            log.Add("inner-done");
        }

        IEnumerator Outer(Sequence wait)
        {
            log.Add("outer-start");
            // A yielded iterator runs to its end before Outer goes on, without a Run of its own.
            yield return Nested();
            // Nested is done within a frame or so while Inner still has most of its 0.3 s to go,
            // so this really waits.
            yield return wait;
            log.Add("outer-done");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield return null;
        }
    }

    /// <summary>
    /// One name for each way to end a sequence; the switch in the test has to know each of them, as
    /// an unknown one would end nothing.
    /// </summary>
    public static TheoryData<string> Endings => new() { "destroy", "hide", "scene", "stop", "stopall" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Sequences_end_with_their_owner_and_run_their_finally_blocks(string how)
    {
        var host = TestScenes.Empty();
        var probe = host.NewProbe();
        var ticks = 0;
        var cleaned = false;
        var seq = probe.Run(Forever());
        host.RunFrames(3);
        switch (how)
        {
            case "destroy": Component.Destroy(probe.Owner); break;
            case "hide": probe.Owner.SetActive(false); break;
            case "scene": host.Engine.LoadScene("Other"); break;
            case "stop": seq.Stop(); break;
            case "stopall": probe.StopAllCoroutines(); break;
        }
        // The count is taken after one more frame, so an ending that takes effect during that
        // frame passes as well.
        host.Frame();
        var after = ticks;
        host.RunFrames(5);
        Assert.Equal(after, ticks);
        // The loop never ends by itself, so the finally block shows that the iterator was disposed
        // and not merely left behind.
        Assert.True(cleaned);
        Assert.False(seq.IsRunning);
        seq.Stop(); // stopping a finished sequence does nothing

        IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
            finally
            {
                cleaned = true;
            }
        }
    }

    [Fact]
    public void A_failing_sequence_is_rethrown_headless()
    {
        var host = TestScenes.Empty();
        var probe = host.NewProbe();
        probe.Run(Bad());
        // Run passes the first yield without trouble, so the failure comes out of the frame.
        // Assert.Throws wants the exact type: the FormatException has to arrive as an
        // InvalidOperationException and not as itself.
        Assert.Throws<InvalidOperationException>(() => host.Frame());

        static IEnumerator Bad()
        {
            yield return null;
            throw new FormatException("boom");
        }
    }
}
