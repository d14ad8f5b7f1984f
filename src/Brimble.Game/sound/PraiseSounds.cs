using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// The combo praise: a rising run of bells that lands on a sung "oh-ah" chord. Each step of praise starts a
/// little higher, runs a note longer and holds its chord longer than the one before.
/// </summary>
public static class PraiseSounds
{
    /// <summary>How many praise clips there are (one per praise picture, for combo steps 4, 5, 6 and up).</summary>
    public const int Count = 5;

    public static AudioClip[] All() => Enumerable.Range(0, Count).Select(Make).ToArray();

    // Major chord shapes (semitones above the root) sung on each step, from plain to richer.
    private static readonly int[][] Shapes = [[0, 4, 7], [0, 4, 7, 12], [0, 4, 7, 11], [0, 4, 7, 9, 12], [0, 4, 7, 11, 14]];

    public static AudioClip Make(int step)
    {
        step = Math.Clamp(step, 0, Count - 1);
        var root = 60 + 2 * step; // C4, D4, E4, F#4, G#4
        var runNotes = 4 + step;
        var noteGap = 0.065f;
        var chordAt = runNotes * noteGap;
        var hold = 0.55f + 0.1f * step;
        var b = new SampleBuffer(chordAt + hold + 0.9f);

        int[] scale = [0, 4, 7, 12, 16, 19, 24, 28, 31];
        for (var k = 0; k < runNotes; k++)
            Instruments.Bell(b, SampleBuffer.ToSamples(k * noteGap), Osc.Midi(root + 12 + scale[k]), 0.5f, 0.22f, 3.5f, 1.2f);

        var at = SampleBuffer.ToSamples(chordAt);
        var shape = Shapes[step];
        for (var v = 0; v < shape.Length; v++)
        {
            var f = Osc.Midi(root + shape[v]);
            // Two slightly apart singers per note make a choir rather than one buzzing voice.
            Instruments.Voice(b, at, f, hold, 0.5f, Instruments.Vowel.Oh, Instruments.Vowel.Ah, 0.004f);
            Instruments.Voice(b, at + 220, f, hold, 0.4f, Instruments.Vowel.Oh, Instruments.Vowel.Ah, -0.005f);
        }
        Instruments.Bell(b, at, Osc.Midi(root + 24), 0.9f, 0.25f, 3.5f, 1.5f);
        b.Echo(0.14f, 0.3f, 0.35f, 4000f);
        return b.RemoveDc().Normalize(0.75f).FadeEdges().ToClip($"Gratz{step}");
    }
}
