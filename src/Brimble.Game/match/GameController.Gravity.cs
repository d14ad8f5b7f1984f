using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The request for a gravity-and-refill pass, made by every clear.</summary>
public sealed partial class GameController
{
    /// <summary>The gravity and refill controller.</summary>
    public SpawnController drop = null!;

    /// <summary>Restarts the gravity delay and switches the gravity controller on.</summary>
    public void dropjewel()
    {
        if (!drop.IsAlive()) return;
        drop.DELAY = DROP_DELAY;
        drop.Enabled = true;
    }
}
