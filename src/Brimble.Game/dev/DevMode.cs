namespace Brimble.Game.Dev;

/// <summary>
/// Development mode, switched on by <c>--dev</c> (and by the soak): only then are the development keys, the
/// BRIMBLE_* variables and the development scenes there. A player's run ignores them all.
/// </summary>
public static class DevMode
{
    /// <summary>The scenes that exist only in development mode.</summary>
    public static readonly string[] Scenes = { GameBoot.DemoScene, ArtPreview.Name };

    public static bool On { get; set; }

    /// <summary>A development variable's value, or null: outside development mode every one reads as unset.</summary>
    public static string? Variable(string name) => On ? Environment.GetEnvironmentVariable(name) : null;
}
