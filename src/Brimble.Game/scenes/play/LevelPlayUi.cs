using System.Numerics;
using Brimble.Game.Play;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>Small makers for the interface of the level display and result screens (design pixels, y up).</summary>
internal static class LevelPlayUi
{
    public static readonly Color Gold = Color.FromHex(0xFFD66A);
    public static readonly Color Cream = Color.FromHex(0xFFF4D6);
    public static readonly Color Ink = Color.FromHex(0x1A0840);

    public static SceneObject Canvas(string name, int sortOrder)
    {
        var root = Engine.Current!.CreateObject(name);
        root.AddComponent<UiCanvas>().SortOrder = sortOrder;
        return root;
    }

    public static UiImage Image(SceneObject parent, string name, float x, float y, Sprite? sprite, float w, float h)
    {
        var img = parent.CreateChild(name, x, y).AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Size = new Vector2(w, h);
        return img;
    }

    public static UiText Text(SceneObject parent, string name, float x, float y, string text, float size, Color color,
        float width = 300, Color? outline = null, TextAlign align = TextAlign.Center)
    {
        var t = parent.CreateChild(name, x, y).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Width = width;
        t.Height = size * 1.3f;
        t.Align = align;
        t.Outline = outline ?? Ink.WithAlpha(0.85f);
        return t;
    }

    /// <summary>A pressable picture; <paramref name="hit"/> is the pressable square's side (the sprite may carry a shadow margin).</summary>
    public static UiButton Button(SceneObject parent, string name, float x, float y, Sprite sprite, float w, float h, float hitW, float hitH, Action onClick)
    {
        var obj = parent.CreateChild(name, x, y);
        var img = obj.AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Size = new Vector2(w, h);
        var b = obj.AddComponent<UiButton>();
        b.Size = new Vector2(hitW, hitH);
        b.AddListener(onClick);
        return b;
    }

    /// <summary>A full-screen dark veil that also takes the presses meant for what lies under a panel.</summary>
    public static UiImage Veil(SceneObject parent, float alpha)
    {
        var veil = Image(parent, "Veil", 0, 0, null, Screen.DesignWidth + 40, Screen.DesignHeight + 40);
        veil.Color = Color.FromHex(0x0A0418, alpha);
        veil.RaycastTarget = true;
        return veil;
    }

    /// <summary>Grows in from small with a little overshoot.</summary>
    public static AnimationClip PopIn(string name, float length = 0.35f) =>
        new AnimationClip(name, length)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0, 0.4f), new CurveKey(length * 0.65f, 1.08f), new CurveKey(length, 1f)));

    /// <summary>Swells a touch, then shrinks away.</summary>
    public static AnimationClip ShrinkOut(string name, float length = 0.4f) =>
        new AnimationClip(name, length)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0, 1f), new CurveKey(length * 0.3f, 1.07f), new CurveKey(length, 0f)));

    /// <summary>Breathes the alpha of its object between two values, forever.</summary>
    public static AnimationClip Pulse(string name, float period, float low, float high) =>
        new AnimationClip(name, period, WrapMode.Loop)
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0, low), new CurveKey(period / 2f, high), new CurveKey(period, low)));

    /// <summary>Adds an animation with the clips and plays <paramref name="onShow"/> every time the object is shown.</summary>
    public static Animation Animate(SceneObject obj, string onShow, params AnimationClip[] clips)
    {
        var anim = obj.AddComponent<Animation>();
        foreach (var c in clips) anim.AddClip(c);
        obj.AddComponent<PlayOnShow>().Clip = onShow;
        return anim;
    }
}
