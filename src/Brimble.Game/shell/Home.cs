using Brimble.Game.Play;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>The home screen: menu music and a screen hit when it opens; the back key (Escape) asks whether to quit.</summary>
public sealed class Home : Component
{
    protected override void Start()
    {
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_menu();
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.GAnalytic_HitScreen();
    }

    // With no panel open, the back key on the home screen quits (with a panel open it closes that panel first).
    protected override void Awake() => Panels.SetSceneBack(ExitOK);

    /// <summary>Quits the game (the settings and analytics are written out first by the host).</summary>
    public void ExitOK()
    {
        Log.Debug("home: quit");
        Application.Quit();
    }
}
