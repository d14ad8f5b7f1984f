using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>Touch input: a press selects a jewel, a drag onto or a second press on a neighbour asks the swap rule.</summary>
public sealed partial class GameController
{
    /// <summary>Touches may select and swap jewels.</summary>
    public bool isAllowMoveJewel = true;
    /// <summary>A press that began while moves were allowed is still down.</summary>
    public bool ishold;
    /// <summary>The selected jewel: the first jewel of a swap.</summary>
    public SceneObject? Pointer;
    /// <summary>The object under the touch during a hold; cleared after each use.</summary>
    public SceneObject? Selected;
    /// <summary>The selection marker drawn over <see cref="Pointer"/>.</summary>
    public SceneObject? Selector;
    /// <summary>The input blocker: while shown it takes touches before they reach the jewels.</summary>
    public SceneObject? NoSelect;

    protected override void Update()
    {
        JewelSelecter();
        KeySelecter();
    }

    public void JewelSelecter()
    {
        DropStalePointer();
        if (Input.PressBegan && isAllowMoveJewel && !Input.PressOnUi)
        {
            ishold = true;
            heldSeen = false;
            if (Pointer == null) Pointer = JewelTouchChecker(new Vector3(Input.PressPosition, 0f));
            if (Pointer != null && !Pointer.Name.Contains("Jewel")) Pointer = null;
        }
        else if (Input.PressHeld && ishold && isAllowMoveJewel && Pointer != null)
        {
            heldSeen = true;
            HoldOn(Pointer);
        }
        else if (Input.PressEnded)
        {
            // A quick tap (a touchpad's, or a click shorter than a frame) ends the frame after it began, without a
            // held frame: it selects, or swaps with the selection, as that frame would have.
            if (ishold && !heldSeen && isAllowMoveJewel && Pointer != null) HoldOn(Pointer);
            ishold = false;
        }
    }

    /// <summary>Some frame of the current press has been a held one.</summary>
    private bool heldSeen;

    /// <summary>A held press with a selection: the marker shows; over a neighbour it asks the swap rule, over a
    /// jewel further away it moves the selection there.</summary>
    private void HoldOn(SceneObject pointer)
    {
        EnableSelector(pointer.Position);
        Selected = JewelTouchChecker(new Vector3(Input.PressPosition, 0f));
        if (Selected == null || Selected == pointer || !Selected.Name.Contains("Jewel")) return;
        if (DistanceChecker(pointer, Selected))
        {
            RuleChecker(pointer, Selected);
            Pointer = null;
            Selected = null;
            Selector?.SetActive(false);
        }
        else
        {
            Pointer = Selected;
            Selected = null;
            EnableSelector(Pointer.Position);
        }
    }

    /// <summary>A selected jewel that has since left the board, started to fall or stopped taking touches can no
    /// longer be swapped: the selection and its marker go.</summary>
    private void DropStalePointer()
    {
        if (Pointer == null || CanPick(Pointer)) return;
        Pointer = null;
        Selector?.SetActive(false);
    }

    private static bool CanPick(SceneObject obj)
    {
        if (!obj.IsAlive()) return false;
        var j = obj.GetComponent<JewelObj>();
        if (j == null) return true; // not a jewel: the name test decides
        if (j.isDestroy || j.isMove) return false;
        if (obj.GetComponent<Collider2D>() is { Enabled: false }) return false;
        var p = j.jewel.JewelPosition;
        return JewelSpawner.spawn.JewelAt((int)p.X, (int)p.Y) == j;
    }

    /// <summary>The object whose collider is front-most under the screen point, or none (also over the interface).</summary>
    public SceneObject? JewelTouchChecker(Vector3 mouseposition)
    {
        var screen = new Vector2(mouseposition.X, mouseposition.Y);
        if (Ui.IsOverUi(screen)) return null;
        var world = Camera.Main.ScreenToWorld(screen);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.Owner;
    }

    public void EnableSelector(Vector3 pos)
    {
        if (!Selector.IsAlive()) return;
        Selector!.Position = new Vector3(pos.X, pos.Y, Selector.Position.Z);
        Selector.SetActive(true);
    }

    public void DisableSelector()
    {
        Selector?.SetActive(false);
        isAllowMoveJewel = false;
    }

    public void DisbaleMoveJewel() => isAllowMoveJewel = false;

    public void EnableMoveJewel() => isAllowMoveJewel = true;

    /// <summary>Are the two jewels left, right, upper or lower neighbours?</summary>
    public bool DistanceChecker(SceneObject obj1, SceneObject obj2)
    {
        var a = obj1.GetComponent<JewelObj>();
        var b = obj2.GetComponent<JewelObj>();
        if (a == null || b == null) return false;
        return Vector2.Distance(a.jewel.JewelPosition, b.jewel.JewelPosition) <= 1.0f;
    }
}
