namespace Brimble.Platform.Services;

/// <summary>
/// The first ad network on the desktop: a house-ad network that advertises the game's own features and tips.
/// Banners sit at the bottom of the design, interstitials fill the screen with a close button after a delay, the
/// rewarded video is a short animated panel. Loads take a moment and sometimes fail; nothing ever waits on them.
/// </summary>
public sealed class HouseQuilloAds : IQuilloAds
{
    private readonly Random random;
    private int nextCreative;

    public HouseQuilloAds(HouseAdOptions? options = null)
    {
        Options = options ?? new HouseAdOptions();
        // Drawn from the game's random source, so a seeded run (and every test) sees the same loads and failures.
        random = new Random(Options.Seed ?? Rng.Range(0, int.MaxValue));
        nextCreative = random.Next(HouseCreative.All.Count);
        RewardBasedVideo = new HouseRewardedVideo(this);
    }

    public HouseAdOptions Options { get; }
    public IRewardBasedVideoAd RewardBasedVideo { get; }

    internal HouseAdStage Stage => HouseAdStage.Ensure();

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new HouseBanner(this, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this);

    internal float NextDelay() => Options.LoadDelayMin + (float)random.NextDouble() * MathF.Max(0f, Options.LoadDelayMax - Options.LoadDelayMin);

    internal bool NextLoadFails() => random.NextDouble() < Options.FailChance;

    internal HouseCreative NextCreative()
    {
        var c = HouseCreative.All[nextCreative % HouseCreative.All.Count];
        nextCreative++;
        return c;
    }
}
