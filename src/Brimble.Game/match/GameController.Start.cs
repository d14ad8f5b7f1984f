using System.Collections;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>The start of a level.</summary>
public sealed partial class GameController
{
    protected override void Start()
    {
        // While the board takes the keys, the interface's focus ring leaves the arrows alone.
        UiFocus.World = () => this.IsAlive() && KeysTakeBoard();
        StartCoroutine(IEStart());
    }

    /// <summary>Builds the board of the level being played (the classic board outside the level mode).</summary>
    public IEnumerator IEStart()
    {
        var mapName = PLayerInfo.IsLevelMode ? PLayerInfo.MapPlayer.Name ?? "" : "classic";
        if (GribManager.cell.IsAlive()) StartCoroutine(GribManager.cell.GribMapCreate(mapName));
        // Live play starts 1.5 s in, whatever the board builder is still doing.
        yield return new WaitForSeconds(1.5f);
        if (EffectSpawner.effect.IsAlive()) StartCoroutine(EffectSpawner.effect.ComboTick());
        if (Timer.timer.IsAlive()) Timer.timer.TimeTick(true);
        // A panel opened meanwhile keeps play held; it lets go when it closes.
        ChangeState(Timer.GameState.PLAYING);
        if (!MenuPlay.Holding && !MenuPlay.LevelEnding()) NoSelect?.SetActive(false);
        yield break;
    }
}
