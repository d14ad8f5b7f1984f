using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>On a combo praise picture: plays its clip when shown; the clip's end calls <see cref="OnFinished"/>.</summary>
public sealed class GratzControl : Component
{
    public const string ClipName = "Gratz";

    protected override void OnEnable() => GetComponent<Animation>()?.Play(ClipName);

    /// <summary>The praise has been shown: the picture hides again.</summary>
    public void OnFinished() => Owner.SetActive(false);
}
