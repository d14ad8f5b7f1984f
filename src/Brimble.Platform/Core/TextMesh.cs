/*
 * Holds world text that RenderList turns into a draw command; its checked setters raise
 * VisualVersion so Build does not return early with the old list.
 */
namespace Brimble.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>Text placed in the world; <see cref="CharacterSize"/> is the line height in world units.</summary>
public sealed class TextMesh : Component
{
    private string text = "";
    private Color color = Color.White;

    public string Text
    {
        get => text;
        // Null is stored as an empty string, which makes no draw command.
        set { if (text != value) { text = value ?? ""; SceneObject.VisualVersion++; } }
    }

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; SceneObject.VisualVersion++; } }
    }

    public float CharacterSize
    {
        get => characterSize;
        set { if (characterSize != value) { characterSize = value; SceneObject.VisualVersion++; } }
    }

    private float characterSize = 0.4f;
    /// <summary>
    /// World text has no box width, so Left starts at the object's position and Right ends there.
    /// </summary>
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; } = true;
    /// <summary>
    /// Sprites default to 0 and lower orders draw first, so text lands on top.
    /// </summary>
    public int SortingOrder { get; set; } = 100;
    public Color Outline { get; set; } = Color.Clear;
}
