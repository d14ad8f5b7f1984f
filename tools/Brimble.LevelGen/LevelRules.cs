/*
 * Tests a board of cell codes against a series of rules and returns the first broken one as a
 * short text, or null when the board passes. Problem runs HardProblem first, then its own shape
 * rules, then EffectProblem, so the later steps can count on known codes and a connected board.
 * LevelGenerator.TryBuild drops a candidate on a non-null answer, which makes the texts diagnostic
 * and null the real signal. No state is kept between calls.
 */
namespace Brimble.LevelGen;

/// <summary>
/// The rules a level board must meet. <see cref="HardProblem"/> holds what makes a level broken;
/// <see cref="Problem"/> adds the design rules the generator keeps to so boards play well
/// (locks that cannot wall off the refill, ice that leaves room to move, no dead corners).
/// </summary>
public static class LevelRules
{
    public const int Lock = 4;
    public const int Ice = 5;
    public const int MinBoardCells = 25;

    /// <summary>
    /// A set rather than a range, because the valid codes have gaps: 4 and 14 pass, while 5 to 13
    /// are refused.
    /// </summary>
    private static readonly HashSet<int> Codes = [0, 1, 2, 3, 4, 14, 15, 24, 25, 34, 35, 44, 45];

    /// <summary>The first broken rule, or null when the board is a valid level.</summary>
    public static string? HardProblem(int[,] codes)
    {
        foreach (var (x, y) in BoardGrid.Positions())
        {
            if (!Codes.Contains(codes[x, y]))
            {
                return $"code {codes[x, y]} at ({x}, {y}) is not a level code";
            }
        }

        int cells = BoardGrid.CellCount(codes);
        if (cells < MinBoardCells)
        {
            return $"only {cells} cells";
        }

        if (!BoardGrid.IsConnected(codes))
        {
            return "cells are not one connected board";
        }

        // Layered cells must exist and each must lie in a run of three; plain cells get that run
        // test only in Problem.
        var layered = BoardGrid.Positions().Where(p => BoardGrid.Kind(codes[p.X, p.Y]) >= 2).ToList();
        if (layered.Count == 0)
        {
            return "no layered cell";
        }

        foreach (var (x, y) in layered)
        {
            if (!BoardGrid.InRunOfThree(codes, x, y))
            {
                return $"layered cell ({x}, {y}) is in no run of three cells";
            }
        }

        return null;
    }

    /// <summary>The first broken hard or design rule, or null.</summary>
    public static string? Problem(int[,] codes)
    {
        string? hard = HardProblem(codes);
        if (hard != null)
        {
            return hard;
        }

        foreach (var (x, y) in BoardGrid.Positions())
        {
            if (codes[x, y] >= 1 && !BoardGrid.InRunOfThree(codes, x, y))
            {
                return $"cell ({x}, {y}) is in no run of three cells";
            }
        }

        // Only columns with a cell in the board's top row are tested. Two cells in such a column
        // fail, three pass, even with holes between them.
        int top = BoardGrid.TopRow(codes);
        for (int x = 0; x < BoardGrid.Width; x++)
        {
            if (codes[x, top] >= 1 && ColumnCells(codes, x) < 3)
            {
                return $"the star could start in column {x}, which has fewer than three cells";
            }
        }

        return EffectProblem(codes);
    }

    /// <summary>The design rules for locks and ice alone.</summary>
    public static string? EffectProblem(int[,] codes)
    {
        int cells = BoardGrid.CellCount(codes);
        var effects = BoardGrid.Positions().Where(p => BoardGrid.Effect(codes[p.X, p.Y]) > 0).ToList();
        if (effects.Count == 0)
        {
            return null;
        }

        if (effects.Count > cells * CurveKnobs.EffectShareMax)
        {
            return "too many locks and ice";
        }

        // Exists comes first so that codes is not indexed for a position off the grid.
        bool Free(int x, int y) => BoardGrid.Exists(codes, x, y) && BoardGrid.Effect(codes[x, y]) == 0;
        bool Playable(int x, int y) => BoardGrid.InRunOfThree(Free, x, y);

        // At least 60 % of the cells must be playable: with 40 cells, 24 pass and 23 fail.
        int playable = BoardGrid.Positions().Count(p => Playable(p.X, p.Y));
        if (playable < cells * 0.6)
        {
            return "locks and ice leave too little room to play";
        }

        foreach (var (x, y) in effects)
        {
            if (!BoardGrid.Neighbours(x, y).Any(n => Playable(n.X, n.Y)))
            {
                return $"nothing next to ({x}, {y}) can be cleared to free it";
            }

            // Locks and ice count alike here, so a mixed line of three is also a wall.
            bool Covered(int a, int b) => BoardGrid.Exists(codes, a, b) && BoardGrid.Effect(codes[a, b]) > 0;
            if (BoardGrid.InRunOfThree(Covered, x, y))
            {
                return $"locks and ice form a wall at ({x}, {y})";
            }

            // Looking right and up is enough, since each 2 × 2 block is met from its lowest left
            // cell: one over (2, 3) to (3, 4) is caught at (2, 3).
            if (Covered(x + 1, y) && Covered(x, y + 1) && Covered(x + 1, y + 1))
            {
                return $"locks and ice form a block at ({x}, {y})";
            }
        }

        // Ice is exempt from the rules below, which concern height and spacing.
        var locks = effects.Where(p => BoardGrid.Effect(codes[p.X, p.Y]) == Lock).ToList();
        foreach (var (x, y) in locks)
        {
            if (y > CurveKnobs.LockTopRow || TopCellRow(codes, x) == y)
            {
                return $"lock at ({x}, {y}) sits too high and starves its column";
            }

            // Two locks in one column clash at any distance, in other columns only when they
            // touch, corners included: (2, 1) clashes with (2, 6) and (3, 2), but not with (3, 3).
            if (locks.Any(o => o != (x, y) && (o.X == x || (Math.Abs(o.X - x) <= 1 && Math.Abs(o.Y - y) <= 1))))
            {
                return $"lock at ({x}, {y}) shares its column or touches another lock";
            }
        }

        return null;
    }

    public static int ColumnCells(int[,] codes, int x) =>
        Enumerable.Range(0, BoardGrid.Height).Count(y => codes[x, y] >= 1);

    /// <summary>
    /// Scans downwards because y grows towards the top; -1 means the column has no cells.
    /// </summary>
    private static int TopCellRow(int[,] codes, int x)
    {
        for (int y = BoardGrid.Height - 1; y >= 0; y--)
        {
            if (codes[x, y] >= 1)
            {
                return y;
            }
        }

        return -1;
    }
}
