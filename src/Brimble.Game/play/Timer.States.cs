using System.Collections;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>The win and loss reports, the greying of the board, pause and resume.</summary>
public sealed partial class Timer
{
    /// <summary>The board reports the win: the clock stops and the end-of-level flow starts.</summary>
    public void Win()
    {
        if (m_bIsWinStarted || m_bIsLost) return;
        // A cascade may bring the star home while a panel is open: the panels close for the win, whose clean-up
        // scores only while the state is PLAYING.
        MenuPlay.CloseAll();
        if (State == GameState.PAUSE) SetState(GameState.PLAYING);
        if (State != GameState.PLAYING) return;
        m_bIsWinStarted = true;
        NoSelect?.SetActive(true);
        objTimebarWarn?.SetActive(false);
        if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.bIsAllowUpdateTick = false;
        // The win is stored before anything is celebrated: closing the window now loses nothing.
        LevelResult.StoreWin(ScoreAtLeast());
        StartCoroutine(IEShowTxLevelComplete());
        Log.Debug("WIN");
    }

    /// <summary>
    /// The loss: the board greys, and the lose screen opens 0.75 s later. Ignored once the level is won (the
    /// win reported, or a classic stage-up under way) or when the loss was already declared.
    /// </summary>
    public void Lost()
    {
        if (m_bIsLost || m_bIsWinStarted || State == GameState.WIN) return;
        MenuPlay.CloseAll();
        if (!SetState(GameState.LOST)) return;
        m_bIsLost = true;
        NoSelect?.SetActive(true);
        objTimebarWarn?.SetActive(false);
        if (EffectSpawner.effect.IsAlive() && PLayerInfo.Info.IsAlive()) EffectSpawner.effect.SetScore(PLayerInfo.Info.Score);
        if (!PLayerInfo.IsLevelMode && PLayerInfo.Info.IsAlive())
            LevelResult.StoreClassicTotal(global::Brimble.Game.Play.LoseUI.ClassicTotal(PLayerInfo.Info.Score, PLayerInfo.MapPlayer.Level));
        StartCoroutine(DisableAll());
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Lose();
        Log.Debug("LOSE");
    }

    /// <summary>The least a level won now ends with: the score so far and the bonus for the seconds left.</summary>
    private int ScoreAtLeast()
    {
        var score = PLayerInfo.Info.IsAlive() ? PLayerInfo.Info.Score : 0;
        return (int)Math.Min(int.MaxValue, score + (long)(Math.Max(0f, GameTime) * TIME_BONUS_PER_SECOND));
    }

    private IEnumerator DisableAll()
    {
        DisableJewel(false);
        yield return new WaitForSeconds(0.75f);
        LoseUI?.SetActive(true);
    }

    /// <summary>Greys every plain jewel (power 0); with <paramref name="b"/> the star jewel is spared.</summary>
    public void DisableJewel(bool b)
    {
        if (!JewelSpawner.spawn.IsAlive()) return;
        var grid = JewelSpawner.spawn.JewelGribScript;
        var star = GameController.action.IsAlive() ? GameController.action.JewelStar : null;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var j = grid[x, y];
            if (!j.IsAlive() || !j!.jewel.IsPlain) continue;
            if (b && ReferenceEquals(j, star)) continue;
            j.JewelDisable();
        }
    }

    /// <summary>The pause button and the back key while playing. Refused while the board is still being built and
    /// once the level is won.</summary>
    public void Pause()
    {
        Click();
        if (State != GameState.PLAYING || m_bIsWinStarted || !m_bIsLive || PauseUI == null) return;
        NoSelect?.SetActive(true);
        PauseUI.SetActive(true); // its panel holds play: PAUSE, the tick gated off, moves disallowed
    }

    /// <summary>The resume button and the back key while paused.</summary>
    public void Resume()
    {
        Click();
        if (State != GameState.PAUSE || PauseUI is not { ActiveSelf: true }) return;
        PauseUI.SetActive(false); // its panel lets play go: PLAYING, the tick and moves allowed again
        if (!MenuPlay.LevelEnding()) NoSelect?.SetActive(false);
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
