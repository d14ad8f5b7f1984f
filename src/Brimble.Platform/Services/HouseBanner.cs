/*
 * Puts a banner on the stage once a load succeeds. LoadAd hands its callbacks to HouseLoad, which
 * answers later from the stage's clock; the first success creates the strip and later ones move it
 * to another tip. Show and Hide can come before any strip exists, so the choice is kept in a flag
 * and applied when the load answers.
 */
namespace Brimble.Platform.Services;

/// <summary>A house banner: loads after a short delay (or fails), then shows its strip unless it was hidden.</summary>
internal sealed class HouseBanner(HouseQuilloAds network, AdSize size, AdPosition position) : IBannerView
{
    private readonly HouseLoad loading = new(network, "banner");
    private HouseBannerStrip? strip;
    private bool hidden;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) => loading.Start(() =>
    {
        if (strip.IsAlive()) strip!.Next();
        else strip = HouseBannerStrip.Create(network.Stage, size, position, network);
        strip!.Owner.SetActive(!hidden);
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }, failed => OnAdFailedToLoad?.Invoke(this, failed));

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
        // Without this, a load still waiting would build a new strip after the banner was
        // destroyed.
        loading.Destroy();
        if (strip.IsAlive()) Component.Destroy(strip!.Owner);
        strip = null;
    }
}
