/*
 * Tests what static fields that hold components give back once their scene or engine has ended.
 * Two small components claim a static field in Awake, one of them as persistent, and TwoScenes
 * loads a scene A that creates both, next to a scene B that creates nothing. The tests then load
 * B, build a new engine or shut one down, and read the fields again. The fields and the stale-read
 * switch are static and so shared between tests, which is why a changed switch has to be put back.
 */
using Brimble.Game;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Platform;
using Brimble.Tests.Play;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Runtime;

/// <summary>A single instance of its scene.</summary>
internal sealed class SceneSingle : Component
{
    public static SceneSingle instance = null!;
    public int Value = 7;
    protected override void Awake() => ClaimSingle(ref instance!);
}

/// <summary>A single instance kept for the run.</summary>
internal sealed class RunSingle : Component
{
    public static RunSingle Keeper = null!;
    protected override void Awake() => ClaimSingle(ref Keeper!, persistent: true);
}

/// <summary>Every static lives as long as it says: a scene's fields go with the scene, the run's with the engine.</summary>
public sealed class LifetimeTests
{
    private static HeadlessHost TwoScenes(Action<string>? building = null)
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("A", _ =>
        {
            // Called before the scene's own objects are created, so the callback sees what the
            // previous scene left behind.
            building?.Invoke("A");
            host.Engine.CreateObject("Single").AddComponent<SceneSingle>();
            host.Engine.CreateObject("Keeper").AddComponent<RunSingle>();
        });
        host.Engine.RegisterScene("B", _ => building?.Invoke("B"));
        host.Engine.LoadSceneNow("A");
        return host;
    }

    [Fact]
    public void A_field_of_an_ended_scene_fails_loudly_when_used_and_reads_as_gone_to_its_guard()
    {
        var host = TwoScenes();
        Assert.True(SceneSingle.instance.IsAlive());
        Assert.Equal(Lifetime.Scene, Lifetimes.Of("SceneSingle.instance"));
        Assert.Equal(Lifetime.Run, Lifetimes.Of("RunSingle.Keeper"));

        host.Engine.LoadSceneNow("B");
        Assert.False(SceneSingle.instance.IsAlive());
        // The field isn't null here: a null would give a NullReferenceException, while this object
        // throws on use and names its field and scene.
        var stale = Assert.Throws<StaleReadException>(() => SceneSingle.instance.Owner);
        Assert.Equal("SceneSingle.instance", stale.Field);
        Assert.Contains("SceneSingle.instance was read after its scene \"A\" ended", stale.Message);
        Assert.Throws<StaleReadException>(() => SceneSingle.instance.GetComponent<SceneSingle>());
        // The keeper claimed its field as persistent, so the same scene change leaves it alive.
        Assert.True(RunSingle.Keeper.IsAlive());

        // The next scene's copy takes the field again.
        host.Engine.LoadSceneNow("A");
        Assert.True(SceneSingle.instance.IsAlive());
        Assert.Equal("Single", SceneSingle.instance.Owner.Name);
    }

    [Fact]
    public void In_the_players_build_a_field_of_an_ended_scene_is_empty()
    {
        var host = TwoScenes();
        // With the switch off, the field of an ended scene reads as plain null, and IsAlive still
        // answers false on it.
        Lifetimes.FailOnStaleRead = false;
        try
        {
            host.Engine.LoadSceneNow("B");
            Assert.Null(SceneSingle.instance);
            Assert.False(SceneSingle.instance.IsAlive());
        }
        finally
        {
            // The switch is static: left off, it would fail the tests that expect a
            // StaleReadException.
            Lifetimes.FailOnStaleRead = true;
        }
    }

    [Fact]
    public void The_scene_is_cleared_after_its_objects_are_gone_and_before_the_next_is_built_and_the_run_by_a_new_engine()
    {
        var seen = new List<string>();
        var host = TwoScenes(scene => seen.Add($"{scene}: {SceneSingle.instance.IsAlive()}"));
        var counter = 0;
        Lifetimes.Register("test run counter", Lifetime.Run, () => counter = 0);
        counter = 3;
        host.Engine.LoadSceneNow("B");
        // "B: False" shows that A's object is gone before B's builder runs. The counter keeps its
        // 3, because a scene change doesn't run a reset registered for the run.
        Assert.Equal(new[] { "A: False", "B: False" }, seen);
        Assert.Equal(3, counter);

        // Merely building another host runs the run's resets and sets both fields to null, the
        // persistent one included.
        _ = new HeadlessHost();
        Assert.Equal(0, counter);
        Assert.Null(SceneSingle.instance);
        Assert.Null(RunSingle.Keeper);

        counter = 5;
        // Shutting the engine down runs the same reset without a new engine taking over: 5 goes
        // back to 0.
        Engine.Current!.Shutdown();
        Assert.Equal(0, counter);
    }

    [Fact]
    public void Reading_the_play_clock_after_the_play_scene_ended_fails_and_names_the_field()
    {
        var host = PlayHarness.RealLevel(2);
        host.RunSeconds(1.6f);
        Assert.True(GameTimer.timer.IsAlive());

        host.Engine.LoadSceneNow(MapScenes.World1);
        Assert.False(GameTimer.timer.IsAlive());
        // Reading Owner already throws, so SetActive is never reached.
        var stale = Assert.Throws<StaleReadException>(() => GameTimer.timer.Owner.SetActive(false));
        Assert.Equal("Timer.timer", stale.Field);
        Assert.Equal("Timer.timer was read after its scene \"PlayScene\" ended: it holds an object of that scene; guard the read with IsAlive()",
            stale.Message);
    }
}
