using System.Numerics;

namespace Brimble.Game;

/// <summary>One existing cell of the board: its kind and layers left, its grid position and its cover.</summary>
public sealed class Cell
{
    /// <summary>1 = plain; 2, 3, 4 = 1, 2 or 3 layers still to clear.</summary>
    public int CellType;
    /// <summary>Grid position (x = column from the left, y = row from the bottom), whole numbers.</summary>
    public Vector2 CellPosition;
    /// <summary>0 = none, 4 = lock, 5 = ice.</summary>
    public int CellEffect;
}
