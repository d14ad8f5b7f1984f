using System.Collections;
using System.Globalization;
using System.Text;
using Brimble.Game.Progress;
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

    /// <summary>
    /// Development aid (a key on the world map with --dev): writes the line "mappos[i] = new Vector2(xf, yf);" for
    /// each of the first <paramref name="iNum"/> children of the open map's button parent to <see cref="fileName"/>.
    /// </summary>
    public void ShowMapsLevelPos(int iNum)
    {
        var loader = DataLoader.Data;
        var parent = loader.IsAlive() && MapScenes.IsMapScene(Engine.Current?.Scene.Name) ? loader.mapParent : null;
        if (!parent.IsAlive())
        {
            Log.Debug("map level positions: no map is open");
            return;
        }
        var text = new StringBuilder();
        var count = Math.Clamp(iNum, 0, parent!.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var p = parent.GetChild(i).LocalPosition;
            text.Append("mappos[").Append(i.ToString(CultureInfo.InvariantCulture)).Append("] = new Vector2(")
                .Append(p.X.ToString(CultureInfo.InvariantCulture)).Append("f, ").Append(p.Y.ToString(CultureInfo.InvariantCulture)).Append("f);\n");
        }
        try
        {
            File.WriteAllText(fileName, text.ToString());
            Log.Debug($"map level positions: {count} written to {Path.GetFullPath(fileName)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Debug($"map level positions: cannot write {fileName}: {ex.Message}");
        }
    }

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
