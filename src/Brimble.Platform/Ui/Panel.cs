namespace Brimble.Platform;

/// <summary>
/// A panel over a scene (a menu, an offer, a result screen, a full-screen ad). Shown, it goes on top of the
/// open-panel stack (<see cref="Panels"/>); hidden or destroyed, it leaves it. While it is the top-most panel it
/// alone gets presses, and the back key runs its <see cref="Back"/>.
/// </summary>
public sealed class Panel : Component
{
    /// <summary>What the back key does while this panel is on top: what its own close or "no" button does.
    /// Null: the back key does nothing while it is on top.</summary>
    public Action? Back { get; set; }

    /// <summary>
    /// Makes an object a panel with this back action (or changes the back action of the panel it already is).
    /// A component that is a panel's behaviour calls it from its Awake, so the panel is on the stack before its
    /// own OnEnable runs.
    /// </summary>
    public static Panel Attach(SceneObject owner, Action? back)
    {
        var panel = owner.GetComponent<Panel>() ?? owner.AddComponent<Panel>();
        panel.Back = back;
        return panel;
    }

    protected override void OnEnable() => Panels.Push(this);

    protected override void OnDisable() => Panels.Remove(this);
}
