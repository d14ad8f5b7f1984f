using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds "PlayScene" in code. Each part of the scene (board, jewels, heads-up display, menus) is built by its
/// own file of this class, in this order, sharing the objects it makes through the context.
/// </summary>
public static partial class PlaySceneBuilder
{
    public const string Name = "PlayScene";

    public static void Build(Scene scene)
    {
        var ctx = new PlaySceneContext(scene);
        BuildBoard(ctx);
        BuildJewels(ctx);
        BuildHud(ctx);
        BuildMenus(ctx);
        Wire(ctx);
    }

    static partial void BuildBoard(PlaySceneContext ctx);
    static partial void BuildJewels(PlaySceneContext ctx);
    static partial void BuildHud(PlaySceneContext ctx);
    static partial void BuildMenus(PlaySceneContext ctx);
    /// <summary>Last: connects what the parts made to each other.</summary>
    static partial void Wire(PlaySceneContext ctx);
}
