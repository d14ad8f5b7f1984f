using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Power jewels: making one in a cell, and the queries the end of a level asks.</summary>
public sealed partial class JewelSpawner
{
    /// <summary>Makes a power jewel of <paramref name="type"/> and <paramref name="power"/> at <paramref name="pos"/>,
    /// replacing (without points) whatever object stands there. It starts untouchable.</summary>
    public SceneObject SpawnJewelPower(int type, int power, Vector3 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGrib[x, y].IsAlive()) Component.Destroy(JewelGrib[x, y]);

        var obj = (type == 8 ? JewelColor : JewelObject).Instantiate(JewelParent);
        var script = obj.GetComponent<JewelObj>()!;
        script.render.Enabled = true;
        obj.LocalPosition = new Vector3(x, y, 0f);
        JewelGrib[x, y] = obj;
        JewelGribScript[x, y] = script;
        JewelScript = script;
        ObjTmp = obj;

        var highlight = true;
        if (type != 8)
        {
            switch (power)
            {
                case 3: script.render.Sprite = SpriteOf(JewelSpriteArrow, 2 * type + 1); break;
                case 2: script.render.Sprite = SpriteOf(JewelSpriteArrow, 2 * type); break;
                case 1: script.render.Sprite = SpriteOf(JewelSpriteBoom, type); break;
                default:
                    script.render.Sprite = SpriteOf(JewelSprite, type);
                    highlight = false;
                    break;
            }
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
        for (var x = 0; x < 7; x++)
        for (var y = 0; y < 9; y++)
        {
            var j = JewelAt(x, y);
            if (j == null || j == star) continue;
            if (j.jewel.JewelPower > 0 && j.jewel.JewelPower != 4) list.Add(j);
        }
        return list;
    }

    /// <summary>Does the jewel still stand in the grid (it has not been taken off the board)?</summary>
    public bool CheckJewelBelongList(JewelObj jewelObj)
    {
        for (var x = 0; x < 7; x++)
        for (var y = 0; y < 9; y++)
            if (JewelGribScript[x, y] == jewelObj) return true;
        return false;
    }
}
