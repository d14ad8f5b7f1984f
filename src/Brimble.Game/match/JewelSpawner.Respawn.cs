using System.Collections;
using Brimble.Game.Board;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>The new fills of a reshuffle.</summary>
public sealed partial class JewelSpawner
{
    /// <summary>
    /// Replaces the plain jewels with a new fill (from each column's highest lock up, as at level start) until the
    /// board offers a move, reveals it, hands the board back and lets the kept power jewels check themselves for
    /// runs. The rounds stop, with the banner, once the level is won or lost.
    /// </summary>
    public IEnumerator Respawn()
    {
        var sp = Supporter.sp;
        var rounds = 0;
        while (true)
        {
            RemakeGrib();
            var grib = GribManager.cell;
            for (var x = 0; x < BoardSize.COLUMNS; x++)
            for (var y = Math.Max(grib.HighestLockRow(x), 0); y < BoardSize.ROWS; y++)
                if (MapCode.IsCell(grib.Map[x, y]) && JewelAt(x, y) == null) RJewelInstantiate(x, y);
            rounds++;
            yield return new WaitForSeconds(0.1f);
            if (sp.HasMove()) break;
            if (SpawnController.EndedMeanwhile(Timer.timer.IsAlive() ? Timer.timer : null))
            {
                Log.Debug($"reshuffle: the level ended after {rounds} fills without a move");
                yield break;
            }
        }
        if (rounds > 1) Log.Debug($"reshuffle: {rounds} fills");

        EnableAllJewel();
        yield return new WaitForSeconds(0.75f);
        var timer = Timer.timer.IsAlive() ? Timer.timer : null;
        timer?.NoSelect?.SetActive(false);
        timer?.Nomove?.SetActive(false);
        foreach (var j in listSpecialJewel.ToArray())
            if (j.IsAlive() && !j.isDestroy) j.RuleChecker();
    }
}
