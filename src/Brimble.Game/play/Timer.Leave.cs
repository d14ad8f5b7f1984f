using System.Collections;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>Leaving the play scene: restart, home, next level, each after the scene's outro and 1 s.</summary>
public sealed partial class Timer
{
    /// <summary>A leave was asked for; further presses of the result and pause buttons are ignored.</summary>
    public bool m_bIsLeaving;

    /// <summary>Plays the level again; <paramref name="strName"/> names the open menu ("win", "lose", "pause").</summary>
    public void Restart(string strName)
    {
        if (!PLayerInfo.IsLevelMode)
        {
            if (m_bIsLeaving) return;
            m_bIsLeaving = true;
            ButtonActionController.Nav().ClassicScene(1);
            return;
        }
        if (!BeginLeave(strName)) return;
        if (PLayerInfo.Info.IsAlive()) PLayerInfo.Info.Score = 0;
        StartCoroutine(IERestart());
    }

    /// <summary>Back to the world map (level mode) or the home screen (classic mode).</summary>
    public void Home(string strName)
    {
        if (!BeginLeave(strName)) return;
        StartCoroutine(IEHome());
    }

    /// <summary>The win screen's next button: to the world map, where the marker walks on to the next level.</summary>
    public void Next()
    {
        if (!BeginLeave("win")) return;
        var level = PLayerInfo.MapPlayer.Level;
        CameraMovement.StarPointMoveIndex = level < ConfigAdsManager.LEVEL_MAX ? level : -1;
        StartCoroutine(IELoadMap());
    }

    /// <summary>Opens the next map level at once; at the last level it does nothing.</summary>
    public void NextLevel_PlayScene()
    {
        var n = PLayerInfo.MapPlayer.Level;
        if (n >= ConfigAdsManager.LEVEL_MAX || n < 0) return;
        if (n >= DataLoader.MyData.Count)
        {
            Log.Debug($"next level: no record for level {n + 1} (progress not loaded)");
            return;
        }
        ButtonActionController.Nav().ArcadeScene(DataLoader.MyData[n]);
    }

    private bool BeginLeave(string strName)
    {
        if (m_bIsLeaving) return false;
        m_bIsLeaving = true;
        m_pTimeLine_End?.Play();
        var frame = strName switch
        {
            "win" => WinFrame,
            "lose" => LoseFrame,
            "pause" => PauseFrame,
            _ => null,
        };
        frame?.GetComponent<Animation>()?.Play("MenuOut");
        return true;
    }

    private IEnumerator IERestart()
    {
        yield return new WaitForSeconds(1f);
        ButtonActionController.Nav().ArcadeScene(PLayerInfo.MapPlayer);
    }

    private IEnumerator IEHome()
    {
        yield return new WaitForSeconds(1f);
        CameraMovement.StarPointMoveIndex = -1;
        ButtonActionController.Nav().SelectMap(PLayerInfo.MODE);
    }

    private IEnumerator IELoadMap()
    {
        yield return new WaitForSeconds(1f);
        ButtonActionController.Nav().SelectMap(1);
    }
}
