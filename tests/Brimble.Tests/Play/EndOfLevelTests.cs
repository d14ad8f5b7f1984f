/*
 * Follows a level from the call that ends it to the result screen and the stored progress. Some
 * tests run the whole flow from Clock.Win, Clock.Lost or Clock.ClassicLvUp and time its steps,
 * while others open the win screen directly, through ShowWin or by hand, to look at stars and
 * saving. Results are read from the screen's texts, from the in-memory list DataLoader.MyData and
 * from a fresh PlayerUtils load of the settings store. In both lists level n sits at index n - 1.
 * The scene must be started first, since that gives the test a fresh store and list.
 */
using System.Globalization;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Platform;
using static Brimble.Tests.Play.PlayFixture;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Play;

public sealed class EndOfLevelTests
{
    private const GameTimer.GameState PLAYING = GameTimer.GameState.PLAYING, WIN = GameTimer.GameState.WIN;

    [Fact]
    public void A_win_with_12_5_s_left_runs_the_banners_adds_6000_over_12_frames_then_250_and_opens_the_win_screen()
    {
        var play = Level(gameTime: 12.5f);
        // Set again because the fixture's own frames have already run a little off the clock, and
        // the bonus below needs exactly 12.5 s.
        Clock.GameTime = 12.5f;
        Clock.Win();
        Assert.True(Clock.objTxLevelComplete!.ActiveSelf);
        Assert.True(Clock.NoSelect!.ActiveSelf);
        Assert.False(Controller.isAllowMoveJewel);
        Assert.Contains("WIN", Log.Lines);

        // From here t adds up the time since Win, so each range below is measured from the win and
        // not from the step before it.
        var t = play.SecondsUntil(() => !Clock.objTxLevelComplete.ActiveSelf, 5f);
        Assert.InRange(t, 1.98f, 2.04f);
        t += play.SecondsUntil(() => Clock.objTxBonusTime!.ActiveSelf, 5f);
        Assert.InRange(t, 2.48f, 2.54f); // an empty board costs 0.5 s of clean-up
        Assert.Contains("pListSpecialJewels.Count = 0", Log.Lines);
        Assert.Equal(0, Info.Score);

        // One second of bonus a frame once the banner goes.
        t += play.SecondsUntil(() => !Clock.objTxBonusTime!.ActiveSelf, 5f);
        var deltas = new List<int>();
        var last = Info.Score;
        // The frame that hides the banner may already have added the first 500, which would
        // otherwise be missing from the list.
        if (last != 0) deltas.Add(last);
        for (var i = 0; i < 20; i++)
        {
            play.Host.Frame();
            // Frames without a change are left out. The 20 frames leave room for the 13 expected
            // additions.
            if (Info.Score != last) deltas.Add(Info.Score - last);
            last = Info.Score;
        }
        // The loop steps the host itself, so its frames have to be added to t by hand.
        t += 20 * play.Host.Step;
        // Each whole second is worth 500 points and the rest its share: 12 x 500 = 6000, then 0.5
        // x 500 = 250.
        Assert.Equal(Enumerable.Repeat(500, 12).Append(250), deltas);
        Assert.Equal(6250, Info.Score);
        Assert.Equal(12.5f, Clock.GameTime); // the win screen reads it later
        Assert.Equal(0f, Clock.Timebar!.FillAmount);
        Assert.Equal(PLAYING, State);

        t += play.SecondsUntil(() => State == WIN, 5f);
        // The bonus count takes a frame per whole second, here 12/60 = 0.2 s, so WIN is due at
        // about 6.4 s and the screen one second later.
        Assert.InRange(t, 6.2f + 12 / 60f - 0.05f, 6.2f + 12 / 60f + 0.1f);
        t += play.SecondsUntil(() => Clock.WinUI!.ActiveSelf, 5f);
        Assert.InRange(t, 7.2f + 12 / 60f - 0.05f, 7.2f + 12 / 60f + 0.1f);
        play.Host.Frame();
        Assert.Equal("6250", Win.txTimeBonus!.Text);
        Assert.Equal(6250.ToString("N0", CultureInfo.CurrentCulture), Win.txScore!.Text);
    }

    /// <summary>
    /// At 500 points a second, -0.006 s would come to -3 points; the bonus has to stop at 0
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-0.006f, 0)] // a clock that ran a frame past zero takes nothing away
    [InlineData(0.5f, 250)]
    public void A_win_with_less_than_a_second_left_adds_the_truncated_fraction(float left, int bonus)
    {
        var play = Level();
        Info.Score = 1000;
        Clock.GameTime = left;
        // With the tick off, no frame can change the hand-set time or treat zero as a time-out.
        TimerUpdate.Instance.bIsAllowUpdateTick = false;
        Clock.Win();
        play.SecondsUntil(() => Clock.WinUI!.ActiveSelf, 10f);
        play.Host.Frame();
        // The bonus goes on top of the 1000 already scored, while the bonus text shows the bonus
        // alone.
        Assert.Equal(1000 + bonus, Info.Score);
        Assert.Equal(bonus.ToString(CultureInfo.InvariantCulture), Win.txTimeBonus!.Text);
    }

    /// <summary>Opens the win screen with a score, as the end of the win flow does.</summary>
    private static void ShowWin(PlayFixture play, int score)
    {
        // Score and time are set before the panel is activated, because the win screen works out
        // its stars and bonus from them once it opens. The 1.6 s outlast the one-by-one display of
        // three stars.
        Info.Score = score;
        Clock.GameTime = 0f;
        Controller.ChangeState(WIN);
        Clock.WinUI!.SetActive(true);
        play.Host.RunSeconds(1.6f);
    }

    /// <summary>
    /// Each pair sits on either side of a limit: 60000 gives the second star and 80000 the third,
    /// while 59999 and 79999 fall just short.
    /// </summary>
    [Theory]
    [InlineData(59999, 1)]
    [InlineData(60000, 2)]
    [InlineData(79999, 2)]
    [InlineData(80000, 3)]
    public void The_win_screen_awards_stars_by_score_and_shows_them_one_by_one(int score, int stars)
    {
        var play = Level(level: 4);
        Info.Score = score;
        Controller.ChangeState(WIN);
        Clock.WinUI!.SetActive(true);
        play.Host.Frame();
        Assert.Equal(stars, Win.star);
        // One frame after opening, the full award is known but a single star is visible; the
        // others appear during the next 1.45 s.
        Assert.Equal(1, Win.Stargold.Count(s => s!.ActiveSelf)); // the first at once
        play.Host.RunSeconds(1.45f);
        Assert.Equal(stars, Win.Stargold.Count(s => s!.ActiveSelf));
        Assert.Equal(stars, DataLoader.MyData[3].Stars);
        Assert.Equal(score, DataLoader.MyData[3].HightScore);
    }

    [Theory]
    [InlineData(61000, 2)]
    [InlineData(40000, 1)]
    public void Replaying_a_three_star_level_shows_the_stars_earned_and_keeps_the_three_stored(int score, int shown)
    {
        // The callback edits the level's record in the progress list before the scene is built, so
        // the level starts as already won with three stars.
        var play = Level(level: 4, record: r => { r.Stars = 3; r.HightScore = 90000; });
        ShowWin(play, score);
        Assert.Equal(shown, Win.star);
        Assert.Equal(3, PLayerInfo.MapPlayer.Stars);
        Assert.Equal(90000, PLayerInfo.MapPlayer.HightScore);
        Assert.Equal(90000.ToString("N0", CultureInfo.CurrentCulture), Win.txBest!.Text);
        // Loads from the settings store, since the checks above would pass on the in-memory record
        // even if a lower result had been saved.
        var saved = new PlayerUtils().Load();
        Assert.Equal(3, saved[3].Stars);
        Assert.Equal(90000, saved[3].HightScore);
    }

    [Fact]
    public void Winning_level_7_unlocks_level_8_and_saves_the_whole_list()
    {
        var play = Level(level: 7);
        Assert.True(DataLoader.MyData[7].Locked);
        // Read beforehand so that the test checks an increase of one, whatever the count was.
        var wins = PLayerInfo.m_iWinCount;
        ShowWin(play, 70000);
        // Index 7 is level 8, which opens; index 8 is level 9 and must stay locked.
        Assert.False(DataLoader.MyData[7].Locked);
        Assert.True(DataLoader.MyData[8].Locked);
        var saved = new PlayerUtils().Load();
        Assert.Equal(ConfigAdsManager.LEVEL_MAX, saved.Count);
        Assert.Equal(2, saved[6].Stars);
        Assert.Equal(70000, saved[6].HightScore);
        Assert.False(saved[7].Locked);
        Assert.Equal(wins + 1, PLayerInfo.m_iWinCount);
    }

    [Fact]
    public void After_a_win_the_next_button_leads_through_the_map_to_the_next_level()
    {
        var play = Level(level: 7);
        Settings.SetInt(DataLoader.KEY_FRISTTIME, 1);
        // Puts the real map in place of the empty MapScene the harness registered. It has to
        // happen before Next loads that scene.
        MapSceneBuilder.Register(play.Host.Engine);
        ShowWin(play, 70000);
        Clock.Next();
        play.SecondsUntil(() => play.Host.Engine.Scene.Name == "MapScene", 3f);
        // The map opens the next level's popup by itself after the marker walk, so the test waits
        // for it before reading which level it offers.
        play.SecondsUntil(() => CameraMovement.mcamera.isPopup, 5f);

        var camera = CameraMovement.mcamera;
        Assert.Equal(8, camera.map!.Level);
        camera.ArcadeScene();
        play.SecondsUntil(() => play.Host.Engine.Scene.Name == "PlayScene", 1f);
        Assert.Equal(8, PLayerInfo.MapPlayer.Level);
        Assert.Same(DataLoader.MyData[7], PLayerInfo.MapPlayer);
    }

    [Fact]
    public void Winning_the_last_level_unlocks_nothing()
    {
        var play = Level(level: 2500);
        ShowWin(play, 50000);
        // An unchanged count shows that no record for a level 2501 was added. The stored text
        // agrees: a record is four values, each followed by a comma.
        Assert.Equal(ConfigAdsManager.LEVEL_MAX, DataLoader.MyData.Count);
        var saved = new PlayerUtils().Load();
        Assert.Equal(1, saved[2499].Stars);
        Assert.Equal(ConfigAdsManager.LEVEL_MAX * 4, Settings.GetString("DATA").Count(c => c == ','));
    }

    [Fact]
    public void A_win_on_a_level_opened_without_the_map_keeps_the_stored_progress()
    {
        var play = Level(level: 3);
        // The stored text holds three levels, each as locked, stars, best score and a fourth
        // value, so level 1 has 3 stars and 81000. The list is then emptied, as when no map has
        // loaded it. Saving must merge the win into the stored levels, and level 4, absent from
        // the text, must come back unlocked.
        Settings.SetString("DATA", "False,3,81000,0,False,1,100,0,False,0,0,0,");
        Settings.SetInt("one", 1);
        DataLoader.MyData = new List<Player>();
        ShowWin(play, 65000);
        var saved = new PlayerUtils().Load();
        Assert.Equal(3, saved[0].Stars);
        Assert.Equal(81000, saved[0].HightScore);
        Assert.Equal(2, saved[2].Stars);
        Assert.False(saved[3].Locked);
    }

    /// <summary>
    /// A score of 2000 at stage 3 makes a total of 12000, so 10000 comes from the stage reached.
    /// That total stays below a best of 15000 and replaces one of 10000.
    /// </summary>
    [Theory]
    [InlineData(15000, 12000, 15000)]
    [InlineData(10000, 12000, 12000)]
    public void A_lost_classic_run_shows_its_total_and_stores_it_when_it_beats_the_best(int storedBest, int total, int best)
    {
        var play = Classic(stage: 3, storedBest: storedBest);
        Info.Score = 2000;
        Clock.Lost();
        play.SecondsUntil(() => Clock.LoseUI!.ActiveSelf, 2f);
        play.Host.Frame();
        Assert.Equal(total, Lose.playerScore);
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), Lose.Score!.Text);
        Assert.Equal(best.ToString(CultureInfo.InvariantCulture), Lose.Best!.Text);
        Assert.Equal(best, Settings.GetInt(PLayerInfo.KEY_CLASSIC_HISCORE));
    }

    [Fact]
    public void A_lost_level_changes_no_stored_progress()
    {
        var play = Level(level: 5, record: r => r.HightScore = 100);
        // 5000 would beat the stored 100, yet Best must still read 100, because a lost level does
        // not count as a record.
        Info.Score = 5000;
        Clock.Lost();
        play.SecondsUntil(() => Clock.LoseUI!.ActiveSelf, 2f);
        play.Host.Frame();
        Assert.Equal("5000", Lose.Score!.Text);
        Assert.Equal("100", Lose.Best!.Text);
        Assert.Equal("", Settings.GetString("DATA"));
    }

    [Fact]
    public void A_dead_board_during_the_classic_stage_up_does_not_also_lose_the_run()
    {
        var play = Classic(stage: 2);
        Clock.ClassicLvUp();
        Clock.Lost();
        Assert.Equal(WIN, State);
        // Longer than the 0.7 to 0.8 s a loss takes to show its screen, so a loss that had slipped
        // through would be visible by now.
        play.Host.RunSeconds(0.9f);
        Assert.False(Clock.LoseUI!.ActiveSelf);
        play.SecondsUntil(() => play.Host.Engine.Scene.Name == "PlayScene", 1f);
        Assert.Equal(3, PLayerInfo.MapPlayer.Level);
    }

    [Fact]
    public void The_result_event_joins_the_device_model_the_tag_and_the_level()
    {
        // The model differs between machines, so it is read at run time and the expected text is
        // built from it.
        var model = Brimble.Platform.Services.DeviceInfo.Model;
        Assert.Equal(model + "_Arcade_Win_12", ResultEvent.Text("_Arcade_Win_", 12));
    }
}
