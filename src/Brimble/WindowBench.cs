using System.Diagnostics;
using Brimble.Desktop;
using Brimble.Game.Dev;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble;

/// <summary>
/// The window benchmark: opens the real window on a level, waits until the board can be played, then measures
/// ten still seconds and ten seconds of the development player swapping, and prints the figures (launch to first
/// picture and to a playable board, CPU seconds per second, frame rate and the longest frame, redraws and
/// presents, memory). The "bare" variant measures a window that draws a few shapes every frame, the floor every
/// program on the window library pays; the "tour" variant opens the home screen, every world map and a level in
/// turn, round after round, and prints the memory after each round.
/// </summary>
internal static class WindowBench
{
    /// <summary>The level measured unless another is asked for.</summary>
    public const int Level = 37;

    /// <summary>
    /// The settling time keeps the last work of loading out of the figures. The give-up limit
    /// applies only while waiting for a playable board.
    /// </summary>
    private const double StillSeconds = 10, SwapSeconds = 10, SettleSeconds = 2, GiveUpSeconds = 60;

    /// <summary>A picture of more colours than this shows the scene, not a flat backdrop or a fade.</summary>
    public const int FirstContentColours = 200;

    /// <summary>
    /// Passed through in this order, one way; only Still and Swapping are measured.
    /// </summary>
    private enum Phase { Waiting, Settling, Still, Swapping }

    public static int Run(DesktopHost host, (int W, int H)? size, Action startGame)
    {
        var phase = Phase.Waiting;
        double? firstFrame = null, firstContent = null, playable = null;
        TextureFigures? held = null;
        var level = 0;
        var presents = 0;
        var redraws = 0;
        var moving = false;
        var phaseStart = 0.0;
        var cpuStart = TimeSpan.Zero;
        var lastFrame = 0.0;
        PhaseFigures? still = null, swapping = null;
        var current = new PhaseFigures();

        host.AfterFrame = now =>
        {
            firstFrame ??= SinceStart();
            if (firstContent == null && host.Presents != presents && host.PictureColours(FirstContentColours)) firstContent = SinceStart();
            presents = host.Presents;
            // A frame's length: from the moment the previous frame was shown to the moment this one was. Only
            // frames that follow a changed picture count: the loop was due 1/60 s later; after a still one it
            // sleeps on purpose.
            var gap = host.FrameShownAt - lastFrame;
            lastFrame = host.FrameShownAt;
            var timed = moving;
            moving = host.Redraws != redraws;
            redraws = host.Redraws;
            switch (phase)
            {
                case Phase.Waiting:
                    if (Playable())
                    {
                        level = PLayerInfo.MapPlayer.Level;
                        playable = SinceStart();
                        phase = Phase.Settling;
                        phaseStart = now;
                    }
                    else if (now > GiveUpSeconds) return false;
                    break;
                case Phase.Settling:
                    if (now - phaseStart < SettleSeconds) break;
                    phase = Phase.Still;
                    Begin(now);
                    break;
                case Phase.Still:
                    current.Frame(gap, host.LastFrame, timed);
                    if (now - phaseStart < StillSeconds) break;
                    still = End(now);
                    phase = Phase.Swapping;
                    var player = Engine.Current!.CreateObject("BenchPlayer").AddComponent<DevAutoPlayer>();
                    player.Pause = 0.1f;
                    Begin(now);
                    break;
                case Phase.Swapping:
                    current.Frame(gap, host.LastFrame, timed);
                    if (now - phaseStart < SwapSeconds) break;
                    swapping = End(now);
                    held = host.Textures;
                    return false;
            }
            return true;
        };

        void Begin(double now)
        {
            phaseStart = now;
            current = new PhaseFigures
            {
                Redraws = host.Redraws, PartialRedraws = host.PartialRedraws, Presents = host.Presents,
                Allocated = GC.GetTotalAllocatedBytes(precise: false), RedrawnPixels = host.Pixels.Redrawn,
            };
            cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        }

        PhaseFigures End(double now)
        {
            var f = current;
            f.Seconds = now - phaseStart;
            f.Cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
            f.Redraws = host.Redraws - f.Redraws;
            f.PartialRedraws = host.PartialRedraws - f.PartialRedraws;
            f.Presents = host.Presents - f.Presents;
            f.Allocated = GC.GetTotalAllocatedBytes(precise: false) - f.Allocated;
            f.RedrawnPixels = host.Pixels.Redrawn - f.RedrawnPixels;
            f.PicturePixels = host.Pixels.Picture;
            return f;
        }

        var code = host.Run(size, null, null, startGame);
        if (code != 0) return code;
        Console.WriteLine($"brimble window bench: level {level}, {Environment.ProcessorCount} cores");
        Console.WriteLine($"  first picture:      {firstFrame:F3} s after launch");
        Console.WriteLine(firstContent is { } c
            ? $"  first content:      {c:F3} s after launch (the first picture of more than {FirstContentColours} colours)"
            : $"  first content:      never (no picture of more than {FirstContentColours} colours)");
        Console.WriteLine(playable is { } p ? $"  playable board:     {p:F3} s after launch" : "  playable board:     never (gave up)");
        if (still != null) still.Print("still board");
        if (swapping != null) swapping.Print("swapping");
        Console.WriteLine($"  backdrop cache:     made {host.BackdropsMade} times");
        PrintMemory(held);
        return playable == null ? 1 : 0;
    }

    /// <summary>The floor: a bare window that clears and draws a few shapes every frame with vertical sync.</summary>
    public static int RunBare((int W, int H)? size)
    {
        NativeLog.Route();
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        var (w, h) = size ?? (540, 900);
        Raylib.InitWindow(w, h, "bare");
        var first = 0.0;
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer(0); // the game's own pacing, so that the breakdown below tells waiting apart
        var stage = new Stopwatch();
        var figures = new PhaseFigures();
        var cpuStart = TimeSpan.Zero;
        var last = 0.0;
        var started = false;
        var phaseStart = 0.0;
        while (!Raylib.WindowShouldClose())
        {
            stage.Restart();
            var gc = GC.GetTotalPauseDuration();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(18, 14, 36, 255));
            Raylib.DrawCircle(w / 2, h / 3, 60, Raylib_cs.Color.Gold);
            Raylib.DrawRectangle(w / 4, h / 2, w / 2, 40, Raylib_cs.Color.SkyBlue);
            Raylib.DrawTriangle(new(w / 2f, h * 0.7f), new(w / 3f, h * 0.85f), new(w * 2 / 3f, h * 0.85f), Raylib_cs.Color.Pink);
            Rlgl.DrawRenderBatchActive();
            var drawn = stage.Elapsed.TotalSeconds;
            Raylib.EndDrawing(); // presents and reads input
            var stages = new FrameStages(0, 0, drawn, stage.Elapsed.TotalSeconds - drawn, (GC.GetTotalPauseDuration() - gc).TotalSeconds);
            var now = clock.Elapsed.TotalSeconds;
            if (first == 0)
            {
                first = SinceStart();
                Console.Error.WriteLine("first frame drawn"); // for launchers that time the first picture themselves
            }
            if (!started && now >= SettleSeconds)
            {
                started = true;
                cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                phaseStart = now;
            }
            else if (started)
            {
                figures.Frame(now - last, stages);
                figures.Redraws++;
                figures.Presents++;
                if (now - phaseStart >= StillSeconds) break;
            }
            last = now;
            pacer.Wait(clock);
        }
        figures.Seconds = clock.Elapsed.TotalSeconds - phaseStart;
        figures.Cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        Raylib.CloseWindow();
        Console.WriteLine("bare window bench: a few shapes drawn every frame");
        Console.WriteLine($"  first picture:      {first:F3} s after launch");
        figures.Print("drawing");
        PrintMemory();
        return 0;
    }

    private static bool Playable()
    {
        // The clock runs, the jewels have landed and nothing blocks a swap: the player can play.
        var action = GameController.action;
        var timer = Game.Play.Timer.timer;
        return action.IsAlive() && JewelSpawner.spawn.IsAlive() && timer.IsAlive() && timer.m_bIsLive
               && action.GameState == (int)Game.Play.Timer.GameState.PLAYING && action.isAllowMoveJewel
               && action.NoSelect is not { ActiveSelf: true } && JewelSpawner.spawn.JewelParent.ChildCount > 0
               && DevAutoPlayer.BoardAtRest();
    }

    /// <summary>
    /// Counts from the operating system's start time for the process, so the runtime's own startup,
    /// which comes before Main, is included.
    /// </summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>Prints the pictures painted, the textures held when the measuring ended (if known) and the memory.</summary>
    internal static void PrintMemory(TextureFigures? textures = null)
    {
        var (pictures, bytes) = Sprite.Painted;
        Console.WriteLine($"  pictures:           {pictures} painted, {bytes / 1048576.0:F1} MiB of pixels");
        if (textures is { } t)
            Console.WriteLine($"  textures:           {t.Count} held, {t.Bytes / 1048576.0:F1} MiB, {t.Released} let go");
        Console.WriteLine($"  memory:             {MemoryLine()}");
    }

    /// <summary>The process's memory as the kernel counts it, and the collector's heap.</summary>
    internal static string MemoryLine()
    {
        var status = ReadStatus();
        string Mib(string key) => status.TryGetValue(key, out var kb) ? $"{kb / 1024.0:F0} MiB" : "?";
        return $"peak RSS {Mib("VmHWM")}, RSS now {Mib("VmRSS")}, private (anonymous) {Mib("RssAnon")}, GC heap {GC.GetTotalMemory(false) / 1048576.0:F0} MiB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F0} MiB";
    }

    /// <summary>
    /// Keeps the lines whose first word after the colon is a number: "VmRSS: 51200 kB" becomes
    /// VmRSS = 51200, while a line with text there is skipped. Where the file is missing or
    /// unreadable the result is empty, and the report still prints.
    /// </summary>
    private static Dictionary<string, long> ReadStatus()
    {
        var d = new Dictionary<string, long>();
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                var parts = line.Split(':', 2);
                if (parts.Length == 2 && parts[1].Trim().Split(' ')[0] is var n && long.TryParse(n, out var kb)) d[parts[0]] = kb;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return d;
    }

    private sealed class PhaseFigures
    {
        public double Seconds, Cpu, Longest;
        public long Allocated, RedrawnPixels, PicturePixels;
        public int Frames, Timed, Redraws, PartialRedraws, Presents, Over20Ms;
        /// <summary>
        /// Must not become readonly: Add would then change a copy of the struct and the sums would
        /// stay zero.
        /// </summary>
        private Breakdown all, slow;

        /// <summary>Counts a frame; only a <paramref name="timed"/> one (due a frame after the last) counts for lateness.</summary>
        public void Frame(double gap, FrameStages stages = default, bool timed = true)
        {
            Frames++;
            all.Add(gap, stages);
            if (!timed) return;
            Timed++;
            Longest = Math.Max(Longest, gap);
            if (gap <= 0.020) return;
            Over20Ms++;
            slow.Add(gap, stages);
        }

        public void Print(string what)
        {
            Console.WriteLine($"  {what + ":",-19} {Cpu / Seconds:F3} CPU-s per s, {Frames / Seconds:F1} frames/s, longest frame {Longest * 1000:F1} ms, {Over20Ms} over 20 ms of {Timed} after a change");
            Console.WriteLine($"  {"",-19} {Redraws / Seconds:F1} redraws/s ({PartialRedraws / Seconds:F1} of a changed part only), {Presents / Seconds:F1} presents/s, {Allocated / Math.Max(1, Frames) / 1024.0:F1} KiB allocated a frame");
            if (Redraws > 0 && PicturePixels > 0)
                Console.WriteLine($"  {"",-19} a redraw draws {100.0 * RedrawnPixels / Redraws / PicturePixels:F1} % of the picture's pixels again");
            if (all.Frames > 0) all.Print("mean frame");
            if (slow.Frames > 0) slow.Print("frames over 20 ms");
        }

        /// <summary>Summed stage times of a set of frames; what the stages do not cover is waiting (pacing, the scheduler).</summary>
        private struct Breakdown
        {
            public int Frames;
            private double gap, step, build, draw, present, gc;

            public void Add(double frameGap, FrameStages s)
            {
                Frames++;
                gap += frameGap;
                step += s.Step;
                build += s.Build;
                draw += s.Draw;
                present += s.Present;
                gc += s.GcPause;
            }

            public readonly void Print(string what)
            {
                // A local function in a struct cannot reach the struct's own fields, so Ms works
                // from this copy.
                var frames = Frames;
                double Ms(double seconds) => seconds / frames * 1000;
                // Waiting is the remainder: a gap of 16.7 ms with 2 + 1 + 3 + 1 ms of stages
                // leaves 9.7 ms. GC pauses are not taken off it, but shown apart after the sum.
                var wait = gap - step - build - draw - present;
                Console.WriteLine($"  {"",-19} {what} ({Frames}): {Ms(gap):F2} ms = step {Ms(step):F2} + render list {Ms(build):F2} + drawing {Ms(draw):F2} + present {Ms(present):F2} + waiting {Ms(wait):F2}; GC pauses {Ms(gc):F2}");
            }
        }
    }
}
