using System.Reflection;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The game's name and version texts, kept for the whole run; the feedback mails quote them. Both come from the
/// game's assembly, so they always match the build.
/// </summary>
public sealed class ConfigGameManager : Component
{
    public static ConfigGameManager instance = null!;

    /// <summary>Read by nothing; kept with the other scene settings.</summary>
    public bool bIsDebugModel;
    /// <summary>The version text of this build (the feedback subject and body quote it).</summary>
    public string strAppVersion_AND = AssemblyVersion();
    /// <summary>The version text of another build; read by nothing.</summary>
    public string strAppVersion_IOS = AssemblyVersion();
    public string strAppName = AssemblyName();

    protected override void Awake() => ClaimSingle(ref instance!, persistent: true);

    /// <summary>Makes the one manager at start-up (a later call returns it).</summary>
    public static ConfigGameManager EnsureCreated(Engine engine)
    {
        if (instance.IsAlive()) return instance;
        return engine.CreateObject(nameof(ConfigGameManager)).AddComponent<ConfigGameManager>();
    }

    /// <summary>The name: the assembly's product name, else "Brimble".</summary>
    public static string AssemblyName()
    {
        var product = typeof(ConfigGameManager).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;
        return string.IsNullOrWhiteSpace(product) || product.StartsWith("Brimble.", StringComparison.Ordinal) ? "Brimble" : product;
    }

    /// <summary>The version as major.minor[.build], without any source-control suffix.</summary>
    public static string AssemblyVersion()
    {
        var assembly = typeof(ConfigGameManager).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational)) return informational.Split('+')[0];
        var v = assembly.GetName().Version;
        return v == null ? "1.0" : v.Build > 0 ? $"{v.Major}.{v.Minor}.{v.Build}" : $"{v.Major}.{v.Minor}";
    }
}
