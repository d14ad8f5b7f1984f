using System.Diagnostics;
using Brimble.Game.Sound;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>
/// The window: feeds real frame times and the mouse to the engine, draws the scene when it changed, streams the
/// sound, switches full screen (F11, Alt+Enter) and, when the window closes or the game quits, writes out the
/// settings and the analytics.
/// </summary>
internal sealed class DesktopHost
{
    /// <summary>Seconds after which an unchanged picture is shown again.</summary>
    private const double RepresentAfter = 1.0;

    /// <summary>
    /// The longest an idle loop sleeps between two steps of the game: what starts by itself (a hint, a warning)
    /// starts at most this late; the player's input wakes it at once.
    /// </summary>
    public const double LongestSleep = 0.1;

    private readonly Engine engine;
    private readonly Stopwatch sinceLaunch;

    public DesktopHost(Engine engine, Stopwatch sinceLaunch)
    {
        this.engine = engine;
        this.sinceLaunch = sinceLaunch;
    }

    /// <summary>
    /// Is there a display to open a window on? On Linux the X display is opened and closed once, because the
    /// window library crashes outright on a display that is named but not there.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11)) return false;
        try
        {
            var display = XOpenDisplay(x11);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private delegate int XIOErrorHandler(IntPtr display);

    /// <summary>Kept alive for as long as the window library may call it.</summary>
    private static XIOErrorHandler? displayLost;

    /// <summary>
    /// When the X connection goes away (the server ends, a session closes) the window library cannot go on: the
    /// settings are written and the game ends normally, instead of dying in the X library with an error.
    /// </summary>
    private static void WatchDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        displayLost = _ =>
        {
            Console.Error.WriteLine("brimble: the display went away; progress saved, closing");
            Settings.Flush();
            Environment.Exit(0);
            return 0;
        };
        try
        {
            XSetIOErrorHandler(displayLost);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug("desktop: no X library to watch the display with");
        }
    }

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(XIOErrorHandler handler);

    /// <summary>The size of the largest X screen (it spans the monitors on it), or null where there is no X.</summary>
    public static (int W, int H)? LargestScreen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY") ?? "");
            if (display == IntPtr.Zero) return null;
            int w = 0, h = 0;
            for (var i = 0; i < XScreenCount(display); i++)
            {
                w = Math.Max(w, XDisplayWidth(display, i));
                h = Math.Max(h, XDisplayHeight(display, i));
            }
            XCloseDisplay(display);
            return w > 0 && h > 0 ? (w, h) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XScreenCount(IntPtr display);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPStr)] string name);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    /// <summary>Called after every frame with the seconds since the loop began; returning false ends the run.</summary>
    public Func<double, bool>? AfterFrame { get; set; }

    /// <summary>How many times the picture was redrawn so far.</summary>
    public int Redraws => renderer?.Redraws ?? 0;

    /// <summary>How many of those redrew only the changed part of the picture.</summary>
    public int PartialRedraws => renderer?.PartialRedraws ?? 0;

    /// <summary>Picture pixels drawn again so far, and the pixels of the whole picture.</summary>
    public (long Redrawn, long Picture) Pixels => (renderer?.RedrawnPixels ?? 0, renderer?.PicturePixels ?? 0);

    /// <summary>How many times the renderer made its backdrop cache.</summary>
    public int BackdropsMade => renderer?.BackdropsMade ?? 0;

    private Renderer? renderer;

    /// <summary>The texture cache's figures (pictures held, their bytes, how many were let go), once the window is open.</summary>
    public TextureFigures? Textures => renderer?.Textures;

    /// <summary>Does the picture last drawn hold more than this many colours? (Reads it back: slow.)</summary>
    public bool PictureColours(int colours) => renderer?.HasColours(colours) ?? false;

    /// <summary>How many frames were presented (swapped to the screen) so far.</summary>
    public int Presents { get; private set; }

    /// <summary>Seconds since the loop began at which the last frame was shown (or, with nothing new, its input read).</summary>
    public double FrameShownAt { get; private set; }

    /// <summary>Where the last frame's time went (seconds), for the window benchmark.</summary>
    public FrameStages LastFrame { get; private set; }

    /// <summary>Opens the window and runs until it closes (or until <paramref name="frames"/> frames).</summary>
    public int Run((int W, int H)? size, int? frames, string? screenshot, Action startGame)
    {
        NativeLog.Route();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        SoftwareGl.Tune();
        var (w, h) = size ?? (540, 900);
        // The game builds its first scene on a worker while the window opens and the font loads (the design is
        // letterboxed, so no scene depends on the window's size); nothing else touches the game until it is done.
        Screen.SetSize(w, h);
        SoundBank.Hold(); // sound is made once the first picture is up, and only for a device that plays it
        var starting = Task.Factory.StartNew(startGame, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Raylib.InitWindow(w, h, "Brimble");
        if (!Raylib.IsWindowReady())
        {
            Finish(starting);
            Console.Error.WriteLine("no display: set DISPLAY or run under xvfb-run");
            return 2;
        }
        WatchDisplay();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Clipboard.Sink = text => Raylib.SetClipboardText(text);
        var audio = new DesktopAudio();
        var renderer = this.renderer = new Renderer();
        renderer.Load();
        var copier = SubBufferCopy.Open();
        var opened = sinceLaunch.Elapsed.TotalMilliseconds;
        if (!starting.IsCompleted) renderer.Warm(); // while the game still builds its first scene
        Finish(starting);
        Log.Debug($"window and font ready {opened:F0} ms after launch, game started by {sinceLaunch.Elapsed.TotalMilliseconds:F0} ms");
        // The window's remembered place lives in the settings, which the game's start was reading.
        var window = new DesktopWindow();
        window.Place(size);
        FullScreen.Host = window;
        var input = new DesktopInput();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        Log.Debug($"window placed and input open {sinceLaunch.Elapsed.TotalMilliseconds:F0} ms after launch");
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var pacer = new FramePacer(last);
        var frame = 0;
        var exitCode = 0;
        var redrawn = false;
        var lastPresent = double.NegativeInfinity;
        bool focused = Raylib.IsWindowFocused();
        var stageClock = new Stopwatch();
        double drawSeconds = 0;
        Action draw = () =>
        {
            var t = stageClock.Elapsed.TotalSeconds;
            redrawn = renderer.Draw(engine.Scene);
            if (redrawn) GlFlush.Now(); // drawn while the loop waits, not when shown
            drawSeconds += stageClock.Elapsed.TotalSeconds - t;
        };
        var showNext = false;
        var wholeNext = true;
        void Show(double now, string? shot)
        {
            Raylib.BeginDrawing();
            var parts = renderer.Present(wholeNext || !copier.Works);
            if (shot != null) exitCode = SaveScreenshot(shot);
            if (copier.Works)
            {
                // Only what changed goes to the screen; the back buffer, never swapped, keeps the whole picture.
                Rlgl.DrawRenderBatchActive();
                int ww = Raylib.GetRenderWidth(), wh = Raylib.GetRenderHeight();
                if (parts == null) copier.Copy(0, 0, ww, wh, wh);
                else
                    foreach (var (x, y, pw, ph) in parts) copier.Copy(x, y, pw, ph, wh);
                Raylib.PollInputEvents();
            }
            else Raylib.EndDrawing();
            wholeNext = false;
            lastPresent = now;
            Presents++;
        }
        var lastRedraw = 0.0;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !QuitSignals.Received)
        {
            // The picture drawn last frame is shown now, on the pacer's deadline, so frames reach the screen at
            // even intervals however long drawing them took (a frame of latency, as with vertical sync).
            var gcStart = GC.GetTotalPauseDuration();
            stageClock.Restart();
            if (showNext) Show(clock.Elapsed.TotalSeconds, null);
            else Raylib.PollInputEvents();
            var shown = stageClock.Elapsed.TotalSeconds;
            var gcShown = GC.GetTotalPauseDuration() - gcStart;
            FrameShownAt = clock.Elapsed.TotalSeconds;
            window.Tick(clock.Elapsed.TotalSeconds);
            var resized = Raylib.IsWindowResized() || Screen.Width != Raylib.GetScreenWidth() || Screen.Height != Raylib.GetScreenHeight();
            if (resized) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool nowFocused = Raylib.IsWindowFocused();

            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)(now - last);
            last = now;
            input.Feed(now);
            if (window.TakeAsked() | input.FullScreenAsked) window.ToggleFullScreen();

            var wantShot = frames.HasValue && frame + 1 >= frames.Value;
            redrawn = false;
            drawSeconds = 0;
            var gcBefore = GC.GetTotalPauseDuration();
            var buildBefore = renderer.BuildSeconds;
            stageClock.Restart();
            engine.Step(frame == 0 ? 1f / 60f : dt, draw);
            var stepped = stageClock.Elapsed.TotalSeconds;
            // The window is presented only when its picture changed; otherwise only the input is read, so a
            // still board costs next to nothing. A resize, a focus change and a slow heartbeat present anyway,
            // for window systems that do not keep what was shown. The first picture and a screenshot are shown
            // at once.
            var whole = resized || wantShot || nowFocused != focused || now - lastPresent > RepresentAfter;
            showNext = redrawn || whole;
            wholeNext |= whole;
            if (redrawn) lastRedraw = now;
            if (showNext && (frame == 0 || wantShot))
            {
                Show(now, wantShot ? screenshot : null);
                showNext = false;
            }
            var presented = stageClock.Elapsed.TotalSeconds;
            var build = renderer.BuildSeconds - buildBefore;
            LastFrame = new FrameStages(stepped - drawSeconds, build, drawSeconds - build, shown + presented - stepped,
                (GC.GetTotalPauseDuration() - gcBefore + gcShown).TotalSeconds);
            focused = nowFocused;
            audio.Pump(dt);
            if (frame == 0)
            {
                Log.Debug($"first frame drawn {sinceLaunch.Elapsed.TotalMilliseconds:F0} ms after launch (step {LastFrame.Step * 1000:F0} ms, "
                          + $"render list {LastFrame.Build * 1000:F0}, drawing {LastFrame.Draw * 1000:F0}, shown in {LastFrame.Present * 1000:F0})");
                if (audio.Ready)
                {
                    var folders = AppFolders.Current;
                    ClipCache.ForgetOld(folders.OldCache);
                    SoundBank.Cache = ClipCache.Open(folders.Cache);
                    SoundBank.Release();
                }
                WindowIcon.Show();
            }
            frame++;
            if (wantShot) break;
            if (AfterFrame != null && !AfterFrame(clock.Elapsed.TotalSeconds)) break;
            // While nothing moves the loop sleeps longer, as long as the picture has been still (what changes
            // slower than a pixel in that time moves no more than a pixel a step), up to a tenth of a second; the
            // player's input wakes it at once. Anything that moved keeps it at 60 frames a second.
            var still = clock.Elapsed.TotalSeconds - lastRedraw;
            var idle = !showNext && still > 2 * FramePacer.Period;
            if (idle && renderer.CompactionDue) renderer.Compact();
            if (idle && input.CanSleep)
                pacer.Idle(clock, Math.Min(LongestSleep, still), seconds => SleepFeedingSound(clock, seconds, input, audio));
            else pacer.Wait(clock);
        }
        if (QuitSignals.Received) Log.Debug("desktop: asked to end by a signal; writing the settings");
        WindowPlacement.Save(window.State);
        Settings.Flush();
        // The app-wide objects go too: the analytics writer puts its last lines on disk as it closes.
        engine.Shutdown();
        Clipboard.Sink = null;
        FullScreen.Host = null;
        // Textures and the sound stream go before the window that owns the graphics context.
        renderer.Dispose();
        audio.Dispose();
        input.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// Sleeps until the player does something or the time is up, waking only to feed the sound device while
    /// anything plays (the game itself is not stepped meanwhile).
    /// </summary>
    private static void SleepFeedingSound(Stopwatch clock, double seconds, DesktopInput input, DesktopAudio audio)
    {
        var end = clock.Elapsed.TotalSeconds + seconds;
        while (true)
        {
            var rest = end - clock.Elapsed.TotalSeconds;
            if (rest <= 0) return;
            if (input.Sleep(Math.Min(rest, audio.FeedWithin))) return;
            audio.Pump(0);
        }
    }

    /// <summary>Waits for the game's start; a failure in it surfaces here as it was thrown.</summary>
    private static void Finish(Task starting)
    {
        try { starting.Wait(); }
        catch (AggregateException ex) when (ex.InnerExceptions.Count == 1)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException!).Throw();
        }
    }

    private static unsafe int SaveScreenshot(string file)
    {
        try
        {
            var full = Path.GetFullPath(file); // its folder was checked on the command line; none is made
            Rlgl.DrawRenderBatchActive(); // the batch still holds the frame until it is flushed
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!ok)
            {
                Console.Error.WriteLine($"brimble: could not write the screenshot {full}");
                return 1;
            }
            Console.WriteLine($"screenshot: {full}");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brimble: could not write the screenshot: {ex.Message}");
            return 1;
        }
    }
}

/// <summary>
/// One frame's time by stage, in seconds: the engine's step without the drawing, building the render list,
/// drawing into the picture, presenting it (or only reading input), and the collector's pauses within them.
/// </summary>
internal readonly record struct FrameStages(double Step, double Build, double Draw, double Present, double GcPause)
{
    public double Total => Step + Build + Draw + Present;
}
