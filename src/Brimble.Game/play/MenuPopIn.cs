using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// Pops a menu frame in when its panel opens: a quick overshooting scale from 0.8 to 1 and a fade of the backdrop.
/// Runs on real time, so it also plays while the game speed is 0 (the revive offer).
/// </summary>
public sealed class MenuPopIn : Component
{
    public const float Duration = 0.28f;

    /// <summary>The frame that pops; the backdrop is this object's own image.</summary>
    public SceneObject? Frame;
    public float BackdropAlpha = 0.6f;
    private float t = Duration;

    protected override void OnEnable()
    {
        t = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (t >= Duration) return;
        t = MathF.Min(Duration, t + Time.UnscaledDeltaTime);
        Apply();
    }

    private void Apply()
    {
        var u = t / Duration;
        // An ease-out with a small overshoot.
        const float c = 1.9f;
        var e = 1f + (c + 1f) * MathF.Pow(u - 1f, 3) + c * MathF.Pow(u - 1f, 2);
        var s = 0.8f + 0.2f * e;
        if (Frame.IsAlive()) Frame!.LocalScale = new Vector3(s, s, 1f);
        if (GetComponent<UiImage>() is { } back) back.Color = back.Color with { A = BackdropAlpha * MathF.Min(1f, u * 1.6f) };
    }
}
