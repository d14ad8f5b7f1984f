using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The swap rule and the resolution of a move: an accepted swap slides the two jewels past each other,
/// exchanges them in the grids and hands their runs on in the same frame; a refused one bounces back.</summary>
public sealed partial class GameController
{
    /// <summary>The swap rule for the jewels of <paramref name="obj1"/> and <paramref name="obj2"/>, neither moved yet.</summary>
    public void RuleChecker(SceneObject obj1, SceneObject obj2)
    {
        var a = obj1.GetComponent<JewelObj>();
        var b = obj2.GetComponent<JewelObj>();
        if (a == null || b == null) return;
        var list1 = Ulti.ListPlus(a.GetCollumn(b.jewel.JewelPosition, a.jewel.JewelType, null),
                                  a.GetRow(b.jewel.JewelPosition, a.jewel.JewelType, null), a);
        var list2 = Ulti.ListPlus(b.GetCollumn(a.jewel.JewelPosition, b.jewel.JewelType, null),
                                  b.GetRow(a.jewel.JewelPosition, b.jewel.JewelType, null), b);

        Supporter.sp.StopSuggestionAnim();
        if (IsSwapAllowed(a.jewel, b.jewel, list1.Count, list2.Count))
        {
            // Each slides to the other's cell. (A jewel still sliding from an earlier swap is not drawn on its
            // cell yet, so its drawn position would leave the other jewel between two cells.)
            var p1 = a.jewel.JewelPosition;
            var p2 = b.jewel.JewelPosition;
            Ulti.MoveTo(obj1, p2, 0.2f);
            Ulti.MoveTo(obj2, p1, 0.2f);
            SwapJewelPosition(obj1, obj2);
            JewelProcess(list1, list2, obj1, obj2);
        }
        else
        {
            a.SetBackAnimation(obj2);
            b.SetBackAnimation(obj1);
        }
    }

    /// <summary>The table of the swap rule, from the two records and the sizes of the runs each jewel would join.</summary>
    public static bool IsSwapAllowed(Jewel a, Jewel b, int count1, int count2)
    {
        static bool Strong(Power power) => power is Power.BOOM or Power.ROW_LIGHTING or Power.COLLUMN_LIGHTING or Power.MAGIC;
        if ((a.IsStar || b.IsStar) && (Strong(a.JewelPower) || Strong(b.JewelPower))) return false;
        return count1 > 2 || count2 > 2 || a.IsMagic || b.IsMagic || IsCombination(a.JewelPower, b.JewelPower);
    }

    /// <summary>Two swapped jewels set off a combination when both have a power and neither is a time jewel.</summary>
    public static bool IsCombination(Power a, Power b) =>
        a != Power.NONE && b != Power.NONE && a != Power.TIME && b != Power.TIME;

    /// <summary>Exchanges the two jewels' cells in their records and in both grids.</summary>
    public void SwapJewelPosition(SceneObject jewel1, SceneObject jewel2)
    {
        var a = jewel1.GetComponent<JewelObj>()!;
        var b = jewel2.GetComponent<JewelObj>()!;
        (a.jewel.JewelPosition, b.jewel.JewelPosition) = (b.jewel.JewelPosition, a.jewel.JewelPosition);
        var spawn = JewelSpawner.spawn;
        foreach (var j in new[] { a, b })
        {
            int x = (int)j.jewel.JewelPosition.X, y = (int)j.jewel.JewelPosition.Y;
            spawn.JewelGribScript[x, y] = j;
        }
        if (a.jewel.IsStar || b.jewel.IsStar) WinChecker();
    }

    /// <summary>Resolves a swap: each jewel's run is cleared, a magic jewel clears the other jewel's colour, and two
    /// power jewels (not time jewels) go to their combination instead.</summary>
    public void JewelProcess(List<JewelObj> list1, List<JewelObj> list2, SceneObject obj1, SceneObject obj2)
    {
        var a = obj1.GetComponent<JewelObj>()!;
        var b = obj2.GetComponent<JewelObj>()!;
        int count1 = list1.Count, count2 = list2.Count;
        if (!IsCombination(a.jewel.JewelPower, b.jewel.JewelPower))
        {
            if (count1 >= 3) ListProcess(list1, obj2, obj1, a.jewel.JewelType);
            else if (a.jewel.IsMagic)
            {
                b.Destroy();
                StartCoroutine(DestroyType(b.jewel.JewelType, obj2.Position));
                a.Destroy();
            }

            if (count2 >= 3) ListProcess(list2, obj1, obj2, b.jewel.JewelType);
            else if (b.jewel.IsMagic)
            {
                a.Destroy();
                StartCoroutine(DestroyType(a.jewel.JewelType, obj1.Position));
                b.Destroy();
            }
        }
        else
        {
            PowerCombination(obj1, obj2);
        }
    }

    /// <summary>Resolves the group a landing jewel found, with that jewel as the anchor.</summary>
    public void JewelProcess(List<JewelObj> list1, SceneObject obj1)
    {
        if (list1.Count > 2) ListProcess(list1, obj1, null, obj1.GetComponent<JewelObj>()!.jewel.JewelType);
    }
}
