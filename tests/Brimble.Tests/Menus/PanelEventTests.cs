/*
 * Drives the play scene through a MenuFixture: Open brings a level to the point where one chosen
 * panel shows, Send delivers one event to it, and the test then reads the play state, the clock,
 * the game speed and the list of open panels. The theory over Cases pairs each panel with each
 * event. The tests after it follow longer sequences, in which a second event meets the outcome of
 * the first. Open has to come before Send, because it builds the level that Clock, Controller and
 * Panels are then read from.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform.Services;
using Brimble.Platform;
using static Brimble.Tests.Menus.MenuFixture;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Menus;

/// <summary>
/// Every panel of the play scene against every event that can arrive while it is open: the play state, the clock,
/// the game speed and the panels open 1.5 s later, and that a press reaches only the panel on top.
/// </summary>
public sealed class PanelEventTests
{
    /// <summary>
    /// WinScreen and LoseScreen are end states: in the table no event moves them to another play
    /// state, and OwnButton alone gets away from them, by leaving the scene.
    /// </summary>
    public enum Opened { Pause, Tips, Revive, Hint, Help, WinScreen, LoseScreen }
    /// <summary>
    /// A new value needs a branch in Send as well as rows in Cases. Send has no default branch, so
    /// without one the row would silently test a panel to which nothing happened.
    /// </summary>
    public enum Arrives { Escape, OwnButton, TimeOut, WinReport, LossReport, LateReward, LateCascade }

    /// <summary>
    /// Compared with the owner names of the open panels joined by commas, so a row expecting two
    /// panels would have to list both. SceneLeft is no panel name but a marker that switches the
    /// test to checking the scene. Pause and Tips rows share PauseUI, because the tips card is
    /// shown within the pause menu.
    /// </summary>
    private const string None = "", Paused = "PauseUI", Offer = "ReviveMenuUI", Hints = "RequestHintTable", Help = "HelpUI",
        Won = "WinUI", Lost = "LoseUI", SceneLeft = "(scene left)";

    /// <summary>Panel, event, then the play state, whether the clock counts, the game speed and the open panels.</summary>
    public static TheoryData<Opened, Arrives, GameTimer.GameState, bool, float, string> Cases => new()
    {
        { Opened.Pause, Arrives.Escape, PLAYING, true, 1f, None },
        { Opened.Pause, Arrives.OwnButton, PLAYING, true, 1f, None },
        { Opened.Pause, Arrives.TimeOut, PAUSE, false, 1f, Paused },
        { Opened.Pause, Arrives.WinReport, PLAYING, false, 1f, None },
        { Opened.Pause, Arrives.LossReport, LOST, false, 1f, Lost },
        { Opened.Pause, Arrives.LateReward, PAUSE, false, 1f, Paused },
        { Opened.Pause, Arrives.LateCascade, PAUSE, false, 1f, Paused },

        { Opened.Tips, Arrives.Escape, PLAYING, true, 1f, None },
        { Opened.Tips, Arrives.OwnButton, PLAYING, true, 1f, None },
        { Opened.Tips, Arrives.TimeOut, PAUSE, false, 1f, Paused },
        { Opened.Tips, Arrives.WinReport, PLAYING, false, 1f, None },
        { Opened.Tips, Arrives.LossReport, LOST, false, 1f, Lost },
        { Opened.Tips, Arrives.LateReward, PAUSE, false, 1f, Paused },
        { Opened.Tips, Arrives.LateCascade, PAUSE, false, 1f, Paused },

        { Opened.Revive, Arrives.Escape, LOST, false, 1f, Lost },
        { Opened.Revive, Arrives.OwnButton, LOST, false, 1f, Lost },
        { Opened.Revive, Arrives.TimeOut, PAUSE, false, 0f, Offer },
        { Opened.Revive, Arrives.WinReport, PLAYING, false, 1f, None },
        { Opened.Revive, Arrives.LossReport, LOST, false, 1f, Lost },
        { Opened.Revive, Arrives.LateReward, PLAYING, true, 1f, None },
        { Opened.Revive, Arrives.LateCascade, PAUSE, false, 0f, Offer },

        { Opened.Hint, Arrives.Escape, PLAYING, true, 1f, None },
        { Opened.Hint, Arrives.OwnButton, PLAYING, true, 1f, None },
        { Opened.Hint, Arrives.TimeOut, PAUSE, false, 1f, Hints },
        { Opened.Hint, Arrives.WinReport, PLAYING, false, 1f, None },
        { Opened.Hint, Arrives.LossReport, LOST, false, 1f, Lost },
        { Opened.Hint, Arrives.LateReward, PAUSE, false, 1f, Hints },
        { Opened.Hint, Arrives.LateCascade, PAUSE, false, 1f, Hints },

        { Opened.Help, Arrives.Escape, PLAYING, true, 1f, None },
        { Opened.Help, Arrives.OwnButton, PLAYING, true, 1f, None },
        { Opened.Help, Arrives.TimeOut, PAUSE, false, 1f, Help },
        { Opened.Help, Arrives.WinReport, PLAYING, false, 1f, None },
        { Opened.Help, Arrives.LossReport, LOST, false, 1f, Lost },
        { Opened.Help, Arrives.LateReward, PAUSE, false, 1f, Help },
        { Opened.Help, Arrives.LateCascade, PAUSE, false, 1f, Help },

        { Opened.WinScreen, Arrives.Escape, WIN, false, 1f, Won },
        { Opened.WinScreen, Arrives.OwnButton, WIN, false, 1f, SceneLeft },
        { Opened.WinScreen, Arrives.TimeOut, WIN, false, 1f, Won },
        { Opened.WinScreen, Arrives.WinReport, WIN, false, 1f, Won },
        { Opened.WinScreen, Arrives.LossReport, WIN, false, 1f, Won },
        { Opened.WinScreen, Arrives.LateReward, WIN, false, 1f, Won },
        { Opened.WinScreen, Arrives.LateCascade, WIN, false, 1f, Won },

        { Opened.LoseScreen, Arrives.Escape, LOST, false, 1f, Lost },
        { Opened.LoseScreen, Arrives.OwnButton, LOST, false, 1f, SceneLeft },
        { Opened.LoseScreen, Arrives.TimeOut, LOST, false, 1f, Lost },
        { Opened.LoseScreen, Arrives.WinReport, LOST, false, 1f, Lost },
        { Opened.LoseScreen, Arrives.LossReport, LOST, false, 1f, Lost },
        { Opened.LoseScreen, Arrives.LateReward, LOST, false, 1f, Lost },
        { Opened.LoseScreen, Arrives.LateCascade, LOST, false, 1f, Lost },
    };

    /// <summary>
    /// The same event may be taken or refused depending on the panel. A LateReward at the revive
    /// offer ends in PLAYING with a running clock and no panel, while over the pause menu it leaves
    /// PAUSE, a stopped clock and PauseUI.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_panel_answers_each_event(Opened opened, Arrives arrives, GameTimer.GameState state, bool counting,
        float speed, string open)
    {
        var play = Open(opened);
        // Score and clock are read before the event, so that the checks further down can tell
        // whether a cascade scored or a reward added time.
        var score = PLayerInfo.Info.Score;
        var bonusTime = Clock.GameTime;
        Send(play, opened, arrives);
        // After 1.5 s a loss already shows LoseUI, but a win is still on its way to WinUI. That is
        // why the WinReport rows over a play panel expect PLAYING, a stopped clock and no panel.
        play.Host.RunSeconds(1.5f);

        // On the end screens OwnButton taps HomeButton, which leaves the play scene. The later
        // checks belong to that scene, so the row stops here and its state, clock and speed
        // columns are not compared.
        if (open == SceneLeft)
        {
            Assert.NotEqual(SceneName, play.Host.Engine.Scene.Name);
            return;
        }
        Assert.Equal(state, State);
        Assert.Equal(speed, Time.Speed);
        Assert.Equal(open, string.Join(",", Panels.Open.Select(p => p.Owner.Name)));
        // The clock counts down, so a smaller GameTime after another 0.25 s means that it runs; an
        // equal one means that it stands.
        var before = Clock.GameTime;
        play.Host.RunSeconds(0.25f);
        Assert.Equal(counting, Clock.GameTime < before);
        if (arrives == Arrives.LateCascade) Assert.Equal(score, PLayerInfo.Info.Score);
        // The offer is left out because it accepts the reward and gains time. Elsewhere the values
        // must match exactly, which also shows that the clock lost nothing during the 1.5 s and
        // 0.25 s runs.
        if (arrives == Arrives.LateReward && opened != Opened.Revive) Assert.Equal(bonusTime, Clock.GameTime);

        // A press on the pause button of the heads-up display reaches it only with no panel open.
        if (open == None) return;
        // The tap goes to the place of the button on screen, and one frame lets it be handled. In
        // a LOST row, for example, LoseUI must still be the one open panel and the state still
        // LOST.
        var hudPause = play.Ctx.HudTop!.Find("PauseButton")!.GetComponent<UiButton>()!;
        play.Host.TapDesign(hudPause.DesignCenter);
        play.Host.Frame();
        Assert.Equal(open, string.Join(",", Panels.Open.Select(p => p.Owner.Name)));
        Assert.Equal(state, State);
    }

    /// <summary>
    /// Starts a fresh level and returns once the panel is open and settled. The asserts in here
    /// guard the setup, so a panel that fails to open is reported here and not as a wrong answer to
    /// the event.
    /// </summary>
    private static MenuFixture Open(Opened opened)
    {
        // The offer needs a clock that runs out by itself, hence 0.2 s of play time. The tips card
        // needs a level won before, hence one win for Tips and none for the others.
        var play = opened == Opened.Revive ? Level(gameTime: 0.2f) : Level(wins: opened == Opened.Tips ? 1 : 0);
        switch (opened)
        {
            case Opened.Pause or Opened.Tips:
                play.Host.Key(Key.Escape);
                play.Host.Frame();
                // Pause and Tips open the same menu with the same key; this check proves that the
                // win count made the difference.
                Assert.Equal(opened == Opened.Tips, play.Ctx.Tips!.ActiveInHierarchy);
                break;
            case Opened.Revive:
                play.SecondsUntil(() => Clock.ReviveMenuUI!.ActiveSelf, 2f);
                break;
            case Opened.Hint:
                // Hints and help are opened by activating their object. The AnyOpen check below
                // shows that this is enough for Panels to count them.
                play.Ctx.HintPanel!.SetActive(true);
                break;
            case Opened.Help:
                Clock.HelpUI!.SetActive(true);
                break;
            case Opened.WinScreen:
                Clock.Win();
                // A win passes through a longer flow before its screen shows, so it gets up to 20
                // s where a loss gets 2 s.
                play.SecondsUntil(() => Clock.WinUI!.ActiveSelf, 20f);
                break;
            case Opened.LoseScreen:
                Clock.Lost();
                play.SecondsUntil(() => Clock.LoseUI!.ActiveSelf, 2f);
                break;
        }
        play.Host.RunSeconds(0.5f); // the panel has popped in
        Assert.True(Panels.AnyOpen);
        // The offer alone sets the speed to 0; the other panels hold the clock while the speed
        // stays at 1.
        if (opened != Opened.Revive) Assert.Equal(1f, Time.Speed);
        return play;
    }

    /// <summary>
    /// Returns without waiting for the outcome, apart from the one frame that Escape needs to be
    /// read. Running time afterwards is left to the caller.
    /// </summary>
    private static void Send(MenuFixture play, Opened opened, Arrives arrives)
    {
        switch (arrives)
        {
            case Arrives.Escape:
                play.Host.Key(Key.Escape);
                play.Host.Frame();
                break;
            case Arrives.OwnButton:
                // Panels.Top must not be null here, which Open ensures. The last case serves both
                // end screens, as each has a HomeButton.
                TapButton(play, Panels.Top!.Owner, opened switch
                {
                    Opened.Pause or Opened.Tips => "BtnResume",
                    Opened.Revive => "BtnNo",
                    Opened.Hint => "btnNo1",
                    Opened.Help => "BtnClose",
                    _ => "HomeButton",
                });
                break;
            case Arrives.TimeOut:
                // Leaves at most 0.01 s, so a clock that still counted would run out at once in
                // the time that follows. Math.Min keeps a value that is already lower, such as the
                // spent clock under the offer.
                Clock.GameTime = Math.Min(Clock.GameTime, 0.01f);
                break;
            case Arrives.WinReport:
                Clock.Win();
                break;
            case Arrives.LossReport:
                Clock.Lost();
                break;
            case Arrives.LateReward:
                // Calls the reward handler directly, with no video shown before it.
                Controller.HandleRewardBasedVideoRewarded(null, new Reward("revive", 1));
                break;
            case Arrives.LateCascade:
                // The same call does score after a win reported under a panel, as a test below
                // shows, so an unchanged score in the table is a refusal and not a call without
                // effect.
                EffectSpawner.effect.ScoreInc(Vector3.Zero);
                break;
        }
    }

    /// <summary>
    /// Finds the button by its owner's name among the panel's children and taps its position, so
    /// the press takes the same way as a player's. An unknown name fails at the assert.
    /// </summary>
    private static void TapButton(MenuFixture play, SceneObject panel, string name)
    {
        var button = panel.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Owner.Name == name);
        Assert.NotNull(button);
        play.Host.TapDesign(button!.DesignCenter);
    }

    [Fact]
    public void Escape_at_the_offer_brings_the_lose_screen_and_neither_a_pause_nor_a_later_video_undoes_the_loss()
    {
        var play = Open(Opened.Revive);
        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.Equal(LOST, State);
        play.SecondsUntil(() => Clock.LoseUI!.ActiveSelf, 1f);

        // A second Escape, now over the lose screen, must not open the pause menu.
        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.False(Clock.PauseUI!.ActiveSelf);
        // The reward is tried in two ways, by a loaded video that finishes and by a direct call. A
        // clock of exactly 0 shows that neither added time.
        play.Video.Load();
        play.Video.Finish();
        Controller.HandleRewardBasedVideoRewarded(null, new Reward("revive", 1));
        Assert.Equal(0f, Clock.GameTime);
        Assert.Equal(LOST, State);
        Assert.True(Clock.LoseUI!.ActiveSelf);
    }

    /// <summary>
    /// The first Escape must only close the panel and not put the pause menu in its place; the
    /// second, with nothing open, pauses.
    /// </summary>
    [Theory]
    [InlineData(Opened.Help)]
    [InlineData(Opened.Hint)]
    public void Escape_closes_the_help_or_hints_and_then_pauses_and_resumes_as_usual(Opened opened)
    {
        var play = Open(opened);
        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.False(Panels.AnyOpen);
        Assert.Equal(PLAYING, State);
        // Checked apart from the state, because a lock left behind would keep the jewels from
        // moving although the state reads PLAYING.
        Assert.True(Controller.isAllowMoveJewel);

        play.Host.Key(Key.Escape);
        play.Host.Frame();
        Assert.True(Panels.IsTop(Clock.PauseUI));
        // Serves twice: the clock must still show this value after 0.5 s of pause, and must have
        // dropped below it soon after the resume.
        var frozen = Clock.GameTime;
        play.Host.RunSeconds(0.5f);
        Assert.Equal(frozen, Clock.GameTime);

        play.Tap(Clock.PauseUI!, "PauseFrame/BtnResume");
        Assert.False(Panels.AnyOpen);
        Assert.Equal(PLAYING, State);
        play.Host.RunSeconds(0.25f);
        Assert.True(Clock.GameTime < frozen);
    }

    /// <summary>
    /// No frame runs between the win and the checks, so the panel has to close within Clock.Win
    /// itself. The state returns to PLAYING so that the clean-up can score, while the tick flag
    /// stays off and keeps the clock from running.
    /// </summary>
    [Theory]
    [InlineData(Opened.Help)]
    [InlineData(Opened.Hint)]
    [InlineData(Opened.Pause)]
    public void A_win_reported_under_a_panel_closes_it_and_the_clean_up_scores(Opened opened)
    {
        var play = Open(opened);
        Clock.Win();
        Assert.False(Panels.AnyOpen);
        Assert.Equal(PLAYING, State);
        EffectSpawner.effect.ScoreInc(Vector3.Zero); // an end-of-level explosion
        Assert.True(PLayerInfo.Info.Score > 0);
        Assert.False(TimerUpdate.Instance.bIsAllowUpdateTick);
    }

    [Fact]
    public void A_win_reported_at_the_offer_then_a_reward_leaves_the_clock_stopped_through_the_win_flow()
    {
        var play = Open(Opened.Revive);
        Clock.Win();
        Assert.False(Clock.ReviveMenuUI!.ActiveSelf);
        // The offer had set the speed to 0, at which timed waits stand still, so the win has to
        // restore it for its own flow to reach WinUI.
        Assert.Equal(1f, Time.Speed);
        Controller.HandleRewardBasedVideoRewarded(null, new Reward("revive", 1));
        // Even a direct request to start the tick must leave the flag false during the win flow.
        // The clock at or below 0 shows that the reward was not added either.
        TimerUpdate.Instance.enableUpdateTick();
        Assert.False(TimerUpdate.Instance.bIsAllowUpdateTick);
        Assert.True(Clock.GameTime <= 0f);
        play.SecondsUntil(() => Clock.WinUI!.ActiveSelf, 20f);
        Assert.Equal(WIN, State);
    }

    [Fact]
    public void The_play_state_refuses_impossible_moves_and_logs_each_change()
    {
        Level();
        // Drops the lines logged while the level started, so that the checks below match only
        // changes made here.
        Log.Clear();
        Assert.True(Controller.ChangeState(PAUSE));
        Assert.True(Controller.ChangeState(PLAYING));
        Clock.HelpUI!.SetActive(true);
        Assert.False(Controller.ChangeState(PLAYING)); // the help pages still hold play
        Clock.HelpUI.SetActive(false);
        Assert.True(Controller.ChangeState(LOST));
        foreach (var to in new[] { PLAYING, PAUSE, WIN })
            Assert.False(Controller.ChangeState(to));
        Assert.Equal(LOST, State);
        Assert.Contains("play state PLAYING -> PAUSE", Log.Lines);
        // This is the refusal under the help pages. Its left side reads PAUSE although the test
        // had just moved to PLAYING, so opening the help had paused play by itself.
        Assert.Contains("play state PAUSE -> PLAYING refused", Log.Lines);
        Assert.Contains("play state LOST -> PLAYING refused", Log.Lines);
    }
}
