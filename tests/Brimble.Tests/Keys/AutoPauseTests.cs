/*
 * Switches AppFocus off and on, as leaving and returning to the window would, and checks what the
 * level and the music do about it. MenuFixture builds the level and gives access to its clock and
 * controller; the frames run afterwards let the game notice the change. A pause is expected only
 * from running play, and it outlasts the return of the focus until Resume is called. The music
 * test needs no level, so it builds a bare scene of its own.
 */
using Brimble.Game.Play;
using Brimble.Platform;
using Brimble.Tests.Menus;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Keys;

/// <summary>Leaving the window pauses a level in play, and only then; the music fades while away.</summary>
public sealed class AutoPauseTests
{
    private static GameTimer Clock => MenuFixture.Clock;

    [Fact]
    public void Leaving_a_level_in_play_opens_the_pause_menu_and_stops_the_clock_until_the_player_resumes()
    {
        var play = MenuFixture.Level();
        play.Host.RunSeconds(0.5f);
        AppFocus.Set(false);
        play.Host.Frame();
        Assert.True(Clock.PauseUI!.ActiveSelf);
        Assert.Equal(GameTimer.GameState.PAUSE, MenuFixture.Controller.GameState);
        var left = Clock.GameTime;
        play.Host.RunSeconds(3f);
        Assert.Equal(left, Clock.GameTime);

        // Coming back does not resume by itself: the menu stays up and the time stands still for
        // another second.
        AppFocus.Set(true);
        play.Host.RunSeconds(1f);
        Assert.True(Clock.PauseUI.ActiveSelf);
        Assert.Equal(left, Clock.GameTime);
        Clock.Resume();
        play.Host.RunSeconds(0.5f);
        Assert.True(Clock.GameTime < left);
    }

    [Fact]
    public void Leaving_while_the_board_is_built_pauses_the_moment_play_starts()
    {
        var play = MenuFixture.Level(live: false);
        // The focus is lost before play opens and is not given back, so the pause has to wait for
        // GoLive instead of being dropped.
        AppFocus.Set(false);
        play.Host.RunSeconds(1f);
        Assert.False(Clock.PauseUI!.ActiveSelf);
        play.GoLive();
        play.Host.Frame();
        Assert.True(Clock.PauseUI.ActiveSelf);
        Assert.Equal(GameTimer.GameState.PAUSE, MenuFixture.Controller.GameState);
    }

    [Theory]
    [InlineData("help")]
    [InlineData("revive")]
    [InlineData("pause")]
    [InlineData("win flow")]
    [InlineData("lost")]
    [InlineData("classic stage-up")]
    public void Nothing_is_paused_over_a_panel_holding_play_nor_once_the_level_is_won_or_lost(string state)
    {
        var play = state == "classic stage-up" ? MenuFixture.Classic() : MenuFixture.Level();
        switch (state)
        {
            case "help": Clock.HelpUI!.SetActive(true); break;
            case "revive": Clock.ReviveMenuUI!.SetActive(true); break;
            case "pause": Clock.Pause(); break;
            case "win flow": Clock.Win(); break;
            case "lost": Clock.Lost(); break;
            default: Clock.ClassicLvUp(); break;
        }
        // One frame lets the chosen state settle before it is recorded. The states differ from
        // case to case, and in the pause case the menu is already up, so the test compares before
        // with after and not with fixed values.
        play.Host.Frame();
        var before = MenuFixture.Controller.GameState;
        var pauseShown = Clock.PauseUI!.ActiveSelf;
        AppFocus.Set(false);
        play.Host.RunSeconds(1f);
        Assert.Equal(before, MenuFixture.Controller.GameState);
        Assert.Equal(pauseShown, Clock.PauseUI.ActiveSelf);
    }

    [Fact]
    public void The_music_fades_down_while_away_and_back_up_after()
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("Music", _ => { });
        host.Engine.LoadSceneNow("Music");
        // The static field outlives a single test, so it is cleared before a new controller is
        // added.
        MusicController.Music = null!;
        var obj = host.Engine.CreateObject("Music");
        var source = obj.AddComponent<AudioSource>();
        source.Volume = 0.8f;
        obj.AddComponent<MusicController>();
        host.Frame();
        AppFocus.Set(false);
        host.RunSeconds(0.3f);
        // The range proves a fade and not a jump: after 0.3 s the volume has left 0.8 but is still
        // at least 0.01 above its low point.
        Assert.InRange(source.Volume, 0.8f * MusicController.AwayVolume + 0.01f, 0.79f);
        host.RunSeconds(1f);
        // AwayVolume is a share of the source's own volume, not a level in itself, hence the
        // product with 0.8.
        Assert.Equal(0.8f * MusicController.AwayVolume, source.Volume, 3);
        AppFocus.Set(true);
        host.RunSeconds(1f);
        Assert.Equal(0.8f, source.Volume, 3);
    }
}
