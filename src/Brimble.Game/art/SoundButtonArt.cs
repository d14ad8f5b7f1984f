/*
 * Paints four round toggle buttons, for music and sound, each on and off. Sprites reads a lazy
 * array whose set is built from Draw, and Draw turns an index into a subject and a state, then
 * layers shadow, disc, gloss, icon and, when off, a slash. Note and Speaker supply the icon
 * shapes. The index order is shared by Draw, Names and the users of Sprites, so it must change in
 * all of them together.
 */
using System.Numerics;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Art;

/// <summary>
/// The round music and sound toggle pictures, drawn in code: 0 music on, 1 music off, 2 sound on, 3 sound off.
/// A glossy coloured disc with a white note or speaker; when off, the disc greys and a red slash crosses it.
/// </summary>
public static class SoundButtonArt
{
    /// <summary>
    /// Note, Speaker and much of Draw use fixed coordinates for a 128 pixel square, so changing
    /// this alone would shift the disc's centre away from the icons.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Names is initialised after this field, so Draw must not run before the static initialisers
    /// finish, or it would find Names null.
    /// </summary>
    private static readonly Lazy<Sprite[]> sprites = ArtCache.Set(4, Draw);

    /// <summary>The four toggle pictures, made once.</summary>
    public static Sprite[] Sprites => sprites.Value;

    private static readonly string[] Names = ["music-on", "music-off", "sound-on", "sound-off"];

    private static Sprite Draw(int index)
    {
        // Index 3, for example, gives music false and on false: a grey disc, a speaker without
        // waves, a slash and the name button-sound-off.
        var music = index < 2;
        var on = index % 2 == 0;
        var p = new Painter(Size, Size);
        const float c = Size / 2f;

        var light = on ? Color.FromHex(music ? 0xC98BFFu : 0x6FE3D2u) : Color.FromHex(0xB7BDC9);
        var dark = on ? Color.FromHex(music ? 0x6A22C9u : 0x138A86u) : Color.FromHex(0x5D6577);
        var rim = Color.Lerp(dark, Color.Black, 0.45f);

        p.Fill(Shape.Circle(c, c + 5, 57), Painter.Solid(Color.Black.WithAlpha(0.38f)), softness: 7);
        // The next disc has radius 52 against 59 here, so a ring 7 pixels wide stays visible as
        // the rim.
        p.Fill(Shape.Circle(c, c, 59), Painter.Linear(0, 6, Color.Lerp(light, Color.White, 0.3f), 0, 122, rim));
        p.Fill(Shape.Circle(c, c, 52), Painter.Radial(c - 16, c - 20, 78, light, dark));
        p.Overlay(Shape.Ellipse(c, 36, 36, 17), Painter.Linear(0, 19, Color.White, 0, 53, Color.White.WithAlpha(0f)), 0.55f, 3);

        var icon = music ? Note() : Speaker(on);
        var ink = on ? Color.White : Color.FromHex(0xEEF0F4);
        p.Fill(icon.Offset(0, 3), Painter.Solid(Color.Lerp(dark, Color.Black, 0.5f).WithAlpha(0.5f)), softness: 3);
        p.Fill(icon, Painter.Linear(0, 30, ink, 0, 100, Color.Lerp(ink, light, 0.35f)));

        if (!on)
        {
            var slash = Shape.Segment(36, 36, 92, 92, 6.5f);
            p.Fill(slash.Grow(3.5f).Offset(0, 2), Painter.Solid(Color.Black.WithAlpha(0.35f)), softness: 3);
            // The grown white copy goes beneath the red one, leaving a pale edge that separates
            // the slash from the icon and disc.
            p.Fill(slash.Grow(3.5f), Painter.Solid(Color.White));
            p.Fill(slash, Painter.Linear(36, 36, Color.FromHex(0xFF6B6B), 92, 92, Color.FromHex(0xD01F36)));
        }
        return p.ToSprite($"button-{Names[index]}", 100f);
    }

    /// <summary>Two beamed eighth notes.</summary>
    private static Shape Note()
    {
        var head1 = Shape.Ellipse(47, 85, 12, 8.5f).Rotate(-22, 47, 85);
        var head2 = Shape.Ellipse(81, 77, 12, 8.5f).Rotate(-22, 81, 77);
        var stem1 = Shape.Segment(57, 82, 57, 41, 3.2f);
        var stem2 = Shape.Segment(91, 74, 91, 33, 3.2f);
        // The beam rises to the right as the second note does, and covers both stem tops, at y =
        // 41 and y = 33.
        var beam = Shape.Polygon(new Vector2(54, 37), new Vector2(94, 28), new Vector2(94, 40), new Vector2(54, 49));
        return head1.Union(head2).Union(stem1).Union(stem2).Union(beam);
    }

    /// <summary>A speaker, with sound waves when on.</summary>
    private static Shape Speaker(bool waves)
    {
        var box = Shape.RoundRect(30, 52, 17, 24, 3);
        var cone = Shape.Polygon(new Vector2(44, 53), new Vector2(64, 37), new Vector2(64, 91), new Vector2(44, 75)).Grow(1.5f);
        var s = box.Union(cone);
        if (!waves) return s;
        // The wedge opens rightwards from the rings' shared centre (66, 64), so intersecting
        // leaves only an arc of each ring, facing away from the cone.
        var wedge = Shape.Polygon(new Vector2(66, 64), new Vector2(112, 28), new Vector2(112, 100));
        var near = Shape.Circle(66, 64, 13).Outline(6).Intersect(wedge);
        var far = Shape.Circle(66, 64, 26).Outline(6).Intersect(wedge);
        return s.Union(near).Union(far);
    }
}
