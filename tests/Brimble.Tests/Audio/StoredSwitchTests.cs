/*
 * Checks that stored switches mute the players without any toggle button being present.
 */
using Brimble.Game.Play;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class StoredSwitchTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void The_stored_music_and_sound_switches_hold_from_start_up(int musicOff, int soundOff)
    {
        var host = new HeadlessHost();
        // Written before EnsureCreated, because the test is about what new players take over from
        // the settings; a stored 1 must come out as muted.
        Settings.SetInt(SoundMusicButtonControll.KEY_MUSIC, musicOff);
        Settings.SetInt(SoundMusicButtonControll.KEY_SOUND, soundOff);
        AudioPlayers.EnsureCreated(host.Engine);
        host.Frame();
        Assert.Equal(musicOff == 1, MusicController.Music.audiosource.Mute);
        Assert.Equal(soundOff == 1, SoundController.Sound.audiosource.Mute);
    }
}
