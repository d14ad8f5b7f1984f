namespace Brimble.Platform;

/// <summary>The one "does it exist" test the game uses: false for null and for anything destroyed.</summary>
public static class Exists
{
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool IsAlive(this Component? c) => c != null && c.ClearedAs == null && !c.IsRemoved && c.Owner.IsAlive();
}
