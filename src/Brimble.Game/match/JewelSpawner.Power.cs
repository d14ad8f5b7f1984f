using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>Power jewels: making one in a cell, and the queries the end of a level asks.</summary>
public sealed partial class JewelSpawner
{
    /// <summary>Makes a power jewel of <paramref name="type"/> and <paramref name="power"/> at <paramref name="pos"/>,
    /// replacing (without points) whatever object stands there. It starts untouchable.</summary>
    public SceneObject SpawnJewelPower(int type, GameController.Power power, Vector3 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGrib[x, y].IsAlive()) Component.Destroy(JewelGrib[x, y]);

        var obj = (type == Jewel.MAGIC ? JewelColor : JewelObject).Instantiate(JewelParent);
        var script = obj.GetComponent<JewelObj>()!;
        script.render.Enabled = true;
        obj.LocalPosition = new Vector3(x, y, 0f);
        JewelGribScript[x, y] = script;
        JewelScript = script;
        ObjTmp = obj;

        var highlight = true;
        if (type != Jewel.MAGIC)
        {
            script.render.Sprite = PictureOf(type, power);
            highlight = power is GameController.Power.BOOM or GameController.Power.ROW_LIGHTING or GameController.Power.COLLUMN_LIGHTING;
        }
        if (highlight && EffectSpawner.effect.IsAlive()) EffectSpawner.effect.SpecialJewelEffect(obj.GetChild(0), true);

        script.jewel.JewelPosition = new Vector2(x, y);
        script.jewel.JewelType = type;
        script.jewel.JewelPower = power;
        if (obj.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        return obj;
    }

    /// <summary>The bombs, lightnings and magic jewels on the board (not the time jewels, not the star), column by column.</summary>
    public List<JewelObj> GetListSpecialJewels()
    {
        var list = new List<JewelObj>();
        var star = GameController.action.JewelStar;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var j = JewelAt(x, y);
            if (j == null || j == star) continue;
            if (!j.jewel.IsPlain && j.jewel.JewelPower != GameController.Power.TIME) list.Add(j);
        }
        return list;
    }

    /// <summary>Does the jewel still stand in the grid (it has not been taken off the board)?</summary>
    public bool CheckJewelBelongList(JewelObj jewelObj)
    {
        foreach (var (x, y) in BoardSize.Cells)
            if (JewelGribScript[x, y] == jewelObj) return true;
        return false;
    }
}
