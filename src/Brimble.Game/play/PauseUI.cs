using Brimble.Platform;

namespace Brimble.Game;

/// <summary>The pause menu (<c>Timer.PauseUI</c>): the ad banner is hidden while the menu is open and shown again
/// when it closes. The play state itself is handled by <c>Timer.Pause</c> and <c>Timer.Resume</c>.</summary>
public sealed class PauseUI : Component
{
    protected override void Awake() => Panel.Attach(Owner, () => Timer.timer?.Resume());

    protected override void OnEnable()
    {
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(false);
    }

    protected override void OnDisable()
    {
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(true);
    }
}
