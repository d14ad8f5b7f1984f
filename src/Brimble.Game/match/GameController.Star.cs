using System.Collections;
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// The star objective: once every layer is cleared the star is placed on a random cell of the highest row that
/// has cells; the level is won as soon as it stands on the lowest cell of its column.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Places the star on a random cell of the highest row with cells.</summary>
    public void ShowStar()
    {
        var grib = GribManager.cell;
        if (!grib.IsAlive() || !JewelSpawner.spawn.IsAlive()) return;
        var row = new List<Vector2>();
        for (var y = BoardSize.TOP_ROW; y >= 0 && row.Count == 0; y--)
        for (var x = 0; x < BoardSize.COLUMNS; x++)
            if (grib.GribCellObj[x, y] != null) row.Add(new Vector2(x, y));
        if (row.Count == 0)
        {
            Log.Debug("star: the board has no cell to place it on");
            return;
        }
        JewelSpawner.spawn.SpawnStar(row[Rng.Range(0, row.Count)]);
        if (SoundController.Sound.IsAlive()) SoundController.Sound.StarIn();
    }

    /// <summary>
    /// The win test: the star on the lowest cell of its column wins the level; the star leaves with its effect
    /// and the board settles into its cell. Nothing happens without a star or once the level is ending.
    /// </summary>
    public void WinChecker()
    {
        var star = JewelStar;
        if (!star.IsAlive() || MenuPlay.LevelEnding()) return;
        int x = (int)star!.jewel.JewelPosition.X, y = (int)star.jewel.JewelPosition.Y;
        if (y != LowestCellRow(x)) return;

        if (Timer.timer.IsAlive()) Timer.timer.Win();
        var fx = JewelSpawner.spawn.StarEffect;
        if (fx.IsAlive())
        {
            fx!.SetActive(true);
            var p = star.Owner.Position;
            fx.Position = new Vector3(p.X, p.Y, fx.Position.Z);
            fx.GetComponent<StarMove>()?.SetActivedModel(StarMove.MODEL_CENTRE);
            fx.GetComponent<Animation>()?.Play(StarMove.CLIP_END);
        }
        var spawn = JewelSpawner.spawn;
        if (spawn.JewelGribScript[x, y] == star) spawn.JewelGribScript[x, y] = null;
        // The object goes at the end of the frame: a swap that brought the star home still resolves its runs
        // with both jewels after this test.
        StartCoroutine(DestroyAtEndOfFrame(star.Owner));
        dropjewel();
    }

    private static IEnumerator DestroyAtEndOfFrame(SceneObject obj)
    {
        yield return WaitForEndOfFrame.Instance;
        Component.Destroy(obj);
    }

    /// <summary>The lowest row of column x that has a cell; 0 when the column has none.</summary>
    public static int LowestCellRow(int x)
    {
        var cells = GribManager.cell.GribCellObj;
        for (var y = 0; y < BoardSize.ROWS; y++)
            if (cells[x, y] != null) return y;
        return 0;
    }

    /// <summary>A random jewel position below the star in its column, or the star's own when there is none.</summary>
    public Vector2 posUnderStar()
    {
        if (!JewelStar.IsAlive()) return Vector2.Zero;
        var p = JewelStar!.jewel.JewelPosition;
        int x = (int)p.X, y = (int)p.Y;
        var under = new List<Vector2>();
        for (var i = 0; i < y; i++)
            if (JewelSpawner.spawn.JewelAt(x, i) is { } j) under.Add(j.jewel.JewelPosition);
        return under.Count == 0 ? new Vector2(x, y) : under[Rng.Range(0, under.Count)];
    }
}
