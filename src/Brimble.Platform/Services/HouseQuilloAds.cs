namespace Brimble.Platform.Services;

/// <summary>
/// The first ad network on the desktop: a house-ad network that shows the game's own creatives (its features and tips).
/// Banners sit at the bottom of the design, interstitials fill the screen with a close button after a delay, the
/// rewarded video is a short animated panel. Loads take a moment and sometimes fail; nothing ever waits on them.
/// </summary>
public sealed class HouseQuilloAds : IQuilloAds
{
    private readonly Random random;
    private int nextCreative;

    public HouseQuilloAds(HouseAdContent content, HouseAdOptions? options = null)
    {
        if (content.Creatives.Count == 0) throw new ArgumentException("house ads need at least one creative", nameof(content));
        Content = content;
        Options = options ?? new HouseAdOptions();
        // Drawn from the game's random source, so a seeded run (and every test) sees the same loads and failures.
        random = new Random(Options.Seed ?? Rng.Range(0, int.MaxValue));
        nextCreative = random.Next(content.Creatives.Count);
        RewardBasedVideo = new HouseRewardedVideo(this);
    }

    public HouseAdContent Content { get; }
    public HouseAdOptions Options { get; }
    public IRewardBasedVideoAd RewardBasedVideo { get; }

    internal HouseAdStage Stage => HouseAdStage.Ensure();

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new HouseBanner(this, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this);

    internal float NextDelay() => Options.LoadDelayMin + (float)random.NextDouble() * MathF.Max(0f, Options.LoadDelayMax - Options.LoadDelayMin);

    internal bool NextLoadFails() => random.NextDouble() < Options.FailChance;

    internal HouseCreative NextCreative()
    {
        var all = Content.Creatives;
        for (var tries = 0; tries < all.Count; tries++)
        {
            var c = all[nextCreative++ % all.Count];
            if (Content.Suits?.Invoke(c) != false) return c;
        }
        return all[nextCreative++ % all.Count];
    }
}
