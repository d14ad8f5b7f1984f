namespace Brimble.Platform.Services;

/// <summary>
/// The loading of one house banner or interstitial: a load answers after the network's delay, unless a later load
/// or a destroy overtook it, and now and then fails with no ad to show.
/// </summary>
internal sealed class HouseLoad(HouseQuilloAds network, string kind)
{
    private int load;

    public bool Destroyed { get; private set; }

    public void Start(Action loaded, Action<AdFailedToLoadEventArgs> failed)
    {
        if (Destroyed) return;
        var mine = ++load;
        network.Stage.After(network.NextDelay(), () =>
        {
            if (Destroyed || mine != load) return;
            if (network.NextLoadFails()) failed(new AdFailedToLoadEventArgs($"No fill: no house {kind} to show"));
            else loaded();
        });
    }

    public void Destroy() => Destroyed = true;

    /// <summary>Can a full-screen ad open now? Only one is open at a time.</summary>
    public static bool CanOpenFullScreen(HouseAdStage stage)
    {
        if (!stage.IsFullScreenOpen) return true;
        Log.Debug("house ads: a full-screen ad is already open");
        return false;
    }
}
