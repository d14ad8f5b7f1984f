namespace Brimble.Platform.Services;

/// <summary>The first ad network ("Quillo"): banners, interstitials and one shared rewarded video.</summary>
public interface IQuilloAds
{
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);
    /// <summary>The same object every time.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }
}
