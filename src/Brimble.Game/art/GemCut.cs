using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// The cut of one jewel colour: its outline (each colour has its own, so the colours read without colour vision),
/// the girdle (a ring of corners the facets start from) and the ring scales down to the table in the middle.
/// Pixel coordinates in a 128 x 128 picture, y down.
/// </summary>
internal sealed class GemCut
{
    public const int Size = 128;
    private const float Cx = 64f, Cy = 61f;

    private GemCut(Shape outline, Vector2[] girdle, Vector2 centre, float[] rings)
    {
        Outline = outline;
        Girdle = girdle;
        Centre = centre;
        Rings = rings;
    }

    public Shape Outline { get; }
    public Vector2[] Girdle { get; }
    /// <summary>Where the rings shrink to; the middle of the table.</summary>
    public Vector2 Centre { get; }
    /// <summary>Scales of the girdle for each step of facets, from the outside (1) in to the table.</summary>
    public float[] Rings { get; }

    /// <summary>The girdle shrunk towards the centre by a scale.</summary>
    public Vector2[] Ring(float scale) => Girdle.Select(p => Centre + (p - Centre) * scale).ToArray();

    public static GemCut For(int type) => type switch
    {
        0 => Heart(),
        1 => Hexagon(),
        2 => Triangle(),
        3 => Emerald(),
        4 => Rhombus(),
        5 => Cushion(),
        6 => Pentagon(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "jewel colours are 0..6"),
    };

    /// <summary>Red: a heart, point down.</summary>
    private static GemCut Heart()
    {
        const float h = 102f;
        var outline = Shape.Heart(Cx, Cy + 1, h - 8).Grow(4);
        // The heart's own geometry in its unit space (point at the origin, y up), mapped to pixels.
        var k = (h - 8) / 1.1035534f;
        var bottom = Cy + 1 + (h - 8) / 2f;
        Vector2 P(float ux, float uy) => new(Cx + ux * k, bottom - uy * k);
        var right = new[] { P(0.5f, 0.5f), P(0.6036f, 0.75f), P(0.5f, 1.0f), P(0.25f, 1.1036f) };
        var girdle = new List<Vector2> { P(0, -0.04f) };
        girdle.AddRange(right);
        girdle.Add(P(0, 0.98f));
        girdle.AddRange(right.Reverse().Select(v => new Vector2(2 * Cx - v.X, v.Y)));
        return new GemCut(outline, girdle.ToArray(), P(0, 0.66f), new[] { 1.25f, 0.48f });
    }

    /// <summary>Orange: a wide hexagon lying flat.</summary>
    private static GemCut Hexagon()
    {
        const float half = 61f, top = 45f, shoulder = 30f;
        var pts = new Vector2[]
        {
            new(Cx - shoulder, Cy - top), new(Cx + shoulder, Cy - top), new(Cx + half, Cy),
            new(Cx + shoulder, Cy + top), new(Cx - shoulder, Cy + top), new(Cx - half, Cy),
        };
        var outline = Shape.Polygon(Inset(pts, 4)).Grow(4);
        return new GemCut(outline, pts, new Vector2(Cx, Cy), new[] { 1.1f, 0.52f });
    }

    /// <summary>Yellow: a triangle, point up, with rounded corners.</summary>
    private static GemCut Triangle()
    {
        const float r = 62f;
        const float cy = Cy + 18f;
        var outline = Shape.Regular(Cx, cy, r, 3).Grow(7);
        return new GemCut(outline, Corners(Cx, cy, r + 8, 3, 0), new Vector2(Cx, cy - 2), new[] { 1.2f, 0.45f });
    }

    /// <summary>Green: a tall emerald cut with clipped corners and stepped facets.</summary>
    private static GemCut Emerald()
    {
        const float w = 84f, h = 114f, cut = 22f;
        float l = Cx - w / 2, t = Cy - h / 2, r = Cx + w / 2, b = Cy + h / 2;
        var pts = new Vector2[]
        {
            new(l + cut, t), new(r - cut, t), new(r, t + cut), new(r, b - cut),
            new(r - cut, b), new(l + cut, b), new(l, b - cut), new(l, t + cut),
        };
        var outline = Shape.Polygon(Inset(pts, 2)).Grow(2);
        return new GemCut(outline, pts, new Vector2(Cx, Cy), new[] { 1.08f, 0.78f, 0.5f });
    }

    /// <summary>Blue: a tall rhombus.</summary>
    private static GemCut Rhombus()
    {
        var pts = new Vector2[] { new(Cx, Cy - 60), new(Cx + 52, Cy), new(Cx, Cy + 60), new(Cx - 52, Cy) };
        var outline = Shape.Polygon(Inset(pts, 4)).Grow(4);
        return new GemCut(outline, pts, new Vector2(Cx, Cy), new[] { 1.1f, 0.48f });
    }

    /// <summary>Purple: a square cushion with round corners.</summary>
    private static GemCut Cushion()
    {
        const float half = 49f, round = 26f;
        var outline = Shape.RoundRect(Cx - half, Cy - half, half * 2, half * 2, round);
        // Edge midpoints and corner bulges make eight facets.
        var d = half - round * (1 - MathF.Sqrt(0.5f));
        var girdle = new Vector2[]
        {
            new(Cx, Cy - half), new(Cx + d, Cy - d), new(Cx + half, Cy), new(Cx + d, Cy + d),
            new(Cx, Cy + half), new(Cx - d, Cy + d), new(Cx - half, Cy), new(Cx - d, Cy - d),
        };
        return new GemCut(outline, girdle, new Vector2(Cx, Cy), new[] { 1.2f, 0.5f });
    }

    /// <summary>White: a pentagon, point up.</summary>
    private static GemCut Pentagon()
    {
        const float r = 61f;
        const float cy = Cy + 6f;
        var outline = Shape.Regular(Cx, cy, r - 5, 5).Grow(5);
        return new GemCut(outline, Corners(Cx, cy, r, 5, 0), new Vector2(Cx, cy), new[] { 1.1f, 0.5f });
    }

    /// <summary>The star jewel: five rounded points, each split into a lit and a shaded half.</summary>
    public static GemCut Star()
    {
        const float outer = 62f, inner = 28f;
        const float cy = Cy + 6f;
        var outline = Shape.Star(Cx, cy, outer - 4, inner - 1, 5).Grow(3.5f);
        var girdle = Enumerable.Range(0, 10).Select(i =>
        {
            var a = (180f * i / 5 - 90f) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            return new Vector2(Cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }).ToArray();
        return new GemCut(outline, girdle, new Vector2(Cx, cy), new[] { 1.12f, 0.3f });
    }

    private static Vector2[] Corners(float cx, float cy, float r, int n, float rotation) =>
        Enumerable.Range(0, n).Select(i =>
        {
            var a = (rotation + 360f * i / n - 90f) * MathF.PI / 180f;
            return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }).ToArray();

    /// <summary>A convex polygon pulled in towards its middle by some pixels (to be grown back with round corners).</summary>
    private static Vector2[] Inset(Vector2[] pts, float by)
    {
        var c = pts.Aggregate(Vector2.Zero, (s, p) => s + p) / pts.Length;
        return pts.Select(p => c + Vector2.Normalize(p - c) * (Vector2.Distance(p, c) - by)).ToArray();
    }
}
