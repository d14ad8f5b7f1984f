using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>
/// The scene objects of a grid of components, read through the components themselves: a grid of jewels (or cells)
/// and the grid of their objects cannot disagree, because only the components are stored. An empty or destroyed
/// entry reads as an object that is not alive.
/// </summary>
public readonly struct ObjectGrid<T> where T : Component
{
    private readonly T?[,] components;

    public ObjectGrid(T?[,] components) => this.components = components;

    public SceneObject? this[int x, int y] => components[x, y]?.Owner;
}
