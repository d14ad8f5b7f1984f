using Brimble.Platform;
using static Brimble.Game.ArtMath;

namespace Brimble.Game;

/// <summary>The dark velvet checkerboard, the shadow under the board and the backdrops behind it.</summary>
internal static class TileArt
{
    private const int S = 128;
    public const int BackdropCount = 4;

    /// <summary>One checkerboard tile: deep violet velvet with a faint sheen and a hairline bevel.</summary>
    public static Sprite Caro(bool odd)
    {
        var p = new Painter(S, S);
        var top = odd ? Hex(0x30286A) : Hex(0x241D52);
        var bottom = odd ? Hex(0x272058) : Hex(0x1C1642);
        var seed = odd ? 7 : 11;
        Brush velvet = (x, y) =>
        {
            var c = Color.Lerp(top, bottom, y / S);
            var n = Noise(x, y, 5f, seed) * 0.6f + Noise(x, y, 17f, seed + 1) * 0.4f;
            return Color.Lerp(c, Color.Black, (n - 0.5f) * 0.16f + 0.04f);
        };
        p.Fill(Shape.RoundRect(0, 0, S, S, 0), velvet);
        p.Overlay(Shape.Circle(S * 0.42f, S * 0.36f, S * 0.62f),
            Painter.Radial(S * 0.42f, S * 0.36f, S * 0.62f, Hex(0xB9A6FF, 0.10f), Hex(0xB9A6FF, 0f)), 1f, 2f);
        // hairline bevel: lit from the top left
        p.Fill(Shape.RoundRect(0, 0, S, 1.5f, 0), Painter.Solid(Hex(0xFFFFFF, 0.07f)));
        p.Fill(Shape.RoundRect(0, 0, 1.5f, S, 0), Painter.Solid(Hex(0xFFFFFF, 0.05f)));
        p.Fill(Shape.RoundRect(0, S - 1.5f, S, 1.5f, 0), Painter.Solid(Hex(0x000000, 0.22f)));
        p.Fill(Shape.RoundRect(S - 1.5f, 0, 1.5f, S, 0), Painter.Solid(Hex(0x000000, 0.16f)));
        return p.ToSprite(odd ? "board-caro-odd" : "board-caro-even", BoardArt.PixelsPerUnit);
    }

    /// <summary>The soft shadow one cell casts onto the backdrop, reaching past the frame.</summary>
    public static Sprite Shadow()
    {
        const int size = 224;
        var p = new Painter(size, size);
        var reach = 36f;
        p.Fill(Shape.RoundRect(reach, reach + 6, size - 2 * reach, size - 2 * reach, 24), Painter.Solid(Hex(0x05030C)), 0.55f, 44f);
        return p.ToSprite("board-shadow", BoardArt.PixelsPerUnit);
    }

    private static readonly (uint Top, uint Bottom, uint Glow, uint Glow2)[] Palettes =
    {
        (0x2A1858, 0x0B0820, 0x7E4BD6, 0x3C7BE0),
        (0x0F2F4E, 0x06101F, 0x2FA6C9, 0x6A5BE0),
        (0x3A1440, 0x12061A, 0xC24D9A, 0x6B3FD0),
        (0x16204A, 0x070A1A, 0x4566D8, 0xC99A3A),
    };

    /// <summary>A backdrop covering the whole view: a deep gradient, two soft glows and a scatter of sparkles.</summary>
    public static Sprite Backdrop(int index)
    {
        const int w = 270, h = 450; // 9 x 15 world units
        var (topHex, bottomHex, glowHex, glow2Hex) = Palettes[index];
        var p = new Painter(w, h);
        Color top = Hex(topHex), bottom = Hex(bottomHex);
        p.Fill(Shape.RoundRect(0, 0, w, h, 0), (x, y) =>
        {
            var c = Color.Lerp(top, bottom, MathF.Pow(y / h, 0.8f));
            return Color.Lerp(c, Color.Black, (Noise(x, y, 9f, 3 + index) - 0.5f) * 0.08f);
        });
        p.Fill(Shape.Circle(w * 0.22f, h * 0.2f, 170), Painter.Radial(w * 0.22f, h * 0.2f, 170, Hex(glowHex, 0.42f), Hex(glowHex, 0f)), 1f, 2f);
        p.Fill(Shape.Circle(w * 0.85f, h * 0.78f, 190), Painter.Radial(w * 0.85f, h * 0.78f, 190, Hex(glow2Hex, 0.32f), Hex(glow2Hex, 0f)), 1f, 2f);
        // faint diagonal rays from the top left
        for (var i = 0; i < 4; i++)
        {
            var x0 = -40 + i * 70f;
            p.Fill(Shape.Polygon(new(x0, 0), new(x0 + 26, 0), new(x0 + 210, h), new(x0 + 150, h)),
                Painter.Linear(0, 0, Hex(0xFFFFFF, 0.05f), 0, h, Hex(0xFFFFFF, 0f)), 1f, 6f);
        }
        for (var i = 0; i < 46; i++)
        {
            var x = Hash(i, 1, 90 + index) * w;
            var y = Hash(i, 2, 90 + index) * h;
            var r = 0.6f + Hash(i, 3, 90 + index) * 1.6f;
            var a = 0.25f + Hash(i, 4, 90 + index) * 0.55f;
            p.Fill(Shape.Circle(x, y, r * 2.6f), Painter.Radial(x, y, r * 2.6f, Hex(0xDCD2FF, a * 0.5f), Hex(0xDCD2FF, 0f)), 1f, 2f);
            p.Fill(Shape.Circle(x, y, r * 0.6f), Painter.Solid(Hex(0xFFFFFF, a)));
            if (r > 1.7f)
            {
                p.Fill(Shape.Star(x, y, r * 4.2f, r * 0.45f, 4), Painter.Solid(Hex(0xFFFFFF, a * 0.6f)));
            }
        }
        return p.ToSprite($"play-backdrop-{index}", w / 9f);
    }
}
