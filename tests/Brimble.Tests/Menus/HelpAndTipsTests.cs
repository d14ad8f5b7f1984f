/*
 * Runs the help window, the hint request panel and the tips card headlessly and checks what they
 * show and how they hold play. The first four tests start a MenuFixture scene, which is already
 * live at 1.5 s, and read the clock, controller and state through the fixture's static properties.
 * The last two build an empty scene and fill the component's arrays by hand before running a
 * frame, which lets them try arrays of different lengths. Opening or closing a panel with
 * SetActive is followed by at least one frame before its effect on play is checked.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using static Brimble.Tests.Menus.MenuFixture;

namespace Brimble.Tests.Menus;

public sealed class HelpAndTipsTests
{
    [Fact]
    public void Level_1_opens_the_help_which_holds_play_turns_its_pages_with_wrap_and_reopens_on_the_page_it_closed_on()
    {
        var play = Level(level: 1);
        var opened = play.SecondsUntil(() => Clock.HelpUI!.ActiveSelf, 3f);
        Assert.InRange(opened, 0.4f, 0.6f); // 2 s after the start; the fixture went live at 1.5 s
        var help = Clock.HelpUI!.GetComponent<HelpMenuManager>()!;
        Assert.Same(Clock.HelpUI, play.Ctx.HelpUI);
        Assert.Equal(PAUSE, State);
        Assert.False(TimerUpdate.Instance.bIsAllowUpdateTick);
        Assert.False(Controller.isAllowMoveJewel);
        var frozen = Clock.GameTime;
        play.Host.RunSeconds(1f);
        Assert.Equal(frozen, Clock.GameTime);

        var pages = help.arrImgGui.Length;
        Assert.Equal(6, pages); // five on play, one on the window's keys
        AssertPage(help, 0);
        // The loop runs up to and including the page count, so the sixth tap goes from page 5 to 6
        // % 6 = 0 and proves the wrap.
        for (var i = 1; i <= pages; i++)
        {
            play.Tap(Clock.HelpUI, "HelpFrame/BtnNext");
            AssertPage(help, i % pages);
        }
        // Leaves the help on page 1 before closing, so that the reopening below can tell a
        // remembered page from a reset to page 0.
        play.Tap(Clock.HelpUI, "HelpFrame/BtnNext");
        AssertPage(help, 1);

        play.Tap(Clock.HelpUI, "HelpFrame/BtnClose");
        Assert.False(Clock.HelpUI.ActiveSelf);
        Assert.Equal(PLAYING, State);
        Assert.True(TimerUpdate.Instance.bIsAllowUpdateTick);
        Assert.True(Controller.isAllowMoveJewel);
        play.Host.RunSeconds(0.5f);
        // GameTime counts down, so a value below the frozen one shows that the clock runs again.
        Assert.True(Clock.GameTime < frozen);

        Clock.HelpUI.SetActive(true);
        play.Host.Frame();
        AssertPage(help, 1);
        Assert.Equal(PAUSE, State);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void Other_levels_do_not_open_the_help(int level)
    {
        var play = Level(level: level);
        // The fixture has used up 1.5 s, so this reaches about 3.5 s, well past the 2 s at which
        // level 1 opens its help.
        play.Host.RunSeconds(2f);
        Assert.False(Clock.HelpUI!.ActiveSelf);
    }

    [Fact]
    public void Closing_a_panel_once_the_level_is_won_leaves_the_stopped_clock_and_the_end_of_level_flow_alone()
    {
        var play = Level(gameTime: 100f);
        Clock.Win();
        Clock.HelpUI!.SetActive(true);
        play.Host.Frame();
        Assert.Equal(PLAYING, State); // the win flow still scores its bonus in PLAYING
        // In ordinary play closing a panel restarts the clock and allows moves again; after a win
        // it must do neither, though the state reads PLAYING.
        Clock.HelpUI.SetActive(false);
        var stopped = Clock.GameTime;
        play.Host.RunSeconds(0.5f);
        Assert.False(TimerUpdate.Instance.bIsAllowUpdateTick);
        Assert.Equal(stopped, Clock.GameTime);
        Assert.False(Controller.isAllowMoveJewel);
    }

    [Fact]
    public void The_hint_request_panel_holds_play_while_open_and_its_buttons_close_it()
    {
        var play = Level();
        var panel = play.Ctx.HintPanel!;
        panel.SetActive(true);
        play.Host.Frame();
        Assert.Equal(PAUSE, State);
        Assert.False(TimerUpdate.Instance.bIsAllowUpdateTick);
        Assert.False(Controller.isAllowMoveJewel);
        play.Tap(panel, "HintFrame/btnNo1");
        Assert.False(panel.ActiveSelf);
        Assert.Equal(PLAYING, State);
        Assert.True(Controller.isAllowMoveJewel);
    }

    [Fact]
    public void Help_pages_of_unequal_arrays_change_only_the_arrays_that_have_the_page_and_three_pages_wrap()
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("Help", _ => { });
        host.Engine.LoadSceneNow("Help");
        var panel = host.Engine.CreateObject("Help");
        var help = panel.AddComponent<HelpMenuManager>();
        SceneObject[] Items(int n, string name) => Enumerable.Range(0, n).Select(i => panel.CreateChild($"{name}{i}")).ToArray();
        var pictures = Items(3, "Img");
        var texts = Items(2, "Text");
        var dots = Enumerable.Range(0, 3).Select(i => panel.CreateChild($"Dot{i}").AddComponent<UiImage>()).ToArray();
        Sprite Blank(string n) => new(n, 1, 1, new uint[1]);
        var on = Blank("on");
        var off = Blank("off");
        help.arrImgGui = pictures;
        help.arrImgText = texts;
        help.arrImgDot = dots;
        // Entry 0 is the dot of the current page, entry 1 the dot of the others.
        help.arrSpriteDot = new Sprite?[] { on, off };
        host.Frame();

        help.OnClickBtn_Next();
        help.OnClickBtn_Next();
        Assert.Equal(2, help.m_iCurIndex);
        Assert.Equal(new[] { false, false, true }, pictures.Select(p => p.ActiveSelf));
        Assert.Equal(new[] { false, true }, texts.Select(t => t.ActiveSelf)); // page 2 has no text: left as it was
        Assert.Equal(new[] { off, off, on }, dots.Select(d => d.Sprite));

        // Index 2 wraps to 0 by the three pictures, not the two texts; text 1, left showing on
        // page 2, is now switched off.
        help.OnClickBtn_Next();
        Assert.Equal(0, help.m_iCurIndex);
        Assert.Equal(new[] { true, false, false }, pictures.Select(p => p.ActiveSelf));
        Assert.Equal(new[] { true, false }, texts.Select(t => t.ActiveSelf));
        Assert.Equal(new[] { on, off, off }, dots.Select(d => d.Sprite));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(1, 4, false)] // the pick may fall on a text without a picture: the card hides itself
    public void Tips_show_the_picture_and_text_of_the_pick_or_hide_when_the_pick_has_no_picture(int pictures, int texts, bool always)
    {
        var shownOnce = false;
        var hiddenOnce = false;
        // With one picture and four texts, pick 0 shows the card and picks 1 to 3 hide it. The
        // seeds are fixed, and among the twelve both outcomes must occur.
        for (var seed = 0; seed < 12; seed++)
        {
            var host = new HeadlessHost(seed: seed);
            PLayerInfo.m_iWinCount = 1; // tips show once a level was won in this run
            host.Engine.RegisterScene("Tips", _ => { });
            host.Engine.LoadSceneNow("Tips");
            var card = host.Engine.CreateObject("Tips");
            var tips = card.AddComponent<TipsManager>();
            // As in the scene, every tip starts hidden.
            tips.arrImgTips = Enumerable.Range(0, pictures).Select(i => Hidden(card.CreateChild($"Img{i}"))).ToArray();
            tips.arrTextTips = Enumerable.Range(0, texts).Select(i => Hidden(card.CreateChild($"Text{i}"))).ToArray();
            host.Frame();
            if (!card.ActiveSelf)
            {
                hiddenOnce = true;
                continue;
            }
            shownOnce = true;
            // FindIndex gives -1 when no picture is shown; the count of exactly one on the next
            // line rules that out.
            var pic = Array.FindIndex(tips.arrImgTips, o => o!.ActiveSelf);
            Assert.Equal(1, tips.arrImgTips.Count(o => o!.ActiveSelf));
            Assert.Equal(new[] { pic }, Enumerable.Range(0, texts).Where(i => tips.arrTextTips[i]!.ActiveSelf));
        }
        Assert.True(shownOnce);
        // With three pictures for three texts no seed may hide the card; with one for four at
        // least one must.
        Assert.Equal(!always, hiddenOnce);
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Loops over the pictures and indexes texts and dots alike, so it only suits a help whose
    /// arrays are equally long.
    /// </summary>
    private static void AssertPage(HelpMenuManager help, int page)
    {
        Assert.Equal(page, help.m_iCurIndex);
        for (var i = 0; i < help.arrImgGui.Length; i++)
        {
            Assert.Equal(i == page, help.arrImgGui[i]!.ActiveSelf);
            Assert.Equal(i == page, help.arrImgText[i]!.ActiveSelf);
            Assert.Same(help.arrSpriteDot[i == page ? 0 : 1], help.arrImgDot[i]!.Sprite);
        }
    }
}
