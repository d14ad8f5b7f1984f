using Brimble.Game.Art;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The music and sound toggle buttons. They show and apply the stored switches "MUSIC" and "SOUND" (1 = off)
/// when they start, and flip them when pressed.
/// </summary>
public sealed class SoundMusicButtonControll : Component
{
    public const string KEY_MUSIC = "MUSIC";
    public const string KEY_SOUND = "SOUND";

    /// <summary>The sound toggle's picture.</summary>
    public UiImage? Sound;
    /// <summary>The music toggle's picture.</summary>
    public UiImage? Music;

    // 0 music on, 1 music off, 2 sound on, 3 sound off.
    private static Sprite[] ButtonSprite => SoundButtonArt.Sprites;

    protected override void Start() => SetButtonState();

    public void SetButtonState()
    {
        if (Settings.GetInt(KEY_MUSIC) == 1)
        {
            Show(Music, 1);
            if (MusicController.Music.IsAlive()) MusicController.Music.MusicOFF();
        }
        else
        {
            Show(Music, 0);
            if (MusicController.Music.IsAlive()) MusicController.Music.MusicON();
        }
        if (Settings.GetInt(KEY_SOUND) == 1)
        {
            Show(Sound, 3);
            if (SoundController.Sound.IsAlive()) SoundController.Sound.SoundOFF();
        }
        else
        {
            Show(Sound, 2);
            if (SoundController.Sound.IsAlive()) SoundController.Sound.SoundON();
        }
    }

    /// <summary>The music toggle was pressed.</summary>
    public void BMusic()
    {
        if (Settings.GetInt(KEY_MUSIC) == 1)
        {
            Show(Music, 0);
            Settings.SetInt(KEY_MUSIC, 0);
            Log.Debug("MUSIC ON");
            if (MusicController.Music.IsAlive()) MusicController.Music.MusicON();
        }
        else
        {
            Show(Music, 1);
            Settings.SetInt(KEY_MUSIC, 1);
            Log.Debug("MUSIC OFF");
            if (MusicController.Music.IsAlive()) MusicController.Music.MusicOFF();
        }
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }

    /// <summary>The sound toggle was pressed; its own click is silent when it has just turned the sound off.</summary>
    public void BSound()
    {
        if (Settings.GetInt(KEY_SOUND) == 1)
        {
            Settings.SetInt(KEY_SOUND, 0);
            Show(Sound, 2);
            if (SoundController.Sound.IsAlive()) SoundController.Sound.SoundON();
        }
        else
        {
            Settings.SetInt(KEY_SOUND, 1);
            Show(Sound, 3);
            if (SoundController.Sound.IsAlive()) SoundController.Sound.SoundOFF();
        }
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }

    private static void Show(UiImage? image, int sprite)
    {
        if (image.IsAlive()) image!.Sprite = ButtonSprite[sprite];
    }
}
