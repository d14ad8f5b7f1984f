using Brimble.Game;
using Brimble.Game.Dev;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;

namespace Brimble.Tests.Play;

/// <summary>What stands in for a part of the play scene a test leaves out; it runs before the parts are built.</summary>
internal sealed record StandIn(string Name, Action<PlaySceneContext> Make)
{
    /// <summary>The game controller (no board to build: the parts after it take it as it is), an empty jewel grid,
    /// the player info and the input blocker.</summary>
    public static readonly StandIn Controller = new("controller", ctx =>
    {
        var engine = Engine.Current!;
        var controller = engine.CreateObject("GameController").AddComponent<GameController>();
        engine.CreateObject("JewelSpawner").AddComponent<JewelSpawner>();
        engine.CreateObject("PLayerInfo").AddComponent<PLayerInfo>();
        var blocker = engine.CreateObject("NoSelect");
        controller.NoSelect = blocker;
        ctx.NoSelect = blocker;
        ctx.Controller = controller;
    });

    /// <summary>The pause and revive panels, empty and hidden, for a scene without the menus part.</summary>
    public static readonly StandIn Panels = new("panels", _ =>
    {
        var menus = Engine.Current!.CreateObject("Menus");
        menus.AddComponent<UiCanvas>().SortOrder = 30;
        menus.CreateChild("PauseMenu").AddComponent<PauseUI>().Owner.SetActive(false);
        menus.CreateChild("ReviveMenu").AddComponent<MenuReviveManager>().Owner.SetActive(false);
    });
}

/// <summary>A play scene for a test: which play, which parts of the real scene, what stands in for the rest.</summary>
internal sealed record PlaySetup
{
    public string Scene { get; init; } = "TestPlay";
    public byte Mode { get; init; } = PLayerInfo.LEVEL_MODE;
    public Player Player { get; init; } = new() { Level = 1 };
    /// <summary>The progress list, when the test needs one.</summary>
    public List<Player>? Progress { get; init; }
    /// <summary>Levels won earlier in this run of the app.</summary>
    public int Wins { get; init; }
    public int? Seed { get; init; } = 1234;
    /// <summary>Names from <see cref="PlaySceneBuilder.Parts"/>, built in the table's order.</summary>
    public IReadOnlyList<string> Parts { get; init; } = Array.Empty<string>();
    /// <summary>Made first, in this order, for the parts left out.</summary>
    public IReadOnlyList<StandIn> StandIns { get; init; } = Array.Empty<StandIn>();
    /// <summary>Runs after the parts, before the scene's first frame.</summary>
    public Action<PlaySceneContext>? After { get; init; }
    /// <summary>Fills the fresh settings store before anything is built.</summary>
    public Action? Store { get; init; }
    /// <summary>App-wide objects made in a boot scene first, as at start-up.</summary>
    public Action<HeadlessHost>? AppWide { get; init; }
    /// <summary>The scenes the result buttons open, registered empty.</summary>
    public IReadOnlyList<string> OtherScenes { get; init; } = new[] { PlaySceneBuilder.Name, "MapScene", "HomeScene" };
}

/// <summary>
/// The one way a test opens a play scene: a new host (so every static of the run starts clean), the current play
/// chosen, then the named parts of the real play scene built in their order after the declared stand-ins.
/// </summary>
internal static class PlayHarness
{
    public static (HeadlessHost Host, PlaySceneContext Ctx) Start(PlaySetup setup)
    {
        var host = new HeadlessHost(seed: setup.Seed);
        setup.Store?.Invoke();
        Choose(setup);
        PlaySceneContext? ctx = null;
        host.Engine.RegisterScene(setup.Scene, scene => ctx = Build(scene, setup));
        foreach (var other in setup.OtherScenes)
            if (!host.Engine.HasScene(other)) host.Engine.RegisterScene(other, _ => { });
        if (setup.AppWide != null)
        {
            host.Engine.RegisterScene("Boot", _ => { });
            host.Engine.LoadSceneNow("Boot");
            setup.AppWide(host);
            host.Frame();
        }
        host.Engine.LoadSceneNow(setup.Scene);
        return (host, ctx!);
    }

    /// <summary>Builds the stand-ins and the named parts into a scene (the one being built, or the running one).</summary>
    public static PlaySceneContext Build(Scene scene, PlaySetup setup, PlaySceneContext? ctx = null)
    {
        ctx ??= new PlaySceneContext(scene);
        foreach (var name in setup.Parts)
            if (Array.FindIndex(PlaySceneBuilder.Parts, p => p.Name == name) < 0)
                throw new ArgumentException($"no play scene part named \"{name}\"");
        foreach (var standIn in setup.StandIns) standIn.Make(ctx);
        foreach (var (name, build) in PlaySceneBuilder.Parts)
            if (setup.Parts.Contains(name)) build(ctx);
        setup.After?.Invoke(ctx);
        return ctx;
    }

    /// <summary>The real game: a new host, every scene registered, level <paramref name="level"/> chosen as the
    /// command line would, and the play scene opened.</summary>
    public static HeadlessHost RealLevel(int level, bool dev = false)
    {
        var host = new HeadlessHost();
        DevMode.On = dev;
        GameBoot.Register(host.Engine);
        GameBoot.PreparePlay(new GameOptions { Level = level });
        host.Engine.LoadSceneNow(PlaySceneBuilder.Name);
        return host;
    }

    private static void Choose(PlaySetup setup)
    {
        PLayerInfo.MODE = setup.Mode;
        PLayerInfo.MapPlayer = setup.Player;
        PLayerInfo.m_iWinCount = setup.Wins;
        if (setup.Progress != null) DataLoader.MyData = setup.Progress;
    }
}
