/*
 * Holds one loaded tip until it is shown. LoadAd fills the creative through HouseLoad, and that
 * field doubles as the loaded flag. Show passes it to the stage, which opens the panel and reports
 * the close back through OnAdClosed. If another full-screen ad is open, Show does nothing and the
 * tip stays loaded.
 */
namespace Brimble.Platform.Services;

/// <summary>A house interstitial: one tip, loaded after a short delay (or failed), shown once.</summary>
internal sealed class HouseInterstitial(HouseQuilloAds network) : IInterstitialAd
{
    private readonly HouseLoad loading = new(network, "interstitial");
    private HouseCreative? creative;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => loading.Start(() =>
    {
        creative = network.NextCreative();
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }, failed => OnAdFailedToLoad?.Invoke(this, failed));

    public bool IsLoaded() => creative != null && !loading.Destroyed;

    public void Show()
    {
        if (!IsLoaded() || !HouseLoad.CanOpenFullScreen(network.Stage)) return;
        var shown = creative!;
        // Cleared before the handlers run, so IsLoaded is already false in OnAdOpening and another
        // show needs a new load.
        creative = null;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        network.Stage.OpenInterstitial(network.Content, shown, network.Options.InterstitialCloseDelay, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        loading.Destroy();
        creative = null;
    }
}
