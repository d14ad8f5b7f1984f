using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>The pause menu (<c>Timer.PauseUI</c>), opened by <c>Timer.Pause</c> and closed by <c>Timer.Resume</c>
/// (its button and the back key): it holds play while it is open, and the ad banner is hidden meanwhile.</summary>
public sealed class PauseUI : Component
{
    protected override void Awake() => Panel.Attach(Owner, () => Timer.timer?.Resume());

    protected override void OnEnable()
    {
        MenuPlay.Hold(this);
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(false);
    }

    protected override void OnDisable()
    {
        MenuPlay.Release(this);
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(true);
    }
}
