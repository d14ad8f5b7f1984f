namespace Brimble.Platform;

/// <summary>The kinds of desktop whose folder rules the game follows.</summary>
public enum DesktopSystem
{
    /// <summary>Linux and the other XDG desktops.</summary>
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the game keeps its files on each system, decided here alone: the saves (<see cref="Data"/>), the settings
/// that are not progress (<see cref="Config"/>), the files it can make again (<see cref="Cache"/>), and the folders
/// earlier builds kept saves and caches in (<see cref="OldData"/>, <see cref="OldCache"/>), so that a save found there
/// moves to the new place and an old cache is removed.
/// <list type="bullet">
/// <item>Windows: %APPDATA%\Brimble for data and configuration, %LOCALAPPDATA%\Brimble for the cache.</item>
/// <item>macOS: ~/Library/Application Support/Brimble, and ~/Library/Caches/Brimble.</item>
/// <item>Linux: $XDG_DATA_HOME, $XDG_CONFIG_HOME and $XDG_CACHE_HOME (each ignored unless an absolute path), else
/// ~/.local/share, ~/.config and ~/.cache, with a folder "brimble" in each.</item>
/// </list>
/// </summary>
public sealed record AppFolders(string Data, string Config, string Cache, IReadOnlyList<string> OldData, IReadOnlyList<string> OldCache)
{
    /// <summary>The folder name on Windows and macOS, whose folders show names as the player reads them.</summary>
    public const string Name = "Brimble";
    /// <summary>The folder name on Linux, lower case as XDG folders are.</summary>
    public const string XdgName = "brimble";

    /// <summary>The folders of the machine the game runs on.</summary>
    public static AppFolders Current => For(System, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>The system the game runs on (Windows also under Wine; the BSDs follow the XDG rules).</summary>
    public static DesktopSystem System =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;

    /// <summary>
    /// The folders for <paramref name="system"/>, given its environment variables and its known folders (the home
    /// folder and, on Windows, the roaming and local application data folders).
    /// </summary>
    public static AppFolders For(DesktopSystem system, Func<string, string?> env, Func<Environment.SpecialFolder, string> known)
    {
        var home = Home(env, known);
        // The XDG folders are Linux's own; until now every system kept the saves there.
        var xdgData = Path.Combine(Xdg(env, "XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share"), XdgName);
        var xdgCache = Path.Combine(Xdg(env, "XDG_CACHE_HOME") ?? Path.Combine(home, ".cache"), XdgName);
        switch (system)
        {
            case DesktopSystem.Windows:
            {
                var roaming = Absolute(known(Environment.SpecialFolder.ApplicationData)) ?? Path.Combine(home, "AppData", "Roaming");
                var local = Absolute(known(Environment.SpecialFolder.LocalApplicationData)) ?? Path.Combine(home, "AppData", "Local");
                var data = Path.Combine(roaming, Name);
                return new AppFolders(data, data, Path.Combine(local, Name), [xdgData], [Path.Combine(local, Name, "cache")]);
            }
            case DesktopSystem.MacOS:
            {
                var library = Path.Combine(home, "Library");
                var data = Path.Combine(library, "Application Support", Name);
                return new AppFolders(data, data, Path.Combine(library, "Caches", Name), [xdgData], [xdgCache]);
            }
            default:
                return new AppFolders(xdgData, Path.Combine(Xdg(env, "XDG_CONFIG_HOME") ?? Path.Combine(home, ".config"), XdgName),
                    xdgCache, [], []);
        }
    }

    /// <summary>
    /// The home folder: the system's answer, else $HOME, each only when absolute. The runtime answers "" for a home
    /// that does not exist, and a relative folder would put the saves wherever the game was started from; with no
    /// home at all the folders point under <see cref="NoHome"/>, which cannot be made, so the game plays from memory
    /// and says its progress can't be saved.
    /// </summary>
    private static string Home(Func<string, string?> env, Func<Environment.SpecialFolder, string> known) =>
        Absolute(known(Environment.SpecialFolder.UserProfile)) ?? Absolute(env("HOME")) ?? NoHome;

    /// <summary>The home of a user without one, as the system's own accounts name it.</summary>
    public const string NoHome = "/nonexistent";

    /// <summary>An XDG base folder from the environment: only an absolute path counts, as the XDG rules say.</summary>
    private static string? Xdg(Func<string, string?> env, string name) => Absolute(env(name));

    private static string? Absolute(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? path : null;
}
