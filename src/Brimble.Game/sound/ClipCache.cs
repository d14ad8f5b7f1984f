using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// Rendered clips kept on disk between runs, so the synthesiser works only once per build of the game. Files live
/// in a folder named for the build (the game's code is what decides the sound, so another build never reads them;
/// folders of other builds are removed), each with its length and a checksum: a damaged, cut or foreign file is
/// rendered again and replaced. Writes go through a temporary file and a rename.
/// </summary>
public sealed class ClipCache
{
    private const uint Magic = 0x44534D42; // "BMSD"
    private const int HeaderBytes = 4 + 4 + 4 + 8 + 8; // magic, rate, samples, checksum, name hash
    private readonly string folder;

    private ClipCache(string folder) => this.folder = folder;

    /// <summary>The cache under <paramref name="root"/> for this build, or null when the folder cannot be used.</summary>
    public static ClipCache? Open(string root)
    {
        try
        {
            var build = typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");
            Directory.CreateDirectory(root);
            foreach (var old in Directory.EnumerateDirectories(root, "sound-*"))
                if (Path.GetFileName(old) != "sound-" + build) TryDelete(old);
            var folder = Path.Combine(root, "sound-" + build);
            Directory.CreateDirectory(folder);
            return new ClipCache(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Debug($"sound cache: cannot use {root}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Removes the clips that earlier builds kept in <paramref name="roots"/>, and each root left empty.</summary>
    public static void ForgetOld(IEnumerable<string> roots)
    {
        foreach (var root in roots)
        {
            try
            {
                if (!Directory.Exists(root)) continue;
                foreach (var old in Directory.EnumerateDirectories(root, "sound-*").ToList()) TryDelete(old);
                if (!Directory.EnumerateFileSystemEntries(root).Any()) Directory.Delete(root);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Debug($"sound cache: cannot clear the old cache {root}: {ex.Message}");
            }
        }
    }

    /// <summary>The clip <paramref name="key"/> from disk, or rendered by <paramref name="make"/> and stored.</summary>
    public AudioClip Get(string key, Func<AudioClip> make)
    {
        var file = Path.Combine(folder, Safe(key) + ".clip");
        if (Read(file, key) is { } clip) return clip;
        clip = make();
        Write(file, key, clip);
        return clip;
    }

    private static AudioClip? Read(string file, string key)
    {
        try
        {
            if (!BitConverter.IsLittleEndian || !File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < HeaderBytes + 4) return null;
            var head = bytes.AsSpan(0, HeaderBytes);
            var rate = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
            var count = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
            var sum = BinaryPrimitives.ReadUInt64LittleEndian(head[12..]);
            var nameHash = BinaryPrimitives.ReadUInt64LittleEndian(head[20..]);
            var nameLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(HeaderBytes));
            var body = HeaderBytes + 4 + nameLength;
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || rate <= 0 || count < 0 || nameLength < 0
                || nameLength > 1024 || bytes.Length != body + (long)count * 4
                || nameHash != Hash(System.Text.Encoding.UTF8.GetBytes(key))
                || sum != Hash(bytes.AsSpan(HeaderBytes)))
            {
                Log.Debug($"sound cache: {Path.GetFileName(file)} is damaged or stale; making it again");
                return null;
            }
            var name = System.Text.Encoding.UTF8.GetString(bytes, HeaderBytes + 4, nameLength);
            var samples = new float[count];
            MemoryMarshal.Cast<byte, float>(bytes.AsSpan(body)).CopyTo(samples);
            return new AudioClip(name, samples, rate);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"sound cache: cannot read {file}: {ex.Message}");
            return null;
        }
    }

    private static void Write(string file, string key, AudioClip clip)
    {
        if (!BitConverter.IsLittleEndian) return;
        var temp = file + "." + Environment.ProcessId + ".tmp";
        try
        {
            var name = System.Text.Encoding.UTF8.GetBytes(clip.Name);
            var bytes = new byte[HeaderBytes + 4 + name.Length + clip.Samples.Length * 4];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), clip.SampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), clip.Samples.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(20), Hash(System.Text.Encoding.UTF8.GetBytes(key)));
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(HeaderBytes), name.Length);
            name.CopyTo(bytes, HeaderBytes + 4);
            MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(bytes.AsSpan(HeaderBytes + 4 + name.Length));
            BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(12), Hash(bytes.AsSpan(HeaderBytes)));
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"sound cache: cannot write {file}: {ex.Message}");
            TryDelete(temp);
        }
    }

    /// <summary>A 64-bit digest of bytes (the first eight bytes of their SHA-256).</summary>
    private static ulong Hash(ReadOnlySpan<byte> data) =>
        BinaryPrimitives.ReadUInt64LittleEndian(System.Security.Cryptography.SHA256.HashData(data));

    private static string Safe(string key) => string.Concat(key.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

    private static void TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
