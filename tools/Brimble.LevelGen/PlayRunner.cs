using System.Diagnostics;
using System.Globalization;

namespace Brimble.LevelGen;

/// <summary>
/// Plays levels with the game's own soak (<c>Brimble.dll --soak</c>) in several processes at once: the player at
/// human pace, each level once per seed. The game is the judge; this side only splits the work and reads results.
/// </summary>
public sealed class PlayRunner(string gameDll, int jobs, string? saveDir)
{
    public const string Think = "1.5-3";
    public const string Choice = "mix";
    private const int Chunk = 10;

    /// <summary>Plays every level once for every seed; a failed process is reported and its plays are missing.</summary>
    public List<SimulatedPlay> Play(IReadOnlyList<(int Level, int Seed)> work, TextWriter log)
    {
        var batches = work.GroupBy(w => w.Seed)
            .SelectMany(g => g.Select(w => w.Level).Chunk(Chunk).Select(c => (Seed: g.Key, Levels: c)))
            .ToList();
        var plays = new List<SimulatedPlay>();
        int done = 0;
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(batches, new ParallelOptions { MaxDegreeOfParallelism = jobs }, batch =>
        {
            var lines = RunOne(batch.Seed, batch.Levels, log);
            var got = lines.Select(l => SimulatedPlay.Parse(l, batch.Seed)).OfType<SimulatedPlay>().ToList();
            lock (plays)
            {
                if (got.Count < batch.Levels.Length)
                {
                    log.WriteLine($"  the soak gave {got.Count} results for {batch.Levels.Length} levels (seed {batch.Seed}); has its result line changed?");
                }

                plays.AddRange(got);
                done++;
                log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  batch {done}/{batches.Count} (seed {batch.Seed}, levels {batch.Levels[0]}..{batch.Levels[^1]}): {got.Count} plays, {clock.Elapsed.TotalSeconds:F0} s"));
            }
        });
        return plays.OrderBy(p => p.Level).ThenBy(p => p.Seed).ToList();
    }

    private List<string> RunOne(int seed, int[] levels, TextWriter log)
    {
        var plan = string.Join(",", levels) + ",";
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { gameDll, "--soak", plan, "--think", Think, "--choice", Choice, "--seed", seed.ToString(CultureInfo.InvariantCulture) })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (saveDir != null)
        {
            Directory.CreateDirectory(saveDir);
            File.WriteAllText(Path.Combine(saveDir, $"seed{seed}-{levels[0]}.txt"), output);
        }

        if (process.ExitCode is not (0 or 1))
        {
            lock (log)
            {
                log.WriteLine($"  the game exited {process.ExitCode} for seed {seed}, levels {plan}: {errors.Result.Trim()}");
            }
        }

        return output.Split('\n').ToList();
    }

    /// <summary>Plays read back from saved soak outputs (every *.txt below <paramref name="dir"/>).</summary>
    public static List<SimulatedPlay> Read(string dir)
    {
        var plays = new List<SimulatedPlay>();
        foreach (var file in Directory.EnumerateFiles(dir, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            plays.AddRange(File.ReadLines(file).Select(l => SimulatedPlay.Parse(l, seed: 0)).OfType<SimulatedPlay>());
        }

        return plays;
    }
}
