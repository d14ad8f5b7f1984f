/*
 * Checks the switch that turns ads off, whether it comes from the Ads option or from the player's
 * stored setting. The first test puts the manager on fake networks and counts what reaches them.
 * The second lets EnsureCreated choose the networks and looks for an ad in the scene and under a
 * press.
 */
using Brimble.Game.Services;
using Brimble.Game;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

public sealed class AdsSwitchTests
{
    [Theory]
    [InlineData(false, 0, true)]   // --ads off
    [InlineData(null, 1, true)]    // the player's setting
    [InlineData(true, 1, false)]   // --ads on wins over the setting
    [InlineData(null, 0, false)]
    public void Ads_off_reaches_no_network_and_every_video_offer_finds_none(bool? option, int setting, bool off)
    {
        var host = new HeadlessHost();
        // Stored before the manager is added, so the value is in place whenever the manager reads
        // it.
        Settings.SetInt(ConfigAdsManager.KEY_ADS_OFF, setting);
        var quillo = new FakeQuilloAds();
        var vidnet = new FakeVidnetAds { Ready = true };
        // Both networks are given a video to offer, so the refusals below come from the switch and
        // not from an empty stock.
        quillo.Video.Load();
        var ads = host.Engine.CreateObject("Ads").AddComponent(new ConfigAdsManager
        {
            Options = new GameOptions { Ads = option },
            UseQuillo = quillo,
            UseVidnet = vidnet,
            UseAnalytics = new FakeAnalytics(),
        });
        host.Frame();

        Assert.Equal(off, ads.AdsOff);
        // Checks both directions: with ads off there must be no request and no initialised Vidnet,
        // with ads on at least one of the two must have happened.
        Assert.Equal(off, quillo.RequestCount == 0 && !vidnet.IsInitialized);
        if (!off) return;

        var notReady = 0;
        EventVidnetRewardVideo count = () => notReady++;
        ConfigAdsManager.OnVidnetAdsNotReady += count;
        ads.ShowBanner(true);
        ads.ShowInterstitialAds(ShowAdsMenu.FreeCoin);
        Assert.False(ads.CheckQuillo_RewardAvailable());
        Assert.False(ads.CheckVidnet_RewardAvailable());
        ads.ShowRewardVideoAds();
        ads.ShowVidnetAds();
        // The two video calls together raise the event once, not once each.
        Assert.Equal(1, notReady);
        Assert.True(Log.Contains("Video Ads is not available!!!"));
        Assert.True(Log.Contains("=> Interstitial is not load!"));
        Assert.Equal(0, quillo.RequestCount);
        Assert.NotNull(ads.rewardBasedVideoAd);
    }

    [Fact]
    public void With_ads_off_the_desktop_shows_no_ad_at_all()
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("Blank", _ => { });
        host.Engine.LoadSceneNow("Blank");
        var ads = ConfigAdsManager.EnsureCreated(new GameOptions { Ads = false });
        host.RunSeconds(3);
        ads.ShowBanner(true);
        ads.ShowInterstitialAds(ShowAdsMenu.FreeCoin);
        ads.ShowRewardVideoAds();
        ads.ShowVidnetAds();
        host.RunSeconds(3);
        Assert.Null(host.Engine.Find("HouseAds"));
        // A bottom house banner sits at this point and takes presses, so finding nothing here
        // means no banner is up.
        Assert.Null(Ui.HitTest(new(0, -370)));
    }
}
