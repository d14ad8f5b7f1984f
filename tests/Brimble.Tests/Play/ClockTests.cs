/*
 * Drives the play clock frame by frame on a headless host and checks countdown, time-out, revive,
 * pause and the ways out of a level. Each test first opens a live scene with Level or Classic,
 * then sets the time or calls the clock, steps the host and reads the result through the fixture's
 * static shortcuts. Those shortcuts point at the current scene's objects, and starting a fixture
 * makes a new host, so it has to come before any other set-up. The fixture's scene is named
 * LevelPlay, so seeing PlayScene or MapScene proves that a load took place.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Tests.Play.PlayFixture;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Play;

public sealed class ClockTests
{
    private const GameTimer.GameState PLAYING = GameTimer.GameState.PLAYING, PAUSE = GameTimer.GameState.PAUSE,
        WIN = GameTimer.GameState.WIN, LOST = GameTimer.GameState.LOST;

    [Fact]
    public void The_clock_waits_for_the_start_sequence_then_counts_down_and_fills_the_bar()
    {
        var play = Level(gameTime: 100f);
        Assert.Equal(100f, Clock._time);
        // The fixture has already run a frame with play open, so the two seconds are measured from
        // the present value and not from 100. The tolerance of 0.05 s is three frames at 60 a
        // second.
        var before = Clock.GameTime;
        play.Host.RunSeconds(2f);
        Assert.InRange(Clock.GameTime, before - 2.05f, before - 1.95f);
        Assert.Equal(Clock.GameTime / 100f, Clock.Timebar!.FillAmount, 3);
        Assert.Equal(Clock.Timebar.FillAmount, Clock.m_pScrollBar!.Value, 5);
    }

    [Fact]
    public void The_first_time_out_offers_the_revive_a_revive_gives_135_s_and_the_second_time_out_loses_without_an_offer()
    {
        // Half a second of play brings the first time-out quickly. The revive flag is already set
        // when the offer opens, before any reward arrives, and it is what tells the second
        // time-out from the first.
        var play = Level(gameTime: 0.5f);
        var revive = Clock.ReviveMenuUI!;

        play.SecondsUntil(() => revive.ActiveSelf, 2f);
        Assert.True(Clock.bIsRevived);
        Assert.Equal(PAUSE, State);
        Assert.Equal(0f, Time.Speed);
        play.Host.RunSeconds(1f); // nothing happens while the offer is open
        Assert.Equal(PAUSE, State);
        Assert.False(Clock.LoseUI!.ActiveSelf);

        // Calls the reward handler directly, as if the video had been watched to its end. The
        // handler has to close the offer, restore state and speed, and refill the clock without a
        // frame being run.
        Controller.HandleRewardBasedVideoRewarded(null, new Brimble.Platform.Services.Reward("revive", 1));
        Assert.False(revive.ActiveSelf);
        Assert.Equal(PLAYING, State);
        Assert.Equal(1f, Time.Speed);
        Assert.InRange(Clock.GameTime, 134.97f, 135.01f);

        // Shortens the revived time so that the second time-out comes within a second instead of
        // after 135.
        Clock.GameTime = 0.3f;
        play.SecondsUntil(() => State == LOST, 1f);
        Assert.False(revive.ActiveSelf);
        Assert.Equal(0f, Clock.GameTime);
        Assert.False(Clock.update!.Enabled);
        Assert.Contains("LOSE", Log.Lines);

        // Counted from the frame that declared the loss: the state changes first and the lose
        // screen follows about 0.75 s later.
        var shown = play.SecondsUntil(() => Clock.LoseUI!.ActiveSelf, 2f);
        Assert.InRange(shown, 0.7f, 0.8f);
    }

    [Fact]
    public void Declining_the_offer_declares_the_loss_at_once_and_the_lose_screen_follows()
    {
        var play = Level(gameTime: 0.1f);
        play.SecondsUntil(() => Clock.ReviveMenuUI!.ActiveSelf, 1f);

        // No frame in PLAYING between the offer and the loss, where a pause could slip in.
        Clock.ReviveMenuUI!.GetComponent<MenuReviveManager>()!.OnClickBtn_No();
        Assert.Equal(LOST, State);
        Assert.False(Clock.ReviveMenuUI.ActiveSelf);
        Assert.Equal(1f, Time.Speed);
        Assert.InRange(play.SecondsUntil(() => Clock.LoseUI!.ActiveSelf, 2f), 0.7f, 0.8f);
    }

    /// <summary>
    /// The limit itself is outside the warning: 29.99 shows it and exactly 30 does not.
    /// </summary>
    [Theory]
    [InlineData(29.99f, true)]
    [InlineData(30f, false)]
    [InlineData(120f, false)]
    public void The_low_time_warning_shows_under_30_seconds(float left, bool warned)
    {
        var play = Level();
        Time.Speed = 0f; // the tick then reads the time exactly as set
        Clock.GameTime = left;
        play.Host.Frame();
        Assert.Equal(warned, Clock.objTimebarWarn!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)] // calmer effects: a steady glow, no blinking
    public void The_low_time_warning_blinks_unless_calmer_effects_are_asked_for(bool calm, float swing)
    {
        var play = Level();
        Comfort.ReduceMotion = calm;
        // At 20 s the clock stays under the 30 s limit for the whole sample of 60 frames, one
        // second, so the glow is shown throughout.
        Clock.GameTime = 20f;
        var glow = Clock.objTimebarWarn!.GetComponent<UiImage>()!;
        var seen = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            play.Host.Frame();
            seen.Add(glow.Color.A);
        }
        Assert.True(Clock.objTimebarWarn.ActiveSelf);
        // The swing is the highest alpha minus the lowest: blinking must give 0.5 to 0.7, calmer
        // effects 0 to 0.2.
        Assert.InRange(seen.Max() - seen.Min(), swing, swing + 0.2f);
    }

    [Fact]
    public void Escape_pauses_and_resumes_play_and_the_clock_stands_still_while_paused()
    {
        var play = Level();
        // A key press is queued on the host and takes effect in the next frame, so each press is
        // followed by one.
        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.Equal(PAUSE, State);
        Assert.True(Clock.PauseUI!.ActiveSelf);
        Assert.True(Clock.NoSelect!.ActiveSelf);
        Assert.False(Controller.isAllowMoveJewel);
        // Compared exactly: a paused clock may not lose even a fraction of a frame in the second
        // that follows.
        var frozen = Clock.GameTime;
        play.Host.RunSeconds(1f);
        Assert.Equal(frozen, Clock.GameTime);

        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.Equal(PLAYING, State);
        Assert.False(Clock.PauseUI.ActiveSelf);
        Assert.False(Clock.NoSelect.ActiveSelf);
        Assert.True(Controller.isAllowMoveJewel);
        play.Host.RunSeconds(0.5f);
        Assert.True(Clock.GameTime < frozen);
    }

    [Fact]
    public void A_pause_while_the_board_is_still_being_built_is_refused_so_the_start_cannot_strand_the_menu()
    {
        var play = Level();
        // The fixture has already opened play, so the flag is cleared by hand. TimeTick(true) then
        // makes the same call to Pause succeed, which shows that the refusal came from the clock
        // not being live, since the state is PLAYING both times.
        Clock.m_bIsLive = false; // as before the start sequence opens play
        Clock.Pause();
        Assert.Equal(PLAYING, State);
        Assert.False(Clock.PauseUI!.ActiveSelf);
        Clock.TimeTick(true);
        Clock.Pause();
        Assert.Equal(PAUSE, State);
    }

    [Theory]
    [InlineData(WIN)]
    [InlineData(LOST)]
    public void Escape_does_nothing_once_the_level_is_won_or_lost(GameTimer.GameState state)
    {
        var play = Level();
        // Sets the state alone, without the win or loss flow, so that Escape is judged by the
        // state and not by a stopped clock.
        Controller.ChangeState(state);
        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.Equal(state, State);
        Assert.False(Clock.PauseUI!.ActiveSelf);
    }

    [Fact]
    public void After_the_win_report_a_pause_is_refused_so_nothing_can_start_the_stopped_clock_again()
    {
        var play = Level(gameTime: 100f);
        // Win stops the clock but leaves the state at PLAYING, so a pause check on the state alone
        // would let Escape through. Resume is also called directly, because it could switch the
        // tick back on without any pause before it.
        Clock.Win();
        var stopped = Clock.GameTime;
        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.Equal(PLAYING, State); // the end-of-level flow runs in PLAYING
        Assert.False(Clock.PauseUI!.ActiveSelf);
        Clock.Resume();
        play.Host.RunSeconds(1f);
        Assert.Equal(stopped, Clock.GameTime);
        Assert.False(TimerUpdate.Instance.bIsAllowUpdateTick);
    }

    [Fact]
    public void The_classic_mode_never_ticks_and_restart_starts_a_new_run_at_stage_1_at_once()
    {
        var play = Classic(stage: 4);
        Assert.False(Clock.update!.Enabled);
        var full = Clock.GameTime;
        play.Host.RunSeconds(2f);
        Assert.Equal(full, Clock.GameTime);

        // A classic restart skips the outro, so one frame is enough to reach the new scene. The
        // stage drops from 4 to 1 while the mode stays classic.
        Clock.Restart("lose");
        Assert.False(Clock.m_pTimeLine_End!.IsPlaying);
        play.Host.Frame();
        Assert.Equal("PlayScene", play.Host.Engine.Scene.Name);
        Assert.Equal(0, PLayerInfo.MODE);
        Assert.Equal(1, PLayerInfo.MapPlayer.Level);
    }

    [Fact]
    public void Restart_in_the_level_mode_clears_the_score_plays_the_outro_and_reloads_the_level_after_a_second()
    {
        var play = Level(level: 9);
        // Kept to show by reference that the reload plays the very same Player record, not a copy
        // or another level.
        var record = PLayerInfo.MapPlayer;
        Info.Score = 1234;
        Clock.Restart("pause");
        Assert.Equal(0, Info.Score);
        Assert.True(Clock.m_pTimeLine_End!.IsPlaying);
        var left = play.SecondsUntil(() => play.Host.Engine.Scene.Name == "PlayScene", 3f);
        Assert.InRange(left, 0.95f, 1.1f);
        Assert.Same(record, PLayerInfo.MapPlayer);
        Assert.Equal(1, PLayerInfo.MODE);
    }

    /// <summary>
    /// Level 7 leaves 7 for the map to read, while the last level has no following marker and
    /// leaves -1. The index is set at once, before the scene change that takes more frames.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(2500, -1)]
    public void Next_goes_to_the_map_and_sets_the_marker_walk_to_the_finished_level(int level, int index)
    {
        var play = Level(level: level);
        Clock.Next();
        Assert.Equal(index, CameraMovement.StarPointMoveIndex);
        play.SecondsUntil(() => play.Host.Engine.Scene.Name == "MapScene", 3f);
    }

    [Fact]
    public void Home_from_a_level_leaves_for_the_map_without_a_marker_walk()
    {
        var play = Level(level: 5);
        // A walk left over from an earlier win is planted here, so the -1 at the end proves that
        // Home clears it.
        CameraMovement.StarPointMoveIndex = 5;
        Clock.Home("lose");
        play.SecondsUntil(() => play.Host.Engine.Scene.Name == "MapScene", 3f);
        Assert.Equal(-1, CameraMovement.StarPointMoveIndex);
    }

    [Theory]
    [InlineData(7, "PlayScene", 8)]
    [InlineData(2500, "LevelPlay", 2500)]
    public void The_direct_next_level_opens_the_following_record_and_does_nothing_at_the_last_level(int level, string scene, int playing)
    {
        var play = Level(level: level);
        Clock.NextLevel_PlayScene();
        // Three frames are ample for a direct load. At level 2500 they show that the scene and the
        // record both stay as they were.
        play.Host.RunFrames(3);
        Assert.Equal(scene, play.Host.Engine.Scene.Name);
        Assert.Equal(playing, PLayerInfo.MapPlayer.Level);
    }
}
