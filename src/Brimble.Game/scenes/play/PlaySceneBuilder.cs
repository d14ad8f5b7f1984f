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
        BuildClock(ctx);
        BuildScore(ctx);
        BuildEffects(ctx);
        BuildResults(ctx);
        BuildHints(ctx);
        BuildMenus(ctx);
        Wire(ctx);
    }

    static partial void BuildBoard(PlaySceneContext ctx);
    static partial void BuildJewels(PlaySceneContext ctx);
    static partial void BuildHud(PlaySceneContext ctx);
    /// <summary>The time bar, the play states and the timer driver.</summary>
    static partial void BuildClock(PlaySceneContext ctx);
    /// <summary>Score, combo, energy and the classic stage bar.</summary>
    static partial void BuildScore(PlaySceneContext ctx);
    /// <summary>The effects layer.</summary>
    static partial void BuildEffects(PlaySceneContext ctx);
    /// <summary>The win and lose screens.</summary>
    static partial void BuildResults(PlaySceneContext ctx);
    /// <summary>The hint button, the no-moves banner and the star's effect.</summary>
    static partial void BuildHints(PlaySceneContext ctx);
    static partial void BuildMenus(PlaySceneContext ctx);
    /// <summary>Last: connects what the parts made to each other.</summary>
    static partial void Wire(PlaySceneContext ctx);
}
