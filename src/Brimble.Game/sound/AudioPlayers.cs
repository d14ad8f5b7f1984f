using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// Makes the app-wide sound and music players at start-up and hands them their clips, which render on worker
/// threads meanwhile. The players survive every scene change.
/// </summary>
public static class AudioPlayers
{
    /// <summary>The music source's volume: the tunes sit well under the effects.</summary>
    public const float MusicVolume = 0.6f;

    /// <summary>Creates both players unless they already exist in this run, and starts making their clips.</summary>
    public static void EnsureCreated(Engine engine)
    {
        SoundBank.Prepare();

        var soundObj = engine.CreateObject(nameof(SoundController));
        soundObj.AddComponent<AudioSource>();
        var sound = soundObj.AddComponent<SoundController>();
        if (sound.IsAlive() && ReferenceEquals(SoundController.Sound, sound)) sound.LoadClips(SoundBank.Effects, SoundBank.Praise);

        var musicObj = engine.CreateObject(nameof(MusicController));
        var source = musicObj.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = MusicVolume;
        var music = musicObj.AddComponent<MusicController>();
        if (music.IsAlive() && ReferenceEquals(MusicController.Music, music))
            music.LoadTracks(Enumerable.Range(0, SoundBank.MusicCount).Select(SoundBank.Music).ToArray());
        ApplyStoredSwitches();
    }

    /// <summary>The player's stored switches, "MUSIC" and "SOUND" (1 = off), and levels, applied to the players from
    /// the start, not only once a screen with the switches has been opened.</summary>
    public static void ApplyStoredSwitches()
    {
        var musicOff = Settings.GetInt(SoundMusicButtonControll.KEY_MUSIC) == 1;
        var soundOff = Settings.GetInt(SoundMusicButtonControll.KEY_SOUND) == 1;
        if (MusicController.Music.IsAlive())
        {
            if (musicOff) MusicController.Music.MusicOFF();
            else MusicController.Music.MusicON();
        }
        if (SoundController.Sound.IsAlive())
        {
            if (soundOff) SoundController.Sound.SoundOFF();
            else SoundController.Sound.SoundON();
        }
        VolumeLevels.Apply();
        Log.Debug($"audio at start: music {(musicOff ? "off" : "on")} at {VolumeLevels.Music} %, sound {(soundOff ? "off" : "on")} at {VolumeLevels.Sound} %");
    }
}
