using System.Collections;
using Brimble.Platform;

namespace Brimble.Game;

// Until the dead-board reshuffle and the star exist: the board is searched after each refill and a dead one is
// only reported; the star is never placed.
public sealed partial class SpawnController
{
    /// <summary>0.1 s after a refill, looks for a move.</summary>
    public IEnumerator checkNomoremove()
    {
        yield return new WaitForSeconds(0.1f);
        if (Supporter.sp.isNoMoreMove()) yield break;
        Log.Debug("board: no move left");
    }

    /// <summary>Places the star once the last layer was cleared.</summary>
    public void ShowStar() { }
}
