/*
 * Reads the numbered maps and the classic one, and gathers rule breaches as text, so that one run
 * reports many bad boards instead of stopping at the first. Problems does the judging and yields a
 * line per breach; the helpers below it answer questions about holes, neighbours and runs. Maps
 * are indexed [x, y] with y = 0 at the bottom, and a value of 1 or more is a cell.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;

namespace Brimble.Tests.Levels;

/// <summary>Checks the committed boards against the rules of play, independently of the generator's own checks.</summary>
public class LevelBoardRulesTests
{
    /// <summary>
    /// 0 is a hole and 1 to 4 are bare kinds. In a two-digit code the tens are the kind and the
    /// units the effect, so 24 is kind 2 with effect 4.
    /// </summary>
    private static readonly HashSet<int> LevelCodes = [0, 1, 2, 3, 4, 14, 15, 24, 25, 34, 35, 44, 45];

    [Fact]
    public void Every_level_is_one_playable_board()
    {
        var problems = new List<string>();
        for (int level = 1; level <= LevelMapSet.LevelCount; level++)
        {
            foreach (var problem in Problems(LevelMapSet.Level(level), needsLayers: true))
            {
                problems.Add($"level {level}: {problem}");
            }
        }

        // Classic is made of plain cells alone, so the demand for a layered cell is dropped for
        // it.
        problems.AddRange(Problems(LevelMapSet.Parse(LevelMapSet.FileText("classic")), needsLayers: false).Select(p => "classic: " + p));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void Classic_is_a_board_of_plain_cells()
    {
        var map = LevelMapSet.Parse(LevelMapSet.FileText("classic"));
        Assert.All(LevelMapSet.Cells(map), p => Assert.Equal(1, map[p.X, p.Y]));
        Assert.True(LevelMapSet.Cells(map).Count() >= 55);
    }

    [Fact]
    public void No_two_maps_are_the_same()
    {
        var texts = Enumerable.Range(1, LevelMapSet.LevelCount)
            .Select(n => LevelMapSet.FileText(n.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Append(LevelMapSet.FileText("classic"))
            .ToList();
        // The index is taken before grouping so that the message can name the maps: i + 1 is the
        // level number, and 2501 stands for classic.
        var repeats = texts.Select((t, i) => (t, i)).GroupBy(e => e.t).Where(g => g.Count() > 1)
            .Select(g => string.Join("=", g.Select(e => e.i + 1))).ToList();
        Assert.Empty(repeats);
    }

    private static IEnumerable<string> Problems(int[,] map, bool needsLayers)
    {
        var cells = LevelMapSet.Cells(map).ToList();
        // Cells yields values of 1 and up only; adding the holes brings in the rest, so a stray -1
        // is reported too.
        var bad = cells.Concat(Holes(map)).Where(p => !LevelCodes.Contains(map[p.X, p.Y])).ToList();
        foreach (var (x, y) in bad)
        {
            yield return $"code {map[x, y]} at ({x}, {y})";
        }

        // Stops here for a tiny board, because cells[0] and Max below would throw on an empty
        // list.
        if (cells.Count < 25)
        {
            yield return $"only {cells.Count} cells";
            yield break;
        }

        // Flood from any one cell: if the board is in one piece, the count reached equals the
        // count of cells.
        if (Reachable(map, cells[0]) != cells.Count)
        {
            yield return "cells are not one 4-connected board";
        }

        var layered = cells.Where(p => LevelMapSet.Kind(map[p.X, p.Y]) >= 2).ToList();
        if (needsLayers && layered.Count == 0)
        {
            yield return "no layered cell";
        }

        foreach (var (x, y) in layered.Where(p => !InRunOfThree(map, p.X, p.Y)))
        {
            yield return $"layered cell ({x}, {y}) is in no run of three cells";
        }

        // A lock stops the refill below it; one on the board's top row would wall the refill off.
        int top = cells.Max(p => p.Y);
        // The top is the highest row that holds a cell, which may be lower than y = 8.
        foreach (var (x, y) in cells.Where(p => p.Y == top && LevelMapSet.Effect(map[p.X, p.Y]) == 4))
        {
            yield return $"lock on the top row at ({x}, {y})";
        }
    }

    private static IEnumerable<(int X, int Y)> Holes(int[,] map)
    {
        for (int y = 0; y < LevelMapSet.Height; y++)
        {
            for (int x = 0; x < LevelMapSet.Width; x++)
            {
                if (map[x, y] < 1)
                {
                    yield return (x, y);
                }
            }
        }
    }

    /// <summary>
    /// The bounds are tested before the array is read, so callers may pass coordinates off the
    /// board.
    /// </summary>
    private static bool Exists(int[,] map, int x, int y) =>
        x >= 0 && x < LevelMapSet.Width && y >= 0 && y < LevelMapSet.Height && map[x, y] >= 1;

    private static bool InRunOfThree(int[,] map, int x, int y)
    {
        // Slides a window of three over the cell, both ways. For x = 3 the rows tried are 1 to 3,
        // 2 to 4 and 3 to 5.
        for (int start = -2; start <= 0; start++)
        {
            if (Exists(map, x + start, y) && Exists(map, x + start + 1, y) && Exists(map, x + start + 2, y))
            {
                return true;
            }

            if (Exists(map, x, y + start) && Exists(map, x, y + start + 1) && Exists(map, x, y + start + 2))
            {
                return true;
            }
        }

        return false;
    }

    private static int Reachable(int[,] map, (int X, int Y) from)
    {
        var seen = new HashSet<(int X, int Y)> { from };
        var stack = new Stack<(int X, int Y)>();
        stack.Push(from);
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            foreach (var n in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
            {
                // Add returns false for a cell already seen, so each cell is pushed once and the
                // loop ends.
                if (Exists(map, n.Item1, n.Item2) && seen.Add(n))
                {
                    stack.Push(n);
                }
            }
        }

        return seen.Count;
    }
}
