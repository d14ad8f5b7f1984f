using System.Collections;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The controls of the home and information screens: open and leave the information screen, rate the game, the
/// more-games and exit panels, and the help pages (the game stops while they are open).
/// </summary>
public sealed class VaroBtnInfoScene : Component
{
    public const string InfoSceneName = "InfoScene";
    public const float HelpCloseSeconds = 0.4f;

    /// <summary>The development dump of the map's level positions.</summary>
    public string fileName = "MapsLevelPos.txt";

    public void OnClickOpenInfo_HomeScene()
    {
        Click();
        Engine.Current?.LoadScene(InfoSceneName);
    }

    public void OnClickButtonBack_InfoScene()
    {
        Click();
        Engine.Current?.LoadScene(ButtonActionController.HomeSceneName);
    }

    public void OnClickRate()
    {
        Click();
        GameLinks.OpenStorePage();
    }

    public void OnClickButton_MoreGame()
    {
        Click();
        DemoControllerBtn.OpenMoreGames();
    }

    public void OnClick_BtnMoreGame() => DemoControllerBtn.OpenMoreGames();

    public void OnClick_BtnAdsGame() => DemoControllerBtn.OpenAdsGame();

    public void OnClickButton_OpenHelp(SceneObject? objMenuHelp)
    {
        Click();
        objMenuHelp?.SetActive(true);
        // Opened here, closed here: the back key runs this screen's own close, with its tween and wait.
        if (objMenuHelp != null) Panel.Attach(objMenuHelp, () => OnClickButton_CloseHelp(objMenuHelp));
        Time.Speed = 0f;
    }

    /// <summary>Runs the opening tween of the help backwards and hides the help 0.4 s later.</summary>
    public void OnClickButton_CloseHelp(SceneObject? objMenu)
    {
        Time.Speed = 1f;
        Click();
        var tween = objMenu?.GetComponent<MenuPopIn>();
        tween?.PlayBackwards();
        StartCoroutine(IEDeactiveObj(objMenu, HelpCloseSeconds));
    }

    public void OnClickBtn_ActiveObj(SceneObject? objTmp) => objTmp?.SetActive(true);

    public void OnClick_NoAds() { }

    /// <summary>Development aid: writes the map's level positions (the map scene provides them).</summary>
    public void ShowMapsLevelPos(int iNum)
    {
        if (ShowMapsLevelPosHook != null) ShowMapsLevelPosHook(iNum, fileName);
        else Log.Debug("map level positions: no map is open");
    }

    /// <summary>Set by the map scene: dumps level positions to a file.</summary>
    public static Action<int, string>? ShowMapsLevelPosHook;

    public IEnumerator IEDeactiveObj(SceneObject? objMenu, float fTime)
    {
        yield return new WaitForSeconds(fTime);
        objMenu?.SetActive(false);
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
