/*
 * Builds the row of layer counters and stores each one in the game controller's array, which is
 * how the controller reaches them. BuildCellMission makes the objects and returns the row, while
 * SetPicture gives an object its sprite and draw order. The counters leave here hidden, reading
 * 0/0.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The three layer counters under the board: a layer icon and "cleared/total", or a tick when done.</summary>
public static partial class PlaySceneBuilder
{
    private static SceneObject BuildCellMission(GameController controller)
    {
        var row = Engine.Current!.CreateObject("CellMission");
        row.LocalPosition = new Vector3(0, -5.8f, 0);
        row.AddComponent<MissionRow>();
        for (var n = 1; n <= 3; n++)
        {
            var counter = row.CreateChild($"Mission{n}");
            SetPicture(counter.CreateChild("Plaque"), BoardArt.Plaque, BoardSorting.Counter);
            var icon = counter.CreateChild("Icon", -0.56f, 0.02f);
            icon.LocalScale = new Vector3(0.44f, 0.44f, 1);
            SetPicture(icon, BoardArt.CellSprite[n], BoardSorting.Counter + 1);
            // The count is centred in the room between the icon and the plaque's right edge (MissionRow.TextRoom).
            var text = counter.CreateChild("TxCount", 0.25f, 0.02f).AddComponent<TextMesh>();
            text.Text = "0/0";
            text.CharacterSize = 0.42f;
            text.Color = Color.FromHex(0xFFF1C9);
            text.Outline = Color.FromHex(0x1A0F2E, 0.9f);
            text.SortingOrder = BoardSorting.Counter + 2;
            // The tick shares the count's place and draw order, so the two would overlap if shown
            // together; it starts hidden.
            var ok = counter.CreateChild("ImgOk", 0.25f, 0.02f);
            ok.LocalScale = new Vector3(0.9f, 0.9f, 1);
            SetPicture(ok, BoardArt.Tick, BoardSorting.Counter + 2);
            ok.SetActive(false);
            counter.SetActive(false);
            // n starts at 1 to pick from BoardArt.CellSprite, but the array starts at 0: Mission1
            // goes to slot 0, Mission3 to slot 2.
            controller.m_arrObjCellMission[n - 1] = counter;
        }
        return row;
    }

    /// <summary>
    /// Adds a new renderer on each call, so call it once per object.
    /// </summary>
    private static void SetPicture(SceneObject o, Sprite? sprite, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
    }
}
