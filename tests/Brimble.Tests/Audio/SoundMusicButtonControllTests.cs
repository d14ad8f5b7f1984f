/*
 * Checks the music and sound toggle buttons against the three things they keep in step: the stored
 * switch, the picture and the mute flag of the matching player. A stored 1 means off and 0 means
 * on. Each test builds the buttons on a canvas of its own with Buttons, then reads the state left
 * by their start or by a toggle.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class SoundMusicButtonControllTests
{
    /// <summary>
    /// Builds the pair and runs one frame so that their start code has applied the stored switches
    /// before the caller looks.
    /// </summary>
    private static SoundMusicButtonControll Buttons(HeadlessHost host)
    {
        var canvas = host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var control = SoundToggleButtons.Create(canvas, new(-60, 0), new(60, 0));
        host.Frame();
        return control;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Stored_switches_are_shown_and_applied_when_the_buttons_start(int musicOff, int soundOff)
    {
        // The switches are written in the callback given to the fixture, so the players already
        // find them at start-up.
        var host = AudioFixture.Host(() =>
        {
            Settings.SetInt("MUSIC", musicOff);
            Settings.SetInt("SOUND", soundOff);
        });
        MusicController.Music.BG_menu();
        // Applied at start-up already; unmuted here, the buttons apply them again when they start.
        Assert.Equal(musicOff == 1, MusicController.Music.audiosource.Mute);
        MusicController.Music.MusicON();
        SoundController.Sound.SoundON();

        var control = Buttons(host);

        Assert.Equal(musicOff == 1, MusicController.Music.audiosource.Mute);
        Assert.Equal(soundOff == 1, SoundController.Sound.audiosource.Mute);
        // Sprites are ordered music on, music off, sound on, sound off, so soundOff = 1 picks
        // entry 2 + 1 = 3.
        Assert.Same(SoundButtonArt.Sprites[musicOff], control.Music!.Sprite);
        Assert.Same(SoundButtonArt.Sprites[2 + soundOff], control.Sound!.Sprite);
    }

    [Fact]
    public void The_music_toggle_flips_the_stored_switch_the_picture_and_the_music_and_clicks()
    {
        var host = AudioFixture.Host();
        MusicController.Music.BG_menu();
        var control = Buttons(host);

        control.BMusic();
        Assert.Equal(1, Settings.GetInt("MUSIC"));
        Assert.True(MusicController.Music.audiosource.Mute);
        Assert.Same(SoundButtonArt.Sprites[1], control.Music!.Sprite);
        Assert.True(Log.Contains("MUSIC OFF"));

        control.BMusic();
        Assert.Equal(0, Settings.GetInt("MUSIC"));
        Assert.False(MusicController.Music.audiosource.Mute);
        Assert.Same(SoundButtonArt.Sprites[0], control.Music.Sprite);
        Assert.True(Log.Contains("MUSIC ON"));
        // One click per toggle, whichever way the switch goes.
        Assert.Equal(2, AudioFixture.PlayedClips().Count(c => c == "Click"));
    }

    [Fact]
    public void Turning_the_sound_off_silences_even_its_own_click_and_the_choice_holds_in_the_next_scene()
    {
        var host = AudioFixture.Host();
        var control = Buttons(host);

        // Goes through the UI button and not BSound, so the wiring of the button is tested as
        // well.
        control.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == "BtnSound").Click();
        Assert.Equal(1, Settings.GetInt("SOUND"));
        Assert.Same(SoundButtonArt.Sprites[3], control.Sound!.Sprite);
        // Muting does not keep a play out of the history; it only zeroes the output, which is why
        // both are checked.
        Assert.Contains("Click", AudioFixture.PlayedClips());
        Assert.All(AudioFixture.Listen(), s => Assert.Equal(0f, s));

        host.Engine.LoadScene(AudioFixture.Plain);
        host.RunFrames(2);
        SoundController.Sound.Boom();
        Assert.True(SoundController.Sound.audiosource.Mute);

        // Buttons are built anew in the loaded scene; they must pick up the stored 1, so that one
        // toggle turns the sound on again.
        control = Buttons(host);
        control.BSound();
        Assert.Equal(0, Settings.GetInt("SOUND"));
        Assert.False(SoundController.Sound.audiosource.Mute);
        Assert.True(AudioFixture.Listen().Max(MathF.Abs) > 0.01f);
    }
}
