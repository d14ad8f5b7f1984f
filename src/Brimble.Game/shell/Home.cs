using Brimble.Platform;

namespace Brimble.Game;

/// <summary>The home screen: menu music and a screen hit when it opens; the back key (Escape) asks whether to quit.</summary>
public sealed class Home : Component
{
    protected override void Start()
    {
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_menu();
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.GAnalytic_HitScreen();
    }

    // With no panel open, the back key asks first: the exit panel (with a promoted game), whose "Quit" quits.
    protected override void Awake() => Panels.SetSceneBack(AskToQuit);

    public void AskToQuit()
    {
        if (AdsGameController.Instance.IsAlive()) AdsGameController.Instance.EnableAdsGame();
        else ExitOK();
    }

    /// <summary>Quits the game (the settings and analytics are written out first by the host).</summary>
    public void ExitOK()
    {
        Log.Debug("home: quit");
        Application.Quit();
    }
}
