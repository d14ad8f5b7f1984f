using System.Net;

namespace Brimble.Platform.Net;

/// <summary>Which addresses the game may download from.</summary>
public static class AddressPolicy
{
    /// <summary>An absolute http or https address, or null.</summary>
    public static Uri? ParseWeb(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0 ? null : uri;
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Whether the first address of a request of this kind may be fetched.</summary>
    public static bool Allows(Uri uri, AddressRule rule) => rule switch
    {
        AddressRule.Picture => uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)),
        _ => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps,
    };

    /// <summary>Whether a redirect from one address to another may be followed.</summary>
    public static bool AllowsRedirect(Uri from, Uri to, AddressRule rule) =>
        Allows(to, rule) && (rule != AddressRule.Server ||
            (to.Scheme == from.Scheme && string.Equals(to.Host, from.Host, StringComparison.OrdinalIgnoreCase) && to.Port == from.Port));
}
