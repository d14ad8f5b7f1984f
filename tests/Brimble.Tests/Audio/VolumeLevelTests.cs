/*
 * Checks how volume levels from 0 to 100 combine with the on/off switches and with the fade while
 * the app is out of focus. The level sets a source's Volume and the switch sets its Mute, so each
 * can change without undoing the other. Music volume is the product of AudioPlayers.MusicVolume,
 * the level and the focus fade; sound volume is the level alone.
 */
using Brimble.Game.Play;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class VolumeLevelTests
{
    [Theory]
    [InlineData(null, null, 0, 0, 100, 100)] // first start: full levels
    [InlineData(40, 70, 0, 0, 40, 70)]
    [InlineData(55, -20, 0, 1, 60, 0)] // off the scale: onto the nearest step, into 0..100
    [InlineData(250, 0, 1, 0, 100, 0)]
    public void Stored_levels_and_switches_hold_from_start_up(int? music, int? sound, int musicOff, int soundOff, int musicLevel, int soundLevel)
    {
        var host = new HeadlessHost();
        // A null leaves the key unwritten, which is how the first-start case differs from a stored
        // 0.
        if (music.HasValue) Settings.SetInt(VolumeLevels.KEY_MUSIC_VOLUME, music.Value);
        if (sound.HasValue) Settings.SetInt(VolumeLevels.KEY_SOUND_VOLUME, sound.Value);
        Settings.SetInt(SoundMusicButtonControll.KEY_MUSIC, musicOff);
        Settings.SetInt(SoundMusicButtonControll.KEY_SOUND, soundOff);
        AudioPlayers.EnsureCreated(host.Engine);
        host.Frame();
        Assert.Equal((musicLevel, soundLevel), (VolumeLevels.Music, VolumeLevels.Sound));
        // A level of 40 gives 0.4 of MusicVolume, since full level for music is that constant and
        // not 1.
        Assert.Equal(AudioPlayers.MusicVolume * musicLevel / 100f, MusicController.Music.audiosource.Volume, 4);
        Assert.Equal(soundLevel / 100f, SoundController.Sound.audiosource.Volume, 4);
        Assert.Equal(musicOff == 1, MusicController.Music.audiosource.Mute);
        Assert.Equal(soundOff == 1, SoundController.Sound.audiosource.Mute);
    }

    [Fact]
    public void Off_is_off_whatever_the_level_and_a_level_of_0_is_silent_with_the_switch_on()
    {
        var host = AudioFixture.Host();
        // Plays one click and returns the loudest sample of the block. The reset afterwards drops
        // what is still sounding, so that the next call measures only its own click.
        float Peak()
        {
            SoundController.Sound.Click();
            var block = AudioFixture.Listen(2048);
            AudioMixer.Reset();
            return block.Max(MathF.Abs);
        }

        Assert.True(Peak() > 0.01f);
        VolumeLevels.Sound = 0;
        Assert.Equal(0f, Peak());

        Settings.SetInt(SoundMusicButtonControll.KEY_SOUND, 1);
        SoundController.Sound.SoundOFF();
        // Raising the level while the switch is off must not unmute the source.
        VolumeLevels.Sound = 100;
        Assert.True(SoundController.Sound.audiosource.Mute);
        Assert.Equal(0f, Peak());

        MusicController.Music.MusicOFF();
        VolumeLevels.Music = 30;
        Assert.True(MusicController.Music.audiosource.Mute);
        // The music volume is read after a frame has run, whereas the mute flag is checked at
        // once.
        host.Frame();
        Assert.Equal(AudioPlayers.MusicVolume * 0.3f, MusicController.Music.audiosource.Volume, 4);
    }

    [Fact]
    public void The_music_level_and_the_fade_while_away_multiply()
    {
        var host = AudioFixture.Host();
        VolumeLevels.Music = 50;
        AppFocus.Set(false);
        try
        {
            // Runs slightly past the fade time so that the volume has settled at its end value.
            host.RunSeconds(MusicController.FocusFadeSeconds + 0.1f);
            Assert.Equal(AudioPlayers.MusicVolume * 0.5f * MusicController.AwayVolume, MusicController.Music.audiosource.Volume, 4);
        }
        finally
        {
            // Focus is static state; restoring it even after a failed assertion keeps the other
            // tests from running as if the app were away.
            AppFocus.Set(true);
        }
        host.RunSeconds(MusicController.FocusFadeSeconds + 0.1f);
        Assert.Equal(AudioPlayers.MusicVolume * 0.5f, MusicController.Music.audiosource.Volume, 4);
    }
}
