using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

/// <summary>
/// A headless run of the game's shell: the start-up, home and information scenes as the game builds them, the five
/// map scenes and the play scene as empty stand-ins, and the app-wide shell objects made as at start-up.
/// </summary>
internal sealed class ShellFixture
{
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public string Scene => Host.Engine.Scene.Name;

    public ShellFixture(Action? beforeStart = null)
    {
        Host = new HeadlessHost();
        beforeStart?.Invoke();
        Engine.RegisterScene(StartupSceneBuilder.Name, StartupSceneBuilder.Build);
        Engine.RegisterScene(HomeSceneBuilder.Name, HomeSceneBuilder.Build);
        Engine.RegisterScene(InfoSceneBuilder.Name, InfoSceneBuilder.Build);
        foreach (var map in MapScenes.Names) Engine.RegisterScene(map, _ => { });
        Engine.RegisterScene(PlaySceneBuilder.Name, _ => { });
        Engine.RegisterScene("Empty", _ => { });
        Engine.LoadSceneNow("Empty");
        ButtonActionController.EnsureCreated(Engine);
        ConfigGameManager.EnsureCreated(Engine);
        LinkFallbackBuilder.EnsureCreated(Engine);
        Host.Frame();
    }

    public static ButtonActionController Nav => ButtonActionController.Click;

    public void Open(string scene)
    {
        Engine.LoadSceneNow(scene);
        Host.Frame();
    }

    /// <summary>Runs until the named scene is open (false if it did not open within the frames).</summary>
    public bool RunUntilScene(string scene, int maxFrames = 60) => Host.RunUntil(() => Scene == scene, maxFrames);

    public UiButton Button(string path) =>
        Engine.Scene.AllObjects().FirstOrDefault(o => o.Name == path.Split('/')[^1] && PathOf(o).EndsWith(path, StringComparison.Ordinal))?.GetComponent<UiButton>()
        ?? throw new InvalidOperationException($"no button {path} in {Scene}");

    public void Tap(string path) => Host.TapDesign(Button(path).DesignCenter);

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
