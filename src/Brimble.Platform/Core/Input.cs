using System.Numerics;

namespace Brimble.Platform;

/// <summary>Keys and gamepad buttons the game reads besides the primary press. A gamepad button is a key too, so
/// every reader treats the keyboard and the pad alike.</summary>
public enum Key
{
    None, Escape, Space, Enter, F1, F2, F3, F4, F5, F11, H, M, P, R, S, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right, W, A, D, Tab, BackTab, F6,
    PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadX, PadY, PadStart,
}

/// <summary>What happened to the pointer during a frame, in the order it happened.</summary>
public enum PointerEvent { Down, Up }

/// <summary>
/// The per-frame input snapshot: the primary press (mouse button or touch) and keys.
/// Hosts write what happened since the last frame (<see cref="Feed"/> for the state, <see cref="PushPointer"/>
/// for presses and releases as they came); the game reads the properties.
/// A press and its release that both came within one frame still make a press: it begins this frame and ends
/// the next, so a quick tap always lands.
/// </summary>
public static class Input
{
    static Input() => Lifetimes.Register(nameof(Input), Lifetime.Run, Reset);

    private static bool rawDown;
    private static Vector2 rawPos;
    private static Vector2 lastPos;
    private static bool havePos;
    /// <summary>Keys that went down since the last frame, in order; a key pressed twice is kept twice.</summary>
    private static readonly List<Key> rawKeys = new();
    private static readonly Queue<bool> transitions = new();
    private static bool wasDown;
    private static float rawWheel;

    public static bool PressBegan { get; private set; }
    public static bool PressHeld { get; private set; }
    public static bool PressEnded { get; private set; }
    /// <summary>Press position in screen pixels (origin top-left).</summary>
    public static Vector2 PressPosition { get; private set; }
    /// <summary>The pointer moved this frame.</summary>
    public static bool PointerMoved { get; private set; }
    /// <summary>The back key (Escape, or the pad's B) went down this frame.</summary>
    public static bool BackPressed => KeyDown(Key.Escape) || KeyDown(Key.PadB);
    /// <summary>The current press started on an interface element, which has taken it.</summary>
    public static bool PressOnUi { get; internal set; }
    /// <summary>Mouse-wheel notches turned this frame; positive = away from the player (scroll up).</summary>
    public static float Wheel { get; private set; }
    /// <summary>
    /// The player is playing with keys or a pad: set by a direction, confirm, or tab key, cleared when the pointer
    /// moves or presses. Cursors and the focus ring show only while it holds.
    /// </summary>
    public static bool UsingKeys { get; private set; }

    private static readonly HashSet<Key> downThisFrame = new();

    public static bool KeyDown(Key key) => downThisFrame.Contains(key);

    /// <summary>A key or pad button went down this frame (and no earlier reader took it).</summary>
    public static bool AnyKeyDown => downThisFrame.Count > 0;

    /// <summary>Any of the keys went down this frame.</summary>
    public static bool AnyDown(ReadOnlySpan<Key> keys)
    {
        foreach (var k in keys) if (downThisFrame.Contains(k)) return true;
        return false;
    }

    /// <summary>Takes a key away from readers later in the frame (the first reader has handled it).</summary>
    public static void Consume(Key key) => downThisFrame.Remove(key);

    /// <summary>Up on the keyboard (arrow or W) or the pad.</summary>
    public static readonly Key[] UpKeys = [Key.Up, Key.W, Key.PadUp];
    public static readonly Key[] DownKeys = [Key.Down, Key.S, Key.PadDown];
    public static readonly Key[] LeftKeys = [Key.Left, Key.A, Key.PadLeft];
    public static readonly Key[] RightKeys = [Key.Right, Key.D, Key.PadRight];
    /// <summary>Keys that press what is picked or focused: Enter, Space, the pad's A.</summary>
    public static readonly Key[] ConfirmKeys = [Key.Enter, Key.Space, Key.PadA];

    /// <summary>The direction asked for this frame, one step on the grid (x right, y up), or zero.</summary>
    public static (int X, int Y) Direction()
    {
        if (AnyDown(UpKeys)) return (0, 1);
        if (AnyDown(DownKeys)) return (0, -1);
        if (AnyDown(LeftKeys)) return (-1, 0);
        if (AnyDown(RightKeys)) return (1, 0);
        return (0, 0);
    }

    public static bool ConfirmPressed => AnyDown(ConfirmKeys);

    /// <summary>Raw state from the host: is the primary press down and where, and which keys went down.</summary>
    public static void Feed(bool down, Vector2 screenPos, IEnumerable<Key>? keysWentDown = null)
    {
        rawDown = down;
        rawPos = screenPos;
        if (keysWentDown is IReadOnlyList<Key> list)
            for (var i = 0; i < list.Count; i++) rawKeys.Add(list[i]); // no enumerator to allocate every frame
        else if (keysWentDown != null)
            foreach (var k in keysWentDown) rawKeys.Add(k);
    }

    /// <summary>Raw wheel turn from the host (notches; added up until the next frame).</summary>
    public static void FeedWheel(float notches)
    {
        if (float.IsFinite(notches)) rawWheel += notches;
    }

    /// <summary>A key that goes down at the next frame, as if pressed (scripted players, automation).</summary>
    public static void FeedKey(Key key) => rawKeys.Add(key);

    /// <summary>A press or release as it came from the window's events, in order. A host that reports events
    /// still calls <see cref="Feed"/> with the state at the end of the frame.</summary>
    public static void PushPointer(PointerEvent e)
    {
        // Two of the same in a row carry nothing new; more than a press and a release a frame is a blur of taps.
        var down = e == PointerEvent.Down;
        var last = transitions.Count > 0 ? transitions.Last() : wasDown;
        if (last == down || transitions.Count >= 4) return;
        transitions.Enqueue(down);
    }

    internal static void BeginFrame()
    {
        // One change of the press a frame: a press and release that came together are spread over two frames.
        var down = transitions.Count > 0 ? transitions.Dequeue() : rawDown;
        PressBegan = down && !wasDown;
        PressEnded = !down && wasDown;
        PressHeld = down;
        PressPosition = rawPos;
        PointerMoved = havePos && rawPos != lastPos;
        lastPos = rawPos;
        havePos = true;
        wasDown = down;
        // A key that went down twice since the last frame counts once now and once more the next frame.
        downThisFrame.Clear();
        var carried = 0;
        for (var i = 0; i < rawKeys.Count; i++)
            if (!downThisFrame.Add(rawKeys[i])) rawKeys[carried++] = rawKeys[i];
        rawKeys.RemoveRange(carried, rawKeys.Count - carried);
        Wheel = rawWheel;
        rawWheel = 0;
        if (PressBegan) PressOnUi = false;
        if (PointerMoved || PressBegan) UsingKeys = false;
        if (Direction() != (0, 0) || ConfirmPressed || KeyDown(Key.Tab) || KeyDown(Key.BackTab)) UsingKeys = true;
    }

    /// <summary>The window changed size: the pointer's place in it moved, but the player did not move it.</summary>
    internal static void ForgetPointer() => havePos = false;

    internal static void Reset()
    {
        rawDown = wasDown = havePos = false;
        rawWheel = Wheel = 0;
        rawKeys.Clear();
        transitions.Clear();
        downThisFrame.Clear();
        PressBegan = PressHeld = PressEnded = PressOnUi = PointerMoved = UsingKeys = false;
    }
}
