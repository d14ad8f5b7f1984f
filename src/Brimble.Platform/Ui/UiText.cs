namespace Brimble.Platform;

/// <summary>Interface text inside its rectangle; <see cref="FontSize"/> in design pixels.</summary>
public sealed class UiText : UiElement
{
    private string text = "";
    private Color color = Color.White;

    public string Text { get => text; set { if (text != value) { text = value ?? ""; SceneObject.VisualVersion++; } } }
    public Color Color { get => color; set { if (color != value) { color = value; SceneObject.VisualVersion++; } } }
    public float FontSize { get; set; } = 24;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>A dark rim drawn under the letters so they read over any picture; clear for none.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
