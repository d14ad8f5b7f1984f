using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// The soak's hasty player, used instead of the development player: it plays with the mouse through the real input
/// path at random moments, often while jewels are still falling or clearing — mostly swaps the swap rule accepts,
/// sometimes refused ones, now and then a click-click swap, a press of the hint button or a pause and resume with
/// the back key. Its random source is its own, so the game's draws stay those of the seed.
/// </summary>
public sealed partial class LevelSoak
{
    private Random? hands;
    private readonly Queue<Action> script = new();
    private float handsWait;
    /// <summary>Swaps the swap rule accepted when they were made; the stuck check counts them as the player's moves.</summary>
    private int handMoves;

    private void StepHands()
    {
        if (hands == null) return;
        if (script.Count > 0)
        {
            script.Dequeue()();
            return;
        }
        var timer = Timer.timer;
        var action = GameController.action;
        if (!timer.IsAlive() || !action.IsAlive() || !JewelSpawner.spawn.IsAlive() || !GribManager.cell.IsAlive()) return;
        if (timer.HelpUI is { ActiveSelf: true } help) help.GetComponent<HelpMenuManager>()?.OnClickBtn_CloseHelp();
        if (!timer.m_bIsLive || MenuPlay.LevelEnding()) return;
        handsWait -= host.Step;
        if (handsWait > 0f) return;
        handsWait = (float)(hands.NextDouble() * 0.7 + 0.05);

        var roll = hands.Next(100);
        if (roll < 2 && action.GameState == (int)Timer.GameState.PLAYING)
        {
            // A pause and a resume with the back key.
            script.Enqueue(() => host.Key(Key.Escape));
            for (var i = 0; i < 20 + hands.Next(40); i++) script.Enqueue(() => { });
            script.Enqueue(() => host.Key(Key.Escape));
            return;
        }
        if (roll < 4)
        {
            var button = Supporter.sp.IsAlive() ? Supporter.sp.textHint?.Owner.Parent?.Parent : null;
            if (button?.GetComponent<UiButton>() is { } hint) script.Enqueue(() => host.PressDesign(hint.DesignCenter));
            script.Enqueue(() => host.Release());
            script.Enqueue(CloseRequestPanel);
            return;
        }
        if (PickSwap(hands.Next(10) < 8) is not var (a, b)) return;
        if (Accepted(a, b)) handMoves++;
        var from = CellWorld(a);
        var to = CellWorld(b);
        if (hands.Next(4) == 0)
        {
            // Click, then click the neighbour.
            script.Enqueue(() => host.PressWorld(from));
            script.Enqueue(() => host.Release());
            script.Enqueue(() => host.PressWorld(to));
            script.Enqueue(() => host.Release());
        }
        else
        {
            script.Enqueue(() => host.PressWorld(from));
            script.Enqueue(() => host.MoveWorld(Vector2.Lerp(from, to, 0.5f)));
            script.Enqueue(() => host.MoveWorld(Vector2.Lerp(from, to, 0.9f)));
            script.Enqueue(() => host.Release());
        }
        script.Dequeue()();
    }

    /// <summary>The request panel opens when the hints are spent: the player says no.</summary>
    private static void CloseRequestPanel()
    {
        if (Supporter.sp.IsAlive() && Supporter.sp.objRequestHintTable is { ActiveSelf: true }) Supporter.sp.closeRequestHintTable();
    }

    /// <summary>Two neighbouring jewels that can be picked: an accepted swap when asked and one exists, else any.</summary>
    private (JewelObj, JewelObj)? PickSwap(bool accepted)
    {
        var all = new List<(JewelObj, JewelObj)>();
        var good = new List<(JewelObj, JewelObj)>();
        var spawn = JewelSpawner.spawn;
        var cells = GribManager.cell.GribCellObj;
        foreach (var (x, y) in BoardSize.Cells)
        foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
        {
            if (spawn.JewelAt(x, y) is not { isMove: false, isDestroy: false } a) continue;
            if (spawn.JewelAt(nx, ny) is not { isMove: false, isDestroy: false } b) continue;
            var pair = hands!.Next(2) == 0 ? (a, b) : (b, a);
            all.Add(pair);
            // Jewels under a lock or ice are tapped now and then too, but never make a planned move.
            if (cells[x, y] is not { cell.IsCovered: false } || cells[nx, ny] is not { cell.IsCovered: false }) continue;
            if (Accepted(a, b)) good.Add(pair);
        }
        var from = accepted && good.Count > 0 ? good : all;
        return from.Count == 0 ? null : from[hands!.Next(from.Count)];
    }

    /// <summary>Would the swap rule accept swapping these two now?</summary>
    private static bool Accepted(JewelObj a, JewelObj b)
    {
        var pa = a.jewel.JewelPosition;
        var pb = b.jewel.JewelPosition;
        var runA = Ulti.ListPlus(a.GetCollumn(pb, a.jewel.JewelType, null), a.GetRow(pb, a.jewel.JewelType, null), a);
        var runB = Ulti.ListPlus(b.GetCollumn(pa, b.jewel.JewelType, null), b.GetRow(pa, b.jewel.JewelType, null), b);
        return GameController.IsSwapAllowed(a.jewel, b.jewel, runA.Count, runB.Count);
    }

    private static Vector2 CellWorld(JewelObj j)
    {
        var p = j.jewel.JewelPosition;
        var cell = GribManager.cell.GribCell[(int)p.X, (int)p.Y];
        var w = cell.IsAlive() ? cell!.Position : j.Owner.Position;
        return new Vector2(w.X, w.Y);
    }
}
