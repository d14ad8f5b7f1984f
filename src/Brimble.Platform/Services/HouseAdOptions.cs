namespace Brimble.Platform.Services;

/// <summary>How the house ad networks behave: load times, how often a load fails, and how long the ads run.</summary>
public sealed class HouseAdOptions
{
    /// <summary>A load finishes after a random time between these, in real seconds.</summary>
    public float LoadDelayMin { get; init; } = 0.5f;
    public float LoadDelayMax { get; init; } = 1.5f;
    /// <summary>Chance (0..1) that a load fails with no ad to show.</summary>
    public float FailChance { get; init; } = 0.05f;
    /// <summary>A rewarded video that failed to load is tried again after this many seconds.</summary>
    public float RetrySeconds { get; init; } = 8f;
    /// <summary>The interstitial's close button appears after this many seconds.</summary>
    public float InterstitialCloseDelay { get; init; } = 2f;
    /// <summary>Length of a rewarded video.</summary>
    public float VideoSeconds { get; init; } = 5f;
    /// <summary>The banner moves on to the next ad after this many seconds.</summary>
    public float BannerRotateSeconds { get; init; } = 15f;
    /// <summary>Placements the video-only network offers.</summary>
    public IReadOnlyList<string> VidnetPlacements { get; init; } = new[] { "rewardedVideo", "video" };
    /// <summary>Fixed seed for the delays and failures (tests); null picks one.</summary>
    public int? Seed { get; init; }
}
