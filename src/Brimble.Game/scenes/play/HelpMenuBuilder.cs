/*
 * Builds the how-to-play panel of the play scene as a stack of pages in one frame, each page a
 * drawn picture, a text and a dot. The build method runs one drawing function per page, hides the
 * pages after the first, and hands the pictures, texts and dots to a HelpMenuManager as parallel
 * arrays. The Next and close buttons call that manager, so the code here only sets the starting
 * state. The finished panel is left inactive and stored in the play scene's context.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The help pages shown at level 1: a picture and two lines per page, page dots, Next and close.</summary>
public static partial class PlaySceneBuilder
{
    /// <summary>
    /// Indexed by page number, in the same order as the page functions in BuildHelpMenu. A page
    /// function without a text here makes the build throw on the index, while a surplus text is
    /// simply not shown. The fifth text opens with "Then", so it has to follow the one about
    /// layers.
    /// </summary>
    internal static readonly string[] HelpTexts =
    {
        "Swap two jewels side by side\nto line up 3 or more of a colour.",
        "Line up 4 to make a lightning jewel:\nit clears its whole row or column.",
        "5 in an L or T shape make a bomb.\n5 in a line make a magic jewel!",
        "Clear the jewels on layered cells\nuntil all of their layers are gone.",
        "Then a star drops in. Bring it down\nto the bottom before time runs out!",
        "F11 or Alt+Enter: full screen and back.\nEscape on the home screen quits.",
    };

    private static void BuildHelpMenu(PlaySceneContext ctx, SceneObject canvas)
    {
        var (panel, pop) = MenuPanel(canvas, "HelpUI");
        var help = panel.AddComponent<HelpMenuManager>();
        var frame = Frame(panel, "HelpFrame", 400, 520, "How to play", 0, 14);
        pop.Frame = frame;

        var well = Image(frame, "Pictures", MenuArt.Well(350, 230), 350, 230, 0, 100).Owner;
        // Each function draws into the object it is given and returns that same object, so the
        // result can be switched on and off as a whole page.
        var pages = new Func<SceneObject, SceneObject>[] { SwapPage, LightningPage, BombPage, LayerPage, StarPage, KeysPage };
        var pictures = new SceneObject?[pages.Length];
        var texts = new SceneObject?[pages.Length];
        var dots = new UiImage?[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            pictures[i] = pages[i](well.CreateChild($"Page{i}"));
            texts[i] = Text(frame, $"Text{i}", HelpTexts[i], 20, Cream, 0, -62, 380).Owner;
            // Centres the row of dots on x = 0 for whatever number of pages: with six, i - 2.5
            // runs from -2.5 to 2.5, giving x from -75 to 75 in steps of 30.
            dots[i] = Image(frame, $"Dot{i}", MenuArt.Dot(i == 0), 24, 24, (i - (pages.Length - 1) / 2f) * 30, -128);
            // Texts hang from the frame, not from their page's picture, so both need hiding. Left
            // active, all the texts would lie over each other at the same spot.
            if (i > 0)
            {
                pictures[i]!.SetActive(false);
                texts[i]!.SetActive(false);
            }
        }
        help.arrImgGui = pictures;
        help.arrImgText = texts;
        help.arrImgDot = dots;
        // Lit picture first, unlit second, the same two pictures the loop above gives the first
        // dot and the others.
        help.arrSpriteDot = new Sprite?[] { MenuArt.Dot(true), MenuArt.Dot(false) };

        PillButton(frame, "BtnNext", ButtonTone.Blue, 200, 60, 0, -196, "Next", help.OnClickBtn_Next, MenuIcon.Next);
        RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 54, 182, 246, help.OnClickBtn_CloseHelp);

        panel.SetActive(false);
        ctx.HelpUI = panel;
    }

    /// <summary>R R G R: swapping the last two lines up three reds.</summary>
    private static SceneObject SwapPage(SceneObject page)
    {
        var gems = JewelArt.JewelSprite;
        // Indices into the jewel pictures. Exchanging the last two turns 0 0 3 0 into 0 0 0 3, the
        // three alike drawn again at the bottom of the page.
        int[] row = { 0, 0, 3, 0 };
        for (var i = 0; i < row.Length; i++) Image(page, $"Gem{i}", gems[row[i]], 60, 60, -93 + 62 * i, 28);
        // x = 62 is midway between the third jewel at 31 and the fourth at 93, the pair to be
        // swapped.
        NativeImage(page, "Swap", HelpArt.SwapArrow, 62, 76);
        NativeImage(page, "Down", HelpArt.DownArrow, 0, -22, 0.5f);
        var glow = Image(page, "Glow", MenuArt.Glow(120), 200, 70, 0, -74);
        glow.Color = Color.FromHex(0xFFD040, 0.8f);
        for (var i = 0; i < 3; i++) Image(page, $"Match{i}", gems[0], 44, 44, -46 + 46 * i, -74);
        return page;
    }

    /// <summary>Four in a row become a row lightning that sweeps its row.</summary>
    private static SceneObject LightningPage(SceneObject page)
    {
        var gems = JewelArt.JewelSprite;
        for (var i = 0; i < 4; i++) Image(page, $"Gem{i}", gems[4], 46, 46, -69 + 46 * i, 66);
        NativeImage(page, "Down", HelpArt.DownArrow, 0, 16, 0.5f);
        var beam = Image(page, "Beam", EffectArt.LightningBeam, 330, 70, 0, -58);
        beam.Color = Color.FromHex(0xBFEFFF);
        // The gap between -70 and 70 leaves room for the lightning jewel in the middle; the faded
        // jewels stand for those being swept away.
        foreach (var x in new[] { -130f, -70f, 70f, 130f })
            Image(page, $"Swept{x}", gems[x < 0 ? 1 : 5], 44, 44, x, -58).Color = Color.White.WithAlpha(0.45f);
        // The 4 is the jewel index of the four in the row above; change both together so that the
        // colours agree.
        Image(page, "Lightning", JewelArt.JewelSpriteArrow[2 * 4], 68, 68, 0, -58);
        return page;
    }

    /// <summary>Five in an L become a bomb; five in a line a magic jewel.</summary>
    private static SceneObject BombPage(SceneObject page)
    {
        var gems = JewelArt.JewelSprite;
        (float X, float Y)[] l = { (-138, 70), (-138, 32), (-138, -6), (-100, -6), (-62, -6) };
        // Both arms of the L are three long and share the corner at (-138, -6), hence five jewels.
        // The bomb below uses index 5 too, to keep their colour.
        for (var i = 0; i < l.Length; i++) Image(page, $"L{i}", gems[5], 38, 38, l[i].X, l[i].Y);
        NativeImage(page, "Arrow", HelpArt.BigArrow, 2, 28, 0.8f);
        Image(page, "Blast", EffectArt.BombBlast, 150, 150, 102, 30).Color = Color.White.WithAlpha(0.8f);
        Image(page, "Bomb", JewelArt.JewelSpriteBoom[5], 70, 70, 102, 30);
        for (var i = 0; i < 5; i++) Image(page, $"Line{i}", gems[2], 28, 28, -150 + 28 * i, -78);
        NativeImage(page, "Arrow2", HelpArt.BigArrow, 2, -78, 0.5f);
        Image(page, "Magic", JewelArt.Magic, 50, 50, 102, -78);
        return page;
    }

    /// <summary>A cell with three layers losing one per clear until it is plain.</summary>
    private static SceneObject LayerPage(SceneObject page)
    {
        var layers = BoardArt.CellSprite;
        // Cells stand at x = -135, -45 and 45, each with an arrow 45 further on, halfway to the
        // next. The tick at 135 takes the place of a fourth cell.
        for (var i = 0; i < 3; i++)
        {
            var x = -135 + 90 * i;
            Image(page, $"Tile{i}", BoardArt.Caro[i % 2], 70, 70, x, 16);
            // The index is the number of layers left: 3, 2, then 1 from left to right, so the
            // table needs at least four entries.
            Image(page, $"Layer{i}", layers[3 - i], 70, 70, x, 16);
            NativeImage(page, $"Arrow{i}", HelpArt.BigArrow, x + 45, 16, 0.42f);
        }
        Image(page, "Done", BoardArt.Tick, 52, 52, 135, 16);
        Image(page, "Gem", JewelArt.JewelSprite[1], 54, 54, -135, 16);
        Text(page, "Count", "3 layers  >  2  >  1  >  clear!", 17, Soft, 0, -60, 340);
        return page;
    }

    /// <summary>The star at the top of its column, an arrow down and the finish line under the lowest cell.</summary>
    private static SceneObject StarPage(SceneObject page)
    {
        var gems = JewelArt.JewelSprite;
        int[] column = { 4, 3, 0 };
        for (var i = 0; i < 4; i++)
        {
            var y = 72 - 46 * i;
            Image(page, $"Tile{i}", BoardArt.Caro[i % 2], 46, 46, -60, y);
            // The top cell gets no jewel because the star is drawn there, so the three jewels are
            // read one index behind the cells.
            if (i > 0) Image(page, $"Gem{i}", gems[column[i - 1]], 40, 40, -60, y);
        }
        var halo = Image(page, "Halo", MenuArt.Glow(120), 70, 70, -60, 72);
        halo.Color = Color.FromHex(0xFFD040, 0.9f);
        Image(page, "Star", JewelArt.Star, 44, 44, -60, 72);
        // The lowest cell is centred at 72 - 46 * 3 = -66 and reaches down to -89, which puts the
        // line just beneath it.
        NativeImage(page, "Goal", HelpArt.GoalLine, -60, -92);
        NativeImage(page, "Down", HelpArt.DownArrow, 0, 6, 0.8f);
        var win = Image(page, "WinGlow", MenuArt.Glow(120), 130, 130, 90, -30);
        win.Color = Color.FromHex(0xFFD040, 0.9f);
        Image(page, "WinStar", JewelArt.Star, 76, 76, 90, -30);
        Image(page, "Twinkle", EffectArt.StarBurst, 120, 120, 90, -30);
        return page;
    }

    /// <summary>The window's keys: F11 (or Alt+Enter) for full screen, and Escape on the home screen to quit.</summary>
    private static SceneObject KeysPage(SceneObject page)
    {
        // Draws one key cap centred at (x, y). The label is a child of the cap, so its offset is
        // measured from the cap and it moves along with it.
        void Cap(string name, string label, int w, float x, float y)
        {
            var cap = Image(page, name, SettingsArt.KeyCap(w), w + 8, 50, x, y);
            Text(cap.Owner, "Label", label, 17, Color.FromHex(0x2A1A50), 0, 3, w, outline: false);
        }
        Cap("F11", "F11", 52, -128, 50);
        Text(page, "Or", "or", 17, Soft, -84, 48, 30);
        Cap("Alt", "Alt", 46, -46, 50);
        Text(page, "Plus", "+", 20, Soft, -12, 48, 20);
        Cap("Enter", "Enter", 66, 34, 50);
        NativeImage(page, "ToFull", HelpArt.BigArrow, 94, 48, 0.5f);
        Image(page, "Full", MenuArt.Pictogram(MenuIcon.FullScreen, 48), 48, 48, 136, 48);

        Cap("Esc", "Esc", 52, -128, -50);
        Text(page, "On", "on", 17, Soft, -84, -52, 30);
        Image(page, "Home", MenuArt.RoundButton(ButtonTone.Orange, MenuIcon.Home, 52), 64, 64, -40, -50);
        NativeImage(page, "ToQuit", HelpArt.BigArrow, 20, -52, 0.5f);
        Image(page, "Quit", MenuArt.RoundButton(ButtonTone.Red, MenuIcon.Quit, 52), 64, 64, 80, -50);
        return page;
    }
}
