using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// Keeps what its object and everything under it draw in the world inside a rectangle given in world units: each
/// picture is cut at the edge. Clips inside clips keep only where they meet.
/// </summary>
public sealed class WorldClip : Component
{
    private Vector2 min, max;

    /// <summary>The lower left corner, world units.</summary>
    public Vector2 Min => min;
    /// <summary>The upper right corner, world units.</summary>
    public Vector2 Max => max;

    public void Set(Vector2 lowerLeft, Vector2 upperRight)
    {
        if (min == lowerLeft && max == upperRight) return;
        min = lowerLeft;
        max = upperRight;
        SceneObject.VisualVersion++;
    }
}
