using Brimble.Platform;
using Brimble.Platform.Services;

namespace Brimble.Game.Services;

// Rewarded videos: the first network's shared video (the revive) and the video-only network's placement (hints).
public sealed partial class ConfigAdsManager
{
    public static event EventVidnetRewardVideo? OnVidnetAdsFinished;
    public static event EventVidnetRewardVideo? OnVidnetAdsSkiped;
    public static event EventVidnetRewardVideo? OnVidnetAdsFailed;
    public static event EventVidnetRewardVideo? OnVidnetAdsNotReady;

    /// <summary>Forgets every listener of the video events (the end of a run).</summary>
    internal static void ForgetVideoListeners() =>
        OnVidnetAdsFinished = OnVidnetAdsSkiped = OnVidnetAdsFailed = OnVidnetAdsNotReady = null;

    public void requestRewardVideo() => rewardBasedVideoAd.LoadAd(createAdRequest(), m_sAndroidRewardVideoID);

    /// <summary>
    /// Plays the first network's rewarded video when one is loaded; the reward comes through
    /// <see cref="rewardBasedVideoAd"/>'s reward event. Either way the next video is requested at once.
    /// </summary>
    public void ShowRewardVideoAds()
    {
        if (m_bIsUseQuilloRewardVideoAds && rewardBasedVideoAd.IsLoaded()) rewardBasedVideoAd.Show();
        else Log.Debug("Video Ads is not available!!!__________________________________");
        if (m_bIsUseQuilloRewardVideoAds) requestRewardVideo();
    }

    /// <summary>True when the first network's rewarded video is loaded.</summary>
    public bool CheckQuillo_RewardAvailable() => m_bIsUseQuilloRewardVideoAds && rewardBasedVideoAd.IsLoaded();

    /// <summary>True when the video-only network's placement "rewardedVideo" is ready.</summary>
    public bool CheckVidnet_RewardAvailable() => VidnetAds.IsReady(VIDNET_PLACEMENT);

    /// <summary>
    /// Plays the video-only network's placement and raises <see cref="OnVidnetAdsFinished"/>,
    /// <see cref="OnVidnetAdsSkiped"/> or <see cref="OnVidnetAdsFailed"/> when it ends (on the main thread), or
    /// <see cref="OnVidnetAdsNotReady"/> at once when it is not ready.
    /// </summary>
    public void ShowVidnetAds()
    {
        if (!CheckVidnet_RewardAvailable())
        {
            OnVidnetAdsNotReady?.Invoke();
            return;
        }
        VidnetAds.Show(VIDNET_PLACEMENT, result => RunOnMainThread(() => RaiseVidnet(result)));
    }

    /// <summary>
    /// Plays the placement "rewardedVideo" and reports only to the given callback, on the main thread: its result,
    /// or <see cref="ShowResult.Failed"/> at once when no video is ready. The hint panel uses this.
    /// </summary>
    public void ShowVidnetAds(Action<ShowResult> onResult)
    {
        if (!CheckVidnet_RewardAvailable())
        {
            onResult(ShowResult.Failed);
            return;
        }
        VidnetAds.Show(VIDNET_PLACEMENT, result => RunOnMainThread(() => onResult(result)));
    }

    private static void RaiseVidnet(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished: OnVidnetAdsFinished?.Invoke(); break;
            case ShowResult.Skipped: OnVidnetAdsSkiped?.Invoke(); break;
            default: OnVidnetAdsFailed?.Invoke(); break;
        }
    }
}
