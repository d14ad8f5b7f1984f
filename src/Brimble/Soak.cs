/*
 * Turns a plan text into a list of level numbers, plays them one after another through LevelSoak,
 * and reports on the console. Run parses the whole plan before playing anything, so one bad entry
 * stops the soak at the start. In the parsed list 0 marks a classic run, while in the results such
 * a run is told apart by its name, "classic". Each result is printed as its run ends and also
 * gathered, since Totals needs them all.
 */
using System.Diagnostics;
using System.Globalization;
using Brimble.Game.Dev;
using Brimble.Game.Services;

namespace Brimble;

/// <summary>
/// The long soak: plays levels headless with the development player (see <see cref="LevelSoak"/>) and prints, per
/// run, won or lost, the game seconds used, the score and the stars, then the totals and every fault found.
/// What to play: "N" (levels 1 to N), "A-B/S" (every S-th level from A to B), or a comma list of levels, ranges
/// and "classic".
/// </summary>
public static class Soak
{
    /// <summary>
    /// The exit code is 2 for a plan that cannot be parsed, 1 when at least one run reported a
    /// fault, and 0 otherwise; lost levels and notes do not change it.
    /// </summary>
    public static int Run(string plan, int seed, bool hasty, SoakPlayerStyle? style = null)
    {
        style ??= SoakPlayerStyle.Quick;
        if (!TryParse(plan, out var runs, out var error))
        {
            Console.Error.WriteLine($"brimble: --soak {error}");
            return 2;
        }
        Console.WriteLine($"brimble soak: {runs.Count} run(s), seed {seed}, {(hasty ? "hasty player" : $"development player, {style}")}");
        var results = new List<SoakResult>();
        var wall = Stopwatch.StartNew();
        foreach (var level in runs)
        {
            var sw = Stopwatch.StartNew();
            var r = level == 0 ? LevelSoak.PlayClassic(seed: seed, hasty: hasty, style: style)
                : LevelSoak.PlayLevel(level, seed: seed, hasty: hasty, style: style);
            results.Add(r);
            Console.WriteLine(Line(r, sw.Elapsed.TotalSeconds));
            foreach (var f in r.Faults) Console.WriteLine("    fault: " + f);
            foreach (var n in r.Notes) Console.WriteLine("    note: " + n);
        }
        Console.WriteLine(Totals(results, wall.Elapsed.TotalSeconds));
        return results.Any(r => r.Faults.Count > 0) ? 1 : 0;
    }

    private static string Line(SoakResult r, double wallSeconds)
    {
        // Both branches give three characters for up to three stars, which keeps the columns after
        // them aligned.
        var stars = r.Won ? new string('*', r.Stars).PadRight(3) : "   ";
        var stage = r.Name == "classic" ? $"  stages {r.Stages}" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{r.Name,-11} {r.Outcome,-10} {r.Seconds,6:F1} s  score {r.Score,7}  {stars}  moves {r.Moves,4}  reshuffles {r.Reshuffles}{stage}  ({wallSeconds:F1} s)");
    }

    private static string Totals(List<SoakResult> results, double wallSeconds)
    {
        // Classic runs stay out of the level figures and get lines of their own below; the fault
        // and note sums still include them.
        var levels = results.Where(r => r.Name != "classic").ToList();
        var won = levels.Where(r => r.Won).ToList();
        var lost = levels.Count(r => r.Lost);
        var faults = results.Sum(r => r.Faults.Count);
        // Skipped and unfinished levels do not weigh on the win rate: 6 won, 2 lost and 2 skipped
        // gives 75.0 %, not 60.0 %.
        var decided = won.Count + lost;
        var inv = CultureInfo.InvariantCulture;
        var lines = new List<string>
        {
            "---",
            string.Create(inv, $"levels {levels.Count}: won {won.Count}, lost {lost}, skipped {levels.Count(r => r.Skipped)}, unfinished {levels.Count(r => !r.Finished)}"),
        };
        if (decided > 0) lines.Add(string.Create(inv, $"win rate {100.0 * won.Count / decided:F1} %"));
        // Average, Min and Max throw on an empty list, hence the guard.
        if (won.Count > 0)
        {
            lines.Add(string.Create(inv, $"won levels: average {won.Average(r => r.Seconds):F1} s, fastest {won.Min(r => r.Seconds):F1} s, slowest {won.Max(r => r.Seconds):F1} s"));
            lines.Add(string.Create(inv, $"won levels: average score {won.Average(r => r.Score):F0}, stars 1/2/3: {won.Count(r => r.Stars == 1)}/{won.Count(r => r.Stars == 2)}/{won.Count(r => r.Stars == 3)}"));
        }
        if (levels.Count > 0) lines.Add(string.Create(inv, $"all levels: average {levels.Average(r => r.Seconds):F1} s, {levels.Average(r => r.Reshuffles):F2} reshuffles"));
        foreach (var c in results.Where(r => r.Name == "classic"))
            lines.Add(string.Create(inv, $"classic: {c.Outcome}, {c.Stages} stage(s) in {c.Seconds:F1} s, score {c.Score}"));
        lines.Add(string.Create(inv, $"faults {faults}, notes {results.Sum(r => r.Notes.Count)}; {wallSeconds:F0} s of wall time"));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The runs of a plan, in order; 0 stands for the classic run.</summary>
    public static bool TryParse(string plan, out List<int> runs, out string error)
    {
        // The list fills as entries are read, so after a failure it may hold the earlier ones:
        // "3,x" returns false with 3 in it.
        runs = new List<int>();
        error = "";
        foreach (var raw in plan.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (raw == "classic")
            {
                runs.Add(0);
                continue;
            }
            var step = 1;
            var part = raw;
            var slash = part.IndexOf('/');
            if (slash >= 0)
            {
                // NumberStyles.None takes digits alone, so a sign, an inner space or nothing after
                // the slash is refused.
                if (!int.TryParse(part[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out step) || step < 1)
                {
                    error = $"has a bad step in \"{raw}\"";
                    return false;
                }
                part = part[..slash];
            }
            var dash = part.IndexOf('-');
            int from, to;
            bool ok;
            // The single & runs both parses even if the first fails, so from and to are both
            // assigned.
            if (dash >= 0)
                ok = int.TryParse(part[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out from)
                     & int.TryParse(part[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out to);
            else
            {
                // The comma is looked for in the whole plan, not this entry: "50/10" plays 1, 11,
                // 21, 31 and 41, but "50/10,3" plays 50 and 3.
                ok = int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out to);
                // A lone number is a count from level 1, as in "--soak 50"; inside a list it is one level.
                from = plan.Contains(',') ? to : 1;
            }
            // A lone "0" is caught by from > to, as from is then 1; in a list from < 1 catches it.
            if (!ok || from < 1 || to > ConfigAdsManager.LEVEL_MAX || from > to)
            {
                error = $"takes levels 1..{ConfigAdsManager.LEVEL_MAX}: \"{raw}\" is not a level, a range or \"classic\"";
                return false;
            }
            // The upper end is played only if a step lands on it: 1-2500/50 gives 50 runs, 1, 51
            // and so on to 2451. Levels named twice are played twice.
            for (var n = from; n <= to; n += step) runs.Add(n);
        }
        // Reached with no runs when the plan is empty or only commas and blanks, since empty
        // entries are dropped by the split.
        if (runs.Count == 0) error = "needs levels to play, e.g. 50, 1-2500/50 or 1,15,classic";
        return runs.Count > 0;
    }
}
