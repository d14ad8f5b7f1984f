using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// How the hint and help panels hold play while they are open, and let it go again. Once the level is ending (the
/// win reported or the loss declared) a panel leaves the play state and the stopped clock alone: closing it must
/// not bring a finished level back to PLAYING or start its clock again.
/// </summary>
public static class MenuPlay
{
    /// <summary>State <c>PAUSE</c>, the clock tick gated off, jewel moves disallowed.</summary>
    public static void Pause()
    {
        var action = GameController.action;
        if (!LevelEnding())
        {
            Timer.State = (int)Timer.GameState.PAUSE;
            if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.disableUpdateTick();
        }
        if (action.IsAlive()) action.DisbaleMoveJewel();
    }

    /// <summary>State <c>PLAYING</c>, the clock tick allowed, jewel moves allowed.</summary>
    public static void Resume()
    {
        if (LevelEnding()) return;
        Timer.State = (int)Timer.GameState.PLAYING;
        if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.enableUpdateTick();
        if (GameController.action.IsAlive()) GameController.action.EnableMoveJewel();
    }

    /// <summary>The win has been reported or the loss declared (or the state already says so).</summary>
    public static bool LevelEnding()
    {
        var timer = Timer.timer;
        if (timer.IsAlive() && (timer.m_bIsWinStarted || timer.m_bIsLost)) return true;
        var state = Timer.State;
        return state == (int)Timer.GameState.WIN || state == (int)Timer.GameState.LOST;
    }

    /// <summary>The click of every menu button.</summary>
    public static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
