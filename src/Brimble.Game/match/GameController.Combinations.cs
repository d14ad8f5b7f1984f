using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// Two swapped power jewels (bombs, lightnings, magic jewels) set off a combination instead of looking for runs:
/// two bombs blast twice, two lightnings sweep a row and a column, a bomb and a lightning sweep three rows and three
/// columns, a magic jewel turns every jewel of the other's colour into its kind and sets them all off, and two magic
/// jewels sweep the whole board.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Name of the picture clip a jewel plays when a magic combination has turned it into a power jewel.</summary>
    public const string ApplySpecialJewelClip = "ApplySpecialJewel";

    /// <summary>The big cross's arrows: world x, y; z 1 for a row, 0 for a column.</summary>
    public List<Vector3> listPosFireArrow = new();
    /// <summary>The big cross's sweeps: grid x, y; z 1 for a row, 0 for a column.</summary>
    public List<Vector3> listPosPDestroy = new();
    /// <summary>The jewels a magic combination has turned into bombs or lightnings, waiting to go off. One list for
    /// the whole board: a second magic combination made while the first still waits takes it over.</summary>
    public List<JewelObj> listObjExpNow = new();

    private static bool IsLightning(Power power) => power is Power.ROW_LIGHTING or Power.COLLUMN_LIGHTING;

    /// <summary>A row or a column lightning, even odds.</summary>
    internal static Power RandomLightning() => (Power)Rng.Range((int)Power.ROW_LIGHTING, (int)Power.COLLUMN_LIGHTING + 1);

    /// <summary>The combination of the jewels of <paramref name="obj1"/> (pressed first) and <paramref name="obj2"/>,
    /// both already in their new cells.</summary>
    public void PowerCombination(SceneObject obj1, SceneObject obj2)
    {
        var a = obj1.GetComponent<JewelObj>();
        var b = obj2.GetComponent<JewelObj>();
        if (a == null || b == null) return;
        Power pa = a.jewel.JewelPower, pb = b.jewel.JewelPower;

        if (pa == Power.BOOM && pb == Power.BOOM)
        {
            Log.Debug("*********** Boom vs Boom");
            a.Destroy();
            b.Destroy();
        }
        else if (IsLightning(pa) && IsLightning(pb))
        {
            Log.Debug("*********** Thunder vs Thunder");
            a.jewel.JewelPower = Power.NONE;
            b.jewel.JewelPower = Power.NONE;
            if (EffectSpawner.effect.IsAlive())
            {
                var w = obj2.Position;
                EffectSpawner.effect.FireArrow(new Vector2(w.X, w.Y), 1);
                EffectSpawner.effect.FireArrow(new Vector2(w.X, w.Y), 0);
            }
            var (x, y) = Cell(a);
            PDestroyCollumn(x, y);
            PDestroyRow(x, y);
            // B stands on the swept row or column and is already on its way out: Destroy ignores the second call.
            if (obj1.IsAlive()) a.Destroy();
            if (obj2.IsAlive()) b.Destroy();
        }
        else if (pa == Power.BOOM && IsLightning(pb))
        {
            Log.Debug("*********** Boom vs Thunder");
            var (x, y) = Cell(a);
            PBoomThunder(x, y);
        }
        else if (IsLightning(pa) && pb == Power.BOOM)
        {
            Log.Debug("*********** Thunder vs Boom");
            var (x, y) = Cell(b);
            PBoomThunder(x, y);
        }
        else if ((pa == Power.MAGIC && pb == Power.BOOM) || (pa == Power.BOOM && pb == Power.MAGIC))
        {
            Log.Debug("*********** Type 8 vs Boom | Boom vs Type8");
            if (a.jewel.IsMagic) PType8Boom(b.jewel.JewelType, obj2.Position);
            else if (b.jewel.IsMagic) PType8Boom(a.jewel.JewelType, obj1.Position);
        }
        else if ((pa == Power.MAGIC && IsLightning(pb)) || (IsLightning(pa) && pb == Power.MAGIC))
        {
            Log.Debug("*********** Thunder vs Type 8 | Type 8 vs Thunder");
            if (a.jewel.IsMagic) PType8Thunder(b.jewel.JewelType, obj2.Position);
            else if (b.jewel.IsMagic) PType8Thunder(a.jewel.JewelType, obj1.Position);
        }
        else if (pa == Power.MAGIC && pb == Power.MAGIC)
        {
            Log.Debug("*********** Type8 vs Type 8");
            PType8Type8();
        }
    }

    private static (int X, int Y) Cell(JewelObj j) => ((int)j.jewel.JewelPosition.X, (int)j.jewel.JewelPosition.Y);

    // ---- bomb + lightning ----

    /// <summary>
    /// The big cross around (x, y): the centre and its four neighbours lose their powers, then three rows and three
    /// columns are swept in the order column x − 1, row y − 1, row y, column x, row y + 1, column x + 1 (those through
    /// cells off the board are missing). No sweep reaches the centre, whose jewel stays; a jewel whose power was
    /// taken and that still stands afterwards shows its plain picture.
    /// </summary>
    public void PBoomThunder(int x, int y)
    {
        listPosFireArrow.Clear();
        listPosPDestroy.Clear();
        dropjewel();
        var disarmed = new List<JewelObj>();
        for (var i = x - 1; i <= x + 1; i++)
        for (var j = -1; j <= 1; j++)
        {
            if (i != x && j != 0) continue; // the corners
            var cy = y + j;
            if (!BoardSize.Contains(i, cy)) continue;
            var jewel = JewelSpawner.spawn.JewelAt(i, cy);
            if (jewel != null && !jewel.jewel.IsStar)
            {
                jewel.jewel.JewelPower = Power.NONE;
                disarmed.Add(jewel);
            }
            if (i == x && j == 0)
            {
                RecordSweep(i, cy, row: true);
                RecordSweep(i, cy, row: false);
            }
            else RecordSweep(i, cy, row: i == x);
        }

        var effect = EffectSpawner.effect.IsAlive() ? EffectSpawner.effect : null;
        for (var k = 0; k < listPosPDestroy.Count && k < listPosFireArrow.Count; k++)
        {
            var arrow = listPosFireArrow[k];
            var sweep = listPosPDestroy[k];
            if (sweep.Z == 1f)
            {
                effect?.FireArrow(new Vector2(arrow.X, arrow.Y), 0);
                PDestroyRow((int)sweep.X, (int)sweep.Y);
            }
            else
            {
                effect?.FireArrow(new Vector2(arrow.X, arrow.Y), 1);
                PDestroyCollumn((int)sweep.X, (int)sweep.Y);
            }
        }

        foreach (var j in disarmed)
            if (j.IsAlive() && !j.isDestroy) ShowPlainPicture(j);
    }

    /// <summary>One sweep of the big cross, placed by the mask cell at (x, y).</summary>
    private void RecordSweep(int x, int y, bool row)
    {
        var kind = row ? 1f : 0f;
        var world = MaskWorldPosition(x, y);
        var mask = MaskCell(x, y);
        var grid = mask != null ? mask.LocalPosition : new Vector3(x, y, 0f);
        listPosFireArrow.Add(new Vector3(world.X, world.Y, kind));
        listPosPDestroy.Add(new Vector3((int)grid.X, (int)grid.Y, kind));
    }

    private static SceneObject? MaskCell(int x, int y)
    {
        var grib = GribManager.cell;
        if (!grib.IsAlive() || !BoardSize.Contains(x, y)) return null;
        var mask = grib.arrObjMaskCell[x, y];
        return mask.IsAlive() ? mask : null;
    }

    /// <summary>World place of grid (x, y): its mask cell's, or the place on the jewels' parent when there is none.</summary>
    private static Vector3 MaskWorldPosition(int x, int y)
    {
        var mask = MaskCell(x, y);
        if (mask != null) return mask.Position;
        var parent = JewelSpawner.spawn.IsAlive() && JewelSpawner.spawn.JewelParent.IsAlive()
            ? JewelSpawner.spawn.JewelParent.Position
            : Vector3.Zero;
        return parent + new Vector3(x, y, 0f);
    }

    /// <summary>
    /// A coloured jewel whose power was taken looks plain again: its colour's picture, without the power jewel's
    /// markers. (A magic jewel has no other picture and keeps its own.)
    /// </summary>
    private static void ShowPlainPicture(JewelObj j)
    {
        if (JewelSpawner.spawn.PictureOf(j.jewel.JewelType, Power.NONE) is not { } plain || j.render == null) return;
        j.render.Sprite = plain;
        var picture = j.render.Owner;
        foreach (var marker in picture.Children.ToList())
            if (marker.Name is "SpecialGlow" or "SpecialFlash" or "ClockMarker") Component.Destroy(marker);
    }

    // ---- magic + bomb, magic + lightning ----

    /// <summary>Magic + bomb: every jewel of <paramref name="type"/> becomes a bomb, struck by a spark from
    /// <paramref name="pos"/>; 1.4 s later they all go off.</summary>
    public void PType8Boom(int type, Vector3 pos)
    {
        ConvertType(type, pos, _ => Power.BOOM);
        StartCoroutine(IEDestroyType8Boom());
    }

    /// <summary>Magic + lightning: every jewel of <paramref name="type"/> becomes a row or a column lightning (even
    /// odds), struck by a spark from <paramref name="pos"/>; 1.4 s later they all go off.</summary>
    public void PType8Thunder(int type, Vector3 pos)
    {
        ConvertType(type, pos, _ => RandomLightning());
        StartCoroutine(IEDestroyType8Thunder());
    }

    private void ConvertType(int type, Vector3 pos, Func<JewelObj, Power> power)
    {
        listObjExpNow.Clear();
        var spawn = JewelSpawner.spawn;
        var effect = EffectSpawner.effect.IsAlive() ? EffectSpawner.effect : null;
        foreach (var (x, y) in BoardSize.Cells)
        {
            var obj = spawn.JewelGrib[x, y];
            var j = spawn.JewelGribScript[x, y];
            if (!obj.IsAlive() || !j.IsAlive() || j!.jewel.JewelType != type) continue;
            effect?.MGE(pos, obj!.Position);
            var p = power(j);
            j.jewel.JewelPower = p;
            var picture = spawn.PictureOf(type, p);
            if (picture != null) j.render.Sprite = picture;
            if (obj!.ChildCount > 0) effect?.SpecialJewelEffect(obj.GetChild(0), false);
            listObjExpNow.Add(j);
        }
    }

    /// <summary>The converted jewels throb from 0.4 s and go off one by one from 1.4 s.</summary>
    public IEnumerator IEDestroyType8Boom()
    {
        yield return new WaitForSeconds(0.4f);
        if (listObjExpNow.Count > 0)
        {
            for (var i = 0; i < listObjExpNow.Count; i++)
            {
                var j = listObjExpNow[i];
                if (!j.IsAlive() || !j.Owner.IsAlive()) continue;
                var anim = j.PictureAnimation;
                if (anim == null || !anim.HasClip(ApplySpecialJewelClip)) continue;
                anim.Enabled = true;
                anim.Play(ApplySpecialJewelClip);
            }
        }
        yield return new WaitForSeconds(1.0f);
        for (var i = 0; i < listObjExpNow.Count; i++)
        {
            var j = listObjExpNow[i];
            if (j.IsAlive() && j.Owner.IsAlive()) j.Destroy();
        }
    }

    /// <summary>The same steps for converted lightnings.</summary>
    public IEnumerator IEDestroyType8Thunder() => IEDestroyType8Boom();

    // ---- magic + magic ----

    /// <summary>Magic + magic: starts the whole-board sweep.</summary>
    public void PType8Type8() => StartCoroutine(IEPType8Type8());

    /// <summary>
    /// Input blocked; 0.5 s on, every column is swept through row 4, then every row through column 3: the whole
    /// board but the centre cell (3, 4). The two magic jewels keep their powers, so each one swept clears a colour.
    /// </summary>
    public IEnumerator IEPType8Type8()
    {
        NoSelect?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        dropjewel();
        var effect = EffectSpawner.effect.IsAlive() ? EffectSpawner.effect : null;
        for (var i = 0; i < BoardSize.COLUMNS; i++)
        {
            var w = MaskWorldPosition(i, BoardSize.CENTRE_Y);
            effect?.FireArrow(new Vector2(w.X, w.Y), 1);
            PDestroyCollumn(i, BoardSize.CENTRE_Y);
        }
        for (var j = 0; j < BoardSize.ROWS; j++)
        {
            var w = MaskWorldPosition(BoardSize.CENTRE_X, j);
            effect?.FireArrow(new Vector2(w.X, w.Y), 0);
            PDestroyRow(BoardSize.CENTRE_X, j);
        }
        NoSelect?.SetActive(false);
    }
}
