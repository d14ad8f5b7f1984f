using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// The player's music and sound levels, 0 to 100 % in steps of 10, stored as "MUSIC_VOLUME" and "SOUND_VOLUME"
/// (default 100). A level only sets how loud; the switches "MUSIC" and "SOUND" alone say on or off, so a level
/// never turns a switched-off player back on.
/// </summary>
public static class VolumeLevels
{
    public const string KEY_MUSIC_VOLUME = "MUSIC_VOLUME";
    public const string KEY_SOUND_VOLUME = "SOUND_VOLUME";
    public const int Step = 10, Max = 100, Default = 100;

    public static int Music
    {
        get => Read(KEY_MUSIC_VOLUME);
        set => Write(KEY_MUSIC_VOLUME, value);
    }

    public static int Sound
    {
        get => Read(KEY_SOUND_VOLUME);
        set => Write(KEY_SOUND_VOLUME, value);
    }

    /// <summary>A stored level brought onto the scale: into 0..100 and onto the nearest step.</summary>
    public static int Normalise(int stored) =>
        (int)MathF.Round(Math.Clamp(stored, 0, Max) / (float)Step, MidpointRounding.AwayFromZero) * Step;

    /// <summary>Applies both stored levels to the players that exist.</summary>
    public static void Apply()
    {
        if (MusicController.Music.IsAlive()) MusicController.Music.SetLevel(Music / (float)Max);
        if (SoundController.Sound.IsAlive()) SoundController.Sound.SetLevel(Sound / (float)Max);
    }

    private static int Read(string key) => Normalise(Settings.GetInt(key, Default));

    private static void Write(string key, int level)
    {
        Settings.SetInt(key, Normalise(level));
        Apply();
    }
}
