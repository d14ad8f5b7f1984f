/*
 * Puts the play screen into a won state at chosen levels and checks whether the rating prompt
 * comes up, stops the clock and goes away on the back key. Levels 50 and 100 ask unless KEY_RATED
 * holds 1.
 */
using Brimble.Game.Play;
using Brimble.Platform;
using Brimble.Tests.Play;
using static Brimble.Tests.Play.PlayFixture;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Shell;

public sealed class WinRatingTests
{
    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(50, 0, true)]
    [InlineData(100, 1, false)] // already rated
    [InlineData(49, 0, false)]
    public void A_win_at_every_fiftieth_level_asks_for_a_rating_until_the_player_answered(int level, int rated, bool asks)
    {
        var play = Level(level: level);
        Settings.SetInt(WinUI.KEY_RATED, rated);
        Info.Score = 70000;
        Controller.ChangeState(GameTimer.GameState.WIN);
        Clock.WinUI!.SetActive(true);
        play.Host.RunSeconds(1.2f);

        // Comparing with true makes a missing menu object count as not asked.
        Assert.Equal(asks, Win.objMenuRate?.ActiveSelf == true);
        Assert.Equal(asks ? 0f : 1f, Time.Speed);
        if (!asks) return;
        Assert.True(Panels.IsTop(Win.objMenuRate));
        play.Host.Key(Key.Escape); // later
        play.Host.Frame();
        Assert.False(Win.objMenuRate!.ActiveSelf);
        Assert.Equal(1f, Time.Speed);
    }
}
