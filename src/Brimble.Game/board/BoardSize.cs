namespace Brimble.Game.Board;

/// <summary>
/// The board's size and the orders its cells are visited in. x is the column from the left (0..6), y the row from
/// the bottom (0..8); every grid of the board is allocated as <see cref="COLUMNS"/> × <see cref="ROWS"/>.
/// </summary>
public static class BoardSize
{
    public const int COLUMNS = 7;
    public const int ROWS = 9;
    /// <summary>The highest row, where new jewels come in and the star is placed.</summary>
    public const int TOP_ROW = ROWS - 1;
    /// <summary>The rightmost column.</summary>
    public const int LAST_COLUMN = COLUMNS - 1;
    /// <summary>The centre cell (3, 4): the board's middle for the star and the sweep of two magic jewels.</summary>
    public const int CENTRE_X = COLUMNS / 2, CENTRE_Y = ROWS / 2;

    /// <summary>Is (x, y) a position of the board (with or without a cell)?</summary>
    public static bool Contains(int x, int y) => (uint)x < COLUMNS && (uint)y < ROWS;

    /// <summary>A new empty grid of the board's size.</summary>
    public static T[,] Grid<T>() => new T[COLUMNS, ROWS];

    /// <summary>Every position, column by column from the left and bottom to top within a column (x outer, y inner):
    /// the order of the board's scans. <c>foreach (var (x, y) in BoardSize.Cells)</c>; allocates nothing.</summary>
    public static Visit Cells => new(byRows: false);

    /// <summary>Every position, row by row from the bottom and left to right within a row (y outer, x inner).</summary>
    public static Visit ByRows => new(byRows: true);

    public readonly struct Visit
    {
        private readonly bool byRows;
        internal Visit(bool byRows) => this.byRows = byRows;
        public Enumerator GetEnumerator() => new(byRows);

        public struct Enumerator
        {
            private readonly bool byRows;
            private int next;
            internal Enumerator(bool byRows)
            {
                this.byRows = byRows;
                next = 0;
            }

            public (int X, int Y) Current
            {
                get
                {
                    var i = next - 1;
                    return byRows ? (i % COLUMNS, i / COLUMNS) : (i / ROWS, i % ROWS);
                }
            }

            public bool MoveNext() => ++next <= COLUMNS * ROWS;
        }
    }
}
