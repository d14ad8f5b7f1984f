using System.Collections.Concurrent;
using System.Reflection;

namespace Brimble.Platform;

/// <summary>The frame hooks the engine calls on components, in frame order.</summary>
internal enum Hook { FixedUpdate, Update, Clips, LateUpdate }

/// <summary>
/// The components that get each frame hook, in hierarchy order: a component is listed under a hook only when its
/// type has one (overrides it, or plays clips), so the many components without, say, a late hook cost nothing there.
/// </summary>
internal sealed class HookLists
{
    private static readonly ConcurrentDictionary<Type, int> HooksOfType = new();
    private readonly List<Component>[] lists = [new(), new(), new(), new()];

    public List<Component> this[Hook hook] => lists[(int)hook];

    public void Add(Component c)
    {
        var mask = HooksOfType.GetOrAdd(c.GetType(), MaskOf);
        for (var h = 0; h < lists.Length; h++)
            if ((mask & (1 << h)) != 0) lists[h].Add(c);
    }

    public void Clear()
    {
        foreach (var l in lists) l.Clear();
    }

    private static int MaskOf(Type type)
    {
        var mask = 0;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= 1 << (int)Hook.FixedUpdate;
        if (Overrides(type, nameof(Component.Update))) mask |= 1 << (int)Hook.Update;
        if (typeof(Animation).IsAssignableFrom(type) || typeof(TimelinePlayer).IsAssignableFrom(type)) mask |= 1 << (int)Hook.Clips;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= 1 << (int)Hook.LateUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method == null || method.DeclaringType != typeof(Component);
    }
}
