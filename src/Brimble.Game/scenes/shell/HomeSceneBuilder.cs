using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds "HomeScene": the game's name under a crown of jewels, the big Play button (the world map opened last),
/// the classic mode with its best score, and a row of round buttons: information, music, sound, more games and quit.
/// The back key quits.
/// </summary>
public static class HomeSceneBuilder
{
    public const string Name = ButtonActionController.HomeSceneName;
    public const int PlayW = 290, PlayH = 96, ClassicW = 290, ClassicH = 80, RoundD = 62;

    public static void Build(Scene scene)
    {
        var root = ShellUi.Screen("HomeCanvas", ShellBackdrop.Home);
        root.AddComponent<Home>();
        var buttons = root.AddComponent<VaroBtnInfoScene>();
        root.AddComponent<DemoControllerBtn>();
        var nav = ButtonActionController.EnsureCreated(Engine.Current!);

        ShellUi.JewelCrown(root, 306);
        ShellUi.Title(root, 212);
        Text(root, "Tagline", "a jewel puzzle", 24, Soft, 0, 146, 440);

        DataLoader.StoreDefaultOnFirstRun();
        var frontier = Math.Max(1, DataLoader.m_iLastLevelOffline);
        Image(root, "PlayGlow", MenuArt.Glow(200), 420, 190, 0, 66).Color = Color.FromHex(0xB8FF8A, 0.45f);
        PillButton(root, "BtnPlay", ButtonTone.Green, PlayW, PlayH, 0, 66, "Play", () => nav.SelectMap(1), MenuIcon.Map);
        Text(root, "Level", "Level " + frontier, 20, Cream, 0, 4, 300);

        PillButton(root, "BtnClassic", ButtonTone.Orange, ClassicW, ClassicH, 0, -56, "Classic", () => nav.ClassicScene(1), MenuIcon.Play);
        var best = Settings.GetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 0);
        Text(root, "ClassicBest", best > 0 ? "Best " + WinUI.Grouped(best) : "Endless stages on one board", 19, ShellUi.Gold, 0, -110, 400);

        // The row stays clear of the banner strip at the bottom of the screen.
        var row = root.CreateChild("Buttons", 0, -190);
        Image(row, "Shelf", MenuArt.Well(400, 104), 400, 104, 0, -8);
        // Five round buttons, 80 apart: information, music, sound, more games and quit (which asks first, with a
        // promoted game: declining it quits).
        RoundButton(row, "BtnInfo", ButtonTone.Blue, MenuIcon.Info, RoundD, -160, 8, buttons.OnClickOpenInfo_HomeScene, "Info");
        var music = RoundButton(row, "BtnMusic", ButtonTone.Purple, MenuIcon.Music, RoundD, -80, 8, () => { }, "Music").GetComponent<UiImage>()!;
        var sound = RoundButton(row, "BtnSound", ButtonTone.Purple, MenuIcon.Sound, RoundD, 0, 8, () => { }, "Sound").GetComponent<UiImage>()!;
        music.Owner.GetComponent<UiButton>()!.AddListener(() => nav.BMusic(music));
        sound.Owner.GetComponent<UiButton>()!.AddListener(() => nav.BSound(sound));
        ShowSwitch(nav, music, SoundMusicButtonControll.KEY_MUSIC, 0);
        ShowSwitch(nav, sound, SoundMusicButtonControll.KEY_SOUND, 2);
        RoundButton(row, "BtnMore", ButtonTone.Gold, MenuIcon.MoreGames, RoundD, 80, 8, buttons.OnClickButton_MoreGame, "More");
        var demo = root.GetComponent<DemoControllerBtn>()!;
        var home = root.GetComponent<Home>()!;
        RoundButton(row, "BtnQuit", ButtonTone.Red, MenuIcon.Quit, RoundD, 160, 8, () =>
        {
            if (DemoControllerBtn.AdsGame != null) demo.OnClick_BtnAdsGame();
            else home.ExitOK(); // no exit panel in this run: nothing to ask with
        }, "Quit");

        ShellUi.Footer(root, "Version " + ConfigGameManager.AssemblyVersion());
    }

    /// <summary>The switch picture for the stored state (1 = off): <paramref name="onSprite"/> when on, the next one when off.</summary>
    private static void ShowSwitch(ButtonActionController nav, UiImage image, string key, int onSprite)
    {
        var off = Settings.GetInt(key, 0) == 1;
        if (nav.ButtonSprite.Length > onSprite + 1) image.Sprite = nav.ButtonSprite[onSprite + (off ? 1 : 0)];
    }

    /// <summary>The pictures of the home screen, painted one a frame while the start-up scene loads.</summary>
    public static IEnumerable<Action> Warmups()
    {
        static Action Paint(Func<Sprite> sprite) => () => _ = sprite().Width; // reading a size paints it
        yield return Paint(() => ShellArt.Backdrop(ShellBackdrop.Home));
        for (var i = 0; i < JewelArt.JewelSprite.Length; i++)
        {
            var gem = i;
            yield return Paint(() => JewelArt.JewelSprite[gem]);
        }
        yield return Paint(() => ShellArt.TitlePlate(360, 104));
        yield return Paint(() => ShellArt.TitleGlow(300, 0xFFB347));
        yield return Paint(() => MenuArt.PillButton(ButtonTone.Green, PlayW, PlayH));
        yield return Paint(() => MenuArt.PillButton(ButtonTone.Orange, ClassicW, ClassicH));
        yield return Paint(() => MenuArt.Glow(200));
        yield return Paint(() => MenuArt.Well(400, 104));
        foreach (var (tone, icon) in new[] { (ButtonTone.Blue, MenuIcon.Info), (ButtonTone.Gold, MenuIcon.MoreGames) })
            yield return Paint(() => MenuArt.RoundButton(tone, icon, RoundD));
        yield return Paint(() => MenuArt.Pictogram(MenuIcon.Map, (int)(PlayH * 0.62f)));
        yield return Paint(() => MenuArt.Pictogram(MenuIcon.Play, (int)(ClassicH * 0.62f)));
        for (var i = 0; i < 4; i++)
        {
            var sprite = i;
            yield return Paint(() => SoundButtonArt.Sprites[sprite]);
        }
    }
}
