using System.Numerics;

namespace Brimble.Platform;

/// <summary>A rectangle of the interface: its size in design pixels and whether it takes presses.</summary>
public abstract class UiElement : Component
{
    private float width = 100, height = 100;

    public float Width { get => width; set { width = value; SceneObject.VisualVersion++; } }
    public float Height { get => height; set { height = value; SceneObject.VisualVersion++; } }
    /// <summary>Takes presses (and so blocks what lies behind it).</summary>
    public bool RaycastTarget { get; set; }

    public Vector2 Size
    {
        get => new(width, height);
        set { width = value.X; height = value.Y; SceneObject.VisualVersion++; }
    }

    /// <summary>Centre in design pixels (origin centre, y up).</summary>
    public Vector2 DesignCenter
    {
        get
        {
            var p = Owner.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 DesignSize => Size * Owner.LossyScale;

    public bool ContainsDesignPoint(Vector2 p)
    {
        var c = DesignCenter;
        var s = DesignSize;
        if (MathF.Abs(p.X - c.X) > MathF.Abs(s.X) / 2f || MathF.Abs(p.Y - c.Y) > MathF.Abs(s.Y) / 2f) return false;
        var clip = Ui.ClipOf(Owner);
        return clip == null || clip.Value.Contains(p);
    }

    protected internal virtual void PointerDown(Vector2 design) { }
    protected internal virtual void PointerDrag(Vector2 design) { }
    protected internal virtual void PointerUp(Vector2 design, bool inside) { }
    /// <summary>A drag took the press away from this element (a scroll view started scrolling).</summary>
    protected internal virtual void PointerCancel() { }
}

/// <summary>An axis-aligned rectangle in design pixels (origin centre, y up).</summary>
public readonly record struct DesignRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    public DesignRect Intersect(DesignRect o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
