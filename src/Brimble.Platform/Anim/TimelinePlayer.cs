/*
 * Play poses the clip at time zero, then the engine's clip phase, between Update and LateUpdate,
 * advances it through Sample until it ends or Stop drops it.
 */
namespace Brimble.Platform;

/// <summary>Plays one clip over several objects: each curve's path names a bound object.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly Dictionary<string, SceneObject> bindings = new(StringComparer.Ordinal);
    private ClipPlayback? playback;

    public AnimationClip? Clip { get; set; }

    public TimelinePlayer Bind(string name, SceneObject target)
    {
        bindings[name] = target;
        return this;
    }

    public void Play()
    {
        if (Clip == null) return;
        playback = new ClipPlayback(Clip, Resolve);
        playback.Apply(0f);
    }

    public void Stop() => playback = null;

    public bool IsPlaying => playback is { Finished: false };

    internal void Sample()
    {
        if (playback != null && !playback.Sample(Owner)) playback = null;
    }

    /// <summary>
    /// An empty path means the owner itself; a bound name is tried before Owner.Find, so Bind can
    /// redirect a path.
    /// </summary>
    private SceneObject? Resolve(string path) =>
        path.Length == 0 ? Owner : bindings.TryGetValue(path, out var o) ? o : Owner.Find(path);
}
