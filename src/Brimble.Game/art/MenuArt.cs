/*
 * Builds the menu pictures from vector shapes and keeps them in one static cache. A picture method
 * turns its arguments into a key and hands Cached a drawing function, so calling it returns a
 * deferred sprite without painting anything. When the function runs, it makes a Painter, lays the
 * layers from back to front and ends with ToSprite, so the order of the Fill, Overlay and Add
 * calls decides what covers what. Arguments are in design pixels and are multiplied by K before
 * drawing, with y growing downwards. Buttons take their colours from Tone, and Icon paints the
 * outline that IconShape supplies.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The button colours of the in-game menus.</summary>
public enum ButtonTone { Green, Blue, Orange, Purple, Red, Grey, Gold }

/// <summary>The white pictograms on the round menu buttons.</summary>
public enum MenuIcon { None, Play, Restart, Home, Music, MusicOff, Sound, SoundOff, Close, Next, Video, Tick, Info, Rate, Mail, Help, MoreGames, Map, Back, Hint, Copy, Settings, Quit,
    Minus, Plus, FullScreen, Calm, Bell }

/// <summary>
/// The pictures of the in-game menus, drawn in code at twice the design size for crisp edges on large windows:
/// panels with a gold rim, the red title ribbon, glossy round and pill buttons, page dots. Each is drawn once per
/// run and kept; give an interface image its design size, not the sprite's pixel size.
/// </summary>
public static class MenuArt
{
    /// <summary>Sprite pixels per design pixel.</summary>
    public const int K = 2;

    /// <summary>
    /// Entries are added but never removed here, so each distinct size, tone or icon costs one
    /// sprite for the rest of the run. The word at the front of a key keeps kinds apart: Panel(300,
    /// 200) and Well(300, 200) are stored as panel-300x200 and well-300x200.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>
    /// For a key already present the stored sprite is returned and the new draw function is
    /// ignored, so a key must hold every argument that changes the picture. If two threads miss
    /// together, both may create a deferred sprite, but GetOrAdd stores one and gives it to both.
    /// </summary>
    private static Sprite Cached(string key, Func<Sprite> draw) =>
        Cache.GetOrAdd(key, _ => Sprite.Later(draw)); // painted when first shown

    /// <summary>
    /// Gold has no arm of its own: it takes the last one, as would any tone added to the enum
    /// without an arm here.
    /// </summary>
    public static (Color Light, Color Body, Color Dark) Tone(ButtonTone tone) => tone switch
    {
        ButtonTone.Green => (Color.FromHex(0xA8F07A), Color.FromHex(0x3DBE3A), Color.FromHex(0x12661C)),
        ButtonTone.Blue => (Color.FromHex(0x9FDBFF), Color.FromHex(0x2F8FE8), Color.FromHex(0x0E3F8C)),
        ButtonTone.Orange => (Color.FromHex(0xFFD98A), Color.FromHex(0xFF9124), Color.FromHex(0x9A3D00)),
        ButtonTone.Purple => (Color.FromHex(0xE2B8FF), Color.FromHex(0x9A4BE0), Color.FromHex(0x45177E)),
        ButtonTone.Red => (Color.FromHex(0xFFA5A5), Color.FromHex(0xE8383E), Color.FromHex(0x7E0D16)),
        ButtonTone.Grey => (Color.FromHex(0xE4E8F0), Color.FromHex(0x8E97A8), Color.FromHex(0x3C4352)),
        _ => (Color.FromHex(0xFFF2A8), Color.FromHex(0xF2B321), Color.FromHex(0x8A5200)),
    };

    /// <summary>A menu panel: a violet board framed in gold, with a soft shadow (w × h design pixels).</summary>
    public static Sprite Panel(int w, int h) => Cached($"panel-{w}x{h}", () =>
    {
        // Margin on every side for the shadow. Panel(300, 200) therefore covers 328 × 228 design
        // pixels, or 656 × 456 sprite pixels. MenuWidgets.Frame adds the same 28 to its image
        // size, so the two must change together or the panel is shown scaled.
        const int pad = 14;
        var p = new Painter((w + 2 * pad) * K, (h + 2 * pad) * K);
        float x = pad * K, y = pad * K, pw = w * K, ph = h * K, r = 30 * K;
        // The shadow goes down first and 8 design pixels lower, so the frame hides all but its
        // lower part and soft edge.
        p.Fill(Shape.RoundRect(x, y + 8 * K, pw, ph, r), Painter.Solid(Color.Black.WithAlpha(0.55f)), 1f, 12 * K);
        var rim = Shape.RoundRect(x, y, pw, ph, r);
        // The gold is a full board, not a ring; it becomes a frame when the violet body covers its
        // middle.
        p.Fill(rim, Painter.Linear(0, y, Color.FromHex(0xFFF1B0), 0, y + ph, Color.FromHex(0xB86E08)));
        p.Fill(rim.Grow(-2.5f * K).Outline(1.5f * K), Painter.Solid(Color.FromHex(0xFFF8D8)), 0.55f);
        // The inset of 8 on each side leaves the gold band. The corner radius drops by the same 8,
        // from 30 to 22, which keeps the band equally wide around the corners.
        var body = Shape.RoundRect(x + 8 * K, y + 8 * K, pw - 16 * K, ph - 16 * K, r - 8 * K);
        p.Fill(body, Painter.Linear(0, y, Color.FromHex(0x6C45C4), 0, y + ph, Color.FromHex(0x25105E)));
        // A soft light from the top and a faint lattice of diamonds give the board some depth.
        p.Overlay(Shape.Ellipse(x + pw / 2, y + ph * 0.12f, pw * 0.55f, ph * 0.28f), Painter.Solid(Color.FromHex(0xB89CFF)), 0.28f, 40 * K);
        // Rows and columns are 68 sprite pixels apart, and odd rows start half a cell, 34, further
        // right. The first row lies 40 below y, and 40 / 68 truncates to row 0, unshifted; the
        // next lies 108 below, giving row 1, shifted.
        var cell = 34f * K;
        for (var gy = y + 20 * K; gy < y + ph - 12 * K; gy += cell)
        for (var gx = x + 20 * K + (((int)((gy - y) / cell) % 2) * cell / 2); gx < x + pw - 12 * K; gx += cell)
            p.Overlay(Shape.Regular(gx, gy, 5 * K, 4), Painter.Solid(Color.White), 0.05f);
        // A blurred dark ring, moved down by 5 so that it reaches further into the board at the
        // top than at the bottom; this makes the board look sunk into its frame. The sharp edge
        // lines follow it so they are not dimmed.
        p.Overlay(Shape.RoundRect(x + 8 * K, y + 8 * K, pw - 16 * K, ph - 16 * K, r - 8 * K).Outline(10 * K).Offset(0, 5 * K),
            Painter.Solid(Color.Black), 0.25f, 10 * K);
        p.Fill(body.Outline(1.6f * K), Painter.Solid(Color.FromHex(0x1A0840)), 0.9f);
        p.Fill(body.Grow(-2.5f * K).Outline(1.2f * K), Painter.Solid(Color.White), 0.16f);
        // Gold studs at the corners of the frame.
        foreach (var (sx, sy) in new[] { (x + 16 * K, y + 16 * K), (x + pw - 16 * K, y + 16 * K), (x + 16 * K, y + ph - 16 * K), (x + pw - 16 * K, y + ph - 16 * K) })
            Stud(p, sx, sy, 5 * K);
        return p.ToSprite($"menu-panel-{w}x{h}", 100f);
    });

    /// <summary>A dark inset well on a panel for texts and pictures (w × h design pixels).</summary>
    public static Sprite Well(int w, int h) => Cached($"well-{w}x{h}", () =>
    {
        // Unlike a panel, a well has no margin: the sprite is exactly w × h, and the shape is
        // drawn one design pixel inside it to leave room for the edge line.
        var p = new Painter(w * K, h * K);
        var s = Shape.RoundRect(1 * K, 1 * K, (w - 2) * K, (h - 2) * K, 16 * K);
        // Both colours are partly transparent, so the panel beneath shows through.
        p.Fill(s, Painter.Linear(0, 0, Color.FromHex(0x140632, 0.75f), 0, h * K, Color.FromHex(0x2A1260, 0.6f)));
        p.Overlay(s.Outline(8 * K).Offset(0, 4 * K), Painter.Solid(Color.Black), 0.35f, 8 * K);
        p.Fill(s.Outline(1.4f * K), Painter.Linear(0, 0, Color.FromHex(0x0C0322, 0.9f), 0, h * K, Color.FromHex(0xA88BFF, 0.55f)));
        return p.ToSprite($"menu-well-{w}x{h}", 100f);
    });

    /// <summary>The title ribbon: a red band with folded swallow tails (w × 84 design pixels, band 60 tall).</summary>
    /// <summary>How far each folded tail of a <see cref="Ribbon"/> reaches in from its end (pixels at width w).</summary>
    public const int RIBBON_TAIL = 46;

    /// <summary>The width of a ribbon's flat centre plate, between its tails, for a ribbon <paramref name="w"/> wide.</summary>
    public static float RibbonPlate(float w) => w - 2 * RIBBON_TAIL;

    /// <summary>
    /// The width must be above 92, twice RIBBON_TAIL, for any centre plate to remain. A ribbon 380
    /// wide has a plate of 288, the same figure RibbonPlate gives.
    /// </summary>
    public static Sprite Ribbon(int w) => Cached($"ribbon-{w}", () =>
    {
        // The band spans 6 to 66 and the tails 20 to 80, which leaves 4 below for their shadow.
        // The band's middle is at 36, not 42, so text centred on the sprite would sit 6 too low on
        // it.
        const int h = 84;
        var p = new Painter(w * K, h * K);
        float band = 60 * K, top = 6 * K, tail = RIBBON_TAIL * K, fold = 16 * K, pw = w * K;
        var dark = Color.FromHex(0x8A0C22);
        var deeper = Color.FromHex(0x4E0412);
        // Tails hang a little lower than the band, behind its ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = side < 0 ? 0f : pw;
            // Multiplying by side mirrors one formula for both ends. The tail runs 16 design
            // pixels past the start of the band, so the band, painted later, covers the join. On
            // the left, inner is (46 + 16) × 2 = 124.
            var inner = edge - side * (tail + fold);
            var t0 = top + 14 * K;
            var t1 = t0 + band;
            // The third point, halfway down and 14 design pixels in from the end, cuts the
            // swallow-tail notch.
            var tailShape = Shape.Polygon(
                new Vector2(inner, t0), new Vector2(edge, t0), new Vector2(edge - side * 14 * K, (t0 + t1) / 2),
                new Vector2(edge, t1), new Vector2(inner, t1));
            p.Fill(tailShape.Offset(0, 3 * K), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, 5 * K);
            p.Fill(tailShape, Painter.Linear(0, t0, Color.FromHex(0xD0233F), 0, t1, dark));
            p.Fill(tailShape.Outline(1.4f * K), Painter.Solid(deeper), 0.8f);
            // The dark triangle looks like cloth folded behind the band. On the left its top edge
            // runs along the band's bottom from x = 124 to 92, where the band ends, and its point
            // drops from there to the tail's lower edge.
            var foldX = edge - side * (tail + fold);
            p.Fill(Shape.Polygon(new Vector2(foldX, top + band), new Vector2(foldX + side * fold, top + band),
                new Vector2(foldX + side * fold, t1)), Painter.Solid(deeper));
        }
        var bx0 = tail;
        var bw = pw - 2 * tail;
        // Painted after both tails, so that the band and its shadow lie over their inner ends.
        var bandShape = Shape.RoundRect(bx0, top, bw, band, 6 * K);
        p.Fill(bandShape.Offset(0, 4 * K), Painter.Solid(Color.Black.WithAlpha(0.45f)), 1f, 6 * K);
        p.Fill(bandShape, Painter.Linear(0, top, Color.FromHex(0xFF6A7C), 0, top + band, Color.FromHex(0xB8102C)));
        p.Overlay(Shape.RoundRect(bx0, top, bw, band * 0.45f, 6 * K), Painter.Solid(Color.White), 0.16f, 2 * K);
        foreach (var sy in new[] { top + 5 * K, top + band - 5 * K })
            p.Fill(Shape.Segment(bx0 + 8 * K, sy, bx0 + bw - 8 * K, sy, 1.2f * K), Painter.Solid(Color.FromHex(0xFFD36A)), 0.85f);
        p.Fill(bandShape.Outline(1.6f * K), Painter.Solid(deeper), 0.9f);
        return p.ToSprite($"menu-ribbon-{w}", 100f);
    });

    /// <summary>A glossy round button with a white pictogram (d design pixels across, plus room for its shadow).</summary>
    public static Sprite RoundButton(ButtonTone tone, MenuIcon icon, int d) => Cached($"round-{tone}-{icon}-{d}", () =>
    {
        // The extra 12 gives 6 on each side, and the button stays centred. MenuWidgets.RoundButton
        // sizes its image d + 12 to match, but its press area only d.
        var size = (d + 12) * K;
        var p = new Painter(size, size);
        float c = size / 2f, r = d * K / 2f;
        var (light, body, dark) = Tone(tone);
        p.Fill(Shape.Circle(c, c + 5 * K, r), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 6 * K);
        p.Fill(Shape.Circle(c, c, r), Painter.Linear(0, c - r, Color.FromHex(0xFFF6D0), 0, c + r, Color.FromHex(0x9A5A06)));
        // The face is 4 design pixels smaller than the gold disc beneath, and what remains visible
        // of the disc is the rim.
        var face = Shape.Circle(c, c, r - 4 * K);
        p.Fill(face, Painter.Radial(c - r * 0.25f, c - r * 0.35f, r * 1.3f, light, dark));
        // The face gradient runs from light to dark without the tone's middle colour; this glow,
        // rising from the lower edge, brings it in.
        p.Overlay(Shape.Circle(c, c, r - 4 * K), Painter.Radial(c, c + r * 0.9f, r * 0.9f, body, body.WithAlpha(0f)), 0.6f);
        p.Fill(face.Outline(1.4f * K), Painter.Solid(dark), 0.9f);
        // The gloss ellipse reaches from 0.82r to 0.10r above the centre (0.46r ± 0.36r), and the
        // gradient uses the same two heights, so the white has almost faded at the ellipse's lower
        // end.
        p.Overlay(Shape.Ellipse(c, c - r * 0.46f, r * 0.66f, r * 0.36f),
            Painter.Linear(0, c - r * 0.82f, Color.White, 0, c - r * 0.1f, Color.White.WithAlpha(0.05f)), 0.75f, 2 * K);
        // The pictogram comes last, so the gloss does not wash over it.
        if (icon != MenuIcon.None) Icon(p, icon, c, c + 1 * K, r * 1.05f, dark);
        return p.ToSprite($"menu-round-{tone}-{icon}", 100f);
    });

    /// <summary>A wide glossy button for a labelled choice (w × h design pixels, plus room for its shadow).</summary>
    public static Sprite PillButton(ButtonTone tone, int w, int h) => Cached($"pill-{tone}-{w}x{h}", () =>
    {
        var p = new Painter((w + 12) * K, (h + 12) * K);
        // A radius of half the height makes the ends half circles.
        float x = 6 * K, y = 6 * K, pw = w * K, ph = h * K, r = ph / 2f;
        var (light, body, dark) = Tone(tone);
        p.Fill(Shape.RoundRect(x, y + 5 * K, pw, ph, r), Painter.Solid(Color.Black.WithAlpha(0.5f)), 1f, 6 * K);
        p.Fill(Shape.RoundRect(x, y, pw, ph, r), Painter.Linear(0, y, Color.FromHex(0xFFF6D0), 0, y + ph, Color.FromHex(0x9A5A06)));
        // Taking 3.5 off the radius as well keeps it at half the height of the smaller face, so
        // the gold rim has the same width around the ends.
        var face = Shape.RoundRect(x + 3.5f * K, y + 3.5f * K, pw - 7 * K, ph - 7 * K, r - 3.5f * K);
        p.Fill(face, Painter.Linear(0, y, light, 0, y + ph, dark));
        // The middle colour starts at nothing 40% of the way down and is strongest at the bottom,
        // leaving the light upper part as it was.
        p.Overlay(face, Painter.Linear(0, y + ph * 0.4f, body.WithAlpha(0f), 0, y + ph, body), 0.7f);
        p.Fill(face.Outline(1.4f * K), Painter.Solid(dark), 0.9f);
        p.Overlay(Shape.RoundRect(x + 12 * K, y + 6 * K, pw - 24 * K, ph * 0.38f, ph * 0.19f),
            Painter.Linear(0, y + 6 * K, Color.White, 0, y + ph * 0.5f, Color.White.WithAlpha(0.05f)), 0.6f, 2 * K);
        return p.ToSprite($"menu-pill-{tone}-{w}x{h}", 100f);
    });

    /// <summary>A bare white pictogram with a dark rim, for labels on pill buttons (s design pixels).</summary>
    public static Sprite Pictogram(MenuIcon icon, int s) => Cached($"icon-{icon}-{s}", () =>
    {
        var p = new Painter(s * K, s * K);
        // The factor 0.86 keeps space for the rim and shadow inside the sprite. With s = 40 the
        // sprite is 80 pixels wide, r is 68.8, and Icon makes the outline's box 1.1 times that,
        // about 75.7.
        Icon(p, icon, s * K / 2f, s * K / 2f, s * K * 0.86f, Color.FromHex(0x102030));
        return p.ToSprite($"menu-icon-{icon}", 100f);
    });

    /// <summary>Page dots of the help pages: the current page gold and lit, the others dim.</summary>
    public static Sprite Dot(bool current) => Cached($"dot-{current}", () =>
    {
        // Both states share one size, so switching pages swaps the picture without moving the
        // dots.
        const int s = 24;
        var p = new Painter(s * K, s * K);
        float c = s * K / 2f;
        if (current)
        {
            // The halo is laid before the gold dot, which then covers its centre.
            p.Add(Shape.Circle(c, c, 10 * K), Painter.Radial(c, c, 11 * K, Color.FromHex(0xFFE27A, 0.8f), Color.FromHex(0xFFB000, 0f)), 1f, 4 * K);
            p.Fill(Shape.Circle(c, c, 7 * K), Painter.Radial(c - 2 * K, c - 2 * K, 9 * K, Color.FromHex(0xFFFBE0), Color.FromHex(0xE89A00)));
            p.Fill(Shape.Circle(c, c, 7 * K).Outline(1.2f * K), Painter.Solid(Color.FromHex(0x7A4200)));
        }
        else
        {
            p.Fill(Shape.Circle(c, c, 6 * K), Painter.Solid(Color.FromHex(0x120530, 0.8f)));
            p.Fill(Shape.Circle(c, c, 6 * K).Outline(1.2f * K), Painter.Solid(Color.FromHex(0xA890E0, 0.8f)));
        }
        return p.ToSprite($"menu-dot-{current}", 100f);
    });

    /// <summary>A soft glow behind a highlighted element (s design pixels), tinted.</summary>
    public static Sprite Glow(int s) => Cached($"glow-{s}", () =>
    {
        var p = new Painter(s * K, s * K);
        float c = s * K / 2f;
        // Painted in white, since no colour is passed in; a tint has to come from whatever shows
        // the sprite. The gradient reaches zero at 95% of the half width, so no hard edge appears
        // at the sprite's border.
        p.Fill(Shape.Circle(c, c, c * 0.7f), Painter.Radial(c, c, c * 0.95f, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)), 1f, c * 0.5f);
        return p.ToSprite($"menu-glow-{s}", 100f);
    });

    /// <summary>
    /// Offsets and blur are fractions of r, so a stud keeps its look at any size. The highlight
    /// sits up and to the left, and the shadow falls below.
    /// </summary>
    private static void Stud(Painter p, float x, float y, float r)
    {
        p.Fill(Shape.Circle(x, y + r * 0.3f, r), Painter.Solid(Color.Black.WithAlpha(0.4f)), 1f, r * 0.5f);
        p.Fill(Shape.Circle(x, y, r), Painter.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Color.FromHex(0xFFFBE0), Color.FromHex(0xB06A00)));
    }

    /// <summary>Draws a pictogram centred on (cx, cy) within radius r: white with a soft shadow and a dark rim.</summary>
    public static void Icon(Painter p, MenuIcon icon, float cx, float cy, float r, Color rim)
    {
        // The box handed to IconShape is slightly larger than r, so r is not a strict limit for
        // the drawing.
        var shape = IconShape(icon, cx, cy, r * 1.1f);
        if (shape == null) return;
        // Line widths are set for a radius of 40 and scale from there: r = 80 gives k = 2 and a
        // rim of 2.8 pixels.
        var k = r / 40f;
        p.Fill(shape.Offset(0, 2.5f * k), Painter.Solid(rim.WithAlpha(0.6f)), 1f, 3f * k);
        // The rim is the whole shape grown and filled dark; the white shape on top leaves just the
        // grown margin visible.
        p.Fill(shape.Grow(1.4f * k), Painter.Solid(rim));
        p.Fill(shape, Painter.Linear(0, cy - r * 0.6f, Color.White, 0, cy + r * 0.6f, Color.FromHex(0xE2ECF6)));
        // IconShape returns the same outline for the on and off versions, so the slash that tells
        // them apart is added here, in its own colours. The wider white stroke under the red one
        // sets it off from the pictogram.
        if (icon is MenuIcon.MusicOff or MenuIcon.SoundOff)
        {
            var slash = Shape.Segment(cx - r * 0.5f, cy - r * 0.5f, cx + r * 0.5f, cy + r * 0.5f, 3.6f * k);
            p.Fill(slash.Grow(2f * k), Painter.Solid(Color.White));
            p.Fill(slash, Painter.Solid(Color.FromHex(0xE53935)));
        }
    }

    /// <summary>The outline of a pictogram, or null for none; s is the size of its box.</summary>
    public static Shape? IconShape(MenuIcon icon, float cx, float cy, float s)
    {
        // Coordinates are fractions of s measured from (cx, cy), so each outline scales as a
        // whole. Parts are joined before a hole is subtracted, because a part added afterwards
        // could fill the hole again.
        switch (icon)
        {
            case MenuIcon.Play:
                // The tip reaches further right (0.36) than the back edge does left (0.22). This
                // puts the triangle's centre of gravity within 0.03s of cx, so it looks centred.
                return Shape.Polygon(new Vector2(cx - 0.22f * s, cy - 0.34f * s), new Vector2(cx + 0.36f * s, cy),
                    new Vector2(cx - 0.22f * s, cy + 0.34f * s)).Grow(0.04f * s);
            case MenuIcon.Restart:
            {
                var ring = Shape.Circle(cx, cy, 0.27f * s).Outline(0.12f * s);
                // A wedge from the centre, between about -85° and -30°, opens the ring at the
                // upper right. Its far side stays at least 0.56s out, well beyond the ring, so the
                // cut goes right through.
                var gap = Shape.Polygon(new Vector2(cx, cy), new Vector2(cx + 0.05f * s, cy - 0.6f * s), new Vector2(cx + 0.6f * s, cy - 0.35f * s));
                var arc = ring.Subtract(gap);
                // The arrowhead sits on the ring at -80°, just inside the opening. With y
                // downwards the tangent points clockwise, so for s = 100 the head's base is
                // centred near (4.7, -26.6) and its tip lies near (24.4, -23.1), both relative to
                // the centre.
                const float a = -80f * MathF.PI / 180f;
                var at = new Vector2(cx + 0.27f * s * MathF.Cos(a), cy + 0.27f * s * MathF.Sin(a));
                var tangent = new Vector2(-MathF.Sin(a), MathF.Cos(a));
                var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var head = Shape.Polygon(at + radial * 0.17f * s, at + tangent * 0.2f * s, at - radial * 0.17f * s).Grow(0.015f * s);
                return arc.Union(head);
            }
            case MenuIcon.Home:
            {
                var roof = Shape.Polygon(new Vector2(cx - 0.4f * s, cy - 0.02f * s), new Vector2(cx, cy - 0.38f * s),
                    new Vector2(cx + 0.4f * s, cy - 0.02f * s)).Grow(0.03f * s);
                var chimney = Shape.RoundRect(cx + 0.14f * s, cy - 0.36f * s, 0.1f * s, 0.2f * s, 0.02f * s);
                var body = Shape.RoundRect(cx - 0.26f * s, cy - 0.08f * s, 0.52f * s, 0.4f * s, 0.04f * s);
                // The door ends at 0.40s, below the house's floor at 0.32s, so subtracting it
                // leaves an opening instead of a closed hole.
                var door = Shape.RoundRect(cx - 0.075f * s, cy + 0.1f * s, 0.15f * s, 0.3f * s, 0.05f * s);
                return roof.Union(chimney).Union(body).Subtract(door);
            }
            case MenuIcon.Music or MenuIcon.MusicOff:
            {
                var h1 = Shape.Ellipse(cx - 0.17f * s, cy + 0.22f * s, 0.12f * s, 0.09f * s).Rotate(-20, cx - 0.17f * s, cy + 0.22f * s);
                var h2 = Shape.Ellipse(cx + 0.21f * s, cy + 0.14f * s, 0.12f * s, 0.09f * s).Rotate(-20, cx + 0.21f * s, cy + 0.14f * s);
                // Each stem ends at the height of its note head's centre and overlaps the head's
                // right side, which joins the two. The right-hand note stands 0.08s higher, and
                // the beam slopes to meet it.
                var s1 = Shape.RoundRect(cx - 0.085f * s, cy - 0.28f * s, 0.055f * s, 0.5f * s, 0.02f * s);
                var s2 = Shape.RoundRect(cx + 0.295f * s, cy - 0.36f * s, 0.055f * s, 0.5f * s, 0.02f * s);
                var beam = Shape.Polygon(new Vector2(cx - 0.085f * s, cy - 0.28f * s), new Vector2(cx + 0.35f * s, cy - 0.38f * s),
                    new Vector2(cx + 0.35f * s, cy - 0.24f * s), new Vector2(cx - 0.085f * s, cy - 0.14f * s));
                return h1.Union(h2).Union(s1).Union(s2).Union(beam);
            }
            case MenuIcon.Sound or MenuIcon.SoundOff:
            {
                var box = Shape.RoundRect(cx - 0.34f * s, cy - 0.11f * s, 0.16f * s, 0.22f * s, 0.03f * s);
                var cone = Shape.Polygon(new Vector2(cx - 0.22f * s, cy - 0.11f * s), new Vector2(cx + 0.02f * s, cy - 0.3f * s),
                    new Vector2(cx + 0.02f * s, cy + 0.3f * s), new Vector2(cx - 0.22f * s, cy + 0.11f * s)).Grow(0.015f * s);
                // A mask that starts to the right of the speaker's mouth; intersecting the two
                // rings with it leaves just the arcs of the sound waves.
                var right = Shape.RoundRect(cx + 0.08f * s, cy - 0.5f * s, 0.5f * s, s, 0);
                var w1 = Shape.Circle(cx + 0.02f * s, cy, 0.19f * s).Outline(0.065f * s).Intersect(right);
                var w2 = Shape.Circle(cx + 0.02f * s, cy, 0.33f * s).Outline(0.065f * s).Intersect(right);
                return box.Union(cone).Union(w1).Union(w2);
            }
            case MenuIcon.Close:
                return Shape.Segment(cx - 0.22f * s, cy - 0.22f * s, cx + 0.22f * s, cy + 0.22f * s, 0.075f * s)
                    .Union(Shape.Segment(cx + 0.22f * s, cy - 0.22f * s, cx - 0.22f * s, cy + 0.22f * s, 0.075f * s));
            case MenuIcon.Next:
                // Both strokes share the point (0.14s, 0), which closes the chevron's tip.
                return Shape.Segment(cx - 0.1f * s, cy - 0.26f * s, cx + 0.14f * s, cy, 0.08f * s)
                    .Union(Shape.Segment(cx + 0.14f * s, cy, cx - 0.1f * s, cy + 0.26f * s, 0.08f * s));
            case MenuIcon.Video:
            {
                var body = Shape.RoundRect(cx - 0.36f * s, cy - 0.2f * s, 0.5f * s, 0.4f * s, 0.07f * s);
                // The camera body ends at 0.14s and the lens starts at 0.16s; growing the lens by
                // 0.02s closes that gap.
                var lens = Shape.Polygon(new Vector2(cx + 0.16f * s, cy - 0.04f * s), new Vector2(cx + 0.38f * s, cy - 0.18f * s),
                    new Vector2(cx + 0.38f * s, cy + 0.18f * s), new Vector2(cx + 0.16f * s, cy + 0.04f * s)).Grow(0.02f * s);
                var play = Shape.Polygon(new Vector2(cx - 0.16f * s, cy - 0.1f * s), new Vector2(cx - 0.0f * s, cy),
                    new Vector2(cx - 0.16f * s, cy + 0.1f * s));
                return body.Union(lens).Subtract(play);
            }
            case MenuIcon.Tick:
                // The short and long strokes meet at (-0.07s, 0.2s), the low corner of the tick.
                return Shape.Segment(cx - 0.26f * s, cy + 0.0f * s, cx - 0.07f * s, cy + 0.2f * s, 0.08f * s)
                    .Union(Shape.Segment(cx - 0.07f * s, cy + 0.2f * s, cx + 0.28f * s, cy - 0.2f * s, 0.08f * s));
            default:
                // A new MenuIcon without a case above ends up here, so ShellIcons.Shape has to
                // know it. A null result makes Icon draw nothing.
                return ShellIcons.Shape(icon, cx, cy, s);
        }
    }
}
