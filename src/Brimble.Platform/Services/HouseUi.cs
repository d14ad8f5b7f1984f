/*
 * Builds the images, texts and buttons that the banner strip, the art view and the full-screen
 * panels are made of. Each builder creates a named child at a position relative to its parent and
 * returns the component, so callers reach the object through Owner. Button, Shade and AdTag are
 * built on Image.
 */
using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>Small builders for the house ads' interface pieces.</summary>
internal static class HouseUi
{
    public static readonly Color Cream = Color.FromHex(0xFFF4D6);
    public static readonly Color Ink = Color.FromHex(0x2A1040);

    public static UiImage Image(SceneObject parent, string name, Sprite? sprite, float x, float y, float w, float h, Color? color = null)
    {
        var img = parent.CreateChild(name, x, y).AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Size = new Vector2(w, h);
        // With no colour given, the component keeps its own default.
        if (color.HasValue) img.Color = color.Value;
        return img;
    }

    public static UiText Text(SceneObject parent, string name, string text, float x, float y, float size, Color color,
                              float width = 420, TextAlign align = TextAlign.Center, Color? outline = null)
    {
        var t = parent.CreateChild(name, x, y).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Width = width;
        // Height is worked out once from the line breaks in the text: size 20 with one break gives
        // 48. Changing Text later does not update it.
        t.Height = size * 1.2f * (text.Count(c => c == '\n') + 1);
        t.Align = align;
        t.Outline = outline ?? Color.Clear;
        return t;
    }

    public static UiButton Button(SceneObject parent, string name, Sprite sprite, float x, float y, float w, float h, Action onClick)
    {
        // The picture and the button share one object and size, so the press area matches what is
        // drawn.
        var img = Image(parent, name, sprite, x, y, w, h);
        var b = img.Owner.AddComponent<UiButton>();
        b.Size = new Vector2(w, h);
        b.AddListener(onClick);
        return b;
    }

    /// <summary>A full-screen shade that takes every press, so nothing under a full-screen ad can be touched.</summary>
    public static UiImage Shade(SceneObject parent, float alpha)
    {
        // Centred and 4 units larger than the design, so it reaches 2 past each edge.
        var img = Image(parent, "Shade", null, 0, 0, Screen.DesignWidth + 4, Screen.DesignHeight + 4, Color.FromHex(0x07030F, alpha));
        img.RaycastTarget = true;
        return img;
    }

    /// <summary>The small "AD" tag every ad carries.</summary>
    public static void AdTag(SceneObject parent, HouseAdContent content, float x, float y, string label = "AD")
    {
        // Width grows with the label: "AD" gives 40, "REWARDED VIDEO" gives 148.
        var w = 22 + label.Length * 9;
        var tag = Image(parent, "AdTag", content.Tag(w, 26), x, y, w, 26);
        Text(tag.Owner, "Label", label, 0, 1, 14, Ink, w);
    }
}
