namespace Brimble.Platform.Services;

/// <summary>
/// The video-only network on the desktop: its placements play the house rewarded panel. A placement is ready a
/// moment after start-up and again a moment after each show; a failed load is tried again later.
/// </summary>
public sealed class HouseVidnetAds : IVidnetAds
{
    private readonly HouseQuilloAds creatives;
    private readonly Dictionary<string, bool> ready = new(StringComparer.Ordinal);

    public HouseVidnetAds(HouseAdContent content, HouseAdOptions? options = null) => creatives = new HouseQuilloAds(content, options);

    public HouseAdOptions Options => creatives.Options;
    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var p in Options.VidnetPlacements) Load(p);
    }

    public bool IsReady(string placementId) => IsInitialized && ready.GetValueOrDefault(placementId);

    public void Show(string placementId, Action<ShowResult>? resultCallback)
    {
        var stage = creatives.Stage;
        if (!IsReady(placementId) || stage.IsFullScreenOpen)
        {
            resultCallback?.Invoke(ShowResult.Failed);
            return;
        }
        ready[placementId] = false;
        stage.OpenVideo(creatives.Content, creatives.NextCreative(), Options.VideoSeconds, null, watched =>
        {
            Load(placementId);
            resultCallback?.Invoke(watched ? ShowResult.Finished : ShowResult.Skipped);
        });
    }

    private void Load(string placementId)
    {
        creatives.Stage.After(creatives.NextDelay(), () =>
        {
            if (creatives.NextLoadFails()) creatives.Stage.After(Options.RetrySeconds, () => Load(placementId));
            else ready[placementId] = true;
        });
    }
}
