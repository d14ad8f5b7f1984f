/*
 * Feeds presses, moves and keys into a headless host and checks where they arrive: at a collider,
 * at an interface button or in the Input state. Input is queued by the host and processed by a
 * frame, so tests call Frame between a press and its check. Probe components record the calls
 * their object gets. The last test covers the screen conversions that pointer positions depend on.
 */
using System.Numerics;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class InputTests
{
    /// <summary>
    /// Makes an object at the origin that can be hit and records its calls. A smaller z lies nearer
    /// the camera, so -1 is in front of 1.
    /// </summary>
    private static Probe Box(HeadlessHost host, string name, float z)
    {
        var o = host.Engine.CreateObject(name);
        o.LocalPosition = new Vector3(0, 0, z);
        o.AddComponent<BoxCollider2D>();
        return o.AddComponent<Probe>();
    }

    [Fact]
    public void The_point_hit_test_returns_the_front_most_enabled_collider()
    {
        var host = TestScenes.Empty();
        var back = Box(host, "Back", 1);
        var front = Box(host, "Front", -1);
        Assert.Same(front.Owner, Physics2D.OverlapPoint(Vector2.Zero)!.Owner);
        // Disabling just the collider leaves the object active, yet the hit must now fall through
        // to the box behind.
        front.Owner.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Same(back.Owner, Physics2D.OverlapPoint(Vector2.Zero)!.Owner);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
    }

    [Fact]
    public void Presses_reach_the_hit_object_and_the_release_goes_to_the_same_object()
    {
        var host = TestScenes.Empty();
        var box = Box(host, "Box", 0);
        host.Frame();
        host.PressWorld(Vector2.Zero);
        host.Frame();
        Assert.True(Input.PressBegan);
        // The pointer is far outside the box at release. Without the release going to the pressed
        // object, the box would stay held down.
        host.MoveWorld(new Vector2(4, 4)); // released away from it: it still hears the release
        host.Release();
        host.Frame();
        Assert.True(Input.PressEnded);
        // Only calls starting with Press are compared, so other recorded hooks do not matter;
        // order and number do.
        Assert.Equal(new[] { "PressDown", "PressUp" }, box.Calls.Where(c => c.StartsWith("Press")));
    }

    [Fact]
    public void The_interface_takes_a_press_before_the_world()
    {
        var host = TestScenes.Empty();
        var box = Box(host, "Box", 0);
        var canvas = host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var button = canvas.CreateChild("Button").AddComponent<UiButton>();
        // Centred on the design's origin, the button reaches 100 units each way. It covers the box
        // at the same spot, and 220 lies clearly outside it.
        button.Size = new Vector2(200, 200);
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Frame();

        // A tap is a whole press and release, so the click has been counted when the call returns.
        host.TapDesign(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("PressDown", box.Calls);

        // A press that leaves the button before its release is no click.
        host.PressDesign(Vector2.Zero);
        host.Frame();
        // The press belongs to the interface from its start, and moving off the button afterwards
        // must cancel the click.
        Assert.True(Input.PressOnUi);
        host.MoveScreen(Screen.DesignToScreen(new Vector2(220, 0)));
        host.Frame();
        host.Release();
        host.Frame();
        Assert.Equal(1, clicks);

        // With the button hidden the same tap finds no interface element and must reach the box.
        button.Owner.SetActive(false);
        host.TapDesign(Vector2.Zero);
        Assert.Contains("PressDown", box.Calls);
    }

    [Fact]
    public void The_back_key_is_seen_for_one_frame()
    {
        var host = TestScenes.Empty();
        host.Key(Key.Escape);
        host.Frame();
        Assert.True(Input.BackPressed);
        // No key is sent before this second frame, so the flag has to clear by itself; otherwise
        // one press would close several panels.
        host.Frame();
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void Screen_and_world_convert_both_ways_through_the_letterbox()
    {
        var host = TestScenes.Empty();
        Screen.SetSize(1000, 800); // wide window: the design is pillar-boxed
        Camera.Main.OrthographicSize = 7;
        // The camera is off the origin so that a conversion ignoring its position fails. Its
        // centre must still land on pixel 500, half of the 1000 wide window.
        Camera.Main.Position = new Vector3(1, 2, -10);
        var world = new Vector3(2.5f, -1.25f, 0);
        var back = Camera.Main.ScreenToWorld(Camera.Main.WorldToScreen(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(500f, Camera.Main.WorldToScreen(new Vector3(1, 2, 0)).X, 3);
        // The screen size is static, so it is put back for the tests that follow.
        Screen.SetSize(480, 800);
    }
}
