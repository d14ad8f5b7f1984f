using System.Collections;
using System.Runtime.CompilerServices;

namespace Brimble.Platform;

/// <summary>
/// Behaviour attached to a scene object. Hooks: Awake (created, on an active object), OnEnable/OnDisable,
/// Start (before the first Update), Update, LateUpdate, FixedUpdate (every 0.02 s of game time), OnDestroy,
/// and OnPressDown/OnPressUp for objects with a 2-D hit area.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool IsRemoved;
    private SceneObject owner = null!;

    /// <summary>Set when the single-instance field holding this component was cleared with its scene (headless host):
    /// using it then throws.</summary>
    internal StaleMark? ClearedAs;

    public SceneObject Owner
    {
        get
        {
            if (ClearedAs != null) ClearedAs.Throw();
            return owner;
        }
        internal set => owner = value;
    }

    /// <summary>The owner for the runtime's own bookkeeping, which may still meet a component of an ended scene.</summary>
    internal SceneObject OwnerUnchecked => owner;

    public string name => Owner.Name;

    /// <summary>A disabled component gets no frame hooks; its sequences keep running (as with any owner that is shown).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject.VisualVersion++;
            SceneObject.StructureVersion++;
            if (!Owner.ActiveInHierarchy || !awoken) return;
            if (value) SafeCall(OnEnable); else SafeCall(OnDisable);
        }
    }

    internal bool Live => !IsRemoved && enabled && Owner.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnPressDown() { }
    protected internal virtual void OnPressUp() { }

    internal void OnBecameActive()
    {
        if (IsRemoved) return;
        if (!awoken)
        {
            awoken = true;
            SafeCall(Awake);
        }
        if (enabled) SafeCall(OnEnable);
    }

    internal void OnBecameInactive()
    {
        if (!awoken || IsRemoved) return;
        if (enabled) SafeCall(OnDisable);
        Engine.Current?.Sequences.StopOwnedBy(this);
    }

    internal void RunStart()
    {
        started = true;
        SceneObject.StructureVersion++;
        SafeCall(Start);
    }

    internal void SafeCall(Action hook) => Engine.Guard(hook, this);

    // ---- sequences ----

    /// <summary>Starts a sequence owned by this component; it runs up to its first yield now.</summary>
    public Sequence StartCoroutine(IEnumerator routine)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("no running engine");
        return engine.Sequences.Start(this, routine);
    }

    public void StopCoroutine(Sequence? sequence) => sequence?.Stop();

    public void StopAllCoroutines() => Engine.Current?.Sequences.StopOwnedBy(this);

    // ---- conveniences used throughout the game ----

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public static void Destroy(SceneObject? obj, float delay = 0f) => Engine.Current?.Destroy(obj, delay);

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsRemoved) return;
        if (component.Owner.ActiveInHierarchy) component.OnBecameInactive();
        component.IsRemoved = true;
        SceneObject.StructureVersion++;
        component.SafeCall(component.OnDestroy);
        component.Owner.components.Remove(component);
    }

    /// <summary>
    /// The single-instance pattern in one line: <c>protected override void Awake() => ClaimSingle(ref instance!);</c>.
    /// A second copy destroys its own object. Persistent instances survive scene loads and live for the run; the
    /// others live for their scene. Either way the field is registered with <see cref="Lifetimes"/>, which clears it
    /// at the end of its lifetime.
    /// </summary>
    protected bool ClaimSingle<T>(ref T? slot, bool persistent = false,
        [CallerArgumentExpression(nameof(slot))] string field = "") where T : Component
    {
        Lifetimes.RegisterSingle(this, field, persistent);
        if (slot != null && slot.ClearedAs == null && slot.IsAlive() && !ReferenceEquals(slot, this))
        {
            Destroy(Owner);
            return false;
        }
        slot = (T)this;
        if (persistent) Engine.Current?.KeepAcrossScenes(Owner);
        return true;
    }

    /// <summary>
    /// A single instance where the latest copy holds the field (an earlier copy is not destroyed); the field is
    /// registered with <see cref="Lifetimes"/> like a claimed one.
    /// </summary>
    protected void HoldSingle<T>(ref T? slot, bool persistent = false,
        [CallerArgumentExpression(nameof(slot))] string field = "") where T : Component
    {
        Lifetimes.RegisterSingle(this, field, persistent);
        slot = (T)this;
    }
}
