using System.Globalization;
using System.Text.Json;

namespace Brimble.Game.Services;

/// <summary>
/// The parsed app list: a JSON object whose "data" is an array of item objects. The text comes from a server, so
/// it is read defensively: the nesting depth is limited, at most <see cref="MaxItems"/> items are kept, names and
/// descriptions are cut to their lengths, and an over-long package or address is dropped (no store link, no
/// picture) rather than cut into a different one. Anything else than that shape is no list at all.
/// </summary>
public sealed class AppList
{
    public const int MaxItems = 50;
    public const int MaxName = 64;
    public const int MaxDescription = 200;
    public const int MaxPackage = 255;
    public const int MaxAddress = 2048;
    public const int MaxDepth = 8;
    /// <summary>The "DATA:=== " log line shows at most this much of the list.</summary>
    public const int MaxLogText = 300;
    /// <summary>The address that stands for "no picture".</summary>
    public const string NoPicture = "no";

    public static readonly AppList Empty = new(Array.Empty<AppListItem>(), "[]");

    private AppList(IReadOnlyList<AppListItem> items, string dataText)
    {
        Items = items;
        DataText = dataText;
    }

    public IReadOnlyList<AppListItem> Items { get; }
    /// <summary>The "data" member as JSON text (for the log).</summary>
    public string DataText { get; }

    internal static readonly JsonDocumentOptions Reading = new() { MaxDepth = MaxDepth, AllowTrailingCommas = false };

    /// <summary>The list in <paramref name="text"/>, or null when it is not valid JSON of the list's shape.</summary>
    public static AppList? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text, Reading);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array) return null;
            var items = new List<AppListItem>();
            foreach (var e in data.EnumerateArray())
            {
                if (items.Count == MaxItems) break;
                var item = ReadItem(e);
                if (item == null) return null;
                items.Add(item);
            }
            return new AppList(items, data.GetRawText());
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return null; // not JSON, or a text that does not decode (a lone surrogate escape)
        }
    }

    private static AppListItem? ReadItem(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        string? Text(string name)
        {
            if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return "";
            return v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : null;
        }
        var icon = Text("icon_url");
        var appName = Text("name");
        var description = Text("description");
        var package = Text("package");
        var ss = Text("ss_url");
        if (icon == null || appName == null || description == null || package == null || ss == null) return null;
        return new AppListItem(
            Address(icon),
            Cut(appName, MaxName),
            Cut(description, MaxDescription),
            package.Length <= MaxPackage ? package : "",
            Address(ss),
            Number(e, "ads_power"),
            Number(e, "ads_native"));
    }

    private static string Address(string text) => text.Length <= MaxAddress ? text : NoPicture;

    private static string Cut(string text, int max) => text.Length <= max ? text : text[..max];

    /// <summary>A number or a text holding one; anything else, or a value that is not finite, is 0.</summary>
    internal static float Number(JsonElement owner, string name)
    {
        if (!owner.TryGetProperty(name, out var v)) return 0f;
        double d;
        if (v.ValueKind == JsonValueKind.Number) { if (!v.TryGetDouble(out d)) return 0f; }
        else if (v.ValueKind == JsonValueKind.String)
        {
            if (!double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d)) return 0f;
        }
        else return 0f;
        var f = (float)d;
        return float.IsFinite(f) ? f : 0f;
    }

    /// <summary>The "DATA:=== " line with the list cut to a readable length.</summary>
    public string LogLine() =>
        "DATA:=== " + (DataText.Length <= MaxLogText ? DataText : DataText[..MaxLogText] + $"... ({DataText.Length} characters)");
}
