using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// Turns an object to face the camera about its vertical axis. In this 2-D game the camera always looks straight
/// down the depth axis, so the turn is always zero and has no visible effect; the component is kept for scenes that
/// carry it.
/// </summary>
public sealed class LookAtCameraBehaviour : Component
{
    protected override void Update() { }
}

/// <summary>
/// Scrolls a texture: the offset grows by the rate every frame (after all other frame work) and is handed to the
/// picture through <see cref="Apply"/> while it is shown.
/// </summary>
public sealed class ScrollBehaviour : Component
{
    public int materialIndex;
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = "_MainTex";
    public Vector2 uvOffset;
    /// <summary>Receives the offset (texture units), e.g. to slide a tiled picture.</summary>
    public Action<Vector2>? Apply;
    public SpriteRenderer? image;

    protected override void LateUpdate()
    {
        uvOffset += uvAnimationRate * Time.DeltaTime;
        if (image != null && !image.Enabled) return;
        Apply?.Invoke(uvOffset);
    }
}

/// <summary>An object whose clip player an animation of the scene can stop.</summary>
#pragma warning disable CS8981 // the scenes know it by this name
public sealed class glass : Component
#pragma warning restore CS8981
{
    public Animation? amin;

    public void DisableAnimator()
    {
        if (amin != null) amin.Enabled = false;
    }
}
