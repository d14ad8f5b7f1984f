namespace Brimble.LevelGen;

/// <summary>
/// How much room a board leaves to play, measured on the board as the game fills it at the start: cells below
/// a column's highest lock start empty, cells under a lock or ice take part in no run, and the opening fill
/// places jewels column by column from the left, bottom up, each of a colour that makes no line of three with
/// the two jewels to its left or the two below.
/// </summary>
public sealed record Playability(int FreeBlocks, int Cells, int OneWayCells, int EmptyAtStart, int DeadFills, int Fills)
{
    /// <summary>Colours of the jewels on a level board.</summary>
    public const int Colours = 6;

    /// <summary>Share of the cells in at most one line of three open cells (one direction to match, or none).</summary>
    public double OneWayShare => Cells == 0 ? 0 : OneWayCells / (double)Cells;

    /// <summary>Share of the cells that start empty under a lock.</summary>
    public double EmptyShare => Cells == 0 ? 0 : EmptyAtStart / (double)Cells;

    /// <summary>Share of random opening fills that leave no move.</summary>
    public double DeadFillShare => Fills == 0 ? 0 : DeadFills / (double)Fills;

    /// <summary>Measures a board; <paramref name="fills"/> random opening fills estimate the dead-fill chance,
    /// drawn from a stream of the board's own so the figure is the same on every machine.</summary>
    public static Playability Measure(int[,] codes, int fills = CurveKnobs.DeadFillSamples, int stopAfterDead = int.MaxValue)
    {
        var board = new OpenBoard(codes);
        int dead = 0, done = 0;
        var rng = new SplitMix64(board.Fingerprint());
        var types = new int[BoardGrid.Size];
        while (done < fills && dead < stopAfterDead)
        {
            board.Fill(rng, types);
            if (!board.HasMove(types))
            {
                dead++;
            }

            done++;
        }

        return new Playability(board.FreeBlocks(), board.CellCount, board.OneWayCells(), board.EmptyAtStart, dead, done);
    }

    /// <summary>The first rule of room to play the board breaks, or null. Counts are compared in whole numbers.</summary>
    public static string? Problem(int[,] codes)
    {
        if (ShapeProblem(codes) is { } problem)
        {
            return problem;
        }

        // Stop counting once the board is sure to fail: the estimate is at most DeadFillPercentMax %.
        int limit = CurveKnobs.DeadFillSamples * CurveKnobs.DeadFillPercentMax / 100;
        var measured = Measure(codes, CurveKnobs.DeadFillSamples, limit + 1);
        return measured.DeadFills > limit ? "too many opening fills leave no move" : null;
    }

    /// <summary>The rules that need no fill (free blocks, one-way cells, cells empty under locks), for the painters
    /// to test as they go.</summary>
    public static string? ShapeProblem(int[,] codes)
    {
        var board = new OpenBoard(codes);
        int blocks = board.FreeBlocks();
        if (blocks < CurveKnobs.MinFreeBlocks)
        {
            return $"only {blocks} free 2 × 2 blocks";
        }

        if (board.OneWayCells() * 100 > board.CellCount * CurveKnobs.OneWayPercentMax)
        {
            return "too many cells can match only one way";
        }

        if (board.EmptyAtStart * 100 > board.CellCount * CurveKnobs.EmptyUnderLockPercentMax)
        {
            return "too many cells start empty under locks";
        }

        return null;
    }

    /// <summary>The board flattened for speed: index x + 7 y.</summary>
    private sealed class OpenBoard
    {
        private readonly bool[] exists = new bool[BoardGrid.Size];
        private readonly bool[] open = new bool[BoardGrid.Size];
        private readonly bool[] filled = new bool[BoardGrid.Size];
        private readonly int[] fillOrder;
        private readonly int[,] codes;

        public OpenBoard(int[,] codes)
        {
            this.codes = codes;
            var order = new List<int>();
            for (int x = 0; x < BoardGrid.Width; x++)
            {
                int lowest = 0;
                for (int y = 0; y < BoardGrid.Height; y++)
                {
                    if (BoardGrid.Exists(codes, x, y) && BoardGrid.Effect(codes[x, y]) == LevelRules.Lock)
                    {
                        lowest = y;
                    }
                }

                for (int y = 0; y < BoardGrid.Height; y++)
                {
                    int i = x + BoardGrid.Width * y;
                    exists[i] = codes[x, y] >= 1;
                    open[i] = exists[i] && BoardGrid.Effect(codes[x, y]) == 0;
                    filled[i] = exists[i] && y >= lowest;
                    if (exists[i])
                    {
                        CellCount++;
                        if (filled[i])
                        {
                            order.Add(i);
                        }
                        else
                        {
                            EmptyAtStart++;
                        }
                    }
                }
            }

            fillOrder = order.ToArray();
        }

        public int CellCount { get; }

        public int EmptyAtStart { get; }

        public ulong Fingerprint()
        {
            ulong h = CurveKnobs.Seed;
            foreach (var (x, y) in BoardGrid.Positions())
            {
                h = (h ^ (ulong)(codes[x, y] + 1)) * 0x100_0000_01B3UL;
            }

            return h;
        }

        /// <summary>2 × 2 blocks of cells that start filled and uncovered.</summary>
        public int FreeBlocks()
        {
            int count = 0;
            for (int x = 0; x + 1 < BoardGrid.Width; x++)
            {
                for (int y = 0; y + 1 < BoardGrid.Height; y++)
                {
                    if (Free(x, y) && Free(x + 1, y) && Free(x, y + 1) && Free(x + 1, y + 1))
                    {
                        count++;
                    }
                }
            }

            return count;
        }

        /// <summary>Cells that lie in a line of three open cells in at most one direction.</summary>
        public int OneWayCells()
        {
            bool Open(int x, int y) => BoardGrid.Inside(x, y) && open[x + BoardGrid.Width * y];
            int count = 0;
            foreach (var (x, y) in BoardGrid.Positions())
            {
                if (!exists[x + BoardGrid.Width * y])
                {
                    continue;
                }

                int ways = (Stretch(Open, x, y, 1, 0) >= 3 ? 1 : 0) + (Stretch(Open, x, y, 0, 1) >= 3 ? 1 : 0);
                if (!Open(x, y) || ways < 2)
                {
                    count++;
                }
            }

            return count;
        }

        private bool Free(int x, int y) => open[x + BoardGrid.Width * y] && filled[x + BoardGrid.Width * y];

        private static int Stretch(Func<int, int, bool> ok, int x, int y, int dx, int dy)
        {
            int n = 1;
            for (int k = 1; ok(x + k * dx, y + k * dy); k++)
            {
                n++;
            }

            for (int k = 1; ok(x - k * dx, y - k * dy); k++)
            {
                n++;
            }

            return n;
        }

        /// <summary>One opening fill as the game draws it; empty cells hold -1.</summary>
        public void Fill(SplitMix64 rng, int[] types)
        {
            Array.Fill(types, -1);
            const int w = BoardGrid.Width;
            foreach (int i in fillOrder)
            {
                int x = i % w, y = i / w;
                int t = 0;
                for (int tries = 0; tries < 101; tries++)
                {
                    int c = rng.Next(Colours);
                    if (x >= 2 && types[i - 1] == c && types[i - 2] == c)
                    {
                        continue;
                    }

                    if (y >= 2 && types[i - w] == c && types[i - 2 * w] == c)
                    {
                        continue;
                    }

                    t = c;
                    break;
                }

                types[i] = t;
            }
        }

        /// <summary>
        /// Whether the game's move finder sees a move: an uncovered jewel that, moved one step to an uncovered
        /// neighbour (above, below, right, left, in that order), completes a line of three uncovered jewels of its
        /// colour. As in the game, the first such neighbour ends the jewel's test, and an empty one offers no move.
        /// </summary>
        public bool HasMove(int[] types)
        {
            const int w = BoardGrid.Width;
            ReadOnlySpan<(int Dx, int Dy)> steps = [(0, 1), (0, -1), (1, 0), (-1, 0)];
            for (int i = 0; i < BoardGrid.Size; i++)
            {
                if (!open[i] || types[i] < 0)
                {
                    continue;
                }

                int x = i % w, y = i / w, t = types[i];
                foreach (var (dx, dy) in steps)
                {
                    int nx = x + dx, ny = y + dy;
                    if (!BoardGrid.Inside(nx, ny) || !open[nx + w * ny])
                    {
                        continue;
                    }

                    int across = Count(types, t, nx, ny, 1, 0, x, y) + Count(types, t, nx, ny, -1, 0, x, y);
                    int along = Count(types, t, nx, ny, 0, 1, x, y) + Count(types, t, nx, ny, 0, -1, x, y);
                    if (across >= 2 || along >= 2)
                    {
                        if (types[nx + w * ny] >= 0)
                        {
                            return true;
                        }

                        break;
                    }
                }
            }

            return false;
        }

        /// <summary>Jewels of colour <paramref name="t"/> from (x, y) stepping (dx, dy), not counting (skipX, skipY).</summary>
        private int Count(int[] types, int t, int x, int y, int dx, int dy, int skipX, int skipY)
        {
            int n = 0;
            for (int cx = x + dx, cy = y + dy; BoardGrid.Inside(cx, cy); cx += dx, cy += dy)
            {
                if (cx == skipX && cy == skipY)
                {
                    break;
                }

                int j = cx + BoardGrid.Width * cy;
                if (!open[j] || types[j] != t)
                {
                    break;
                }

                n++;
            }

            return n;
        }
    }
}
