using System.Collections.Concurrent;
using System.Numerics;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The pieces of a world map that stand on the terrain: level buttons in their three looks, their small stars,
/// the player's marker and its shadow, the road between buttons and the world buttons. Drawn once per run on
/// first use and kept.
/// </summary>
public static class MapArt
{
    /// <summary>World size of a level button's body at scale 1 (it stands at scale 1.3).</summary>
    public const float BODY_SIZE = 0.46f;
    private const int BodyPx = 128;
    private const float DiscRadius = 44f;
    /// <summary>Pixels per unit that make the disc <see cref="BODY_SIZE"/> across.</summary>
    private const float BodyPpu = DiscRadius * 2f / BODY_SIZE;
    /// <summary>World size of a small star under a button.</summary>
    public const float STAR_SIZE = 0.2f;
    /// <summary>World button picture: its disc is this many units across at scale 1.</summary>
    public const float WORLD_BUTTON_SIZE = 2.4f;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Cache = new();

    /// <summary>Painted when first shown (and free to forget its pixels once the window has them).</summary>
    private static Sprite Cached(string key, Func<Sprite> draw) =>
        Cache.GetOrAdd(key, _ => new Lazy<Sprite>(() => Sprite.Later(draw), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>The five button sprites of a world's map, in the order of <see cref="ButtonLook"/>.</summary>
    public static Sprite[] ButtonSprites(int world)
    {
        return new[] { LockedButton(), OpenButton(), WonButton(world), ResultArt.GoldStar(28), ResultArt.StarSlot(28) };
    }

    /// <summary>Scale that shows a 28-pixel result star at <see cref="STAR_SIZE"/>.</summary>
    public static float StarScale => STAR_SIZE / (28 * MenuArt.K / 100f);

    private static void DiscShadow(Painter p, float c, float r) =>
        p.Fill(Shape.Ellipse(c, c + r * 0.22f, r * 1.02f, r * 0.96f), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 7f);

    /// <summary>A glossy disc: rim, face, lower glow and a highlight.</summary>
    private static void Disc(Painter p, float c, float r, Color rimLight, Color rimDark, Color light, Color dark)
    {
        p.Fill(Shape.Circle(c, c, r), Painter.Linear(0, c - r, rimLight, 0, c + r, rimDark));
        var face = Shape.Circle(c, c, r - 5f);
        p.Fill(face, Painter.Radial(c - r * 0.25f, c - r * 0.35f, r * 1.35f, light, dark));
        p.Fill(face.Outline(1.6f), Painter.Solid(rimDark), 0.8f);
        p.Overlay(Shape.Ellipse(c, c - r * 0.45f, r * 0.62f, r * 0.32f),
            Painter.Linear(0, c - r * 0.8f, Color.White, 0, c - r * 0.1f, Color.White.WithAlpha(0.05f)), 0.7f, 2f);
    }

    public static Sprite LockedButton() => Cached("map-locked", () =>
    {
        var p = new Painter(BodyPx, BodyPx);
        float c = BodyPx / 2f, r = DiscRadius;
        DiscShadow(p, c, r);
        Disc(p, c, r, Color.FromHex(0xC9CED8), Color.FromHex(0x4A5060), Color.FromHex(0xA4ABBA), Color.FromHex(0x4C5366));
        // A small padlock on the lower right of the rim.
        float lx = c + r * 0.62f, ly = c + r * 0.6f, s = r * 0.34f;
        p.Fill(Shape.Circle(lx, ly - s * 0.5f, s * 0.62f).Outline(s * 0.26f), Painter.Solid(Color.FromHex(0x2A2E38)), 1f);
        p.Fill(Shape.Circle(lx, ly - s * 0.5f, s * 0.62f).Outline(s * 0.14f), Painter.Solid(Color.FromHex(0xE8ECF2)), 1f);
        var body = Shape.RoundRect(lx - s * 0.8f, ly - s * 0.35f, s * 1.6f, s * 1.25f, s * 0.25f);
        p.Fill(body.Grow(1.8f), Painter.Solid(Color.FromHex(0x2A2E38)));
        p.Fill(body, Painter.Linear(0, ly - s * 0.35f, Color.FromHex(0xFFE48A), 0, ly + s, Color.FromHex(0xC07A10)));
        p.Fill(Shape.Circle(lx, ly + s * 0.2f, s * 0.18f), Painter.Solid(Color.FromHex(0x5A3A08)));
        return p.ToSprite("map-locked", BodyPpu);
    });

    /// <summary>The level to play next: a warm gold disc in a soft halo.</summary>
    public static Sprite OpenButton() => Cached("map-open", () =>
    {
        var p = new Painter(BodyPx, BodyPx);
        float c = BodyPx / 2f, r = DiscRadius;
        p.Fill(Shape.Circle(c, c, r + 12f), Painter.Radial(c, c, r + 18f, Color.FromHex(0xFFF2A0, 0.85f), Color.FromHex(0xFFB000, 0f)), 1f, 10f);
        DiscShadow(p, c, r);
        Disc(p, c, r, Color.FromHex(0xFFFBE0), Color.FromHex(0x9A4A00), Color.FromHex(0xFFE27A), Color.FromHex(0xE0700A));
        return p.ToSprite("map-open", BodyPpu);
    });

    /// <summary>A won level: a disc in the world's own colour.</summary>
    public static Sprite WonButton(int world) => Cached($"map-won-{world}", () =>
    {
        var pal = MapPalette.Of(world);
        var p = new Painter(BodyPx, BodyPx);
        float c = BodyPx / 2f, r = DiscRadius;
        DiscShadow(p, c, r);
        Disc(p, c, r, Color.FromHex(0xFFF6D0), Color.FromHex(0x8A5200), pal.WonLight, pal.WonDark);
        return p.ToSprite($"map-won-{world}", BodyPpu);
    });

    /// <summary>The player's marker: a magenta pin holding a white star, to float above a button.</summary>
    public static Sprite Marker() => Cached("map-marker", () =>
    {
        const int w = 96, h = 120;
        var p = new Painter(w, h);
        float cx = w / 2f, cy = 44f, r = 34f;
        var pin = Shape.Circle(cx, cy, r).Union(Shape.Polygon(new(cx - r * 0.72f, cy + r * 0.62f), new(cx + r * 0.72f, cy + r * 0.62f), new(cx, h - 6f)));
        p.Fill(pin.Grow(4f), Painter.Solid(Color.Black.WithAlpha(0.35f)), 1f, 6f);
        p.Fill(pin.Grow(2.5f), Painter.Solid(Color.FromHex(0xFFFFFF)));
        p.Fill(pin, Painter.Linear(0, cy - r, Color.FromHex(0xFF7AD0), 0, h, Color.FromHex(0xA0106A)));
        p.Fill(Shape.Circle(cx, cy, r * 0.66f), Painter.Radial(cx, cy, r * 0.7f, Color.FromHex(0xFFFFFF), Color.FromHex(0xFFD6F0)));
        p.Fill(Shape.Star(cx, cy + 1f, r * 0.52f, r * 0.24f, 5, -90f), Painter.Linear(0, cy - r * 0.5f, Color.FromHex(0xFFE870), 0, cy + r * 0.5f, Color.FromHex(0xF08A00)));
        p.Overlay(Shape.Ellipse(cx - r * 0.35f, cy - r * 0.55f, r * 0.3f, r * 0.16f).Rotate(-30, cx - r * 0.35f, cy - r * 0.55f), Painter.Solid(Color.White), 0.8f, 2f);
        return p.ToSprite("map-marker", 200f, new Vector2(0.5f, 0.55f)); // the tip just over the button, the pin above
    });

    /// <summary>The soft shadow the marker casts on the button it stands over.</summary>
    public static Sprite MarkerShadow() => Cached("map-marker-shadow", () =>
    {
        var p = new Painter(64, 32);
        p.Fill(Shape.Ellipse(32, 16, 24, 9), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 6f);
        return p.ToSprite("map-marker-shadow", 100f);
    });

    /// <summary>
    /// One stretch of road between two neighbouring buttons, <paramref name="length"/> units long (it is stretched
    /// a little to each actual gap): stepping stones from the edge of one button to the next.
    /// </summary>
    public static Sprite RoadStretch(int world, float length) => Cached($"map-road-{world}-{length:F2}", () =>
    {
        const float ppu = 100f;
        var pal = MapPalette.Of(world);
        var w = Math.Max(8, (int)MathF.Round(length * ppu));
        const int h = 28;
        var p = new Painter(w, h);
        var clear = BODY_SIZE * 1.3f / 2f * ppu; // the stones start past the button's edge
        var span = w - 2 * clear;
        var stones = Math.Max(1, (int)MathF.Round(span / 17f));
        for (var i = 0; i < stones; i++)
        {
            var x = clear + span * (i + 0.5f) / stones;
            var stone = Shape.Ellipse(x, h / 2f, 6.2f, 5.2f);
            p.Fill(stone.Offset(0, 2.2f), Painter.Solid(Color.Black.WithAlpha(0.3f)), 1f, 2.5f);
            p.Fill(stone.Grow(1.4f), Painter.Solid(pal.RoadEdge));
            p.Fill(stone, Painter.Linear(0, h / 2f - 5, Color.Lerp(pal.Road, Color.White, 0.35f), 0, h / 2f + 5, pal.Road));
        }
        return p.ToSprite($"map-road-{world}", ppu);
    });

    /// <summary>The summit of the last world: a golden castle with pennants on a puff of cloud (stands on its foot).</summary>
    public static Sprite Summit() => Cached("map-summit", () =>
    {
        const int w = 200, h = 200;
        var p = new Painter(w, h);
        float c = w / 2f, foot = h - 30f;
        var cloud = Shape.Circle(c, foot - 6, 26).Union(Shape.Circle(c - 40, foot + 2, 22)).Union(Shape.Circle(c + 40, foot + 2, 22))
            .Union(Shape.RoundRect(c - 70, foot - 4, 140, 26, 13));
        p.Fill(cloud.Grow(2), Painter.Solid(Color.FromHex(0xA8C8F0)));
        p.Fill(cloud, Painter.Linear(0, foot - 30, Color.White, 0, foot + 24, Color.FromHex(0xD8E8FF)));
        var gold = Painter.Linear(c - 60, 0, Color.FromHex(0xFFF2A0), c + 60, 0, Color.FromHex(0xD08A10));
        var rim = Painter.Solid(Color.FromHex(0x7A4200));
        var keep = Shape.RoundRect(c - 30, foot - 100, 60, 96, 4);
        var towers = Shape.RoundRect(c - 60, foot - 76, 26, 72, 3).Union(Shape.RoundRect(c + 34, foot - 76, 26, 72, 3));
        var body = keep.Union(towers);
        for (var i = 0; i < 3; i++)
        {
            body = body.Union(Shape.RoundRect(c - 30 + i * 22, foot - 112, 14, 14, 2));
            foreach (var tx in new[] { c - 60f, c + 34f })
                if (i < 2) body = body.Union(Shape.RoundRect(tx + i * 14, foot - 86, 10, 12, 2));
        }
        p.Fill(body.Grow(2.5f), rim);
        p.Fill(body, gold);
        p.Fill(Shape.RoundRect(c - 11, foot - 40, 22, 36, 11).Subtract(Shape.RoundRect(c - 12, foot - 4, 24, 10, 0)), Painter.Solid(Color.FromHex(0x5A2A08)));
        foreach (var (x, y) in new[] { (c - 47f, foot - 54f), (c + 47f, foot - 54f), (c, foot - 74f) })
            p.Fill(Shape.RoundRect(x - 4, y - 7, 8, 14, 4), Painter.Solid(Color.FromHex(0x5A2A08)));
        foreach (var (x, top) in new[] { (c, foot - 112f), (c - 47f, foot - 86f), (c + 47f, foot - 86f) })
        {
            p.Fill(Shape.Segment(x, top, x, top - 24, 1.4f), rim);
            p.Fill(Shape.Polygon(new(x, top - 24), new(x + 18, top - 19), new(x, top - 14)), Painter.Solid(Color.FromHex(0xE8304A)));
        }
        p.Add(Shape.Star(c, foot - 130, 12, 5, 5, -90f), Painter.Solid(Color.FromHex(0xFFE870)), 1f, 3f);
        p.Overlay(Shape.RoundRect(c - 26, foot - 96, 10, 80, 4), Painter.Solid(Color.White), 0.35f, 3f);
        return p.ToSprite("map-summit", 110f, new Vector2(0.5f, 30f / h));
    });

    /// <summary>A world button: a glossy disc with an arrow up (on to the next world) or down (back).</summary>
    public static Sprite WorldButton(int target, bool onward) => Cached($"map-world-{target}-{onward}", () =>
    {
        const int s = WorldButtonPx;
        var p = new Painter(s + 24, s + 24);
        float c = (s + 24) / 2f, r = s / 2f - 4f;
        var pal = MapPalette.Of(target);
        p.Fill(Shape.Circle(c, c + r * 0.2f, r), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 14f);
        Disc(p, c, r, Color.FromHex(0xFFF6D0), Color.FromHex(0x7A4200), pal.WonLight, pal.WonDark);
        var arrow = WorldArrow(c, r, onward);
        p.Fill(arrow.Grow(7f), Painter.Solid(pal.WonDark.WithAlpha(0.9f)), 1f, 3f);
        p.Fill(arrow, Painter.Linear(0, c - r * 0.5f, Color.White, 0, c + r * 0.5f, Color.FromHex(0xFFE9A0)));
        return p.ToSprite($"map-world-{target}", WorldButtonPpu);
    });

    /// <summary>
    /// A world button not open yet: the grey of a locked level, its arrow only pressed faintly into the face, and
    /// a big gold padlock over it. Same size as <see cref="WorldButton"/>, so the two swap in place.
    /// </summary>
    public static Sprite LockedWorldButton(bool onward) => Cached($"map-world-locked-{onward}", () =>
    {
        const int s = WorldButtonPx;
        var p = new Painter(s + 24, s + 24);
        float c = (s + 24) / 2f, r = s / 2f - 4f;
        p.Fill(Shape.Circle(c, c + r * 0.2f, r), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 14f);
        Disc(p, c, r, Color.FromHex(0xC9CED8), Color.FromHex(0x4A5060), Color.FromHex(0xA4ABBA), Color.FromHex(0x4C5366));
        var arrow = WorldArrow(c, r, onward);
        p.Fill(arrow.Offset(0, 2.5f), Painter.Solid(Color.White.WithAlpha(0.25f)), 1f, 2f);
        p.Fill(arrow, Painter.Solid(Color.FromHex(0x5A6072, 0.55f)), 1f, 1.5f);
        // The padlock: a steel shackle over a gold body with a keyhole, standing on the middle of the disc.
        float lx = c, ly = c + r * 0.16f, k = r * 0.42f;
        var shackle = Shape.Circle(lx, ly - k * 0.55f, k * 0.6f);
        p.Fill(shackle.Outline(k * 0.3f), Painter.Solid(Color.FromHex(0x2A2E38)), 1f);
        p.Fill(shackle.Outline(k * 0.17f), Painter.Linear(0, ly - k * 1.2f, Color.FromHex(0xF4F6FA), 0, ly, Color.FromHex(0x9AA2B0)), 1f);
        var body = Shape.RoundRect(lx - k * 0.95f, ly - k * 0.3f, k * 1.9f, k * 1.45f, k * 0.28f);
        p.Fill(body.Offset(0, k * 0.12f), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 6f);
        p.Fill(body.Grow(4f), Painter.Solid(Color.FromHex(0x2A2E38)));
        p.Fill(body, Painter.Linear(0, ly - k * 0.3f, Color.FromHex(0xFFE48A), 0, ly + k * 1.15f, Color.FromHex(0xC07A10)));
        p.Overlay(Shape.RoundRect(lx - k * 0.75f, ly - k * 0.18f, k * 1.5f, k * 0.32f, k * 0.16f), Painter.Solid(Color.White), 0.45f, 2f);
        var hole = Shape.Circle(lx, ly + k * 0.36f, k * 0.17f)
            .Union(Shape.Polygon(new(lx - k * 0.09f, ly + k * 0.4f), new(lx + k * 0.09f, ly + k * 0.4f), new(lx + k * 0.13f, ly + k * 0.82f), new(lx - k * 0.13f, ly + k * 0.82f)));
        p.Fill(hole, Painter.Solid(Color.FromHex(0x5A3A08)));
        return p.ToSprite("map-world-locked", WorldButtonPpu);
    });

    private const int WorldButtonPx = 240;
    private static float WorldButtonPpu => (WorldButtonPx + 24) / (WORLD_BUTTON_SIZE * (WorldButtonPx + 24) / WorldButtonPx);

    /// <summary>The world button's broad arrow: up (on to the next world) or down (back).</summary>
    private static Shape WorldArrow(float c, float r, bool onward)
    {
        var tip = onward ? c - r * 0.55f : c + r * 0.55f;
        var back = onward ? c + r * 0.05f : c - r * 0.05f;
        var tail = onward ? c + r * 0.5f : c - r * 0.5f;
        return Shape.Polygon(new(c, tip), new(c + r * 0.45f, back), new(c + r * 0.18f, back), new(c + r * 0.18f, tail),
            new(c - r * 0.18f, tail), new(c - r * 0.18f, back), new(c - r * 0.45f, back));
    }
}
