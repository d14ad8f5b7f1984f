/*
 * Stands in for the ad network with banners, interstitials and one rewarded video that do nothing
 * by themselves. The manager calls the interface methods, which record requests and change simple
 * flags; the test then calls Load, Fail, Close or Finish, which raise the events a real network
 * would. Events run synchronously on the caller's thread, so their effects can be asserted on the
 * next line.
 */
using Brimble.Platform.Services;

namespace Brimble.Tests.Ads;

/// <summary>The first ad network under test control: every ad loads, fails, finishes or closes when told to.</summary>
public sealed class FakeQuilloAds : IQuilloAds
{
    public List<FakeBanner> Banners { get; } = new();
    public List<FakeInterstitial> Interstitials { get; } = new();
    public FakeRewardedVideo Video { get; } = new();
    /// <summary>
    /// The same object on each read, so handlers the manager attaches stay on the video the test
    /// drives.
    /// </summary>
    public IRewardBasedVideoAd RewardBasedVideo => Video;

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var b = new FakeBanner(adUnitId, size, position);
        // Kept even after the banner is destroyed or dropped, so a test can still inspect or fail
        // an old one.
        Banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var i = new FakeInterstitial();
        Interstitials.Add(i);
        return i;
    }

    /// <summary>Every request this network was sent.</summary>
    public int RequestCount => Banners.Sum(b => b.Requests.Count) + Interstitials.Sum(i => i.Requests.Count) + Video.Requests.Count;
}

/// <summary>
/// A banner whose visibility follows from three independent flags. Show and Hide work before the
/// load too: Hide, then Load, leaves it loaded but off screen.
/// </summary>
public sealed class FakeBanner(string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public List<AdRequest> Requests { get; } = new();
    public bool Loaded { get; private set; }
    /// <summary>
    /// Starts false, so a banner that nobody hides comes on screen as soon as it loads.
    /// </summary>
    public bool Hidden { get; private set; }
    public bool Destroyed { get; private set; }
    /// <summary>What the player sees: a loaded banner that is neither hidden nor destroyed.</summary>
    public bool OnScreen => Loaded && !Hidden && !Destroyed;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>
    /// Only records the request; nothing loads until the test calls Load.
    /// </summary>
    public void LoadAd(AdRequest request) => Requests.Add(request);
    public void Show() => Hidden = false;
    public void Hide() => Hidden = true;
    public void Destroy() => Destroyed = true;

    public void Load()
    {
        // Set before the event, so a handler already sees the banner as loaded.
        Loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Leaves the flags alone; dropping the banner is up to whoever handles the event.
    /// </summary>
    public void Fail(string message = "no fill") => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message));
}

/// <summary>
/// A full-screen ad that is used up by one showing: Load makes it ready, Show consumes it, and
/// Close reports that the player left.
/// </summary>
public sealed class FakeInterstitial : IInterstitialAd
{
    public List<AdRequest> Requests { get; } = new();
    public bool Loaded { get; private set; }
    public int Shows { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => Requests.Add(request);
    public bool IsLoaded() => Loaded;

    public void Show()
    {
        // Showing an ad that is not loaded does nothing: no count and no event.
        if (!Loaded) return;
        // Cleared before the event, so IsLoaded is already false inside an OnAdOpening handler.
        Loaded = false;
        Shows++;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    public void Destroy() => Loaded = false;

    public void Load()
    {
        Loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void Fail() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("no fill"));
    public void Close() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}

/// <summary>
/// The rewarded video, reused for each load rather than created anew. After Show, the test ends it
/// with Finish, which gives a reward, or with CloseEarly, which does not.
/// </summary>
public sealed class FakeRewardedVideo : IRewardBasedVideoAd
{
    public List<AdRequest> Requests { get; } = new();
    public List<string> AdUnits { get; } = new();
    public bool Loaded { get; private set; }
    public bool Playing { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        // Both lists grow together, so entry n of AdUnits belongs to request n.
        Requests.Add(request);
        AdUnits.Add(adUnitId);
    }

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        // An unloaded video neither plays nor raises events.
        if (!Loaded) return;
        Loaded = false;
        Playing = true;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdStarted?.Invoke(this, EventArgs.Empty);
    }

    public void Load()
    {
        Loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void Fail() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("no fill"));

    /// <summary>The player watched to the end: the reward, then the close.</summary>
    public void Finish()
    {
        // Playing is false before the handlers run, and the reward comes before the close, so a
        // close handler can tell whether one was earned.
        Playing = false;
        OnAdRewarded?.Invoke(this, new Reward("reward", 1));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The player closed the video early: no reward.</summary>
    public void CloseEarly()
    {
        Playing = false;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
