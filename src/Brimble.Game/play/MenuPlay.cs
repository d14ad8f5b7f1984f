using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// How the panels that hold play (the pause menu, the revive offer, the hint request and the help pages) hold it
/// while they are open and let it go again. The first to open sets <c>PAUSE</c>, gates the clock off and disallows
/// jewel moves; play resumes only when the last of them closes. Once the level is ending (the win reported or the
/// loss declared) a panel leaves the play state and the stopped clock alone: closing it never brings a finished
/// level back to <c>PLAYING</c> nor starts its clock again.
/// </summary>
public static class MenuPlay
{
    private static readonly List<Component> holders = new();

    /// <summary>A panel that holds play is open.</summary>
    public static bool Holding
    {
        get
        {
            holders.RemoveAll(h => !h.IsAlive() || !h.Owner.ActiveInHierarchy);
            return holders.Count > 0;
        }
    }

    /// <summary>A panel that holds play opened: state <c>PAUSE</c>, the clock tick gated off, moves disallowed.</summary>
    public static void Hold(Component panel)
    {
        if (!holders.Contains(panel)) holders.Add(panel);
        var action = GameController.action;
        if (action.IsAlive()) action.DisbaleMoveJewel();
        if (LevelEnding()) return;
        if (action.IsAlive()) action.ChangeState(Timer.GameState.PAUSE);
        if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.disableUpdateTick();
    }

    /// <summary>A panel that held play closed: when it was the last, state <c>PLAYING</c>, the tick and moves allowed.</summary>
    public static void Release(Component panel)
    {
        holders.Remove(panel);
        if (Holding || LevelEnding()) return;
        var action = GameController.action;
        if (action.IsAlive() && !action.ChangeState(Timer.GameState.PLAYING)) return;
        if (TimerUpdate.Instance.IsAlive()) TimerUpdate.Instance.enableUpdateTick();
        if (action.IsAlive()) action.EnableMoveJewel();
    }

    /// <summary>Closes every panel that holds play, each through its ordinary hide (the win and the loss do this
    /// before they take over, so their flows run at full speed with nothing left over them).</summary>
    public static void CloseAll()
    {
        foreach (var h in holders.ToArray())
            if (h.IsAlive()) h.Owner.SetActive(false);
        holders.Clear();
    }

    /// <summary>The win has been reported or the loss declared (or the state already says so).</summary>
    public static bool LevelEnding()
    {
        var timer = Timer.timer;
        if (timer.IsAlive() && (timer.m_bIsWinStarted || timer.m_bIsLost)) return true;
        return Timer.State is Timer.GameState.WIN or Timer.GameState.LOST;
    }

    /// <summary>The click of every menu button.</summary>
    public static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
