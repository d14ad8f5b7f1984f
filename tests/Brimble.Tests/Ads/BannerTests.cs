/*
 * Checks how the ad manager handles its banner on the fake Quillo network: requested at start,
 * hidden until asked for, replaced on request and dropped on failure. Each test starts the manager
 * through AdsFixture, then plays the network's part by calling Load or Fail on the fake banner.
 * Loading and showing are independent, so both orders are tried, and OnScreen tells the outcome.
 */
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void A_banner_loading_at_start_stays_hidden_until_a_scene_shows_it()
    {
        var f = new AdsFixture();
        Assert.Single(f.Quillo.Banners);
        f.Banner.Load();
        Assert.False(f.Banner.OnScreen);
        f.Ads.ShowBanner(true);
        Assert.True(f.Banner.OnScreen);
        // Showing uses the banner requested at start; it must not request another.
        Assert.Single(f.Quillo.Banners);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_that_loads_late_follows_the_last_show_call(bool last)
    {
        var f = new AdsFixture();
        // The opposite call goes first, so the outcome can only come from the later one: for last
        // = true the calls are hide then show, and the load puts the banner on screen.
        f.Ads.ShowBanner(!last);
        f.Ads.ShowBanner(last);
        f.Banner.Load();
        Assert.Equal(last, f.Banner.OnScreen);
        Assert.True(Log.Contains(last ? "Quillo: Show Banner!" : "Quillo: Hide Banner!"));
    }

    [Fact]
    public void A_failed_banner_is_dropped_and_the_next_show_requests_a_new_one()
    {
        var f = new AdsFixture();
        var first = f.Banner;
        first.Fail("no fill today");
        Assert.Null(f.Ads.m_pBannerView);
        Assert.True(Log.Contains("Bannerview Failed to load: no fill today"));

        f.Ads.ShowBanner(true);
        Assert.Equal(2, f.Quillo.Banners.Count);
        var second = f.Banner;
        // ShowBanner itself sent the new banner's request; the scene needs no separate
        // RequestBanner call after a failure.
        Assert.Single(second.Requests);
        second.Load();
        Assert.True(second.OnScreen);

        // The dropped banner failing again later does not take the new one away.
        first.Fail();
        Assert.Same(second, f.Ads.m_pBannerView);
    }

    [Fact]
    public void Requesting_a_banner_replaces_the_old_one_with_the_configured_size_and_place()
    {
        // The settings are applied before the manager's first frame, which requests the banner, so
        // even the first banner has them: FullBanner gives 468 by 60.
        var f = new AdsFixture(settings: a => { a.m_eBannerSize = BannerSize.FullBanner; a.m_eBannerPosition = AdPosition.Top; });
        var first = f.Banner;
        Assert.Equal(new AdSize("IABBanner", 468, 60), first.Size);
        Assert.Equal(AdPosition.Top, first.Position);
        Assert.Equal("brimble-house-banner", first.AdUnitId);
        f.Ads.RequestBanner();
        Assert.True(first.Destroyed);
        Assert.NotSame(first, f.Banner);
    }

    [Fact]
    public void With_banners_off_no_banner_is_ever_requested()
    {
        var f = new AdsFixture(settings: a => a.m_bIsUseBannerAds = false);
        f.Ads.ShowBanner(true);
        // Also covers a purchase made when there is no banner to hide.
        f.Ads.OnPurchasedNoADs();
        Assert.Empty(f.Quillo.Banners);
    }

    [Fact]
    public void No_ads_purchase_hides_the_banner()
    {
        var f = new AdsFixture();
        f.Ads.ShowBanner(true);
        f.Banner.Load();
        f.Ads.OnPurchasedNoADs();
        Assert.False(f.Banner.OnScreen);
        Assert.True(Log.Contains("Quillo: Hide Banner after an no ads purchased!"));
    }

    [Fact]
    public void Every_ad_request_names_the_test_device_and_the_same_targeting()
    {
        var f = new AdsFixture();
        // Starting the manager requests all three kinds of ad, so each has a first request here
        // without any show call.
        var requests = new[] { f.Banner.Requests[0], f.Interstitial.Requests[0], f.Quillo.Video.Requests[0] };
        foreach (var r in requests)
        {
            var device = Assert.Single(r.TestDevices);
            // Checks only the form of the id, 32 upper-case hex digits, not its value.
            Assert.Matches("^[0-9A-F]{32}$", device);
            Assert.Equal(new[] { "game" }, r.Keywords);
            Assert.Equal(Gender.Male, r.Gender);
            Assert.False(r.ChildDirected);
            Assert.Equal("9B30FF", r.Extras["color_bg"]);
        }
        Assert.Equal("brimble-house-rewarded", f.Quillo.Video.AdUnits[0]);
    }
}
