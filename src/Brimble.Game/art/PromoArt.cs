using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pictures of the built-in app list, painted in code: a rounded icon and a wide promotional picture for each
/// app, in the app's own colours with its own motif, and the default picture shown while a picture is missing.
/// Painting is thread-safe (one painter per picture), so the pictures are made on a worker like downloaded ones.
/// </summary>
public static class PromoArt
{
    /// <summary>Built-in addresses: "paint:icon/N" and "paint:shot/N" for app N of the built-in list.</summary>
    public const string Scheme = "paint:";
    public const int IconSize = 128;
    public const int ShotWidth = 420, ShotHeight = 280;

    private static readonly (uint Top, uint Bottom, uint Accent)[] Palettes =
    {
        (0xB04DE0, 0x4A1280, 0xFFD23F), (0x4FC3F7, 0x1565C0, 0xFFFFFF), (0xFFB74D, 0xE65100, 0xFFF3C0),
        (0x9CCC65, 0x33691E, 0xFFF59D), (0x4DD0E1, 0x00838F, 0xFF8A80), (0xF48FB1, 0xAD1457, 0xFFF9C4),
        (0xA1887F, 0x4E342E, 0x80DEEA), (0xFFCC80, 0xBF360C, 0xFFFFFF), (0x7986CB, 0x1A237E, 0xFFEB3B),
        (0xFF8A65, 0xC62828, 0xC5E1A5), (0xC5E1A5, 0x558B2F, 0xFFAB91), (0x80CBC4, 0x00695C, 0xE1BEE7),
        (0x90A4AE, 0x263238, 0xFFF59D), (0xFFE082, 0xFF6F00, 0x6D4C41), (0xCE93D8, 0x6A1B9A, 0x80D8FF),
        (0x81D4FA, 0x01579B, 0xFFCC80), (0xFFAB91, 0xD84315, 0x80CBC4),
    };

    /// <summary>The picture a built-in address names, or null when it names none.</summary>
    public static Sprite? ForAddress(string address)
    {
        if (!address.StartsWith(Scheme, StringComparison.Ordinal)) return null;
        var rest = address[Scheme.Length..].Split('/');
        if (rest.Length != 2 || !int.TryParse(rest[1], out var n) || n < 1 || n > Palettes.Length) return null;
        return rest[0] switch
        {
            "icon" => Icon(n),
            "shot" => Shot(n),
            _ => null,
        };
    }

    public static bool IsBuiltIn(string address) => address.StartsWith(Scheme, StringComparison.Ordinal);

    public static Sprite Icon(int app)
    {
        var (top, bottom, accent) = Palettes[(app - 1) % Palettes.Length];
        const int s = IconSize;
        var p = new Painter(s, s);
        var tile = Shape.RoundRect(6, 6, s - 12, s - 12, 28);
        p.Fill(tile.Offset(0, 4), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 5);
        p.Fill(tile, Painter.Linear(0, 6, Color.FromHex(top), 0, s - 6, Color.FromHex(bottom)));
        p.Overlay(Shape.Ellipse(s * 0.5f, 20, s * 0.42f, 22), Painter.Solid(Color.White), 0.22f, 8);
        Motif(p, app, s * 0.5f, s * 0.54f, s * 0.3f, Color.FromHex(accent));
        p.Stroke(tile, 3f, Painter.Solid(Color.White.WithAlpha(0.6f)), 0.7f);
        return p.ToSprite($"promo-icon-{app}");
    }

    public static Sprite Shot(int app)
    {
        var (top, bottom, accent) = Palettes[(app - 1) % Palettes.Length];
        var p = new Painter(ShotWidth, ShotHeight);
        var card = Shape.RoundRect(0, 0, ShotWidth, ShotHeight, 22);
        p.Fill(card, Painter.Linear(0, 0, Color.FromHex(top), 0, ShotHeight, Color.FromHex(bottom)));
        var glow = Color.Lerp(Color.FromHex(top), Color.White, 0.6f);
        p.Overlay(card, Painter.Radial(ShotWidth * 0.5f, ShotHeight * 0.45f, ShotHeight * 0.7f, glow.WithAlpha(0.75f), glow.WithAlpha(0f)));
        // A scatter of small motifs behind the big one, placed by a fixed pattern so each app keeps its picture.
        for (var i = 0; i < 9; i++)
        {
            var x = 30 + (i * 97 + app * 31) % (ShotWidth - 60);
            var y = 30 + (i * 61 + app * 17) % (ShotHeight - 60);
            Motif(p, app + i, x, y, 14 + (i * 7) % 12, Color.White.WithAlpha(0.35f));
        }
        p.Fill(Shape.Ellipse(ShotWidth * 0.5f, ShotHeight * 0.8f, 110, 18), Painter.Solid(Color.Black.WithAlpha(0.25f)), softness: 10);
        Motif(p, app, ShotWidth * 0.5f, ShotHeight * 0.5f, 78, Color.FromHex(accent));
        p.Stroke(card, 4f, Painter.Solid(Color.White.WithAlpha(0.5f)), 0.8f);
        return p.ToSprite($"promo-shot-{app}");
    }

    /// <summary>Shown where a picture has not arrived or could not be had: a soft card with a picture frame.</summary>
    public static Sprite Default()
    {
        var p = new Painter(ShotWidth, ShotHeight);
        var card = Shape.RoundRect(0, 0, ShotWidth, ShotHeight, 22);
        p.Fill(card, Painter.Linear(0, 0, Color.FromHex(0x5B3A8C), 0, ShotHeight, Color.FromHex(0x2A1648)));
        var frame = Shape.RoundRect(ShotWidth / 2f - 70, ShotHeight / 2f - 52, 140, 104, 14);
        p.Stroke(frame, 6f, Painter.Solid(Color.White.WithAlpha(0.55f)));
        p.Fill(Shape.Polygon(new Vector2(ShotWidth / 2f - 56, ShotHeight / 2f + 38), new Vector2(ShotWidth / 2f - 16, ShotHeight / 2f - 8),
            new Vector2(ShotWidth / 2f + 14, ShotHeight / 2f + 22), new Vector2(ShotWidth / 2f + 32, ShotHeight / 2f + 4),
            new Vector2(ShotWidth / 2f + 56, ShotHeight / 2f + 38)), Painter.Solid(Color.White.WithAlpha(0.45f)));
        p.Fill(Shape.Circle(ShotWidth / 2f + 30, ShotHeight / 2f - 24, 11), Painter.Solid(Color.FromHex(0xFFD23F, 0.8f)));
        p.Stroke(card, 4f, Painter.Solid(Color.White.WithAlpha(0.35f)));
        return p.ToSprite("promo-default");
    }

    /// <summary>The icon of an app whose icon could not be had: a plain tile with a jewel outline.</summary>
    public static Sprite DefaultIcon()
    {
        const int s = IconSize;
        var p = new Painter(s, s);
        var tile = Shape.RoundRect(6, 6, s - 12, s - 12, 28);
        p.Fill(tile, Painter.Linear(0, 6, Color.FromHex(0x7A5AA8), 0, s - 6, Color.FromHex(0x3A2360)));
        p.Stroke(Shape.Regular(s / 2f, s / 2f, 30, 6, 30), 6f, Painter.Solid(Color.White.WithAlpha(0.55f)));
        p.Stroke(tile, 3f, Painter.Solid(Color.White.WithAlpha(0.4f)));
        return p.ToSprite("promo-default-icon");
    }

    private static void Motif(Painter p, int app, float cx, float cy, float r, Color colour)
    {
        var shape = (app % 6) switch
        {
            0 => Shape.Star(cx, cy, r, r * 0.45f, 5),
            1 => Shape.Regular(cx, cy, r, 6, 30),
            2 => Shape.Heart(cx, cy, r * 1.8f),
            3 => Shape.Circle(cx, cy, r * 0.9f).Subtract(Shape.Circle(cx + r * 0.45f, cy - r * 0.3f, r * 0.75f)),
            4 => Shape.Regular(cx, cy, r, 4, 45),
            _ => Shape.Circle(cx, cy, r * 0.85f),
        };
        var dark = Color.Lerp(colour, Color.Black, 0.35f).WithAlpha(colour.A);
        var light = Color.Lerp(colour, Color.White, 0.5f).WithAlpha(colour.A);
        p.Fill(shape, Painter.Linear(cx - r, cy - r, light, cx + r, cy + r, dark));
        if (colour.A >= 0.99f) p.Overlay(Shape.Ellipse(cx - r * 0.3f, cy - r * 0.4f, r * 0.35f, r * 0.2f), Painter.Solid(Color.White), 0.5f, 3);
    }
}
