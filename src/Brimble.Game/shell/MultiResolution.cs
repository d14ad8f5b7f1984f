using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// Stretches an object's width with the screen against the 480 × 800 design: wider than the design widens it,
/// narrower narrows it; the height stays. Sizes are the design viewport's (the window letterboxes the design).
/// </summary>
public sealed class MultiResolution : Component
{
    public const float BASE_WIDTH = 480f;
    public const float BASE_HEIGHT = 800f;

    public SceneObject? m_tranform;
    public float baseRatio;
    public float percentScale;

    protected override void Start()
    {
        m_tranform = Owner;
        setScale();
    }

    public void setScale()
    {
        var (_, _, w, h) = Screen.Viewport;
        (baseRatio, percentScale) = Ratio(w, h, BASE_WIDTH, BASE_HEIGHT);
        if (m_tranform != null) m_tranform.LocalScale = Scaled(m_tranform.LocalScale, percentScale);
    }

    /// <summary>The width the screen would have at the design's shape, and the screen's width against it.</summary>
    public static (float BaseRatio, float PercentScale) Ratio(float screenWidth, float screenHeight, float baseWidth, float baseHeight)
    {
        // Width times height first: the design shape itself (0.6) has no exact float, and a screen of exactly the
        // design size must give exactly 1, not a hair under it (which would shrink it).
        var baseRatio = baseWidth * screenHeight / baseHeight;
        return (baseRatio, baseRatio > 0f ? screenWidth / baseRatio : 1f);
    }

    public static Vector3 Scaled(Vector3 scale, float percentScale) => new(scale.X * percentScale, scale.Y, 1f);
}
