using System.Diagnostics;
using Brimble.Game.Dev;
using Brimble.Game.Scenes;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble;

/// <summary>
/// Headless benchmarks on the real play scene of a level: the time to build it and make its first draw list, then,
/// on a still board and while the development player swaps, the step time (with the draw list), the bytes
/// allocated a frame and the redraws a second; and a soak of game seconds per wall second (the median of several runs).
/// </summary>
public static class Bench
{
    private const int Frames = 1200;

    public static int Run(int level = WindowBench.Level)
    {
        Console.WriteLine($"brimble bench ({(Debugger.IsAttached ? "debugger" : IsRelease() ? "Release" : "Debug")} build, {Environment.ProcessorCount} cores), level {level}");
        var host = new HeadlessHost();
        GameBoot.Register(host.Engine);
        GameBoot.PreparePlay(new GameOptions { Level = level });
        var list = new RenderList();

        var sw = Stopwatch.StartNew();
        host.Engine.LoadSceneNow(PlaySceneBuilder.Name);
        var built = sw.Elapsed.TotalMilliseconds;
        host.Frame();
        list.Build(host.Engine.Scene);
        var first = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine($"play scene: built in {built:F0} ms, first frame and draw list at {first:F0} ms, {list.Commands.Count} draw commands");

        if (!host.RunUntil(DevAutoPlayer.BoardAtRest, 60 * 30))
        {
            Console.Error.WriteLine("brimble: the board never came to rest");
            return 1;
        }
        host.RunFrames(60);
        Measure(host, list, "still board");

        var player = host.Engine.CreateObject("BenchPlayer").AddComponent<DevAutoPlayer>();
        player.Pause = 0.1f;
        Measure(host, list, "swapping");

        MapBench.Run();
        Soak(level);
        return 0;
    }

    private static void Measure(HeadlessHost host, RenderList list, string what)
    {
        for (var i = 0; i < 60; i++) Frame(host, list); // warm up
        var redraws = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var gcs = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        var longest = 0.0;
        for (var i = 0; i < Frames; i++)
        {
            var before = sw.Elapsed.TotalMilliseconds;
            if (Frame(host, list)) redraws++;
            longest = Math.Max(longest, sw.Elapsed.TotalMilliseconds - before);
        }
        var ms = sw.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var gameSeconds = Frames * host.Step;
        Console.WriteLine($"{what + ":",-13} {ms / Frames:F3} ms a frame (longest {longest:F2} ms), {bytes / (double)Frames:F0} bytes allocated a frame, "
                          + $"{GC.CollectionCount(0) - gcs} collections, {redraws / gameSeconds:F1} redraws/s");
    }

    private static bool Frame(HeadlessHost host, RenderList list)
    {
        host.Frame();
        return list.Build(host.Engine.Scene);
    }

    /// <summary>Soak runs timed: the speed varies between runs (the collector, the machine), so the median counts.</summary>
    private const int SoakRuns = 5;

    /// <summary>
    /// Whole levels played by the development player with every board check, as the soak plays them: five levels
    /// once to warm up (the first plays also compile the code), then the same five again, timed together, several
    /// times; the median run is the figure.
    /// </summary>
    private static void Soak(int level)
    {
        for (var i = 0; i < 5; i++) LevelSoak.PlayLevel(level + i);
        var runs = new List<(double Speed, double Game, double Wall, double Cpu)>();
        for (var run = 0; run < SoakRuns; run++)
        {
            var sw = Stopwatch.StartNew();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var gameSeconds = 0.0;
            for (var i = 0; i < 5; i++) gameSeconds += LevelSoak.PlayLevel(level + i).Seconds;
            var wall = sw.Elapsed.TotalSeconds;
            var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            runs.Add((gameSeconds / wall, gameSeconds, wall, cpuSeconds));
        }
        var sorted = runs.OrderBy(r => r.Speed).ToList();
        var speeds = sorted.Select(r => r.Speed);
        var median = sorted[sorted.Count / 2];
        Console.WriteLine($"soak:         levels {level}-{level + 4}, median of {SoakRuns} runs: {median.Game:F0} game s in {median.Wall:F2} wall s ({median.Cpu:F2} CPU s), "
                          + $"{median.Speed:F0} game seconds per wall second (runs {string.Join(", ", speeds.Select(v => v.ToString("F0")))})");
    }

    private static bool IsRelease()
    {
        var attr = typeof(Bench).Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false).OfType<DebuggableAttribute>().FirstOrDefault();
        return attr == null || !attr.IsJITOptimizerDisabled;
    }
}
