using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>How one jewel moves and shows: its fall, its landing bounce, the fly-in into a new power jewel,
/// the bounce of a refused swap and the appear animation.</summary>
public sealed partial class JewelObj
{
    private int fallCount;

    /// <summary>The animation component of the picture child (child 0).</summary>
    public Animation? PictureAnimation => Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponent<Animation>() : null;

    /// <summary>Moves the jewel down in the grids to the lowest free cell it can reach, and starts its fall there.
    /// Holes are passed through; a lock stops the fall.</summary>
    public void getNewPosition()
    {
        var spawn = JewelSpawner.spawn;
        var grib = GribManager.cell;
        int x = (int)jewel.JewelPosition.X, y0 = (int)jewel.JewelPosition.Y;
        var target = y0;
        for (var i = y0 - 1; i >= 0; i--)
        {
            if (MapCode.IsHole(grib.Map[x, i])) continue;
            var cell = grib.GribCellObj[x, i];
            if (cell != null && cell.cell.IsLocked) break;
            if (spawn.JewelAt(x, i) != null) continue;
            target = i;
        }
        spawn.JewelGribScript[x, y0] = null;
        jewel.JewelPosition = new Vector2(x, target);
        spawn.JewelGribScript[x, target] = this;
        if (target != y0)
            StartCoroutine(Ulti.IEDrop(Owner, new Vector2(x, target), GameController.DROP_SPEED));
    }

    /// <summary>Starts a new fall of this jewel; any fall still running gives way to it.</summary>
    internal int BeginFall() => ++fallCount;

    /// <summary>Is the given fall still the jewel's current one, with the jewel still on the board?</summary>
    internal bool IsFalling(int fall) => fall == fallCount && !isDestroy;

    /// <summary>The landing bounce, while playing and while the board has moves.</summary>
    public void Bounce()
    {
        if (GameController.action.GameState != Timer.GameState.PLAYING || Supporter.sp.isNomove) return;
        var anim = PictureAnimation;
        if (anim == null) return;
        anim.Enabled = true;
        anim.Play("bounce");
    }

    /// <summary>Leaves the grids now, waits 0.185 s, slides to <paramref name="pos"/> in 0.2 s and is destroyed there.</summary>
    public void ReGroup(Vector2 pos)
    {
        if (isDestroy) return;
        isDestroy = true;
        StartCoroutine(IEReGroup(pos));
    }

    private IEnumerator IEReGroup(Vector2 pos)
    {
        RemoveFromList((int)jewel.JewelPosition.X, (int)jewel.JewelPosition.Y);
        yield return new WaitForSeconds(0.185f);
        Ulti.MoveTo(Owner, pos, 0.2f);
        StartCoroutine(_Destroy());
    }

    /// <summary>The refused swap: the picture nudges towards the other jewel and back.</summary>
    public void SetBackAnimation(SceneObject Obj)
    {
        if (Supporter.sp.isNomove) return;
        var anim = PictureAnimation;
        var other = Obj.GetComponent<JewelObj>();
        if (anim == null || other == null) return;
        anim.Enabled = true;
        var me = jewel.JewelPosition;
        var it = other.jewel.JewelPosition;
        if ((int)it.X == (int)me.X)
            anim.Play(me.Y < it.Y ? "MoveBack_Up" : "MoveBack_Down");
        else
            anim.Play(me.X < it.X ? "MoveBack_Right" : "MoveBack_Left");
    }

    /// <summary>The appear animation of an opening-fill jewel.</summary>
    public void JewelEnable()
    {
        var anim = PictureAnimation;
        if (anim == null) return;
        anim.Enabled = true;
        anim.Play("Enable");
    }
}
