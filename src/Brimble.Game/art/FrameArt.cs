using System.Numerics;
using Brimble.Platform;
using static Brimble.Game.Art.ArtMath;

namespace Brimble.Game.Art;

/// <summary>
/// The twelve frame pieces: a rounded gold rim that runs just outside the cells along every open side. Each piece
/// is shaded from its distance to the cells next to it, so straight runs, rounded outer corners and the mitred,
/// filleted inner corners join without a seam.
/// </summary>
internal static class FrameArt
{
    private const float Ppu = BoardArt.PixelsPerUnit;
    /// <summary>Rim thickness in world units (22 pixels).</summary>
    public const float W = 22f / Ppu;
    /// <summary>Softening of the outer edge at inner corners.</summary>
    private const float K = 0.16f;
    private static readonly float InnerSize = W + K;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.62f));

    public static Vector3 EdgeOffset(int side) => side switch
    {
        0 => new Vector3(0, -0.5f - W / 2, 0),
        1 => new Vector3(0, 0.5f + W / 2, 0),
        2 => new Vector3(-0.5f - W / 2, 0, 0),
        _ => new Vector3(0.5f + W / 2, 0, 0),
    };

    public static Vector3 CornerOffset(int index)
    {
        var h = W / 2;
        var s = InnerSize / 2;
        return index switch
        {
            0 => new Vector3(-0.5f - h, 0.5f + h, 0),
            1 => new Vector3(0.5f + h, 0.5f + h, 0),
            2 => new Vector3(-0.5f - h, -0.5f - h, 0),
            3 => new Vector3(0.5f + h, -0.5f - h, 0),
            // inner corners sit in the hole, from the corner point shared by the 2 x 2 block around (0.5, 0.5)
            4 => new Vector3(0.5f + s, 0.5f - s, 0),
            5 => new Vector3(0.5f - s, 0.5f - s, 0),
            6 => new Vector3(0.5f + s, 0.5f + s, 0),
            _ => new Vector3(0.5f - s, 0.5f + s, 0),
        };
    }

    /// <summary>At a point of a piece: the distance t from the cells (0 at the cell edge) that shades the rim, the
    /// outward direction, and the distance that decides whether the point is on the rim (up to <see cref="W"/>).</summary>
    private delegate (float T, Vector2 N, float Cover) Field(float x, float y);

    public static Sprite Edge(int side)
    {
        var names = new[] { "bottom", "top", "left", "right" };
        const float length = 1f;
        return side switch
        {
            0 => Piece($"frame-edge-{names[side]}", -length / 2, -W, length, W, (_, y) => (-y, new Vector2(0, -1), -y)),
            1 => Piece($"frame-edge-{names[side]}", -length / 2, 0, length, W, (_, y) => (y, new Vector2(0, 1), y)),
            2 => Piece($"frame-edge-{names[side]}", -W, -length / 2, W, length, (x, _) => (-x, new Vector2(-1, 0), -x)),
            _ => Piece($"frame-edge-{names[side]}", 0, -length / 2, W, length, (x, _) => (x, new Vector2(1, 0), x)),
        };
    }

    public static Sprite Corner(int index)
    {
        if (index < 4)
        {
            // outer: a quarter turn of the rim around the cell's corner point
            float sx = index is 0 or 2 ? -1 : 1, sy = index is 0 or 1 ? 1 : -1;
            return Piece($"frame-corner-out-{index}", sx < 0 ? -W : 0, sy < 0 ? -W : 0, W, W, (x, y) =>
            {
                var v = new Vector2(x, y);
                var len = v.Length();
                return (len, len > 1e-5f ? v / len : new Vector2(sx, sy) / MathF.Sqrt(2), len);
            });
        }
        // inner: the hole lies towards (dx, dy) from the corner point; the cells lie against its two sides. The two
        // straight runs meet in a mitre, and the rim's outer edge is softened where they meet.
        float dx = index is 4 or 6 ? 1 : -1, dy = index is 6 or 7 ? 1 : -1;
        var size = InnerSize;
        return Piece($"frame-corner-in-{index}", dx < 0 ? -size : 0, dy < 0 ? -size : 0, size, size, (x, y) =>
        {
            float a = x * dx, b = y * dy; // distances to the side cell and to the cell below or above
            var h = Math.Clamp(0.5f + 0.5f * (b - a) / K, 0f, 1f);
            var outline = b + (a - b) * h - K * h * (1 - h);
            var mitre = MathF.Min(a, b);
            var n = a < b ? new Vector2(dx, 0) : new Vector2(0, dy);
            return (MathF.Min(mitre, W), n, outline);
        });
    }

    /// <summary>Paints the rim over a rectangle given in world units relative to the piece's anchor.</summary>
    private static Sprite Piece(string name, float x0, float y0, float w, float h, Field field)
    {
        var pw = (int)MathF.Round(w * Ppu);
        var ph = (int)MathF.Round(h * Ppu);
        var p = new Painter(pw, ph);
        (float T, Vector2 N, float Cover) At(float px, float py) => field(x0 + px / Ppu, y0 + h - py / Ppu);
        var band = new Shape((px, py) => (At(px, py).Cover - W) * Ppu, 0, 0, pw, ph);
        p.Fill(band, (px, py) =>
        {
            var (t, n, _) = At(px, py);
            return Shade(t / W, n);
        });
        return p.ToSprite(name, Ppu);
    }

    private static readonly Color Deep = Hex(0x4A2706), Dark = Hex(0x8A5514), Mid = Hex(0xD39A34), Bright = Hex(0xFFE08A), Hot = Hex(0xFFF8E0);

    /// <summary>A rounded gold moulding: u runs 0 (against the cells) to 1 (outer edge); n points outward.</summary>
    private static Color Shade(float u, Vector2 n)
    {
        u = Math.Clamp(u, 0f, 1f);
        var s = 2 * u - 1;
        var z = MathF.Sqrt(MathF.Max(0f, 1 - s * s));
        var normal = new Vector3(n.X * s, n.Y * s, z);
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, Light));
        var reflect = 2 * Vector3.Dot(normal, Light) * normal - Light;
        var shine = MathF.Pow(MathF.Max(0f, reflect.Z), 18f);
        var c = Ramp(diffuse, Deep, Dark, Mid, Bright);
        c = Color.Lerp(c, Hot, shine * 0.85f);
        // a fine dark line at both edges and a groove a third of the way out
        var edge = MathF.Min(u, 1 - u);
        if (edge < 0.07f) c = Color.Lerp(c, Deep, 0.75f * (1 - edge / 0.07f));
        var groove = MathF.Abs(u - 0.3f);
        if (groove < 0.05f) c = Color.Lerp(c, Deep, 0.45f * (1 - groove / 0.05f));
        return c;
    }
}
