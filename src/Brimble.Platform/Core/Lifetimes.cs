using System.Reflection;

namespace Brimble.Platform;

/// <summary>How long a piece of static state lives.</summary>
public enum Lifetime
{
    /// <summary>Cleared by every scene switch, after the old scene's objects are destroyed and before the new scene is built.</summary>
    Scene,
    /// <summary>Cleared by a new engine and at its shutdown.</summary>
    Run,
    /// <summary>Set once at start-up from the command line, before the first engine; never cleared.</summary>
    Process,
}

/// <summary>A piece of static state, its lifetime and how to clear it.</summary>
public sealed record StaticState(string Name, Lifetime Lifetime, Action Clear);

/// <summary>
/// The one register of static state: every static that outlives a frame says here how long it lives and how it is
/// cleared. A single-instance field registers itself when it is first claimed (<see cref="Component"/>), the
/// runtime's static classes and the game's state register once. A new engine and its shutdown clear the run, the
/// scene switch clears the scene.
/// </summary>
public static class Lifetimes
{
    private static readonly List<StaticState> entries = new();
    private static readonly HashSet<(Type, string)> claimed = new();
    private static readonly object gate = new();

    /// <summary>
    /// What a read of a cleared single-instance field does. False (the player's build): the field is empty and its
    /// guard reads false. True (the headless host): the field keeps the old object, marked, so a guard still reads
    /// false but any other use of it throws a <see cref="StaleReadException"/> naming the field.
    /// </summary>
    public static bool FailOnStaleRead { get; set; }

    /// <summary>Everything registered, in the order it came.</summary>
    public static IReadOnlyList<StaticState> Entries
    {
        get
        {
            lock (gate) return entries.ToArray();
        }
    }

    /// <summary>Registers a piece of state once (a second registration under the same name is ignored).</summary>
    public static void Register(string name, Lifetime lifetime, Action clear)
    {
        lock (gate)
        {
            if (entries.Exists(e => e.Name == name)) return;
            entries.Add(new StaticState(name, lifetime, clear));
        }
    }

    /// <summary>The lifetime a name was registered with, or null.</summary>
    public static Lifetime? Of(string name)
    {
        lock (gate) return entries.Find(e => e.Name == name)?.Lifetime;
    }

    internal static void EndScene(string endingScene) => Clear(Lifetime.Scene, endingScene);

    /// <summary>Clears everything: a new run starts from the state a fresh process has.</summary>
    internal static void EndRun()
    {
        Clear(Lifetime.Scene, null);
        Clear(Lifetime.Run, null);
    }

    private static void Clear(Lifetime? only, string? endingScene)
    {
        StaticState[] now;
        lock (gate) now = entries.ToArray();
        foreach (var e in now)
            if (only == null || e.Lifetime == only)
            {
                clearingScene = endingScene;
                try { e.Clear(); }
                finally { clearingScene = null; }
            }
    }

    [ThreadStatic] private static string? clearingScene;

    /// <summary>Registers the static field that holds a single instance (found by its name on the instance's class
    /// or a base of it) the first time it is claimed; later claims cost one set lookup.</summary>
    internal static void RegisterSingle(Component claimer, string fieldName, bool persistent)
    {
        var type = claimer.GetType();
        lock (gate)
            if (!claimed.Add((type, fieldName))) return; // known since its first claim: nothing to do
        var name = fieldName.Replace("ref ", "").Replace("this.", "").TrimEnd('!').Trim();
        FieldInfo? field = null;
        for (var t = type; t != null && field == null; t = t.BaseType)
            field = t.GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        if (field == null) return;
        var label = field.DeclaringType!.Name + "." + field.Name;
        var lifetime = persistent ? Lifetime.Run : Lifetime.Scene;
        Register(label, lifetime, () => ClearSingle(field, label, lifetime));
    }

    private static void ClearSingle(FieldInfo field, string label, Lifetime lifetime)
    {
        var held = field.GetValue(null) as Component;
        if (held == null) return;
        if (held.ClearedAs != null && clearingScene != null) return; // stale since an earlier switch
        // An instance that a scene switch did not destroy (kept under an object that survives) is not stale.
        if (lifetime == Lifetime.Scene && clearingScene != null && held.ClearedAs == null && held.IsAlive()) return;
        if (lifetime == Lifetime.Scene && FailOnStaleRead && clearingScene != null)
        {
            held.ClearedAs = new StaleMark(label, clearingScene);
            return;
        }
        field.SetValue(null, null);
    }
}

/// <summary>Which field held a component when its scene ended, and which scene that was.</summary>
internal sealed class StaleMark(string field, string scene)
{
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public void Throw() => throw new StaleReadException(field, scene);
}

/// <summary>A single-instance field of a scene that has ended was used as if it still held its object.</summary>
public sealed class StaleReadException : InvalidOperationException
{
    public StaleReadException(string field, string scene)
        : base($"{field} was read after its scene \"{scene}\" ended: it holds an object of that scene; guard the read with IsAlive()")
    {
        Field = field;
    }

    public string Field { get; }
}
