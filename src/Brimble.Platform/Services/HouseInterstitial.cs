namespace Brimble.Platform.Services;

/// <summary>A house interstitial: one tip, loaded after a short delay (or failed), shown once.</summary>
internal sealed class HouseInterstitial(HouseQuilloAds network) : IInterstitialAd
{
    private HouseCreative? creative;
    private bool destroyed;
    private int load;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        var mine = ++load;
        network.Stage.After(network.NextDelay(), () =>
        {
            if (destroyed || mine != load) return;
            if (network.NextLoadFails())
            {
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill: no house interstitial to show"));
                return;
            }
            creative = network.NextCreative();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public bool IsLoaded() => creative != null && !destroyed;

    public void Show()
    {
        if (!IsLoaded()) return;
        var stage = network.Stage;
        if (stage.IsFullScreenOpen)
        {
            Log.Debug("house ads: a full-screen ad is already open");
            return;
        }
        var shown = creative!;
        creative = null;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        stage.OpenInterstitial(shown, network.Options.InterstitialCloseDelay, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        destroyed = true;
        creative = null;
    }
}
