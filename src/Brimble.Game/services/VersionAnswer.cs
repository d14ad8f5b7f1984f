using System.Globalization;
using System.Text.Json;

namespace Brimble.Game.Services;

/// <summary>
/// The version endpoint's answer: a JSON object whose "version" object holds "ver", a number or a text with a
/// decimal number. Read as a float with the invariant culture (the same type the stored version has, so a stored
/// 3.3 equals a served 3.3). A missing or unreadable "ver", or one that is not finite or below 0, is version 0.
/// </summary>
public static class VersionAnswer
{
    /// <summary>The version, or null when the answer is not JSON of that shape (a transport error).</summary>
    public static float? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text, AppList.Reading);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("version", out var version)) return 0f;
            if (version.ValueKind != JsonValueKind.Object) return null;
            return Sanitise(AppList.Number(version, "ver"));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return null; // not JSON, or a text that does not decode (a lone surrogate escape)
        }
    }

    /// <summary>A version is finite and at least 0, else 0.</summary>
    public static float Sanitise(float v) => float.IsFinite(v) && v >= 0f ? v : 0f;

    /// <summary>The shortest text that reads back as the same float ("2.9").</summary>
    public static string Show(float v) => v.ToString(CultureInfo.InvariantCulture);
}
