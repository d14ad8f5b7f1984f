using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The game's icon, 176 pixels square: the purple jewel on a deep night-blue tile with a soft glow, a gold rim and
/// a sparkle. The window shows it, and packaged builds install it beside the desktop entry.
/// </summary>
public static class IconArt
{
    public const int Size = 176;

    /// <summary>The purple jewel: the board's own cut and colours.</summary>
    private const int JewelType = 5;

    public static Painter Paint()
    {
        const float s = Size;
        var p = new Painter(Size, Size);
        var tile = Shape.RoundRect(s * 0.04f, s * 0.04f, s * 0.92f, s * 0.92f, s * 0.2f);
        p.Fill(tile, Painter.Linear(0, 0, Color.FromHex(0x3A2A8C), 0, s, Color.FromHex(0x140A36)));
        p.Overlay(Shape.Circle(s / 2f, s * 0.48f, s * 0.42f), Painter.Radial(s / 2f, s * 0.48f, s * 0.42f,
            Color.FromHex(0xB48CFF, 0.55f), Color.FromHex(0xB48CFF, 0f)), 1f, s * 0.08f);
        p.Stroke(tile, s * 0.025f, Painter.Linear(0, 0, Color.FromHex(0xFFE7A0), 0, s, Color.FromHex(0xC07A1E)));

        var gem = GemPainter.Paint(GemCut.For(JewelType), GemColours.ByType[JewelType]);
        p.Paste(gem, (Size - GemCut.Size) / 2, (Size - GemCut.Size) / 2 + 4);

        p.Add(Shape.Star(s * 0.8f, s * 0.2f, s * 0.1f, s * 0.02f, 4), Painter.Solid(Color.White), 0.95f);
        p.Add(Shape.Circle(s * 0.8f, s * 0.2f, s * 0.03f), Painter.Solid(Color.White), 0.8f, s * 0.02f);
        return p;
    }
}
