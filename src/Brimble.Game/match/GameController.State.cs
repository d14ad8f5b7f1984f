using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>The one place where the play state changes.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// Moves the play state, refusing what cannot happen: nothing leaves a won or lost level, and play does not
    /// resume under a panel that still holds it (the pause menu, the revive offer, the hint request, the help
    /// pages). Every change and every refusal is written to the debug log. Returns whether the state is now
    /// <paramref name="to"/>.
    /// </summary>
    public bool ChangeState(Timer.GameState to)
    {
        var from = GameState;
        if (from == to) return true;
        var refused = from is Timer.GameState.WIN or Timer.GameState.LOST
            || (to == Timer.GameState.PLAYING && MenuPlay.Holding);
        if (refused)
        {
            Log.Debug($"play state {from} -> {to} refused");
            return false;
        }
        GameState = to;
        Log.Debug($"play state {from} -> {to}");
        return true;
    }
}
