using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The opening fill (no run, at least one move, redrawn when dead) and the plain jewels of a refill.</summary>
public sealed partial class JewelSpawner
{
    /// <summary>The jewel at (x, y), or null for an empty, destroyed or off-board entry.</summary>
    public JewelObj? JewelAt(int x, int y)
    {
        if (!BoardSize.Contains(x, y)) return null;
        var j = JewelGribScript[x, y];
        return j.IsAlive() ? j : null;
    }

    /// <summary>A colour of the mode's range: 0..5 in the level mode, 0..6 on the classic board.</summary>
    public static int RandomColour() => Rng.Range(0, PLayerInfo.IsLevelMode ? Jewel.LEVEL_COLOURS : Jewel.CLASSIC_COLOURS);

    /// <summary>Fills every cell from the column's highest lock up with hidden jewels that make no run, and redraws
    /// the fill while it offers no move, up to 31 fills in all.</summary>
    public void JewelMapCreate(int[,] Map)
    {
        JewelGribScript = BoardSize.Grid<JewelObj?>();
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        for (var y = Math.Max(GribManager.cell.HighestLockRow(x), 0); y < BoardSize.ROWS; y++)
            if (MapCode.IsCell(Map[x, y])) RJewelInstantiate(x, y);
        while (!Supporter.sp.HasMove())
        {
            GribManager.iCountReCreate++;
            if (GribManager.iCountReCreate > 30) return;
            RemakeGrib();
            JewelMapCreate(Map);
        }
    }

    /// <summary>A colour for a new opening-fill jewel that makes no line of three with the two jewels to its left
    /// or the two below; colour 0 when 101 draws all failed.</summary>
    public int randomjewel(int x, int y)
    {
        for (var i = 0; i < 101; i++)
        {
            var t = RandomColour();
            if (x >= 2 && TypeAt(x - 1, y) == t && TypeAt(x - 2, y) == t) continue;
            if (y >= 2 && TypeAt(x, y - 1) == t && TypeAt(x, y - 2) == t) continue;
            return t;
        }
        return 0;
    }

    private int TypeAt(int x, int y) => JewelAt(x, y)?.jewel.JewelType ?? -1;

    /// <summary>Creates one opening-fill jewel at (x, y), present in the grids but invisible until revealed.</summary>
    public SceneObject RJewelInstantiate(int x, int y)
    {
        ObjTmp = JewelObject.Instantiate(JewelParent);
        JewelScript = ObjTmp.GetComponent<JewelObj>()!;
        ObjTmp.LocalPosition = new Vector3(x, y, 0f);
        ObjTmp.GetChild(0).LocalScale = new Vector3(0f, 0f, 1f);
        JewelGribScript[x, y] = JewelScript;
        var t = randomjewel(x, y);
        JewelScript.render.Sprite = PictureOf(t, GameController.Power.NONE);
        JewelScript.jewel.JewelPosition = new Vector2(x, y);
        JewelScript.jewel.JewelType = t;
        return ObjTmp;
    }

    /// <summary>Reveals the plain jewels with their appear animation and collects the power jewels.</summary>
    public void EnableAllJewel()
    {
        listSpecialJewel.Clear();
        var star = GameController.action.JewelStar;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var j = JewelAt(x, y);
            if (j == null || j == star) continue;
            if (j.jewel.IsPlain) j.JewelEnable();
            else listSpecialJewel.Add(j);
        }
    }

    /// <summary>Removes every plain jewel at once (no points, no effects) and empties the pre-spawn lists.
    /// Power jewels and the star keep their cells.</summary>
    public void RemakeGrib()
    {
        var star = GameController.action.JewelStar;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var j = JewelAt(x, y);
            if (j == null || j == star || !j.jewel.IsPlain) continue;
            Component.Destroy(j.Owner);
            JewelGribScript[x, y] = null;
        }
        foreach (var list in prespawnlist)
        {
            foreach (var o in list) Component.Destroy(o);
            list.Clear();
        }
    }

    /// <summary>Creates one visible refill jewel of a random colour at (x, y) in the grids; the caller lifts it above the board.</summary>
    public SceneObject JewelInstantiate(int x, int y)
    {
        ObjTmp = JewelObject.Instantiate(JewelParent);
        JewelScript = ObjTmp.GetComponent<JewelObj>()!;
        ObjTmp.LocalPosition = JewelObject.LocalPosition + new Vector3(x, y, 0f);
        JewelGribScript[x, y] = JewelScript;
        var t = RandomColour();
        JewelScript.render.Sprite = PictureOf(t, GameController.Power.NONE);
        JewelScript.jewel.JewelPosition = new Vector2(x, y);
        JewelScript.jewel.JewelType = t;
        return ObjTmp;
    }

    /// <summary>The entry of a sprite table, or none when the table is shorter (art still missing).</summary>
    internal static Sprite? SpriteOf(Sprite[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    /// <summary>The picture of a jewel of colour <paramref name="type"/> with <paramref name="power"/>: the bomb's,
    /// the row or column lightning's, else the plain colour's (a time jewel's marker is its own object). None when
    /// the table has no such entry, as for the magic jewel, whose template brings its picture.</summary>
    public Sprite? PictureOf(int type, GameController.Power power) => power switch
    {
        GameController.Power.BOOM => SpriteOf(JewelSpriteBoom, type),
        GameController.Power.ROW_LIGHTING => SpriteOf(JewelSpriteArrow, 2 * type),
        GameController.Power.COLLUMN_LIGHTING => SpriteOf(JewelSpriteArrow, 2 * type + 1),
        _ => SpriteOf(JewelSprite, type),
    };
}
