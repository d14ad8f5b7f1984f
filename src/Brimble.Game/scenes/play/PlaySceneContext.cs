using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>What the parts of the play scene share while it is being built. Each part adds its own fields in its own file.</summary>
public sealed partial class PlaySceneContext
{
    public PlaySceneContext(Scene scene) => Scene = scene;

    public Scene Scene { get; }
}
