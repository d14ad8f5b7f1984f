/*
 * Tests the life of scene objects and components: creation, hook order, placement, and the ways
 * they end. Each test builds a host on an empty scene, acts on its engine, and steps frames where
 * the effect depends on them. A destroyed object is still a normal C# reference, so the tests ask
 * IsAlive instead of comparing with null. Single keeps its instance in a static field that
 * outlives a test, so the tests that fill it set it back to null at their end.
 */
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class ObjectTests
{
    [Fact]
    public void A_destroyed_object_reads_as_empty_everywhere()
    {
        var host = TestScenes.Empty();
        var parent = host.Engine.CreateObject("Parent");
        var child = host.Engine.CreateObject("Child", parent);
        var probe = child.AddComponent<Probe>();
        // The array keeps its reference after the destroy; IsAlive has to see the end through it.
        var grid = new[] { child };
        // Without a delay the end is immediate and takes the child along: the next four checks
        // pass before a frame has run.
        Component.Destroy(parent);
        Assert.False(grid[0].IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Null(host.Engine.Find("Child"));
        Assert.Contains("OnDestroy", probe.Calls);
        host.Frame();
        Assert.Empty(host.Engine.Scene.RootObjects);
        // IsAlive can be called on a null reference and answers false, so callers need no null
        // check first.
        Assert.False(((SceneObject?)null).IsAlive());
    }

    [Fact]
    public void Delayed_destroy_follows_game_time()
    {
        var host = TestScenes.Empty();
        var o = host.Engine.CreateObject("Later");
        Component.Destroy(o, 0.25f);
        // 14 frames are 14/60 = 0.233 s, still short of the 0.25 s delay.
        host.RunFrames(14);
        Assert.True(o.IsAlive());
        host.Frame(); // 15 frames = 0.25 s
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void Hooks_run_in_order_and_hidden_objects_get_no_frame_hooks()
    {
        var host = TestScenes.Empty();
        var probe = host.NewProbe();
        host.Frame();
        // Hiding and showing call OnDisable and OnEnable. The frame between them adds no Update,
        // and the frame after adds no second Start.
        probe.Owner.SetActive(false);
        host.Frame();
        probe.Owner.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update" }, probe.Calls);
    }

    [Fact]
    public void Templates_build_whole_objects_before_awake_and_keep_their_placement()
    {
        var host = TestScenes.Empty();
        var seen = new List<bool>();
        var template = new Template("Jewel", o =>
        {
            o.AddComponent(new SiblingReader(seen));
            o.AddComponent<SpriteRenderer>();
            o.CreateChild("Picture");
        }) { LocalPosition = new Vector3(0, 0, -1), LocalScale = new Vector3(2, 2, 1) };
        var parent = host.Engine.CreateObject("Board");
        parent.LocalPosition = new Vector3(10, 20, 0);
        var obj = template.Instantiate(parent);
        // One entry means Awake ran once; true means the renderer and the child, both added after
        // the reader, were already there.
        Assert.Equal(new[] { true }, seen);
        // The template's placement is local to the parent: (0, 0, -1) under (10, 20, 0) gives (10,
        // 20, -1).
        Assert.Equal(new Vector3(10, 20, -1), obj.Position);
        Assert.Equal(new Vector3(2, 2, 1), obj.LocalScale);
        Assert.NotNull(parent.Find("Jewel/Picture"));
    }

    private sealed class SiblingReader(List<bool> seen) : Component
    {
        protected override void Awake() => seen.Add(GetComponent<SpriteRenderer>() != null && Owner.ChildCount == 1);
    }

    [Fact]
    public void World_position_follows_parents_scale_and_rotation()
    {
        var host = TestScenes.Empty();
        var parent = host.Engine.CreateObject("P");
        parent.LocalPosition = new Vector3(1, 1, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 90;
        var child = host.Engine.CreateObject("C", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then the offset: (1, 0) doubles to (2, 0), turns by 90
        // degrees to (0, 2), and lands at (1, 3) after adding (1, 1).
        Assert.Equal(1f, child.Position.X, 4);
        Assert.Equal(3f, child.Position.Y, 4);
        // With keepWorld the local placement has to be worked out anew, so that Y stays 3 without
        // the parent.
        child.SetParent(null, keepWorld: true);
        Assert.Equal(3f, child.Position.Y, 4);
    }

    private sealed class Single : Component
    {
        public static Single? Instance;
        protected override void Awake() => ClaimSingle(ref Instance, persistent: true);
    }

    [Fact]
    public void A_second_single_instance_destroys_its_own_object_and_the_first_survives_scene_changes()
    {
        var host = TestScenes.Empty();
        var first = host.Engine.CreateObject("First").AddComponent<Single>();
        var second = host.Engine.CreateObject("Second").AddComponent<Single>();
        Assert.Same(first, Single.Instance);
        // The loser is dead as soon as AddComponent returns, since the claim is made in Awake.
        Assert.False(second.IsAlive());
        var local = host.Engine.CreateObject("SceneOnly");
        host.Engine.LoadScene("Other");
        host.Frame();
        Assert.Equal("Other", host.Engine.Scene.Name);
        Assert.True(first.IsAlive());
        Assert.False(local.IsAlive());
        Single.Instance = null;
    }

    [Fact]
    public void A_new_engine_ends_everything_the_old_one_left_behind()
    {
        var first = TestScenes.Empty();
        var keeper = first.Engine.CreateObject("Keeper").AddComponent<Single>();
        var probe = first.NewProbe();
        var ended = false;
        // Run goes straight to the first yield, so the try block is entered. An iterator that was
        // never started would not run its finally block when disposed.
        probe.Run(Wait());
        var second = TestScenes.Empty();
        Assert.False(keeper.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.True(ended);
        // The dead keeper must not hold the field: a live one would make this newcomer destroy
        // itself.
        var fresh = second.Engine.CreateObject("Fresh").AddComponent<Single>();
        Assert.Same(fresh, Single.Instance);
        Single.Instance = null;

        System.Collections.IEnumerator Wait()
        {
            // The loop has no end of its own, so the flag can be set only when the sequence is
            // ended from outside.
            try { while (true) yield return null; }
            finally { ended = true; }
        }
    }
}
