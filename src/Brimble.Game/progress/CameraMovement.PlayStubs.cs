using Brimble.Platform;

namespace Brimble.Game;

// Stand-in until the world map camera exists: only the index the play scene hands to the map.
public sealed partial class CameraMovement : Component
{
    /// <summary>List index of the level the map marker should walk to after a win; −1 = none.</summary>
    public static int StarPointMoveIndex = -1;
}
