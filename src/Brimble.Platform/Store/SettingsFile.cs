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
/// What reading one settings file found: its values and, when it is not exactly what a save writes, what is wrong
/// with it. A damaged file may still give values (the entries that read, for when nothing better is left).
/// </summary>
internal sealed record SettingsRead(SettingsSnapshot? Values, string? Damage)
{
    public static readonly SettingsRead Missing = new(null, null);

    public bool IsMissing => Values == null && Damage == null;
    /// <summary>Every value read as it was written.</summary>
    public bool IsWhole => Values != null && Damage == null;

    public static SettingsRead Damaged(string why, SettingsSnapshot? salvaged = null) => new(salvaged, why);
}

/// <summary>
/// Writes and reads one settings file: an object of the three sections "Ints", "Floats" and "Strings". Anything
/// that is not exactly what a save writes (bytes that are not UTF-8, text that is not JSON, nesting, a missing
/// section, a value of the wrong type, a string with a lone surrogate, a name twice) makes the file damaged; the
/// entries that do read are still handed back, for when no better copy is left.
/// </summary>
internal static class SettingsFile
{
    private static readonly string[] Sections = { "Ints", "Floats", "Strings" };
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 8 };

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

    /// <summary>What the file holds; never throws.</summary>
    public static SettingsRead Read(string file, SettingsDisk disk)
    {
        var contents = disk.ReadBytes(file);
        if (contents.Missing) return SettingsRead.Missing;
        if (contents.Bytes == null) return SettingsRead.Damaged(contents.Problem ?? "unreadable");
        return Parse(contents.Bytes, file);
    }

    public static SettingsRead Parse(byte[] bytes, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, ReaderOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return SettingsRead.Damaged("not an object of settings");
            var s = new SettingsSnapshot();
            var names = new HashSet<string>(StringComparer.Ordinal);
            var found = 0;
            var bad = 0;
            foreach (var section in root.EnumerateObject())
            {
                var which = Array.IndexOf(Sections, NameOf(section));
                if (which < 0) continue; // a section a later build may add
                if (section.Value.ValueKind != JsonValueKind.Object) return SettingsRead.Damaged($"\"{Sections[which]}\" is not a section");
                found |= 1 << which;
                foreach (var entry in section.Value.EnumerateObject())
                    if (!Take(s, which, entry, names)) bad++;
            }
            if (found == 0) return SettingsRead.Damaged("no settings in it");
            string? damage = null;
            if (!System.Text.Unicode.Utf8.IsValid(bytes)) damage = "not UTF-8 text";
            else if (bad > 0) damage = $"{bad} value(s) of the wrong type or unreadable";
            else if (found != 7) damage = "a section is missing";
            if (bad > 0) Log.Debug($"settings: {bad} value(s) of the wrong type or unreadable in {file}");
            return new SettingsRead(s, damage);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            return SettingsRead.Damaged("not JSON: " + ex.Message);
        }
    }

    private static string? NameOf(JsonProperty p)
    {
        try { return p.Name; }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>Keeps one entry; false when it is not of its section's type, does not decode, or repeats a name.</summary>
    private static bool Take(SettingsSnapshot s, int section, JsonProperty entry, HashSet<string> names)
    {
        var name = NameOf(entry);
        if (name == null || !names.Add(name)) return false;
        var v = entry.Value;
        switch (section)
        {
            case 0:
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return false;
                s.Ints[name] = i;
                return true;
            case 1:
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f)) return false;
                s.Floats[name] = f;
                return true;
            default:
                if (v.ValueKind != JsonValueKind.String) return false;
                try { s.Strings[name] = v.GetString() ?? ""; }
                catch (InvalidOperationException) { return false; } // a lone surrogate, or bytes that are not UTF-8
                return true;
        }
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
