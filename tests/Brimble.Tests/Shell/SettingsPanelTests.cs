/*
 * Plays the settings panel on the headless shell and checks that its controls can be reached, show
 * their new value and store or apply it. The tests start from OpenPanel, move the focus with
 * KeyTo, press a key, run a frame and read the label through Shown. Objects are found by the end
 * of their path, so a path given here must be long enough to mean one object. One test taps a
 * level bar by position before it goes on with keys.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

/// <summary>The settings panel played with keys only, as a player without a mouse would.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// A given store is set in the callback, which the fixture runs before it registers or loads a
    /// scene, so the shell starts with those values. Null leaves the current store in place.
    /// </summary>
    private static ShellFixture OpenPanel(SettingsStore? store = null)
    {
        var f = new ShellFixture(() => { if (store != null) Settings.Store = store; });
        AudioPlayers.EnsureCreated(f.Engine);
        f.Open(InfoSceneBuilder.Name);
        // To the settings button and in, by keys.
        KeyTo(f, "InfoCanvas/BtnSettings");
        f.Host.Key(Key.Enter);
        f.Host.RunFrames(2);
        Assert.True(Panels.IsTop(f.Engine.Find(SettingsPanelBuilder.Name)!));
        return f;
    }

    /// <summary>
    /// A root yields its bare name, and a child adds its own after a slash, as in
    /// InfoCanvas/BtnSettings.
    /// </summary>
    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    /// <summary>Tabs until the focus is on the button at the path (its end), failing after a full round.</summary>
    private static void KeyTo(ShellFixture f, string path)
    {
        // The bound of 40 tabs makes an unreachable control fail with a list of the reachable ones
        // instead of looping for ever. The focus is checked before each tab, so a control that
        // already has it costs no key.
        for (var i = 0; i < 40; i++)
        {
            if (UiFocus.Focused is { } b && PathOf(b.Owner).EndsWith(path, StringComparison.Ordinal)) return;
            f.Host.Key(Key.Tab);
            f.Host.Frame();
        }
        Assert.Fail($"the keys never reach {path}; reachable: {string.Join(", ", UiFocus.Reachable().Select(b => PathOf(b.Owner)))}");
    }

    /// <summary>
    /// Takes the first object whose path ends this way and throws if there is none; that object
    /// must carry the UiText itself.
    /// </summary>
    private static string Shown(ShellFixture f, string path) =>
        f.Engine.Scene.AllObjects().First(o => PathOf(o).EndsWith(path, StringComparison.Ordinal)).GetComponent<UiText>()!.Text;

    /// <summary>
    /// A level starts at 100 and moves by 10, so three presses give 70, and twelve stop at 0
    /// instead of reaching -20.
    /// </summary>
    [Theory]
    [InlineData("MusicLevel/BtnLess", 3, VolumeLevels.KEY_MUSIC_VOLUME, 70, "MusicLevel/Value", "70 %")]
    [InlineData("SoundLevel/BtnLess", 12, VolumeLevels.KEY_SOUND_VOLUME, 0, "SoundLevel/Value", "0 %")] // held at the bottom
    [InlineData("ReduceMotion", 1, Comfort.KEY_REDUCE_MOTION, 1, "ReduceMotion/Switch/State", "On")]
    [InlineData("Reminders", 1, LocalReminders.KEY_REMINDERS, 0, "Reminders/Switch/State", "Off")]
    [InlineData("Reminders", 2, LocalReminders.KEY_REMINDERS, 1, "Reminders/Switch/State", "On")]
    public void Each_setting_is_reached_by_keys_changes_what_it_shows_and_is_stored(string control, int presses, string key, int stored, string label, string text)
    {
        var f = OpenPanel();
        KeyTo(f, control);
        for (var i = 0; i < presses; i++)
        {
            f.Host.Key(Key.Enter);
            f.Host.Frame();
        }
        Assert.Equal(stored, Settings.GetInt(key, -1));
        Assert.Equal(text, Shown(f, label));
    }

    [Fact]
    public void The_full_screen_switch_does_what_F11_does_and_follows_it()
    {
        var f = OpenPanel();
        Assert.Equal("Off", Shown(f, "FullScreen/Switch/State"));
        KeyTo(f, "FullScreen");
        f.Host.Key(Key.PadA);
        f.Host.Frame();
        Assert.True(f.Host.Window.IsFullScreen);
        // The count shows that one press is not handled twice, which would switch the window back.
        Assert.Equal(1, f.Host.Window.Toggles);
        Assert.Equal("On", Shown(f, "FullScreen/Switch/State"));

        f.Host.Window.IsFullScreen = false; // F11 in the window
        f.Host.Frame();
        Assert.Equal("Off", Shown(f, "FullScreen/Switch/State"));
    }

    [Fact]
    public void Levels_and_switches_set_in_one_run_are_shown_and_applied_in_the_next()
    {
        var f = OpenPanel();
        KeyTo(f, "MusicLevel/BtnLess");
        // The four keys are sent with no frame between them and must all count: 100 - 4 × 10 = 60.
        for (var i = 0; i < 4; i++) f.Host.Key(Key.Enter);
        f.Host.Frame();
        KeyTo(f, "ReduceMotion");
        f.Host.Key(Key.Enter);
        f.Host.Frame();
        Assert.Equal(0.6f * AudioPlayers.MusicVolume, MusicController.Music.audiosource.Volume, 4);

        // A new shell on the same store plays the part of a restart. The sound level and the
        // reminders were not touched, so their defaults of 100 % and On are expected.
        var next = OpenPanel(Settings.Store);
        Assert.Equal("60 %", Shown(next, "MusicLevel/Value"));
        Assert.Equal("100 %", Shown(next, "SoundLevel/Value"));
        Assert.Equal("On", Shown(next, "ReduceMotion/Switch/State"));
        Assert.Equal("On", Shown(next, "Reminders/Switch/State"));
        Assert.Equal(0.6f * AudioPlayers.MusicVolume, MusicController.Music.audiosource.Volume, 4);
        Assert.Equal(1f, SoundController.Sound.audiosource.Volume);
    }

    [Theory]
    [InlineData(-0.48f, 0)]
    [InlineData(-0.04f, 50)]
    [InlineData(0.12f, 60)]
    [InlineData(0.5f, 100)]
    public void A_press_on_a_level_bar_sets_the_nearest_step_and_plus_adds_one(float across, int level)
    {
        var f = OpenPanel();
        var bar = f.Engine.Scene.AllObjects().Select(o => o.GetComponent<VolumeBar>())
            .First(b => b != null && b.Owner.Parent!.Name == "SoundLevel")!;
        // The offset is a fraction of the bar's width from its centre, so -0.5 is the left end.
        // For example, -0.04 lies at 46 % and goes to 50, and 0.12 lies at 62 % and goes to 60.
        var at = bar.DesignCenter + new Vector2(across * bar.DesignSize.X, 0);
        f.Host.TapDesign(at);
        f.Host.Frame();
        Assert.Equal(level, VolumeLevels.Sound);
        Assert.Equal($"{level} %", Shown(f, "SoundLevel/Value"));

        KeyTo(f, "SoundLevel/BtnMore"); // a step up, held at the top
        f.Host.Key(Key.Enter);
        f.Host.Frame();
        Assert.Equal(Math.Min(level + 10, 100), VolumeLevels.Sound);
    }
}
