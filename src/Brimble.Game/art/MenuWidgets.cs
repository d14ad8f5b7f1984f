using System.Numerics;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Art;

/// <summary>Building blocks of the in-game menus, in design pixels (origin at the centre, y up).</summary>
public static class MenuWidgets
{
    public static readonly Color Ink = Color.FromHex(0x1A0838, 0.95f);
    public static readonly Color Cream = Color.FromHex(0xFFF4D6);
    public static readonly Color Soft = Color.FromHex(0xE6DAFF);

    /// <summary>A full-screen dark veil that takes every press behind the panel.</summary>
    public static UiImage Backdrop(SceneObject o, float alpha = 0.6f)
    {
        var img = o.AddComponent<UiImage>();
        img.Color = Color.FromHex(0x07021A, alpha);
        img.Size = new Vector2(Screen.DesignWidth + 40, Screen.DesignHeight + 40);
        img.RaycastTarget = true;
        return img;
    }

    public static UiImage Image(SceneObject parent, string name, Sprite? sprite, float w, float h, float x = 0, float y = 0)
    {
        var o = parent.CreateChild(name, x, y);
        var img = o.AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Size = new Vector2(w, h);
        return img;
    }

    /// <summary>A picture at its own size: sprites of the menus are drawn at <see cref="MenuArt.K"/> pixels a design pixel.</summary>
    public static UiImage NativeImage(SceneObject parent, string name, Sprite sprite, float x = 0, float y = 0, float scale = 1f) =>
        Image(parent, name, sprite, sprite.Width / (float)MenuArt.K * scale, sprite.Height / (float)MenuArt.K * scale, x, y);

    public static UiText Text(SceneObject parent, string name, string text, float size, Color color, float x = 0, float y = 0,
        float width = 0, TextAlign align = TextAlign.Center, bool outline = true)
    {
        var o = parent.CreateChild(name, x, y);
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Align = align;
        t.Size = new Vector2(width > 0 ? width : 400, size * 1.3f * Math.Max(1, text.Count(c => c == '\n') + 1));
        if (outline) t.Outline = Ink;
        return t;
    }

    /// <summary>A panel frame with a title ribbon across its top edge; returns the frame (children sit on it).</summary>
    public static SceneObject Frame(SceneObject parent, string name, float w, float h, string title, float x = 0, float y = 0)
    {
        var frame = parent.CreateChild(name, x, y);
        var panel = frame.AddComponent<UiImage>();
        panel.Sprite = MenuArt.Panel((int)w, (int)h);
        panel.Size = new Vector2(w + 28, h + 28);
        panel.RaycastTarget = true; // presses on the panel itself do nothing, but do not fall through
        var ribbonW = (int)MathF.Min(w + 40, 380);
        var ribbon = Image(frame, "Ribbon", MenuArt.Ribbon(ribbonW), ribbonW, 84, 0, h / 2f + 4);
        Text(ribbon.Owner, "Title", title, 34, Cream, 0, 9);
        return frame;
    }

    /// <summary>A glossy round button with a pictogram and, optionally, a caption under it.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, ButtonTone tone, MenuIcon icon, int d, float x, float y,
        Action onClick, string? caption = null)
    {
        var img = Image(parent, name, MenuArt.RoundButton(tone, icon, d), d + 12, d + 12, x, y);
        var button = img.Owner.AddComponent<UiButton>();
        button.Size = new Vector2(d, d);
        button.AddListener(onClick);
        if (caption != null) Text(img.Owner, "Caption", caption, 19, Cream, 0, -d / 2f - 16);
        return button;
    }

    /// <summary>A wide labelled button, with an optional pictogram before the label.</summary>
    public static UiButton PillButton(SceneObject parent, string name, ButtonTone tone, int w, int h, float x, float y, string label,
        Action onClick, MenuIcon icon = MenuIcon.None)
    {
        var img = Image(parent, name, MenuArt.PillButton(tone, w, h), w + 12, h + 12, x, y);
        var button = img.Owner.AddComponent<UiButton>();
        button.Size = new Vector2(w, h);
        button.AddListener(onClick);
        var textX = 0f;
        if (icon != MenuIcon.None)
        {
            var s = (int)(h * 0.62f);
            var labelWidth = label.Length * h * 0.28f;
            var iconX = -(labelWidth + s + 8) / 2f + s / 2f;
            Image(img.Owner, "Icon", MenuArt.Pictogram(icon, s), s, s, iconX, 1);
            textX = iconX + s / 2f + 8 + labelWidth / 2f;
        }
        Text(img.Owner, "Label", label, h * 0.46f, Color.White, textX, 2);
        return button;
    }
}
