/*
 * Lets the clock of a short level run out so that the revive offer opens, then follows each way
 * out of it: a watched video, a missing or aborted one, and a refusal. TimedOut does the common
 * setup and returns with the offer open, the state at PAUSE and the speed at 0. Rewards arrive
 * through a finished video or a direct call of the handler, and they count only while the offer is
 * open.
 */
using Brimble.Game.Play;
using Brimble.Platform;
using static Brimble.Tests.Menus.MenuFixture;

namespace Brimble.Tests.Menus;

public sealed class ReviveOfferTests
{
    /// <summary>
    /// Starts with little time left and waits up to 2 s for the offer, so callers begin with a
    /// clock that is already spent.
    /// </summary>
    private static MenuFixture TimedOut(float gameTime = 0.2f)
    {
        var play = Level(gameTime: gameTime);
        play.SecondsUntil(() => Clock.ReviveMenuUI!.ActiveSelf, 2f);
        return play;
    }

    [Fact]
    public void The_offer_freezes_the_game_and_a_watched_video_adds_135_s_and_lets_everything_run_again()
    {
        var play = TimedOut();
        var offer = Clock.ReviveMenuUI!;
        Assert.Same(offer, play.Ctx.ReviveMenuUI);
        Assert.Equal(PAUSE, State);
        Assert.Equal(0f, Time.Speed);
        Assert.False(Controller.isAllowMoveJewel);

        // Timed waits stand still while it is open.
        var waited = false;
        // Started while the speed is 0, so its 0.1 s must not pass during the full second below,
        // but must pass once the game runs again.
        Controller.StartCoroutine(Wait(0.1f, () => waited = true));
        play.Host.RunSeconds(1f);
        Assert.False(waited);
        Assert.Equal(PAUSE, State);

        play.Video.Load();
        play.Tap(offer, "ReviveFrame/BtnRevive");
        Assert.True(play.Video.Playing);
        Assert.True(offer.ActiveSelf); // nothing is granted before the video ends
        play.Video.Finish();

        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, Time.Speed);
        Assert.Equal(PLAYING, State);
        Assert.True(Controller.isAllowMoveJewel);
        Assert.True(TimerUpdate.Instance.bIsAllowUpdateTick);
        // The 135 s are added to what the clock held, which may lie slightly below zero after
        // running out; hence the margin of 0.2 s downwards.
        Assert.InRange(Clock.GameTime, 135f - 0.2f, 135f);
        Assert.Contains("GamePlayScene: Revive Successfull___________________________________________", Log.Lines);
        play.Host.RunSeconds(0.2f);
        Assert.True(waited);
        // About 0.2 s of play has gone by since the reward; the upper bound below 135 proves that
        // the clock counts again.
        Assert.InRange(Clock.GameTime, 134.5f, 134.95f);
    }

    /// <summary>
    /// The result is left + 135, capped at 270: -0.4 gives 134.6, 135 lands exactly on the cap, and
    /// 200 would give 335 but ends at 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 135f)]
    [InlineData(-0.4f, 134.6f)]
    [InlineData(100f, 235f)]
    [InlineData(135f, 270f)]
    [InlineData(200f, 270f)]
    public void A_revive_adds_135_s_and_never_more_than_the_full_270(float left, float after)
    {
        TimedOut();
        Clock.GameTime = left;
        Controller.HandleRewardBasedVideoRewarded(null, new Brimble.Platform.Services.Reward("revive", 1));
        Assert.Equal(after, Clock.GameTime, 3);
    }

    [Fact]
    public void Without_a_video_the_watch_button_only_logs_and_the_offer_stays_open_at_speed_0()
    {
        var play = TimedOut();
        play.Tap(Clock.ReviveMenuUI!, "ReviveFrame/BtnRevive");
        Assert.Contains("GamePlayScene: ShowRewardBasedAd _____________________________________", Log.Lines);
        Assert.Contains("GamePlayScene: Video Ads is not available!!!__________________________________", Log.Lines);
        Assert.True(Clock.ReviveMenuUI!.ActiveSelf);
        Assert.Equal(0f, Time.Speed);
        Assert.Equal(PAUSE, State);
    }

    /// <summary>
    /// Closing the offer is not yet the loss, which needs one more frame. bIsRevived is true after
    /// a refusal too, so it does not tell that time was granted.
    /// </summary>
    [Theory]
    [InlineData("ReviveFrame/BtnNo")]
    [InlineData("ReviveFrame/BtnClose")]
    public void Declining_closes_the_offer_restores_the_speed_and_the_loss_follows_on_the_next_frame(string button)
    {
        var play = TimedOut();
        play.Tap(Clock.ReviveMenuUI!, button);
        Assert.False(Clock.ReviveMenuUI!.ActiveSelf);
        Assert.Equal(1f, Time.Speed);
        play.Host.Frame();
        Assert.Equal(LOST, State);
        Assert.True(Clock.bIsRevived);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_a_late_reward_after_the_offer_closed_is_ignored()
    {
        var play = TimedOut();
        play.Video.Load();
        play.Tap(Clock.ReviveMenuUI!, "ReviveFrame/BtnRevive");
        play.Video.CloseEarly();
        Assert.True(Clock.ReviveMenuUI!.ActiveSelf);

        // The player gives up; a reward the network reports afterwards must not revive a lost level.
        play.Tap(Clock.ReviveMenuUI, "ReviveFrame/BtnNo");
        play.Host.Frame();
        Assert.Equal(LOST, State);
        // Reports the reward of the video that was closed early; the log line below proves that it
        // arrived and was turned away.
        play.Video.Finish();
        Assert.Equal(0f, Clock.GameTime);
        Assert.Equal(LOST, State);
        Assert.Contains("GamePlayScene: reward without a revive offer open, ignored", Log.Lines);
    }

    /// <summary>
    /// Runs the callback after the given game time, which does not advance at speed 0.
    /// </summary>
    private static System.Collections.IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
