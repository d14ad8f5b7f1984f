using System.Text.RegularExpressions;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// Store pages of the promoted apps. A package name comes from the server, so it enters a link only when it has
/// the shape of a package name (dot-separated words of letters, digits and underscores, each word starting with a
/// letter) and is escaped all the same. The link is handed to <see cref="Opener"/>, the shell's link opener.
/// </summary>
public static partial class StoreLink
{
    public const string DetailsAddress = "https://play.google.com/store/apps/details";

    /// <summary>Opens a link outside the game; the shell sets it. Tests replace it to see what would open.</summary>
    public static Action<string> Opener { get; set; } = link => Log.Debug("open link: " + link);

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackagePattern();

    public static bool IsPackageName(string? package) =>
        !string.IsNullOrEmpty(package) && package.Length <= AppList.MaxPackage && PackagePattern().IsMatch(package);

    /// <summary>The store page of a package, or null when the text is no package name.</summary>
    public static string? For(string? package) =>
        IsPackageName(package) ? DetailsAddress + "?id=" + Uri.EscapeDataString(package!) : null;

    /// <summary>Opens the store page of a package; a text that is no package name opens nothing.</summary>
    public static bool Open(string? package)
    {
        var link = For(package);
        if (link == null)
        {
            Log.Debug("no store page for this package name");
            return false;
        }
        Opener(link);
        return true;
    }
}
