using System.Collections;
using System.Globalization;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The neighbour rule, the layer counters and the cell queries of the random bonus clear.</summary>
public sealed partial class GameController
{
    /// <summary>A clear at (x, y) breaks the covers of its four orthogonal neighbours (left, right, below, above).</summary>
    public void CellRemoveEffect(int x, int y)
    {
        Remove(x - 1, y);
        Remove(x + 1, y);
        Remove(x, y - 1);
        Remove(x, y + 1);

        static void Remove(int i, int j)
        {
            if (!BoardSize.Contains(i, j) || !GribManager.cell.IsAlive()) return;
            var c = GribManager.cell.GribCellObj[i, j];
            if (c.IsAlive()) c!.RemoveEffect();
        }
    }

    /// <summary>Shows the counter of each layer level present at level start, at 0 of its total; hides the others.</summary>
    public void EnableShowMission()
    {
        Array.Fill(shownCount, -1);
        for (var n = 1; n <= 3; n++)
        {
            var counter = n - 1 < m_arrObjCellMission.Length ? m_arrObjCellMission[n - 1] : null;
            if (Total(n) > 0)
            {
                StartCoroutine(IEUpdateCellCount(n, 0, 0));
                counter?.SetActive(true);
            }
            else counter?.SetActive(false);
        }
    }

    public void UpdateCellCount(int iType, int iValue, float fTime)
    {
        if (iType >= 1 && iType <= 3 && iValue >= 0) StartCoroutine(IEUpdateCellCount(iType, iValue, fTime));
    }

    /// <summary>The count each layer counter shows (−1 before the first): a counter only climbs.</summary>
    private readonly int[] shownCount = { -1, -1, -1 };

    /// <summary>
    /// After <paramref name="fTime"/> seconds shows "value/total", or the tick once the value reached the total.
    /// Each layer token carries the count at its clearing and tokens fly at their own speeds, so a lower count can
    /// land after a higher one: it changes nothing, and the counter reads the true count once all have landed.
    /// </summary>
    public IEnumerator IEUpdateCellCount(int iType, int iValue, float fTime)
    {
        yield return new WaitForSeconds(fTime);
        var total = Total(iType);
        var counter = iType - 1 < m_arrObjCellMission.Length ? m_arrObjCellMission[iType - 1] : null;
        if (!counter.IsAlive() || iValue <= shownCount[iType - 1]) yield break;
        shownCount[iType - 1] = iValue;
        var text = iValue < total ? CounterText(counter!) : null;
        if (text != null)
        {
            text(iValue.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            counter!.Find("TxCount")?.SetActive(false);
            counter!.Find("ImgOk")?.SetActive(true);
        }
    }

    private int Total(int iType) => iType switch
    {
        1 => m_iCellCount_Type1,
        2 => m_iCellCount_Type2,
        3 => m_iCellCount_Type3,
        _ => 0,
    };

    /// <summary>The setter of the first text element under the counter, world or interface.</summary>
    private static Action<string>? CounterText(SceneObject counter)
    {
        if (counter.GetComponentInChildren<TextMesh>(true) is { } mesh) return s => mesh.Text = s;
        if (counter.GetComponentInChildren<UiText>(true) is { } ui) return s => ui.Text = s;
        return null;
    }

    /// <summary>Every cell with a cover, row by row from the bottom, left to right within a row.</summary>
    public List<CellObj> getListCellEffect()
    {
        var list = new List<CellObj>();
        if (!GribManager.cell.IsAlive()) return list;
        var grid = GribManager.cell.GribCellObj;
        foreach (var (x, y) in BoardSize.ByRows)
            if (grid[x, y] is { } c && c.IsAlive() && c.cell.IsCovered) list.Add(c);
        return list;
    }

    /// <summary>Every cell with layers left that has a jewel standing on it, in the same order.</summary>
    public List<CellObj> getListNotEmpty()
    {
        var list = new List<CellObj>();
        if (!GribManager.cell.IsAlive()) return list;
        var grid = GribManager.cell.GribCellObj;
        var jewels = JewelSpawner.spawn.IsAlive() ? JewelSpawner.spawn.JewelGribScript : null;
        foreach (var (x, y) in BoardSize.ByRows)
            if (grid[x, y] is { } c && c.IsAlive() && c.cell.HasLayers && jewels != null && jewels[x, y].IsAlive())
                list.Add(c);
        return list;
    }

    /// <summary>The random bonus clear: destroys the jewel on one random cell that still has layers.</summary>
    public void destroynotempty()
    {
        try
        {
            var list = getListNotEmpty();
            if (list.Count == 0) return;
            var c = list[Rng.Range(0, list.Count)];
            int x = (int)c.cell.CellPosition.X, y = (int)c.cell.CellPosition.Y;
            var jewel = JewelSpawner.spawn.JewelGribScript[x, y];
            if (!jewel.IsAlive()) return;
            jewel!.Destroy();
            if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.Thunder(c.Owner.Position);
        }
        catch (Exception ex)
        {
            Log.Debug($"random clear skipped: {ex.Message}");
        }
    }
}
