using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The rating prompt: the game stops (speed 0) while it is shown. "Rate" stores "Rated" and opens the store page,
/// and the prompt stays; "Later" hides it; "Never" stores "SetNerverRate" and hides it. Both flags only go from 0 to 1.
/// </summary>
public sealed class MenuRate : Component
{
    /// <summary>Hides the prompt; set by the scene when the prompt lives in a panel stack, else the object is hidden.</summary>
    public Action? Hide;

    /// <summary>Could a win of this level ask for a rating (levels past 10 that are a multiple of 50)?</summary>
    public static bool MayAskAt(int level) => level > 10 && level % 50 == 0;

    /// <summary>Has the player already rated or chosen never to be asked?</summary>
    public static bool Settled() => Settings.GetInt(WinUI.KEY_NEVER_RATE, 0) != 0 || Settings.GetInt(WinUI.KEY_RATED, 0) != 0;

    protected override void Awake() => Panel.Attach(Owner, OnClickBtnNo);

    protected override void OnEnable() => Time.Speed = 0f;

    protected override void OnDisable() => Time.Speed = 1f;

    public void OnClickBtnYes()
    {
        Click();
        Settings.SetInt(WinUI.KEY_RATED, 1);
        GameLinks.OpenStorePage();
    }

    public void OnClickBtnNo()
    {
        Click();
        Close();
    }

    public void OnClickBtnNerver()
    {
        Click();
        Settings.SetInt(WinUI.KEY_NEVER_RATE, 1);
        Close();
    }

    private void Close()
    {
        if (Hide != null) Hide();
        else Owner.SetActive(false);
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
