using System.Collections;
using Brimble.Platform;

namespace Brimble.Game;

// Stand-in for the scene switcher until the scenes-and-navigation part is written: it chooses the mode and the
// record to play and loads the scenes by name, as the play scene's result and pause buttons need.
public sealed partial class ButtonActionController : Component
{
    public const string KEY_CUR_MAP_SCENE = "CUR_MAP_SCENE";

    public static ButtonActionController Click = null!;

    protected override void Awake() => ClaimSingle(ref Click!, persistent: true);

    /// <summary>A classic run at the given stage.</summary>
    public void ClassicScene(int level)
    {
        ClickSound();
        Time.Speed = 1f;
        PLayerInfo.MODE = 0;
        PLayerInfo.MapPlayer = new Player { Level = level, HightScore = Settings.GetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 0) };
        Engine.Current?.LoadScene("PlayScene");
    }

    /// <summary>A map level.</summary>
    public void ArcadeScene(Player player)
    {
        ClickSound();
        Time.Speed = 1f;
        PLayerInfo.MODE = 1;
        PLayerInfo.MapPlayer = player;
        StartCoroutine(GotoScreen("PlayScene"));
    }

    public IEnumerator GotoScreen(string screen)
    {
        yield return new WaitForSeconds(0f);
        Engine.Current?.LoadScene(screen);
    }

    /// <summary>Mode 1: the last opened map scene; any other mode: the home screen.</summary>
    public void SelectMap(int mode)
    {
        ClickSound();
        var map = Settings.GetString(KEY_CUR_MAP_SCENE, "MapScene");
        if (mode == 1) Engine.Current?.LoadScene(map);
        else HomeScene();
    }

    public void HomeScene()
    {
        ClickSound();
        Time.Speed = 1f;
        Engine.Current?.LoadScene("HomeScene");
    }

    /// <summary>Flips the stored music switch.</summary>
    public void BMusic(UiImage? button) => Settings.SetInt("MUSIC", Settings.GetInt("MUSIC", 0) == 1 ? 0 : 1);

    private static void ClickSound()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
