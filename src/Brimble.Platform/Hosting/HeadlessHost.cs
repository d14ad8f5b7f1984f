using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// Runs the engine without a window: a fixed time step, scripted presses, drags, releases and keys at world or
/// screen points, and runs of N frames, N seconds or until a condition holds. Errors in a frame are rethrown.
/// </summary>
public sealed class HeadlessHost
{
    private bool down;
    private Vector2 pointer;
    private readonly List<Key> keys = new();

    public HeadlessHost(float step = 1f / 60f, int? seed = 1234)
    {
        Step = step;
        Screen.SetSize((int)Screen.DesignWidth, (int)Screen.DesignHeight);
        // A new engine clears every static of the run; a field of an ended scene that is still used fails loudly.
        Lifetimes.FailOnStaleRead = true;
        Engine = new Engine { RethrowErrors = true };
        Settings.Store = new SettingsStore();
        if (seed.HasValue) Rng.Seed(seed.Value);
        // Links go to a recorder and the one-a-second limit runs on the host's own clock.
        Links.Launcher = LinkRecorder;
        Links.Clock = () => (long)(Time.UnscaledNow * 1000f);
        FullScreen.Host = Window;
    }

    /// <summary>The window's full-screen switch as the game sees it.</summary>
    public HeadlessFullScreen Window { get; } = new();

    /// <summary>Every link the game asked to open in this run.</summary>
    public RecordingLinkLauncher LinkRecorder { get; } = new();

    /// <summary>True once the game asked to quit; the headless host goes on stepping.</summary>
    public bool QuitRequested => Application.QuitRequested;

    public Engine Engine { get; }
    public float Step { get; }
    public int Frames { get; private set; }

    public void Frame()
    {
        Input.Feed(down, pointer, keys);
        keys.Clear();
        Engine.Step(Step);
        AudioMixer.Skip(Step);
        Frames++;
    }

    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>Runs until the condition holds; false if the frame limit came first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    // ---- scripted input (takes effect at the next frame) ----

    public void PressScreen(Vector2 screen) { pointer = screen; down = true; }
    public void MoveScreen(Vector2 screen) => pointer = screen;
    public void Release() => down = false;
    public void Key(Key key) => keys.Add(key);
    /// <summary>Turns the mouse wheel (notches, positive = up) at the pointer.</summary>
    public void Wheel(float notches) => Input.FeedWheel(notches);

    public static Vector2 WorldToScreen(Vector2 world) => Camera.Main.WorldToScreen(new Vector3(world, 0));

    public void PressWorld(Vector2 world) => PressScreen(WorldToScreen(world));
    public void MoveWorld(Vector2 world) => MoveScreen(WorldToScreen(world));

    /// <summary>Press at a design point (origin centre, y up), as on an interface element.</summary>
    public void PressDesign(Vector2 design) => PressScreen(Screen.DesignToScreen(design));

    /// <summary>Press, hold a frame, release: a tap.</summary>
    public void TapWorld(Vector2 world)
    {
        PressWorld(world);
        Frame();
        Release();
        Frame();
    }

    /// <summary>A press and its release that both come within one frame, as a quick tap on a touchpad does.</summary>
    public void QuickTapDesign(Vector2 design)
    {
        pointer = Screen.DesignToScreen(design);
        Input.PushPointer(PointerEvent.Down);
        Input.PushPointer(PointerEvent.Up);
        down = false;
        Frame();
    }

    public void TapDesign(Vector2 design)
    {
        PressDesign(design);
        Frame();
        Release();
        Frame();
    }

    /// <summary>Press on one world point, drag to another over a few frames, release.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int frames = 4)
    {
        PressWorld(from);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            MoveWorld(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        Release();
        Frame();
    }
}
