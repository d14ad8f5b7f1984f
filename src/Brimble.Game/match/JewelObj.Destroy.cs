using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// The destruction of one jewel, which every kind of clearing goes through: the jewel leaves the grids at once,
/// then its cell is processed, its power goes off, its break effects show and it is scored.
/// </summary>
public sealed partial class JewelObj
{
    /// <summary>Handed to destruction (cleared or gathered into a power jewel). A jewel is processed and scored
    /// once: later hand-overs of the same jewel are ignored.</summary>
    public bool isDestroy;

    public void Destroy()
    {
        if (isDestroy) return;
        isDestroy = true;
        RemoveFromList((int)jewel.JewelPosition.X, (int)jewel.JewelPosition.Y);
        if (Owner.IsAlive()) StartCoroutine(_Destroy());
    }

    /// <summary>Takes the jewel off both grids at (x, y) and makes it untouchable. Entries that by now hold another
    /// jewel are left alone.</summary>
    public void RemoveFromList(int x, int y)
    {
        var spawn = JewelSpawner.spawn;
        if (BoardSize.Contains(x, y))
        {
            var script = spawn.JewelGribScript[x, y];
            if (script == this || !script.IsAlive()) spawn.JewelGribScript[x, y] = null;
        }
        if (Owner.IsAlive() && GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }

    /// <summary>The destruction sequence: cell, then 0.2 s later the power and the break, then score, combo and
    /// the hint clock one frame apart, then the object goes.</summary>
    public IEnumerator _Destroy()
    {
        int x = (int)jewel.JewelPosition.X, y = (int)jewel.JewelPosition.Y;
        GribManager.cell.GribCellObj[x, y]?.CelltypeProcess();
        GameController.action.CellRemoveEffect(x, y);
        yield return new WaitForSeconds(0.2f);

        if (!jewel.IsPlain) PowerProcess(jewel.JewelPower);
        if (GameController.action.drop.IsAlive()) GameController.action.drop.DELAY = GameController.DROP_DELAY;
        JewelCrash();
        yield return WaitForEndOfFrame.Instance;

        var effect = EffectSpawner.effect;
        if (effect.IsAlive())
        {
            effect.ScoreInc(Owner.Position);
            effect.ShowParticleStar(Owner.Position);
        }
        yield return WaitForEndOfFrame.Instance;

        if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.ContinueCombo();
        yield return WaitForEndOfFrame.Instance;

        Supporter.sp.RefreshTime();
        StopAllCoroutines();
        Component.Destroy(Owner);
    }

    /// <summary>The break ring for every jewel, and for a plain jewel of colour 0..5 its colour break, for 1 s each.</summary>
    public void JewelCrash()
    {
        var effect = EffectSpawner.effect;
        if (!effect.IsAlive()) return;
        var w = Owner.Position;
        Place(effect.prefExpEffCirle);
        if (jewel.IsPlain && jewel.IsColour && jewel.JewelType < Jewel.LEVEL_COLOURS
            && jewel.JewelType < effect.arrPrefExpEffCrash.Length)
            Place(effect.arrPrefExpEffCrash[jewel.JewelType]);

        void Place(Template? template)
        {
            if (template == null) return;
            var obj = template.Instantiate();
            obj.SetParent(effect.JewelCrashParent, keepWorld: false);
            obj.Position = new Vector3(w.X, w.Y, -0.2f);
            Component.Destroy(obj, 1.0f);
        }
    }

    /// <summary>Sets off this jewel's power from the cell it was taken from.</summary>
    public void PowerProcess(GameController.Power power)
    {
        int x = (int)jewel.JewelPosition.X, y = (int)jewel.JewelPosition.Y;
        var w = Owner.Position;
        var action = GameController.action;
        var effect = EffectSpawner.effect.IsAlive() ? EffectSpawner.effect : null;
        switch (power)
        {
            case GameController.Power.BOOM:
                action.PBoom(x, y);
                effect?.boom(w);
                break;
            case GameController.Power.ROW_LIGHTING:
                effect?.FireArrow(new Vector2(w.X, w.Y), 0);
                action.PDestroyRow(x, y);
                break;
            case GameController.Power.COLLUMN_LIGHTING:
                effect?.FireArrow(new Vector2(w.X, w.Y), 1);
                action.PDestroyCollumn(x, y);
                break;
            case GameController.Power.TIME:
                effect?.clockMove(w);
                action.PBonusTime();
                break;
            case GameController.Power.MAGIC:
                action.PDestroyType(Rng.Range(0, Jewel.LEVEL_COLOURS), w);
                break;
        }
    }
}
