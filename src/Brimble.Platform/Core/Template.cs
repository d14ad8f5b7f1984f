using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// A recipe for a scene object: builds it with its components and children. Carries the template's own local
/// placement, which an instantiation keeps unless told otherwise.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }
    public Vector3 LocalPosition { get; init; }
    public Vector3 LocalScale { get; init; } = Vector3.One;
    public float LocalRotation { get; init; }

    /// <summary>Builds a new object. With a parent, it is placed under it at the template's local placement.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("no running engine");
        var obj = new SceneObject(Name)
        {
            LocalPosition = LocalPosition,
            LocalScale = LocalScale,
            LocalRotation = LocalRotation,
        };
        // Awake hooks wait until the whole object is built, so every component sees its siblings.
        using (engine.BuildingScope())
        {
            engine.AddRoot(obj);
            if (parent != null) obj.SetParent(parent, keepWorld: false);
            build(obj);
        }
        return obj;
    }

    /// <summary>Builds a new object at a world position, as a root object.</summary>
    public SceneObject Instantiate(Vector3 position)
    {
        var obj = Instantiate();
        obj.Position = position;
        return obj;
    }
}
