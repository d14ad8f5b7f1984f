namespace Brimble.Platform;

/// <summary>
/// The runtime: owns the running scene and steps one frame through a fixed list of phases:
/// input (presses to the interface or the world, the back key to the top-most panel), created/start calls, fixed steps, per-frame hooks, timed sequences, clips, late hooks, drawing,
/// end-of-frame sequences, then deferred destroys and the scene switch.
/// </summary>
public sealed class Engine
{
    private readonly Dictionary<string, Action<Scene>> sceneBuilders = new(StringComparer.Ordinal);
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> deferredAwake = new();
    private readonly List<(SceneObject Obj, double At)> timedDestroys = new();
    private readonly List<SceneObject> destroyedThisFrame = new();
    private readonly List<SceneObject> persistent = new();
    private string? pendingScene;
    private int buildingDepth;
    private double fixedClock;

    public Engine()
    {
        // One engine at a time: whatever the previous one left (its scene and app-wide objects) is destroyed, so
        // no single instance of an old run still reads as alive in the new one.
        Current?.Shutdown();
        Current = this;
        Sequences = new SequenceRunner(this);
        // A new run starts from what a fresh process has: every static registered for the run is cleared.
        Lifetimes.EndRun();
        Scene = new Scene("");
    }

    /// <summary>The engine that is running now (one at a time per process).</summary>
    public static Engine? Current { get; private set; }

    /// <summary>Headless runs rethrow a failing hook so a test sees it; the desktop logs it and goes on.</summary>
    public bool RethrowErrors { get; set; }

    public Scene Scene { get; private set; }
    internal SequenceRunner Sequences { get; }
    internal bool InEndOfFramePhase { get; private set; }
    internal bool IsBuilding => buildingDepth > 0;
    /// <summary>Is a scene being built right now (its <see cref="SceneBuilt"/> is still to come)?</summary>
    public bool IsBuildingScene { get; private set; }
    public int RunningSequences => Sequences.Count;

    /// <summary>Raised before a scene is built (after the old scene's statics were cleared, see <see cref="Lifetimes"/>).</summary>
    public event Action<string>? SceneBuilding;
    /// <summary>Raised after a scene was built.</summary>
    public event Action<string>? SceneBuilt;

    public void RegisterScene(string name, Action<Scene> builder) => sceneBuilders[name] = builder;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>The names of the registered scenes.</summary>
    public IEnumerable<string> SceneNames => sceneBuilders.Keys;

    /// <summary>Asks for a scene; the switch happens at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Log.Debug($"scene \"{name}\" is not registered");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Builds a scene at once (start-up, tests).</summary>
    public void LoadSceneNow(string name)
    {
        pendingScene = name;
        SwitchScene();
    }

    // ---- the frame ----

    public void Step(float dt, Action? draw = null)
    {
        Current = this;
        Time.Advance(dt);
        Input.BeginFrame();
        Ui.DispatchPress();
        UiFocus.Update();
        if (Input.BackPressed) Panels.Back();

        RunPendingStarts();

        fixedClock += Time.DeltaTime;
        var fixedSteps = 0;
        while (fixedClock >= Time.FixedStep - 1e-9 && fixedSteps < 10)
        {
            fixedClock -= Time.FixedStep;
            fixedSteps++;
            RunHook(Hook.FixedUpdate);
        }

        RunHook(Hook.Update);
        Sequences.ResumeTimed();
        RunHook(Hook.Clips);
        RunHook(Hook.LateUpdate);

        draw?.Invoke();

        InEndOfFramePhase = true;
        Sequences.ResumeEndOfFrame();
        InEndOfFramePhase = false;

        FinishDestroys();
        Settings.Tick();
        if (pendingScene != null) SwitchScene();
    }

    private void RunPendingStarts()
    {
        // Start runs once, for components whose object is shown and that are enabled; others wait.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsRemoved) { pendingStart.RemoveAt(i--); continue; }
            if (!c.Live || !c.awoken) continue;
            pendingStart.RemoveAt(i--);
            c.RunStart();
        }
    }

    /// <summary>
    /// Calls one hook on every started component of a shown object that has it, in hierarchy order. The components
    /// are listed first, so whatever a hook creates waits for the next pass; one that a hook hides or removes is
    /// skipped. The lists are made again only when something changed which objects or components get hooks.
    /// </summary>
    private void RunHook(Hook hook)
    {
        HookLists lists;
        if (hooksRunning)
        {
            lists = new HookLists(); // a nested step gets lists of its own
            Scene.CollectStarted(lists);
        }
        else
        {
            lists = hookLists;
            if (listedVersion != SceneObject.StructureVersion || !ReferenceEquals(listedScene, Scene))
            {
                lists.Clear();
                Scene.CollectStarted(lists);
                listedVersion = SceneObject.StructureVersion;
                listedScene = Scene;
            }
        }
        var list = lists[hook];
        var listed = listedVersion;
        var outer = hooksRunning;
        hooksRunning = true;
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                // Until a hook changes the tree, every listed component is known to be live.
                if (SceneObject.StructureVersion != listed && !c.Live) continue;
                try
                {
                    switch (hook)
                    {
                        case Hook.FixedUpdate: c.FixedUpdate(); break;
                        case Hook.Update: c.Update(); break;
                        case Hook.LateUpdate: c.LateUpdate(); break;
                        case Hook.Clips when c is Animation a: a.Sample(); break;
                        case Hook.Clips when c is TimelinePlayer t: t.Sample(); break;
                    }
                }
                catch (Exception ex) when (Current != null) { Current.Report(ex, c); }
            }
        }
        finally
        {
            hooksRunning = outer;
        }
    }

    private readonly HookLists hookLists = new();
    private bool hooksRunning;
    private long listedVersion = -1;
    private Scene? listedScene;

    // ---- objects ----

    internal void RegisterNew(Component c) => pendingStart.Add(c);

    internal void DeferAwake(Component c) => deferredAwake.Add(c);

    internal IDisposable BuildingScope()
    {
        buildingDepth++;
        return new Scope(this);
    }

    private sealed class Scope(Engine engine) : IDisposable
    {
        public void Dispose()
        {
            if (--engine.buildingDepth > 0) return;
            for (var i = 0; i < engine.deferredAwake.Count; i++)
            {
                var c = engine.deferredAwake[i];
                if (!c.awoken && !c.IsRemoved && c.Owner.ActiveInHierarchy) c.OnBecameActive();
            }
            engine.deferredAwake.Clear();
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.Scene = Scene;
        Scene.Roots.Add(obj);
        SceneObject.StructureVersion++;
    }

    /// <summary>Creates an empty root object in the running scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null)
        {
            AddRoot(o);
            o.SetParent(parent, keepWorld: false);
        }
        else AddRoot(o);
        return o;
    }

    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        if (delay > 0f)
        {
            timedDestroys.Add((obj!, Time.GameTime + delay));
            return;
        }
        obj!.DestroyNow();
        destroyedThisFrame.Add(obj);
    }

    internal void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        root.Persistent = true;
        if (!persistent.Contains(root)) persistent.Add(root);
    }

    /// <summary>Finds a live object by name anywhere in the scene (first in hierarchy order).</summary>
    public SceneObject? Find(string name) => Scene.AllObjects().FirstOrDefault(o => o.Name == name);

    private void FinishDestroys()
    {
        for (var i = 0; i < timedDestroys.Count; i++)
        {
            var (obj, at) = timedDestroys[i];
            if (obj.IsDestroyed) { timedDestroys.RemoveAt(i--); continue; }
            if (Time.GameTime + 1e-6 < at) continue;
            timedDestroys.RemoveAt(i--);
            obj.DestroyNow();
            destroyedThisFrame.Add(obj);
        }
        foreach (var o in destroyedThisFrame) o.DetachFromTree();
        destroyedThisFrame.Clear();
        persistent.RemoveAll(o => o.IsDestroyed);
    }

    private void SwitchScene()
    {
        var name = pendingScene!;
        var endingScene = Scene.Name;
        pendingScene = null;
        Settings.Flush();

        // Everything not marked to survive goes, with every sequence it owns.
        foreach (var root in Scene.Roots.ToArray())
            if (!root.Persistent) root.DestroyNow();
        Sequences.StopAll();
        timedDestroys.Clear();
        destroyedThisFrame.Clear();
        pendingStart.RemoveAll(c => c.IsRemoved);
        persistent.RemoveAll(o => o.IsDestroyed);

        var scene = new Scene(name);
        foreach (var p in persistent)
        {
            p.Scene = scene;
            SetSceneDeep(p, scene);
            scene.Roots.Add(p);
        }
        Scene = scene;
        // The scene's statics: its single-instance fields, the panel stack's scene part, the focus, the camera.
        Lifetimes.EndScene(endingScene);
        SceneBuilding?.Invoke(name);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        IsBuildingScene = true;
        using (BuildingScope())
        {
            Guard(() => sceneBuilders[name](scene), null);
        }
        IsBuildingScene = false;
        Log.Debug($"scene \"{name}\" built in {clock.Elapsed.TotalMilliseconds:F0} ms");
        SceneObject.VisualVersion++;
        SceneObject.StructureVersion++;
        SceneBuilt?.Invoke(name);
    }

    private static void SetSceneDeep(SceneObject o, Scene s)
    {
        o.Scene = s;
        foreach (var c in o.Children) SetSceneDeep(c, s);
    }

    /// <summary>Destroys every object, the app-wide ones too, and stops every sequence.</summary>
    public void Shutdown()
    {
        var previous = Current;
        Current = this;
        RethrowErrors = false;
        foreach (var root in Scene.Roots.ToArray()) root.DestroyNow();
        foreach (var p in persistent.ToArray()) p.DestroyNow();
        Sequences.StopAll();
        Scene.Roots.Clear();
        SceneObject.StructureVersion++;
        persistent.Clear();
        pendingStart.Clear();
        timedDestroys.Clear();
        Lifetimes.EndRun();
        Current = previous == this ? null : previous;
    }

    // ---- errors ----

    internal static void Guard(Action hook, Component? who)
    {
        try { hook(); }
        catch (Exception ex) when (Current != null) { Current.Report(ex, who); }
    }

    internal bool GuardValue(Func<bool> f, Component? who)
    {
        try { return f(); }
        catch (Exception ex) { Report(ex, who); return true; }
    }

    internal void Report(Exception ex, Component? who)
    {
        if (RethrowErrors) throw new InvalidOperationException($"error in {who?.GetType().Name ?? "scene"} on \"{who?.Owner?.Name}\": {ex.Message}", ex);
        Log.Debug($"error in {who?.GetType().Name ?? "scene"}: {ex}");
    }
}
