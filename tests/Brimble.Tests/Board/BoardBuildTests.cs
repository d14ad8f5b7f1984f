/*
 * Checks what the grid manager builds from a level map: cells, background tiles, mask cells,
 * overlays and covers. BoardFixture supplies the scene. Named maps are loaded by the scene itself
 * and need RunBuild to let the timed sequence finish, while Build takes rows written in the test,
 * top row first. The tests then compare the manager's arrays, indexed [x, y] from the bottom left,
 * with the map and with the scene objects.
 */
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Board;

public sealed class BoardBuildTests
{
    [Fact]
    public void A_level_builds_one_cell_per_position_of_its_map_with_tiles_and_mask_cells_everywhere()
    {
        var f = new BoardFixture("37");
        f.RunBuild();
        var map = Levels.LevelMapSet.Level(37);

        foreach (var (x, y) in BoardSize.Cells)
        {
            // Codes from 1 up are cells and 0 is a hole.
            var isCell = map[x, y] >= 1;
            Assert.Equal(map[x, y], f.Grib.Map[x, y]);
            Assert.Equal(isCell, f.Grib.GribCell[x, y].IsAlive());
            Assert.Equal(isCell, f.Grib.GribCellObj[x, y].IsAlive());
            // Mask objects exist for holes too; only their renderer is switched off, so this
            // lookup is valid at every position.
            var mask = f.Grib.arrObjMaskCell[x, y]!;
            Assert.Equal(new Vector3(x, y, 0), mask.LocalPosition);
            Assert.Equal(isCell, mask.GetComponent<SpriteRenderer>()!.Enabled);
            if (!isCell) continue;
            var c = f.Cell(x, y);
            Assert.Equal(map[x, y], c.CellCode);
            Assert.Equal(new Vector3(x, y, 0), c.Owner.LocalPosition);
            Assert.Same(f.Ctx.GribParent, c.Owner.Parent);
        }
        var cells = Levels.LevelMapSet.Cells(map).Count();
        var tiles = f.Grib.GirbCaroParent.Children;
        // Tiles, unlike mask cells, are made for cells only, so their number equals the cell count
        // and not 63.
        Assert.Equal(cells, tiles.Count);
        // the checkerboard: (0, 0) takes entry 1, its neighbours entry 0
        Sprite TileAt(int x, int y) => tiles.Single(t => t.LocalPosition == new Vector3(x, y, 0)).GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Same(f.Grib.arrSpriteCaro[1], TileAt(0, 0));
        Assert.Same(f.Grib.arrSpriteCaro[0], TileAt(1, 0));
        Assert.Same(f.Grib.arrSpriteCaro[0], TileAt(0, 1));
        Assert.Same(f.Grib.arrSpriteCaro[1], TileAt(1, 1));
        Assert.NotEmpty(f.Pieces);
        Assert.Equal(0, GribManager.iCountReCreate);
    }

    [Fact]
    public void Layered_cells_show_their_overlay_and_covered_cells_their_cover()
    {
        var f = new BoardFixture();
        // The first row is the top one, y = 8, which is why Expect reads there. The last code, 45,
        // combines the layer of 4 with the cover of 15.
        f.Build(
            "1 2 3 4 14 15 45",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1");
        var sprites = f.Grib.CellSprite;

        // A null layer means the cell's own renderer is disabled; a null cover means its first
        // child is inactive. The cover therefore has to stay child 0 of the cell.
        void Expect(int x, Sprite? layer, Sprite? cover)
        {
            var c = f.Cell(x, 8);
            var r = c.GetComponent<SpriteRenderer>()!;
            Assert.Equal(layer != null, r.Enabled);
            if (layer != null) Assert.Same(layer, r.Sprite);
            var coverObj = c.Owner.GetChild(0);
            Assert.Equal(cover != null, coverObj.ActiveSelf);
            if (cover != null) Assert.Same(cover, coverObj.GetComponent<SpriteRenderer>()!.Sprite);
        }

        Expect(0, null, null);
        Expect(1, sprites[1], null);
        Expect(2, sprites[2], null);
        Expect(3, sprites[3], null);
        Expect(4, null, sprites[4]);
        Expect(5, null, sprites[5]);
        Expect(6, sprites[3], sprites[5]);
        // Without this, the checks above would also pass if the layer sprites were all one
        // picture.
        Assert.NotSame(sprites[1], sprites[2]);
        Assert.NotSame(sprites[2], sprites[3]);
    }

    [Fact]
    public void A_missing_or_broken_map_leaves_an_empty_board_and_a_log_line()
    {
        var f = new BoardFixture("no-such-map");
        f.RunBuild();
        Assert.True(Log.Contains("level map \"no-such-map\""));
        Assert.Empty(f.Ctx.GribParent.Children);
        Assert.Empty(f.Grib.GirbCaroParent.Children);
        Assert.Empty(f.Grib.GirbMaskParent.Children);
        Assert.Empty(f.Pieces);
        // With no map there is nothing to collect, so each mission object must be hidden.
        Assert.All(f.Action.m_arrObjCellMission, m => Assert.False(m!.ActiveSelf));
    }

    [Fact]
    public void The_classic_board_is_read_outside_the_level_mode()
    {
        var f = new BoardFixture("1");
        PLayerInfo.MODE = PLayerInfo.CLASSIC_MODE;
        // The fixture starts in level mode, so the scene is loaded again after the mode change.
        // This also replaces f.Ctx, and the lines below look at the new board.
        f.Host.Engine.LoadSceneNow(BoardFixture.Scene);
        f.RunBuild();
        // 7 columns by 9 rows: the classic board has no holes.
        Assert.Equal(63, f.Ctx.GribParent.Children.Count);
        Assert.Equal(0, f.Action.CellNotEmpty);
    }
}
