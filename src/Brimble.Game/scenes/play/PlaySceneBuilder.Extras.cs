using Brimble.Platform;

namespace Brimble.Game.Scenes;

// Extras that add themselves to a part of the scene once that part is built (the development aids do, with
// --dev), so the parts themselves never name them.
public static partial class PlaySceneBuilder
{
    private static readonly List<(string Part, string Name, Action<PlaySceneContext> Add)> extras = new();

    static PlaySceneBuilder() => Lifetimes.Register("PlaySceneBuilder.extras", Lifetime.Run, extras.Clear);

    /// <summary>Adds an extra to every play scene after the named part (one of <see cref="Parts"/>); a second
    /// registration under the same name replaces the first.</summary>
    public static void AddToPart(string part, string name, Action<PlaySceneContext> add)
    {
        if (Array.FindIndex(Parts, p => p.Name == part) < 0) throw new ArgumentException($"no play scene part named \"{part}\"", nameof(part));
        extras.RemoveAll(e => e.Name == name);
        extras.Add((part, name, add));
    }

    private static void AddExtras(string part, PlaySceneContext ctx)
    {
        foreach (var (p, _, add) in extras.ToArray())
            if (p == part) add(ctx);
    }
}
