using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// Routes the primary press: while a panel is open only the top-most panel gets it (<see cref="Panels"/>);
/// else interface elements take it before the world; otherwise the front-most 2-D hit
/// area under it gets OnPressDown now and OnPressUp at the release. A scroll view lets the press through to the
/// world below it as well (a map's buttons under its scrolling content): the world object hears the press and
/// its release, and the scroll view scrolls only once the press has travelled past the slop.
/// </summary>
public static class Ui
{
    /// <summary>Design pixels a press may travel before a scroll view counts it as a drag.</summary>
    internal const float ScrollSlop = 12f;
    private static UiElement? captured;
    private static SceneObject? worldPressed;
    private static Vector2 pressStart;

    internal static void DispatchPress()
    {
        var design = Screen.ScreenToDesign(Input.PressPosition);
        if (Input.PressBegan)
        {
            pressStart = design;
            captured = HitTest(design);
            worldPressed = null;
            if (captured != null)
            {
                Input.PressOnUi = true;
                Engine.Guard(() => captured.PointerDown(design), captured);
            }
            if (Panels.AnyOpen)
            {
                // While a panel is open the world gets nothing, and a press beside the top-most panel goes nowhere.
                Input.PressOnUi = true;
            }
            else if (captured is null or UiScrollView)
            {
                var world = Camera.Main.ScreenToWorld(Input.PressPosition);
                var col = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
                if (col != null)
                {
                    worldPressed = col.Owner;
                    foreach (var c in col.Owner.components.ToArray())
                        if (c.Live) Engine.Guard(c.OnPressDown, c);
                }
            }
        }
        else if (Input.PressHeld && captured.IsAlive())
        {
            var target = captured!;
            if (target is not UiScrollView)
            {
                var view = EnclosingScrollView(target.Owner);
                if (view != null && MathF.Abs(design.Y - pressStart.Y) > ScrollSlop)
                {
                    // The player is scrolling, not pressing: the scroll view takes the press over.
                    Engine.Guard(target.PointerCancel, target);
                    captured = view;
                    view.BeginDragFrom(pressStart, design);
                    return;
                }
            }
            Engine.Guard(() => target.PointerDrag(design), target);
        }

        if (Input.PressEnded)
        {
            if (captured.IsAlive())
            {
                var target = captured!;
                var inside = target.Live && target.ContainsDesignPoint(design);
                Engine.Guard(() => target.PointerUp(design, inside), target);
            }
            if (worldPressed.IsAlive())
                foreach (var c in worldPressed!.components.ToArray())
                    if (c.Live) Engine.Guard(c.OnPressUp, c);
            captured = null;
            worldPressed = null;
        }
    }


    /// <summary>The front-most element that takes presses at a design point, or null. While a panel is open only
    /// the top-most panel's elements are tested.</summary>
    public static UiElement? HitTest(Vector2 design)
    {
        var scene = Engine.Current?.Scene;
        if (scene == null) return null;
        UiElement? hit = null;
        if (Panels.Top is { } top)
        {
            Walk(top.Owner);
            return hit;
        }
        foreach (var canvas in Canvases(scene).ToArray())
            Walk(canvas.Owner);
        return hit;

        void Walk(SceneObject o)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.components)
                if (c is UiElement { RaycastTarget: true } e && e.Live && e.ContainsDesignPoint(design)) hit = e;
            foreach (var ch in o.Children) Walk(ch);
        }
    }

    /// <summary>Is a screen point over an interface element that takes presses?</summary>
    public static bool IsOverUi(Vector2 screen) => HitTest(Screen.ScreenToDesign(screen)) != null;

    private static readonly List<UiCanvas> canvasList = new();
    private static readonly List<(int Order, int Seq, UiCanvas Canvas)> canvasOrder = new();

    /// <summary>The live canvases by sort order, then hierarchy order (the list is reused: read it at once).</summary>
    internal static List<UiCanvas> Canvases(Scene scene)
    {
        canvasOrder.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
        canvasOrder.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        canvasList.Clear();
        foreach (var entry in canvasOrder) canvasList.Add(entry.Canvas);
        canvasOrder.Clear();
        return canvasList;

        static void Collect(SceneObject o)
        {
            if (o.IsDestroyed) return;
            var c = o.GetComponent<UiCanvas>();
            if (c != null && c.Live) canvasOrder.Add((c.SortOrder, canvasOrder.Count, c));
            var children = o.Children;
            for (var i = 0; i < children.Count; i++) Collect(children[i]);
        }
    }

    /// <summary>The nearest live scroll view above an object, or null.</summary>
    internal static UiScrollView? EnclosingScrollView(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            var v = p.GetComponent<UiScrollView>();
            if (v != null && v.Live) return v;
        }
        return null;
    }

    /// <summary>The viewport rectangle of the nearest enclosing scroll view, if any.</summary>
    internal static DesignRect? ClipOf(SceneObject o)
    {
        DesignRect? clip = null;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            var v = p.GetComponent<UiScrollView>();
            if (v == null) continue;
            var c = v.DesignCenter;
            var s = v.DesignSize / 2f;
            var r = new DesignRect(c.X - s.X, c.Y - s.Y, c.X + s.X, c.Y + s.Y);
            clip = clip == null ? r : clip.Value.Intersect(r);
        }
        return clip;
    }
}
