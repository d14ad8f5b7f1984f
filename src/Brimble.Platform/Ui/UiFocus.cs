using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// Keyboard and pad focus for every screen and panel, with nothing to set up: the buttons the player could click
/// right now (interactable, shown, and not covered by a panel above them) can be focused. Arrows (or the pad)
/// move the focus to the nearest button that way (and scroll a list on when there is none), Tab and Shift+Tab walk
/// them in reading order, Enter, Space or
/// the pad's A presses the focused one. A ring drawn over everything shows the focus while the player uses keys;
/// it hides when the mouse moves and comes back on the next key.
/// </summary>
public static class UiFocus
{
    static UiFocus()
    {
        Lifetimes.Register(nameof(UiFocus), Lifetime.Run, Reset);
        Lifetimes.Register("UiFocus (scene)", Lifetime.Scene, Reset);
    }

    /// <summary>Design pixels between a button's edge and its ring.</summary>
    public const float RingMargin = 4f;
    /// <summary>Share of a scroll view's height an arrow scrolls when no button lies that way.</summary>
    public const float ScrollStep = 0.35f;

    private static UiButton? focused;

    /// <summary>The focused button, or null.</summary>
    public static UiButton? Focused => focused.IsAlive() ? focused : null;

    /// <summary>The ring is shown (the player is using keys and a button is focused).</summary>
    public static bool Visible => Input.UsingKeys && Focused is { } f && !WorldTakesKeys() && IsReachable(f);

    /// <summary>
    /// Something in the world (the board's cursor) takes the direction and confirm keys while it says so; the
    /// interface then leaves them alone and hides its ring. Set by the game, cleared with its scene.
    /// </summary>
    public static Func<bool>? World { get; set; }

    private static bool WorldTakesKeys() => World?.Invoke() == true;

    /// <summary>Runs after the press routing, before the components' frame hooks.</summary>
    internal static void Update()
    {
        // A button that can no longer be reached (its panel closed, another opened over it, the board took the keys)
        // is forgotten, so the next screen starts on its own main button, never on a stale one.
        if (focused != null && (!focused.IsAlive() || !IsReachable(focused))) focused = null;
        if (!Input.UsingKeys || WorldTakesKeys()) return;
        UiFocusRing.Ensure();
        var dir = Input.Direction();
        var tab = Input.KeyDown(Key.Tab) ? 1 : Input.KeyDown(Key.BackTab) ? -1 : 0;
        var confirm = Input.ConfirmPressed;
        var pressed = dir != (0, 0) || tab != 0 || confirm;
        var current = Focused;
        if (current == null)
        {
            // The first key shows the ring on the screen's main button; the next ones move it. A screen or panel
            // that opens while the player is on the keys shows its ring at once, ready for the next key.
            focused = DefaultOf(Reachable());
            if (pressed && (focused != null || (dir.Y != 0 && Scroll(dir.Y)))) ConsumeNavigation();
            return;
        }
        if (!pressed) return;
        if (confirm)
        {
            ConsumeNavigation();
            current.Click();
            return;
        }
        var buttons = Reachable();
        ConsumeNavigation();
        if (tab != 0)
        {
            focused = Step(buttons, current, tab);
            return;
        }
        // No button that way: a list longer than its view scrolls on, bringing the next buttons in.
        if (Toward(buttons, current, new Vector2(dir.X, dir.Y)) is { } next) focused = next;
        else if (dir.Y != 0) Scroll(dir.Y);
    }

    /// <summary>Moves the focus to a button (a screen's own choice, tests).</summary>
    public static void Focus(UiButton? button) => focused = button;

    /// <summary>The buttons that can take the focus now, in reading order (top row first, left to right).</summary>
    public static List<UiButton> Reachable()
    {
        var list = new List<UiButton>();
        var scene = Engine.Current?.Scene;
        if (scene == null) return list;
        foreach (var canvas in Ui.Canvases(scene)) Collect(canvas.Owner, list);
        list.RemoveAll(b => !IsReachable(b));
        list.Sort(ReadingOrder);
        return list;
    }

    private static void Collect(SceneObject o, List<UiButton> into)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.components)
            if (c is UiButton { Interactable: true } b && b.Live) into.Add(b);
        foreach (var ch in o.Children) Collect(ch, into);
    }

    /// <summary>Would a click at the button's centre reach it (or something inside it)?</summary>
    public static bool IsReachable(UiButton b)
    {
        if (!b.Live || !b.Interactable || !b.Owner.ActiveInHierarchy) return false;
        var hit = Ui.HitTest(b.DesignCenter);
        if (hit == null) return false;
        for (var o = hit.Owner; o != null; o = o.Parent)
            if (o == b.Owner) return true;
        return false;
    }

    private static int ReadingOrder(UiButton a, UiButton b)
    {
        var pa = a.DesignCenter;
        var pb = b.DesignCenter;
        // Buttons less than a third of the smaller one's height apart stand on one row.
        var row = MathF.Min(MathF.Abs(a.DesignSize.Y), MathF.Abs(b.DesignSize.Y)) / 3f;
        if (MathF.Abs(pa.Y - pb.Y) > row) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    }

    /// <summary>The screen's main button: one marked <see cref="UiButton.Primary"/>, else the largest that is not
    /// <see cref="UiButton.Secondary"/> (ties go to the first in reading order).</summary>
    private static UiButton? DefaultOf(List<UiButton> buttons)
    {
        foreach (var b in buttons)
            if (b.Primary) return b;
        UiButton? best = null;
        var bestArea = -1f;
        foreach (var b in buttons)
        {
            if (b.Secondary && buttons.Exists(o => !o.Secondary)) continue;
            var s = b.DesignSize;
            var area = MathF.Abs(s.X * s.Y);
            if (area > bestArea + 1f) { best = b; bestArea = area; }
        }
        return best;
    }

    private static UiButton Step(List<UiButton> buttons, UiButton from, int by)
    {
        var i = buttons.IndexOf(from);
        if (i < 0) return buttons.Count > 0 ? buttons[0] : from;
        return buttons[((i + by) % buttons.Count + buttons.Count) % buttons.Count];
    }

    /// <summary>The nearest button in a direction (y up), favouring those straight ahead; null when none. Left and
    /// right stay among what lies roughly that way (within about 50 degrees); up and down always reach the next row
    /// when there is one, however far to the side it starts.</summary>
    private static UiButton? Toward(List<UiButton> buttons, UiButton from, Vector2 dir) =>
        Nearest(buttons, from, dir, cone: 1.2f) ?? (dir.Y != 0 ? Nearest(buttons, from, dir, cone: float.MaxValue) : null);

    private static UiButton? Nearest(List<UiButton> buttons, UiButton from, Vector2 dir, float cone)
    {
        var origin = from.DesignCenter;
        UiButton? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = b.DesignCenter - origin;
            var along = Vector2.Dot(d, dir);
            if (along < 4f) continue;
            var sideways = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (sideways > along * cone) continue;
            // Sideways distance counts double, so the next row ahead wins over a far button straight below.
            var across = 2f * sideways;
            var score = along * along + across * across;
            if (score < bestScore) { best = b; bestScore = score; }
        }
        return best;
    }

    /// <summary>Scrolls the top-most scroll view the keys reach a step up (+1) or down (-1); false when none moved.</summary>
    private static bool Scroll(int up)
    {
        if (Engine.Current?.Scene is not { } scene) return false;
        UiScrollView? view = null;
        foreach (var canvas in Ui.Canvases(scene))
        foreach (var v in canvas.Owner.GetComponentsInChildren<UiScrollView>())
            if (v.Live && Panels.Reaches(v.Owner) && v.MaxOffset > 0f) view = v;
        if (view == null) return false;
        var before = view.Offset;
        view.SetOffset(before - up * view.Height * ScrollStep);
        return view.Offset != before;
    }

    private static void ConsumeNavigation()
    {
        foreach (var k in Input.UpKeys) Input.Consume(k);
        foreach (var k in Input.DownKeys) Input.Consume(k);
        foreach (var k in Input.LeftKeys) Input.Consume(k);
        foreach (var k in Input.RightKeys) Input.Consume(k);
        foreach (var k in Input.ConfirmKeys) Input.Consume(k);
        Input.Consume(Key.Tab);
        Input.Consume(Key.BackTab);
    }

    internal static void Reset()
    {
        focused = null;
        World = null;
    }
}
