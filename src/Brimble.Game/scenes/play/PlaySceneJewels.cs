using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// The jewels part of the play scene: the jewel owner with its parent and templates, the gravity controller, the
/// move finder, the selection marker and the input blocker, wired to the game controller of the board part.
/// </summary>
public static partial class PlaySceneBuilder
{
    /// <summary>The blocker stands in front of everything on the board for the touch hit test.</summary>
    public const float NoSelectDepth = -5f;

    private static void BuildJewels(PlaySceneContext ctx) => BuildJewelsPart(ctx);

    /// <summary>The jewels part on its own, after the board part's board builder and game controller (also used by
    /// test boards).</summary>
    internal static void BuildJewelsPart(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        var grib = ctx.Grib;
        var controller = ctx.Controller;

        var spawn = engine.CreateObject("JewelSpawner").AddComponent<JewelSpawner>();
        spawn.JewelParent = MakeJewelParent(engine, grib);
        spawn.JewelObject = JewelTemplates.Plain();
        spawn.JewelColor = JewelTemplates.Magic(JewelArt.Magic);
        spawn.Star = JewelTemplates.Star(JewelArt.Star);
        spawn.JewelSprite = JewelArt.JewelSprite;
        spawn.JewelSpriteBoom = JewelArt.JewelSpriteBoom;
        spawn.JewelSpriteArrow = JewelArt.JewelSpriteArrow;
        spawn.JewelParent.AddComponent<JewelMask>();
        var hookup = spawn.Owner.AddComponent<JewelEffectsHookup>();
        hookup.Ring = JewelBreakEffects.Ring();
        hookup.Colours = JewelBreakEffects.Colours();
        hookup.FallbackParent = spawn.JewelParent.Parent ?? spawn.JewelParent;

        var gravity = engine.CreateObject("SpawnController").AddComponent<SpawnController>();
        gravity.Enabled = false;
        controller.drop = gravity;

        var moves = engine.CreateObject("Supporter").AddComponent<Supporter>();

        var selector = spawn.JewelParent.CreateChild("Selector");
        var marker = selector.AddComponent<SpriteRenderer>();
        marker.Sprite = JewelArt.Selection;
        marker.SortingOrder = JewelTemplates.SelectorSortingOrder;
        selector.SetActive(false);
        controller.Selector = selector;

        var cursor = spawn.JewelParent.CreateChild("KeyCursor");
        var cursorPicture = cursor.AddComponent<SpriteRenderer>();
        cursorPicture.Sprite = JewelArt.Cursor;
        cursorPicture.SortingOrder = JewelTemplates.SelectorSortingOrder + 1;
        cursor.SetActive(false);
        controller.Cursor = cursor;

        var noSelect = engine.CreateObject("NoSelect");
        noSelect.LocalPosition = new Vector3(0f, 0f, NoSelectDepth);
        noSelect.AddComponent<BoxCollider2D>().Size = new Vector2(1000f, 1000f);
        controller.NoSelect = noSelect;

        ctx.Jewels = spawn;
        ctx.Gravity = gravity;
        ctx.Moves = moves;
        ctx.Selector = selector;
        ctx.NoSelect = noSelect;
    }

    /// <summary>The jewels' parent sits beside the cells' parent with the same placement, so a jewel at grid
    /// (x, y) stands at local (x, y) over its cell.</summary>
    private static SceneObject MakeJewelParent(Engine engine, GribManager grib)
    {
        var cells = grib.GribParent;
        if (cells == null) return engine.CreateObject("JewelParent");
        var parent = cells.Parent is { } board ? board.CreateChild("JewelParent") : engine.CreateObject("JewelParent");
        parent.LocalPosition = cells.LocalPosition;
        parent.LocalScale = cells.LocalScale;
        parent.LocalRotation = cells.LocalRotation;
        return parent;
    }
}
