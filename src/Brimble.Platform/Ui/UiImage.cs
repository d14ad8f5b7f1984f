namespace Brimble.Platform;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>An interface picture stretched over its rectangle; a missing sprite draws a flat rectangle of its colour.</summary>
public sealed class UiImage : UiElement
{
    private Sprite? sprite;
    private Color color = Color.White;
    private float fillAmount = 1f;

    public Sprite? Sprite { get => sprite; set { if (sprite != value) { sprite = value; SceneObject.VisualVersion++; } } }
    public Color Color { get => color; set { if (color != value) { color = value; SceneObject.VisualVersion++; } } }
    public FillMethod Fill { get; set; }
    /// <summary>0..1 of the picture shown: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (fillAmount != v) { fillAmount = v; SceneObject.VisualVersion++; }
        }
    }

    /// <summary>Set the rectangle to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) Size = new(sprite.Width, sprite.Height);
    }
}
