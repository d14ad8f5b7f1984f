using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// The jewel templates: a jewel object (its name holds "Jewel", so it can be selected) with its record, a
/// cell-sized collider for the touch hit test and an animation component for its slides, and the picture as
/// child 0 with its renderer and its clips.
/// </summary>
public static class JewelTemplates
{
    /// <summary>Drawn above the cells' layers and the frame, under the locks and the ice.</summary>
    public const int JewelSortingOrder = BoardSorting.Jewel;
    /// <summary>The selection marker shows over everything on the board.</summary>
    public const int SelectorSortingOrder = BoardSorting.Selector;

    public static Template Of(string name, Sprite? picture, int type, GameController.Power power) => new(name, o =>
    {
        var script = o.AddComponent<JewelObj>();
        script.jewel.JewelType = type;
        script.jewel.JewelPower = power;
        o.AddComponent<BoxCollider2D>().Size = Vector2.One;
        o.AddComponent<Animation>();
        var child = o.CreateChild("Picture");
        var render = child.AddComponent<SpriteRenderer>();
        render.Sprite = picture;
        render.SortingOrder = JewelSortingOrder;
        JewelClips.AddTo(child.AddComponent<Animation>());
        script.render = render;
    });

    /// <summary>The plain jewel; its picture is set by whoever creates it.</summary>
    public static Template Plain() => Of("Jewel", null, 0, GameController.Power.NONE);

    /// <summary>The magic jewel, with the magic power and its own picture.</summary>
    public static Template Magic(Sprite? picture) => Of("JewelColor", picture, Jewel.MAGIC, GameController.Power.MAGIC);

    /// <summary>The star jewel.</summary>
    public static Template Star(Sprite? picture) => Of("JewelStar", picture, Jewel.STAR, GameController.Power.NONE);
}
