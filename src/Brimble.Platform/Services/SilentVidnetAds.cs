namespace Brimble.Platform.Services;

/// <summary>The video-only network when the player has turned ads off: it starts, and no placement is ever ready.</summary>
public sealed class SilentVidnetAds : IVidnetAds
{
    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;
    public bool IsReady(string placementId) => false;
    public void Show(string placementId, Action<ShowResult>? resultCallback) => resultCallback?.Invoke(ShowResult.Failed);
}
