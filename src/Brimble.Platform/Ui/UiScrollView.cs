using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A vertical scroll view: its rectangle is the viewport, <see cref="Content"/> (a child) slides up and down
/// by drag with inertia and stays within its limits. Children outside the viewport are clipped. A press must
/// travel past the slop before it scrolls, so a tap on what lies below stays a tap; once it scrolls, the point
/// pressed stays under the pointer. The mouse wheel over the view scrolls it too.
/// </summary>
public sealed class UiScrollView : UiElement
{
    /// <summary>Speed (design pixels a second) one wheel notch gives; the view coasts it out.</summary>
    private const float WheelSpeed = 600f;

    private float offset;          // how far the content is pushed up, in design pixels (0 = top shown)
    private float velocity;
    private bool dragging;
    private bool pastSlop;
    private float lastY;
    private float startY;
    private double lastTime;

    public UiScrollView() => RaycastTarget = true;

    public SceneObject? Content { get; set; }
    /// <summary>Total height of the content in design pixels.</summary>
    public float ContentHeight { get; set; }
    /// <summary>Fraction of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>
    /// Content pixels a drag of one design pixel moves: 1 for content drawn in the view itself; a view that drives
    /// something drawn at another scale (a world map's camera) sets it so that what is shown follows the pointer.
    /// </summary>
    public float DragScale { get; set; } = 1f;
    public event Action<float>? ValueChanged;

    public float MaxOffset => MathF.Max(0f, ContentHeight - Height);

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset <= 0 ? 0 : offset / MaxOffset;
        set => SetOffset(value * MaxOffset);
    }

    public float Offset => offset;

    public void SetOffset(float value)
    {
        var v = Math.Clamp(value, 0f, MaxOffset);
        if (v == offset) return;
        offset = v;
        Apply();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void Apply()
    {
        if (!Content.IsAlive()) return;
        // The content's top edge sits at the viewport's top edge when offset is 0.
        Content!.LocalPosition = new Vector3(0, Height / 2f + offset, Content.LocalPosition.Z);
    }

    protected override void Start() => Apply();

    protected internal override void PointerDown(Vector2 design)
    {
        dragging = true;
        pastSlop = false;
        lastY = startY = design.Y;
        velocity = 0;
        lastTime = Time.UnscaledNow;
    }

    protected internal override void PointerDrag(Vector2 design)
    {
        if (!dragging) return;
        if (!pastSlop)
        {
            if (MathF.Abs(design.Y - startY) <= Ui.ScrollSlop) return;
            // The drag counts from where the press began, so the point pressed stays under the pointer.
            pastSlop = true;
        }
        var dy = (design.Y - lastY) * DragScale;
        var now = Time.UnscaledNow;
        var dt = (float)Math.Max(1e-3, now - lastTime);
        velocity = Lerp(velocity, dy / dt, 0.5f);
        lastY = design.Y;
        lastTime = now;
        SetOffset(offset + dy);
    }

    protected internal override void PointerUp(Vector2 design, bool inside)
    {
        dragging = false;
        if (Time.UnscaledNow - lastTime > 0.1) velocity = 0;
    }

    /// <summary>How far the press has travelled since it began (a scroll takes the press from a button).</summary>
    internal float DragDistance(Vector2 design) => MathF.Abs(design.Y - startY);

    /// <summary>Takes over a press that began at <paramref name="from"/> and is now at <paramref name="now"/>.</summary>
    internal void BeginDragFrom(Vector2 from, Vector2 now)
    {
        PointerDown(from);
        pastSlop = true;
        PointerDrag(now);
    }

    protected internal override void Update()
    {
        if (Input.Wheel != 0 && !dragging && UnderPointer())
            velocity -= Input.Wheel * WheelSpeed * DragScale;
        if (dragging || MathF.Abs(velocity) < 1f) return;
        var dt = Time.UnscaledDeltaTime;
        velocity *= MathF.Pow(DecelerationRate, dt);
        var before = offset;
        SetOffset(offset + velocity * dt);
        if (offset == before) velocity = 0;
    }

    /// <summary>The pointer is over this view: over its own free space or over an entry of its content (a list's
    /// rows and their buttons take presses before the view).</summary>
    private bool UnderPointer()
    {
        var hit = Ui.HitTest(Screen.ScreenToDesign(Input.PressPosition));
        return hit == this || (hit != null && Ui.EnclosingScrollView(hit.Owner) == this);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
