using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// A mono mixing buffer. A looping buffer wraps what is written past its end (note tails, echoes) round to its
/// start, so the loop seam is as smooth as any other point of the track.
/// </summary>
public sealed class SampleBuffer
{
    public const int Rate = AudioMixer.SampleRate;

    public SampleBuffer(float seconds, bool looping = false) : this((int)MathF.Round(seconds * Rate), looping) { }

    public SampleBuffer(int samples, bool looping = false)
    {
        Data = new float[Math.Max(1, samples)];
        Looping = looping;
    }

    public float[] Data { get; }
    public bool Looping { get; }
    public int Length => Data.Length;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Data.Length) Data[index] += value;
        else if (Looping) Data[((index % Data.Length) + Data.Length) % Data.Length] += value;
    }

    /// <summary>Mixes another buffer in, starting at a sample index.</summary>
    public void Mix(SampleBuffer other, int at = 0, float gain = 1f)
    {
        if (at == 0 && other.Length == Length)
        {
            for (var i = 0; i < Length; i++) Data[i] += other.Data[i] * gain;
            return;
        }
        for (var i = 0; i < other.Length; i++) Add(at + i, other.Data[i] * gain);
    }

    /// <summary>A feedback echo: repeats every <paramref name="delay"/> seconds, each <paramref name="feedback"/> as loud.</summary>
    public void Echo(float delay, float feedback, float wet = 0.5f, float damping = 3500f)
    {
        var d = Math.Max(1, ToSamples(delay));
        var dry = (float[])Data.Clone();
        var tone = new OnePole(damping);
        // A looping track runs the echo round twice so the tails entering the start are already settled.
        var passes = Looping ? 2 : 1;
        var wetLine = new float[Data.Length];
        for (var pass = 0; pass < passes; pass++)
        for (var i = 0; i < Data.Length; i++)
        {
            var j = i - d;
            float back;
            if (j >= 0) back = wetLine[j];
            else back = Looping && pass > 0 ? wetLine[j + Data.Length] : 0f;
            wetLine[i] = tone.Process((dry[i] + back) * feedback);
        }
        for (var i = 0; i < Data.Length; i++) Data[i] = dry[i] + wetLine[i] * wet;
    }

    public float Peak()
    {
        var p = 0f;
        foreach (var s in Data) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    public SampleBuffer Normalize(float peak)
    {
        var p = Peak();
        if (p < 1e-6f) return this;
        var g = peak / p;
        for (var i = 0; i < Data.Length; i++) Data[i] *= g;
        return this;
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops at silence.</summary>
    public SampleBuffer FadeEdges(float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        var n = Math.Min(ToSamples(fadeIn), Data.Length / 2);
        for (var i = 0; i < n; i++) Data[i] *= (float)i / n;
        var m = Math.Min(ToSamples(fadeOut), Data.Length / 2);
        for (var i = 0; i < m; i++) Data[Data.Length - 1 - i] *= (float)i / m;
        return this;
    }

    /// <summary>Removes any constant offset (a slow one-pole high-pass), so long tails settle on zero.</summary>
    public SampleBuffer RemoveDc(float cutoff = 20f)
    {
        var hp = Filter.HighPass(cutoff);
        for (var i = 0; i < Data.Length; i++) Data[i] = hp.Process(Data[i]);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Data, Rate);
}
