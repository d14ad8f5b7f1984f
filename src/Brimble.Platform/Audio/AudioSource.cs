namespace Brimble.Platform;

/// <summary>
/// A player of clips. <see cref="Play"/> restarts its clip from the beginning; <see cref="PlayOneShot"/> adds an
/// overlapping voice (five requests in one frame are five sounds). Mute silences it but keeps every voice's position.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }

    public bool IsPlaying => AudioMixer.IsPlaying(this);

    public void Play()
    {
        AudioMixer.StopMain(this);
        if (Clip != null) AudioMixer.Start(this, Clip, 1f, main: true);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null) AudioMixer.Start(this, clip, volumeScale, main: false);
    }

    public void Stop() => AudioMixer.StopAll(this);

    protected internal override void OnDestroy() => AudioMixer.StopAll(this);
}
