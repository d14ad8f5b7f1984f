using Brimble.Platform;

namespace Brimble.Tests.Runtime;

/// <summary>The engine lists the components that get hooks once and keeps the list until the tree changes.</summary>
public sealed class HookListTests
{
    private class Late : Component
    {
        public int Updates, Lates;
        public Action? OnUpdate;
        protected internal override void Update() { Updates++; OnUpdate?.Invoke(); }
        protected internal override void LateUpdate() => Lates++;
    }

    [Fact]
    public void Changes_made_by_a_hook_reach_the_later_passes_of_the_same_frame()
    {
        var host = TestScenes.Empty();
        var driver = host.Engine.CreateObject("Driver").AddComponent<Late>();
        var shown = host.Engine.CreateObject("Shown").AddComponent<Late>();
        var hidden = host.Engine.CreateObject("Hidden").AddComponent<Late>();
        var child = hidden.Owner.CreateChild("Child");
        var inner = child.AddComponent<Late>();
        host.Frame(); // everything starts
        hidden.Owner.SetActive(false);
        host.RunFrames(3);
        Assert.Equal((4, 1, 1), (shown.Lates, hidden.Lates, inner.Lates));

        // Hiding one object and showing another in Update: the late pass already follows both changes.
        driver.OnUpdate = () =>
        {
            shown.Owner.SetActive(false);
            hidden.Owner.SetActive(true);
            driver.OnUpdate = null;
        };
        host.Frame();
        Assert.Equal((4, 2, 2), (shown.Lates, hidden.Lates, inner.Lates));
        Assert.Equal((1, 1), (hidden.Updates, inner.Updates)); // their Update pass had already gone by

        // A component removed in Update gets no late call; the list is made again for the next frame.
        driver.OnUpdate = () => Component.Destroy(inner);
        host.Frame();
        host.Frame();
        Assert.Equal((2, 4), (inner.Lates, hidden.Lates));
    }

    private sealed class Inherits : Late;

    [Fact]
    public void A_component_gets_the_hooks_its_base_classes_have()
    {
        var host = TestScenes.Empty();
        var c = host.Engine.CreateObject("Derived").AddComponent<Inherits>();
        host.RunFrames(3);
        Assert.Equal((3, 3), (c.Updates, c.Lates));
    }
}
