using System.Diagnostics;
using Brimble.Desktop;
using Brimble.Game.Dev;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceLaunch = Stopwatch.StartNew();
        var cmd = CommandLine.Parse(args);
        if (cmd.Error != null || cmd.CheckOutputFolders() != null) return Refuse(cmd.Error!);
        if (cmd.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Development aids only when asked for; the soak is one itself.
        DevMode.On = cmd.Dev || cmd.Soak != null;
        if (cmd.Verbose) Log.Sink = line => Console.Error.WriteLine(line);
        if (cmd.Seed.HasValue) Rng.Seed(cmd.Seed.Value);
        if (cmd.Bench) return Bench.Run();
        if (cmd.Icon != null) return WindowIcon.Write(cmd.Icon);
        if (cmd.Soak != null)
        {
            if (cmd.DataDir != null) LevelSoak.StoreFile = Path.Combine(cmd.DataDir, SettingsStore.FileName);
            return Soak.Run(cmd.Soak, cmd.Seed ?? 1234, cmd.Hasty, cmd.SoakStyle());
        }

        var engine = new Engine();
        GameBoot.Register(engine);
        if (cmd.CheckScene(engine.SceneNames) is { } sceneError) return Refuse(sceneError);

        if (!DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine("no display: set DISPLAY or run under xvfb-run");
            return 2;
        }
        if (cmd.Size is { } size && DesktopHost.LargestScreen() is { } screen && (size.W > screen.W || size.H > screen.H))
            return Refuse($"--size {size.W}x{size.H} is larger than the largest screen ({screen.W}x{screen.H})");
        if (cmd.BenchWindow == "bare") return WindowBench.RunBare(cmd.Size);

        // The window benchmark plays in a folder of its own, so it never touches the player's progress.
        var dataDir = cmd.DataDir ?? (cmd.BenchWindow != null
            ? Path.Combine(Path.GetTempPath(), $"brimble-bench-{Environment.ProcessId}")
            : SaveMove.Settle(AppFolders.Current));
        // A folder that cannot be made or written is told once in the game, which goes on with its progress in memory.
        Settings.Store = new SettingsStore(Path.Combine(dataDir, SettingsStore.FileName));
        if (!Settings.Store.CheckWritable())
            Console.Error.WriteLine($"brimble: cannot write in the data folder {dataDir}: {Settings.Store.SaveProblem}; playing without saving");

        var options = new GameOptions
        {
            DataDir = dataDir,
            Scene = cmd.Scene,
            Level = cmd.Level ?? (cmd.BenchWindow != null ? WindowBench.Level : null),
            Classic = cmd.Classic,
            Ads = cmd.Ads,
            ConfigServer = cmd.ConfigServer,
            Dev = DevMode.On,
        };
        var host = new DesktopHost(engine, sinceLaunch);
        if (cmd.BenchWindow != null)
        {
            var benchCode = cmd.BenchWindow == "tour"
                ? TourBench.Run(host, cmd.Size, () => GameBoot.Start(engine, options), cmd.TourRounds)
                : WindowBench.Run(host, cmd.Size, () => GameBoot.Start(engine, options));
            if (cmd.DataDir == null) RemoveBenchFolder(dataDir);
            return benchCode;
        }
        int code;
        using (QuitSignals.Install()) code = host.Run(cmd.Size, cmd.Frames, cmd.Screenshot, () => GameBoot.Start(engine, options));
        Brimble.Platform.Net.WebFetcher.CancelShared(); // downloads still running end with the window
        return code;
    }

    /// <summary>The benchmark's own data folder goes when it is done; a folder it cannot remove is only told.</summary>
    private static void RemoveBenchFolder(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brimble: could not remove the bench folder {dir}: {ex.Message}");
        }
    }

    /// <summary>One clear line for what the command line cannot honour, and exit code 2.</summary>
    private static int Refuse(string why)
    {
        Console.Error.WriteLine($"brimble: {why} (try --help)");
        return 2;
    }
}
