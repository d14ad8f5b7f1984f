namespace Brimble.Platform.Services;

/// <summary>
/// The house network's shared rewarded video. A failed load is tried again after a while, so a player who had no
/// video a moment ago gets one later. The reward comes when the player collects it after watching to the end.
/// </summary>
internal sealed class HouseRewardedVideo(HouseQuilloAds network) : IRewardBasedVideoAd
{
    private HouseCreative? creative;
    private bool loading;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        if (loading || creative != null) return;
        loading = true;
        network.Stage.After(network.NextDelay(), () =>
        {
            loading = false;
            if (network.NextLoadFails())
            {
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill: no house video to show"));
                network.Stage.After(network.Options.RetrySeconds, () => LoadAd(request, adUnitId));
                return;
            }
            creative = network.NextCreative();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public bool IsLoaded() => creative != null;

    public void Show()
    {
        if (creative == null || !HouseLoad.CanOpenFullScreen(network.Stage)) return;
        var stage = network.Stage;
        var shown = creative;
        creative = null;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        stage.OpenVideo(network.Content, shown, network.Options.VideoSeconds, () => OnAdStarted?.Invoke(this, EventArgs.Empty), watched =>
        {
            if (watched) OnAdRewarded?.Invoke(this, new Reward("reward", 1));
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }
}
