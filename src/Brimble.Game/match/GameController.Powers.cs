using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// What a single power jewel does when it goes off: a lightning clears its row or its column, a bomb the eight
/// cells around it, a magic jewel every jewel of one colour, a time jewel adds 22 seconds to the clock. Every
/// clear destroys jewels one by one through <see cref="JewelObj.Destroy"/>, so a power jewel caught in it goes off
/// in turn.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Seconds a time jewel gives, one a frame.</summary>
    public const int TIME_BONUS_SECONDS = 22;
    /// <summary>The time bonus starts when the flying clock reaches the time bar.</summary>
    public const float TIME_BONUS_DELAY = 1.2f;

    /// <summary>A row lightning: clears row <paramref name="y"/> except column <paramref name="_x"/>. Covered cells
    /// lose their lock or ice and keep their jewel; the star stays.</summary>
    public void PDestroyRow(int _x, int y)
    {
        dropjewel();
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Fire();
        var cells = new List<CellObj>();
        var jewels = new List<JewelObj>();
        for (var i = 0; i < BoardSize.COLUMNS; i++)
            if (i != _x) CollectForSweep(i, y, cells, jewels);
        FinishSweep(cells, jewels);
    }

    /// <summary>A column lightning: clears column <paramref name="x"/> except row <paramref name="_y"/>, as the row
    /// lightning does.</summary>
    public void PDestroyCollumn(int x, int _y)
    {
        dropjewel();
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Fire();
        var cells = new List<CellObj>();
        var jewels = new List<JewelObj>();
        for (var i = 0; i < BoardSize.ROWS; i++)
            if (i != _y) CollectForSweep(x, i, cells, jewels);
        FinishSweep(cells, jewels);
    }

    /// <summary>A covered cell is kept for freeing; a jewel on an uncovered cell (not the star) for destroying.</summary>
    private static void CollectForSweep(int x, int y, List<CellObj> cells, List<JewelObj> jewels)
    {
        if (!BoardSize.Contains(x, y)) return;
        var cell = GribManager.cell.IsAlive() ? GribManager.cell.GribCellObj[x, y] : null;
        var covered = cell.IsAlive() && cell!.cell.IsCovered;
        if (covered) cells.Add(cell!);
        var jewel = JewelSpawner.spawn.JewelAt(x, y);
        if (jewel != null && !jewel.jewel.IsStar && !covered) jewels.Add(jewel);
    }

    /// <summary>The covers go first (a freed jewel checks itself for a run at once), then the jewels.</summary>
    private static void FinishSweep(List<CellObj> cells, List<JewelObj> jewels)
    {
        foreach (var c in cells)
            if (c.IsAlive()) c.RemoveEffect();
        foreach (var j in jewels)
            if (j.IsAlive()) j.Destroy();
    }

    /// <summary>A bomb: destroys every jewel (not the star) of the eight cells around (x, y), covered ones too; the
    /// covers stay for the neighbour rule.</summary>
    public void PBoom(int x, int y)
    {
        dropjewel();
        for (var i = x - 1; i <= x + 1; i++)
        for (var j = y - 1; j <= y + 1; j++)
        {
            if (!BoardSize.Contains(i, j) || (i == x && j == y)) continue;
            var jewel = JewelSpawner.spawn.JewelAt(i, j);
            if (jewel != null && !jewel.jewel.IsStar) jewel.Destroy();
        }
    }

    /// <summary>A magic jewel: starts the colour clear of <paramref name="type"/>, its sparks flying from <paramref name="pos"/>.</summary>
    public void PDestroyType(int type, Vector3 pos) => StartCoroutine(DestroyType(type, pos));

    /// <summary>The colour clear: every jewel of <paramref name="type"/> is destroyed, column by column, each struck
    /// by a spark from <paramref name="pos"/>. Input is blocked for 0.2 s.</summary>
    public IEnumerator DestroyType(int type, Vector3 pos)
    {
        NoSelect?.SetActive(true);
        dropjewel();
        var spawn = JewelSpawner.spawn;
        var effect = EffectSpawner.effect.IsAlive() ? EffectSpawner.effect : null;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var obj = spawn.JewelGrib[x, y];
            var jewel = spawn.JewelGribScript[x, y];
            if (!obj.IsAlive() || !jewel.IsAlive() || jewel!.jewel.JewelType != type) continue;
            effect?.MGE(pos, obj!.Position);
            jewel.Destroy();
        }
        yield return new WaitForSeconds(0.2f);
        NoSelect?.SetActive(false);
    }

    /// <summary>A time jewel: starts the time bonus.</summary>
    public void PBonusTime() => StartCoroutine(TimeInc());

    /// <summary>The time bonus: 1.2 s on, one second a frame for 22 frames, stopping at 270 s.</summary>
    public IEnumerator TimeInc()
    {
        yield return new WaitForSeconds(TIME_BONUS_DELAY);
        for (var i = 0; i < TIME_BONUS_SECONDS; i++)
        {
            if (i > 0) yield return null;
            var clock = Timer.timer;
            if (!clock.IsAlive()) yield break;
            clock.GameTime += 1f;
            if (clock.GameTime >= Timer.MAX_TIME)
            {
                clock.GameTime = Timer.MAX_TIME;
                yield break;
            }
        }
    }
}
