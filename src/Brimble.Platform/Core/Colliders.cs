using System.Numerics;

namespace Brimble.Platform;

/// <summary>A 2-D hit area for presses and the point hit test. Disabled colliders are never hit.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Is the world point inside, in this object's local space?</summary>
    public bool Contains(Vector2 world)
    {
        if (!Matrix3x2.Invert(Owner.WorldMatrix, out var inv)) return false;
        var p = Vector2.Transform(world, inv) - Offset;
        return ContainsLocal(p);
    }

    protected abstract bool ContainsLocal(Vector2 local);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= Size.X / 2f && MathF.Abs(p.Y) <= Size.Y / 2f;
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= Radius * Radius;
}

public static class Physics2D
{
    /// <summary>The front-most enabled collider at a world point (smallest depth; later in the hierarchy on a tie).</summary>
    public static Collider2D? OverlapPoint(Vector2 world)
    {
        var scene = Engine.Current?.Scene;
        if (scene == null) return null;
        Collider2D? best = null;
        var bestZ = float.MaxValue;
        foreach (var o in scene.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.components)
            {
                if (c is not Collider2D col || !col.Live) continue;
                if (!col.Contains(world)) continue;
                var z = o.Position.Z;
                if (z <= bestZ) { best = col; bestZ = z; }
            }
        }
        return best;
    }
}
