using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>Plays one clip of the object's animation every time the object is shown (panels, banners, stars).</summary>
public sealed class PlayOnShow : Component
{
    public string Clip = "";

    protected override void OnEnable() => GetComponent<Animation>()?.Play(Clip);
}
