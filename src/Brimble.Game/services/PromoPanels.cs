using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// The open cross-promotion panels, newest last. The back key (Escape) closes the newest one before anything
/// else reacts to it; <see cref="IsAnyOpen"/> tells the scenes that the key is taken.
/// </summary>
public sealed class PromoPanels : Component
{
    private static readonly List<(Component Panel, Action Close)> open = new();

    public static bool IsAnyOpen => open.Count > 0;

    internal static void Opened(Component panel, Action close)
    {
        Closed(panel);
        open.Add((panel, close));
    }

    internal static void Closed(Component panel) => open.RemoveAll(p => ReferenceEquals(p.Panel, panel) || !p.Panel.IsAlive());

    /// <summary>Closes the newest open panel; false when none is open.</summary>
    public static bool CloseTop()
    {
        open.RemoveAll(p => !p.Panel.IsAlive());
        if (open.Count == 0) return false;
        open[^1].Close();
        return true;
    }

    protected override void Awake() => open.Clear();

    // Late, so components that check IsAnyOpen in their Update still see this frame's panel as open.
    protected override void LateUpdate()
    {
        if (Input.BackPressed) CloseTop();
    }

    protected override void OnDestroy() => open.Clear();
}
