using Brimble.Platform;
using static Brimble.Game.Scenes.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds "InfoScene": a card about the game with its name and version, then how to play (the help pages), rate
/// the game (its store page), settings and feedback, and more games; the back button and the back key go home.
/// </summary>
public static class InfoSceneBuilder
{
    public const string Name = VaroBtnInfoScene.InfoSceneName;
    public const int MenuCanvasOrder = 60;

    public static void Build(Scene scene)
    {
        var root = ShellUi.Screen("InfoCanvas", ShellBackdrop.Info);
        var buttons = root.AddComponent<VaroBtnInfoScene>();
        root.AddComponent<DemoControllerBtn>();
        ButtonActionController.EnsureCreated(Engine.Current!);
        Panels.SetSceneBack(buttons.OnClickButtonBack_InfoScene);

        RoundButton(root, "BtnBack", ButtonTone.Blue, MenuIcon.Back, 64, -186, 344, buttons.OnClickButtonBack_InfoScene);
        var ribbon = Image(root, "Ribbon", MenuArt.Ribbon(300), 300, 84, 20, 344);
        Text(ribbon.Owner, "Title", "About", 34, Cream, 0, 9);

        var card = root.CreateChild("Card", 0, 150);
        Image(card, "Panel", MenuArt.Panel(400, 280), 428, 308);
        Image(card, "Glow", ShellArt.TitleGlow(160, 0xB57BFF), 200, 200, 0, 80);
        Image(card, "Jewel", JewelArt.Magic, 100, 100, 0, 80);
        var name = Text(card, "Name", ConfigGameManager.AssemblyName(), 46, ShellUi.Gold, 0, 6, 380, outline: false);
        name.Outline = ShellUi.TitleInk;
        Text(card, "Version", "Version " + ConfigGameManager.AssemblyVersion(), 18, Soft, 0, -34, 380);
        Text(card, "About", "Swap jewels, line up three or more and set\noff power jewels. 2500 levels on five\nworlds, and an endless classic mode.", 17, Cream, 0, -90, 380);

        var menus = Engine.Current!.CreateObject("InfoMenus");
        menus.AddComponent<UiCanvas>().SortOrder = MenuCanvasOrder;
        var help = HelpPages(menus, buttons);
        var settings = SettingsPanelBuilder.Build(menus);

        PillButton(root, "BtnHelp", ButtonTone.Blue, 300, 64, 0, -60, "How to play", () => buttons.OnClickButton_OpenHelp(help), MenuIcon.Help);
        PillButton(root, "BtnRate", ButtonTone.Gold, 300, 64, 0, -142, "Rate " + ConfigGameManager.AssemblyName(), buttons.OnClickRate, MenuIcon.Rate);
        PillButton(root, "BtnSettings", ButtonTone.Orange, 300, 64, 0, -224, "Settings", () => { Click(); buttons.OnClickBtn_ActiveObj(settings); }, MenuIcon.Mail);
        PillButton(root, "BtnMore", ButtonTone.Purple, 300, 64, 0, -306, "More games", buttons.OnClickButton_MoreGame, MenuIcon.MoreGames);

        ShellUi.Footer(root, "Made with care, in code: every picture and sound.");
    }

    /// <summary>The help pages, closed through the information screen's own control (the game stops while they show).</summary>
    private static SceneObject HelpPages(SceneObject canvas, VaroBtnInfoScene buttons)
    {
        var help = PlaySceneBuilder.MakeHelpPages(canvas);
        if (help.GetComponent<MenuPopIn>() is { } pop)
        {
            var tween = help.AddComponent<PanelTween>();
            tween.Frame = pop.Frame;
            pop.Frame = null;
        }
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
