using System.Security;
using Brimble.Platform;

namespace Brimble.Packaging;

/// <summary>
/// The macOS application bundle: Brimble.app/Contents holds Info.plist (what Finder and the Dock read), MacOS/ (the
/// published game, its executable named in the plist) and Resources/Brimble.icns (the icon the plist names).
/// </summary>
public static class MacBundle
{
    public const string Identifier = Application.DefaultIdentifier;
    public const string Executable = "Brimble";
    public const string IconFile = "Brimble.icns";
    /// <summary>The oldest macOS the .NET runtime of this build runs on.</summary>
    public const string MinimumSystem = "14.0";

    /// <summary>The bundle's Info.plist for game version <paramref name="version"/> (such as "1.0.0").</summary>
    public static string InfoPlist(string version)
    {
        var keys = new (string Key, string Value)[]
        {
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", "Brimble"),
            ("CFBundleExecutable", Executable),
            ("CFBundleIconFile", IconFile),
            ("CFBundleIdentifier", Identifier),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleName", "Brimble"),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("LSApplicationCategoryType", "public.app-category.puzzle-games"),
            ("LSMinimumSystemVersion", MinimumSystem),
        };
        var lines = new List<string>
        {
            """<?xml version="1.0" encoding="UTF-8"?>""",
            """<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">""",
            """<plist version="1.0">""",
            "<dict>",
        };
        foreach (var (key, value) in keys)
        {
            lines.Add($"  <key>{key}</key>");
            lines.Add($"  <string>{SecurityElement.Escape(value)}</string>");
        }
        lines.Add("  <key>NSHighResolutionCapable</key>");
        lines.Add("  <true/>");
        lines.Add("</dict>");
        lines.Add("</plist>");
        return string.Join('\n', lines) + "\n";
    }
}
