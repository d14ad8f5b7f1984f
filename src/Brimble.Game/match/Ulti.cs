using System.Collections;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>Small shared helpers of the board: joining run lists, straight slides and the fall of a jewel.</summary>
public static class Ulti
{
    /// <summary>A new list: the items of <paramref name="l1"/> in reverse order, then <paramref name="bonus"/> when given,
    /// then the items of <paramref name="l2"/> in their order. No duplicates are removed.</summary>
    public static List<JewelObj> ListPlus(List<JewelObj> l1, List<JewelObj> l2, JewelObj? bonus)
    {
        var list = new List<JewelObj>(l1.Count + l2.Count + 1);
        for (var i = l1.Count - 1; i >= 0; i--) list.Add(l1[i]);
        if (bonus != null) list.Add(bonus);
        list.AddRange(l2);
        return list;
    }

    /// <summary>Shows the object, then slides its local x and y from where it stands to <paramref name="NewPos"/>.</summary>
    public static void MoveTo(SceneObject obj, Vector2 NewPos, float duration)
    {
        if (!obj.IsAlive()) return;
        obj.SetActive(true);
        var p = obj.LocalPosition;
        Play(obj, new Vector2(p.X, p.Y), NewPos, duration, null);
    }

    /// <summary>Slides local x and y from where the object stands to <paramref name="NewPos"/>, holding local z at <paramref name="z"/>.</summary>
    public static void MoveTo(SceneObject obj, Vector2 NewPos, float duration, float z)
    {
        if (!obj.IsAlive()) return;
        var p = obj.LocalPosition;
        Play(obj, new Vector2(p.X, p.Y), NewPos, duration, z);
    }

    /// <summary>Slides local x and y from <paramref name="startpos"/> to <paramref name="NewPos"/>, holding local z at <paramref name="z"/>.</summary>
    public static void MoveTo(SceneObject obj, Vector2 startpos, Vector2 NewPos, float duration, float z)
    {
        if (!obj.IsAlive()) return;
        Play(obj, startpos, NewPos, duration, z);
    }

    /// <summary>
    /// The one-off "Moveto" clip: straight curves over the duration, and the animation component switches itself
    /// off when the clip ends. A later slide replaces the clip of the same name, which disposes of the old one.
    /// </summary>
    private static void Play(SceneObject obj, Vector2 from, Vector2 to, float duration, float? z)
    {
        var anim = obj.GetComponent<Animation>() ?? obj.AddComponent<Animation>();
        var d = MathF.Max(duration, 0f);
        var clip = new AnimationClip("Moveto", d)
            .Add(AnimProperty.PositionX, Curve.Line(0f, from.X, d, to.X))
            .Add(AnimProperty.PositionY, Curve.Line(0f, from.Y, d, to.Y))
            .On(d, _ => anim.Enabled = false);
        if (z.HasValue) clip.Add(AnimProperty.PositionZ, Curve.Constant(z.Value));
        anim.Enabled = true;
        anim.AddClip(clip);
        anim.Play("Moveto");
    }

    /// <summary>
    /// The fall of one jewel to its new cell: straight down at <paramref name="speed"/> cells a second, then the
    /// landing bounce and the landing check; the jewel can be picked again 0.2 s after it landed.
    /// A jewel given a newer fall follows the newer one only; a jewel taken off the board stops where it is.
    /// </summary>
    public static IEnumerator IEDrop(SceneObject obj, Vector2 NewPos, float speed)
    {
        if (!obj.IsAlive()) yield break;
        var jewel = obj.GetComponent<JewelObj>();
        var collider = obj.GetComponent<Collider2D>();
        if (jewel == null) yield break;
        if (collider != null) collider.Enabled = false;
        jewel.isMove = true;
        var fall = jewel.BeginFall();

        while (obj.IsAlive() && jewel.IsFalling(fall) && obj.LocalPosition.Y - NewPos.Y > 0.1f)
        {
            var p = obj.LocalPosition;
            obj.LocalPosition = p with { Y = p.Y - speed * Time.SmoothDeltaTime };
            yield return null;
        }
        if (!obj.IsAlive() || !jewel.IsFalling(fall)) yield break;

        obj.LocalPosition = new Vector3(NewPos.X, NewPos.Y, 0f);
        jewel.Bounce();
        jewel.RuleChecker();
        yield return new WaitForSeconds(0.2f);

        if (collider.IsAlive() && jewel.IsFalling(fall))
        {
            collider!.Enabled = true;
            jewel.isMove = false;
        }
    }
}
