using System.Numerics;

namespace Brimble.Game;

/// <summary>One jewel: colour (0..6, 8 magic, 99 star), logical grid position and power (see GameController.Power).</summary>
public sealed class Jewel
{
    public int JewelType;
    /// <summary>Updated the moment the jewel is given a new cell, before its object has finished moving there.</summary>
    public Vector2 JewelPosition;
    public int JewelPower;
}
