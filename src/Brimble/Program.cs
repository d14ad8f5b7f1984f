using System.Diagnostics;
using Brimble.Desktop;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceLaunch = Stopwatch.StartNew();
        var cmd = CommandLine.Parse(args);
        if (cmd.Error != null)
        {
            Console.Error.WriteLine($"brimble: {cmd.Error}");
            Console.Error.WriteLine("try --help");
            return 2;
        }
        if (cmd.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (cmd.Verbose) Log.Sink = line => Console.Error.WriteLine(line);
        if (cmd.Seed.HasValue) Rng.Seed(cmd.Seed.Value);
        if (cmd.Bench) return Bench.Run();
        if (cmd.Soak != null) return Soak.Run(cmd.Soak, cmd.Seed ?? 1234, cmd.Hasty, cmd.SoakStyle());

        if (!DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine("no display: set DISPLAY or run under xvfb-run");
            return 2;
        }
        if (cmd.BenchWindow == "bare") return WindowBench.RunBare(cmd.Size);

        // The window benchmark plays in a folder of its own, so it never touches the player's progress.
        var dataDir = cmd.DataDir ?? (cmd.BenchWindow != null
            ? Path.Combine(Path.GetTempPath(), $"brimble-bench-{Environment.ProcessId}")
            : SettingsStore.DefaultFolder());
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brimble: cannot use the data folder {dataDir}: {ex.Message}");
            return 2;
        }
        Settings.Store = new SettingsStore(Path.Combine(dataDir, "settings.json"));

        var engine = new Engine();
        var options = new GameOptions
        {
            DataDir = dataDir,
            Scene = cmd.Scene,
            Level = cmd.Level ?? (cmd.BenchWindow != null ? WindowBench.Level : null),
            Classic = cmd.Classic,
            Ads = cmd.Ads,
        };
        var host = new DesktopHost(engine, sinceLaunch);
        if (cmd.BenchWindow != null) return WindowBench.Run(host, cmd.Size, () => GameBoot.Start(engine, options));
        return host.Run(cmd.Size, cmd.Frames, cmd.Screenshot, () => GameBoot.Start(engine, options));
    }
}
