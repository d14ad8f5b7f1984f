/*
 * Drives the game's screens through ShellFixture as a player would, by taps, keys and elapsed
 * frames, and checks which scene opens. It covers the map, sound and music controls of
 * ButtonActionController, the timing of the start-up scene, the choice of first scene, and the
 * ways to quit. Settings, Time, PLayerInfo and the DemoControllerBtn.AdsGame hook are static, so
 * tests set them after creating the fixture and before the step that reads them. Scene changes
 * take some frames, hence RunUntilScene after most taps.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

public sealed class NavigationTests
{
    [Theory]
    [InlineData(null, "MapScene")] // first start: nothing stored
    [InlineData("MapScene_World3", "MapScene_World3")]
    [InlineData("MapScene_World5", "MapScene_World5")]
    [InlineData("MapScene_World9", "MapScene")] // no such world: a hand-edited or older file
    [InlineData("PlayScene", "MapScene")]
    [InlineData("", "MapScene")]
    public void The_map_control_opens_the_last_map_scene(string? stored, string opened)
    {
        var f = new ShellFixture();
        // Null leaves the key unset, as on a first start; the empty string in the last row is a
        // stored value and a case of its own.
        if (stored != null) Settings.SetString(ButtonActionController.KEY_CUR_MAP_SCENE, stored);
        f.Open(HomeSceneBuilder.Name);
        f.Tap("HomeCanvas/BtnPlay");
        Assert.True(f.RunUntilScene(opened), $"opened {f.Scene}");
    }

    [Fact]
    public void Select_map_outside_the_level_mode_goes_home_at_full_speed()
    {
        var f = new ShellFixture();
        // Speed 0 stands for a paused game. If it were not set back to 1 on the way out, the home
        // screen would open with game time standing still.
        Time.Speed = 0f;
        ShellFixture.Nav.SelectMap(0);
        f.Host.Frame();
        Assert.Equal(HomeSceneBuilder.Name, f.Scene);
        Assert.Equal(1f, Time.Speed);
    }

    [Fact]
    public void The_sound_switch_twice_returns_to_where_it_was()
    {
        var f = new ShellFixture();
        f.Open(HomeSceneBuilder.Name);
        var image = f.Button("Buttons/BtnSound").GetComponent<UiImage>()!;
        var first = image.Sprite;
        // In this array, index 2 is the picture for sound on and index 3 the one for sound off.
        var sprites = ShellFixture.Nav.ButtonSprite;
        Assert.Same(sprites[2], first); // on

        ShellFixture.Nav.BSound(image);
        // The stored number is 1 for off and 0 for on, so a setting that was never stored reads as
        // on.
        Assert.Equal(1, Settings.GetInt(SoundMusicButtonControll.KEY_SOUND));
        Assert.Same(sprites[3], image.Sprite);
        ShellFixture.Nav.BSound(image);
        Assert.Equal(0, Settings.GetInt(SoundMusicButtonControll.KEY_SOUND));
        Assert.Same(first, image.Sprite);
    }

    /// <summary>
    /// Only a stored 1 counts as off and switches back to 0. Other values count as on, so 5 becomes
    /// 1 just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_music_switch_turns_anything_but_off_to_off(int stored, int after)
    {
        _ = new ShellFixture();
        Settings.SetInt(SoundMusicButtonControll.KEY_MUSIC, stored);
        // The switch has to work without an image to update.
        ShellFixture.Nav.BMusic(null);
        Assert.Equal(after, Settings.GetInt(SoundMusicButtonControll.KEY_MUSIC));
    }

    [Fact]
    public void A_second_scene_switcher_removes_itself_and_the_first_survives_scene_loads()
    {
        var f = new ShellFixture();
        var first = ShellFixture.Nav;
        // The copy is added while the first is alive, so it has to give way and leave the static
        // Click pointing at the first.
        var copy = f.Engine.CreateObject("Copy").AddComponent<ButtonActionController>();
        f.Host.Frame();
        Assert.False(copy.IsAlive());
        Assert.Same(first, ButtonActionController.Click);
        f.Open(InfoSceneBuilder.Name);
        f.Open(HomeSceneBuilder.Name);
        Assert.True(first.IsAlive());
        Assert.Same(first, ButtonActionController.Click);
    }

    [Fact]
    public void The_start_up_scene_fades_loads_and_opens_the_home_screen()
    {
        var f = new ShellFixture();
        f.Open(StartupSceneBuilder.Name);
        var script = f.Engine.Scene.AllObjects().Select(o => o.GetComponent<LoadingSceneScript>()).First(s => s != null)!;
        Assert.True(script.imgSplash!.Owner.ActiveSelf);
        Assert.False(script.imgLoadingBar!.Owner.ActiveSelf);

        f.Host.RunSeconds(0.5f);
        Assert.InRange(script.imgFade!.Color.A, 0.4f, 0.6f); // fading in from black
        // Now 2.2 s in, which is 0.7 s into the second wait, so the fade is well on its way but
        // not complete.
        f.Host.RunSeconds(1.7f);
        Assert.InRange(script.imgFade.Color.A, 0.5f, 0.8f); // fading out again

        // At 3.2 s both 1.5 s waits are over, so the splash has given way to the loading bar.
        f.Host.RunSeconds(1f);
        Assert.False(script.imgSplash.Owner.ActiveSelf);
        Assert.True(script.imgLoadingBar.Owner.ActiveSelf);
        Assert.True(script.imgBG!.Owner.ActiveSelf);
        Assert.True(f.RunUntilScene(HomeSceneBuilder.Name, 4 * 60));
        // Two 1.5 s waits, then 120 fill frames: the home screen opens about 5 s after start.
        Assert.InRange(f.Host.Frames, 290, 320);
    }

    /// <summary>
    /// The first flag says whether an earlier start is on record, and the last whether the press
    /// should skip the splash. Key.None stands for a tap instead of a key.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Space, false)] // the very first start shows the whole splash
    [InlineData(true, Key.Space, true)]
    [InlineData(true, Key.PadA, true)]
    [InlineData(true, Key.None, true)] // a press of the mouse
    public void After_the_first_start_a_press_or_key_on_the_splash_goes_on_to_the_loading_screen(bool startedBefore, Key key, bool skips)
    {
        var f = new ShellFixture();
        // Without this stored marker the game takes the run for its very first start and ignores
        // the press.
        if (startedBefore) Settings.SetString(LocalReminders.KEY_FIRST_TIME_OPEN_APP, LocalReminders.NOT_FIRST_TIME);
        f.Open(StartupSceneBuilder.Name);
        var script = f.Engine.Scene.AllObjects().Select(o => o.GetComponent<LoadingSceneScript>()).First(s => s != null)!;
        f.Host.RunSeconds(0.5f);
        if (key == Key.None) f.Host.TapDesign(System.Numerics.Vector2.Zero);
        else f.Host.Key(key);
        f.Host.RunFrames(3);
        Assert.Equal(skips, script.imgBG!.Owner.ActiveSelf);
        Assert.Equal(!skips, script.imgSplash!.Owner.ActiveSelf);
        // Counting starts a few frames after the press, when the bar may already be filling, so
        // the lower limit below lies under 120.
        var skippedAt = f.Host.Frames;
        Assert.True(f.RunUntilScene(HomeSceneBuilder.Name, 6 * 60));
        // The loading itself is as long either way: 120 fill frames after its screen shows.
        if (skips) Assert.InRange(f.Host.Frames - skippedAt, 112, 126);
        else Assert.InRange(f.Host.Frames, 290, 320);
    }

    /// <summary>
    /// A scene asked for by name is opened as it is; a level or a classic run leads to PlayScene,
    /// and with none of these the start-up scene comes first.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, StartupSceneBuilder.Name)]
    [InlineData("HomeScene", null, false, "HomeScene")]
    [InlineData(null, 7, false, "PlayScene")]
    [InlineData(null, null, true, "PlayScene")]
    public void The_start_up_scene_opens_unless_a_screen_is_asked_for(string? scene, int? level, bool classic, string first) =>
        Assert.Equal(first, GameBoot.FirstScene(new GameOptions { Scene = scene, Level = level, Classic = classic }));

    [Fact]
    public void The_back_key_quits_from_home_and_goes_home_from_info()
    {
        var f = new ShellFixture();
        f.Open(HomeSceneBuilder.Name);
        f.Tap("HomeCanvas/Buttons/BtnInfo");
        Assert.True(f.RunUntilScene(InfoSceneBuilder.Name));
        Assert.False(f.Host.QuitRequested);

        f.Host.Key(Key.Escape);
        f.Host.Frame();
        Assert.True(f.RunUntilScene(HomeSceneBuilder.Name));
        // The first Escape was used up by leaving the info screen; it must not also count as the
        // one that quits from home.
        Assert.False(f.Host.QuitRequested);

        f.Host.Key(Key.Escape);
        f.Host.Frame();
        Assert.True(f.Host.QuitRequested);
        Assert.Equal(1, Application.QuitCalls);
    }

    [Fact]
    public void The_quit_button_asks_through_the_exit_panel_and_quits_at_once_without_one()
    {
        var f = new ShellFixture();
        var asked = 0;
        // The hook takes the place of the exit panel. While it is set, the button calls it and
        // leaves quitting to it; when it is null, the button quits directly.
        DemoControllerBtn.AdsGame = () => asked++;
        f.Open(HomeSceneBuilder.Name);
        f.Tap("HomeCanvas/Buttons/BtnQuit");
        f.Host.Frame();
        Assert.Equal(1, asked);
        Assert.False(f.Host.QuitRequested);

        DemoControllerBtn.AdsGame = null;
        f.Tap("HomeCanvas/Buttons/BtnQuit");
        f.Host.Frame();
        Assert.True(f.Host.QuitRequested);
    }

    [Fact]
    public void Home_starts_a_classic_run_from_stage_one_with_the_stored_best()
    {
        var f = new ShellFixture();
        // Stored before the run starts, so the 4321 checked at the end must have been read from
        // the settings.
        Settings.SetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 4321);
        f.Open(HomeSceneBuilder.Name);
        f.Tap("HomeCanvas/BtnClassic");
        Assert.True(f.RunUntilScene(PlaySceneBuilder.Name));
        // The level mode is 1, so any other number marks the run as classic.
        Assert.NotEqual(1, PLayerInfo.MODE);
        Assert.Equal(1, PLayerInfo.MapPlayer.Level);
        Assert.Equal(4321, PLayerInfo.MapPlayer.HightScore);
    }
}
