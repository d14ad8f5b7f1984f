using Brimble.Platform;

namespace Brimble.Game;

/// <summary>The board builder: owns the cell grids of the 7 x 9 board.</summary>
public sealed partial class GribManager : Component
{
    public static GribManager cell = null!;
    /// <summary>Opening fills thrown away because they offered no move.</summary>
    public static int iCountReCreate;

    public int[,] Map = new int[7, 9];
    public CellObj?[,] GribCellObj = new CellObj?[7, 9];
    public SceneObject?[,] GribCell = new SceneObject?[7, 9];
    public SceneObject?[,] arrObjMaskCell = new SceneObject?[7, 9];

    protected override void Awake() => ClaimSingle(ref cell!);
}
