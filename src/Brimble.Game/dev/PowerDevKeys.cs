using System.Globalization;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Dev;

/// <summary>
/// Development keys of the play scene for the power jewels: 1 plants a bomb, 2 a row lightning, 3 a column
/// lightning, 4 a magic jewel and 5 a time jewel in the board cell under the mouse (in the colour of the jewel
/// standing there). The variable BRIMBLE_POWERS does it without a keyboard, for screenshots: entries
/// ACTION@SECONDS:ARGS separated by ';', timed from the scene start, where ACTION is boom, row, column, magic or
/// time (ARGS "x,y"; a colour digit after the name picks the colour, e.g. boom2), fire (ARGS "x,y": the jewel
/// there is destroyed and its power goes off) or swap (ARGS "x,y>x,y": the player's swap of the two jewels).
/// Example: BRIMBLE_POWERS="boom@2:3,4;row@2:4,4;swap@2.5:3,4>4,4".
/// </summary>
public sealed class PowerDevKeys : Component
{
    public const string PowersVariable = "BRIMBLE_POWERS";

    private readonly List<(float At, string Action, int Colour, int[] Args)> script = new();
    private float since;

    private static readonly (Key Key, string Action)[] Keys =
    {
        (Key.D1, "boom"), (Key.D2, "row"), (Key.D3, "column"), (Key.D4, "magic"), (Key.D5, "time"),
    };

    protected override void Start()
    {
        var plan = DevMode.Variable(PowersVariable);
        if (string.IsNullOrWhiteSpace(plan)) return;
        foreach (var entry in plan.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (TryParse(entry, out var step)) script.Add(step);
            else Log.Debug($"{PowersVariable} entry \"{entry}\" not understood; expected e.g. boom@2:3,4 or swap@3:3,4>4,4");
        }
        script.Sort((a, b) => a.At.CompareTo(b.At));
    }

    private static bool TryParse(string entry, out (float, string, int, int[]) step)
    {
        step = default;
        var at = entry.IndexOf('@');
        var colon = entry.IndexOf(':');
        if (at <= 0 || colon < at) return false;
        var name = entry[..at].Trim().ToLowerInvariant();
        var colour = -1;
        if (name.Length > 1 && char.IsDigit(name[^1]))
        {
            colour = name[^1] - '0';
            name = name[..^1];
        }
        if (name is not ("boom" or "row" or "column" or "magic" or "time" or "fire" or "swap")) return false;
        if (!float.TryParse(entry[(at + 1)..colon], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)) return false;
        var numbers = entry[(colon + 1)..].Split(',', '>');
        var args = new int[numbers.Length];
        for (var i = 0; i < numbers.Length; i++)
            if (!int.TryParse(numbers[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out args[i])) return false;
        if (args.Length != (name == "swap" ? 4 : 2)) return false;
        step = (seconds, name, colour, args);
        return true;
    }

    protected override void Update()
    {
        since += Time.UnscaledDeltaTime;
        while (script.Count > 0 && since >= script[0].At)
        {
            var (_, action, colour, args) = script[0];
            script.RemoveAt(0);
            Run(action, colour, args);
        }
        if (Panels.AnyOpen) return; // the board under a panel takes no input
        foreach (var (key, action) in Keys)
        {
            if (!Input.KeyDown(key)) continue;
            if (CellUnderMouse() is { } cell) Run(action, -1, new[] { cell.X, cell.Y });
        }
    }

    private static void Run(string action, int colour, int[] args)
    {
        if (!JewelSpawner.spawn.IsAlive() || !GameController.action.IsAlive() || !GribManager.cell.IsAlive()) return;
        if (!BoardSize.Contains(args[0], args[1]) || (args.Length == 4 && !BoardSize.Contains(args[2], args[3])))
        {
            Log.Debug($"development power: {action} off the board");
            return;
        }
        switch (action)
        {
            case "fire":
                if (JewelSpawner.spawn.JewelAt(args[0], args[1]) is { } j)
                {
                    Log.Debug($"development power: set off {args[0]},{args[1]}");
                    j.Destroy();
                }
                break;
            case "swap":
                var a = JewelSpawner.spawn.JewelAt(args[0], args[1]);
                var b = JewelSpawner.spawn.JewelAt(args[2], args[3]);
                if (a != null && b != null && GameController.action.DistanceChecker(a.Owner, b.Owner))
                {
                    Log.Debug($"development power: swap {args[0]},{args[1]} with {args[2]},{args[3]}");
                    GameController.action.RuleChecker(a.Owner, b.Owner);
                }
                break;
            default:
                Plant(action, colour, args[0], args[1]);
                break;
        }
    }

    /// <summary>Puts a power jewel in cell (x, y) in place of the jewel at rest there.</summary>
    private static void Plant(string action, int colour, int x, int y)
    {
        var spawn = JewelSpawner.spawn;
        if (GribManager.cell.GribCellObj[x, y] == null) return;
        var old = spawn.JewelAt(x, y);
        if (old != null && (old.isMove || old.isDestroy || old.jewel.IsStar)) return;
        if (!Jewel.IsColourType(colour))
            colour = old != null && old.jewel.IsColour ? old.jewel.JewelType : JewelSpawner.RandomColour();
        var (type, power) = action switch
        {
            "boom" => (colour, GameController.Power.BOOM),
            "row" => (colour, GameController.Power.ROW_LIGHTING),
            "column" => (colour, GameController.Power.COLLUMN_LIGHTING),
            "magic" => (Jewel.MAGIC, GameController.Power.MAGIC),
            _ => (colour, GameController.Power.TIME),
        };
        var obj = spawn.SpawnJewelPower(type, power, new Vector3(x, y, 0f));
        if (power == GameController.Power.TIME && EffectSpawner.effect.IsAlive()) EffectSpawner.effect.Clock(obj);
        if (obj.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
        Log.Debug($"development power: {action} at {x},{y}");
    }

    /// <summary>The board cell whose centre is nearest the mouse, within half a cell.</summary>
    private static (int X, int Y)? CellUnderMouse()
    {
        var masks = GribManager.cell.IsAlive() ? GribManager.cell.arrObjMaskCell : null;
        if (masks == null || !masks[0, 0].IsAlive() || !masks[1, 0].IsAlive()) return null;
        var size = Vector3.Distance(masks[0, 0]!.Position, masks[1, 0]!.Position);
        var w = Camera.Main.ScreenToWorld(Input.PressPosition);
        var mouse = new Vector2(w.X, w.Y);
        (int, int)? best = null;
        var bestDistance = size * 0.5f;
        foreach (var (x, y) in BoardSize.Cells)
        {
            if (!masks[x, y].IsAlive()) continue;
            var p = masks[x, y]!.Position;
            var d = Vector2.Distance(mouse, new Vector2(p.X, p.Y));
            if (d > bestDistance) continue;
            bestDistance = d;
            best = (x, y);
        }
        return best;
    }
}
