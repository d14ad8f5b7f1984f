namespace Brimble.Platform.Services;

/// <summary>A full-screen ad of the first ad network; it is shown once per load. Events are raised on the main thread.</summary>
public interface IInterstitialAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request);
    bool IsLoaded();
    /// <summary>Shows the loaded ad; does nothing when none is loaded.</summary>
    void Show();
    void Destroy();
}
