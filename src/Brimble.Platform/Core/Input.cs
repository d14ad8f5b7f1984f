using System.Numerics;

namespace Brimble.Platform;

/// <summary>Keys the game reads besides the primary press.</summary>
public enum Key { None, Escape, Space, Enter, F1, F2, F3, F4, F5, F11, H, M, P, R, S, D1, D2, D3, D4, D5, D6, D7, D8, D9 }

/// <summary>
/// The per-frame input snapshot: the primary press (mouse button or touch) and keys.
/// Hosts write the raw state with <see cref="Feed"/>; the game reads the properties.
/// </summary>
public static class Input
{
    private static bool rawDown;
    private static Vector2 rawPos;
    private static readonly HashSet<Key> rawKeys = new();
    private static bool wasDown;
    private static float rawWheel;

    public static bool PressBegan { get; private set; }
    public static bool PressHeld { get; private set; }
    public static bool PressEnded { get; private set; }
    /// <summary>Press position in screen pixels (origin top-left).</summary>
    public static Vector2 PressPosition { get; private set; }
    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => KeyDown(Key.Escape);
    /// <summary>The current press started on an interface element, which has taken it.</summary>
    public static bool PressOnUi { get; internal set; }
    /// <summary>Mouse-wheel notches turned this frame; positive = away from the player (scroll up).</summary>
    public static float Wheel { get; private set; }

    private static readonly HashSet<Key> downThisFrame = new();

    public static bool KeyDown(Key key) => downThisFrame.Contains(key);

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

    internal static void BeginFrame()
    {
        PressBegan = rawDown && !wasDown;
        PressEnded = !rawDown && wasDown;
        PressHeld = rawDown;
        PressPosition = rawPos;
        wasDown = rawDown;
        downThisFrame.Clear();
        foreach (var k in rawKeys) downThisFrame.Add(k);
        rawKeys.Clear();
        Wheel = rawWheel;
        rawWheel = 0;
        if (PressBegan) PressOnUi = false;
    }

    internal static void Reset()
    {
        rawDown = wasDown = false;
        rawWheel = Wheel = 0;
        rawKeys.Clear();
        downThisFrame.Clear();
        PressBegan = PressHeld = PressEnded = PressOnUi = false;
    }
}
