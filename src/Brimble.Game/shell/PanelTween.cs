using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// The opening tween of a shell panel: its frame grows in with a small overshoot and its veil fades in, on real
/// time, so it also plays while the game speed is 0. <see cref="PlayBackwards"/> runs it the other way.
/// </summary>
public sealed class PanelTween : Component
{
    public const float Duration = 0.3f;

    public SceneObject? Frame;
    public float BackdropAlpha = 0.6f;
    private float t;
    private int direction = 1;

    protected override void OnEnable()
    {
        t = 0f;
        direction = 1;
        Apply();
    }

    /// <summary>Shrinks the frame away and fades the veil out.</summary>
    public void PlayBackwards()
    {
        direction = -1;
        t = MathF.Min(t, Duration);
    }

    protected override void Update()
    {
        if ((direction > 0 && t >= Duration) || (direction < 0 && t <= 0f)) return;
        t = Math.Clamp(t + direction * Time.UnscaledDeltaTime, 0f, Duration);
        Apply();
    }

    private void Apply()
    {
        var u = t / Duration;
        const float c = 1.9f;
        var e = direction > 0 ? 1f + (c + 1f) * MathF.Pow(u - 1f, 3) + c * MathF.Pow(u - 1f, 2) : u * u;
        var s = 0.7f + 0.3f * e;
        if (Frame.IsAlive()) Frame!.LocalScale = new Vector3(s, s, 1f);
        if (GetComponent<UiImage>() is { } back) back.Color = back.Color with { A = BackdropAlpha * MathF.Min(1f, u * 1.6f) };
    }
}
