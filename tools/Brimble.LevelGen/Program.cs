namespace Brimble.LevelGen;

/// <summary>
/// Writes the level maps. Usage: <c>dotnet run --project tools/Brimble.LevelGen -- [outDir] [--report]</c>.
/// Without an output folder the maps go to src/Brimble.Game/Maps of the repository the tool is run in.
/// <c>--report</c> also prints the curve, 50 levels per line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--check"))
        {
            return DifficultyCheck.Run(args);
        }

        bool report = args.Contains("--report");
        string? outDir = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
        try
        {
            outDir ??= DefaultMapsDir();
            if (outDir == null)
            {
                Console.Error.WriteLine("Could not find Brimble.sln above the current folder; pass the output folder.");
                return 1;
            }

            int written = LevelGenerator.WriteAll(outDir);
            Console.WriteLine($"Wrote {written} level maps to {Path.GetFullPath(outDir)}");
            if (report)
            {
                CurveReport.Write(Console.Out);
            }

            if (args.Contains("--report-levels"))
            {
                CurveReport.WriteLevels(Console.Out);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Level generation failed: {e.Message}");
            return 1;
        }
    }

    private static string? DefaultMapsDir()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Brimble.sln")))
                {
                    return Path.Combine(dir.FullName, "src", "Brimble.Game", "Maps");
                }
            }
        }

        return null;
    }
}
