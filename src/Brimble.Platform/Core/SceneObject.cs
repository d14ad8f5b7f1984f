using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A node of the scene: a name, a placement relative to its parent, ordered children and components.
/// Once destroyed it reads as empty everywhere (<see cref="Exists.IsAlive(SceneObject?)"/>).
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    internal readonly List<Component> components = new();
    private bool _active = true;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public ChildList Children => new(children);
    public int ChildCount => children.Count;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Kept across scene loads (app-wide objects).</summary>
    public bool Persistent { get; internal set; }
    internal Scene? Scene { get; set; }
    /// <summary>Bumped whenever something visible about this subtree changes; the host redraws only on change.</summary>
    internal static long VisualVersion;
    /// <summary>
    /// Bumped whenever the set or order of objects and components that get frame hooks may change (showing,
    /// hiding, parenting, creating, destroying, enabling, starting), so the engine lists them again only then.
    /// </summary>
    internal static long StructureVersion;

    public SceneObject GetChild(int i) => children[i];

    public bool ActiveSelf => _active;
    public bool ActiveInHierarchy => !IsDestroyed && ActiveSelf && (Parent == null || Parent.ActiveInHierarchy);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; VisualVersion++; } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; VisualVersion++; } }
    }

    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; VisualVersion++; } }
    }

    /// <summary>World placement as an affine map (2-D part) plus depth.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = LocalMatrix;
            return Parent == null ? local : local * Parent.WorldMatrix;
        }
    }

    /// <summary>Placement relative to the parent as an affine map (scale, then rotation, then translation).</summary>
    internal Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return LocalPosition;
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent.WorldMatrix);
            return new Vector3(p, LocalPosition.Z + Parent.Position.Z);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>Product of the scales up the hierarchy (x and y).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = new Vector2(LocalScale.X, LocalScale.Y);
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    public float WorldRotation => LocalRotation + (Parent?.WorldRotation ?? 0f);

    /// <summary>Re-parents; keeps the world placement when asked, else keeps the local values.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == this || parent == Parent) return;
        var world = Position;
        var wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        if (Parent == null) Scene?.Roots.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else Scene?.Roots.Add(this);
        if (keepWorld) Position = world;
        VisualVersion++;
        StructureVersion++;
        if (wasActive != ActiveInHierarchy) PropagateActive(ActiveInHierarchy);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    public void SetActive(bool value)
    {
        if (_active == value || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _active = value;
        VisualVersion++;
        StructureVersion++;
        if (was != ActiveInHierarchy) PropagateActive(ActiveInHierarchy);
    }

    internal void PropagateActive(bool nowActive)
    {
        foreach (var c in components.ToArray())
        {
            if (nowActive) c.OnBecameActive();
            else c.OnBecameInactive();
        }
        foreach (var ch in children.ToArray())
            if (ch.ActiveSelf) ch.PropagateActive(nowActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException("component already attached");
        component.Owner = this;
        components.Add(component);
        StructureVersion++;
        var engine = Engine.Current;
        engine?.RegisterNew(component);
        if (ActiveInHierarchy)
        {
            if (engine is { IsBuilding: true }) engine.DeferAwake(component);
            else component.OnBecameActive();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var ch in children)
        {
            var found = ch.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool inactive)
        {
            if (o.IsDestroyed || (!inactive && !o.ActiveInHierarchy)) return;
            list.AddRange(o.components.OfType<T>());
            foreach (var ch in o.children) Collect(ch, list, inactive);
        }
    }

    /// <summary>Finds a direct child by name, or a path "a/b/c" of child names.</summary>
    public SceneObject? Find(string path)
    {
        // Walks the path's parts in place: clips look their targets up every frame.
        var node = this;
        var start = 0;
        while (true)
        {
            var end = path.IndexOf('/', start);
            var part = path.AsSpan(start, (end < 0 ? path.Length : end) - start);
            SceneObject? next = null;
            foreach (var c in node.children)
                if (!c.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            node = next;
            if (end < 0) return node;
            start = end + 1;
        }
    }

    /// <summary>A child at the given local position, created here (the common way scenes are wired in code).</summary>
    public SceneObject CreateChild(string name, float x = 0, float y = 0, float z = 0)
    {
        var child = new SceneObject(name);
        child.Scene = Scene;
        child.LocalPosition = new Vector3(x, y, z);
        child.Parent = this;
        children.Add(child);
        VisualVersion++;
        StructureVersion++;
        return child;
    }

    internal void DetachFromTree()
    {
        StructureVersion++;
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.Roots.Remove(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        foreach (var ch in children.ToArray()) ch.DestroyNow();
        foreach (var c in components.ToArray())
        {
            if (wasActive) c.OnBecameInactive();
            c.IsRemoved = true;
            c.SafeCall(c.OnDestroy);
        }
        IsDestroyed = true;
        VisualVersion++;
        StructureVersion++;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}

/// <summary>
/// The children of an object, read-only, in order. Walking it with foreach allocates nothing (the game walks
/// children every frame).
/// </summary>
public readonly struct ChildList(List<SceneObject> list) : IReadOnlyList<SceneObject>
{
    public int Count => list.Count;
    public SceneObject this[int index] => list[index];
    public List<SceneObject>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => list.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => list.GetEnumerator();
}
