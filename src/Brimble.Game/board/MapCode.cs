namespace Brimble.Game.Board;

/// <summary>
/// The cell codes of a level map: 0 or less is a hole; 1..10 a cell of kind code mod 10 without a cover (so 10
/// gives kind 0); from 11 on kind × 10 + cover.
/// </summary>
public static class MapCode
{
    /// <summary>A plain cell without a cover.</summary>
    public const int PLAIN = 1;
    /// <summary>The first two-digit code, kind × 10 + cover.</summary>
    public const int FIRST_COVERED = 11;

    public static bool IsCell(int code) => code >= PLAIN;
    public static bool IsHole(int code) => code < PLAIN;

    /// <summary>The cell's kind (<see cref="Cell.CellType"/>).</summary>
    public static int Kind(int code) => code < FIRST_COVERED ? code % 10 : code / 10;

    /// <summary>The cell's cover (<see cref="Cell.CellEffect"/>).</summary>
    public static Cell.Cover Cover(int code) => code < FIRST_COVERED ? Cell.Cover.NONE : (Cell.Cover)(code % 10);
}
