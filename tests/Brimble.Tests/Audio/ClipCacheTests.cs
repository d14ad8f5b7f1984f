/*
 * Checks that ClipCache makes a clip once, reads it back sample for sample, makes it again when
 * its file cannot be used, and clears the folders of other builds. Each Open on the same root acts
 * like a new start of the game, so a hit must come from disk.
 */
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class ClipCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder and Dispose removes
    /// it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "brimble-clip-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private static AudioClip Tone() => new("Tone", Enumerable.Range(0, 500).Select(i => MathF.Sin(i * 0.1f)).ToArray(), 22050);

    [Fact]
    public void AClipIsMadeOnceThenReadBackExactly_AndADamagedFileIsMadeAgain()
    {
        var makes = 0;
        AudioClip Make() { makes++; return Tone(); }

        var first = ClipCache.Open(root)!.Get("effects-3", Make);
        var again = ClipCache.Open(root)!.Get("effects-3", Make);
        Assert.Equal(1, makes);
        Assert.Equal((first.Name, first.SampleRate), (again.Name, again.SampleRate));
        Assert.Equal(first.Samples, again.Samples);

        // A flipped byte, a cut file and a file of another key are each made again.
        var file = Directory.GetFiles(root, "*.clip", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        // Flips one bit and leaves the length alone, so only a check of the content can notice it.
        bytes[^7] ^= 0x40;
        File.WriteAllBytes(file, bytes);
        Assert.Equal(first.Samples, ClipCache.Open(root)!.Get("effects-3", Make).Samples);
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        ClipCache.Open(root)!.Get("effects-3", Make);
        // The copy is a whole, undamaged file, but it was written for effects-3; a matching file
        // name must not be enough for a hit.
        File.Copy(file, Path.Combine(Path.GetDirectoryName(file)!, "praise-0.clip"));
        ClipCache.Open(root)!.Get("praise-0", Make);
        // One make for the first clip and one for each of the three rejected files.
        Assert.Equal(4, makes);
    }

    [Fact]
    public void The_caches_of_other_builds_are_removed()
    {
        var old = Path.Combine(root, "sound-0123456789abcdef");
        Directory.CreateDirectory(old);
        // The file inside makes sure that removal also works on a folder that is not empty.
        File.WriteAllText(Path.Combine(old, "x.clip"), "old");
        Assert.NotNull(ClipCache.Open(root));
        Assert.False(Directory.Exists(old));
    }
}
