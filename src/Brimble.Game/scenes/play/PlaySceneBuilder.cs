using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds "PlayScene" in code. Each part of the scene (board, jewels, heads-up display, menus) is built by its
/// own file of this class, in the order of <see cref="Parts"/>, sharing the objects it makes through the context:
/// a part uses only what the parts before it made.
/// </summary>
public static partial class PlaySceneBuilder
{
    public const string Name = "PlayScene";

    /// <summary>The parts of the scene in the order they are built.</summary>
    internal static readonly (string Name, Action<PlaySceneContext> Build)[] Parts =
    {
        ("board", BuildBoard),
        ("jewels", BuildJewels),
        // The time bar, the play states and the timer driver.
        ("clock", MakeClock),
        // Score, combo, energy and the classic stage bar.
        ("score", MakeScore),
        ("effects", MakeEffects),
        // The win and lose screens.
        ("results", MakeResults),
        // The hint button, the no-moves banner and the star's effect.
        ("hints", MakeHints),
        ("menus", MakeMenus),
        // Last: connects what the parts made to each other.
        ("wire", Wire),
    };

    public static void Build(Scene scene)
    {
        var ctx = new PlaySceneContext(scene);
        foreach (var (name, build) in Parts)
        {
            build(ctx);
            AddExtras(name, ctx);
        }
    }
}
