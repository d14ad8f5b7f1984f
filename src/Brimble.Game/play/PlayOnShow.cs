using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>Plays one clip of the object's animation every time the object is shown (panels, banners, stars); with
/// calmer effects asked for, its calm clip when it has one.</summary>
public sealed class PlayOnShow : Component
{
    public string Clip = "";
    public string? CalmClip;

    protected override void OnEnable() => GetComponent<Animation>()?.Play(CalmClip != null && Comfort.ReduceMotion ? CalmClip : Clip);
}
