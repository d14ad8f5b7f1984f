namespace Brimble.Platform;

/// <summary>
/// The file operations a save and a load are made of, one call each, so that a test can watch their order (or make
/// one of them fail). The real disk: a write is flushed to the disk itself by its own call, a replace is a rename
/// (a reader holding the old file keeps reading the old file whole), and a read takes only a plain file of a sane
/// size: a folder, a FIFO, a device or a link to one is never opened for reading, and a read stops at the size limit
/// whatever the file claims.
/// </summary>
public class SettingsDisk
{
    /// <summary>A save is tens of KiB; anything over this is not one of ours and is not read.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public static readonly SettingsDisk Real = new();

    /// <summary>Creates (or empties) <paramref name="file"/> and writes <paramref name="bytes"/> to it, unflushed.</summary>
    public virtual void Write(string file, byte[] bytes)
    {
        using var fs = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
    }

    /// <summary>Makes sure what was written to <paramref name="file"/> has reached the disk.</summary>
    public virtual void FlushToDisk(string file)
    {
        using var fs = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Makes a rename in <paramref name="folder"/> reach the disk (where the system can).</summary>
    public virtual void FlushFolder(string folder) => PlainFiles.SyncFolder(folder);

    /// <summary>The file's bytes, or why it is not read.</summary>
    public virtual PlainFiles.Contents ReadBytes(string file) => PlainFiles.Read(file, MaxBytes);

    /// <summary>Moves a damaged file (or whatever stands there: a folder, a FIFO, a link) out of the way.</summary>
    public virtual void MoveAside(string file, string aside)
    {
        if (Directory.Exists(file) && new FileInfo(file).LinkTarget == null) Directory.Move(file, aside);
        else File.Move(file, aside, overwrite: true);
    }

    public virtual void Delete(string file)
    {
        if (File.Exists(file)) File.Delete(file);
    }
}
