using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>The cell component: the map code it was built from and its record. Draws the layer overlay itself and the cover with its first child.</summary>
public sealed partial class CellObj : Component
{
    public int CellCode;
    public Cell cell = new();
}
