using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

public static partial class PlaySceneBuilder
{
    private static void Wire(PlaySceneContext ctx)
    {
        // The backdrop is chosen by the level already; the keeper only starts the play music.
        Engine.Current!.CreateObject("BGManager").AddComponent<BGManager>();
    }
}
