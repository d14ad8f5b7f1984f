using System.Diagnostics;
using Brimble.Game.Progress;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble;

/// <summary>
/// The scrolling-map figure: the tallest world map, its 500 buttons made, scrolled steadily from bottom to top;
/// milliseconds a frame (step and draw list) and draw commands a frame, with and without off-screen culling.
/// </summary>
public static class MapBench
{
    private const int World = 2;
    private const int Frames = 600;

    public static void Run()
    {
        var host = new HeadlessHost();
        GameBoot.Register(host.Engine);
        var paintedBefore = Sprite.Painted;
        var sw = Stopwatch.StartNew();
        host.Engine.LoadSceneNow(MapWorlds.SceneOf(World));
        var built = sw.Elapsed.TotalMilliseconds;
        if (!host.RunUntil(() => DataLoader.Data.IsAlive() && !DataLoader.Data.processbar.Owner.ActiveInHierarchy, 60 * 10))
        {
            Console.Error.WriteLine("brimble: the map never finished loading");
            return;
        }
        var loaded = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine($"world {World} map: built in {built:F0} ms, buttons made by {loaded:F0} ms, {host.Engine.Scene.AllObjects().Count()} objects");
        var list = new RenderList();
        list.Build(host.Engine.Scene);
        var painted = Sprite.Painted;
        Console.WriteLine($"  its pictures: {painted.Count - paintedBefore.Count} painted, {(painted.Bytes - paintedBefore.Bytes) / 1048576.0:F1} MB of pixels");
        foreach (var culling in new[] { true, false })
        {
            var (ms, longest, commands) = Scroll(host, new RenderList { Culling = culling });
            Console.WriteLine($"  scrolling, culling {(culling ? "on: " : "off:")} {ms:F3} ms a frame (longest {longest:F2} ms), {commands:F0} draw commands a frame");
        }
    }

    /// <summary>Scrolls the whole world once over the frames; returns the mean and longest frame and the mean command count.</summary>
    private static (double Ms, double Longest, double Commands) Scroll(HeadlessHost host, RenderList list)
    {
        var camera = CameraMovement.mcamera;
        var bottom = 0f;
        var top = CameraMovement.VIEW_HEIGHT - camera.m_iLimitCanvasCur;
        long commands = 0;
        var longest = 0.0;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var before = sw.Elapsed.TotalMilliseconds;
            camera.ContentY = bottom + (top - bottom) * i / (Frames - 1);
            host.Frame();
            list.Build(host.Engine.Scene);
            commands += list.Commands.Count;
            longest = Math.Max(longest, sw.Elapsed.TotalMilliseconds - before);
        }
        return (sw.Elapsed.TotalMilliseconds / Frames, longest, commands / (double)Frames);
    }
}
