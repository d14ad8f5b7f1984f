using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;
using Brimble.Tests.Play;

namespace Brimble.Tests.Board;

/// <summary>A headless engine running the board part of the play scene alone.</summary>
internal sealed class BoardFixture
{
    public const string Scene = "BoardOnly";

    public BoardFixture(string mapName = "no-such-map")
    {
        (Host, _) = PlayHarness.Start(new PlaySetup
        {
            Scene = Scene,
            Player = new Player { Level = 1, Name = mapName },
            OtherScenes = Array.Empty<string>(),
            Parts = new[] { "board" },
            After = ctx => Ctx = ctx,
        });
    }

    public HeadlessHost Host { get; }
    /// <summary>The context of the latest build (a test may load the scene again).</summary>
    public PlaySceneContext Ctx { get; private set; } = null!;
    public GribManager Grib => GribManager.cell;
    public GameController Action => GameController.action;

    /// <summary>Lets the build sequence of a named map run its course.</summary>
    public void RunBuild() => Host.RunSeconds(1.3f);

    /// <summary>Builds cells, tiles, mask cells and frame from a map given row by row from the top, as in a file.</summary>
    public void Build(params string[] rows)
    {
        Host.RunFrames(2); // the map named in the record is missing: the board is left empty
        var map = Parse(rows);
        Grib.Map = map;
        Grib.GribCreate(map);
        Grib.BorderCreate(map);
        Host.RunFrames(2);
    }

    public static int[,] Parse(string[] rows)
    {
        var map = BoardSize.Grid<int>();
        for (var r = 0; r < BoardSize.ROWS; r++)
        {
            var values = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
            for (var x = 0; x < BoardSize.COLUMNS; x++) map[x, BoardSize.TOP_ROW - r] = values[x];
        }
        return map;
    }

    public static string[] Full(int code = 1) => Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(code, BoardSize.COLUMNS)), BoardSize.ROWS).ToArray();

    public IReadOnlyList<SceneObject> Pieces => Ctx.BorderParent.Children.Where(c => c.IsAlive()).ToList();

    public int Count(string name) => Pieces.Count(p => p.Name == name);

    public CellObj Cell(int x, int y) => Grib.GribCellObj[x, y]!;

    public static Vector3 At(float x, float y) => new(x, y, 0);
}
