using System.Collections;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The scene switcher, made once at start-up and kept for the whole run: every screen changes scene and chooses
/// the play mode through it, and the home screen's music and sound switches flip the stored settings here.
/// </summary>
public sealed class ButtonActionController : Component
{
    public const string KEY_CUR_MAP_SCENE = "CUR_MAP_SCENE";
    public const string HomeSceneName = "HomeScene";
    public const string PlaySceneName = "PlayScene";

    public static ButtonActionController Click = null!;

    /// <summary>The switch pictures: [0] music on, [1] music off, [2] sound on, [3] sound off.</summary>
    public Sprite[] ButtonSprite = Array.Empty<Sprite>();

    protected override void Awake()
    {
        if (!ClaimSingle(ref Click!, persistent: true)) return;
        if (ButtonSprite.Length == 0) ButtonSprite = SoundButtonArt.Sprites;
    }

    /// <summary>Makes the one switcher at start-up (a later call returns it).</summary>
    public static ButtonActionController EnsureCreated(Engine engine)
    {
        if (Click.IsAlive()) return Click;
        return engine.CreateObject(nameof(ButtonActionController)).AddComponent<ButtonActionController>();
    }

    /// <summary>The scene switcher for a screen that navigates; made here when the scene was opened directly
    /// (a development start at the map or the play scene).</summary>
    public static ButtonActionController Nav() => EnsureCreated(Engine.Current!);

    /// <summary>A classic run at the given stage.</summary>
    public void ClassicScene(int level)
    {
        ClickSound();
        Time.Speed = 1f;
        PLayerInfo.MODE = PLayerInfo.CLASSIC_MODE;
        PLayerInfo.MapPlayer = new Player { Level = level, HightScore = Settings.GetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 0) };
        Engine.Current?.LoadScene(PlaySceneName);
    }

    /// <summary>A map level.</summary>
    public void ArcadeScene(Player player)
    {
        ClickSound();
        Time.Speed = 1f;
        PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
        PLayerInfo.MapPlayer = player;
        StartCoroutine(GotoScreen(PlaySceneName));
    }

    /// <summary>Loads the scene on the next frame.</summary>
    public IEnumerator GotoScreen(string screen)
    {
        yield return new WaitForSeconds(0f);
        Engine.Current?.LoadScene(screen);
    }

    /// <summary>The map scene opened last (world 1 when none was, or when the stored name is not a map's).</summary>
    public static string CurrentMapScene()
    {
        var stored = Settings.GetString(KEY_CUR_MAP_SCENE, MapScenes.World1);
        var map = MapScenes.Checked(stored);
        if (map != stored) Log.Debug($"\"{KEY_CUR_MAP_SCENE}\" holds \"{stored}\", which is no map scene; opening {map}");
        return map;
    }

    /// <summary>Mode 1: the last opened map scene; any other mode: the home screen.</summary>
    public void SelectMap(int mode)
    {
        ClickSound();
        if (mode == 1) Engine.Current?.LoadScene(CurrentMapScene());
        else HomeScene();
    }

    public void HomeScene()
    {
        ClickSound();
        Time.Speed = 1f;
        Engine.Current?.LoadScene(HomeSceneName);
    }

    /// <summary>Flips the stored music switch (1 = off) and the music with it; the button shows the new state when given.</summary>
    public void BMusic(UiImage? button)
    {
        var off = Settings.GetInt(SoundMusicButtonControll.KEY_MUSIC, 0) != 1;
        Settings.SetInt(SoundMusicButtonControll.KEY_MUSIC, off ? 1 : 0);
        if (MusicController.Music.IsAlive())
        {
            if (off) MusicController.Music.MusicOFF();
            else MusicController.Music.MusicON();
        }
        Show(button, off ? 1 : 0);
    }

    /// <summary>Flips the stored sound switch (1 = off) and the sound effects with it, and shows the new state on the button.</summary>
    public void BSound(UiImage? button)
    {
        var off = Settings.GetInt(SoundMusicButtonControll.KEY_SOUND, 0) != 1;
        Settings.SetInt(SoundMusicButtonControll.KEY_SOUND, off ? 1 : 0);
        if (SoundController.Sound.IsAlive())
        {
            if (off) SoundController.Sound.SoundOFF();
            else SoundController.Sound.SoundON();
        }
        Show(button, off ? 3 : 2);
        if (!off) ClickSound();
    }

    private void Show(UiImage? button, int sprite)
    {
        if (button != null && sprite < ButtonSprite.Length) button.Sprite = ButtonSprite[sprite];
    }

    private static void ClickSound()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
