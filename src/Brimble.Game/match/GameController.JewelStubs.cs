using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game;

// The star's win test and the cell below it are still to come.
public sealed partial class GameController
{
    /// <summary>The star's win test.</summary>
    public void WinChecker() { }

    /// <summary>A random jewel position below the star in its column, or the star's own.</summary>
    public Vector2 posUnderStar() => JewelStar.IsAlive() ? JewelStar!.jewel.JewelPosition : Vector2.Zero;
}
