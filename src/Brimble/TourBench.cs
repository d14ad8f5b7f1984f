using Brimble.Desktop;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;

namespace Brimble;

/// <summary>
/// The memory tour: in the real window, the home screen, every world map and a level open in turn, each shown for
/// a while, round after round; the memory is printed after each round. What a gone scene held should be let go,
/// so after the first rounds the figures should stay put.
/// </summary>
internal static class TourBench
{
    public const int DefaultRounds = 20;

    /// <summary>Seconds each stop is shown (the map's buttons are made and the board has landed by then).</summary>
    private const double HomeSeconds = 1.5, MapSeconds = 2.0, LevelSeconds = 3.0;

    public static int Run(DesktopHost host, (int W, int H)? size, Action startGame, int rounds)
    {
        var stops = new List<(string Scene, double Seconds)> { (HomeSceneBuilder.Name, HomeSeconds) };
        foreach (var map in MapWorlds.SceneNames) stops.Add((map, MapSeconds));
        stops.Add((PlaySceneBuilder.Name, LevelSeconds));
        var stop = -1;
        var round = 0;
        var shownSince = 0.0;
        var lines = new List<string>();
        TextureFigures? held = null;
        host.AfterFrame = now =>
        {
            var engine = Engine.Current;
            if (engine == null) return true;
            if (stop >= 0 && now - shownSince < stops[stop].Seconds) return true;
            if (stop == stops.Count - 1)
            {
                round++;
                var t = held = host.Textures;
                lines.Add($"  round {round,2}: {WindowBench.MemoryLine()}, textures {t?.Count} ({(t?.Bytes ?? 0) / 1048576.0:F1} MiB)");
                Console.WriteLine(lines[^1]);
                if (round == rounds) return false;
            }
            stop = (stop + 1) % stops.Count;
            if (stop == 0 && round == 0) OpenEveryWorld();
            if (stops[stop].Scene == PlaySceneBuilder.Name)
            {
                PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
                PLayerInfo.MapPlayer = DataLoader.MyData[WindowBench.Level - 1];
            }
            engine.LoadScene(stops[stop].Scene);
            shownSince = now;
            return true;
        };
        Console.WriteLine($"brimble tour bench: {rounds} rounds of home, {MapWorlds.COUNT} world maps and level {WindowBench.Level}");
        var code = host.Run(size, null, null, startGame);
        if (code != 0) return code;
        if (round < rounds)
        {
            Console.Error.WriteLine($"brimble: the tour stopped after {round} of {rounds} rounds");
            return 1;
        }
        WindowBench.PrintMemory(held);
        return 0;
    }

    /// <summary>The tour plays in a folder of its own: there every world's first level is opened, so every map can be shown.</summary>
    private static void OpenEveryWorld()
    {
        var data = DataLoader.MyData;
        if (data == null) return;
        for (var w = 0; w < MapWorlds.COUNT; w++)
            if (w * MapWorlds.LEVELS < data.Count) data[w * MapWorlds.LEVELS].Locked = false;
    }
}
