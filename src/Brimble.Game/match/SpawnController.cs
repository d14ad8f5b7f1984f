using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// The gravity controller: switched on by every clear, it waits until clearing has paused for the gravity delay,
/// then lets every jewel fall into the lowest free cell below it and, one frame later, tops the columns up with new
/// jewels that drop in from above the board.
/// </summary>
public sealed partial class SpawnController : Component
{
    /// <summary>Seconds left before the next gravity-and-refill pass.</summary>
    public float DELAY;

    protected override void Update()
    {
        DELAY -= Time.DeltaTime;
        if (DELAY > 0f) return;
        StartCoroutine(DropAndSpawn());
        Enabled = false;
    }

    public IEnumerator DropAndSpawn()
    {
        Drop();
        yield return WaitForEndOfFrame.Instance;
        Spawn();
        ShowStar();
    }

    /// <summary>The gravity pass, bottom row first, so every jewel below has settled before one above moves.
    /// Locked jewels stay.</summary>
    public void Drop()
    {
        var spawn = JewelSpawner.spawn;
        var cells = GribManager.cell.GribCellObj;
        foreach (var (x, y) in BoardSize.ByRows)
        {
            var j = spawn.JewelAt(x, y);
            if (j == null) continue;
            if (cells[x, y] is { cell.IsLocked: true }) continue;
            j.getNewPosition();
        }
    }

    /// <summary>The refill pass: each empty cell above a column's highest lock gets a new jewel, stacked above the
    /// board from height 10 up in the order of the cells it fills. Nothing is made while the play is not running;
    /// a refill held back by a pause is made up by another pass once play resumes (the pass comes again every
    /// gravity delay until then), so no cell stays empty on a resumed board.</summary>
    public void Spawn()
    {
        var spawn = JewelSpawner.spawn;
        var cells = GribManager.cell.GribCellObj;
        var action = GameController.action;
        var counter = new int[BoardSize.COLUMNS];
        var held = false;
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        {
            for (var y = GribManager.cell.HighestLockRow(x) + 1; y < BoardSize.ROWS; y++)
            {
                if (cells[x, y] == null || spawn.JewelAt(x, y) != null) continue;
                if (action.GameState != Timer.GameState.PLAYING)
                {
                    held = true;
                    continue;
                }
                var obj = spawn.JewelInstantiate(x, y);
                var j = obj.GetComponent<JewelObj>()!;
                if (PLayerInfo.IsLevelMode && Rng.Value > 0.99f)
                {
                    j.jewel.JewelPower = GameController.Power.TIME;
                    if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.Clock(obj);
                }
                var p = obj.LocalPosition;
                obj.LocalPosition = p with { Y = 10 + counter[x] };
                counter[x]++;
                StartCoroutine(Ulti.IEDrop(obj, new Vector2(x, y), GameController.DROP_SPEED));
                j.render.Enabled = true;
            }
        }
        if (held && action.GameState == Timer.GameState.PAUSE) action.dropjewel();
        StartCoroutine(checkNomoremove());
    }

    /// <summary>Hands out the bonus lightning when one is due.</summary>
    public void BonusPower()
    {
        var action = GameController.action;
        if (!action.isAddPower) return;
        action.AddBonusPower();
        action.isAddPower = false;
    }
}
