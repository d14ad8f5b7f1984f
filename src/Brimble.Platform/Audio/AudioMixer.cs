namespace Brimble.Platform;

/// <summary>
/// Mixes every playing voice into one stereo stream that the host sends to the sound device. Runs on the main
/// thread: the host pulls a block when the device wants one. Plays are also recorded for tests.
/// </summary>
public static class AudioMixer
{
    static AudioMixer() => Lifetimes.Register(nameof(AudioMixer), Lifetime.Run, Reset);

    public const int SampleRate = 44100;

    private sealed class Voice
    {
        public required AudioSource Source;
        public required AudioClip Clip;
        public float Gain;
        public bool Main;
        public int Position;
    }

    private static readonly List<Voice> voices = new();
    private static readonly List<(string Clip, string Source, int Frame)> history = new();

    /// <summary>Every play request: clip name, source object name, frame.</summary>
    public static IReadOnlyList<(string Clip, string Source, int Frame)> History => history;

    public static int VoiceCount => voices.Count;

    public static float MasterVolume { get; set; } = 0.8f;

    internal static void Start(AudioSource source, AudioClip clip, float gain, bool main)
    {
        if (history.Count > 5000) history.RemoveRange(0, 2500);
        history.Add((clip.Name, source.Owner?.Name ?? "", Time.FrameCount));
        if (voices.Count > 48) voices.RemoveAt(voices.FindIndex(v => !v.Main) is var i and >= 0 ? i : 0);
        voices.Add(new Voice { Source = source, Clip = clip, Gain = gain, Main = main });
    }

    internal static void StopMain(AudioSource source) => voices.RemoveAll(v => v.Source == source && v.Main);

    internal static void StopAll(AudioSource source) => voices.RemoveAll(v => v.Source == source);

    internal static bool IsPlaying(AudioSource source) => voices.Any(v => v.Source == source && v.Main);

    public static void ClearHistory() => history.Clear();

    public static void Reset()
    {
        voices.Clear();
        history.Clear();
    }

    /// <summary>Fills an interleaved stereo block; voices advance whether muted or not.</summary>
    public static void Mix(float[] interleaved, int frames)
    {
        Array.Clear(interleaved, 0, frames * 2);
        for (var vi = voices.Count - 1; vi >= 0; vi--)
        {
            var v = voices[vi];
            if (!v.Source.IsAlive()) { voices.RemoveAt(vi); continue; }
            var samples = v.Clip.Samples;
            var gain = v.Source.Mute || !v.Source.Owner.ActiveInHierarchy ? 0f : v.Source.Volume * v.Gain * MasterVolume;
            var loop = v.Main && v.Source.Loop;
            for (var i = 0; i < frames; i++)
            {
                if (v.Position >= samples.Length)
                {
                    if (!loop || samples.Length == 0) break;
                    v.Position = 0;
                }
                var s = samples[v.Position++] * gain;
                interleaved[2 * i] += s;
                interleaved[2 * i + 1] += s;
            }
            if (v.Position >= samples.Length && !loop) voices.RemoveAt(vi);
        }
        // Soft clip so many overlapping sounds never crackle.
        for (var i = 0; i < frames * 2; i++)
        {
            var x = interleaved[i];
            interleaved[i] = x / (1f + MathF.Abs(x) * 0.5f) * 1.2f;
        }
    }

    /// <summary>Advances voices by some seconds without output (headless runs keep positions honest).</summary>
    public static void Skip(float seconds)
    {
        var n = (int)(seconds * SampleRate);
        for (var vi = voices.Count - 1; vi >= 0; vi--)
        {
            var v = voices[vi];
            var loop = v.Main && v.Source.Loop;
            v.Position += n;
            if (v.Position >= v.Clip.Samples.Length)
            {
                if (loop && v.Clip.Samples.Length > 0) v.Position %= v.Clip.Samples.Length;
                else voices.RemoveAt(vi);
            }
        }
    }
}
