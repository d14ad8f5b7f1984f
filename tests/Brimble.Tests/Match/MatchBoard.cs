using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;
using Brimble.Tests.Play;

namespace Brimble.Tests.Match;

/// <summary>
/// A test board on the headless host: the board builder, the game controller and the play scene's real jewels
/// part, under a board parent placed so that grid (x, y) is world (x − 3, y − 4). By default no level map is
/// found, so the board stays empty and cells and jewels are placed by hand from pictures (top row first);
/// with a map name the real board building and opening fill run.
/// </summary>
internal sealed class MatchBoard
{
    public const string SceneName = "MatchBoard";
    private const string NoMap = "no-such-map";
    public static readonly Vector2 Origin = new(-3f, -4f);

    public HeadlessHost Host { get; }

    private MatchBoard(HeadlessHost host) => Host = host;

    public static GameController Controller => GameController.action;
    public static JewelSpawner Spawn => JewelSpawner.spawn;
    public static GribManager Grib => GribManager.cell;
    public static SpawnController Gravity => GameController.action.drop;

    /// <summary>An empty board in the level mode (or the classic mode once built), live for play: input open.</summary>
    public static MatchBoard Empty(bool classic = false, int seed = 1234)
    {
        var board = Load(NoMap, level: 1, seed);
        if (classic) PLayerInfo.MODE = PLayerInfo.CLASSIC_MODE;
        board.GoLive();
        return board;
    }

    /// <summary>The real start of a level: the map is read and built, the opening fill drawn and revealed.</summary>
    public static MatchBoard Level(string mapName, int seed = 1234)
    {
        var board = Load(mapName, level: int.TryParse(mapName, out var n) ? n : 1, seed, classic: mapName == "classic");
        // The board builder reveals the jewels 1 s and two frames in; play opens at 1.5 s.
        board.Host.RunSeconds(1.6f);
        return board;
    }

    private static MatchBoard Load(string mapName, int level, int seed, bool classic = false)
    {
        var (host, _) = PlayHarness.Start(new PlaySetup
        {
            Scene = SceneName,
            Mode = classic ? PLayerInfo.CLASSIC_MODE : PLayerInfo.LEVEL_MODE,
            Player = new Player { Level = level, Name = classic ? null : mapName },
            Seed = seed,
            OtherScenes = Array.Empty<string>(),
            StandIns = new[] { TestBoard },
            Parts = new[] { "jewels" },
        });
        host.Frame();
        return new MatchBoard(host);
    }

    /// <summary>Runs the start sequence out, so the play state is playing and the input blocker is gone.</summary>
    private void GoLive()
    {
        Host.RunSeconds(1.5f);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, Controller.GameState);
        Assert.False(Controller.NoSelect!.ActiveSelf);
    }

    /// <summary>The board part's stand-in: a board builder with plain test pictures under the board parent, and
    /// the game controller.</summary>
    public static readonly StandIn TestBoard = new("test board", Build);

    private static void Build(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        var root = engine.CreateObject("Board");
        root.LocalPosition = new Vector3(Origin, 0f);

        var grib = engine.CreateObject("GribManager").AddComponent<GribManager>();
        grib.GribParent = root.CreateChild("Cells");
        grib.GirbCaroParent = root.CreateChild("Tiles");
        grib.GirbMaskParent = root.CreateChild("Masks");
        grib.BorderParent = root.CreateChild("Frame");
        grib.CellPrefab = new Template("Cell", o =>
        {
            o.AddComponent<CellObj>();
            o.AddComponent<SpriteRenderer>();
            o.CreateChild("Cover").AddComponent<SpriteRenderer>();
        });
        grib.prefabsCaroCell = Plain("Tile");
        grib.prefabsMaskCell = Plain("Mask");
        grib.CellSprite = Enumerable.Range(0, 6).Select(i => Dot($"cell{i}")).ToArray<Sprite?>();
        grib.arrSpriteCaro = new[] { Dot("caro0"), Dot("caro1") };
        grib.border = Enumerable.Range(0, 4).Select(i => Plain($"Edge{i}")).ToArray();
        grib.corner = Enumerable.Range(0, 8).Select(i => Plain($"Corner{i}")).ToArray();

        ctx.Grib = grib;
        ctx.Controller = engine.CreateObject("GameController").AddComponent<GameController>();
    }

    private static Template Plain(string name) => new(name, o => o.AddComponent<SpriteRenderer>());

    private static Sprite Dot(string name) => new(name, 1, 1, new uint[] { 0xFFFFFFFF });

    // ---- placing by hand ----

    /// <summary>
    /// Lays cells from a picture of up to 9 lines, top row first, one character a column: '.' hole, '1' plain,
    /// '2'..'4' layered, 'L' locked, 'I' iced. Missing lines and columns are holes.
    /// </summary>
    public void Cells(params string[] rows)
    {
        var map = BoardSize.Grid<int>();
        ForEach(rows, (x, y, c) => map[x, y] = c switch
        {
            '1' or '2' or '3' or '4' => c - '0',
            'L' => 14,
            'I' => 15,
            _ => 0,
        });
        Grib.Map = map;
        Grib.GribCellObj = BoardSize.Grid<CellObj?>();
        foreach (var (x, y) in BoardSize.Cells)
            if (map[x, y] >= 1) Grib.CellInstantiate(x, y, map[x, y]);
    }

    /// <summary>A full 7 × 9 board of plain cells.</summary>
    public void FullCells() => Cells(Enumerable.Repeat("1111111", BoardSize.ROWS).ToArray());

    /// <summary>
    /// Places jewels from a picture like <see cref="Cells"/>: '0'..'6' a plain colour, 'M' a magic jewel, '*' the
    /// star, '.' none. The grids are replaced.
    /// </summary>
    public void Jewels(params string[] rows)
    {
        foreach (var j in Spawn.JewelGribScript)
            if (j.IsAlive()) Component.Destroy(j!.Owner);
        Spawn.JewelGribScript = BoardSize.Grid<JewelObj?>();
        ForEach(rows, (x, y, c) =>
        {
            if (c is >= '0' and <= '6') Put(x, y, c - '0');
            else if (c == 'M') Put(x, y, Jewel.MAGIC, GameController.Power.MAGIC);
            else if (c == '*') PutStar(x, y);
        });
    }

    /// <summary>A jewel at rest at (x, y), in both grids and touchable.</summary>
    public JewelObj Put(int x, int y, int type, GameController.Power power = GameController.Power.NONE)
    {
        SceneObject obj;
        if (power == GameController.Power.NONE)
        {
            obj = Spawn.JewelInstantiate(x, y);
            var j = obj.GetComponent<JewelObj>()!;
            j.jewel.JewelType = type;
            j.render.Sprite = type < Spawn.JewelSprite.Length ? Spawn.JewelSprite[type] : null;
        }
        else
        {
            obj = Spawn.SpawnJewelPower(type, power, new Vector3(x, y, 0));
        }
        obj.GetComponent<Collider2D>()!.Enabled = true;
        return obj.GetComponent<JewelObj>()!;
    }

    public JewelObj PutStar(int x, int y)
    {
        var obj = Spawn.Star.Instantiate(Spawn.JewelParent);
        obj.LocalPosition = new Vector3(x, y, 0);
        var j = obj.GetComponent<JewelObj>()!;
        j.jewel.JewelPosition = new Vector2(x, y);
        Spawn.JewelGribScript[x, y] = j;
        Controller.JewelStar = j;
        Controller.isStar = true;
        return j;
    }

    private static void ForEach(string[] rows, Action<int, int, char> each)
    {
        for (var r = 0; r < rows.Length && r < BoardSize.ROWS; r++)
        for (var x = 0; x < rows[r].Length && x < BoardSize.COLUMNS; x++)
            each(x, BoardSize.TOP_ROW - r - (BoardSize.ROWS - rows.Length), rows[r][x]);
    }

    // ---- reading ----

    public static JewelObj? At(int x, int y) => Spawn.JewelAt(x, y);

    public static Supporter Moves() => Supporter.sp;

    public static int TypeAt(int x, int y) => At(x, y)?.jewel.JewelType ?? -1;

    /// <summary>The board as a picture of types, top row first: '.' empty, '#' hole, 'M' magic, '*' star.</summary>
    public static string[] Picture()
    {
        var rows = new string[BoardSize.ROWS];
        for (var y = BoardSize.TOP_ROW; y >= 0; y--)
        {
            var line = new char[BoardSize.COLUMNS];
            for (var x = 0; x < BoardSize.COLUMNS; x++)
            {
                var t = TypeAt(x, y);
                line[x] = Grib.Map[x, y] < 1 ? '#' : t switch { -1 => '.', Jewel.MAGIC => 'M', Jewel.STAR => '*', _ => (char)('0' + t) };
            }
            rows[BoardSize.TOP_ROW - y] = new string(line);
        }
        return rows;
    }

    public static Vector2 World(int x, int y) => Origin + new Vector2(x, y);

    /// <summary>Every live jewel object under the jewels' parent.</summary>
    public static IEnumerable<JewelObj> AllJewels() =>
        Spawn.JewelParent.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<JewelObj>()).OfType<JewelObj>();

    /// <summary>Has the board come to rest: nothing falling, being destroyed or waiting for gravity?</summary>
    public static bool AtRest() =>
        !Gravity.Enabled && AllJewels().All(j => !j.isMove && !j.isDestroy && j.Owner.GetComponent<Animation>() is not { isPlaying: true });

    public bool RunUntilRest(int maxFrames = 60 * 30)
    {
        // Rest must hold for a moment: a landing check may start a new clear a frame after the last fall ends.
        var quiet = 0;
        for (var i = 0; i < maxFrames; i++)
        {
            Host.Frame();
            quiet = AtRest() ? quiet + 1 : 0;
            if (quiet >= 20) return true;
        }
        return false;
    }

    // ---- invariants ----

    /// <summary>
    /// The board model's invariant: both grids and every record agree; jewels stand only on cells; every jewel
    /// object that is not being destroyed is in the grids at its record's cell; a jewel at rest stands on its cell.
    /// </summary>
    public static void AssertConsistent(string when = "")
    {
        foreach (var (x, y) in BoardSize.Cells)
        {
            var script = Spawn.JewelGribScript[x, y];
            var obj = Spawn.JewelGrib[x, y];
            if (!script.IsAlive())
            {
                Assert.False(obj.IsAlive(), $"{when}: object without component at {x},{y}");
                continue;
            }
            Assert.Same(script!.Owner, obj);
            Assert.Equal(new Vector2(x, y), script.jewel.JewelPosition);
            Assert.True(Grib.GribCellObj[x, y] != null, $"{when}: jewel on a hole at {x},{y}");
            Assert.False(script.isDestroy, $"{when}: jewel being destroyed still in the grid at {x},{y}");
        }
        foreach (var j in AllJewels())
        {
            if (j.isDestroy) continue;
            var p = j.jewel.JewelPosition;
            Assert.True(Spawn.JewelGribScript[(int)p.X, (int)p.Y] == j, $"{when}: jewel off the grid at {p}");
            var sliding = j.Owner.GetComponent<Animation>() is { isPlaying: true };
            if (!j.isMove && !sliding)
            {
                var lp = j.Owner.LocalPosition;
                Assert.True(MathF.Abs(lp.X - p.X) < 1e-3f && MathF.Abs(lp.Y - p.Y) < 1e-3f,
                    $"{when}: jewel at rest drawn at {lp.X},{lp.Y} but recorded at {p}");
            }
        }
    }

    /// <summary>At rest and playing: no jewel could fall further, and every cell above its column's highest lock holds a jewel.</summary>
    public static void AssertSettled()
    {
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        {
            var lockRow = -1;
            for (var y = 0; y < BoardSize.ROWS; y++)
                if (Grib.GribCellObj[x, y] is { cell.IsLocked: true }) lockRow = y;
            for (var y = lockRow + 1; y < BoardSize.ROWS; y++)
                if (Grib.Map[x, y] >= 1) Assert.True(At(x, y) != null, $"empty cell at {x},{y} above the lock at row {lockRow}\n{string.Join("\n", Picture())}");
        }
    }
}
