using Brimble.Game.Play;
using Brimble.Game.Services;
using Brimble.Platform.Services;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// The revive: the offer's watch button plays the first network's rewarded video, and the reward adds 135 s to the
/// clock (never above 270). The controller listens for the reward only while it is active.
/// </summary>
public sealed partial class GameController
{
    public const float REVIVE_TIME = 135f;

    private IRewardBasedVideoAd? m_pRewardVideo;

    protected override void OnEnable()
    {
        if (!ConfigAdsManager.m_instance.IsAlive() || ConfigAdsManager.m_instance.rewardBasedVideoAd == null) return;
        m_pRewardVideo = ConfigAdsManager.m_instance.rewardBasedVideoAd;
        m_pRewardVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
    }

    protected override void OnDisable()
    {
        if (m_pRewardVideo != null) m_pRewardVideo.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        m_pRewardVideo = null;
    }

    /// <summary>Plays the rewarded video when one is ready; otherwise the offer simply stays open.</summary>
    public void ShowRewardBasedAd()
    {
        Log.Debug("GamePlayScene: ShowRewardBasedAd _____________________________________");
        var ads = ConfigAdsManager.m_instance;
        if (ads.IsAlive() && ads.CheckQuillo_RewardAvailable())
        {
            ads.ShowRewardVideoAds();
            return;
        }
        Log.Debug("GamePlayScene: Video Ads is not available!!!__________________________________");
    }

    /// <summary>
    /// The video was watched to the end: the offer closes and the time is added. A reward with no offer open (a
    /// late or repeated report from the network) grants nothing, so one offer can never give the time twice.
    /// </summary>
    public void HandleRewardBasedVideoRewarded(object? sender, Reward args)
    {
        var timer = Timer.timer;
        if (!timer.IsAlive() || timer.ReviveMenuUI == null || !timer.ReviveMenuUI.ActiveSelf || MenuPlay.LevelEnding())
        {
            Log.Debug("GamePlayScene: reward without a revive offer open, ignored");
            return;
        }
        Log.Debug("GamePlayScene: Revive Successfull___________________________________________");
        if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.disableUpdateTick();
        timer.ReviveMenuUI.SetActive(false);
        sucessRevive();
    }

    /// <summary>Adds the revive's seconds, clamped to the full clock, and lets the clock run again.</summary>
    public void sucessRevive()
    {
        var timer = Timer.timer;
        if (timer.IsAlive())
        {
            timer.GameTime += REVIVE_TIME;
            if (timer.GameTime >= Timer.MAX_TIME) timer.GameTime = Timer.MAX_TIME;
        }
        if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.enableUpdateTick();
    }
}
