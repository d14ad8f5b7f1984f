using Brimble.Platform;
using static Brimble.Game.Art.ArtMath;

namespace Brimble.Game.Art;

/// <summary>
/// The overlay of a cell with layers left: a gilded slab under the jewel, terraced with one raised step per layer
/// and warmer in colour the more layers are left, so 1, 2 and 3 read apart at a glance even around a jewel.
/// </summary>
internal static class LayerArt
{
    private const int S = 128;
    private const float Inset = 4f;
    private const float Step = 10f;

    private static readonly (uint Light, uint Mid, uint Dark)[] Palettes =
    {
        (0xFFEFA6, 0xE9BF4E, 0x8E6414), // one layer: gold
        (0xFFCB86, 0xE9812C, 0x86400E), // two layers: amber
        (0xFFA391, 0xD0443C, 0x621220), // three layers: garnet
    };

    public static Sprite Slab(int layers)
    {
        var (lightHex, midHex, darkHex) = Palettes[layers - 1];
        Color light = Hex(lightHex), mid = Hex(midHex), dark = Hex(darkHex);
        var groove = Color.Lerp(dark, Color.Black, 0.45f);
        var p = new Painter(S, S);
        var plate = Shape.RoundRect(Inset, Inset, S - 2 * Inset, S - 2 * Inset, 18);

        p.Fill(plate.Offset(0, 3), Painter.Solid(Hex(0x000000, 0.5f)), 1f, 6f);
        p.Fill(plate, Painter.Linear(0, Inset, mid, 0, S - Inset, dark));
        for (var k = 1; k <= layers; k++)
        {
            var inset = Inset + k * Step;
            var r = MathF.Max(18f - k * 3f, 6f);
            var step = Shape.RoundRect(inset, inset, S - 2 * inset, S - 2 * inset, r);
            var tone = (float)k / layers;
            // the step's shadow on the one below, its body, its lit top edge, its dark rim
            p.Fill(step.Offset(0, 2.5f).Grow(1f), Painter.Solid(groove.WithAlpha(0.8f)), 1f, 3f);
            p.Fill(step, Painter.Linear(0, inset, Color.Lerp(mid, light, 0.35f + 0.5f * tone), 0, S - inset, Color.Lerp(dark, mid, 0.45f + 0.4f * tone)));
            p.Stroke(step.Grow(-1.6f), 1.6f, Painter.Linear(0, inset, light.WithAlpha(0.95f), 0, S - inset, light.WithAlpha(0.15f)));
            p.Stroke(step, 1.6f, Painter.Solid(groove));
        }
        // a quilted emboss in the middle and a sheen
        var centre = Inset + layers * Step;
        p.Overlay(Shape.RoundRect(centre, centre, S - 2 * centre, S - 2 * centre, 8), (x, y) =>
        {
            var u = (x + y) % 14f;
            var v = (x - y + 280f) % 14f;
            var line = MathF.Min(MathF.Min(u, 14 - u), MathF.Min(v, 14 - v));
            return Hex(0xFFFFFF, line < 1.1f ? 0.16f : 0f);
        });
        p.Overlay(Shape.Ellipse(S * 0.36f, S * 0.2f, S * 0.38f, S * 0.12f), Painter.Solid(Color.White), 0.3f, 10f);
        p.Stroke(plate, 2.4f, Painter.Solid(groove));
        p.Stroke(plate.Grow(-2.2f), 1.3f, Painter.Solid(Hex(0xFFFFFF, 0.4f)));
        return p.ToSprite($"cell-layers-{layers}", BoardArt.PixelsPerUnit);
    }
}
