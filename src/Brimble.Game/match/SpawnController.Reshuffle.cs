using System.Collections;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// The dead-board check after every refill. A board without a move is reshuffled in the level mode, behind the
/// "no more moves" banner: the plain jewels grey out and are replaced by a new fill until one offers a move,
/// while the power jewels and the star keep their cells. In the classic mode a dead board loses the run.
/// </summary>
public sealed partial class SpawnController
{
    /// <summary>A reshuffle is under way (from the banner until the board is handed back).</summary>
    public bool m_bIsReSpawning;

    /// <summary>Longest wait for the jewels of a refill to land before a board without a move is judged anyway.</summary>
    public const float LANDING_WAIT = 3f;

    /// <summary>0.1 s after a refill, looks for a move; none left reshuffles (level mode) or loses (classic).
    /// A board that dies while a reshuffle runs, or once the level is ending, is left alone. A cascade that is not
    /// over is not judged: while jewels still fall, a landing may complete a run, so the check waits for them; a
    /// gravity pass waiting by then (a landing cleared a run) leaves the verdict to the check of its own refill.</summary>
    public IEnumerator checkNomoremove()
    {
        yield return new WaitForSeconds(0.1f);
        if (!Supporter.sp.IsAlive() || Supporter.sp.HasMove()) yield break;
        for (var waited = 0f; JewelsFalling() && waited < LANDING_WAIT; waited += Time.DeltaTime)
        {
            if (Enabled) yield break;
            yield return null;
        }
        if (Enabled || !Supporter.sp.IsAlive() || Supporter.sp.HasMove()) yield break;
        if (m_bIsReSpawning || MenuPlay.LevelEnding()) yield break;
        var timer = Timer.timer.IsAlive() ? Timer.timer : null;
        timer?.NoSelect?.SetActive(true);
        if (PLayerInfo.IsLevelMode) StartCoroutine(ReSpawnGrib());
        else timer?.Lost();
    }

    /// <summary>Is a jewel of the board still falling (or just landed and not yet touchable)?</summary>
    private static bool JewelsFalling()
    {
        var spawn = JewelSpawner.spawn;
        if (!spawn.IsAlive()) return false;
        foreach (var (x, y) in BoardSize.Cells)
            if (spawn.JewelAt(x, y) is { isMove: true }) return true;
        return false;
    }

    /// <summary>The reshuffle: banner, 1 s, the plain jewels grey out, 0.5 s, then the new fills.</summary>
    public IEnumerator ReSpawnGrib()
    {
        m_bIsReSpawning = true;
        var timer = Timer.timer.IsAlive() ? Timer.timer : null;
        timer?.Nomove?.SetActive(true);
        yield return new WaitForSeconds(1.0f);
        if (EndedMeanwhile(timer))
        {
            m_bIsReSpawning = false;
            yield break;
        }

        var spawn = JewelSpawner.spawn;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var j = spawn.JewelAt(x, y);
            if (j != null && !j.jewel.IsStar && j.jewel.IsPlain) j.JewelDisable();
        }
        yield return new WaitForSeconds(0.5f);
        if (EndedMeanwhile(timer))
        {
            m_bIsReSpawning = false;
            yield break;
        }

        yield return StartCoroutine(spawn.Respawn());
        m_bIsReSpawning = false;
    }

    /// <summary>Between the steps of a reshuffle: a cascade still running when the board was found dead may win the
    /// level, or the clock may run out; the reshuffle then stops and takes its banner away, leaving the blocker to
    /// the end of the level.</summary>
    internal static bool EndedMeanwhile(Timer? timer)
    {
        if (!MenuPlay.LevelEnding())
        {
            // A pause and resume meanwhile takes the blocker away: the board stays out of reach until handed back.
            timer?.NoSelect?.SetActive(true);
            return false;
        }
        timer?.Nomove?.SetActive(false);
        return true;
    }
}
