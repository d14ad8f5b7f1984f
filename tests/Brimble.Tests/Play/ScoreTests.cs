/*
 * Checks how scored jewels become points, praise pictures, lightning energy and progress on the
 * classic stage bar. Apart from the GratzIndex theory, the tests open a scene with Level or
 * Classic and call Effect directly instead of making moves on a board. Group repeats the order of
 * a real match: ComBoInc, a delay, ScoreInc for each jewel, then ContinueCombo. Results are read
 * from the static Info, Effect and Clock, so the scene must be opened first.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using static Brimble.Tests.Play.PlayFixture;

namespace Brimble.Tests.Play;

public sealed class ScoreTests
{
    /// <summary>One match group as move resolution and the destroy sequence report it: the group is counted,
    /// its jewels are scored 0.2 s later and keep the combo alive a frame after that.</summary>
    private static int Group(PlayFixture play, int jewels)
    {
        Effect.ComBoInc();
        play.Host.RunSeconds(0.2f);
        var before = Info.Score;
        for (var i = 0; i < jewels; i++) Effect.ScoreInc(Vector3.Zero);
        play.Host.Frame();
        for (var i = 0; i < jewels; i++) Effect.ContinueCombo();
        // Gives the points per jewel: three jewels at combo step 1 raise the score by 60, so the
        // result is 20.
        return (Info.Score - before) / jewels;
    }

    [Fact]
    public void The_first_group_after_a_quiet_spell_scores_10_a_jewel_and_each_group_within_the_countdown_10_more()
    {
        var play = Level();
        Assert.Equal(10, Group(play, 3));
        Assert.Equal(20, Group(play, 3));
        Assert.Equal(30, Group(play, 4));
        play.Host.RunSeconds(1.7f);
        Assert.Equal(40, Group(play, 3)); // scored 1.9 s after the last jewel: still inside the 2 s countdown
        // With the 0.2 s inside Group this makes 2.3 s of quiet, longer than the countdown, so the
        // combo starts over at 10.
        play.Host.RunSeconds(2.1f);
        Assert.Equal(10, Group(play, 3));
        // The label counts up to the score over time, so it needs a moment before the two can be
        // compared.
        play.Host.RunSeconds(1f);
        Assert.Equal(Info.Score.ToString(), Effect.Score!.Text);
    }

    [Fact]
    public void A_paused_level_adds_no_points_but_the_energy_still_charges()
    {
        var play = Level();
        Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        Effect.ScoreInc(Vector3.Zero);
        Assert.Equal(0, Info.Score);
        Assert.Equal(1, Effect.ThunderCount);
        // ThunderCount rises within the call, but the bar takes 10 frames to fill by one jewel's
        // share, 1/21.
        play.Host.RunFrames(12);
        Assert.Equal(1f / 21f, Effect.Energy!.FillAmount, 3);
    }

    /// <summary>
    /// These cases follow step - 4, limited to pictures - 1: step 5 gives 1, step 12 would give 8
    /// but stops at 4, and with no pictures the limit itself gives -1.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 0)]
    [InlineData(5, 5, 1)]
    [InlineData(8, 5, 4)]
    [InlineData(12, 5, 4)]
    [InlineData(4, 1, 0)]
    [InlineData(6, 0, -1)]
    public void The_praise_picture_is_chosen_by_the_last_step_and_clamped_to_the_last_picture(int step, int pictures, int index) =>
        Assert.Equal(index, EffectSpawner.GratzIndex(step, pictures));

    [Fact]
    public void A_chain_of_five_groups_shows_the_first_praise_when_it_ends_and_only_once_moves_are_allowed()
    {
        var play = Level();
        for (var i = 0; i < 5; i++) Group(play, 3);
        // The first group counts as step 0, so five groups end on step 4, the lowest that earns a
        // picture.
        Assert.Equal(4, Effect.m_iLastCombo);
        Controller.DisbaleMoveJewel();
        // Long enough for the countdown to end the chain, yet the praise is held back while moves
        // are disabled.
        play.Host.RunSeconds(2.5f);
        Assert.All(Effect.arrGratzImage, g => Assert.False(g.ActiveSelf));

        Controller.EnableMoveJewel();
        play.Host.Frame();
        Assert.True(Effect.arrGratzImage[0].ActiveSelf);
        Assert.Equal(0, Effect.m_iLastCombo);
        play.SecondsUntil(() => !Effect.arrGratzImage[0].ActiveSelf, 3f); // its clip's end hides it
    }

    [Fact]
    public void Every_21st_scored_jewel_sets_off_the_lightning_and_empties_the_bar()
    {
        var play = Level();
        // Two full rounds of 21, so the second shows that charging restarts from an empty bar.
        for (var n = 1; n <= 42; n++)
        {
            Effect.ScoreInc(Vector3.Zero);
            play.Host.RunFrames(10); // one jewel's charge moves into the bar over 10 frames
            if (n % 21 == 0)
            {
                Assert.Equal(0, Effect.ThunderCount);
                Assert.Equal(0f, Effect.Energy!.FillAmount);
            }
            else
            {
                Assert.Equal(n % 21, Effect.ThunderCount);
                // The tolerance is about a quarter of one jewel's share (1/21 is about 0.048), so
                // a bar that is one jewel off fails.
                Assert.InRange(Effect.Energy!.FillAmount, n % 21 / 21f - 0.012f, n % 21 / 21f + 0.012f);
            }
        }
    }

    [Fact]
    public void The_classic_bar_moves_10_points_a_frame_and_the_jewel_after_the_full_bar_starts_the_stage_up()
    {
        var play = Classic(stage: 1);
        Effect.ScoreInc(Vector3.Zero); // 10 points
        Assert.Equal(10, Info.Score);
        play.Host.Frame();
        // A jewel is worth (ComboCount + 1) * 10 points, hence 30 here.
        Effect.ComboCount = 2;
        Effect.ScoreInc(Vector3.Zero); // 30 points
        var seen = new List<int> { Info.Score };
        for (var i = 0; i < 3; i++)
        {
            play.Host.Frame();
            seen.Add(Info.Score);
        }
        // The first 10 of the 30 points land inside ScoreInc (10 to 20), the rest one step a
        // frame; the repeated 40 shows that the bar then stops.
        Assert.Equal(new[] { 20, 30, 40, 40 }, seen);
        Assert.False(Clock.startplus);

        // One step short of stage 1's 5000 points: the next jewel fills the bar but leaves the
        // state at PLAYING, and only the one after it wins, without adding points.
        Info.Score = 4990;
        Effect.ComboCount = 0;
        Effect.ScoreInc(Vector3.Zero);
        Assert.Equal(5000, Info.Score);
        Assert.Equal(1f, Clock.Timebar!.FillAmount);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, State);

        Effect.ScoreInc(Vector3.Zero);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.WIN, State);
        Assert.Equal(5000, Info.Score);
        Assert.True(Clock.NoSelect!.ActiveSelf);
        play.SecondsUntil(() => play.Host.Engine.Scene.Name == "PlayScene", 2f);
        Assert.Equal(2, PLayerInfo.MapPlayer.Level);
        Assert.Equal(0, PLayerInfo.MODE);
    }

    [Fact]
    public void Stage_3_needs_15000_points_within_the_stage()
    {
        var play = Classic(stage: 3);
        Info.Score = 14990;
        Effect.ScoreInc(Vector3.Zero);
        Assert.Equal(15000, Info.Score);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, State);
        Effect.ScoreInc(Vector3.Zero);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.WIN, State);
        play.Host.Frame();
    }

    [Fact]
    public void A_second_count_up_starts_from_what_the_label_shows_and_ends_on_the_new_score()
    {
        var play = Level();
        Effect.SetScore(1000);
        play.Host.RunFrames(6); // 0.1 s: about half way
        var shown = int.Parse(Effect.Score!.Text);
        Assert.InRange(shown, 300, 700);
        Effect.SetScore(2000);
        play.Host.Frame();
        var next = int.Parse(Effect.Score.Text);
        // One frame may cover at most a quarter of the way left. With 500 shown the range is 500
        // to 875, so restarting from 0 or jumping to 1000 would fail.
        Assert.InRange(next, shown, shown + (2000 - shown) / 4);
        play.Host.RunSeconds(0.25f);
        Assert.Equal("2000", Effect.Score.Text);
    }
}
