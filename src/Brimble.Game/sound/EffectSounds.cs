using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>The game's sound effects, each made from the instruments in code; same input, same samples.</summary>
public static class EffectSounds
{
    /// <summary>The makers of the effect clips, in the order of the sound player's slots.</summary>
    public static readonly Func<AudioClip>[] Makers =
    [
        Click, JewelCrash, LockCrash, IceCrash, Win, Lose, StarIn, Fire, Gun, Boom, CellThrow, Refuse,
    ];

    public static AudioClip[] All() => Makers.Select(m => m()).ToArray();

    private static int S(float seconds) => SampleBuffer.ToSamples(seconds);

    private static AudioClip Finish(SampleBuffer b, string name, float peak) =>
        b.RemoveDc().Normalize(peak).FadeEdges().ToClip(name);

    /// <summary>A soft wooden tick for buttons.</summary>
    public static AudioClip Click()
    {
        var b = new SampleBuffer(0.09f);
        Instruments.Tone(b, 0, 1500f, 720f, 0.025f, new Envelope(0.001f, 0.03f, 0f, 0.03f), Wave.Sine, 1f, glide: 0.03f);
        Instruments.Tone(b, 0, 3100f, 2600f, 0.008f, new Envelope(0.001f, 0.01f, 0f, 0.01f), Wave.Triangle, 0.25f);
        return Finish(b, "Click", 0.55f);
    }

    /// <summary>A soft, low double knock on a door that is still shut (a locked level, a closed world).</summary>
    public static AudioClip Refuse()
    {
        var b = new SampleBuffer(0.3f);
        var knock = new Envelope(0.002f, 0.07f, 0f, 0.05f);
        Instruments.Tone(b, 0, 392f, 349f, 0.05f, knock, Wave.Sine, 1f, glide: 0.05f);
        Instruments.Tone(b, 0, 784f, 700f, 0.02f, new Envelope(0.001f, 0.02f, 0f, 0.02f), Wave.Triangle, 0.15f);
        Instruments.Tone(b, S(0.12f), 311f, 277f, 0.06f, knock, Wave.Sine, 0.85f, glide: 0.06f);
        return Finish(b, "Refuse", 0.45f);
    }

    /// <summary>Jewels shattering: a crisp glassy burst under a quick run of high bell sparkles.</summary>
    public static AudioClip JewelCrash()
    {
        var b = new SampleBuffer(0.6f);
        var noise = new Noise(11);
        var hp = Filter.HighPass(3200f, 0.9f);
        var len = S(0.14f);
        for (var i = 0; i < len; i++)
        {
            var t = i / (float)SampleBuffer.Rate;
            b.Add(i, hp.Process(noise.Next()) * MathF.Exp(-t * 30f) * MathF.Min(1f, i / 30f) * 0.55f);
        }
        float[] notes = [84, 91, 88, 96, 93]; // C6 G6 E6 C7 A6
        for (var k = 0; k < notes.Length; k++)
            Instruments.Bell(b, S(0.012f + k * 0.028f), Osc.Midi(notes[k]), 0.32f - k * 0.03f, 0.5f - k * 0.05f, 2.76f, 1.1f);
        return Finish(b, "JewelCrash", 0.6f);
    }

    /// <summary>A padlock snapping open: inharmonic metal partials, a dull thunk and a smaller rattle after it.</summary>
    public static AudioClip LockCrash()
    {
        var b = new SampleBuffer(0.62f);
        Clank(b, 0, 1f, 1f, 21);
        Clank(b, S(0.085f), 0.45f, 1.07f, 22);
        Instruments.Tone(b, 0, 190f, 85f, 0.07f, new Envelope(0.002f, 0.06f, 0f, 0.05f), Wave.Sine, 0.8f);
        return Finish(b, "LockCrash", 0.7f);
    }

    private static void Clank(SampleBuffer b, int at, float gain, float pitch, uint seed)
    {
        (float F, float D, float G)[] partials = [(430, 0.32f, 0.5f), (1093, 0.24f, 0.4f), (1721, 0.18f, 0.32f), (2637, 0.13f, 0.22f), (3510, 0.08f, 0.15f)];
        foreach (var (f, d, g) in partials)
            Instruments.Tone(b, at, f * pitch, f * pitch * 0.995f, d * 0.3f, new Envelope(0.001f, d, 0f, d * 0.5f), Wave.Sine, g * gain);
        var noise = new Noise(seed);
        var bp = Filter.BandPass(2600f, 1.2f);
        var len = S(0.03f);
        for (var i = 0; i < len; i++)
            b.Add(at + i, bp.Process(noise.Next()) * (1f - i / (float)len) * 0.9f * gain);
    }

    /// <summary>Ice cracking: a handful of sharp crackles, a crunchy body and two cold glassy pings.</summary>
    public static AudioClip IceCrash()
    {
        var b = new SampleBuffer(0.55f);
        var noise = new Noise(31);
        float[] at = [0f, 0.017f, 0.036f, 0.062f, 0.1f, 0.15f];
        for (var k = 0; k < at.Length; k++)
        {
            var hp = Filter.HighPass(2200f + k * 300f, 0.9f);
            var len = S(0.012f + 0.004f * (k % 3));
            var g = 0.9f * MathF.Pow(0.78f, k);
            var start = S(at[k]);
            for (var i = 0; i < len; i++)
                b.Add(start + i, hp.Process(noise.Next()) * MathF.Exp(-i / (float)len * 4f) * MathF.Min(1f, i / 8f) * g);
        }
        var bp = Filter.BandPass(900f, 0.7f);
        var body = S(0.12f);
        for (var i = 0; i < body; i++)
            b.Add(i, bp.Process(noise.Next()) * MathF.Exp(-i / (float)body * 4f) * MathF.Min(1f, i / 30f) * 0.5f);
        Instruments.Bell(b, S(0.01f), 2793f, 0.3f, 0.22f, 1.41f, 0.8f);
        Instruments.Bell(b, S(0.05f), 3729f, 0.25f, 0.16f, 1.41f, 0.8f);
        return Finish(b, "IceCrash", 0.65f);
    }

    /// <summary>The level won: a bright brass run up to a held major chord, sparkles on top.</summary>
    public static AudioClip Win()
    {
        var b = new SampleBuffer(2.6f);
        (float Note, float At, float Len)[] run = [(67, 0f, 0.11f), (72, 0.13f, 0.11f), (76, 0.26f, 0.11f), (79, 0.39f, 0.3f), (76, 0.74f, 0.11f), (79, 0.88f, 1.0f)];
        foreach (var (n, at, len) in run) Brass(b, S(at), Osc.Midi(n), len, 0.42f);
        foreach (var n in new float[] { 60, 64, 67, 72 }) Brass(b, S(0.88f), Osc.Midi(n), 1.0f, 0.16f);
        Instruments.Kick(b, S(0.88f), 0.5f);
        float[] sparkle = [84, 88, 91, 96, 100];
        for (var k = 0; k < sparkle.Length; k++) Instruments.Bell(b, S(0.95f + k * 0.07f), Osc.Midi(sparkle[k]), 0.6f, 0.12f);
        b.Echo(0.16f, 0.3f, 0.35f);
        return Finish(b, "Win", 0.85f);
    }

    private static void Brass(SampleBuffer b, int at, float freq, float gate, float gain)
    {
        var f = Filter.LowPass(600f, 1.1f);
        Instruments.Tone(b, at, freq * 0.985f, freq, gate, new Envelope(0.018f, 0.25f, 0.75f, 0.14f), Wave.Saw, gain, f,
            glide: 0.04f, vibrato: 0.004f, filterFrom: 900f, filterSweepTo: 2600f);
    }

    /// <summary>The level lost: a drooping, muted four-note fall, the last one wobbling.</summary>
    public static AudioClip Lose()
    {
        var b = new SampleBuffer(2.4f);
        (float Note, float At, float Len)[] fall = [(67, 0f, 0.3f), (66, 0.38f, 0.3f), (65, 0.76f, 0.3f), (64, 1.14f, 0.9f)];
        foreach (var (n, at, len) in fall)
        {
            var wah = Filter.LowPass(1300f, 2.2f);
            Instruments.Tone(b, S(at), Osc.Midi(n + 0.15f), Osc.Midi(n - 0.25f), len, new Envelope(0.03f, 0.2f, 0.8f, 0.12f),
                Wave.Square, 0.35f, wah, vibrato: len > 0.5f ? 0.02f : 0.004f, vibratoRate: 6f, filterFrom: 1400f, filterSweepTo: 450f);
            Instruments.Tone(b, S(at), Osc.Midi(n - 12), Osc.Midi(n - 12), len, new Envelope(0.03f, 0.2f, 0.7f, 0.12f), Wave.Triangle, 0.3f);
        }
        return Finish(b, "Lose", 0.75f);
    }

    /// <summary>The star arriving: a rising chime of bells over a shimmering upward sweep.</summary>
    public static AudioClip StarIn()
    {
        var b = new SampleBuffer(1.5f);
        float[] notes = [79, 84, 88, 91, 96, 100];
        for (var k = 0; k < notes.Length; k++) Instruments.Bell(b, S(k * 0.06f), Osc.Midi(notes[k]), 0.7f, 0.3f, 3.5f, 1.3f);
        Instruments.Tone(b, 0, 700f, 3000f, 0.4f, new Envelope(0.05f, 0.3f, 0.3f, 0.2f), Wave.Sine, 0.12f, vibrato: 0.02f, vibratoRate: 14f);
        foreach (var n in new float[] { 72, 76, 79 }) Instruments.Pad(b, S(0.3f), Osc.Midi(n), 0.4f, 0.25f, 2400f);
        b.Echo(0.12f, 0.35f, 0.4f, 5000f);
        return Finish(b, "StarIn", 0.75f);
    }

    /// <summary>A lightning sweep: a zap diving down in pitch through a closing filter, with crackling sparks.</summary>
    public static AudioClip Fire()
    {
        var b = new SampleBuffer(0.7f);
        var bp = Filter.BandPass(4000f, 1.3f);
        Instruments.Tone(b, 0, 2600f, 110f, 0.38f, new Envelope(0.002f, 0.25f, 0.5f, 0.1f), Wave.Saw, 0.7f, bp,
            filterFrom: 4500f, filterSweepTo: 500f);
        Instruments.Tone(b, 0, 1300f, 160f, 0.3f, new Envelope(0.002f, 0.2f, 0.3f, 0.1f), Wave.Square, 0.18f);
        var noise = new Noise(71);
        var hp = Filter.HighPass(1800f);
        var len = S(0.55f);
        var gate = 1f;
        for (var i = 0; i < len; i++)
        {
            if (i % 220 == 0) gate = noise.Unit() > 0.45f ? 1f : 0.1f; // sparks switching on and off
            var t = i / (float)SampleBuffer.Rate;
            b.Add(i, hp.Process(noise.Next()) * gate * MathF.Exp(-t * 6f) * MathF.Min(1f, i / 40f) * 0.35f);
        }
        return Finish(b, "Fire", 0.7f);
    }

    /// <summary>A travelling spark: a quick "pew" falling in pitch.</summary>
    public static AudioClip Gun()
    {
        var b = new SampleBuffer(0.24f);
        Instruments.Tone(b, 0, 2300f, 480f, 0.14f, new Envelope(0.002f, 0.12f, 0.2f, 0.06f), Wave.Triangle, 0.8f, glide: 0.16f);
        Instruments.Tone(b, 0, 4600f, 960f, 0.06f, new Envelope(0.001f, 0.05f, 0f, 0.03f), Wave.Sine, 0.2f, glide: 0.16f);
        return Finish(b, "Gun", 0.45f);
    }

    /// <summary>A bomb: a sharp crack, a deep falling thump and a rumbling tail, gently saturated.</summary>
    public static AudioClip Boom()
    {
        var b = new SampleBuffer(1.3f);
        Instruments.Tone(b, 0, 120f, 32f, 0.5f, new Envelope(0.002f, 0.55f, 0.2f, 0.4f), Wave.Sine, 1f, glide: 0.45f);
        var noise = new Noise(91);
        var lp = Filter.LowPass(3000f, 0.8f);
        var len = S(1.2f);
        for (var i = 0; i < len; i++)
        {
            var t = i / (float)SampleBuffer.Rate;
            if ((i & 31) == 0) lp.SetCutoff(160f + 2800f * MathF.Exp(-t * 5f));
            var crack = t < 0.03f ? 1.5f : 1f;
            b.Add(i, lp.Process(noise.Next()) * MathF.Exp(-t * 3.2f) * MathF.Min(1f, i / 20f) * MathF.Min(1f, (len - i) / 2000f) * 0.9f * crack);
        }
        for (var i = 0; i < b.Length; i++) b.Data[i] = MathF.Tanh(b.Data[i] * 1.6f);
        return Finish(b, "Boom", 0.9f);
    }

    /// <summary>A layer token landing on its counter: a light upward blip and a mallet plink.</summary>
    public static AudioClip CellThrow()
    {
        var b = new SampleBuffer(0.34f);
        Instruments.Tone(b, 0, 620f, 1250f, 0.035f, new Envelope(0.002f, 0.04f, 0f, 0.03f), Wave.Sine, 0.6f);
        Instruments.Marimba(b, S(0.02f), Osc.Midi(88), 0.7f);
        return Finish(b, "CellThrow", 0.5f);
    }
}
