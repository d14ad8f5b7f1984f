namespace Brimble.Platform.Services;

/// <summary>
/// Where the house ads live: one interface root that survives every scene and is drawn above the game, and a
/// clock on real time (so ads keep loading and playing while the game speed is 0) that runs the networks'
/// callbacks from the frame, on the main thread. At most one full-screen ad is open at a time.
/// </summary>
public sealed class HouseAdStage : Component
{
    public const int CanvasOrder = 10000;
    private static HouseAdStage? instance;

    private readonly List<Timer> timers = new();
    private Engine? engine;
    private SceneObject? fullScreen;

    private sealed class Timer(double at, Action run)
    {
        public readonly double At = at;
        public readonly Action Run = run;
    }

    /// <summary>The stage of the running engine, made on first use.</summary>
    public static HouseAdStage Ensure()
    {
        var current = Engine.Current ?? throw new InvalidOperationException("house ads need a running engine");
        if (instance.IsAlive() && instance!.engine == current) return instance;
        var root = current.CreateObject("HouseAds");
        current.KeepAcrossScenes(root);
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        instance = root.AddComponent(new HouseAdStage { engine = current });
        Lifetimes.Register("HouseAdStage.instance", Lifetime.Run, () => instance = null);
        return instance;
    }

    public bool IsFullScreenOpen => fullScreen.IsAlive();

    /// <summary>Runs an action on the main thread after some real seconds.</summary>
    public void After(float seconds, Action run) => timers.Add(new Timer(Time.RealTime + Math.Max(0f, seconds), run));

    protected internal override void Update()
    {
        if (timers.Count == 0) return;
        var now = Time.RealTime + 1e-6;
        var due = timers.Where(t => t.At <= now).ToArray();
        foreach (var t in due)
        {
            timers.Remove(t);
            Engine.Guard(t.Run, this);
        }
    }

    internal void OpenInterstitial(HouseAdContent look, HouseCreative creative, float closeDelay, Action onClosed)
    {
        fullScreen = HouseInterstitialPanel.Open(Owner, look, creative, closeDelay, onClosed);
    }

    internal void OpenVideo(HouseAdContent look, HouseCreative creative, float seconds, Action? onStarted, Action<bool> onClosed)
    {
        fullScreen = HouseVideoPanel.Open(Owner, look, creative, seconds, onStarted, onClosed);
    }
}
