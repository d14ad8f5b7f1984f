using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The tips card: a picture and a line of advice, one tip picked when the card first appears.</summary>
public static partial class PlaySceneBuilder
{
    /// <summary>The tips, each a picture, its text and whether it speaks of the level mode only (its clock, its
    /// locked and iced cells).</summary>
    internal static readonly (Func<Sprite> Picture, string Text, bool LevelOnly)[] TipList =
    {
        (() => JewelArt.JewelSpriteBoom[4], "Bombs blow up every\njewel around them.", false),
        (() => JewelArt.JewelSpriteArrow[2 * 3 + 1], "Swap two power jewels\nfor a giant blast!", false),
        (() => JewelArt.JewelSprite[2], "Clock jewels add\n22 seconds to your time.", true),
        (() => JewelArt.Magic, "Swap a magic jewel to\nclear a whole colour.", false),
        (() => HelpArt.LightBulb, "Stuck? The hint button\nshows you a move.", false),
        (() => HelpArt.LightningBolt, "Every 21 jewels charge\na lightning strike.", false),
        (() => BoardArt.CellSprite[4]!, "Match beside locks and\nice to break them.", true),
    };

    /// <summary>The tips for the mode being played.</summary>
    internal static IEnumerable<int> TipsForMode() =>
        Enumerable.Range(0, TipList.Length).Where(i => PLayerInfo.IsLevelMode || !TipList[i].LevelOnly);

    private static SceneObject BuildTips(SceneObject parent, float y)
    {
        var card = Image(parent, "Tips", MenuArt.Panel(360, 92), 388, 120, 0, y).Owner;
        Text(card, "Heading", "TIP", 15, Color.FromHex(0xFFD23A), -132, 34);
        var tips = card.AddComponent<TipsManager>();
        var pictures = new List<SceneObject?>();
        var texts = new List<SceneObject?>();
        foreach (var i in TipsForMode())
        {
            var (picture, text, _) = TipList[i];
            var pic = Image(card, $"TipImg{i}", picture(), 54, 54, -132, -8).Owner;
            // The clock tip shows its jewel with the clock badge on it.
            if (i == 2) Image(pic, "Clock", JewelArt.ClockMarker, 54, 54);
            var line = Text(card, $"TipText{i}", text, 18, Cream, 34, 0, 260).Owner;
            pic.SetActive(false);
            line.SetActive(false);
            pictures.Add(pic);
            texts.Add(line);
        }
        tips.arrImgTips = pictures.ToArray();
        tips.arrTextTips = texts.ToArray();
        return card;
    }
}
