/*
 * Builds a one-board level menu on a canvas and wires it to a LevelChooser. BuildMap loads the
 * progress, picks the level to open on, lays out the board, then gives the chooser its labels,
 * star images and play button. The buttons call back into the chooser, which fills in the texts
 * and star pictures left empty here.
 */
using Brimble.Platform;
using Color = Brimble.Platform.Color;
using static Brimble.Game.Scenes.LevelPlayUi;

namespace Brimble.Game.Scenes;

/// <summary>
/// A plain stand-in for the world map ("MapScene") until the world maps are built: the player chooses a level
/// (previous, next, play, the frontier level). It keeps the play scene's flow whole: next level and home land somewhere.
/// </summary>
public static class PlaceholderScenes
{
    public const string MapScene = "MapScene";

    public static void BuildMap(Scene scene)
    {
        // Defaults are stored before the load so a first run has records to read, and MyData is
        // filled before anything below uses its count.
        DataLoader.StoreDefaultOnFirstRun();
        DataLoader.MyData = new PlayerUtils().Load();
        // StarPointMoveIndex counts from 0 and levels from 1, so index 4 opens level 5; a negative
        // index falls back to the last level reached.
        var start = CameraMovement.StarPointMoveIndex >= 0 ? CameraMovement.StarPointMoveIndex + 1 : DataLoader.m_iLastLevelOffline;

        var root = Backdrop("MapCanvas");
        var frame = root.CreateChild("Frame", 0, 20);
        Image(frame, "Board", 0, 0, MenuArt.Panel(400, 440), 428, 468);
        Image(frame, "Ribbon", 0, 226, MenuArt.Ribbon(360), 360, 84);
        Text(frame, "Title", 0, 236, "Choose a level", 30, Color.White, 270, Color.FromHex(0x5A0414));

        var chooser = frame.AddComponent<LevelChooser>();
        chooser.Level = Math.Clamp(start, 1, Math.Max(1, DataLoader.MyData.Count));
        chooser.sprStar = ResultArt.GoldStar(56);
        chooser.sprSlot = ResultArt.StarSlot(56);
        chooser.txLevel = Text(frame, "Level", 0, 130, "", 44, Color.White, 300);
        chooser.arrStars = new UiImage[3];
        // The stars stand at x -64, 0 and 64, with no sprite until the chooser's Show chooses a
        // gold star or a slot for each.
        for (var i = 0; i < 3; i++) chooser.arrStars[i] = Image(frame, "Star" + i, -64 + i * 64, 70, null, 56, 56);
        chooser.txState = Text(frame, "State", 0, 24, "", 22, Cream, 300);
        chooser.txBest = Text(frame, "Best", 0, -8, "", 20, Gold, 300);

        var previous = Button(frame, "Previous", -130, 100, MenuArt.RoundButton(ButtonTone.Purple, MenuIcon.None, 56), 68, 68, 60, 60, () => chooser.Step(-1));
        // The button is made without an icon so that the play pictogram can be laid on it
        // separately and turned half round to point left.
        Image(previous.Owner, "Glyph", -2, 1, MenuArt.Pictogram(MenuIcon.Play, 30), 30, 30).Owner.LocalRotation = 180f;
        Button(frame, "Next", 130, 100, MenuArt.RoundButton(ButtonTone.Purple, MenuIcon.Play, 56), 68, 68, 60, 60, () => chooser.Step(1));
        chooser.btPlay = Button(frame, "Play", 0, -84, MenuArt.PillButton(ButtonTone.Green, 200, 70), 212, 82, 200, 70, chooser.Play);
        Text(chooser.btPlay.Owner, "Label", 0, 2, "Play", 34, Color.White, 190, Color.FromHex(0x12661C));
        var frontier = Button(frame, "Frontier", 0, -160, MenuArt.PillButton(ButtonTone.Blue, 300, 54), 312, 66, 300, 54, chooser.GoFrontier);
        chooser.txFrontier = Text(frontier.Owner, "Label", 0, 2, "", 20, Color.White, 290, Color.FromHex(0x0E3F8C));

        Button(root, "Home", -180, -340, MenuArt.RoundButton(ButtonTone.Blue, MenuIcon.Home, 70), 82, 82, 70, 70, () => Timer.Nav().HomeScene());
    }

    private static SceneObject Backdrop(string name)
    {
        Camera.Main.OrthographicSize = 5f;
        var root = Canvas(name, 0);
        // The extra 40 design pixels let the centred picture overhang the design area by 20 on
        // each side.
        var bg = Image(root, "Backdrop", 0, 0, BackdropSprite.Value, Screen.DesignWidth + 40, Screen.DesignHeight + 40);
        bg.Color = Color.White;
        return root;
    }

    /// <summary>
    /// Lazy paints the picture on first use and hands the same sprite to later builds of the scene.
    /// </summary>
    private static readonly Lazy<Sprite> BackdropSprite = new(() =>
    {
        var p = new Painter(120, 200);
        // The rectangle reaches 2 units past the 120 x 200 picture on every side, keeping its own
        // edges out of view.
        p.Fill(Shape.RoundRect(-2, -2, 124, 204, 0), Painter.Linear(0, 0, Color.FromHex(0x3B1D8E), 0, 200, Color.FromHex(0x10062A)));
        p.Fill(Shape.Circle(60, 50, 70), Painter.Radial(60, 50, 70, Color.FromHex(0x9E6BFF, 0.35f), Color.FromHex(0x9E6BFF, 0f)));
        return p.ToSprite("placeholder-backdrop", 100f);
    });
}
