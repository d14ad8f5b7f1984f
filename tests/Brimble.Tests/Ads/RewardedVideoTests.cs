/*
 * Drives both video paths of ConfigAdsManager against networks that act only when the test tells
 * them to, through Load, Finish, CloseEarly and End. The revive path reports through an event on
 * the shared video object. The hint path reports through four static events, or through a callback
 * when one is passed to ShowVidnetAds. Tests of a played video keep the order of making it ready,
 * showing it, ending it and then checking what was heard.
 */
using Brimble.Game.Services;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

/// <summary>The two ways the play scene asks for a video: the revive (first network) and more hints (video-only network).</summary>
public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_revive_video_rewards_only_when_watched_to_the_end(bool watched, int rewards)
    {
        var f = new AdsFixture();
        var granted = 0;
        // The handler goes on the manager's rewardBasedVideoAd, which is the same object as the
        // network's Video, so ending the video below reaches it.
        f.Ads.rewardBasedVideoAd.OnAdRewarded += (_, _) => granted++;
        f.Quillo.Video.Load();
        Assert.True(f.Ads.CheckQuillo_RewardAvailable());

        f.Ads.ShowRewardVideoAds();
        Assert.True(f.Quillo.Video.Playing);
        Assert.Equal(2, f.Quillo.Video.Requests.Count); // the next one is asked for at once
        if (watched) f.Quillo.Video.Finish(); else f.Quillo.Video.CloseEarly();
        // Closing early must leave this at 0: the end of a video alone does not earn the reward.
        Assert.Equal(rewards, granted);
        // The next video has been requested but not loaded, so neither ending leaves one
        // available.
        Assert.False(f.Ads.CheckQuillo_RewardAvailable());
    }

    [Fact]
    public void A_revive_video_that_is_not_loaded_is_not_shown_and_the_next_is_requested()
    {
        var f = new AdsFixture();
        Assert.False(f.Ads.CheckQuillo_RewardAvailable());
        // No Load came first, so the request made at start is still waiting when the show is asked
        // for.
        f.Ads.ShowRewardVideoAds();
        Assert.False(f.Quillo.Video.Playing);
        Assert.True(Log.Contains("Video Ads is not available!!!__________________________________"));
        // One request comes from the start and one from the failed show, so a miss is followed by
        // another try.
        Assert.Equal(2, f.Quillo.Video.Requests.Count);
    }

    [Fact]
    public void The_shared_video_can_be_subscribed_to_before_the_manager_starts()
    {
        // Without the start, the manager exists but has not run its first frame, which is the
        // moment an early subscriber would attach.
        var f = new AdsFixture(start: false);
        // Being the same object before the start is what matters: a handler added now would be
        // lost if starting swapped in a new video.
        Assert.Same(f.Quillo.Video, f.Ads.rewardBasedVideoAd);
        Assert.Empty(f.Quillo.Video.Requests);
        f.Host.Frame();
        Assert.Single(f.Quillo.Video.Requests);
    }

    [Fact]
    public void The_video_only_network_starts_with_the_game_identifier_and_test_mode_off()
    {
        var f = new AdsFixture();
        Assert.True(f.Vidnet.IsInitialized);
        Assert.Equal(f.Ads.m_sAndroidVidnetRewardVideoID, f.Vidnet.GameId);
        // Pins the form of the identifier to seven digits, so an empty or mistyped setting fails
        // even though it equals itself above.
        Assert.Matches("^[0-9]{7}$", f.Vidnet.GameId);
        Assert.False(f.Vidnet.TestMode);

        // Start is held back because support is looked at when the manager starts; setting
        // IsSupported after that frame would come too late.
        var unsupported = new AdsFixture(start: false);
        unsupported.Vidnet.IsSupported = false;
        unsupported.Host.Frame();
        Assert.False(unsupported.Vidnet.IsInitialized);
    }

    [Theory]
    [InlineData(false, null, "not ready")]
    [InlineData(true, ShowResult.Finished, "finished")]
    [InlineData(true, ShowResult.Skipped, "skipped")]
    [InlineData(true, ShowResult.Failed, "failed")]
    public void The_hint_video_raises_one_event_for_how_it_ended(bool ready, ShowResult? end, string expected)
    {
        // In the first case the end is null, because a video that is not ready never starts and so
        // has no ending to report.
        var f = new AdsFixture();
        f.Vidnet.Ready = ready;
        var heard = new List<string>();
        // The events are static and reach beyond one manager, so the handlers write to a list made
        // for this case alone.
        EventVidnetRewardVideo finished = () => heard.Add("finished"), skipped = () => heard.Add("skipped"),
                               failed = () => heard.Add("failed"), notReady = () => heard.Add("not ready");
        ConfigAdsManager.OnVidnetAdsFinished += finished;
        ConfigAdsManager.OnVidnetAdsSkiped += skipped;
        ConfigAdsManager.OnVidnetAdsFailed += failed;
        ConfigAdsManager.OnVidnetAdsNotReady += notReady;
        Assert.Equal(ready, f.Ads.CheckVidnet_RewardAvailable());
        f.Ads.ShowVidnetAds();
        if (end.HasValue)
        {
            Assert.Empty(heard); // nothing until the video ends
            f.Vidnet.End(end.Value);
        }
        // Comparing the whole list catches a second event as well as a wrong one.
        Assert.Equal(new[] { expected }, heard);
    }

    [Fact]
    public void Vidnet_events_without_subscribers_do_nothing()
    {
        // No one listens to the four events: asking while nothing is ready, and every way a video can end, must
        // neither throw nor stop the next video from playing.
        var f = new AdsFixture();
        Assert.Null(Record.Exception(() => f.Ads.ShowVidnetAds()));
        Assert.Empty(f.Vidnet.Shown);

        f.Vidnet.Ready = true;
        var endings = new[] { ShowResult.Finished, ShowResult.Skipped, ShowResult.Failed };
        foreach (var end in endings)
        {
            Assert.Null(Record.Exception(() => f.Ads.ShowVidnetAds()));
            Assert.Null(Record.Exception(() => f.Vidnet.End(end)));
        }
        // One entry per round. If any ending left the manager thinking a video was still playing,
        // there would be fewer than three.
        Assert.Equal(new[] { "rewardedVideo", "rewardedVideo", "rewardedVideo" }, f.Vidnet.Shown);
    }

    [Fact]
    public void The_hint_panel_callback_hears_the_result_or_failed_when_nothing_is_ready()
    {
        var f = new AdsFixture();
        var results = new List<ShowResult>();
        // With nothing ready the callback gets Failed during the call itself, so the panel has an
        // answer without waiting for a video that will not come.
        f.Ads.ShowVidnetAds(results.Add);
        Assert.Equal(new[] { ShowResult.Failed }, results);
        Assert.Empty(f.Vidnet.Shown);

        f.Vidnet.Ready = true;
        f.Ads.ShowVidnetAds(results.Add);
        Assert.Equal(new[] { "rewardedVideo" }, f.Vidnet.Shown);
        f.Vidnet.End(ShowResult.Finished);
        // The list still holds the earlier Failed; the second result arrives only once End is
        // called.
        Assert.Equal(new[] { ShowResult.Failed, ShowResult.Finished }, results);
    }

    [Fact]
    public void A_result_from_another_thread_is_handled_on_the_main_thread_next_frame()
    {
        var f = new AdsFixture();
        f.Vidnet.Ready = true;
        // The test's own thread runs Host.Frame, so it counts as the main thread here.
        var mainThread = Environment.CurrentManagedThreadId;
        var heardOn = new List<int>();
        f.Ads.ShowVidnetAds(_ => heardOn.Add(Environment.CurrentManagedThreadId));
        f.Vidnet.EndFromOtherThread(ShowResult.Finished);
        // The result must be held back for now, neither lost nor handed to the callback on the
        // network's thread.
        Assert.Empty(heardOn);
        f.Host.Frame();
        Assert.Equal(new[] { mainThread }, heardOn);
    }
}
