using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Sound;


namespace Brimble.Tests.Audio;

/// <summary>
/// Writes every clip as a 16-bit WAV file. To listen to them: <c>BRIMBLE_WAV_DIR=folder dotnet test
/// tests/Brimble.Tests --filter WavExport</c>; without the variable they go to a temporary folder that is removed.
/// </summary>
public sealed class WavExportTests
{
    [Fact]
    public async Task WavExport_writes_one_readable_file_per_clip()
    {
        var wanted = Environment.GetEnvironmentVariable("BRIMBLE_WAV_DIR");
        var dir = wanted ?? Path.Combine(Path.GetTempPath(), $"brimble-wav-{Guid.NewGuid():N}");
        var clips = (await SoundBank.Effects).Concat(await SoundBank.Praise).ToList();
        for (var i = 0; i < SoundBank.MusicCount; i++) clips.Add(await SoundBank.Music(i));
        try
        {
            var paths = WavFile.WriteAll(dir);
            Assert.Equal(clips.Count, paths.Count);
            foreach (var clip in clips)
            {
                var bytes = File.ReadAllBytes(Path.Combine(dir, clip.Name + ".wav"));
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                Assert.Equal(clip.SampleRate, BitConverter.ToInt32(bytes, 24));
                Assert.Equal(clip.Samples.Length * 2, BitConverter.ToInt32(bytes, 40));
                var loudest = clip.Samples.Select(MathF.Abs).Max();
                var loudestWritten = Enumerable.Range(0, clip.Samples.Length).Max(k => Math.Abs((int)BitConverter.ToInt16(bytes, 44 + 2 * k)));
                Assert.Equal(loudest * 32767f, loudestWritten, 1f);
            }
        }
        finally
        {
            if (wanted == null) Directory.Delete(dir, recursive: true);
        }
    }
}
