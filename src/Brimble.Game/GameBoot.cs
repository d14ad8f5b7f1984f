using Brimble.Game.Dev;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Registers every scene of the game and opens the first one.</summary>
public static class GameBoot
{
    public const string DemoScene = "RuntimeDemo";

    public static GameOptions Options { get; private set; } = new();

    internal static void ResetOptions() => Options = new GameOptions();

    public static void Register(Engine engine)
    {
        MapSceneBuilder.Register(engine);
        engine.RegisterScene(StartupSceneBuilder.Name, StartupSceneBuilder.Build);
        engine.RegisterScene(HomeSceneBuilder.Name, HomeSceneBuilder.Build);
        engine.RegisterScene(InfoSceneBuilder.Name, InfoSceneBuilder.Build);
        engine.RegisterScene(PlaySceneBuilder.Name, PlaySceneBuilder.Build);
        if (DevMode.On) DevAids.Register(engine);
    }

    public static void Start(Engine engine, GameOptions options)
    {
        Options = options;
        DevMode.On = options.Dev;
        Register(engine);
        AudioPlayers.EnsureCreated(engine);
        var ads = ConfigAdsManager.EnsureCreated();
        if (DevMode.On) DevAids.AddTo(ads);
        NoticeBanner.EnsureCreated(engine);
        // The app-wide shell: the scene switcher, the name and version, the panel for links nothing could open.
        ButtonActionController.EnsureCreated(engine);
        ConfigGameManager.EnsureCreated(engine);
        LinkFallbackBuilder.EnsureCreated(engine);
        CrossPromotion.EnsureCreated(options);
        Reminders.EnsureCreated();
        PreparePlay(options);
        var first = FirstScene(options);
        if (!engine.HasScene(first))
        {
            Log.Debug($"no scene named \"{first}\", opening {StartupSceneBuilder.Name}");
            first = StartupSceneBuilder.Name;
        }
        engine.LoadSceneNow(first);
    }

    /// <summary>The scene asked for; a level or the classic mode opens the play scene; else the start-up scene.</summary>
    public static string FirstScene(GameOptions options) =>
        options.Scene ?? (options.Level.HasValue || options.Classic ? PlaySceneBuilder.Name : StartupSceneBuilder.Name);

    /// <summary>
    /// Loads the progress (storing the first-run default when needed) and chooses what the play scene plays: the
    /// classic mode, the level asked for, or the player's frontier level.
    /// </summary>
    public static void PreparePlay(GameOptions options)
    {
        DataLoader.StoreDefaultOnFirstRun();
        DataLoader.MyData = new PlayerUtils().Load();
        if (options.Classic)
        {
            PLayerInfo.MODE = PLayerInfo.CLASSIC_MODE;
            PLayerInfo.MapPlayer = new Player { Level = 1, HightScore = Settings.GetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 0) };
            return;
        }
        var level = Math.Clamp(options.Level ?? DataLoader.m_iLastLevelOffline, 1, ConfigAdsManager.LEVEL_MAX);
        PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
        PLayerInfo.MapPlayer = DataLoader.MyData[level - 1];
    }
}
