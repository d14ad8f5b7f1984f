using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Brimble.Platform;

namespace Brimble;

/// <summary>
/// Headless benchmarks that print figures: the frame rate of a busy scene (500 animated objects, 300 running
/// sequences) with and without building the draw list, and the cost of a still frame.
/// </summary>
public static class Bench
{
    public static int Run()
    {
        Console.WriteLine($"brimble bench ({(Debugger.IsAttached ? "debugger" : IsRelease() ? "Release" : "Debug")} build, {Environment.ProcessorCount} cores)");
        var host = new HeadlessHost();
        host.Engine.RegisterScene("Bench", BuildBusy);
        host.Engine.LoadSceneNow("Bench");
        host.RunFrames(120); // warm up

        var list = new RenderList();
        var steps = Measure(host, 1200, null);
        var withDraw = Measure(host, 1200, list);
        Console.WriteLine($"busy scene: {host.Engine.Scene.AllObjects().Count()} objects, {host.Engine.RunningSequences} sequences");
        Console.WriteLine($"  step only:          {steps:F0} frames/s ({1000.0 / steps:F3} ms a frame)");
        Console.WriteLine($"  step + draw list:   {withDraw:F0} frames/s ({1000.0 / withDraw:F3} ms a frame)");

        host.Engine.RegisterScene("Still", BuildStill);
        host.Engine.LoadSceneNow("Still");
        host.RunFrames(10);
        list.Build(host.Engine.Scene);
        var redraws = 0;
        var sw = Stopwatch.StartNew();
        const int stillFrames = 3000;
        for (var i = 0; i < stillFrames; i++)
        {
            host.Frame();
            if (list.Build(host.Engine.Scene)) redraws++;
        }
        sw.Stop();
        Console.WriteLine($"still board: {stillFrames / sw.Elapsed.TotalSeconds:F0} frames/s, {redraws} redraws in {stillFrames} frames");
        return 0;
    }

    private static bool IsRelease()
    {
        var attr = typeof(Bench).Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false).OfType<DebuggableAttribute>().FirstOrDefault();
        return attr == null || !attr.IsJITOptimizerDisabled;
    }

    private static double Measure(HeadlessHost host, int frames, RenderList? list)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            list?.Build(host.Engine.Scene);
        }
        return frames / sw.Elapsed.TotalSeconds;
    }

    private static Sprite Dot()
    {
        var p = new Painter(32, 32);
        p.Fill(Shape.Circle(16, 16, 14), Painter.Radial(12, 12, 16, Color.White, Color.FromHex(0x3366CC)));
        return p.ToSprite("bench-dot", 32);
    }

    private static void BuildBusy(Scene scene)
    {
        var engine = Engine.Current!;
        var dot = Dot();
        var clip = new AnimationClip("wobble", 1f, WrapMode.Loop)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0, 1), new CurveKey(0.5f, 1.3f), new CurveKey(1, 1)))
            .Add(AnimProperty.Rotation, Curve.Line(0, 0, 1, 360));
        var root = engine.CreateObject("Root");
        for (var i = 0; i < 500; i++)
        {
            var o = engine.CreateObject($"Dot{i}", root);
            o.LocalPosition = new Vector3(i % 25 * 0.25f - 3, i / 25 * 0.25f - 2.5f, 0);
            o.AddComponent<SpriteRenderer>().Sprite = dot;
            o.AddComponent<Animation>().AddClip(clip).Play("wobble");
        }
        var runner = root.AddComponent<BenchRunner>();
        for (var i = 0; i < 300; i++) runner.StartCoroutine(BenchRunner.Tick(i));
    }

    private static void BuildStill(Scene scene)
    {
        var engine = Engine.Current!;
        var dot = Dot();
        for (var i = 0; i < 63; i++)
        {
            var o = engine.CreateObject($"Jewel{i}");
            o.LocalPosition = new Vector3(i % 7 - 3, i / 7 - 4, 0);
            o.AddComponent<SpriteRenderer>().Sprite = dot;
            o.AddComponent<BoxCollider2D>();
        }
        engine.CreateObject("Idle").AddComponent<BenchRunner>().StartCoroutine(BenchRunner.Idle());
    }

    private sealed class BenchRunner : Component
    {
        public static IEnumerator Tick(int i)
        {
            var wait = new WaitForSeconds(0.05f + i % 7 * 0.01f);
            while (true)
            {
                yield return wait;
                yield return null;
            }
        }

        public static IEnumerator Idle()
        {
            while (true) yield return new WaitForSeconds(0.1f);
        }
    }
}
