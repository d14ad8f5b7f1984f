using System.Globalization;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// Development keys for the in-game menus and effects: F1 makes the revive offer now, F6 opens the hint request
/// panel. The variable BRIMBLE_MENU does it without a keyboard, for screenshots: a comma list of ACTION@SECONDS
/// (pause, resume, revive, hint, help, next; fx sets off one of every effect over the board, freeze stops the
/// game's clock) and wins=N (wins since start, which the tips card needs), e.g. "wins=1,pause@3",
/// "help@2.5,next@3,next@3.2" or "fx@3,freeze@3.15".
/// </summary>
public sealed class MenuDevKeys : Component
{
    public const string MenuVariable = "BRIMBLE_MENU";

    private readonly List<(string Action, float At)> script = new();
    private float since;

    protected override void Start()
    {
        var plan = DevMode.Variable(MenuVariable);
        if (string.IsNullOrWhiteSpace(plan)) return;
        foreach (var part in plan.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.StartsWith("wins=", StringComparison.OrdinalIgnoreCase)
                && int.TryParse(part[5..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var wins))
            {
                PLayerInfo.m_iWinCount = wins;
                continue;
            }
            var at = part.Split('@');
            if (at.Length == 2 && float.TryParse(at[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var t))
                script.Add((at[0].Trim().ToLowerInvariant(), t));
            else Log.Debug($"{MenuVariable}: \"{part}\" not understood; expected ACTION@SECONDS or wins=N");
        }
    }

    protected override void Update()
    {
        since += Time.UnscaledDeltaTime;
        for (var i = 0; i < script.Count; i++)
        {
            if (since < script[i].At) continue;
            Run(script[i].Action);
            script.RemoveAt(i--);
        }
        // Like every press, the keys that open a panel wait for the panels already open to close.
        if (Panels.AnyOpen) return;
        if (Input.KeyDown(Key.F1)) Run("revive");
        if (Input.KeyDown(Key.F6)) Run("hint");
    }

    private static void Run(string action)
    {
        var timer = Timer.timer;
        Log.Debug($"development menu: {action}");
        switch (action)
        {
            case "pause":
                if (timer.IsAlive()) timer.Pause();
                break;
            case "resume":
                if (timer.IsAlive()) timer.Resume();
                break;
            case "revive":
                if (!timer.IsAlive() || timer.ReviveMenuUI == null) break;
                timer.bIsRevived = true;
                timer.ReviveMenuUI.SetActive(true);
                break;
            case "hint":
                PanelWith<MenuHintManager>()?.SetActive(true);
                break;
            case "help":
                if (timer.IsAlive()) timer.HelpUI?.SetActive(true);
                break;
            case "next":
                PanelWith<HelpMenuManager>()?.GetComponent<HelpMenuManager>()?.OnClickBtn_Next();
                break;
            case "fx":
                EffectShowcase();
                break;
            case "freeze":
                Time.Speed = 0f;
                break;
            default:
                Log.Debug($"{MenuVariable}: no menu action \"{action}\"");
                break;
        }
    }

    /// <summary>One of every effect, spread over the board.</summary>
    private static void EffectShowcase()
    {
        var fx = EffectSpawner.effect;
        if (!fx.IsAlive()) return;
        static Vector3 Cell(float x, float y) => new(-3f + x, -4.2f + y, 0f);
        fx.boom(Cell(1, 1));
        fx.FireArrow(new Vector2(Cell(3, 4).X, Cell(3, 4).Y), 0);
        fx.FireArrow(new Vector2(Cell(5, 6).X, Cell(5, 6).Y), 1);
        foreach (var (x, y) in new[] { (0f, 8f), (6f, 8f), (0f, 2f) }) fx.MGE(Cell(3, 6), Cell(x, y));
        fx.Thunder(Cell(2, 7));
        fx.ScoreEff(60, Cell(4, 1));
        fx.ShowParticleStar(Cell(6, 0));
        fx.IceCrash(new Vector2(1, 5));
        fx.LockCrash(new Vector2(5, 3));
        fx.glass();
        fx.clockMove(Cell(2, 2));
        var spawn = JewelSpawner.spawn.IsAlive() ? JewelSpawner.spawn : null;
        if (spawn?.JewelAt(3, 3)?.Owner is { ChildCount: > 0 } a) fx.SpecialJewelEffect(a.GetChild(0), true);
        if (spawn?.JewelAt(4, 5)?.Owner is { } b) fx.Clock(b);
        if (GribManager.cell.IsAlive() && GribManager.cell.GribCellObj[2, 6] is { } cell)
            cell.StartCoroutine(fx.StartAnimateIngredient(cell.Owner, 1, 0));
    }

    private static SceneObject? PanelWith<T>() where T : Component =>
        Engine.Current?.Scene.AllObjects().FirstOrDefault(o => o.GetComponent<T>() != null);
}
