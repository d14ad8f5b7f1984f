/*
 * Drives the house-ad networks by running the headless host for stretches just short of or just
 * past their load, close and video times. Host builds an engine with scenes A and B, Quick fixes
 * those times, and Shown looks for an ad that is active in the current engine. The usual path is
 * to load, run past the delay, show, then press or close and check the events and the objects left
 * in the scene. Time.Speed is static, so a test that freezes the game has to set it back to 1.
 */
using System.Numerics;
using Brimble.Game.Services;
using Brimble.Game;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

/// <summary>The desktop house-ad networks, run headless: what shows, when, and what the player's presses do.</summary>
public sealed class HouseAdsTests
{
    /// <summary>
    /// Equal minimum and maximum make a load take 0.5 seconds, and a fail chance of 0 lets it
    /// succeed. So after 0.4 seconds an ad is still loading and after 0.6 it is ready.
    /// </summary>
    private static readonly HouseAdOptions Quick = new()
    {
        LoadDelayMin = 0.5f, LoadDelayMax = 0.5f, FailChance = 0f, VideoSeconds = 2f, InterstitialCloseDelay = 2f, Seed = 7,
    };

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("A", _ => { });
        host.Engine.RegisterScene("B", _ => { });
        host.Engine.LoadSceneNow("A");
        return host;
    }

    private static AdRequest Request() => new AdRequest.Builder().Build();

    /// <summary>
    /// Gives null both for a missing object and for one that is inactive, by itself or through a
    /// parent. Tests call Find directly where the two must be told apart.
    /// </summary>
    private static SceneObject? Shown(string name)
    {
        var o = Engine.Current!.Find(name);
        return o != null && o.ActiveInHierarchy ? o : null;
    }

    [Fact]
    public void A_banner_appears_at_the_bottom_after_its_load_and_hides_and_shows_across_scenes()
    {
        var host = Host();
        var banner = new HouseQuilloAds(HouseAds.Content, Quick).CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        var loaded = 0;
        banner.OnAdLoaded += (_, _) => loaded++;
        banner.LoadAd(Request());
        host.RunSeconds(0.4f);
        Assert.Null(Shown("Banner"));
        host.RunSeconds(0.2f);
        Assert.Equal(1, loaded);
        var strip = Shown("Banner")!;
        Assert.Equal(new Vector3(0, -370, 0), strip.Position);
        Assert.IsType<UiButton>(Ui.HitTest(new Vector2(100, -370))); // takes the press, so the board under it does not

        banner.Hide();
        Assert.Null(Shown("Banner"));
        // The banner is hidden but not destroyed, so it must outlive scene A for Show to bring it
        // back in B.
        host.Engine.LoadSceneNow("B");
        banner.Show();
        Assert.NotNull(Shown("Banner"));
        banner.Destroy();
        host.Frame();
        Assert.Null(host.Engine.Find("Banner"));
    }

    [Fact]
    public void A_banner_hidden_before_it_loads_never_flashes_up()
    {
        var host = Host();
        var banner = new HouseQuilloAds(HouseAds.Content, Quick).CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        banner.Hide();
        banner.LoadAd(Request());
        host.RunSeconds(1f);
        // The object exists but is inactive: the load did finish, and the Hide made before it was
        // remembered.
        Assert.NotNull(host.Engine.Find("Banner"));
        Assert.Null(Shown("Banner"));
    }

    [Fact]
    public void The_interstitial_can_be_closed_only_after_two_seconds_and_blocks_presses_meanwhile()
    {
        var host = Host();
        var ad = new HouseQuilloAds(HouseAds.Content, Quick).CreateInterstitial("i");
        var opened = 0;
        var closed = 0;
        ad.OnAdOpening += (_, _) => opened++;
        ad.OnAdClosed += (_, _) => closed++;
        ad.Show();
        Assert.Equal(0, opened); // nothing loaded yet
        ad.LoadAd(Request());
        host.RunSeconds(0.6f);
        Assert.True(ad.IsLoaded());
        ad.Show();
        Assert.Equal(1, opened);
        // Showing uses up the loaded ad, so this turns false while the ad is still on screen.
        Assert.False(ad.IsLoaded());

        var closeAt = new Vector2(176, 302);
        Time.Speed = 0; // the game may be frozen underneath; the ad runs on real time
        // One second is short of the 2 second close delay, so the spot takes the press but the ad
        // stays. The later 1.1 seconds bring the total to 2.1, and the same tap then closes it.
        host.RunSeconds(1f);
        Assert.NotNull(Ui.HitTest(closeAt));
        host.TapDesign(closeAt);
        Assert.NotNull(Shown("Interstitial"));
        host.RunSeconds(1.1f);
        host.TapDesign(closeAt);
        Assert.Null(host.Engine.Find("Interstitial"));
        Assert.Equal(1, closed);
        Time.Speed = 1;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rewarded_video_rewards_a_full_watch_and_nothing_for_an_early_close(bool watch)
    {
        var host = Host();
        var video = new HouseQuilloAds(HouseAds.Content, Quick).RewardBasedVideo;
        var events = new List<string>();
        video.OnAdRewarded += (_, _) => events.Add("rewarded");
        video.OnAdClosed += (_, _) => events.Add("closed");
        video.LoadAd(Request(), "v");
        host.RunSeconds(0.6f);
        Assert.True(video.IsLoaded());
        video.Show();
        Time.Speed = 0; // the revive offer freezes the game while the video plays
        try
        {
            // The video lasts 2 seconds, so 2.1 completes it at progress 1 and 1 leaves it at 0.5.
            // Both cases end with the same close button, so only the time watched decides the
            // reward.
            host.RunSeconds(watch ? 2.1f : 1f);
            var panel = host.Engine.Find("RewardedVideo")!.GetComponent<HouseVideoPanel>()!;
            Assert.Equal(watch, panel.Completed);
            Assert.Equal(watch ? 1f : 0.5f, panel.Progress, 0.05f);
            Assert.Equal(watch, panel.Owner.Find("Collect")!.ActiveSelf);
            host.TapDesign(new Vector2(196, 360)); // the close button
        }
        finally
        {
            // Restored in a finally block because a failed assertion would otherwise leave the
            // game frozen for the tests that follow.
            Time.Speed = 1;
        }
        Assert.Null(host.Engine.Find("RewardedVideo"));
        // The reward must come before the close, and the whole-list comparison also rules out
        // either event firing twice.
        Assert.Equal(watch ? new[] { "rewarded", "closed" } : new[] { "closed" }, events);
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void Loads_that_fail_are_reported_and_a_failed_video_is_tried_again_later()
    {
        var host = Host();
        // A fail chance of 1 makes every load fail, here 0.2 seconds after it starts; a failed
        // video then waits RetrySeconds before its next try.
        var ads = new HouseQuilloAds(HouseAds.Content, new HouseAdOptions { LoadDelayMin = 0.2f, LoadDelayMax = 0.2f, FailChance = 1f, RetrySeconds = 1f });
        var banner = ads.CreateBanner("b", AdSize.Banner, AdPosition.Bottom);
        var failures = new List<string>();
        banner.OnAdFailedToLoad += (_, e) => failures.Add("banner: " + e.Message);
        ads.RewardBasedVideo.OnAdFailedToLoad += (_, _) => failures.Add("video");
        banner.LoadAd(Request());
        ads.RewardBasedVideo.LoadAd(Request(), "v");
        host.RunSeconds(0.3f);
        Assert.Equal(2, failures.Count);
        Assert.StartsWith("banner: No fill", failures.Single(f => f.StartsWith("banner")));
        Assert.Null(host.Engine.Find("Banner"));
        host.RunSeconds(1.3f);
        // The video fails at about 0.2 seconds, waits 1 second, loads for 0.2 and fails again at
        // about 1.4. The run stops at 1.6, well before a third failure at about 2.6.
        Assert.Equal(2, failures.Count(f => f == "video"));
        Assert.False(ads.RewardBasedVideo.IsLoaded());
    }

    [Fact]
    public void The_video_network_reports_failed_skipped_and_finished()
    {
        var host = Host();
        var vidnet = new HouseVidnetAds(HouseAds.Content, Quick);
        var results = new List<ShowResult>();
        // Called before Initialize on purpose: nothing can be ready yet, so this show supplies the
        // Failed result, the first of the three expected.
        vidnet.Show("rewardedVideo", results.Add);
        vidnet.Initialize("1486250", false);
        Assert.False(vidnet.IsReady("rewardedVideo"));
        host.RunSeconds(0.6f);
        Assert.True(vidnet.IsReady("rewardedVideo"));
        Assert.False(vidnet.IsReady("nosuchplacement"));

        vidnet.Show("rewardedVideo", results.Add);
        Assert.False(vidnet.IsReady("rewardedVideo"));
        host.RunSeconds(0.5f);
        // Closing after 0.5 of the video's 2 seconds reports Skipped; the second video is closed
        // after 2.1 seconds and reports Finished.
        host.Engine.Find("RewardedVideo")!.GetComponent<HouseVideoPanel>()!.Close();
        host.RunSeconds(0.6f); // ready again a moment after the show
        vidnet.Show("rewardedVideo", results.Add);
        host.RunSeconds(2.1f);
        host.Engine.Find("RewardedVideo")!.GetComponent<HouseVideoPanel>()!.Close();
        Assert.Equal(new[] { ShowResult.Failed, ShowResult.Skipped, ShowResult.Finished }, results);
    }

    [Fact]
    public void Only_one_full_screen_ad_opens_at_a_time()
    {
        var host = Host();
        var ads = new HouseQuilloAds(HouseAds.Content, Quick);
        var first = ads.CreateInterstitial("i");
        var second = ads.CreateInterstitial("i");
        first.LoadAd(Request());
        second.LoadAd(Request());
        ads.RewardBasedVideo.LoadAd(Request(), "v");
        host.RunSeconds(0.6f);
        first.Show();
        second.Show();
        ads.RewardBasedVideo.Show();
        Assert.Single(host.Engine.Scene.AllObjects(), o => o.Name is "Interstitial" or "RewardedVideo");
        // A show that is turned away because another ad holds the screen must not use up the
        // loaded ad, so both can still be shown later.
        Assert.True(second.IsLoaded());
        Assert.True(ads.RewardBasedVideo.IsLoaded());
    }

    [Fact]
    public void The_manager_on_the_house_networks_shows_its_banner_when_the_play_scene_asks()
    {
        var host = Host();
        var ads = ConfigAdsManager.EnsureCreated(new GameOptions { Ads = true });
        // EnsureCreated is not given Quick, so the banner loads on the manager's own timing; two
        // seconds leave room for that.
        host.RunSeconds(2f);
        Assert.Null(Shown("Banner")); // loaded at start, hidden until a scene shows it
        ads.ShowBanner(true);
        Assert.NotNull(Shown("Banner"));
        host.Engine.LoadSceneNow("B");
        // The hide is asked for in the next scene, so the manager must still control the banner it
        // showed in the previous one.
        ads.ShowBanner(false);
        Assert.Null(Shown("Banner"));
    }
}
