using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// Pops a menu frame in when its panel opens: a quick overshooting scale from <see cref="FromScale"/> to 1 and a
/// fade of the backdrop. Runs on real time, so it also plays while the game speed is 0 (the revive offer, the
/// information screen's help). <see cref="PlayBackwards"/> shrinks it away again.
/// </summary>
public sealed class MenuPopIn : Component
{
    /// <summary>The in-game menus' length; a panel may set its own <see cref="Length"/>.</summary>
    public const float Duration = 0.28f;

    /// <summary>The frame that pops; the backdrop is this object's own image.</summary>
    public SceneObject? Frame;
    public float BackdropAlpha = 0.6f;
    /// <summary>The frame's scale when the pop starts.</summary>
    public float FromScale = 0.8f;
    /// <summary>Seconds the pop takes.</summary>
    public float Length = Duration;
    private float t = Duration;
    private int direction = 1;

    protected override void OnEnable()
    {
        t = 0f;
        direction = 1;
        Apply();
    }

    /// <summary>Shrinks the frame away and fades the backdrop out.</summary>
    public void PlayBackwards()
    {
        direction = -1;
        t = MathF.Min(t, Length);
    }

    protected override void Update()
    {
        if ((direction > 0 && t >= Length) || (direction < 0 && t <= 0f)) return;
        t = Math.Clamp(t + direction * Time.UnscaledDeltaTime, 0f, Length);
        Apply();
    }

    private void Apply()
    {
        var u = Length > 0f ? t / Length : 1f;
        // An ease-out with a small overshoot on the way in; a plain ease-in on the way out.
        const float c = 1.9f;
        var e = direction > 0 ? 1f + (c + 1f) * MathF.Pow(u - 1f, 3) + c * MathF.Pow(u - 1f, 2) : u * u;
        var s = FromScale + (1f - FromScale) * e;
        if (Frame.IsAlive()) Frame!.LocalScale = new Vector3(s, s, 1f);
        if (GetComponent<UiImage>() is { } back) back.Color = back.Color with { A = BackdropAlpha * MathF.Min(1f, u * 1.6f) };
    }
}
