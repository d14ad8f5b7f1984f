/*
 * Turns a song's melody, chords and one-bar patterns into a single normalized loop. RenderBuffer
 * sizes every bus to the song's length, fills them in parallel through the part methods, then sums
 * them by index. The part methods take note positions from one shared Timing, which is only read,
 * and write to no bus but their own. Lead, pad and comp are split by parity into two buses each,
 * which the mix adds back together.
 */
using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// Plays a <see cref="Song"/> into a looping buffer: lead (with an echo), pad, bass, comp and drums, each on its
/// own bus, then mixed well below full scale so effects stand out over it. Every tail wraps round the loop.
/// </summary>
public static class MusicRenderer
{
    /// <summary>Peak level of a finished tune (effects peak at 0.45 to 0.9).</summary>
    public const float Peak = 0.6f;

    public static AudioClip Render(Song song) => RenderBuffer(song).ToClip(song.Name);

    public static SampleBuffer RenderBuffer(Song song)
    {
        var total = SampleBuffer.ToSamples(song.Length);
        var t = new Timing(song);
        var lead = new SampleBuffer(total, looping: true);
        var leadOdd = new SampleBuffer(total, looping: true);
        var padEven = new SampleBuffer(total, looping: true);
        var padOdd = new SampleBuffer(total, looping: true);
        var bass = new SampleBuffer(total, looping: true);
        var comp = new SampleBuffer(total, looping: true);
        var compOdd = new SampleBuffer(total, looping: true);
        var drums = new SampleBuffer(total, looping: true);

        // The parts do not share anything while they play, so each gets a core of its own.
        Parallel.Invoke(
            () => RenderLead(song, t, lead, 0),
            () => RenderLead(song, t, leadOdd, 1),
            () => RenderPad(song, t, padEven, 0),
            () => RenderPad(song, t, padOdd, 1),
            () => RenderBass(song, t, bass),
            () => RenderComp(song, t, comp, 0),
            () => RenderComp(song, t, compOdd, 1),
            () => RenderDrums(song, t, drums));

        // Parallel.Invoke returns only when all the parts are done, so the buses are complete
        // here. They share one length, which lets a single index run through them all.
        var mix = new SampleBuffer(total, looping: true);
        float[] a = lead.Data, b = leadOdd.Data, c = padEven.Data, d = padOdd.Data, e = bass.Data, f = comp.Data, h = compOdd.Data, g = drums.Data, m = mix.Data;
        // These gains set only the balance between the parts, as Normalize decides the final
        // level.
        var leadGain = 0.9f * song.LeadGain;
        for (var i = 0; i < m.Length; i++)
            m[i] = (a[i] + b[i]) * leadGain + (c[i] + d[i]) * 0.8f + e[i] * 0.9f + (f[i] + h[i]) * song.CompGain + g[i] * song.DrumGain;
        return mix.Normalize(Peak);
    }

    /// <summary>Where the song's eighths and sixteenths fall, in samples. Offbeats come a touch late (swing).</summary>
    private sealed class Timing(Song song)
    {
        public readonly float Eighth = song.SecondsPerBeat / 2f;

        public int At8(int e) => SampleBuffer.ToSamples(Time8(e));

        /// <summary>
        /// An odd sixteenth adds half of a lengthened eighth to the eighth before it. With Eighth
        /// 0.25 s and Swing 0.2, step 1 falls at 0.15 s, midway to the swung eighth at 0.30 s.
        /// </summary>
        public int At16(int s) => SampleBuffer.ToSamples((s & 1) == 0 ? Time8(s / 2) : Time8(s / 2) + Eighth * 0.5f * (1f + song.Swing));

        /// <summary>
        /// Only odd eighths are delayed, so a bar's start, at bar * 8, stays exactly on the beat.
        /// </summary>
        private float Time8(int e) => e * Eighth + ((e & 1) == 1 ? song.Swing * Eighth : 0f);
    }

    /// <summary>Every other melody note (from <paramref name="parity"/>), so two cores can share the lead.</summary>
    private static void RenderLead(Song song, Timing t, SampleBuffer lead, int parity)
    {
        var notes = song.MelodyNotes();
        for (var i = parity; i < notes.Count; i += 2)
        {
            var (start, note, len) = notes[i];
            // The gate is nine tenths of the written length, which leaves a little air before the
            // next note.
            PlayLead(song.Lead, lead, t.At8(start), Osc.Midi(note), len * t.Eighth * 0.9f);
        }
        // An echo of the sum is the sum of the echoes, so each half carries its own.
        lead.Echo(t.Eighth * 3f, 0.28f, 0.32f, 3000f);
    }

    /// <summary>
    /// Takes alternate bars. Each chord is let go 0.05 s before its bar ends, and its release rings
    /// on into the next bar, which sits on the other bus.
    /// </summary>
    private static void RenderPad(Song song, Timing t, SampleBuffer pad, int parity)
    {
        for (var bar = parity; bar < song.Bars; bar += 2)
        {
            var (root, iv) = Song.ParseChord(song.Chords[bar]);
            foreach (var n in Voicing(root, iv, 55)) Instruments.Pad(pad, t.At8(bar * 8), Osc.Midi(n), 8 * t.Eighth - 0.05f, 0.1f);
        }
    }

    /// <summary>
    /// Repeats the eight-character bass pattern in each bar, moved to that bar's root.
    /// </summary>
    private static void RenderBass(Song song, Timing t, SampleBuffer bass)
    {
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var (root, _) = Song.ParseChord(song.Chords[bar]);
            for (var e = 0; e < 8; e++)
            {
                var c = song.Bass[e];
                if (c == '.') continue;
                // A note lasts until the next character that is not a dot, or the bar's end. A hit
                // on eighth 0 followed by one on eighth 3 gets a gate of 3 * 0.85 eighths; nothing
                // is tied over the bar line.
                var next = e + 1;
                while (next < 8 && song.Bass[next] == '.') next++;
                // '5' is a fifth above the root and 'O' an octave; any other character but a dot
                // plays the root itself.
                var n = 36 + root + c switch { '5' => 7, 'O' => 12, _ => 0 };
                Instruments.Bass(bass, t.At8(bar * 8 + e), Osc.Midi(n), (next - e) * t.Eighth * 0.85f, 0.5f);
            }
        }
    }

    private static void RenderComp(Song song, Timing t, SampleBuffer comp, int parity)
    {
        for (var bar = parity; bar < song.Bars; bar += 2)
        {
            var (root, iv) = Song.ParseChord(song.Chords[bar]);
            var upper = Voicing(root, iv, 60);
            for (var e = 0; e < 8; e++)
            {
                var c = song.Comp[e];
                var at = t.At8(bar * 8 + e);
                if (c == 'x')
                    for (var k = 0; k < upper.Length; k++)
                        Instruments.Pluck(comp, at + k * 90, Osc.Midi(upper[k]), 0.4f, 0.16f, (uint)(bar * 97 + e * 13 + k + 1), 0.45f);
                else if (c is >= '1' and <= '4')
                {
                    var idx = c - '1';
                    // '1' to '3' pick a chord note folded into 60 to 71, and '4' the root an
                    // octave higher. The next line lifts 60 and 61 by an octave: with root 0,
                    // interval 4 stays at 64 but interval 0 becomes 72.
                    var n = idx < 3 ? 60 + (root + iv[idx]) % 12 : 72 + root % 12;
                    if (n < 62) n += 12;
                    Instruments.Marimba(comp, at, Osc.Midi(n), 0.22f);
                }
            }
        }
    }

    private static void RenderDrums(Song song, Timing t, SampleBuffer drums)
    {
        for (var bar = 0; bar < song.Bars; bar++)
        for (var s = 0; s < 16; s++)
        {
            var at = t.At16(bar * 16 + s);
            // Counted over the whole song, so repeated hits get different noise; the factors 7 and
            // 13 below keep a snare and a hat on the same step apart.
            var seed = (uint)(bar * 16 + s + 1);
            if (Hit(song.Kick[s]) is var k and > 0) Instruments.Kick(drums, at, 0.55f * k);
            if (Hit(song.Snare[s]) is var sn and > 0) Instruments.Snare(drums, at, 0.22f * sn, seed * 7);
            if (Hit(song.Hat[s]) is var h and > 0) Instruments.Hat(drums, at, 0.11f * h, seed * 13);
        }
    }

    /// <summary>
    /// 'x' is a full hit and 'o' a softer one; anything else gives zero, which the caller skips.
    /// </summary>
    private static float Hit(char c) => c switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };

    /// <summary>The chord's notes placed in the octave from <paramref name="low"/> up, so chords move smoothly.</summary>
    private static int[] Voicing(int root, int[] intervals, int low) =>
        intervals.Select(i =>
        {
            // C# remainders can be negative, hence the second + 12 and % 12. With root 0 and low
            // 55, intervals 0, 4 and 7 give 60, 64 and 55, sorted afterwards to 55, 60, 64.
            var n = low + (((root + i - low) % 12) + 12) % 12;
            return n;
        }).OrderBy(n => n).ToArray();

    /// <summary>
    /// Layers a struck voice, whose ring ignores the gate, with a tone that holds for it, so long
    /// notes do not die away early.
    /// </summary>
    private static void PlayLead(Lead kind, SampleBuffer b, int at, float freq, float gate)
    {
        switch (kind)
        {
            case Lead.Mallet:
                Instruments.Marimba(b, at, freq, 0.45f);
                Instruments.Tone(b, at, freq, freq, gate, new Envelope(0.015f, 0.3f, 0.45f, 0.15f), Wave.Triangle, 0.22f, vibrato: 0.003f);
                break;
            case Lead.Bell:
                Instruments.Bell(b, at, freq, 1.4f, 0.3f, 3.5f, 1.2f);
                Instruments.Tone(b, at, freq, freq, gate, new Envelope(0.03f, 0.4f, 0.5f, 0.25f), Wave.Sine, 0.25f, vibrato: 0.004f);
                break;
            default:
                Instruments.Marimba(b, at, freq, 0.3f);
                // The filter is made anew for each note, so no history leaks in from the one
                // before.
                Instruments.Tone(b, at, freq, freq, gate, new Envelope(0.008f, 0.2f, 0.5f, 0.1f), Wave.Square, 0.16f,
                    Filter.LowPass(2600f, 0.8f), vibrato: 0.004f);
                break;
        }
    }
}
