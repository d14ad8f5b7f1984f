using System.Text.RegularExpressions;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// Store pages of the promoted apps. A package name comes from the server, so it enters a link only when it has
/// the shape of a package name (dot-separated words of letters, digits and underscores, each word starting with a
/// letter) and is escaped all the same. The link goes through the game's checked link opener.
/// </summary>
public static partial class StoreLink
{
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackagePattern();

    public static bool IsPackageName(string? package) =>
        !string.IsNullOrEmpty(package) && package.Length <= AppList.MaxPackage && PackagePattern().IsMatch(package);

    /// <summary>The store page of a package, or null when the text is no package name.</summary>
    public static string? For(string? package) =>
        IsPackageName(package) ? GameLinks.StorePageUrl(package!) : null;

    /// <summary>Opens the store page of a package; a text that is no package name opens nothing.</summary>
    public static bool Open(string? package, string? name = null)
    {
        var link = For(package);
        if (link == null)
        {
            Log.Debug("no store page for this package name");
            return false;
        }
        Links.Open(new LinkRequest(link, link, "The store page of " + (string.IsNullOrEmpty(name) ? package : name)));
        return true;
    }
}
