namespace Brimble.Game.Shell;

/// <summary>The names of the five world map scenes, world 1 first, and the check of a stored name against them.</summary>
public static class MapScenes
{
    public const string World1 = "MapScene";

    public static readonly IReadOnlyList<string> Names =
        new[] { World1, "MapScene_World2", "MapScene_World3", "MapScene_World4", "MapScene_World5" };

    public static bool IsMapScene(string? name) => name != null && Names.Contains(name);

    /// <summary>The stored name when it is one of the five, else world 1 (a hand-edited or older settings file).</summary>
    public static string Checked(string? name) => IsMapScene(name) ? name! : World1;
}
