using System.Numerics;
using Brimble.Platform;
using Raylib_cs;
using Key = Brimble.Platform.Key;

namespace Brimble.Desktop;

/// <summary>
/// Reads the mouse, the keyboard and every gamepad once a frame and hands the game what happened, as keys
/// (the pad's buttons are keys too) and pointer presses and releases. Key presses come from the window's queue,
/// so a key tapped within one frame still counts; held arrows repeat at the system's rate, a held pad direction
/// at the game's own.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private const int PadSlots = 4;
    private const float StickDeadZone = 0.5f;
    private const double RepeatDelay = 0.38;
    private const double RepeatEvery = 0.13;

    private static readonly Dictionary<KeyboardKey, Key> KeyMap = new()
    {
        [KeyboardKey.Escape] = Key.Escape, [KeyboardKey.Space] = Key.Space, [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter, [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Up] = Key.Up, [KeyboardKey.Down] = Key.Down, [KeyboardKey.Left] = Key.Left, [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.W] = Key.W, [KeyboardKey.A] = Key.A, [KeyboardKey.S] = Key.S, [KeyboardKey.D] = Key.D,
        [KeyboardKey.F1] = Key.F1, [KeyboardKey.F2] = Key.F2, [KeyboardKey.F3] = Key.F3, [KeyboardKey.F4] = Key.F4,
        [KeyboardKey.F5] = Key.F5, [KeyboardKey.F6] = Key.F6, [KeyboardKey.H] = Key.H, [KeyboardKey.M] = Key.M,
        [KeyboardKey.P] = Key.P, [KeyboardKey.R] = Key.R,
        [KeyboardKey.One] = Key.D1, [KeyboardKey.Two] = Key.D2, [KeyboardKey.Three] = Key.D3, [KeyboardKey.Four] = Key.D4,
        [KeyboardKey.Five] = Key.D5, [KeyboardKey.Six] = Key.D6, [KeyboardKey.Seven] = Key.D7, [KeyboardKey.Eight] = Key.D8,
        [KeyboardKey.Nine] = Key.D9,
    };

    /// <summary>Keys that repeat while held.</summary>
    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D];

    private static readonly (GamepadButton Button, Key Key)[] PadMap =
    {
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.MiddleRight, Key.PadStart),
    };

    private readonly List<Key> keys = new();
    private readonly X11Clicks? clicks = X11Clicks.Open();
    private readonly List<bool> rawClicks = new();
    private readonly List<bool> heldClicks = new();
    private readonly bool[] padPresent = new bool[PadSlots];
    private readonly Key[] heldDirection = new Key[PadSlots];
    private readonly double[] nextRepeat = new double[PadSlots];

    /// <summary>F11 or Alt+Enter went down this frame: the host switches full screen.</summary>
    public bool FullScreenAsked { get; private set; }

    /// <summary>Reads this frame's input and feeds it to the game; <paramref name="now"/> is in seconds.</summary>
    public void Feed(double now)
    {
        keys.Clear();
        FullScreenAsked = false;
        ReadKeyboard();
        for (var pad = 0; pad < PadSlots; pad++) ReadPad(pad, now);

        // The X server's own order of presses and releases first (a click within a frame shows only there), then
        // the window library's changes of state, which the input layer takes only when they say something new.
        // The X events are read a frame late: our own connection sees a press at once, but the window library
        // learns of the pointer's move to it only at its next poll, so the press would land where the pointer was.
        if (Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
            foreach (var press in heldClicks) Input.PushPointer(press ? PointerEvent.Down : PointerEvent.Up);
        heldClicks.Clear();
        clicks?.Read(rawClicks);
        heldClicks.AddRange(rawClicks);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.PushPointer(PointerEvent.Down);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Input.PushPointer(PointerEvent.Up);
        Input.Feed(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition(), keys.Count > 0 ? keys : null);
        Input.FeedWheel(Raylib.GetMouseWheelMove());
    }

    public void Dispose() => clicks?.Dispose();

    /// <summary>Can an idle loop sleep and be woken by the player at once? Not without the X connection, nor with a
    /// pad (read only by polling).</summary>
    public bool CanSleep => clicks != null && !padPresent.Contains(true);

    /// <summary>Sleeps until the player does something or for at most <paramref name="seconds"/>; true when they did.</summary>
    public bool Sleep(double seconds)
    {
        var ms = (int)Math.Ceiling(seconds * 1000.0);
        if (clicks != null) return clicks.Wait(ms);
        if (ms > 0) Thread.Sleep(ms);
        return false;
    }

    private void ReadKeyboard()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var raw = (KeyboardKey)code;
            if (raw == KeyboardKey.F11 || (alt && raw is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                FullScreenAsked = true;
                continue;
            }
            if (!KeyMap.TryGetValue(raw, out var key)) continue;
            keys.Add(key == Key.Tab && shift ? Key.BackTab : key);
        }
        foreach (var raw in Repeating)
            if (Raylib.IsKeyPressedRepeat(raw)) keys.Add(KeyMap[raw]);
    }

    private void ReadPad(int pad, double now)
    {
        var present = Raylib.IsGamepadAvailable(pad);
        if (present != padPresent[pad])
        {
            padPresent[pad] = present;
            heldDirection[pad] = Key.None;
            Log.Debug(present ? $"gamepad {pad} connected: {Raylib.GetGamepadName_(pad)}" : $"gamepad {pad} disconnected");
        }
        if (!present) return;
        foreach (var (button, key) in PadMap)
            if (key is not (Key.PadUp or Key.PadDown or Key.PadLeft or Key.PadRight) && Raylib.IsGamepadButtonPressed(pad, button))
                keys.Add(key);

        // The d-pad and the left stick steer alike: a step when pushed, then repeats while held.
        var direction = HeldDirection(pad);
        if (direction != heldDirection[pad])
        {
            heldDirection[pad] = direction;
            if (direction == Key.None) return;
            keys.Add(direction);
            nextRepeat[pad] = now + RepeatDelay;
        }
        else if (direction != Key.None && now >= nextRepeat[pad])
        {
            keys.Add(direction);
            nextRepeat[pad] = now + RepeatEvery;
        }
    }

    private static Key HeldDirection(int pad)
    {
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp)) return Key.PadUp;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown)) return Key.PadDown;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft)) return Key.PadLeft;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight)) return Key.PadRight;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        if (stick.Length() < StickDeadZone) return Key.None;
        // The stick's y grows downwards.
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y)) return stick.X > 0 ? Key.PadRight : Key.PadLeft;
        return stick.Y > 0 ? Key.PadDown : Key.PadUp;
    }
}
