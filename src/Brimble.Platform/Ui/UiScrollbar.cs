namespace Brimble.Platform;

/// <summary>A bar whose value (0..1) places its handle along its width; the game writes the value.</summary>
public sealed class UiScrollbar : UiElement
{
    private float value;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (this.value == v) return;
            this.value = v;
            PlaceHandle();
        }
    }

    /// <summary>The object that rides along the bar.</summary>
    public SceneObject? Handle { get; set; }

    private void PlaceHandle()
    {
        if (!Handle.IsAlive()) return;
        var p = Handle!.LocalPosition;
        // On whole screen pixels, so a handle that creeps along does not redraw the window every frame.
        Handle.LocalPosition = p with { X = -Width / 2f + Width * Screen.SnapFraction(value, Width) };
    }

    protected override void Start() => PlaceHandle();
}
