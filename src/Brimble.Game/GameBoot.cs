using Brimble.Game.Scenes;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Registers every scene of the game and opens the first one.</summary>
public static class GameBoot
{
    public const string DemoScene = "RuntimeDemo";

    public static GameOptions Options { get; private set; } = new();

    public static void Register(Engine engine)
    {
        engine.RegisterScene(DemoScene, DemoSceneBuilder.Build);
        engine.RegisterScene(PlaySceneBuilder.Name, PlaySceneBuilder.Build);
        engine.RegisterScene("ArtPreview", ArtPreview.Build);
    }

    public static void Start(Engine engine, GameOptions options)
    {
        Options = options;
        Register(engine);
        AudioPlayers.EnsureCreated(engine);
        ConfigAdsManager.EnsureCreated();
        var first = options.Scene ?? DemoScene;
        if (!engine.HasScene(first))
        {
            Log.Debug($"no scene named \"{first}\", opening {DemoScene}");
            first = DemoScene;
        }
        engine.LoadSceneNow(first);
    }
}
