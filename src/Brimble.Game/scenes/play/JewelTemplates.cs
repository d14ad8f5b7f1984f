using System.Numerics;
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
    public const int SelectorSortingOrder = BoardSorting.Cover + 5;

    public static Template Jewel(string name, Sprite? picture, int type, int power) => new(name, o =>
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
    public static Template Plain() => Jewel("Jewel", null, 0, 0);

    /// <summary>The magic jewel: type 8, power 8, its own picture.</summary>
    public static Template Magic(Sprite? picture) => Jewel("JewelColor", picture, 8, (int)GameController.Power.MAGIC);

    /// <summary>The star jewel: type 99.</summary>
    public static Template Star(Sprite? picture) => Jewel("JewelStar", picture, 99, 0);
}
