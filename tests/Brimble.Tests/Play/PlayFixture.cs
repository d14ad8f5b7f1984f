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
        var progress = Enumerable.Range(1, ConfigAdsManager.LEVEL_MAX)
            .Select(n => new Player { Level = n, Name = n.ToString(), Locked = n > level }).ToList();
        var player = progress[level - 1];
        record?.Invoke(player);
        return Start(PLayerInfo.LEVEL_MODE, player, gameTime, progress: progress);
    }

    /// <summary>A classic run at <paramref name="stage"/>, live for play.</summary>
    public static PlayFixture Classic(int stage = 1, int storedBest = 0) =>
        Start(PLayerInfo.CLASSIC_MODE, new Player { Level = stage, HightScore = storedBest }, GameTimer.MAX_TIME,
            () => Settings.SetInt(PLayerInfo.KEY_CLASSIC_HISCORE, storedBest));

    /// <summary>The controller, the player info, the clock, score and results, and empty pause and revive panels.</summary>
    private static PlayFixture Start(byte mode, Player player, float gameTime, Action? withStore = null, List<Player>? progress = null)
    {
        var (host, _) = PlayHarness.Start(new PlaySetup
        {
            Scene = SceneName,
            Mode = mode,
            Player = player,
            Progress = progress,
            Store = withStore,
            StandIns = new[] { StandIn.Controller },
            Parts = new[] { "clock", "score", "results" },
            After = ctx =>
            {
                ctx.Clock!.GameTime = gameTime;
                StandIn.Panels.Make(ctx);
            },
        });
        var fixture = new PlayFixture(host);
        fixture.GoLive();
        return fixture;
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
