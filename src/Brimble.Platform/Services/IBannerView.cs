namespace Brimble.Platform.Services;

/// <summary>
/// A banner of the first ad network. It shows itself once loaded unless hidden; <see cref="Show"/> and
/// <see cref="Hide"/> may come before the load. Events are raised on the main thread.
/// </summary>
public interface IBannerView
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    /// <summary>Removes the banner for good; a pending load is dropped.</summary>
    void Destroy();
}
