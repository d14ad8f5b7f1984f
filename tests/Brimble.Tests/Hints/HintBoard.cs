using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Game;
using Brimble.Platform;
using Brimble.Tests.Ads;
using Brimble.Tests.Match;
using Brimble.Tests.Play;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Hints;

/// <summary>
/// A hand-laid test board (see <see cref="MatchBoard"/>) with what the hints and the star talk to: the ad manager
/// on the test networks, the real clock (not ticking, so no time runs out), score, effects, the hints part (hint
/// button, no-moves banner, star effect) and the menus with the request panel. Live for play.
/// </summary>
internal sealed class HintBoard
{
    public MatchBoard Board { get; }
    public FakeVidnetAds Vidnet { get; } = new() { Ready = true };
    public PlaySceneContext Ctx { get; }

    public HeadlessHost Host => Board.Host;
    public static Supporter Sp => Supporter.sp;
    public static GameTimer Clock => GameTimer.timer;
    public static GameController Controller => GameController.action;

    private HintBoard(bool classic)
    {
        Board = MatchBoard.Empty(classic);
        PLayerInfo.MapPlayer.Level = 2; // level 1 would open the help pages, which hold play
        var engine = Host.Engine;
        engine.CreateObject("Ads").AddComponent(new ConfigAdsManager
        {
            Options = new GameOptions(),
            UseQuillo = new FakeQuilloAds(),
            UseVidnet = Vidnet,
            UseAnalytics = new FakeAnalytics(),
        });
        Ctx = PlayHarness.Build(engine.Scene, new PlaySetup
        {
            StandIns = new[] { new StandIn("player info", _ => engine.CreateObject("PLayerInfo").AddComponent<PLayerInfo>()) },
            Parts = new[] { "clock", "score", "effects", "hints", "menus" },
        }, new PlaySceneContext(engine.Scene)
        {
            Controller = Controller,
            Jewels = JewelSpawner.spawn,
            Gravity = Controller.drop,
            Moves = Supporter.sp,
            NoSelect = Controller.NoSelect,
            Grib = GribManager.cell,
        });
        Host.Frame();
        Clock.m_bIsLive = true;
    }

    public static HintBoard Level() => new(classic: false);

    public static HintBoard Classic() => new(classic: true);

    /// <summary>Colours (x + y) mod 6 over the whole board: no run and no move anywhere.</summary>
    public static string[] DeadPicture() =>
        Enumerable.Range(0, BoardSize.ROWS).Select(r => new string(Enumerable.Range(0, BoardSize.COLUMNS).Select(x => (char)('0' + (x + 8 - r) % 6)).ToArray())).ToArray();

    /// <summary>Asks for a gravity-and-refill pass and runs to the frame in which it ran.</summary>
    public void Pass()
    {
        Controller.dropjewel();
        while (Controller.drop.Enabled) Host.Frame();
    }

    /// <summary>Taps the hint button as a player would.</summary>
    public void TapHint() => Host.TapDesign(Ctx.HintButton!.GetComponent<UiButton>()!.DesignCenter);

    /// <summary>Taps a button of the request panel once its pop-in has settled.</summary>
    public void TapPanel(SceneObject button)
    {
        Host.RunSeconds(MenuPopIn.Duration + 0.05f);
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown");
        Host.TapDesign(button.GetComponent<UiButton>()!.DesignCenter);
    }

    /// <summary>The hint count as the button shows it.</summary>
    public static string Counter() => Sp.textHint!.Text;
}
