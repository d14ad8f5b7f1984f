using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// A development player for screenshots and long tests: whenever the board is at rest and playing it makes the
/// best swap it sees, preferring runs over layered cells, then runs that open the star's column and moves of the
/// star downward. It closes the help pages when they open. The play scene adds it when BRIMBLE_AUTOPLAY is set:
/// "1" plays; "hint" presses the hint button every 3 s instead (two hints, then the request panel); "dead"
/// recolours the board so that no move is left once, 3 s in, and lets the reshuffle run.
/// </summary>
public sealed class DevAutoPlayer : Component
{
    public enum PlayMode { Play, Hint, Dead }

    /// <summary>The think time of the brisk player: enough for a watcher to follow.</summary>
    public const float QuickPause = 0.35f;

    public PlayMode Mode = PlayMode.Play;
    /// <summary>Seconds of rest before each move, so a watcher can follow.</summary>
    public float Pause = QuickPause;
    /// <summary>The longest think time: each rest draws a pause between <see cref="Pause"/> and this.</summary>
    public float PauseMax = QuickPause;
    public MoveChoice Choice = MoveChoice.Best;
    /// <summary>Moves made so far.</summary>
    public int Moves;

    private float rest, think = -1f;
    /// <summary>The player's own random source, so its choices leave the game's draws alone.</summary>
    private Random mind = new(1);

    /// <summary>Plays in <paramref name="style"/>, drawing its think times and choices from <paramref name="seed"/>.</summary>
    public void Use(SoakPlayerStyle style, int seed)
    {
        Pause = style.ThinkMin;
        PauseMax = style.ThinkMax;
        Choice = style.Choice;
        mind = new Random(seed);
        think = -1f;
    }

    protected override void Update()
    {
        var action = GameController.action;
        var timer = Timer.timer;
        if (!action.IsAlive() || !timer.IsAlive() || !JewelSpawner.spawn.IsAlive() || !GribManager.cell.IsAlive()) return;
        if (timer.HelpUI is { ActiveSelf: true } help) help.SetActive(false);
        if (MenuPlay.LevelEnding() || action.GameState != (int)Timer.GameState.PLAYING || !action.isAllowMoveJewel
            || action.NoSelect is { ActiveSelf: true } || !BoardAtRest())
        {
            rest = 0f;
            think = -1f;
            return;
        }
        rest += Time.DeltaTime;
        if (Mode != PlayMode.Play)
        {
            if (rest < 3f) return;
            rest = 0f;
            if (Mode == PlayMode.Hint) Supporter.sp.PlaySuggestionAnim();
            else if (Moves++ == 0) KillBoard();
            return;
        }
        if (think < 0f) think = PauseMax > Pause ? Pause + (float)mind.NextDouble() * (PauseMax - Pause) : Pause;
        if (rest < think) return;
        rest = 0f;
        think = -1f;
        var any = Choice == MoveChoice.Any || (Choice == MoveChoice.Mix && mind.Next(2) == 0);
        if ((any ? AnySwap(mind) : BestSwap()) is not var (a, b)) return;
        Moves++;
        action.RuleChecker(a.Owner, b.Owner);
    }

    /// <summary>Colours (x + y) mod 6 on every plain jewel (no run, no move), then a gravity pass and its check.</summary>
    private static void KillBoard()
    {
        var spawn = JewelSpawner.spawn;
        foreach (var (x, y) in BoardSize.Cells)
        {
            if (spawn.JewelAt(x, y) is not { jewel: { IsPlain: true, IsStar: false } } j) continue;
            j.jewel.JewelType = (x + y) % Jewel.LEVEL_COLOURS;
            j.render.Sprite = spawn.PictureOf(j.jewel.JewelType, GameController.Power.NONE);
        }
        GameController.action.dropjewel();
    }

    /// <summary>Nothing falls, slides, waits for gravity or is being destroyed.</summary>
    public static bool BoardAtRest()
    {
        var spawn = JewelSpawner.spawn;
        if (GameController.action.drop is { Enabled: true }) return false;
        foreach (var child in spawn.JewelParent.Children)
        {
            if (child.IsDestroyed || child.GetComponent<JewelObj>() is not { } j) continue;
            if (j.isMove || j.isDestroy || child.GetComponent<Animation>() is { isPlaying: true }) return false;
        }
        return true;
    }

    /// <summary>The swap the swap rule accepts with the highest score, or none.</summary>
    public static (JewelObj, JewelObj)? BestSwap()
    {
        (JewelObj, JewelObj)? best = null;
        var bestScore = int.MinValue;
        foreach (var (x, y) in BoardSize.Cells)
        foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
        {
            if (Pick(x, y) is not { } a || Pick(nx, ny) is not { } b) continue;
            var score = Score(a, b);
            if (score > bestScore)
            {
                bestScore = score;
                best = (a, b);
            }
        }
        return best;
    }

    /// <summary>One of the swaps the swap rule accepts, each as likely, or none.</summary>
    public static (JewelObj, JewelObj)? AnySwap(Random random)
    {
        var accepted = new List<(JewelObj, JewelObj)>();
        foreach (var (x, y) in BoardSize.Cells)
        foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
            if (Pick(x, y) is { } a && Pick(nx, ny) is { } b && Score(a, b) != int.MinValue) accepted.Add((a, b));
        return accepted.Count == 0 ? null : accepted[random.Next(accepted.Count)];
    }

    private static JewelObj? Pick(int x, int y)
    {
        var j = JewelSpawner.spawn.JewelAt(x, y);
        if (j == null || j.isMove || j.isDestroy) return null;
        var cell = GribManager.cell.GribCellObj[x, y];
        return cell != null && !cell.cell.IsCovered ? j : null;
    }

    /// <summary>The move's worth, or int.MinValue when the swap rule refuses it.</summary>
    private static int Score(JewelObj a, JewelObj b)
    {
        var pa = a.jewel.JewelPosition;
        var pb = b.jewel.JewelPosition;
        var runA = Ulti.ListPlus(a.GetCollumn(pb, a.jewel.JewelType, null), a.GetRow(pb, a.jewel.JewelType, null), a);
        var runB = Ulti.ListPlus(b.GetCollumn(pa, b.jewel.JewelType, null), b.GetRow(pa, b.jewel.JewelType, null), b);
        if (!GameController.IsSwapAllowed(a.jewel, b.jewel, runA.Count, runB.Count)) return int.MinValue;

        var score = 0;
        var star = GameController.action.JewelStar;
        var starAlive = star.IsAlive();
        var starPos = starAlive ? star!.jewel.JewelPosition : new Vector2(-1, -1);
        foreach (var (run, to, from) in new[] { (runA, pb, pa), (runB, pa, pb) })
        {
            if (run.Count < 3) continue;
            score += run.Count * 2;
            foreach (var j in run)
            {
                // The moving jewel clears at the cell it moves to.
                var at = j.jewel.JewelPosition == from ? to : j.jewel.JewelPosition;
                var cell = GribManager.cell.GribCellObj[(int)at.X, (int)at.Y];
                if (cell != null && cell.cell.HasLayers) score += 30;
                if (starAlive && (int)at.X == (int)starPos.X && at.Y < starPos.Y) score += 25;
            }
        }
        // The star moving down a row, or power jewels set off together.
        if (starAlive && (a == star || b == star))
        {
            var other = a == star ? b : a;
            if (other.jewel.JewelPosition.Y < starPos.Y) score += 200;
        }
        if (!a.jewel.IsPlain && !b.jewel.IsPlain) score += 15;
        return score;
    }
}
