using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brimble.Platform;

/// <summary>
/// Reads a small file only when it is a plain file: what stands at the path (through any links) is looked at before
/// anything is opened, the open never waits (a FIFO swapped in at the last moment does not hang the game), and the
/// read stops past the size limit (a link to an endless device cannot fill the memory).
/// </summary>
public static class PlainFiles
{
    /// <summary>What a read found: the bytes, or why there are none (<see cref="Missing"/> when nothing is there).</summary>
    public readonly record struct Contents(byte[]? Bytes, string? Problem)
    {
        public bool Missing => Bytes == null && Problem == null;
    }

    private static readonly Contents Nothing = new(null, null);

    private static Contents Refused(string why) => new(null, why);

    public static Contents Read(string file, long maxBytes)
    {
        try
        {
            var look = Look(file, maxBytes);
            if (look != null) return look.Value;
            using var handle = OpenWithoutWaiting(file);
            // The handle is what is read: check it again, in case the path changed since it was looked at.
            var length = RandomAccess.GetLength(handle);
            if (SizeProblem(length, maxBytes) is { } sized) return sized;
            var bytes = new byte[length];
            var read = 0;
            while (read < bytes.Length)
            {
                var n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
                if (n <= 0) break;
                read += n;
            }
            if (read != bytes.Length) return Refused("shorter than its size says");
            // More than its size said: a file still growing, or not a plain file after all.
            Span<byte> more = stackalloc byte[1];
            if (RandomAccess.Read(handle, more, read) > 0) return Refused("still growing while read");
            return new Contents(bytes, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Refused(ex.Message);
        }
    }

    /// <summary>Null when the path holds a plain file of a sane size; else what it holds instead.</summary>
    private static Contents? Look(string file, long maxBytes)
    {
        FileSystemInfo info = new FileInfo(file);
        if (!info.Exists && !Directory.Exists(file)) return Nothing;
        if (info.LinkTarget != null)
        {
            info = File.ResolveLinkTarget(file, returnFinalTarget: true) ?? info; // a loop throws: not a plain file
            if (!info.Exists && !Directory.Exists(info.FullName)) return Refused("a link to nothing");
        }
        if (Directory.Exists(info.FullName)) return Refused("a folder");
        // Only a plain file has a size: a FIFO, a device or a socket reads as 0 bytes here, and so does an empty file.
        return SizeProblem(new FileInfo(info.FullName).Length, maxBytes);
    }

    /// <summary>Null when <paramref name="length"/> is a plain file's sane size; else why it is refused.</summary>
    private static Contents? SizeProblem(long length, long maxBytes)
    {
        if (length <= 0) return Refused("empty or not a plain file");
        if (length > maxBytes) return Refused($"larger than {maxBytes / (1024 * 1024)} MiB");
        return null;
    }

    private static SafeFileHandle OpenWithoutWaiting(string file)
    {
        var flags = ReadNoWait;
        if (flags < 0) return File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var fd = open(file, flags);
        if (fd < 0) throw new IOException($"cannot open {file} (error {Marshal.GetLastPInvokeError()})");
        return new SafeFileHandle((IntPtr)fd, ownsHandle: true);
    }

    /// <summary>Flushes a folder's entries (a rename in it) to the disk; quietly nothing where that cannot be done.</summary>
    public static void SyncFolder(string folder)
    {
        var flags = ReadNoWait;
        if (flags < 0) return;
        var fd = open(folder, flags);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC, as each system numbers them.
    private const int LinuxReadNoWait = 0x800 | 0x80000;
    private const int MacReadNoWait = 0x4 | 0x1000000;

    /// <summary>Those flags for this system, or -1 where files are opened the runtime's way.</summary>
    private static int ReadNoWait => OperatingSystem.IsLinux() ? LinuxReadNoWait : OperatingSystem.IsMacOS() ? MacReadNoWait : -1;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
