using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;
using Brimble.Tests.Play;

namespace Brimble.Tests.Effects;

/// <summary>
/// The effects layer as the play scene builds it, with a game controller whose three layer counters stand on the
/// board, and a board cell object at (2, 3).
/// </summary>
internal sealed class EffectsFixture
{
    public HeadlessHost Host { get; }
    public EffectSpawner Effect { get; }
    public GameController Controller { get; }
    public SceneObject Cell { get; }
    public SceneObject[] Counters { get; } = new SceneObject[3];

    public EffectsFixture(byte mode = 1)
    {
        EffectSpawner? effect = null;
        GameController? controller = null;
        SceneObject? cell = null;
        var board = new StandIn("controller and one cell", _ =>
        {
            var engine = Engine.Current!;
            controller = engine.CreateObject("GameController").AddComponent<GameController>();
            controller.Enabled = false; // no start sequence: there is no board to build
            for (var i = 0; i < 3; i++)
            {
                Counters[i] = engine.CreateObject($"Mission{i + 1}");
                Counters[i].LocalPosition = new Vector3(-2f + 2f * i, -5.8f, 0f);
                Counters[i].CreateChild("TxCount").AddComponent<TextMesh>().Text = "0/4";
                controller.m_arrObjCellMission[i] = Counters[i];
            }
            controller.m_iCellCount_Type1 = controller.m_iCellCount_Type2 = controller.m_iCellCount_Type3 = 4;
            var grib = engine.CreateObject("GribManager").AddComponent<GribManager>();
            grib.Enabled = false; // no board to build: only its grids and sprites are used
            grib.CellSprite = BoardArt.CellSprite;
            cell = engine.CreateObject("Cell");
            cell.LocalPosition = new Vector3(-1f, 0.5f, 0f);
            grib.GribCellObj[2, 3] = cell.AddComponent<CellObj>();
        });
        (Host, _) = PlayHarness.Start(new PlaySetup
        {
            Scene = "Fx",
            Mode = mode,
            OtherScenes = Array.Empty<string>(),
            StandIns = new[] { board },
            Parts = new[] { "effects" },
            After = ctx => effect = ctx.Effect,
        });
        Host.Frame();
        Effect = effect!;
        Controller = controller!;
        Cell = cell!;
    }

    /// <summary>The effects now under the layer's board parent.</summary>
    public IReadOnlyList<SceneObject> BoardEffects => Effect.parent.Children.Where(c => c.IsAlive()).ToList();
}
