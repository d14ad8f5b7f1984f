using System.Numerics;

namespace Brimble.Platform;

public enum DrawKind { Sprite, Rect, Text }

/// <summary>
/// One thing to draw, in design pixels (origin top-left, y down, 480 x 800). A quad is given by its four corners
/// (top-left, top-right, bottom-right, bottom-left of the picture) and the part of the picture it shows.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Vector2 TL, TR, BR, BL;
    /// <summary>Picture coordinates 0..1 (u from the left, v from the top).</summary>
    public float U0, V0, U1, V1;
    public Color Tint;
    /// <summary>Below 1 for a radial fill: the fraction shown clockwise from the top.</summary>
    public float Radial;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color Outline;
    /// <summary>Text box centre and width in design pixels; rotation in degrees (clockwise on screen).</summary>
    public Vector2 Center;
    public float BoxWidth;
    public float Rotation;
    /// <summary>Clip rectangle (design pixels, top-left origin) or empty for none.</summary>
    public float ClipX, ClipY, ClipW, ClipH;

    public readonly bool HasClip => ClipW > 0 && ClipH > 0;
}
