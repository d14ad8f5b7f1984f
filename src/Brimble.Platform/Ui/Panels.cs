namespace Brimble.Platform;

/// <summary>
/// The one owner of the back key and of the panels over a scene: a stack of the open panels, the most recently
/// shown on top. The back key goes to the top-most panel's own back action; only with no panel open does it reach
/// the scene's back rule. Presses reach only the top-most panel (see <see cref="Ui.HitTest"/>); game code that
/// reads keys or presses by itself asks <see cref="Reaches"/> first.
/// </summary>
public static class Panels
{
    static Panels()
    {
        Lifetimes.Register(nameof(Panels), Lifetime.Run, Reset);
        // At a switch the old scene's panels leave the stack and its back rule goes.
        Lifetimes.Register("Panels (scene)", Lifetime.Scene, SceneLoading);
    }

    private static readonly List<Panel> open = new();
    private static Action? sceneBack;

    /// <summary>The open panels, bottom first.</summary>
    public static IReadOnlyList<Panel> Open => open;

    /// <summary>The top-most open panel, or null when none is open.</summary>
    public static Panel? Top => open.Count > 0 ? open[^1] : null;

    public static bool AnyOpen => open.Count > 0;

    /// <summary>Is this object a panel that is open now (anywhere in the stack)?</summary>
    public static bool IsOpen(SceneObject? panel) => panel != null && open.Exists(p => ReferenceEquals(p.Owner, panel));

    /// <summary>Is this object the top-most open panel?</summary>
    public static bool IsTop(SceneObject? panel) => panel != null && ReferenceEquals(Top?.Owner, panel);

    /// <summary>
    /// The scene's own back rule: what the back key does while no panel is open (pause in play, home on a map,
    /// quit on the home screen). Cleared whenever a scene loads, so each scene sets its own while it is built.
    /// </summary>
    public static void SetSceneBack(Action? rule) => sceneBack = rule;

    /// <summary>Does input reach this object? With no panel open, yes; else only inside the top-most panel.</summary>
    public static bool Reaches(SceneObject? o)
    {
        var top = Top;
        if (top == null) return true;
        for (var p = o; p != null; p = p.Parent)
            if (ReferenceEquals(p, top.Owner)) return true;
        return false;
    }

    /// <summary>The back key: the top-most panel's own back action, or the scene's back rule when none is open.
    /// The engine calls it in the input phase of a frame in which the back key went down.</summary>
    public static void Back()
    {
        var top = Top;
        if (top != null)
        {
            Log.Debug($"back key: panel \"{top.Owner.Name}\"");
            if (top.Back != null) Engine.Guard(top.Back, top);
            return;
        }
        if (sceneBack != null) Engine.Guard(sceneBack, null);
    }

    internal static void Push(Panel panel)
    {
        open.Remove(panel);
        open.Add(panel);
    }

    internal static void Remove(Panel panel)
    {
        open.Remove(panel);
    }

    /// <summary>A scene is about to be built: its back rule goes (the old scene's panels left as they were hidden).</summary>
    internal static void SceneLoading()
    {
        open.RemoveAll(p => p.IsRemoved || !p.Owner.ActiveInHierarchy);
        sceneBack = null;
    }

    internal static void Reset()
    {
        open.Clear();
        sceneBack = null;
    }
}
