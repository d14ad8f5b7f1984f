using System.Numerics;
using Brimble.Game.Match;

namespace Brimble.Game.Board;

/// <summary>One jewel: its type (a colour, the magic jewel or the star), its logical grid position and its power.</summary>
public sealed class Jewel
{
    /// <summary>Colours drawn in the level mode: 0..5.</summary>
    public const int LEVEL_COLOURS = 6;
    /// <summary>Colours drawn on the classic board: 0..6.</summary>
    public const int CLASSIC_COLOURS = 7;
    /// <summary>The type of the magic (colour-clearing) jewel.</summary>
    public const int MAGIC = 8;
    /// <summary>The type of the star jewel.</summary>
    public const int STAR = 99;

    /// <summary>A colour 0..6, <see cref="MAGIC"/> or <see cref="STAR"/>.</summary>
    public int JewelType;
    /// <summary>Updated the moment the jewel is given a new cell, before its object has finished moving there.</summary>
    public Vector2 JewelPosition;
    public GameController.Power JewelPower;

    public bool IsStar => JewelType == STAR;
    public bool IsMagic => JewelType == MAGIC;
    /// <summary>One of the seven colours (not the magic jewel, not the star).</summary>
    public bool IsColour => IsColourType(JewelType);
    /// <summary>No power (a plain jewel, or the star).</summary>
    public bool IsPlain => JewelPower == GameController.Power.NONE;

    public static bool IsColourType(int type) => type >= 0 && type < CLASSIC_COLOURS;
}
