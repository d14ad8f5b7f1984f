namespace Brimble.Platform.Services;

/// <summary>
/// The first ad network's one shared rewarded video. <see cref="OnAdRewarded"/> comes only for a video watched to
/// the end, before <see cref="OnAdClosed"/>; a video closed early only closes. Events are raised on the main thread.
/// </summary>
public interface IRewardBasedVideoAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdStarted;
    event EventHandler<Reward>? OnAdRewarded;
    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request, string adUnitId);
    bool IsLoaded();
    /// <summary>Plays the loaded video; does nothing when none is loaded.</summary>
    void Show();
}
