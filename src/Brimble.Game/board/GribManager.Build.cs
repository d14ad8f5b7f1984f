using System.Collections;
using System.Numerics;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Board;

public sealed partial class GribManager
{
    /// <summary>Opening fills in a row without a move after which the level is given up as won.</summary>
    public const int MaxReCreate = 31;

    protected override void Start()
    {
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(true);
    }

    /// <summary>
    /// Builds the level: reads the map, makes cells, checkerboard tiles, mask cells and the frame, hands the map to
    /// the opening fill and reveals the jewels, or gives the level up as won when no fill offered a move.
    /// </summary>
    public IEnumerator GribMapCreate(string MapName)
    {
        iCountReCreate = 0;
        arrObjMaskCell = BoardSize.Grid<SceneObject?>();
        var map = MapReader(MapName);
        if (map == null)
        {
            // A missing or broken map leaves an empty board.
            Map = BoardSize.Grid<int>();
            yield break;
        }
        Map = map;
        yield return WaitForEndOfFrame.Instance;

        GribCreate(Map);
        yield return WaitForEndOfFrame.Instance;

        BorderCreate(Map);
        yield return new WaitForSeconds(1.0f);

        var spawn = JewelSpawner.spawn;
        if (spawn.IsAlive()) spawn.JewelMapCreate(Map);
        yield return WaitForEndOfFrame.Instance;

        if (iCountReCreate < MaxReCreate)
        {
            if (spawn.IsAlive()) spawn.EnableAllJewel();
        }
        else
        {
            SkipLevel();
        }
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.GAnalytic_HitScreen();
    }

    /// <summary>No opening fill offered a move: the level counts as won with 80000 points and two stars.</summary>
    internal void SkipLevel()
    {
        var record = PLayerInfo.MapPlayer;
        var list = DataLoader.MyData;
        var index = record.Level - 1;
        // Only a level of the map can be skipped: a classic record must never land in the level list.
        if (!PLayerInfo.IsLevelMode || index < 0 || index >= list.Count || index >= ConfigAdsManager.LEVEL_MAX)
        {
            Log.Debug($"board: no opening fill with a move on \"{record.Name ?? "classic"}\"; nothing to skip to");
            return;
        }
        record.HightScore = 80000;
        record.Stars = 2;
        record.Locked = false;
        LevelResult.Store(record); // a skipped level is won: on disk, the next one open, before it opens
        StartCoroutine(IENextLevel());
    }

    public IEnumerator IENextLevel()
    {
        yield return new WaitForSeconds(0.2f);
        if (Timer.timer.IsAlive()) Timer.timer.NextLevel_PlayScene();
    }

    /// <summary>Resets the layer counters, makes cells, tiles and mask cells, then shows the layer counters.</summary>
    public void GribCreate(int[,] map)
    {
        var action = GameController.action;
        action.CellNotEmpty = 0;
        action.m_iCellCount_Type1 = action.m_iCellCount_Type2 = action.m_iCellCount_Type3 = 0;
        action.m_iCellCountCur_Type1 = action.m_iCellCountCur_Type2 = action.m_iCellCountCur_Type3 = 0;
        GribCellObj = BoardSize.Grid<CellObj?>();

        foreach (var (x, y) in BoardSize.Cells)
        {
            var v = map[x, y];
            if (MapCode.IsCell(v))
            {
                // Kinds 2, 3 and 4 hold one, two and three layers; other kinds count in no layer level.
                var kind = MapCode.Kind(v);
                if (kind is >= 2 and <= 4) action.m_iCellCount_Type1++;
                if (kind is 3 or 4) action.m_iCellCount_Type2++;
                if (kind == 4) action.m_iCellCount_Type3++;
                CellInstantiate(x, y, v);
                // Only a cell that has layers to clear holds the star back; a covered plain cell does not.
                if (GribCellObj[x, y]!.cell.HasLayers) action.CellNotEmpty++;
            }
            CellCaroInstantiate((x + y) % 2 == 1, x, y, MapCode.IsCell(v));
        }
        action.EnableShowMission();
    }

    public void CellInstantiate(int x, int y, int type)
    {
        ObjTmp = CellPrefab.Instantiate(GribParent);
        ObjTmp.LocalPosition = new Vector3(x, y, 0);
        cellscript = ObjTmp.GetComponent<CellObj>()!;
        cellscript.CellCode = type;
        cellscript.cell = SetCell(type, x, y);
        cellscript.SetSprite(cellscript.cell.CellType - 1);
        GribCellObj[x, y] = cellscript;
    }

    public void CellCaroInstantiate(bool bIsOdd, int x, int y, bool bIsVisiable)
    {
        var mask = prefabsMaskCell.Instantiate(GirbMaskParent);
        mask.LocalPosition = new Vector3(x, y, 0);
        arrObjMaskCell[x, y] = mask;
        if (!bIsVisiable)
        {
            if (mask.GetComponent<SpriteRenderer>() is { } r) r.Enabled = false;
            return;
        }
        var caro = prefabsCaroCell.Instantiate(GirbCaroParent);
        caro.LocalPosition = new Vector3(x, y, 0);
        if (caro.GetComponent<SpriteRenderer>() is { } tile) tile.Sprite = arrSpriteCaro[bIsOdd ? 0 : 1];
    }

    /// <summary>Decodes a map code: up to 10 the kind (10 gives 0) without cover, from 11 on kind × 10 + cover.</summary>
    public Cell SetCell(int type, int x, int y)
    {
        return new Cell { CellType = MapCode.Kind(type), CellEffect = MapCode.Cover(type), CellPosition = new Vector2(x, y) };
    }
}
