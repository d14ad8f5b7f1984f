namespace Brimble.Platform.Services;

/// <summary>A house banner: loads after a short delay (or fails), then shows its strip unless it was hidden.</summary>
internal sealed class HouseBanner(HouseQuilloAds network, AdSize size, AdPosition position) : IBannerView
{
    private HouseBannerStrip? strip;
    private bool hidden;
    private bool destroyed;
    private int load;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        var mine = ++load;
        network.Stage.After(network.NextDelay(), () =>
        {
            if (destroyed || mine != load) return;
            if (network.NextLoadFails())
            {
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill: no house banner to show"));
                return;
            }
            if (strip.IsAlive()) strip!.Next();
            else strip = HouseBannerStrip.Create(network.Stage, size, position, network);
            strip!.Owner.SetActive(!hidden);
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Show()
    {
        hidden = false;
        if (strip.IsAlive()) strip!.Owner.SetActive(true);
    }

    public void Hide()
    {
        hidden = true;
        if (strip.IsAlive()) strip!.Owner.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        if (strip.IsAlive()) Component.Destroy(strip!.Owner);
        strip = null;
    }
}
