using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>What the hints part of the play scene makes.</summary>
public sealed partial class PlaySceneContext
{
    /// <summary>The hint button in the heads-up display.</summary>
    public SceneObject? HintButton;
    /// <summary>The "no more moves" banner of the reshuffle (also <see cref="Timer.Nomove"/>).</summary>
    public SceneObject? NoMovesBanner;
}
