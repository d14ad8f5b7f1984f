using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>What the board part of the play scene makes.</summary>
public sealed partial class PlaySceneContext
{
    /// <summary>The board's root, placed so that grid position (x, y) is local (x, y, 0) under it.</summary>
    public SceneObject Board = null!;
    /// <summary>Parent of the cells (under <see cref="Board"/>, at its origin).</summary>
    public SceneObject GribParent = null!;
    public SceneObject BorderParent = null!;
    public GribManager Grib = null!;
    public GameController Controller = null!;
    public PLayerInfo PlayerInfo = null!;
    /// <summary>The row of the three layer counters below the board.</summary>
    public SceneObject CellMission = null!;
    public SceneObject Backdrop = null!;
}
