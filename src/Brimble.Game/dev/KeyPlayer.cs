using Brimble.Game.Match;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// A development player that plays only through the keys, for checking keyboard and pad play in the window:
/// whenever the board is at rest it takes the development player's best swap and walks the cursor there, picks
/// and swaps. <see cref="Source.Keyboard"/> and <see cref="Source.Pad"/> hand their keys to the input layer, one
/// a frame, as a keyboard or a pad would; <see cref="Source.Advise"/> only writes the keys to press in the log
/// ("keys to press: Left Up space Down", in the names of the X key symbols), for a driver outside the game to
/// type on a real keyboard. BRIMBLE_AUTOPLAY=keys, pad or advise.
/// </summary>
public sealed class KeyPlayer : Component
{
    public enum Source { Keyboard, Pad, Advise }

    public const string AdviceLine = "keys to press: ";
    /// <summary>Seconds of rest before each move; an outside driver gets longer to type.</summary>
    private const float Think = 0.35f, AdviseAgain = 1.2f;

    public Source From = Source.Keyboard;
    /// <summary>Swaps asked for so far.</summary>
    public int Moves;

    private readonly Queue<Key> plan = new();
    private float rest;

    protected override void Update()
    {
        var action = GameController.action;
        var timer = Timer.timer;
        if (!action.IsAlive() || !timer.IsAlive() || !JewelSpawner.spawn.IsAlive()) return;
        if (plan.Count > 0)
        {
            Input.FeedKey(plan.Dequeue());
            return;
        }
        rest += Time.DeltaTime;
        var wait = From == Source.Advise ? AdviseAgain : Think;
        if (timer.HelpUI is { ActiveSelf: true })
        {
            // The help pages of the first level: back closes them.
            if (rest < wait) return;
            rest = 0f;
            Press([From == Source.Pad ? Key.PadB : Key.Escape]);
            return;
        }
        if (!action.KeysTakeBoard() || action.NoSelect is { ActiveSelf: true } || !DevAutoPlayer.BoardAtRest())
        {
            rest = 0f;
            return;
        }
        if (rest < wait) return;
        rest = 0f;
        if (DevAutoPlayer.BestSwap() is not var (a, b)) return;
        var keys = Route(action, a, b);
        if (keys == null) return;
        Moves++;
        Press(keys);
    }

    private void Press(List<Key> keys)
    {
        if (From == Source.Advise) Log.Debug(AdviceLine + string.Join(' ', keys.Select(XName)));
        else foreach (var k in keys) plan.Enqueue(k);
    }

    /// <summary>The keys from the cursor to the first jewel, a pick, and the step onto the second; null when the
    /// cursor cannot get there.</summary>
    private List<Key>? Route(GameController action, JewelObj a, JewelObj b)
    {
        var from = action.CursorCell;
        var at = ((int)a.jewel.JewelPosition.X, (int)a.jewel.JewelPosition.Y);
        var to = ((int)b.jewel.JewelPosition.X, (int)b.jewel.JewelPosition.Y);
        // The cursor starts at the middle with the first key; the next rest plans from where it shows.
        if (from.X < 0) return [Direction(0, -1)];
        var keys = Walk(from, at);
        if (keys == null) return null;
        keys.Add(From == Source.Pad ? Key.PadA : Key.Space);
        keys.Add(Direction(to.Item1 - at.Item1, to.Item2 - at.Item2));
        return keys;
    }

    /// <summary>The shortest walk of cursor steps between two cells (steps jump holes as the cursor does).</summary>
    private List<Key>? Walk((int X, int Y) from, (int X, int Y) goal)
    {
        var previous = new Dictionary<(int, int), ((int, int) Cell, Key Key)>();
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(from);
        previous[from] = (from, Key.None);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (c == goal) break;
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var n = GameController.CursorStep(c, (dx, dy));
                if (n == c || previous.ContainsKey(n)) continue;
                previous[n] = (c, Direction(dx, dy));
                queue.Enqueue(n);
            }
        }
        if (!previous.ContainsKey(goal)) return null;
        var keys = new List<Key>();
        for (var c = goal; c != from; c = previous[c].Cell) keys.Add(previous[c].Key);
        keys.Reverse();
        return keys;
    }

    private Key Direction(int dx, int dy)
    {
        var pad = From == Source.Pad;
        if (dx > 0) return pad ? Key.PadRight : Key.Right;
        if (dx < 0) return pad ? Key.PadLeft : Key.Left;
        if (dy > 0) return pad ? Key.PadUp : Key.Up;
        return pad ? Key.PadDown : Key.Down;
    }

    /// <summary>The X key symbol of a keyboard key, for the outside driver.</summary>
    private static string XName(Key k) => k switch
    {
        Key.Space => "space",
        Key.Escape => "Escape",
        _ => k.ToString(),
    };
}
