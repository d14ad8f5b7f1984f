using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>The board builder: owns the cell grids of the board (<see cref="BoardSize"/>).</summary>
public sealed partial class GribManager : Component
{
    public static GribManager cell = null!;
    /// <summary>Opening fills thrown away because they offered no move.</summary>
    public static int iCountReCreate;

    public int[,] Map = BoardSize.Grid<int>();
    /// <summary>The cell at each position, or empty for a hole; the one grid of cells that is written.</summary>
    public CellObj?[,] GribCellObj = BoardSize.Grid<CellObj?>();
    /// <summary>The cells' scene objects, read through <see cref="GribCellObj"/>.</summary>
    public ObjectGrid<CellObj> GribCell => new(GribCellObj);
    public SceneObject?[,] arrObjMaskCell = BoardSize.Grid<SceneObject?>();

    /// <summary>One cell: a <see cref="CellObj"/>, a renderer for the layer overlay, a first child with a renderer for the cover.</summary>
    public Template CellPrefab = null!;
    /// <summary>Overlays: entries 1..3 the layer overlays (index = CellType − 1), then one per cover (index = its code).</summary>
    public Sprite?[] CellSprite = Array.Empty<Sprite?>();
    public Template prefabsCaroCell = null!;
    /// <summary>The two checkerboard tiles: entry 0 where x + y is odd, entry 1 where it is even.</summary>
    public Sprite[] arrSpriteCaro = Array.Empty<Sprite>();
    public Template prefabsMaskCell = null!;
    public SceneObject GribParent = null!, GirbCaroParent = null!, GirbMaskParent = null!;
    public SceneObject? ObjTmp;
    public CellObj? cellscript;

    /// <summary>Straight frame pieces by side: 0 bottom, 1 top, 2 left, 3 right.</summary>
    public Template[] border = Array.Empty<Template>();
    /// <summary>Outer corners 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right; inner corners around a hole 4..7 likewise.</summary>
    public Template[] corner = Array.Empty<Template>();
    /// <summary>Parent of the frame pieces; shares <see cref="GribParent"/>'s local frame.</summary>
    public SceneObject BorderParent = null!;

    protected override void Awake() => ClaimSingle(ref cell!);

    /// <summary>The highest locked row of column <paramref name="x"/>, or −1 when the column has no lock. Nothing
    /// falls or refills past a lock: a refill reaches the rows above it, an opening fill the lock's cell too.</summary>
    public int HighestLockRow(int x)
    {
        var row = -1;
        for (var y = 0; y < BoardSize.ROWS; y++)
            if (GribCellObj[x, y] is { cell.IsLocked: true }) row = y;
        return row;
    }
}
