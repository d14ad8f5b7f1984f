/*
 * Opens the pause menu through Clock.Pause on a level built by the fixture and checks what it
 * hides and freezes, how its buttons leave it and when its tips card shows. Buttons are tapped by
 * their path below the menu, and the results are read from the banner, the clock and the loaded
 * scene. Level has to run before Clock is used.
 */
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Platform;
using static Brimble.Tests.Menus.MenuFixture;

namespace Brimble.Tests.Menus;

public sealed class PauseMenuTests
{
    [Fact]
    public void The_pause_menu_hides_the_banner_while_open_and_its_resume_button_brings_play_and_the_banner_back()
    {
        var play = Level();
        var banner = play.Quillo.Banners[^1];
        banner.Load();
        Clock.Pause();
        var menu = play.Ctx.PauseUI!;
        Assert.Same(menu, Clock.PauseUI);
        Assert.True(menu.ActiveSelf);
        Assert.True(banner.Hidden);
        Assert.Equal(PAUSE, State);
        var frozen = Clock.GameTime;

        play.Tap(menu, "PauseFrame/BtnResume");
        Assert.False(menu.ActiveSelf);
        Assert.False(banner.Hidden);
        Assert.Equal(PLAYING, State);
        Assert.True(Controller.isAllowMoveJewel);
        Assert.InRange(Clock.GameTime, frozen - 1.5f / 60f, frozen); // it ran at most the frame of the release
        play.Host.RunSeconds(0.5f);
        Assert.True(Clock.GameTime < frozen);
    }

    /// <summary>
    /// The tap starts the MenuOut animation and the scene changes about a second later. The range
    /// of 0.95 to 1.1 s fails a load that does not wait as well as one that comes late.
    /// </summary>
    [Theory]
    [InlineData("PauseFrame/BtnRestart", PlaySceneName)]
    [InlineData("PauseFrame/BtnHome", "MapScene")]
    public void Restart_and_home_leave_through_the_frame_s_MenuOut_and_load_their_scene_a_second_later(string button, string scene)
    {
        var play = Level();
        Clock.Pause();
        play.Tap(Clock.PauseUI!, button);
        var frame = play.Ctx.PauseFrame!;
        Assert.Same(frame, Clock.PauseFrame);
        Assert.True(frame.GetComponent<Animation>()!.IsPlaying("MenuOut"));
        var t = play.SecondsUntil(() => play.Host.Engine.Scene.Name == scene, 3f);
        Assert.InRange(t, 0.95f, 1.1f);
    }

    private const string PlaySceneName = Brimble.Game.Scenes.PlaySceneBuilder.Name;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void The_tips_card_shows_one_tip_once_a_level_was_won_since_the_start_and_hides_before(int wins, bool shown)
    {
        var play = Level(wins: wins);
        Clock.Pause();
        play.Host.Frame();
        var card = play.Ctx.Tips!;
        Assert.Equal(shown, card.ActiveSelf);
        var tips = card.GetComponent<TipsManager>()!;
        var pictures = tips.arrImgTips.Count(o => o!.ActiveSelf);
        var texts = tips.arrTextTips.Count(o => o!.ActiveSelf);
        Assert.Equal(shown ? 1 : 0, pictures);
        Assert.Equal(shown ? 1 : 0, texts);
        // A tip's picture and text share one index in their arrays, so equal indexes prove that
        // they belong together. With the card hidden both searches would give -1 and match without
        // proving anything.
        if (shown)
            Assert.Equal(Array.FindIndex(tips.arrImgTips, o => o!.ActiveSelf), Array.FindIndex(tips.arrTextTips, o => o!.ActiveSelf));
    }
}
