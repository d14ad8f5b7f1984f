using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Game;
using Brimble.Platform;
using Brimble.Tests.Ads;
using Brimble.Tests.Play;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Menus;

/// <summary>
/// A play scene without a board: the controller, the real clock, score, results, effects and menus, with the ad
/// manager on the test networks (made first, as at start-up, so the controller can listen for the reward).
/// Live for play after the start sequence's 1.5 s.
/// </summary>
internal sealed class MenuFixture
{
    public const string SceneName = "MenuPlay";
    public const GameTimer.GameState PLAYING = GameTimer.GameState.PLAYING, PAUSE = GameTimer.GameState.PAUSE,
        WIN = GameTimer.GameState.WIN, LOST = GameTimer.GameState.LOST;

    public HeadlessHost Host { get; }
    public FakeQuilloAds Quillo { get; } = new();
    public PlaySceneContext Ctx { get; }

    public static GameTimer Clock => GameTimer.timer;
    public static GameController Controller => GameController.action;
    public static GameTimer.GameState State => GameController.action.GameState;
    public FakeRewardedVideo Video => Quillo.Video;

    private MenuFixture(int level, float gameTime, int wins, byte mode)
    {
        (Host, Ctx) = PlayHarness.Start(new PlaySetup
        {
            Scene = SceneName,
            Mode = mode,
            Player = new Player { Level = level, Name = level.ToString() },
            Wins = wins,
            Progress = Enumerable.Range(1, 5).Select(n => new Player { Level = n }).ToList(),
            AppWide = host => host.Engine.CreateObject("Ads").AddComponent(new ConfigAdsManager
            {
                Options = new GameOptions(),
                UseQuillo = Quillo,
                UseVidnet = new FakeVidnetAds(),
                UseAnalytics = new FakeAnalytics(),
            }),
            StandIns = new[] { StandIn.Controller },
            Parts = new[] { "clock", "score", "results", "effects", "menus" },
            After = ctx => ctx.Clock!.GameTime = gameTime,
        });
    }

    /// <summary>A level-mode scene, live for play (the help pages of level 1 open 2 s after the start).</summary>
    public static MenuFixture Level(int level = 3, float gameTime = GameTimer.MAX_TIME, int wins = 0, bool live = true)
    {
        var f = new MenuFixture(level, gameTime, wins, mode: 1);
        if (live) f.Host.RunSeconds(1.5f);
        if (live) f.GoLive();
        return f;
    }

    public static MenuFixture Classic() => Start(new MenuFixture(1, GameTimer.MAX_TIME, 0, mode: 0));

    private static MenuFixture Start(MenuFixture f)
    {
        f.Host.RunSeconds(1.5f);
        f.GoLive();
        return f;
    }

    /// <summary>What the controller's start sequence does at 1.5 s.</summary>
    public void GoLive()
    {
        Clock.TimeTick(true);
        Controller.ChangeState(PLAYING);
        Controller.NoSelect?.SetActive(false);
        Host.Frame();
    }

    /// <summary>Taps a button of a panel by its path under the panel, once the panel's pop-in has settled.</summary>
    public void Tap(SceneObject panel, string path)
    {
        Host.RunSeconds(MenuPopIn.Duration + 0.05f);
        var button = panel.Find(path)?.GetComponent<UiButton>();
        Assert.NotNull(button);
        Host.TapDesign(button!.DesignCenter);
    }

    /// <summary>Runs until the condition holds and returns the seconds it took.</summary>
    public float SecondsUntil(Func<bool> condition, float max = 10f)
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
