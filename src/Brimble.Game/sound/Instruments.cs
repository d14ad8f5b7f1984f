namespace Brimble.Game.Sound;

public enum Wave { Sine, Triangle, Saw, Square }

/// <summary>
/// The voices the game's sounds and music are made of. Each writes one note into a buffer at a sample index;
/// times are seconds, frequencies hertz, gains linear.
/// </summary>
public static class Instruments
{
    private const float Rate = SampleBuffer.Rate;

    /// <summary>
    /// A plain oscillator note. The pitch glides exponentially from <paramref name="f0"/> to <paramref name="f1"/>
    /// over <paramref name="glide"/> seconds (the gate when absent); an optional filter shapes the tone.
    /// </summary>
    public static void Tone(SampleBuffer b, int at, float f0, float f1, float gate, Envelope env, Wave wave, float gain,
        Filter? filter = null, float glide = -1f, float vibrato = 0f, float vibratoRate = 5.5f, float filterSweepTo = 0f,
        float filterFrom = 0f)
    {
        var len = SampleBuffer.ToSamples(env.Length(gate));
        if (glide < 0f) glide = MathF.Max(gate, 1e-3f);
        var ratio = f1 / f0;
        var sweep = MathF.Abs(ratio - 1f) > 1e-4f;
        var run = new EnvelopeRun(env, gate);
        double phase = 0;
        for (var i = 0; i < len; i++)
        {
            var t = i / Rate;
            var f = sweep ? f0 * MathF.Pow(ratio, MathF.Min(t / glide, 1f)) : f0;
            if (vibrato > 0f) f *= 1f + vibrato * Osc.Sine(vibratoRate * t) * MathF.Min(t / 0.25f, 1f);
            var step = f / Rate;
            phase += step;
            var s = wave switch
            {
                Wave.Sine => Osc.Sine(phase),
                Wave.Triangle => Osc.Triangle(phase),
                Wave.Saw => Osc.Saw(phase, step),
                _ => Osc.Square(phase, step),
            };
            if (filter != null)
            {
                if (filterSweepTo > 0f && (i & 31) == 0)
                    filter.SetCutoff(filterFrom * MathF.Pow(filterSweepTo / filterFrom, MathF.Min(t / MathF.Max(gate, 1e-3f), 1f)));
                s = filter.Process(s);
            }
            b.Add(at + i, s * run.Next() * gain);
        }
    }

    /// <summary>A frequency-modulated bell: bright at the strike, mellowing as it rings.</summary>
    public static void Bell(SampleBuffer b, int at, float freq, float ring, float gain, float ratio = 3.5f, float index = 2.2f)
    {
        var env = Envelope.Pluck(ring, 0.002f);
        var len = SampleBuffer.ToSamples(env.Length(ring));
        double pc = 0, pm = 0;
        // High strikes get a purer tone, so their overtones stay well inside hearing (and below the sample rate).
        var idx = index * MathF.Min(1f, 2500f / freq);
        var run = new EnvelopeRun(env, ring);
        var fall = MathF.Exp(-6f / ring / Rate);
        for (var i = 0; i < len; i++)
        {
            var t = i / Rate;
            pm += freq * ratio / Rate;
            pc += freq / Rate;
            idx *= fall;
            var m = Osc.Sine(pm) * idx;
            var s = Osc.Sine(pc + m / Osc.Tau);
            b.Add(at + i, s * run.Next() * gain);
        }
    }

    /// <summary>A wooden mallet: a short FM strike with a quick-fading overtone.</summary>
    public static void Marimba(SampleBuffer b, int at, float freq, float gain) => Bell(b, at, freq, 0.45f, gain, 4f, 1.4f);

    /// <summary>A plucked string (a burst of noise circulating in a damped delay line).</summary>
    public static void Pluck(SampleBuffer b, int at, float freq, float length, float gain, uint seed, float brightness = 0.5f)
    {
        var period = Math.Max(2, (int)MathF.Round(Rate / freq));
        var line = new float[period];
        var noise = new Noise(seed);
        var pre = new OnePole(1500f + 6000f * brightness);
        for (var i = 0; i < period; i++) line[i] = pre.Process(noise.Next());
        var len = SampleBuffer.ToSamples(length);
        var fade = SampleBuffer.ToSamples(0.03f);
        var decay = 0.996f - (1f - brightness) * 0.004f;
        var idx = 0;
        var prev = 0f;
        for (var i = 0; i < len; i++)
        {
            var cur = line[idx];
            var next = line[(idx + 1) % period];
            line[idx] = (cur + next) * 0.5f * decay;
            idx = (idx + 1) % period;
            var lvl = i < 64 ? i / 64f : 1f;
            if (i > len - fade) lvl *= (len - i) / (float)fade;
            var s = cur * 0.7f + prev * 0.3f;
            prev = cur;
            b.Add(at + i, s * lvl * gain);
        }
    }

    /// <summary>A warm chord pad: two slightly detuned saws through a soft low-pass.</summary>
    public static void Pad(SampleBuffer b, int at, float freq, float gate, float gain, float cutoff = 1400f)
    {
        var env = new Envelope(0.12f, 0.6f, 0.7f, 0.35f);
        var lp = Filter.LowPass(cutoff, 0.6f);
        var run = new EnvelopeRun(env, gate);
        var len = SampleBuffer.ToSamples(env.Length(gate));
        double p1 = 0, p2 = 0.37;
        var s1 = freq * 1.0035f / Rate;
        var s2 = freq * 0.9965f / Rate;
        for (var i = 0; i < len; i++)
        {
            p1 += s1;
            p2 += s2;
            var s = lp.Process(Osc.Saw(p1, s1) + Osc.Saw(p2, s2));
            b.Add(at + i, s * 0.5f * run.Next() * gain);
        }
    }

    /// <summary>A round bass: triangle with a sine sub-octave and a little filtered square for bite.</summary>
    public static void Bass(SampleBuffer b, int at, float freq, float gate, float gain)
    {
        var env = new Envelope(0.005f, 0.35f, 0.55f, 0.06f);
        var lp = Filter.LowPass(700f, 0.9f);
        var run = new EnvelopeRun(env, gate);
        var len = SampleBuffer.ToSamples(env.Length(gate));
        double p = 0;
        var step = freq / Rate;
        for (var i = 0; i < len; i++)
        {
            p += step;
            var s = Osc.Triangle(p) * 0.7f + Osc.Sine(p * 0.5) * 0.35f + lp.Process(Osc.Square(p, step)) * 0.25f;
            b.Add(at + i, s * run.Next() * gain);
        }
    }

    public static void Kick(SampleBuffer b, int at, float gain)
    {
        var len = SampleBuffer.ToSamples(0.32f);
        double p = 0;
        for (var i = 0; i < len; i++)
        {
            var t = i / Rate;
            var f = 48f + 110f * MathF.Exp(-t * 28f);
            p += f / Rate;
            var lvl = MathF.Exp(-t * 11f) * MathF.Min(1f, i / 40f) * MathF.Min(1f, (len - i) / 400f);
            var click = t < 0.004f ? 0.25f * (1f - t / 0.004f) : 0f;
            b.Add(at + i, (Osc.Sine(p) + click) * lvl * gain);
        }
    }

    /// <summary>A soft clap-snare: band-passed noise in three quick flams plus a short tone body.</summary>
    public static void Snare(SampleBuffer b, int at, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var bp = Filter.BandPass(1800f, 0.8f);
        var len = SampleBuffer.ToSamples(0.22f);
        double p = 0;
        for (var i = 0; i < len; i++)
        {
            var t = i / Rate;
            var flam = t < 0.02f ? 0.6f + 0.4f * MathF.Cos(t * Osc.Tau * 110f) : 1f;
            var n = bp.Process(noise.Next()) * MathF.Exp(-t * 22f) * flam;
            p += 190f / Rate;
            var body = Osc.Sine(p) * MathF.Exp(-t * 40f) * 0.5f;
            var lvl = MathF.Min(1f, i / 30f) * MathF.Min(1f, (len - i) / 300f);
            b.Add(at + i, (n * 1.6f + body) * lvl * gain);
        }
    }

    /// <summary>A closed hi-hat (or, longer, a shaker): high-passed noise with a fast fall.</summary>
    public static void Hat(SampleBuffer b, int at, float gain, uint seed, float length = 0.05f)
    {
        var noise = new Noise(seed);
        var hp = Filter.HighPass(7000f, 0.8f);
        var len = SampleBuffer.ToSamples(length);
        for (var i = 0; i < len; i++)
        {
            var t = i / Rate;
            var lvl = MathF.Min(1f, i / 20f) * (1f - t / length) * (1f - t / length);
            b.Add(at + i, hp.Process(noise.Next()) * lvl * gain);
        }
    }

    /// <summary>Formant frequencies and gains of the sung vowels.</summary>
    public enum Vowel { Ah, Oh, Oo, Ee, Eh }

    private static (float F, float G, float Q)[] Formants(Vowel v) => v switch
    {
        Vowel.Ah => [(800, 1f, 8f), (1150, 0.5f, 9f), (2900, 0.15f, 12f)],
        Vowel.Oh => [(450, 1f, 8f), (800, 0.45f, 9f), (2830, 0.1f, 12f)],
        Vowel.Oo => [(325, 1f, 7f), (700, 0.3f, 8f), (2530, 0.06f, 12f)],
        Vowel.Ee => [(290, 1f, 7f), (2250, 0.3f, 12f), (3000, 0.2f, 14f)],
        _ => [(530, 1f, 8f), (1840, 0.4f, 10f), (2480, 0.15f, 12f)],
    };

    /// <summary>A sung "ooh"/"aah": a buzzing source through the vowel's formant filters, with a gentle vibrato.</summary>
    public static void Voice(SampleBuffer b, int at, float freq, float gate, float gain, Vowel from, Vowel to, float detune = 0f)
    {
        var env = new Envelope(0.04f, 0.3f, 0.8f, 0.18f);
        var fa = Formants(from);
        var fb = Formants(to);
        var filters = fa.Select(f => Filter.BandPass(f.F, f.Q)).ToArray();
        var len = SampleBuffer.ToSamples(env.Length(gate));
        var run = new EnvelopeRun(env, gate);
        double p = 0;
        for (var i = 0; i < len; i++)
        {
            var t = i / Rate;
            var k = MathF.Min(t / MathF.Max(gate, 1e-3f), 1f);
            k = k * k * (3f - 2f * k);
            if ((i & 63) == 0)
                for (var j = 0; j < filters.Length; j++) filters[j].SetCutoff(fa[j].F + (fb[j].F - fa[j].F) * k);
            var f = freq * (1f + detune) * (1f + 0.012f * Osc.Sine(5.2f * t) * MathF.Min(t / 0.2f, 1f));
            var step = f / Rate;
            p += step;
            var src = Osc.Saw(p, step);
            var s = 0f;
            for (var j = 0; j < filters.Length; j++) s += filters[j].Process(src) * (fa[j].G + (fb[j].G - fa[j].G) * k);
            b.Add(at + i, s * run.Next() * gain);
        }
    }
}
