using System.Globalization;
using System.Text;

namespace Brimble.LevelGen;

/// <summary>
/// The difficulty check: plays a sample of the levels with the human-pace soak player and sums the plays per
/// <see cref="DifficultyBand"/> next to the board figures of every level in the band. It names the bands and the
/// sampled levels that fall outside their target. Usage (after a Release build of the game):
/// <c>dotnet run -c Release --project tools/Brimble.LevelGen -- --check [--runs N] [--jobs N] [--plan PLAN]
/// [--save DIR | --results DIR] [--plot FILE] [--table FILE] [--calibrate]</c>.
/// </summary>
public static class DifficultyCheck
{
    /// <summary>Every 7th level (so every ending digit, breathers included) and the world finales.</summary>
    public const string DefaultPlan = "1-2500/7,500,1000,1500,2000,2500";

    /// <summary>Finales are few, so each is played this many times more often than other levels.</summary>
    public const int FinaleRunFactor = 4;

    /// <summary>A sampled level is named when its plays land further than this (in %) from its target.</summary>
    public const double LevelSlack = 50;

    /// <summary>A sampled level is named when it reshuffles more often than this a minute.</summary>
    public const double LevelReshuffleMax = 1.5;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(IReadOnlyList<string> args)
    {
        string? Value(string name)
        {
            int i = args.ToList().IndexOf(name);
            return i >= 0 && i + 1 < args.Count ? args[i + 1] : null;
        }

        int runs = 2, jobs = 6;
        if ((Value("--runs") is { } rv && !(int.TryParse(rv, NumberStyles.None, Inv, out runs) && runs is >= 1 and <= 100))
            || (Value("--jobs") is { } jv && !(int.TryParse(jv, NumberStyles.None, Inv, out jobs) && jobs is >= 1 and <= 64)))
        {
            Console.Error.WriteLine("--runs takes 1..100 plays a level, --jobs 1..64 processes");
            return 2;
        }

        var plan = ParsePlan(Value("--plan") ?? DefaultPlan);
        if (plan == null)
        {
            Console.Error.WriteLine("--plan takes levels 1..2500 as A-B/S ranges and single levels, comma separated");
            return 2;
        }

        List<SimulatedPlay> plays;
        if (Value("--results") is { } resultsDir)
        {
            plays = PlayRunner.Read(resultsDir);
        }
        else
        {
            var game = Value("--game") ?? FindGame();
            if (game == null || !File.Exists(game))
            {
                Console.Error.WriteLine("Build the game first (dotnet build src/Brimble -c Release) or pass --game PATH/Brimble.dll");
                return 2;
            }

            var work = new List<(int Level, int Seed)>();
            foreach (int level in plan)
            {
                int times = DifficultyBands.RoleOf(level) == LevelRole.Finale ? runs * FinaleRunFactor : runs;
                work.AddRange(Enumerable.Range(1, times).Select(seed => (level, seed)));
            }

            Console.Error.WriteLine($"Playing {work.Count} levels at human pace in {jobs} processes with {game}");
            plays = new PlayRunner(game, jobs, Value("--save")).Play(work, Console.Error);
        }

        var report = Report(plays);
        Console.Write(report);
        if (Value("--table") is { } table)
        {
            File.WriteAllText(table, report);
        }

        if (args.Contains("--calibrate"))
        {
            Calibrate(plays, Value("--calibrate-file") ?? CalibrationPath());
        }

        if (Value("--plot") is { } plot)
        {
            CurvePlot.Write(plot, plays);
            Console.WriteLine($"Plot written to {plot}");
        }

        return 0;
    }

    /// <summary>The report: the band table, the world table, and the bands and levels outside their targets.</summary>
    public static string Report(IReadOnlyList<SimulatedPlay> plays)
    {
        var text = new StringBuilder();
        var byLevel = plays.GroupBy(p => p.Level).ToDictionary(g => g.Key, g => g.ToList());
        var outside = new List<string>();

        text.AppendLine("| band | levels played | free 2×2 | dead fill % | empty % | one-way % | plays | win % | target % | s per win | reshuffles / min | stars | |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var band in DifficultyBands.All)
        {
            var levels = Enumerable.Range(band.First, band.Last - band.First + 1).Where(band.Holds).ToList();
            if (!levels.Any(byLevel.ContainsKey))
            {
                continue;
            }

            var room = levels.Select(l => Playability.Measure(BoardGrid.FromTokens(LevelGenerator.Generate(l)))).ToList();
            var f = PlayFigures.Of(levels.Where(byLevel.ContainsKey).SelectMany(l => byLevel[l]));
            string verdict = Verdict(f, band.TargetLow, band.TargetHigh);
            if (verdict != "ok" && f.Plays > 0)
            {
                outside.Add($"band {band.Name}: {verdict}");
            }

            text.AppendLine(string.Format(Inv,
                "| {0} | {1} | {2:F1} | {3:F1} | {4:F1} | {5:F1} | {6} | {7:F0} | {8:F0}–{9:F0} | {10:F0} | {11:F2} | {12:F2} | {13} |",
                band.Name, levels.Count(byLevel.ContainsKey), room.Average(x => x.FreeBlocks),
                100 * room.Average(x => x.DeadFillShare), 100 * room.Average(x => x.EmptyShare), 100 * room.Average(x => x.OneWayShare),
                f.Plays, f.WinPercent, band.TargetLow, band.TargetHigh, f.SecondsPerWin, f.ReshufflesPerMinute, f.StarsPerWin, verdict));
        }

        text.AppendLine();
        text.AppendLine("| world | plays | win % | s per win | reshuffles / min | stars |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|");
        for (int world = 0; world < CurveKnobs.Worlds; world++)
        {
            var f = PlayFigures.Of(plays.Where(p => LevelCurve.WorldOf(p.Level) == world));
            if (f.Plays == 0)
            {
                continue;
            }

            text.AppendLine(string.Format(Inv, "| {0} | {1} | {2:F0} | {3:F0} | {4:F2} | {5:F2} |",
                world + 1, f.Plays, f.WinPercent, f.SecondsPerWin, f.ReshufflesPerMinute, f.StarsPerWin));
        }

        foreach (var (level, list) in byLevel.OrderBy(e => e.Key))
        {
            var f = PlayFigures.Of(list);
            double target = DifficultyBands.TargetOf(level);
            if (Math.Abs(f.WinPercent - target) > LevelSlack)
            {
                outside.Add(string.Format(Inv, "level {0}: won {1} of {2}, target {3:F0} %", level, f.Wins, f.Plays, target));
            }
            else if (f.ReshufflesPerMinute > LevelReshuffleMax)
            {
                outside.Add(string.Format(Inv, "level {0}: {1:F1} reshuffles a minute", level, f.ReshufflesPerMinute));
            }
        }

        text.AppendLine();
        text.AppendLine(outside.Count == 0 ? "Every band and every sampled level is inside its target." : "Outside their targets:");
        foreach (var line in outside)
        {
            text.AppendLine("- " + line);
        }

        return text.ToString();
    }

    /// <summary>
    /// Feeds the check back into the generator: every level whose plays land far below its target passes over one
    /// more valid board (see <see cref="Calibration"/>). Regenerate the maps afterwards and check those levels again.
    /// </summary>
    public static void Calibrate(IReadOnlyList<SimulatedPlay> plays, string path)
    {
        var table = Calibration.Parse(File.Exists(path) ? File.ReadAllText(path) : "");
        var named = new List<int>();
        foreach (var group in plays.GroupBy(p => p.Level))
        {
            var f = PlayFigures.Of(group);
            if (f.WinPercent < DifficultyBands.TargetOf(group.Key) - LevelSlack)
            {
                int passes = table.GetValueOrDefault(group.Key) + 1;
                if (passes <= Calibration.MaxPasses)
                {
                    table[group.Key] = passes;
                    named.Add(group.Key);
                }
            }
        }

        named.Sort();
        File.WriteAllText(path, Calibration.Render(table));
        Console.WriteLine($"Calibration: {named.Count} level(s) too hard take their next board ({string.Join(", ", named)}); {path} updated, regenerate the maps.");
    }

    private static string CalibrationPath()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brimble.sln")))
            {
                return Path.Combine(dir.FullName, "tools", "Brimble.LevelGen", Calibration.FileName);
            }
        }

        return Calibration.FileName;
    }

    private static string Verdict(PlayFigures f, double low, double high)
    {
        if (f.Plays == 0)
        {
            return "not played";
        }

        var faults = new List<string>();
        if (f.WinPercent < low)
        {
            faults.Add("too hard");
        }
        else if (f.WinPercent > high)
        {
            faults.Add("too easy");
        }

        if (f.ReshufflesPerMinute > DifficultyBands.ReshufflesPerMinuteMax)
        {
            faults.Add("reshuffles too often");
        }

        return faults.Count == 0 ? "ok" : string.Join(", ", faults);
    }

    /// <summary>Levels of a plan like "1-2500/7,500": ranges with an optional step and single levels.</summary>
    public static List<int>? ParsePlan(string plan)
    {
        var levels = new SortedSet<int>();
        foreach (var part in plan.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var stepParts = part.Split('/');
            var range = stepParts[0].Split('-');
            int step = 1;
            if (stepParts.Length > 2 || range.Length > 2
                || (stepParts.Length == 2 && (!int.TryParse(stepParts[1], NumberStyles.None, Inv, out step) || step < 1))
                || !int.TryParse(range[0], NumberStyles.None, Inv, out int from)
                || !int.TryParse(range[^1], NumberStyles.None, Inv, out int to)
                || from < 1 || to > CurveKnobs.LevelCount || from > to)
            {
                return null;
            }

            for (int level = from; level <= to; level += step)
            {
                levels.Add(level);
            }
        }

        return levels.Count == 0 ? null : levels.ToList();
    }

    private static string? FindGame()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var dll = Path.Combine(dir.FullName, "src", "Brimble", "bin", "Release", "net10.0", "Brimble.dll");
            if (File.Exists(Path.Combine(dir.FullName, "Brimble.sln")))
            {
                return dll;
            }
        }

        return null;
    }
}
