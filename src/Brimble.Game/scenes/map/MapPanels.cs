using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Scenes.LevelPlayUi;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The interface of a world map: the level popup (with the rating prompt and the satisfaction question),
/// the loading panel, the blocking panel and the top bar.</summary>
internal static class MapPanels
{
    public const int SCROLL_ORDER = 0, HUD_ORDER = 10, FADE_ORDER = 15, POPUP_ORDER = 20, LOADING_ORDER = 40;

    /// <summary>
    /// The level popup, hidden. Children in order: 0 the veil (with the board and ribbon on it), 1 to 3 the stars,
    /// 4 the best score, 5 its caption, 6 the level number, 7 play, 8 close.
    /// </summary>
    public static SceneObject Popup(CameraMovement camera)
    {
        var canvas = Canvas("PopupCanvas", POPUP_ORDER);
        var popup = canvas.CreateChild("PopUp");
        // The veil is big enough to cover the screen while the popup grows in from small.
        var veil = Image(popup, "Veil", 0, 0, null, 2400, 2400);
        veil.Color = Color.FromHex(0x0A0418, 0.6f);
        veil.RaycastTarget = true;
        Image(veil.Owner, "Board", 0, -10, MenuArt.Panel(380, 330), 408, 358);
        Image(veil.Owner, "Ribbon", 0, 150, MenuArt.Ribbon(320), 320, 76);
        Text(veil.Owner, "LevelCaption", -66, 160, "Level", 30, Cream, 120, Color.FromHex(0x5A0414), TextAlign.Right);
        for (var i = 0; i < 3; i++)
            Image(popup, "Star" + (i + 1), (i - 1) * 84, i == 1 ? 62 : 48, ResultArt.StarSlot(72), i == 1 ? 84 : 70, i == 1 ? 84 : 70);
        Text(popup, "Best", 0, -38, "0", 30, Gold, 300);
        Text(popup, "BestCaption", 0, -6, "Best score", 20, Cream, 300);
        Text(popup, "Level", 66, 160, "01", 34, Color.White, 120, Color.FromHex(0x5A0414), TextAlign.Left);
        var play = Button(popup, "Play", 0, -112, MenuArt.PillButton(ButtonTone.Green, 200, 70), 212, 82, 200, 70, camera.ArcadeScene);
        play.Primary = true; // keys start on the way forward
        Text(play.Owner, "Label", 0, 2, "Play", 34, Color.White, 190, Color.FromHex(0x12661C));
        Button(popup, "Close", 170, 142, MenuArt.RoundButton(ButtonTone.Red, MenuIcon.Close, 52), 64, 64, 60, 60, camera.UnfreezeMap);
        popup.AddComponent<Animation>().AddClip(PopIn(CameraMovement.POPUP_CLIP, 0.3f));
        Panel.Attach(popup, camera.BackKey);
        camera.Rate = RatePanelBuilder.Build(canvas);
        camera.objSatisfied = SatisfiedPanelBuilder.Build(canvas);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The full-screen panel that blocks presses while on (made on: the map loads behind it).</summary>
    public static UiImage Fade()
    {
        var canvas = Canvas("FadeCanvas", FADE_ORDER);
        var fade = Image(canvas, "Fade", 0, 0, null, Screen.DesignWidth + 40, Screen.DesignHeight + 40);
        fade.Color = Color.Clear;
        fade.RaycastTarget = true;
        return fade;
    }

    /// <summary>The loading panel: the world's picture, its name and the bar. Returns the bar (its parent's parent is the panel).</summary>
    public static UiImage Loading(int world)
    {
        var canvas = Canvas("LoadingCanvas", LOADING_ORDER);
        var panel = canvas.CreateChild("LoadingPanel");
        var back = Image(panel, "Backdrop", 0, 0, LoadingBackdrop(world), Screen.DesignWidth + 40, Screen.DesignHeight + 40);
        back.Color = Color.White;
        var decor = MapDecor.Of(world);
        Image(panel, "Left", -120, -60, decor[0], 190, 190);
        Image(panel, "Right", 130, -90, decor[2], 150, 150);
        Image(panel, "Front", -158, -172, decor[4], 110, 110);
        Text(panel, "World", 0, 180, "World " + world, 56, Color.White, 440, Color.FromHex(0x1A0840));
        Text(panel, "Title", 0, 120, MapWorlds.Titles[world - 1], 30, Cream, 440, Color.FromHex(0x1A0840));
        var frame = Image(panel, "BarFrame", 0, -300, MenuArt.Well(300, 30), 312, 42);
        var bar = Image(frame.Owner, "Bar", 0, 0, null, 292, 22);
        bar.Color = Color.FromHex(0xFFD040);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        Text(panel, "Loading", 0, -262, "Loading…", 20, Cream, 300);
        return bar;
    }

    private static Sprite LoadingBackdrop(int world) => ArtCache.One(() =>
    {
        var pal = MapPalette.Of(world);
        var p = new Painter(120, 200);
        p.Fill(Shape.RoundRect(-2, -2, 124, 204, 0), Painter.Linear(0, 0, pal.LoadTop, 0, 200, pal.LoadBottom));
        p.Fill(Shape.Ellipse(60, 200, 110, 70), Painter.Solid(pal.GroundMid), 1f, 8f);
        p.Fill(Shape.Circle(60, 60, 60), Painter.Radial(60, 60, 60, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        return p.ToSprite($"map-loading-{world}", 100f);
    }).Value;

    /// <summary>The title ribbon's left end (clear of the home button) and its width bounds, design pixels.</summary>
    public const float TITLE_LEFT = -150f;
    public const int TITLE_MIN_WIDTH = 300, TITLE_MAX_WIDTH = 380;
    public const float TITLE_SIZE = 20f, TITLE_PAD = 12f;
    /// <summary>A generous average advance of the game's bold letters, in font sizes (no measuring without a window).</summary>
    public const float ADVANCE_PER_SIZE = 0.6f;

    /// <summary>A text's likely width at a font size, on the generous side.</summary>
    public static float TextWidth(string text, float size) => text.Length * ADVANCE_PER_SIZE * size;

    /// <summary>
    /// The ribbon width and font size at which a world's title sits on the ribbon's centre plate, clear of its
    /// folded tails: the ribbon grows with the text up to the room the top bar has, then the letters get smaller.
    /// </summary>
    public static (int Width, float Size) TitleFit(string title)
    {
        var wanted = TextWidth(title, TITLE_SIZE) + 2 * TITLE_PAD + 2 * MenuArt.RIBBON_TAIL;
        var width = (int)Math.Clamp(MathF.Ceiling(wanted / 10f) * 10f, TITLE_MIN_WIDTH, TITLE_MAX_WIDTH);
        var room = MenuArt.RibbonPlate(width) - 2 * TITLE_PAD;
        return (width, MathF.Min(TITLE_SIZE, room / Math.Max(1f, TextWidth(title, 1f))));
    }

    /// <summary>The top bar: the home button, the satisfaction question's button, the world's name and the stars won in it.</summary>
    public static void Hud(int world)
    {
        var canvas = Canvas("HudCanvas", HUD_ORDER);
        Button(canvas, "Home", -196, 354, MenuArt.RoundButton(ButtonTone.Blue, MenuIcon.Home, 60), 72, 72, 64, 64, () => ButtonActionController.Nav().HomeScene());
        Button(canvas, "BtnSatisfied", -196, 288, MenuArt.RoundButton(ButtonTone.Gold, MenuIcon.Rate, 46), 56, 56, 52, 52, () =>
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
            if (CameraMovement.mcamera.IsAlive()) CameraMovement.mcamera.ShowSatisfiedMenu();
        });
        var title = $"World {world} · {MapWorlds.Titles[world - 1]}";
        var (width, size) = TitleFit(title);
        var x = TITLE_LEFT + width / 2f;
        Image(canvas, "Ribbon", x, 356, MenuArt.Ribbon(width), width, 70);
        Text(canvas, "Title", x, 364, title, size, Color.White, MenuArt.RibbonPlate(width), Color.FromHex(0x5A0414));
        var stars = Image(canvas, "Stars", 150, 316, MenuArt.PillButton(ButtonTone.Purple, 150, 34), 158, 42);
        Image(stars.Owner, "Star", -56, 1, ResultArt.GoldStar(28), 30, 30);
        var count = canvas.AddComponent<WorldStarCount>();
        count.World = world;
        count.txCount = Text(stars.Owner, "Count", 14, 2, "", 17, Color.White, 110, Color.FromHex(0x2A0A50));
    }

    /// <summary>The scroll view the map is dragged with (its content is as tall as the world's canvas).</summary>
    public static UiScrollView Scroll(int world)
    {
        var canvas = Canvas("MapCanvas", SCROLL_ORDER);
        var view = canvas.CreateChild("MapScroll").AddComponent<UiScrollView>();
        view.Size = new Vector2(Screen.DesignWidth, CameraMovement.VIEW_HEIGHT);
        view.ContentHeight = MapWorlds.Limits[world - 1].Canvas;
        view.Content = view.Owner.CreateChild("container");
        view.SetOffset(view.MaxOffset); // the world's bottom in view
        return view;
    }
}
