namespace Brimble.Platform;

/// <summary>
/// Holds named clips and plays one at a time on its object (curves find their targets by child path).
/// Playing a clip stops the others. Sampled once a frame after the sequences.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private ClipPlayback? current;

    public IEnumerable<string> ClipNames => clips.Keys;

    public Animation AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays a clip from its start; false (and a log line) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Debug($"animation \"{name}\" not found on {Owner.Name}");
            return false;
        }
        current = new ClipPlayback(clip, Resolve);
        current.Apply(0f);
        return true;
    }

    public void Stop() => current = null;

    public bool isPlaying => current is { Finished: false };

    public bool IsPlaying(string name) => current is { Finished: false } && current.Clip.Name == name;

    public string? PlayingClip => isPlaying ? current!.Clip.Name : null;

    internal void Sample()
    {
        if (current == null) return;
        var playing = current;
        if (!playing.Sample(Owner) && ReferenceEquals(current, playing)) current = null;
    }

    private SceneObject? Resolve(string path) => path.Length == 0 ? Owner : Owner.Find(path);
}
