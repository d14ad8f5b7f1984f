namespace Brimble.Platform;

public enum WrapMode { Once, Loop, PingPong }

/// <summary>What a curve drives on its target object.</summary>
public enum AnimProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Uniform scale: x and y together.</summary>
    Scale,
    Rotation,
    /// <summary>The alpha of the object's sprite renderer, interface image or text.</summary>
    Alpha,
    /// <summary>The object's renderer enabled flag (above 0.5 = on).</summary>
    Enabled,
}

/// <summary>A curve bound to a target: an object found by child path from the animated one ("" for itself).</summary>
public sealed record CurveBinding(string Path, AnimProperty Property, Curve Curve);

/// <summary>A call back into the game at a time of the clip; it receives the animated object.</summary>
public sealed record ClipEvent(float Time, Action<SceneObject> Callback);

/// <summary>
/// A clip is a function of time: curves bound to properties, events at given times, a length and a wrap mode.
/// Clips are built in code and can be shared by many objects.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> curves = new();
    private readonly List<ClipEvent> events = new();

    public AnimationClip(string name, float length, WrapMode wrap = WrapMode.Once)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Wrap = wrap;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode Wrap { get; }
    public IReadOnlyList<CurveBinding> Curves => curves;
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Add(AnimProperty property, Curve curve, string path = "")
    {
        curves.Add(new CurveBinding(path, property, curve));
        return this;
    }

    public AnimationClip On(float time, Action<SceneObject> callback)
    {
        events.Add(new ClipEvent(time, callback));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
