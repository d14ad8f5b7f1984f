using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// Pauses a running level while the player is away from the window (another window in front, or minimised):
/// the pause menu opens and the clock stops, and stays so when the player comes back until they resume. Only a
/// level in play is paused: not while the board is being built (it pauses the moment play starts), not over a
/// panel that holds play already, nor once the level is won or lost.
/// </summary>
public sealed class AutoPause : Component
{
    protected override void Update()
    {
        if (AppFocus.HasFocus || !CanPause()) return;
        Log.Debug("paused: the player left the window");
        Timer.timer.Pause();
    }

    /// <summary>Would the pause button pause now?</summary>
    public static bool CanPause()
    {
        var timer = Timer.timer;
        return timer.IsAlive() && timer.m_bIsLive && Timer.State == Timer.GameState.PLAYING && !MenuPlay.LevelEnding();
    }
}
