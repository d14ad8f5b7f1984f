/*
 * Stands in for the first ad network with objects that accept calls and do nothing. The three
 * factory members hand out private nested types whose load and show methods have empty bodies, so
 * no state changes and no event is raised, not even a load failure. Callers can learn that no ad
 * is there only by polling IsLoaded.
 */
namespace Brimble.Platform.Services;

/// <summary>
/// The first network when the player has turned ads off: every request is taken and none ever loads, so the game
/// sees exactly what it sees when no ad is available.
/// </summary>
public sealed class SilentQuilloAds : IQuilloAds
{
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new Banner();
    public IInterstitialAd CreateInterstitial(string adUnitId) => new Interstitial();
    /// <summary>
    /// Created once with its owner, because the interface promises the same object every time;
    /// handlers added through one read stay attached for the next.
    /// </summary>
    public IRewardBasedVideoAd RewardBasedVideo { get; } = new Video();

#pragma warning disable CS0067 // a network that never fills raises nothing
    private sealed class Banner : IBannerView
    {
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public void LoadAd(AdRequest request) { }
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
    }

    private sealed class Interstitial : IInterstitialAd
    {
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<EventArgs>? OnAdClosed;
        public void LoadAd(AdRequest request) { }
        /// <summary>
        /// Constantly false, which makes the empty Show correct: the interface has it do nothing
        /// when no ad is loaded.
        /// </summary>
        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() { }
    }

    /// <summary>
    /// Code that resumes on OnAdClosed must check IsLoaded before Show, since here a show never
    /// closes.
    /// </summary>
    private sealed class Video : IRewardBasedVideoAd
    {
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<EventArgs>? OnAdStarted;
        public event EventHandler<Reward>? OnAdRewarded;
        public event EventHandler<EventArgs>? OnAdClosed;
        public void LoadAd(AdRequest request, string adUnitId) { }
        public bool IsLoaded() => false;
        public void Show() { }
    }
#pragma warning restore CS0067
}
