using Brimble.Platform;

namespace Brimble.Game;

/// <summary>The home screen: menu music and a screen hit when it opens; the back key (Escape) quits the game.</summary>
public sealed class Home : Component
{
    /// <summary>Whether a panel open over the home screen takes the back key first (it closes itself then).</summary>
    public Func<bool>? PanelTakesBack;

    protected override void Start()
    {
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_menu();
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.GAnalytic_HitScreen();
    }

    protected override void Update()
    {
        if (!Input.BackPressed) return;
        if (PanelTakesBack?.Invoke() == true) return;
        ExitOK();
    }

    /// <summary>Quits the game (the settings and analytics are written out first by the host).</summary>
    public void ExitOK()
    {
        Log.Debug("home: quit");
        Application.Quit();
    }
}
