using System.Numerics;

namespace Brimble.Game.Board;

/// <summary>One existing cell of the board: its kind and layers left, its grid position and its cover.</summary>
public sealed class Cell
{
    /// <summary>The cover over a cell. Map codes may carry other digits; such a cover follows only the rules of
    /// any cover.</summary>
    public enum Cover { NONE = 0, LOCK = 4, ICE = 5 }

    /// <summary>The kind of a cell without layers to clear.</summary>
    public const int PLAIN = 1;

    /// <summary>1 = plain; 2, 3, 4 = 1, 2 or 3 layers still to clear.</summary>
    public int CellType;
    /// <summary>Grid position (x = column from the left, y = row from the bottom), whole numbers.</summary>
    public Vector2 CellPosition;
    public Cover CellEffect;

    /// <summary>Any cover: runs stop here, the move finder leaves it alone, sweeps free it instead of clearing.</summary>
    public bool IsCovered => CellEffect > Cover.NONE;
    /// <summary>A lock: its jewel never falls and nothing falls or refills past it.</summary>
    public bool IsLocked => CellEffect == Cover.LOCK;
    /// <summary>Layers are still to clear on this cell.</summary>
    public bool HasLayers => CellType > PLAIN;
}
