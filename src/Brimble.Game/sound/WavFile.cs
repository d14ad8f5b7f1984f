using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>Writes clips as 16-bit mono WAV files, for listening to the synthesiser's work outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var f = File.Create(path);
        using var w = new BinaryWriter(f);
        var n = clip.Samples.Length;
        w.Write("RIFF"u8);
        w.Write(36 + n * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(n * 2);
        foreach (var s in clip.Samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
    }

    /// <summary>Every effect, praise clip and tune into a folder, one file per clip named after it.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var clips = SoundBank.Effects.Result.Concat(SoundBank.Praise.Result)
            .Concat(Enumerable.Range(0, SoundBank.MusicCount).Select(i => SoundBank.Music(i).Result));
        var paths = new List<string>();
        foreach (var c in clips)
        {
            var p = Path.Combine(folder, c.Name + ".wav");
            Write(p, c);
            paths.Add(p);
        }
        return paths;
    }
}
