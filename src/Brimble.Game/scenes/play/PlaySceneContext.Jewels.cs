using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>What the jewels part of the play scene makes.</summary>
public sealed partial class PlaySceneContext
{
    public JewelSpawner? Jewels;
    public SpawnController? Gravity;
    public Supporter? Moves;
    /// <summary>The selection marker.</summary>
    public SceneObject? Selector;
    /// <summary>The input blocker over the board (shown while the level is being built).</summary>
    public SceneObject? NoSelect;
}
