namespace Brimble.Game.Board;

/// <summary>Sorting orders of the world pictures of the play scene, back to front.</summary>
public static class BoardSorting
{
    public const int Backdrop = -100;
    /// <summary>The soft shadow of the mask cells.</summary>
    public const int Mask = -10;
    public const int Caro = 0;
    /// <summary>The layer overlay of a cell, under its jewel.</summary>
    public const int Layer = 2;
    public const int Frame = 4;
    /// <summary>Inner corners are drawn over the straight pieces they join.</summary>
    public const int FrameInner = 5;
    /// <summary>Suggested order of the jewels: above the layers and the frame, under the covers.</summary>
    public const int Jewel = 10;
    /// <summary>Lock and ice over the jewel.</summary>
    public const int Cover = 20;
    /// <summary>The selection marker and the keyboard cursor, over the covers.</summary>
    public const int Selector = Cover + 5;
    public const int Counter = 40;
}
