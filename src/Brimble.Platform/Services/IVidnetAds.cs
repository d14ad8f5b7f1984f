namespace Brimble.Platform.Services;

/// <summary>How a video of the video-only network ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }

/// <summary>
/// The video-only ad network ("Vidnet") with named placements. The show callback is called once, on the main
/// thread: <see cref="ShowResult.Failed"/> when nothing could be shown, otherwise when the video closes.
/// </summary>
public interface IVidnetAds
{
    /// <summary>Whether the network runs on this device at all.</summary>
    bool IsSupported { get; }
    bool IsInitialized { get; }
    /// <summary>Starts the network; a second call does nothing.</summary>
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);
    void Show(string placementId, Action<ShowResult>? resultCallback);
}
