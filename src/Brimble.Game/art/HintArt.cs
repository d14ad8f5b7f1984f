using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pictures of the hint button, drawn in code at twice the design size: the gold button's light bulb sits on
/// the menus' round button; this is the red badge that carries the count of hints left.
/// </summary>
public static class HintArt
{
    private const int K = MenuArt.K;

    private static readonly Lazy<Sprite> Badge = ArtCache.One(() => BadgePicture(30).ToSprite("hint-badge", 100f));

    /// <summary>A glossy red disc with a cream rim, 30 design pixels across (plus a 3 pixel shadow margin).</summary>
    public static Sprite CounterBadge => Badge.Value;

    private static Painter BadgePicture(int d)
    {
        var size = (d + 6) * K;
        var p = new Painter(size, size);
        float c = size / 2f, r = d * K / 2f;
        p.Fill(Shape.Circle(c, c + 2 * K, r), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 3 * K);
        p.Fill(Shape.Circle(c, c, r), Painter.Solid(Color.FromHex(0xFFF4D6)));
        var face = Shape.Circle(c, c, r - 2.5f * K);
        p.Fill(face, Painter.Radial(c - r * 0.3f, c - r * 0.4f, r * 1.4f, Color.FromHex(0xFF8A8A), Color.FromHex(0xB0101E)));
        p.Overlay(Shape.Ellipse(c, c - r * 0.45f, r * 0.55f, r * 0.28f),
            Painter.Linear(0, c - r * 0.75f, Color.White, 0, c - r * 0.15f, Color.White.WithAlpha(0.05f)), 0.6f, 1.5f * K);
        return p;
    }
}
