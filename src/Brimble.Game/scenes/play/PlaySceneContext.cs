using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>What the parts of the play scene share while it is being built. Each part adds its own fields in its own file.</summary>
public sealed partial class PlaySceneContext
{
    public PlaySceneContext(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>What an earlier part made; a part built out of order fails here, naming the part it needs.</summary>
    public static T Need<T>(T? made, string what, string part) where T : class =>
        made ?? throw new InvalidOperationException($"play scene: the {what} comes from the {part} part, which must be built first");
}
