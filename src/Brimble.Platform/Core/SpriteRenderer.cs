namespace Brimble.Platform;

/// <summary>Draws a sprite at its object's world placement, tinted, in sort order then depth.</summary>
public sealed class SpriteRenderer : Component
{
    private Sprite? sprite;
    private Color color = Color.White;
    private int sortingOrder;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; SceneObject.VisualVersion++; } }
    }

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; SceneObject.VisualVersion++; } }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set { if (sortingOrder != value) { sortingOrder = value; SceneObject.VisualVersion++; } }
    }

    public bool FlipX { get; set; }
}
