using Brimble.Platform.Services;

namespace Brimble.Tests.Ads;

/// <summary>The video-only network under test control: ready or not, and a shown video fails, is skipped or finishes when told.</summary>
public sealed class FakeVidnetAds : IVidnetAds
{
    private Action<ShowResult>? pending;

    public bool IsSupported { get; set; } = true;
    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool? TestMode { get; private set; }
    public bool Ready { get; set; }
    public List<string> Shown { get; } = new();

    public void Initialize(string gameId, bool testMode)
    {
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
    }

    public bool IsReady(string placementId) => IsInitialized && Ready && placementId == "rewardedVideo";

    public void Show(string placementId, Action<ShowResult>? resultCallback)
    {
        if (!IsReady(placementId))
        {
            resultCallback?.Invoke(ShowResult.Failed);
            return;
        }
        Shown.Add(placementId);
        pending = resultCallback;
    }

    /// <summary>Ends the video that is playing with this result.</summary>
    public void End(ShowResult result)
    {
        var cb = pending ?? throw new InvalidOperationException("no video is playing");
        pending = null;
        cb(result);
    }

    /// <summary>Ends it from another thread, as a network with its own threads would.</summary>
    public void EndFromOtherThread(ShowResult result)
    {
        var t = new Thread(() => End(result));
        t.Start();
        t.Join();
    }
}
