using System.Numerics;

namespace Brimble.Platform;

/// <summary>A pressable rectangle: a click is a press and release both inside it. Shrinks a little while held.</summary>
public sealed class UiButton : UiElement
{
    private readonly List<Action> onClick = new();
    private Vector3 restScale = Vector3.One;
    private bool held;

    public UiButton() => RaycastTarget = true;

    public bool Interactable { get; set; } = true;

    /// <summary>The screen's main button (play on, next level): the keyboard focus starts on it.</summary>
    public bool Primary { get; set; }

    /// <summary>A button beside the screen's content (an ad strip): the focus reaches it but never starts on it.</summary>
    public bool Secondary { get; set; }

    public void AddListener(Action action) => onClick.Add(action);

    public void RemoveAllListeners() => onClick.Clear();

    /// <summary>Clicks the button as a press would (tests, keyboard shortcuts).</summary>
    public void Click()
    {
        if (!Interactable || !Live) return;
        foreach (var a in onClick.ToArray()) Engine.Guard(a, this);
    }

    protected internal override void PointerDown(Vector2 design)
    {
        if (!Interactable) return;
        held = true;
        restScale = Owner.LocalScale;
        Owner.LocalScale = restScale * 0.93f;
    }

    protected internal override void PointerUp(Vector2 design, bool inside)
    {
        Release();
        if (inside) Click();
    }

    protected internal override void PointerCancel() => Release();

    private void Release()
    {
        if (!held) return;
        held = false;
        Owner.LocalScale = restScale;
    }
}
