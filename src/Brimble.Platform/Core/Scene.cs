namespace Brimble.Platform;

/// <summary>A loaded scene: its root objects and its name.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> Roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Lists every started, live component of every shown object under the hooks it has (no allocation).</summary>
    internal void CollectStarted(HookLists into)
    {
        for (var i = 0; i < Roots.Count; i++) CollectStarted(Roots[i], into);
    }

    private static void CollectStarted(SceneObject o, HookLists into)
    {
        // A hidden or destroyed object hides its whole subtree.
        if (o.IsDestroyed || !o.ActiveSelf) return;
        var components = o.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.started && !c.IsRemoved && c.Enabled) into.Add(c); // the walk already knows the object is shown
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectStarted(children[i], into);
    }

    /// <summary>Depth-first walk of every live object, in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = Roots.Count - 1; i >= 0; i--) stack.Push(Roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            yield return o;
            for (var i = o.ChildCount - 1; i >= 0; i--) stack.Push(o.GetChild(i));
        }
    }
}
