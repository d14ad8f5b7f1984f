/*
 * Checks the generated audio itself, as sample arrays, without running an engine. Effects and
 * praise sounds are joined into one indexed list by OneShots, while the tunes are checked both as
 * written songs and as rendered loops. The limits guard what a listener would notice: clicks at
 * the edges or the loop seam, clipping, and music that drowns the effects.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class SynthesisedClipTests
{
    /// <summary>
    /// Effects come first, then praise, so an index below the number of effects is an effect.
    /// OneShotIndices relies on the two lists having as many clips as Makers.Length and
    /// PraiseSounds.Count.
    /// </summary>
    private static async Task<AudioClip[]> OneShots() => (await SoundBank.Effects).Concat(await SoundBank.Praise).ToArray();

    public static TheoryData<int> OneShotIndices => new(Enumerable.Range(0, EffectSounds.Makers.Length + PraiseSounds.Count));

    public static TheoryData<int> Tunes => new(Enumerable.Range(0, Songs.All.Length));

    [Theory]
    [MemberData(nameof(OneShotIndices))]
    public async Task Each_effect_is_short_audible_unclipped_and_starts_and_ends_at_silence(int index)
    {
        var clip = (await OneShots())[index];
        var s = clip.Samples;
        Assert.Equal(AudioMixer.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 3f);
        Assert.InRange(s.Max(MathF.Abs), 0.3f, 0.95f);
        // A clip that begins or ends away from zero makes the output jump, which is heard as a
        // click.
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} clicks at an edge");
        Assert.DoesNotContain(s, float.IsNaN);
    }

    [Fact]
    public async Task The_effects_are_all_different_and_the_same_on_every_render()
    {
        var clips = await OneShots();
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
        // Length and summed magnitude serve as a cheap fingerprint: two clips with equal samples
        // under different names would collapse into one entry.
        Assert.Equal(clips.Length, clips.Select(c => (c.Samples.Length, c.Samples.Sum(MathF.Abs))).Distinct().Count());
        // Boom is rendered afresh and compared sample by sample with entry 9, so reordering the
        // effects breaks this line.
        Assert.Equal(EffectSounds.Boom().Samples, clips[9].Samples);
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void Each_tune_is_written_to_fill_its_bars(int index)
    {
        var song = Songs.All[index];
        // A bar holds eight eighths, so a 16-bar song needs a melody of 128.
        Assert.Equal(song.Bars * 8, song.MelodyEighths());
        Assert.Equal(8, song.Bass.Length);
        Assert.Equal(8, song.Comp.Length);
        Assert.All(new[] { song.Kick, song.Snare, song.Hat }, p => Assert.Equal(16, p.Length));
        // No result is compared; a chord fails the test only if parsing it throws.
        Assert.All(song.Chords, c => Song.ParseChord(c));
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public async Task Each_tune_loops_for_half_a_minute_seamlessly_and_under_the_effects(int index)
    {
        var s = (await SoundBank.Music(index)).Samples;
        Assert.True(s.Length >= 30 * AudioMixer.SampleRate, "shorter than 30 s");

        // The jump across the seam is no bigger than the track's ordinary sample-to-sample steps.
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // Compares with the 99.9th percentile and not the maximum, so a few rare large steps
        // cannot excuse a bad seam. Of 1,000,000 steps, about 1,000 lie above the limit.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.999)], "a click at the loop seam");

        var loudestMusic = s.Max(MathF.Abs) * AudioPlayers.MusicVolume;
        var effects = await OneShots();
        // The loudest music peak, after its source volume, must stay below the peak of even the
        // quietest effect.
        Assert.True(loudestMusic < effects.Min(c => c.Samples.Max(MathF.Abs)), "music as loud as the effects");
        var rms = MathF.Sqrt(s.Average(x => x * x));
        Assert.InRange(rms, 0.04f, 0.4f);
    }
}
