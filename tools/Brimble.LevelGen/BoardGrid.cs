namespace Brimble.LevelGen;

/// <summary>
/// Geometry helpers for a 7 × 9 board of cell codes indexed [x, y], x from the left, y from the
/// bottom. A position exists (has a cell) when its code is 1 or more.
/// </summary>
public static class BoardGrid
{
    public const int Width = 7;
    public const int Height = 9;
    public const int Size = Width * Height;

    /// <summary>All positions, row y = 0 first, x increasing within a row.</summary>
    public static IEnumerable<(int X, int Y)> Positions()
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                yield return (x, y);
            }
        }
    }

    public static bool Inside(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public static bool Exists(int[,] codes, int x, int y) => Inside(x, y) && codes[x, y] >= 1;

    public static int Kind(int code) => code <= 0 ? 0 : code < 11 ? code % 10 : code / 10;

    public static int Effect(int code) => code < 11 ? 0 : code % 10;

    public static int CellCount(int[,] codes) => Positions().Count(p => codes[p.X, p.Y] >= 1);

    /// <summary>
    /// Whether (x, y) lies in a horizontal or vertical stretch of at least three consecutive
    /// positions that all satisfy <paramref name="open"/>.
    /// </summary>
    public static bool InRunOfThree(Func<int, int, bool> open, int x, int y)
    {
        if (!open(x, y))
        {
            return false;
        }

        return Span(open, x, y, 1, 0) >= 3 || Span(open, x, y, 0, 1) >= 3;
    }

    public static bool InRunOfThree(int[,] codes, int x, int y) =>
        InRunOfThree((a, b) => Exists(codes, a, b), x, y);

    private static int Span(Func<int, int, bool> open, int x, int y, int dx, int dy)
    {
        int length = 1;
        for (int i = 1; Inside(x + i * dx, y + i * dy) && open(x + i * dx, y + i * dy); i++)
        {
            length++;
        }

        for (int i = 1; Inside(x - i * dx, y - i * dy) && open(x - i * dx, y - i * dy); i++)
        {
            length++;
        }

        return length;
    }

    /// <summary>Whether the existing cells form one 4-connected piece (false for an empty board).</summary>
    public static bool IsConnected(int[,] codes)
    {
        var cells = Positions().Where(p => codes[p.X, p.Y] >= 1).ToList();
        if (cells.Count == 0)
        {
            return false;
        }

        var seen = new HashSet<(int X, int Y)> { cells[0] };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(cells[0]);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in Neighbours(x, y))
            {
                if (codes[nx, ny] >= 1 && seen.Add((nx, ny)))
                {
                    queue.Enqueue((nx, ny));
                }
            }
        }

        return seen.Count == cells.Count;
    }

    /// <summary>The orthogonal neighbours inside the board: left, right, below, above.</summary>
    public static IEnumerable<(int X, int Y)> Neighbours(int x, int y)
    {
        (int, int)[] steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];
        foreach (var (dx, dy) in steps)
        {
            if (Inside(x + dx, y + dy))
            {
                yield return (x + dx, y + dy);
            }
        }
    }

    /// <summary>The highest row holding a cell, or -1 for an empty board.</summary>
    public static int TopRow(int[,] codes)
    {
        for (int y = Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < Width; x++)
            {
                if (codes[x, y] >= 1)
                {
                    return y;
                }
            }
        }

        return -1;
    }

    /// <summary>File order: token k is (k mod 7, 8 − k div 7).</summary>
    public static int[] ToTokens(int[,] codes)
    {
        var tokens = new int[Size];
        for (int k = 0; k < Size; k++)
        {
            tokens[k] = codes[k % Width, Height - 1 - k / Width];
        }

        return tokens;
    }

    public static int[,] FromTokens(IReadOnlyList<int> tokens)
    {
        var codes = new int[Width, Height];
        for (int k = 0; k < Size; k++)
        {
            codes[k % Width, Height - 1 - k / Width] = tokens[k];
        }

        return codes;
    }
}
