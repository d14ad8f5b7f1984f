using Brimble.Platform;

namespace Brimble.Game.Scenes;

// Extras that add themselves to every world map once it is built (the development aids do, with --dev), so the
// map itself never names them.
public static partial class MapSceneBuilder
{
    private static readonly List<(string Name, Action<SceneObject> Add)> extras = new();

    static MapSceneBuilder() => Lifetimes.Register("MapSceneBuilder.extras", Lifetime.Run, extras.Clear);

    /// <summary>Adds an extra to every map scene, given the map's camera object; a second registration under the same
    /// name replaces the first.</summary>
    public static void AddExtra(string name, Action<SceneObject> add)
    {
        extras.RemoveAll(e => e.Name == name);
        extras.Add((name, add));
    }

    private static void AddExtras(SceneObject camera)
    {
        foreach (var (_, add) in extras.ToArray()) add(camera);
    }
}
