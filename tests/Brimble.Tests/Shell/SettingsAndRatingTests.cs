/*
 * Drives the hint switch, the rating prompt and the help pages through a headless shell, by taps
 * and the back key, and checks what is stored, shown and opened. HintSwitch and RatePrompt bring
 * the shell to a known starting state and return the fixture with the object under test. Stored
 * values, game speed and the panel order are read from static members, in places only after one
 * more frame, so that components can react first.
 */
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

public sealed class SettingsAndRatingTests
{
    /// <summary>
    /// The value is stored after the fixture is built but before the scene opens, so the toggle
    /// finds it when it starts. Null leaves the key unwritten, which is the first-start case.
    /// </summary>
    private static (ShellFixture F, SpriteToggle Toggle) HintSwitch(int? stored)
    {
        var f = new ShellFixture(() => { });
        if (stored.HasValue) Settings.SetInt(SpriteToggle.KEY_USE_HINT, stored.Value);
        f.Open(InfoSceneBuilder.Name);
        var toggle = f.Engine.Scene.AllObjects().Select(o => o.GetComponent<SpriteToggle>()).FirstOrDefault(t => t != null);
        Assert.NotNull(toggle); // it sits in the hidden settings menu and starts once the menu is opened
        f.Tap("InfoCanvas/BtnSettings");
        f.Host.Frame();
        return (f, toggle!);
    }

    [Theory]
    [InlineData(null, true, 1)] // first start
    [InlineData(7, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    public void The_hint_switch_starts_from_the_stored_value_and_normalises_it(int? stored, bool on, int after)
    {
        var (_, toggle) = HintSwitch(stored);
        Assert.Equal(on, toggle.bIsOn);
        // The default of -1 tells a missing key from a stored 0, so the null row also proves that
        // a first start writes 1.
        Assert.Equal(after, Settings.GetInt(SpriteToggle.KEY_USE_HINT, -1));
        Assert.Same(on ? toggle.m_pSpriteOn : toggle.m_pSpriteOff, toggle.m_pImage!.Sprite);
        Assert.True(Log.Contains("IsOn: " + (on ? "True" : "False")));
    }

    [Fact]
    public void Two_clicks_on_the_hint_switch_leave_it_as_it_was()
    {
        var (f, toggle) = HintSwitch(null);
        f.Tap("SettingFrame/BtnHint");
        Assert.Equal(0, Settings.GetInt(SpriteToggle.KEY_USE_HINT, -1));
        // The stored value is checked right after the tap, the picture only after a further frame.
        f.Host.Frame();
        Assert.Same(toggle.m_pSpriteOff, toggle.m_pImage!.Sprite);
        f.Tap("SettingFrame/BtnHint");
        Assert.Equal(1, Settings.GetInt(SpriteToggle.KEY_USE_HINT, -1));

        toggle.ToggleChange(); // shown, not stored
        f.Host.Frame();
        Assert.Same(toggle.m_pSpriteOff, toggle.m_pImage.Sprite);
        Assert.Equal(1, Settings.GetInt(SpriteToggle.KEY_USE_HINT, -1));
    }

    /// <summary>
    /// Builds the prompt on a bare canvas in a scene of its own, so no level has to be won to show
    /// it. Activating it must stop the clock and put it on top of the panels; both are asserted
    /// here because the tests that follow rely on them.
    /// </summary>
    private static (ShellFixture F, SceneObject Rate) RatePrompt()
    {
        var f = new ShellFixture();
        f.Engine.RegisterScene("Rate", _ =>
        {
            var canvas = Engine.Current!.CreateObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            RatePanelBuilder.Build(canvas);
        });
        f.Open("Rate");
        var rate = f.Engine.Find(RatePanelBuilder.Name)!;
        rate.SetActive(true);
        f.Host.Frame();
        Assert.Equal(0f, Time.Speed);
        Assert.True(Panels.IsTop(rate));
        return (f, rate);
    }

    /// <summary>
    /// The yes button leaves the prompt open with the speed at 0, so it takes the close button to
    /// set the speed back to 1. The list of links is compared whole, so a second opened link would
    /// fail too.
    /// </summary>
    [Fact]
    public void Rate_now_stores_rated_opens_the_store_page_and_keeps_the_game_stopped()
    {
        var (f, rate) = RatePrompt();
        f.Tap("RateFrame/BtnYes");
        Assert.Equal(1, Settings.GetInt(WinUI.KEY_RATED));
        Assert.Equal(0, Settings.GetInt(WinUI.KEY_NEVER_RATE));
        Assert.Equal(new[] { GameLinks.StorePageUrl(Application.Identifier) }, f.Host.LinkRecorder.Urls);
        Assert.StartsWith("https://", f.Host.LinkRecorder.Urls[0]);
        Assert.Contains("/store/apps/details?id=" + Application.Identifier, f.Host.LinkRecorder.Urls[0]);
        Assert.True(rate.ActiveSelf);
        Assert.Equal(0f, Time.Speed);

        f.Tap("RateFrame/BtnClose");
        Assert.False(rate.ActiveSelf);
        Assert.Equal(1f, Time.Speed);
    }

    [Theory]
    [InlineData("RateFrame/BtnNo", 0)]
    [InlineData("RateFrame/BtnNever", 1)]
    [InlineData(null, 0)] // the back key answers "later"
    public void Later_and_never_hide_the_prompt_and_let_the_game_go_on(string? button, int never)
    {
        var (f, rate) = RatePrompt();
        if (button != null) f.Tap(button);
        else
        {
            f.Host.Key(Key.Escape);
            f.Host.Frame();
        }
        Assert.False(rate.ActiveSelf);
        Assert.Equal(1f, Time.Speed);
        Assert.Equal(never, Settings.GetInt(WinUI.KEY_NEVER_RATE));
        Assert.Equal(0, Settings.GetInt(WinUI.KEY_RATED));
        Assert.Empty(f.Host.LinkRecorder.Urls);
    }

    [Fact]
    public void The_help_pages_stop_the_game_and_close_after_their_tween()
    {
        var f = new ShellFixture();
        f.Open(InfoSceneBuilder.Name);
        f.Tap("InfoCanvas/BtnHelp");
        var help = f.Engine.Find("HelpUI")!;
        Assert.True(help.ActiveSelf);
        Assert.Equal(0f, Time.Speed);

        f.Host.Key(Key.Escape); // the back key closes the help, not the screen
        f.Host.Frame();
        // Time runs again at once while the help object stays active until its tween ends, so the
        // two are checked apart.
        Assert.Equal(1f, Time.Speed);
        Assert.Equal(InfoSceneBuilder.Name, f.Scene);
        // The two waits bracket the end of the tween: at about 0.3 s the help must still be there,
        // at about 0.45 s it must be gone.
        f.Host.RunSeconds(0.3f);
        Assert.True(help.ActiveSelf);
        f.Host.RunSeconds(0.15f);
        Assert.False(help.ActiveSelf);
    }
}
