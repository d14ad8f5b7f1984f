/*
 * Builds a demo scene in code, with no image files: the private painters draw the backdrop, gem
 * and button sprites, and Build hangs them on new objects. The motion is left to components
 * attached on the way, DemoDelayedPlay starting each gem's clip and DemoCounter writing the
 * counter's text. Only the button's press count lives on after Build returns, held by its
 * listener.
 */
using System.Numerics;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Dev;

/// <summary>A small scene that shows the runtime at work: sprites, text, a button, a clip and a counting sequence.</summary>
public static class DemoSceneBuilder
{
    public static void Build(Scene scene)
    {
        // Build needs a current engine: with none, the first CreateObject call throws.
        var engine = Engine.Current!;
        Camera.Main.OrthographicSize = 5f;

        var bg = engine.CreateObject("Background");
        bg.AddComponent<SpriteRenderer>().Sprite = Backdrop();
        bg.LocalPosition = new Vector3(0, 0, 10);
        bg.GetComponent<SpriteRenderer>()!.SortingOrder = -10;

        var gems = engine.CreateObject("Gems");
        var colours = new[] { 0xE53950u, 0xF2A81Du, 0x3FC66Bu, 0x2F8CEBu, 0xA24DE0u };
        for (var i = 0; i < colours.Length; i++)
        {
            var gem = engine.CreateObject($"Gem{i}", gems);
            // Five gems stand one unit apart, at x = -2 to 2, and their 3 to 7 corners come from
            // the same index.
            gem.LocalPosition = new Vector3(-2f + i, 0.6f, 0);
            gem.AddComponent<SpriteRenderer>().Sprite = Gem(colours[i], i + 3);
            var anim = gem.AddComponent<Animation>();
            // The name must stay "bob", which DemoDelayedPlay plays. The Y keys are heights, not
            // offsets, so they start from the 0.6 set above; move one and the other must follow.
            // First and last keys match, so the loop closes without a jump.
            anim.AddClip(new AnimationClip("bob", 1.2f, WrapMode.Loop)
                .Add(AnimProperty.PositionY, new Curve(new CurveKey(0, 0.6f), new CurveKey(0.6f, 0.95f), new CurveKey(1.2f, 0.6f)))
                .Add(AnimProperty.Rotation, new Curve(new CurveKey(0, -6), new CurveKey(0.6f, 6), new CurveKey(1.2f, -6))));
            // Delays run 0, 0.15, 0.3, 0.45 and 0.6 s, half the 1.2 s clip from first gem to last.
            gem.AddComponent<DemoDelayedPlay>().Delay = i * 0.15f;
        }

        var ui = engine.CreateObject("Canvas");
        ui.AddComponent<UiCanvas>();
        var title = ui.CreateChild("Title", 0, 300);
        var t = title.AddComponent<UiText>();
        t.Text = "Brimble";
        t.FontSize = 64;
        t.Width = 460;
        t.Height = 80;
        t.Color = Color.FromHex(0xFFE9A8);
        t.Outline = Color.FromHex(0x3A1650);

        var sub = ui.CreateChild("Subtitle", 0, 240).AddComponent<UiText>();
        sub.Text = "the runtime is awake";
        sub.FontSize = 24;
        sub.Width = 460;
        sub.Height = 40;
        sub.Color = Color.FromHex(0xD8CCF0);

        var counter = ui.CreateChild("Counter", 0, -120).AddComponent<UiText>();
        counter.FontSize = 30;
        counter.Width = 460;
        counter.Height = 40;
        // DemoCounter looks up the UiText on its own object, so it has to sit on the same one.
        counter.Owner.AddComponent<DemoCounter>();

        var button = ui.CreateChild("Button", 0, -240);
        var img = button.AddComponent<UiImage>();
        img.Sprite = ButtonSprite();
        img.Size = new Vector2(240, 84);
        var b = button.AddComponent<UiButton>();
        // Kept equal to the image size above, so the pressable area matches the picture.
        b.Width = 240;
        b.Height = 84;
        var label = button.CreateChild("Label").AddComponent<UiText>();
        label.Text = "Press me";
        label.FontSize = 30;
        label.Width = 220;
        label.Height = 60;
        label.Outline = Color.FromHex(0x1A4A10, 0.8f);
        // Captured by the listener, so the count carries over from press to press.
        var presses = 0;
        b.AddListener(() =>
        {
            presses++;
            label.Text = presses == 1 ? "pressed once" : $"pressed {presses} times";
            AudioMixer.Reset();
        });
    }

    private static Sprite Backdrop()
    {
        // At the scale below, 160 pixels come to about 10.3 units of height.
        var p = new Painter(96, 160);
        p.Fill(Shape.RoundRect(0, 0, 96, 160, 0), Painter.Linear(0, 0, Color.FromHex(0x3B1D6E), 0, 160, Color.FromHex(0x120A2A)));
        p.Fill(Shape.Circle(48, 40, 50), Painter.Radial(48, 40, 50, Color.FromHex(0x8E5BD8, 0.35f), Color.FromHex(0x8E5BD8, 0f)));
        return p.ToSprite("demo-backdrop", 96 / 6.2f); // 6.2 world units wide covers the 6 unit view
    }

    private static Sprite Gem(uint rgb, int corners)
    {
        const int size = 96;
        var p = new Painter(size, size);
        var body = Color.FromHex(rgb);
        var dark = Color.Lerp(body, Color.Black, 0.45f);
        var light = Color.Lerp(body, Color.White, 0.55f);
        // Even counts are turned by half the angle between corners, 45 degrees for 4 and 30 for 6.
        // The inner facet below repeats the angle to keep its sides parallel to the outline.
        var shape = Shape.Regular(48, 50, 40, corners, corners % 2 == 0 ? 180f / corners : 0).Grow(2);
        p.Fill(shape.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(shape, Painter.Linear(30, 10, light, 70, 90, dark));
        p.Fill(Shape.Regular(48, 50, 22, corners, corners % 2 == 0 ? 180f / corners : 0), Painter.Linear(40, 30, light, 56, 70, body), 0.9f);
        p.Overlay(Shape.Ellipse(36, 28, 16, 9), Painter.Solid(Color.White), 0.6f, 4);
        p.Stroke(shape, 2.5f, Painter.Solid(Color.Lerp(dark, Color.Black, 0.3f)), 0.8f);
        // At 100 pixels per unit a gem is 0.96 units wide, just inside the one-unit spacing.
        return p.ToSprite($"demo-gem-{rgb:X6}", 100);
    }

    private static Sprite ButtonSprite()
    {
        var p = new Painter(240, 84);
        // Inset from the 240 by 84 canvas to leave room for the outline and the shadow below.
        var r = Shape.RoundRect(4, 4, 232, 74, 30);
        p.Fill(r.Offset(0, 3), Painter.Solid(Color.Black.WithAlpha(0.4f)), softness: 4);
        p.Fill(r, Painter.Linear(0, 4, Color.FromHex(0x8EE25A), 0, 78, Color.FromHex(0x3C9A1E)));
        p.Overlay(Shape.RoundRect(14, 8, 212, 28, 14), Painter.Solid(Color.White), 0.35f, 2);
        p.Stroke(r, 3, Painter.Solid(Color.FromHex(0x24600F)));
        return p.ToSprite("demo-button");
    }
}
