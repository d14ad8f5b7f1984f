using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>The board part of the play scene: camera, backdrop, the board builder and the game controller, the
/// cell, tile, mask and frame templates, and the layer counters.</summary>
public static partial class PlaySceneBuilder
{
    /// <summary>Half the view's height in world units: the 7 x 9 board with room for the heads-up display.</summary>
    public const float ViewHalfHeight = 7.2f;
    /// <summary>World position of grid (0, 0).</summary>
    public static readonly Vector3 BoardOrigin = new(-3f, -4.2f, 0f);

    private static readonly Lazy<AnimationClip> CellChangeClip = new(() =>
        new AnimationClip(CellObj.ClipChangeSprite, 0.3f)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 1f), new CurveKey(0.12f, 0.8f), new CurveKey(0.3f, 1f)))
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 1f), new CurveKey(0.12f, 0.4f), new CurveKey(0.3f, 1f)))
            .On(0.12f, o => o.GetComponent<CellObj>()?.SetSpriteEvent()));

    private static void BuildBoard(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        Camera.Main.OrthographicSize = ViewHalfHeight;
        Camera.Main.Position = new Vector3(0, 0, -10);

        ctx.Backdrop = engine.CreateObject("Backdrop");
        ctx.Backdrop.LocalPosition = new Vector3(0, 0, 10);
        var back = ctx.Backdrop.AddComponent<SpriteRenderer>();
        back.SortingOrder = BoardSorting.Backdrop;
        // The level's stored background chooses the picture (the classic mode shows the first).
        var background = ctx.Backdrop.AddComponent<SetBackground>();
        background.Background = BoardArt.BackdropChoices;
        background.image = back;

        ctx.PlayerInfo = engine.CreateObject("PLayerInfo").AddComponent<PLayerInfo>();

        ctx.Board = engine.CreateObject("Board");
        ctx.Board.LocalPosition = BoardOrigin;
        var maskParent = ctx.Board.CreateChild("GirbMaskParent");
        var caroParent = ctx.Board.CreateChild("GirbCaroParent");
        ctx.GribParent = ctx.Board.CreateChild("GribParent");
        ctx.BorderParent = ctx.Board.CreateChild("BorderParent");

        var grib = engine.CreateObject("GribManager").AddComponent<GribManager>();
        grib.GribParent = ctx.GribParent;
        grib.GirbCaroParent = caroParent;
        grib.GirbMaskParent = maskParent;
        grib.BorderParent = ctx.BorderParent;
        grib.CellSprite = BoardArt.CellSprite;
        grib.arrSpriteCaro = BoardArt.Caro;
        grib.CellPrefab = CellTemplate();
        grib.prefabsCaroCell = Picture("CaroCell", null, BoardSorting.Caro, Vector3.Zero);
        grib.prefabsMaskCell = Picture("MaskCell", BoardArt.Mask, BoardSorting.Mask, Vector3.Zero);
        var names = new[] { "BorderBottom", "BorderTop", "BorderLeft", "BorderRight" };
        grib.border = Enumerable.Range(0, 4)
            .Select(i => Picture(names[i], BoardArt.Border[i], BoardSorting.Frame, BoardArt.BorderOffset(i))).ToArray();
        grib.corner = Enumerable.Range(0, 8)
            .Select(i => Picture(i < 4 ? $"CornerOut{i}" : $"CornerIn{i}", BoardArt.Corner[i],
                i < 4 ? BoardSorting.Frame : BoardSorting.FrameInner, BoardArt.CornerOffset(i))).ToArray();
        ctx.Grib = grib;

        ctx.Controller = engine.CreateObject("GameController").AddComponent<GameController>();
        ctx.CellMission = BuildCellMission(ctx.Controller);
    }

    /// <summary>A scene of the board part alone, for looking at the board without the rest of the play scene.</summary>
    internal static PlaySceneContext BuildBoardOnly(Scene scene)
    {
        var ctx = new PlaySceneContext(scene);
        BuildBoard(ctx);
        return ctx;
    }

    /// <summary>One cell: its layer overlay on itself, the cover on its first child, and the layer-change clip.</summary>
    private static Template CellTemplate() => new("Cell", o =>
    {
        o.AddComponent<SpriteRenderer>().SortingOrder = BoardSorting.Layer;
        o.AddComponent<CellObj>();
        var cover = o.CreateChild("Cover");
        cover.AddComponent<SpriteRenderer>().SortingOrder = BoardSorting.Cover;
        var anim = o.AddComponent<Animation>();
        anim.AddClip(CellChangeClip.Value);
        anim.Enabled = false;
    });

    private static Template Picture(string name, Sprite? sprite, int order, Vector3 offset) => new(name, o =>
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
    })
    { LocalPosition = offset };
}
