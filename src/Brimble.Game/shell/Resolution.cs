using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// Shrinks an object evenly on a screen narrower than the 480 × 800 design, so it still fits across; on a wider
/// screen it stays as it is. Sizes are the design viewport's (the window letterboxes the design).
/// </summary>
public sealed class Resolution : Component
{
    public float BASE_WIDTH = 480f;
    public float BASE_HEIGHT = 800f;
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
        (baseRatio, percentScale) = MultiResolution.Ratio(w, h, BASE_WIDTH, BASE_HEIGHT);
        if (m_tranform != null) m_tranform.LocalScale = Scaled(m_tranform.LocalScale, percentScale);
    }

    public static Vector3 Scaled(Vector3 scale, float percentScale) =>
        percentScale < 1f ? new Vector3(scale.X * percentScale, scale.Y * percentScale, 1f) : scale;
}
