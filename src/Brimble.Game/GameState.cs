using System.Runtime.CompilerServices;
using Brimble.Game.Board;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// The table of the game's state: every static that outlives a frame, how long it lives, who writes it and who
/// reads it. The single-instance fields register their lifetime themselves when they are claimed (a persistent claim
/// lives for the run, any other for its scene); the plain statics are registered here, with how to clear them.
/// docs/runtime.md shows the same table.
/// </summary>
public static class GameState
{
    /// <summary>One row: the static's name, its lifetime, its writers and its readers (folders or files).</summary>
    public sealed record Row(string Name, Lifetime Lifetime, string Writers, string Readers, Action? Clear = null);

    public static readonly Row[] Table =
    {
        // The single instances of the play scene.
        new("GribManager.cell", Lifetime.Scene, "GribManager.Awake", "board, match, play, dev"),
        new("JewelSpawner.spawn", Lifetime.Scene, "JewelSpawner.Awake", "board, match, play, dev"),
        new("GameController.action", Lifetime.Scene, "GameController.Awake", "board, match, play, dev"),
        new("Supporter.sp", Lifetime.Scene, "Supporter.Awake", "match, scenes, dev"),
        new("Timer.timer", Lifetime.Scene, "Timer.Awake", "board, match, play, scenes, dev"),
        new("TimerUpdate.Instance", Lifetime.Scene, "TimerUpdate.Awake", "match, play"),
        new("EffectSpawner.effect", Lifetime.Scene, "EffectSpawner.Awake", "board, match, play, progress, scenes, dev"),
        new("PLayerInfo.Info", Lifetime.Scene, "PLayerInfo.Awake", "play, dev"),
        // The single instances of a map scene (the latest copy holds the field).
        new("CameraMovement.mcamera", Lifetime.Scene, "CameraMovement.Awake", "progress"),
        new("DataLoader.Data", Lifetime.Scene, "DataLoader.Awake", "progress, scenes"),
        // The app-wide single instances, made at start-up and kept for the run.
        new("SoundController.Sound", Lifetime.Run, "SoundController.Awake", "every folder that plays a sound"),
        new("MusicController.Music", Lifetime.Run, "MusicController.Awake", "play, scenes, shell, sound"),
        new("ButtonActionController.Click", Lifetime.Run, "ButtonActionController.Awake", "shell (Nav)"),
        new("ConfigAdsManager.m_instance", Lifetime.Run, "ConfigAdsManager.Awake", "board, match, play, progress, services, shell, dev"),
        new("ControllerServer.Instance", Lifetime.Run, "ControllerServer.Awake", "services"),
        new("AdsGameController.Instance", Lifetime.Run, "AdsGameController.Awake", "services"),
        new("AdsNativeGameController.Instance", Lifetime.Run, "AdsNativeGameController.Awake", "services"),
        new("MoreGameController.Instance", Lifetime.Run, "MoreGameController.Awake", "services"),
        new("AGAssetsStorage.Instance", Lifetime.Run, "AGAssetsStorage.Awake", "services"),
        new("NAVAssetsStorage.Instance", Lifetime.Run, "NAVAssetsStorage.Awake", "services"),
        new("MGAssetsStorage.Instance", Lifetime.Run, "MGAssetsStorage.Awake", "services"),
        new("ConfigGameManager.instance", Lifetime.Run, "ConfigGameManager.Awake", "shell"),
        new("LinkFallback.Instance", Lifetime.Run, "LinkFallback.Awake", "scenes"),
        new("NoticeBanner.Banner", Lifetime.Run, "NoticeBanner.Awake", "shell"),
        new("ReminderService.Instance", Lifetime.Run, "ReminderService.Awake", "shell"),
        new("ReminderToast.instance", Lifetime.Run, "ReminderToast.Awake", "shell"),

        // The current play: chosen by the start-up (a direct start) or by the navigation (every other start).
        new("PLayerInfo.MODE", Lifetime.Run, "GameBoot.PreparePlay, ButtonActionController", "play, progress",
            () => PLayerInfo.MODE = 0),
        new("PLayerInfo.MapPlayer", Lifetime.Run, "GameBoot.PreparePlay, ButtonActionController",
            "board, match, play, progress, scenes, services, dev", () => PLayerInfo.MapPlayer = new Player()),
        new("PLayerInfo.BACKGROUND", Lifetime.Run, "PLayerInfo.Awake", "progress, shell", () => PLayerInfo.BACKGROUND = 0),
        new("PLayerInfo.m_iWinCount", Lifetime.Run, "WinUI.Start (MenuDevKeys in development)", "play, progress",
            () => PLayerInfo.m_iWinCount = 0),
        // The progress: the list the map owns, loaded by the start-up or a map scene and stored by the result.
        new("DataLoader.MyData", Lifetime.Run, "GameBoot.PreparePlay, DataLoader (map), LevelResult",
            "board, play, progress, scenes", () => DataLoader.MyData = new List<Player>()),
        new("DataLoader.m_iLastLevelOffline", Lifetime.Run, "PlayerUtils.Load, SwitchWorldManager", "GameBoot, progress, scenes",
            () => DataLoader.m_iLastLevelOffline = 0),
        new("DataLoader.m_iCurrentLevel", Lifetime.Run, "PlayerUtils.Load", "progress, shell", () => DataLoader.m_iCurrentLevel = 0),
        new("DataLoader.enableclick", Lifetime.Run, "DataLoader (map drawing), CameraMovement (popup)", "progress",
            () => DataLoader.enableclick = false),
        // The map camera between map scenes.
        new("CameraMovement.StarPointMoveIndex", Lifetime.Run,
            "Timer (the next level, or none), SwitchWorldManager (a world switch: none)", "progress",
            () => CameraMovement.StarPointMoveIndex = -1),
        new("CameraMovement.movement", Lifetime.Run, "CameraMovement, Map, SwitchWorldManager, MapSceneBuilder", "progress",
            () => CameraMovement.movement = false),
        new("CameraMovement.setstate", Lifetime.Run, "Map, SwitchWorldManager, MapSceneBuilder", "progress",
            () => CameraMovement.setstate = false),
        new("CameraMovement.rateAskedAtWinCount", Lifetime.Run, "CameraMovement", "progress", CameraMovement.ResetRatingMemory),
        // The board's count of thrown-away opening fills.
        new("GribManager.iCountReCreate", Lifetime.Run, "GribManager.Build (zeroes it), JewelSpawner.Fill (counts)", "board, match",
            () => GribManager.iCountReCreate = 0),
        // The start-up's choices.
        new("GameBoot.Options", Lifetime.Run, "GameBoot.Start", "GameBoot, services", () => GameBoot.ResetOptions()),
        new("DevMode.On", Lifetime.Process, "the command line (Program), GameBoot.Start", "GameBoot, dev"),
        new("LevelSoak.StoreFile", Lifetime.Process, "the command line (--soak with --data-dir)", "LevelSoak"),
        new("SoundBank.Cache", Lifetime.Process, "the window (DesktopHost), once its folders are known", "SoundBank"),
        // The extras that add themselves to a scene (the development aids, with --dev).
        new("PlaySceneBuilder.extras", Lifetime.Run, "DevAids.Register", "PlaySceneBuilder.Build"),
        new("MapSceneBuilder.extras", Lifetime.Run, "DevAids.Register", "MapSceneBuilder"),
        // Hooks between folders, set by the side that owns the action.
        new("DemoControllerBtn.MoreGames", Lifetime.Run, "CrossPromotion.EnsureCreated", "shell",
            () => DemoControllerBtn.MoreGames = null),
        new("DemoControllerBtn.AdsGame", Lifetime.Run, "CrossPromotion.EnsureCreated", "shell, scenes",
            () => DemoControllerBtn.AdsGame = null),
        new("LoadingSceneScript.ScheduleReminders", Lifetime.Run, "Reminders.EnsureCreated", "shell",
            () => LoadingSceneScript.ScheduleReminders = null),
        new("ConfigAdsManager.OnVidnetAds*", Lifetime.Run, "the video's listeners (+=)", "ConfigAdsManager (raises them)",
            ConfigAdsManager.ForgetVideoListeners),
    };

    /// <summary>Registers the plain statics with the runtime, once, as soon as the game's code is loaded (whichever
    /// host loads it: the window, a benchmark, the soak or a test), so a new engine always clears them.</summary>
#pragma warning disable CA2255 // the game's library is loaded by every host; its state must be known before any engine runs it
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        // The single instances register themselves when claimed; a process static is declared with nothing to clear.
        foreach (var row in Table)
            if (row.Clear != null || row.Lifetime == Lifetime.Process)
                Lifetimes.Register(row.Name, row.Lifetime, row.Clear ?? (() => { }));
    }
}
