using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pieces of the settings panel, drawn in code at twice the design size: the on/off switch (a track with a
/// knob), the step marks over a volume bar and the key caps of the help page.
/// </summary>
public static class SettingsArt
{
    private const int K = MenuArt.K;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> Cache = new();

    private static Sprite Cached(string key, Func<Sprite> draw) => Cache.GetOrAdd(key, _ => Sprite.Later(draw));

    /// <summary>An on/off switch, w × h design pixels plus room for its shadow: lit green with the knob on the
    /// right when on, dark with the knob on the left when off.</summary>
    public static Sprite Switch(bool on, int w = 92, int h = 44) => Cached($"switch-{on}-{w}x{h}", () =>
    {
        var p = new Painter((w + 12) * K, (h + 12) * K);
        float x = 6 * K, y = 6 * K, pw = w * K, ph = h * K, r = ph / 2f;
        var track = Shape.RoundRect(x, y, pw, ph, r);
        p.Fill(track.Offset(0, 3 * K), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 4 * K);
        p.Fill(track, Painter.Linear(0, y, Color.FromHex(0xFFF1B0), 0, y + ph, Color.FromHex(0xB86E08)));
        var inner = Shape.RoundRect(x + 3 * K, y + 3 * K, pw - 6 * K, ph - 6 * K, r - 3 * K);
        var (light, dark) = on ? (Color.FromHex(0x8CEB6A), Color.FromHex(0x1C7A22)) : (Color.FromHex(0x2A1A50), Color.FromHex(0x120830));
        p.Fill(inner, Painter.Linear(0, y, dark, 0, y + ph, light));
        p.Overlay(inner.Outline(4 * K).Offset(0, 2 * K), Painter.Solid(Color.Black), 0.4f, 3 * K);
        var kr = r - 6 * K;
        var kx = on ? x + pw - r : x + r;
        var ky = y + ph / 2f;
        p.Fill(Shape.Circle(kx, ky + 2 * K, kr), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 3 * K);
        p.Fill(Shape.Circle(kx, ky, kr), Painter.Radial(kx - kr * 0.35f, ky - kr * 0.4f, kr * 1.5f, Color.White, Color.FromHex(0xB8B0D0)));
        p.Fill(Shape.Circle(kx, ky, kr).Outline(1.2f * K), Painter.Solid(Color.FromHex(0x3C2A6A)), 0.8f);
        return p.ToSprite($"settings-switch-{on}", 100f);
    });

    /// <summary>Thin marks at every tenth of a bar w × h design pixels, laid over its fill.</summary>
    public static Sprite StepMarks(int w, int h, int steps) => Cached($"steps-{w}x{h}-{steps}", () =>
    {
        var p = new Painter(w * K, h * K);
        float inset = 3 * K, span = w * K - 2 * inset;
        for (var i = 1; i < steps; i++)
        {
            var sx = inset + span * i / steps;
            p.Fill(Shape.RoundRect(sx - 0.6f * K, 6 * K, 1.2f * K, h * K - 12 * K, 0.6f * K), Painter.Solid(Color.White), 0.35f);
        }
        return p.ToSprite($"settings-steps-{w}", 100f);
    });

    /// <summary>A keyboard key seen from above, w × 40 design pixels (its label is set over it).</summary>
    public static Sprite KeyCap(int w) => Cached($"keycap-{w}", () =>
    {
        const int h = 40;
        var p = new Painter((w + 8) * K, (h + 10) * K);
        float x = 4 * K, y = 4 * K, pw = w * K, ph = h * K, r = 8 * K;
        p.Fill(Shape.RoundRect(x, y + 4 * K, pw, ph, r), Painter.Solid(Color.FromHex(0x4A4460)));
        p.Fill(Shape.RoundRect(x, y + 4 * K, pw, ph, r).Offset(0, 2 * K), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 3 * K);
        p.Fill(Shape.RoundRect(x, y, pw, ph, r), Painter.Linear(0, y, Color.FromHex(0xFAF8FF), 0, y + ph, Color.FromHex(0xC8C2DC)));
        p.Fill(Shape.RoundRect(x, y, pw, ph, r).Outline(1.2f * K), Painter.Solid(Color.FromHex(0x3A3050)), 0.8f);
        return p.ToSprite($"settings-keycap-{w}", 100f);
    });
}
