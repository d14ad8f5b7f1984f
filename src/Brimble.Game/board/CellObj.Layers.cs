using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>The cell's overlays, the loss of a layer and the removal of its cover.</summary>
public sealed partial class CellObj
{
    public const string ClipChangeSprite = "CellChangeSprite";

    /// <summary>Shows layer overlay <paramref name="type"/> (off below 1) and the cover of <see cref="Cell.CellEffect"/>.</summary>
    public void SetSprite(int type)
    {
        var sprites = GribManager.cell.IsAlive() ? GribManager.cell.CellSprite : Array.Empty<Sprite?>();
        if (GetComponent<SpriteRenderer>() is { } layer)
        {
            var sprite = type >= 1 ? Pick(sprites, type) : null;
            layer.Enabled = sprite != null;
            if (sprite != null) layer.Sprite = sprite;
        }
        if (Owner.ChildCount == 0) return;
        var cover = Owner.GetChild(0);
        var coverSprite = cell.IsCovered ? Pick(sprites, (int)cell.CellEffect) : null;
        if (coverSprite != null && cover.GetComponent<SpriteRenderer>() is { } r)
        {
            r.Sprite = coverSprite;
            cover.SetActive(true);
        }
        else cover.SetActive(false);
    }

    private Sprite? Pick(Sprite?[] sprites, int index)
    {
        if (index < sprites.Length && sprites[index] != null) return sprites[index];
        Log.Debug($"cell {cell.CellPosition.X},{cell.CellPosition.Y} (code {CellCode}): no overlay picture {index}");
        return null;
    }

    /// <summary>Called by the "CellChangeSprite" clip at the moment it swaps the picture.</summary>
    public void SetSpriteEvent() => SetSprite(cell.CellType - 1);

    /// <summary>A jewel on this cell was cleared: one layer goes, and the cleared layer is counted.</summary>
    public void CelltypeProcess()
    {
        if (!cell.HasLayers) return;
        cell.CellType--;
        if (GetComponent<Animation>() is { } anim)
        {
            anim.Enabled = true;
            anim.Play(ClipChangeSprite);
        }
        else SetSpriteEvent();

        var action = GameController.action;
        switch (cell.CellType)
        {
            case Cell.PLAIN:
                action.CellNotEmpty--;
                action.m_iCellCountCur_Type1++;
                Fly(1, action.m_iCellCountCur_Type1);
                if (action.CellNotEmpty == 0) action.isShowStar = true;
                break;
            case 2:
                action.m_iCellCountCur_Type2++;
                Fly(2, action.m_iCellCountCur_Type2);
                break;
            case 3:
                action.m_iCellCountCur_Type3++;
                Fly(3, action.m_iCellCountCur_Type3);
                break;
        }
    }

    /// <summary>The cleared layer flies to its counter, which counts it on landing.</summary>
    private void Fly(int iType, int iValue)
    {
        if (EffectSpawner.effect.IsAlive()) StartCoroutine(EffectSpawner.effect.StartAnimateIngredient(Owner, iType, iValue));
        else GameController.action.UpdateCellCount(iType, iValue, 0.2f);
    }

    /// <summary>Breaks the lock or the ice; the freed jewel is tested for a run at once.</summary>
    public void RemoveEffect()
    {
        if (!cell.IsCovered) return;
        if (Owner.ChildCount > 0) Owner.GetChild(0).SetActive(false);
        var effect = EffectSpawner.effect;
        var sound = SoundController.Sound;
        if (cell.CellEffect == Cell.Cover.ICE)
        {
            if (effect.IsAlive()) effect.IceCrash(cell.CellPosition);
            if (sound.IsAlive()) sound.IceCrash();
        }
        else if (cell.CellEffect == Cell.Cover.LOCK)
        {
            if (effect.IsAlive()) effect.LockCrash(cell.CellPosition);
            if (sound.IsAlive()) sound.LockCrash();
        }
        cell.CellEffect = Cell.Cover.NONE;

        var spawn = JewelSpawner.spawn;
        if (!spawn.IsAlive()) return;
        int x = (int)cell.CellPosition.X, y = (int)cell.CellPosition.Y;
        var jewel = spawn.JewelGribScript[x, y];
        if (jewel.IsAlive()) jewel!.RuleChecker();
    }
}
