using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Services;

// The banner: requested at start, shown and hidden by the scenes, dropped when it fails to load.
public sealed partial class ConfigAdsManager
{
    /// <summary>Asks every ad the settings turn on from the networks.</summary>
    public void InitAds()
    {
        if (m_bIsUseBannerAds) RequestBanner();
        if (m_bIsUseInterstitialAds) RequestInterstitial();
        if (m_bIsUseQuilloRewardVideoAds)
        {
            rewardBasedVideoAd = QuilloAds.RewardBasedVideo;
            requestRewardVideo();
        }
        if (m_bIsUseVidnetRewardVideoAds && VidnetAds.IsSupported) VidnetAds.Initialize(m_sAndroidVidnetRewardVideoID, false);
    }

    /// <summary>Shows or hides the banner; a banner still loading follows the last call when it arrives.</summary>
    public void ShowBanner(bool bShow)
    {
        if (!m_bIsUseBannerAds) return;
        m_bIsShowBannerOnLoad = bShow;
        if (m_pBannerView == null) RequestBanner();
        Log.Debug(bShow ? "Quillo: Show Banner!" : "Quillo: Hide Banner!");
        if (m_pBannerView == null) return;
        if (bShow) m_pBannerView.Show();
        else m_pBannerView.Hide();
    }

    public void RequestBanner()
    {
        Log.Debug("Quillo: REQUEST BANNER!");
        m_pBannerView?.Destroy();
        m_pBannerView = QuilloAds.CreateBanner(m_sAndroidBannerID, m_arrayAdSizes[(int)m_eBannerSize], m_eBannerPosition);
        // Subscribed before the load starts, so a network that answers at once is heard too.
        m_pBannerView.OnAdLoaded += HandleOnAdLoaded;
        m_pBannerView.OnAdFailedToLoad += HandleOnBannerAdFailedToLoaded;
        m_pBannerView.LoadAd(createAdRequest());
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        Log.Debug("OnAdLoaded event received.");
        if (!m_bIsShowBannerOnLoad) (sender as IBannerView ?? m_pBannerView)?.Hide();
    }

    public void HandleOnBannerAdFailedToLoaded(object? sender, AdFailedToLoadEventArgs args)
    {
        Log.Debug("Bannerview Failed to load: " + args.Message);
        // A replaced banner's late failure must not drop the current one.
        if (sender != null && !ReferenceEquals(sender, m_pBannerView)) return;
        m_pBannerView = null;
    }

    /// <summary>After a purchase that removes ads: hide the banner.</summary>
    public void OnPurchasedNoADs()
    {
        Log.Debug("Quillo: Hide Banner after an no ads purchased!");
        ShowBanner(false);
    }

    /// <summary>A new ad request: one test device, keyword "game", male, not child-directed, a background colour.</summary>
    public AdRequest createAdRequest() =>
        new AdRequest.Builder()
            .AddTestDevice(m_sTestDeviceID)
            .AddKeyword("game")
            .SetGender(Gender.Male)
            .TagForChildDirectedTreatment(false)
            .AddExtra("color_bg", "9B30FF")
            .Build();
}
