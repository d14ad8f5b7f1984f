using Brimble.Platform;

namespace Brimble.Game.Scenes;

public static partial class PlaySceneBuilder
{
    /// <summary>The help pages of the play scene on their own, hidden, under a canvas (the information screen shows them).</summary>
    internal static SceneObject MakeHelpPages(SceneObject canvas)
    {
        var ctx = new PlaySceneContext(Engine.Current!.Scene);
        BuildHelpMenu(ctx, canvas);
        return ctx.HelpUI!;
    }
}
