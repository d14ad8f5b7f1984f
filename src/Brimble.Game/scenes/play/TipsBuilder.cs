using Brimble.Platform;
using static Brimble.Game.Scenes.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The tips card: a picture and a line of advice, one tip picked when the card first appears.</summary>
public static partial class PlaySceneBuilder
{
    /// <summary>The tips, each a picture and its text.</summary>
    internal static readonly (Func<Sprite> Picture, string Text)[] TipList =
    {
        (() => JewelArt.JewelSpriteBoom[4], "Bombs blow up every\njewel around them."),
        (() => JewelArt.JewelSpriteArrow[2 * 3 + 1], "Swap two power jewels\nfor a giant blast!"),
        (() => JewelArt.JewelSprite[2], "Clock jewels add\n22 seconds to your time."),
        (() => JewelArt.Magic, "Swap a magic jewel to\nclear a whole colour."),
        (() => HelpArt.LightBulb, "Stuck? The hint button\nshows you a move."),
        (() => HelpArt.LightningBolt, "Every 21 jewels charge\na lightning strike."),
        (() => BoardArt.CellSprite[4]!, "Match beside locks and\nice to break them."),
    };

    private static SceneObject BuildTips(SceneObject parent, float y)
    {
        var card = Image(parent, "Tips", MenuArt.Panel(360, 92), 388, 120, 0, y).Owner;
        Text(card, "Heading", "TIP", 15, Color.FromHex(0xFFD23A), -132, 34);
        var tips = card.AddComponent<TipsManager>();
        var pictures = new SceneObject?[TipList.Length];
        var texts = new SceneObject?[TipList.Length];
        for (var i = 0; i < TipList.Length; i++)
        {
            var (picture, text) = TipList[i];
            var pic = Image(card, $"TipImg{i}", picture(), 54, 54, -132, -8).Owner;
            // The clock tip shows its jewel with the clock badge on it.
            if (i == 2) Image(pic, "Clock", JewelArt.ClockMarker, 54, 54);
            pictures[i] = pic;
            texts[i] = Text(card, $"TipText{i}", text, 18, Cream, 34, 0, 260).Owner;
            pic.SetActive(false);
            texts[i]!.SetActive(false);
        }
        tips.arrImgTips = pictures;
        tips.arrTextTips = texts;
        return card;
    }
}
