using Brimble.Game.Art;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds the start-up scene: the splash (a jewel in a fan of light over the game's name), the loading screen
/// with its bar, and the black veil the fades draw with. The home screen's pictures are painted during the loading
/// frames.
/// </summary>
public static class StartupSceneBuilder
{
    public const string Name = "LoadingScene";

    public static void Build(Scene scene)
    {
        var root = ShellUi.Screen("LoadingCanvas", ShellBackdrop.Splash);
        var script = root.AddComponent<LoadingSceneScript>();
        Panels.SetSceneBack(null); // the back key waits for the home screen

        var splash = ShellUi.FullScreen(root, "Splash", ShellArt.Backdrop(ShellBackdrop.Splash));
        var rays = Image(splash.Owner, "Rays", ShellArt.Rays(360), 560, 560, 0, 90);
        rays.Owner.AddComponent<Spin>().DegreesPerSecond = 9f;
        Image(splash.Owner, "Glow", ShellArt.TitleGlow(300, 0xB57BFF), 380, 380, 0, 90);
        Image(splash.Owner, "Jewel", JewelArt.Magic, 190, 190, 0, 90);
        var name = Text(splash.Owner, "Name", ConfigGameManager.AssemblyName(), 76, ShellUi.Gold, 0, -90, 440, outline: false);
        name.Outline = ShellUi.TitleInk;
        Text(splash.Owner, "Tagline", "a jewel puzzle", 24, Soft, 0, -150, 440);
        script.imgSplash = splash;

        var bg = ShellUi.FullScreen(root, "LoadingBG", ShellArt.Backdrop(ShellBackdrop.Loading));
        ShellUi.JewelCrown(bg.Owner, 170);
        ShellUi.Title(bg.Owner, 60);
        Text(bg.Owner, "Tip", "Tip: four in a row make a lightning jewel", 18, Soft, 0, -110, 440);
        script.imgBG = bg;

        var barBG = root.CreateChild("LoadingBarBG", 0, -200);
        Image(barBG, "Trough", HudArt.Trough(320, 30), 328, 38);
        Text(barBG, "Label", "Loading…", 20, Cream, 0, 34, 300);
        script.imgLoadingBarBG = barBG;
        var bar = Image(root, "LoadingBar", HudArt.Fill(320, 30, 0xFFE680, 0xE08A00), 320, 30, 0, -200);
        bar.Fill = FillMethod.Horizontal;
        script.imgLoadingBar = bar;

        var fade = ShellUi.FullScreen(root, "Fade", null);
        fade.Color = Color.Black;
        script.imgFade = fade;

        LoadingSceneScript.Warmups.Clear();
        LoadingSceneScript.Warmups.AddRange(HomeSceneBuilder.Warmups());
    }
}
