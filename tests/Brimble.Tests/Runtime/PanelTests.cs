/*
 * Tests which panel gets the back key and the presses while panels are open. MakePanel builds a
 * hidden panel with a button; SetActive(true) opens it and puts it on top of the static Panels
 * stack, SetActive(false) takes it off. Actions write to the heard list, so its content and order
 * show who was reached. The order of opening decides, not the sort order of the canvases.
 */
using System.Numerics;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

/// <summary>The open-panel stack: who gets the back key and the presses while panels are open.</summary>
public sealed class PanelTests
{
    private readonly HeadlessHost host = TestScenes.Empty();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> heard = new();

    /// <summary>A hidden full-screen panel on its own canvas with a button in its middle.</summary>
    private SceneObject MakePanel(string name, int order, bool withBack = true)
    {
        var canvas = host.Engine.CreateObject(name + "Canvas");
        canvas.AddComponent<UiCanvas>().SortOrder = order;
        var panel = canvas.CreateChild(name);
        // The action hides its own panel, which is what lets the next back key reach the one
        // below. Without an action, null is attached and the panel stays open.
        Panel.Attach(panel, withBack ? () => { heard.Add(name + " back"); panel.SetActive(false); } : null);
        var button = panel.CreateChild("Button").AddComponent<UiButton>();
        button.Size = new Vector2(100, 100);
        button.AddListener(() => heard.Add(name + " button"));
        // Hidden last, once it is complete, so that a test decides when, and in which order,
        // panels open.
        panel.SetActive(false);
        return panel;
    }

    private void Back()
    {
        // The key takes effect in the frame that follows, so one call stands for one full press of
        // back.
        host.Key(Key.Escape);
        host.Frame();
    }

    [Fact]
    public void The_back_key_goes_to_the_top_most_panel_and_reaches_the_scene_only_with_none_open()
    {
        Panels.SetSceneBack(() => heard.Add("scene back"));
        var lower = MakePanel("Lower", 10);
        var upper = MakePanel("Upper", 20);
        lower.SetActive(true);
        upper.SetActive(true);
        Assert.Same(upper, Panels.Top!.Owner);

        Back();
        Back();
        Back();
        Assert.Equal(new[] { "Upper back", "Lower back", "scene back" }, heard);
        Assert.False(Panels.AnyOpen);

        // Shown again, a panel goes back on top even when it was opened before.
        upper.SetActive(true);
        lower.SetActive(true);
        upper.SetActive(true);
        // The upper panel was still active at the last call, so that call doesn't move it: the
        // lower one, opened after it, stays on top.
        Assert.True(Panels.IsTop(lower));
    }

    [Fact]
    public void A_panel_without_a_back_action_swallows_the_back_key()
    {
        Panels.SetSceneBack(() => heard.Add("scene back"));
        MakePanel("Result", 10, withBack: false).SetActive(true);
        Back();
        Assert.Empty(heard);
    }

    [Fact]
    public void Presses_reach_only_the_top_most_panel()
    {
        var world = host.Engine.CreateObject("Box");
        world.AddComponent<BoxCollider2D>();
        var box = world.AddComponent<Probe>();
        var lower = MakePanel("Lower", 30); // drawn above the other, opened first
        var upper = MakePanel("Upper", 10);
        // Buttons are 100 wide, so this one spans 100 to 200 and leaves the lower one's -50 to 50
        // uncovered.
        upper.Find("Button")!.LocalPosition = new Vector3(150, 0, 0);
        lower.SetActive(true);
        upper.SetActive(true);
        host.Frame();

        host.TapDesign(Vector2.Zero); // on the lower panel's button, beside the upper panel's
        Assert.Empty(heard);
        Assert.DoesNotContain("PressDown", box.Calls);
        // The press counts as taken by the UI though no button heard it; that keeps it from the
        // box in the world.
        Assert.True(Input.PressOnUi);
        Assert.False(Panels.Reaches(lower));
        Assert.True(Panels.Reaches(upper.Find("Button")));

        host.TapDesign(new Vector2(150, 0));
        Assert.Equal(new[] { "Upper button" }, heard);

        upper.SetActive(false);
        host.TapDesign(Vector2.Zero);
        Assert.Equal(new[] { "Upper button", "Lower button" }, heard);

        lower.SetActive(false);
        host.TapDesign(Vector2.Zero);
        // With no panel open the same press gets through to the world.
        Assert.Contains("PressDown", box.Calls);
    }

    [Fact]
    public void A_destroyed_panel_and_the_old_scene_s_back_rule_are_gone_after_a_scene_load()
    {
        Panels.SetSceneBack(() => heard.Add("old scene back"));
        var panel = MakePanel("Menu", 10);
        panel.SetActive(true);
        Component.Destroy(panel);
        host.Frame();
        Assert.False(Panels.AnyOpen);

        // This panel is still open when the scene changes, so the load itself has to empty the
        // stack.
        MakePanel("Other", 10).SetActive(true);
        host.Engine.LoadSceneNow("Other");
        Assert.False(Panels.AnyOpen);
        Back();
        // Neither the panel's action nor the old scene's rule may answer.
        Assert.Empty(heard);
    }
}
