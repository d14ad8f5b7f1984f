using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds "InfoScene": a card about the game with its name and version, then how to play (the help pages), rate
/// the game (its store page), settings and feedback, and more games; the back button and the back key go home.
/// </summary>
public static class InfoSceneBuilder
{
    public const string Name = VaroBtnInfoScene.InfoSceneName;
    public const int MenuCanvasOrder = 60;
    public const int ButtonW = 300, ButtonH = 60;

    public static void Build(Scene scene)
    {
        var root = ShellUi.Screen("InfoCanvas", ShellBackdrop.Info);
        var buttons = root.AddComponent<VaroBtnInfoScene>();
        root.AddComponent<DemoControllerBtn>();
        root.AddComponent<NativeSlotHost>(); // the cross-promotion strip along the bottom
        ButtonActionController.EnsureCreated(Engine.Current!);
        Panels.SetSceneBack(buttons.OnClickButtonBack_InfoScene);

        RoundButton(root, "BtnBack", ButtonTone.Blue, MenuIcon.Back, 64, -186, 344, buttons.OnClickButtonBack_InfoScene);
        var ribbon = Image(root, "Ribbon", MenuArt.Ribbon(300), 300, 84, 20, 344);
        Text(ribbon.Owner, "Title", "About", 34, Cream, 0, 9);

        var card = root.CreateChild("Card", 0, 162);
        Image(card, "Panel", MenuArt.Panel(400, 236), 428, 264);
        Image(card, "Glow", ShellArt.TitleGlow(160, 0xB57BFF), 170, 170, 0, 62);
        Image(card, "Jewel", JewelArt.Magic, 84, 84, 0, 62);
        var name = Text(card, "Name", ConfigGameManager.AssemblyName(), 42, ShellUi.Gold, 0, -4, 380, outline: false);
        name.Outline = ShellUi.TitleInk;
        Text(card, "Version", "Version " + ConfigGameManager.AssemblyVersion(), 17, Soft, 0, -36, 380);
        Text(card, "About", "Swap jewels, line up three or more and set\noff power jewels. 2500 levels on five\nworlds, and an endless classic mode.", 16, Cream, 0, -78, 380);

        var menus = Engine.Current!.CreateObject("InfoMenus");
        menus.AddComponent<UiCanvas>().SortOrder = MenuCanvasOrder;
        var help = HelpPages(menus, buttons);
        var settings = SettingsPanelBuilder.Build(menus);

        // The buttons stay clear of the banner strip at the bottom of the screen.
        PillButton(root, "BtnHelp", ButtonTone.Blue, ButtonW, ButtonH, 0, -10, "How to play", () => buttons.OnClickButton_OpenHelp(help), MenuIcon.Help);
        PillButton(root, "BtnRate", ButtonTone.Gold, ButtonW, ButtonH, 0, -84, "Rate " + ConfigGameManager.AssemblyName(), buttons.OnClickRate, MenuIcon.Rate);
        PillButton(root, "BtnSettings", ButtonTone.Orange, ButtonW, ButtonH, 0, -158, "Settings", () => { Click(); buttons.OnClickBtn_ActiveObj(settings); }, MenuIcon.Settings);
        PillButton(root, "BtnMore", ButtonTone.Purple, ButtonW, ButtonH, 0, -232, "More games", buttons.OnClickButton_MoreGame, MenuIcon.MoreGames);

        ShellUi.Footer(root, "Made with care, in code: every picture and sound.");
    }

    /// <summary>The help pages, closed through the information screen's own control (the game stops while they show).</summary>
    private static SceneObject HelpPages(SceneObject canvas, VaroBtnInfoScene buttons)
    {
        var help = PlaySceneBuilder.MakeHelpPages(canvas);
        if (help.GetComponent<MenuPopIn>() is { } pop) (pop.FromScale, pop.Length) = (ShellUi.PopFromScale, ShellUi.PopLength);
        if (help.Find("HelpFrame/BtnClose")?.GetComponent<UiButton>() is { } close)
        {
            close.RemoveAllListeners();
            close.AddListener(() => buttons.OnClickButton_CloseHelp(help));
        }
        return help;
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
