using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>Clearing a group: a run of three is destroyed; fours, L and T shapes of five, fives in a line and
/// larger groups gather into a power jewel at the anchor's cell.</summary>
public sealed partial class GameController
{
    /// <summary>The anchor of the group being processed.</summary>
    public JewelObj? JewelScript;
    /// <summary>A bonus lightning is due at the next refill (nothing sets it yet).</summary>
    public bool isAddPower;

    /// <summary>Classifies and clears a group; the anchor is <paramref name="obj1"/>'s jewel when given, else
    /// <paramref name="obj"/>'s. Returns 0 for a group of three, 1 otherwise.</summary>
    public int ListProcess(List<JewelObj> list, SceneObject obj, SceneObject? obj1, int type)
    {
        var anchor = (obj1 ?? obj).GetComponent<JewelObj>()!;
        JewelScript = anchor;
        var p = anchor.jewel.JewelPosition;
        var pos = new Vector2((int)p.X, (int)p.Y);
        var n = list.Count;
        if (n == 4)
        {
            var power = CheckListShape(list) == "row" ? Power.ROW_LIGHTING : Power.COLLUMN_LIGHTING;
            MakePowerJewel(list, type, power, pos, magic: false);
            return 1;
        }
        if (n == 3)
        {
            DestroyJewel(list);
            RaiseCombo();
            dropjewel();
            return 0;
        }
        if (n < 3) return 1;
        switch (CheckListShape(list))
        {
            case "boom": MakePowerJewel(list, type, Power.BOOM, pos, magic: false); break;
            case "magic": MakePowerJewel(list, Jewel.MAGIC, Power.MAGIC, pos, magic: true); break;
        }
        return 1;
    }

    private void MakePowerJewel(List<JewelObj> list, int type, Power power, Vector2 pos, bool magic)
    {
        ReGroup(list, type, power, pos);
        DestroyRandom();
        if (magic) DestroyRandom();
        RaiseCombo();
        dropjewel();
    }

    private static void RaiseCombo()
    {
        if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.ComBoInc();
    }

    /// <summary>The shape of a group from its list order: "row", "collum", "boom", "magic" or "null".</summary>
    public string CheckListShape(List<JewelObj> pList)
    {
        static int X(JewelObj j) => (int)j.jewel.JewelPosition.X;
        static int Y(JewelObj j) => (int)j.jewel.JewelPosition.Y;
        switch (pList.Count)
        {
            case 4:
                return X(pList[0]) == X(pList[1]) ? "collum" : "row";
            case 5:
                if (X(pList[0]) == X(pList[1]))
                {
                    for (var i = 2; i < 5; i++)
                        if (X(pList[i]) != X(pList[0])) return "boom";
                    return "magic";
                }
                for (var i = 1; i < 5; i++)
                    if (Y(pList[i]) != Y(pList[0])) return "boom";
                return "magic";
            default:
                return pList.Count < 6 ? "null" : "magic";
        }
    }

    /// <summary>Clears a group of three.</summary>
    public void DestroyJewel(List<JewelObj> list)
    {
        BreakSoundAndFlash();
        foreach (var j in list) j.Destroy();
    }

    private static void BreakSoundAndFlash()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.JewelCrash();
        if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.glass();
    }

    /// <summary>Gathers a group into <paramref name="pos"/> and makes the power jewel there 0.4 s later.</summary>
    public void ReGroup(List<JewelObj> list, int type, Power power, Vector2 pos)
    {
        BreakSoundAndFlash();
        foreach (var j in list) j.ReGroup(pos);
        StartCoroutine(SpawnJewelPower(type, power, pos));
    }

    /// <summary>Makes the power jewel 0.4 s after its group was gathered; it takes touches 0.2 s later and then checks
    /// itself for a run, as a landing jewel does: jewels of its colour that came to rest beside its cell while the
    /// group gathered would otherwise lie there in a line that never clears.</summary>
    public IEnumerator SpawnJewelPower(int type, Power power, Vector2 pos)
    {
        yield return new WaitForSeconds(0.4f);
        var obj = JewelSpawner.spawn.SpawnJewelPower(type, power, new Vector3(pos, 0f));
        yield return new WaitForSeconds(0.2f);
        // A power jewel caught by a clear or given a fall in the meantime stays untouchable (its fall checks it).
        if (obj.IsAlive() && obj.GetComponent<JewelObj>() is { isDestroy: false, isMove: false } jewel
            && obj.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
            jewel.RuleChecker();
        }
    }

    /// <summary>The random bonus clear of the level mode: a jewel under the star, else a lock or ice, else one
    /// layer of a not-empty cell.</summary>
    public void DestroyRandom()
    {
        dropjewel();
        if (!PLayerInfo.IsLevelMode) return;
        var grib = GribManager.cell;
        if (isStar)
        {
            var p = posUnderStar();
            var j = JewelSpawner.spawn.JewelAt((int)p.X, (int)p.Y);
            if (j == null || j == JewelStar) return;
            j.Destroy();
            var cellObj = grib.GribCell[(int)j.jewel.JewelPosition.X, (int)j.jewel.JewelPosition.Y];
            if (cellObj.IsAlive() && EffectSpawner.effect.IsAlive()) EffectSpawner.effect.Thunder(cellObj!.Position);
            return;
        }
        var cells = getListCellEffect();
        if (cells.Count > 0)
        {
            var c = cells[Rng.Range(0, cells.Count)];
            c.RemoveEffect();
            var cellObj = grib.GribCell[(int)c.cell.CellPosition.X, (int)c.cell.CellPosition.Y];
            if (cellObj.IsAlive() && EffectSpawner.effect.IsAlive()) EffectSpawner.effect.Thunder(cellObj!.Position);
        }
        else
        {
            destroynotempty();
        }
    }

    /// <summary>Turns one plain jewel, picked at random, into a row or a column lightning of its colour.</summary>
    public void AddBonusPower()
    {
        var spawn = JewelSpawner.spawn;
        var plain = new List<JewelObj>();
        foreach (var (x, y) in BoardSize.Cells)
            if (spawn.JewelAt(x, y) is { jewel: { IsPlain: true, IsColour: true } } j && !j.isMove) plain.Add(j);
        if (plain.Count == 0) return;
        var pick = plain[Rng.Range(0, plain.Count)];
        var power = RandomLightning();
        pick.jewel.JewelPower = power;
        pick.render.Sprite = spawn.PictureOf(pick.jewel.JewelType, power);
        if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.SpecialJewelEffect(pick.Owner.GetChild(0), false);
    }
}
