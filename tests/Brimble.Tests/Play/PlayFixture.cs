using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Platform;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Play;

/// <summary>
/// A play scene without a board on the headless host: the game controller, an empty jewel grid, the player info,
/// the real clock, score and result parts, and the pause and revive panels. <see cref="GoLive"/> does what the
/// controller's start sequence does at 1.5 s. The scenes the result buttons open are registered as empty scenes.
/// </summary>
internal sealed class PlayFixture
{
    public const string SceneName = "LevelPlay";

    public HeadlessHost Host { get; }

    private PlayFixture(HeadlessHost host) => Host = host;

    public static GameTimer Clock => GameTimer.timer;
    public static GameController Controller => GameController.action;
    public static EffectSpawner Effect => EffectSpawner.effect;
    public static PLayerInfo Info => PLayerInfo.Info;
    public static GameTimer.GameState State => GameController.action.GameState;
    public static WinUI Win => GameTimer.timer.WinUI!.GetComponent<WinUI>()!;
    public static LoseUI Lose => GameTimer.timer.LoseUI!.GetComponent<LoseUI>()!;

    /// <summary>A level of the level mode, live for play; the progress list holds all levels, levels up to
    /// <paramref name="level"/> open.</summary>
    public static PlayFixture Level(int level = 3, float gameTime = GameTimer.MAX_TIME, Action<Player>? record = null)
    {
        DataLoader.MyData = Enumerable.Range(1, ConfigAdsManager.LEVEL_MAX)
            .Select(n => new Player { Level = n, Name = n.ToString(), Locked = n > level }).ToList();
        var player = DataLoader.MyData[level - 1];
        record?.Invoke(player);
        return Start(1, player, gameTime);
    }

    /// <summary>A classic run at <paramref name="stage"/>, live for play.</summary>
    public static PlayFixture Classic(int stage = 1, int storedBest = 0)
    {
        var fixture = Start(0, new Player { Level = stage, HightScore = storedBest }, GameTimer.MAX_TIME, () =>
            Settings.SetInt(PLayerInfo.KEY_CLASSIC_HISCORE, storedBest));
        return fixture;
    }

    private static PlayFixture Start(byte mode, Player player, float gameTime, Action? withStore = null)
    {
        PLayerInfo.MODE = mode;
        PLayerInfo.MapPlayer = player;
        ForgetEarlierScenes();
        var host = new HeadlessHost();
        withStore?.Invoke();
        host.Engine.RegisterScene(SceneName, scene => Build(scene, gameTime));
        foreach (var other in new[] { PlaySceneBuilder.Name, "MapScene", "HomeScene" })
            host.Engine.RegisterScene(other, _ => { });
        host.Engine.LoadSceneNow(SceneName);
        var fixture = new PlayFixture(host);
        fixture.GoLive();
        return fixture;
    }

    /// <summary>The map's marker index is a static of the play selection and outlives an engine.</summary>
    internal static void ForgetEarlierScenes()
    {
        CameraMovement.StarPointMoveIndex = -1;
    }

    private static void Build(Scene scene, float gameTime)
    {
        var engine = Engine.Current!;
        var controller = engine.CreateObject("GameController").AddComponent<GameController>();
        engine.CreateObject("JewelSpawner").AddComponent<JewelSpawner>();
        engine.CreateObject("PLayerInfo").AddComponent<PLayerInfo>();
        var blocker = engine.CreateObject("NoSelect");
        controller.NoSelect = blocker;

        var ctx = new PlaySceneContext(scene) { NoSelect = blocker };
        PlaySceneBuilder.MakeClock(ctx);
        PlaySceneBuilder.MakeScore(ctx);
        PlaySceneBuilder.MakeResults(ctx);
        ctx.Clock!.GameTime = gameTime;

        var menus = engine.CreateObject("Menus");
        menus.AddComponent<UiCanvas>().SortOrder = 30;
        menus.CreateChild("PauseMenu").AddComponent<PauseUI>().Owner.SetActive(false);
        menus.CreateChild("ReviveMenu").AddComponent<MenuReviveManager>().Owner.SetActive(false);
    }

    /// <summary>The start sequence's end, 1.5 s in: combo ticker, clock, state playing, blocker hidden (done here
    /// when the controller's start sequence does not).</summary>
    private void GoLive()
    {
        Host.RunSeconds(1.5f);
        if (!Host.RunUntil(() => Controller.NoSelect is { ActiveSelf: false }, 5))
        {
            Controller.StartCoroutine(Effect.ComboTick());
            Clock.TimeTick(true);
            Controller.ChangeState(GameTimer.GameState.PLAYING);
            Controller.NoSelect?.SetActive(false);
        }
        Host.Frame();
    }

    /// <summary>Runs until the condition holds and returns the seconds it took.</summary>
    public float SecondsUntil(Func<bool> condition, float max = 60f)
    {
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames < max * 60, $"not reached within {max} s");
            Host.Frame();
            frames++;
        }
        return frames * Host.Step;
    }
}
