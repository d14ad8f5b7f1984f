using System.Text.Json;

namespace Brimble.Platform;

/// <summary>What the store holds, as it is kept on disk.</summary>
internal sealed class SettingsSnapshot
{
    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; init; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.Ordinal);
}

/// <summary>
/// Reads and writes one settings file. Reading is forgiving inside a sound file (an entry of the wrong type is
/// dropped with a log line, the rest kept) and strict about its shape: anything that is not an object of the three
/// sections counts as damaged.
/// </summary>
internal static class SettingsFile
{
    /// <summary>No settings file of ours comes near this; a bigger one is damaged, not read.</summary>
    private const long MaxBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Serialise(SettingsSnapshot s)
    {
        using var buffer = new MemoryStream(16 * 1024);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartObject("Ints");
            foreach (var (k, v) in s.Ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("Floats");
            foreach (var (k, v) in s.Floats) w.WriteNumber(k, v); // only finite values ever get in
            w.WriteEndObject();
            w.WriteStartObject("Strings");
            foreach (var (k, v) in s.Strings) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The file's contents, or null when it is missing, unreadable or damaged.</summary>
    public static SettingsSnapshot? Read(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            if (new FileInfo(file).Length > MaxBytes) return null;
            return Parse(File.ReadAllBytes(file), file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static SettingsSnapshot? Parse(byte[] bytes, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var s = new SettingsSnapshot();
            var sections = 0;
            var dropped = 0;
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name is not ("Ints" or "Floats" or "Strings")) continue;
                if (section.Value.ValueKind != JsonValueKind.Object) return null;
                sections++;
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var v = entry.Value;
                    var kept = section.Name switch
                    {
                        "Ints" => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && Put(s.Ints, entry.Name, i),
                        "Floats" => v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) && Put(s.Floats, entry.Name, f),
                        _ => v.ValueKind == JsonValueKind.String && Put(s.Strings, entry.Name, v.GetString() ?? ""),
                    };
                    if (!kept) dropped++;
                }
            }
            if (sections == 0) return null;
            if (dropped > 0) Log.Debug($"settings: {dropped} value(s) of the wrong type in {file} were dropped");
            return s;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Put<T>(Dictionary<string, T> into, string key, T value)
    {
        into[key] = value;
        return true;
    }

    /// <summary>Writes the bytes to <paramref name="file"/> and makes sure they reached the disk.</summary>
    public static void WriteDurably(string file, byte[] bytes)
    {
        using var fs = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>A short reason for the player, without the stack of a message.</summary>
    public static string Reason(Exception ex, string file) => ex switch
    {
        UnauthorizedAccessException => $"no permission to write in {Path.GetDirectoryName(Path.GetFullPath(file))}",
        DirectoryNotFoundException => $"the folder {Path.GetDirectoryName(Path.GetFullPath(file))} is gone",
        _ when Directory.Exists(file) => $"{file} is a folder",
        IOException io => io.Message,
        _ => ex.GetType().Name + ": " + ex.Message,
    };
}
