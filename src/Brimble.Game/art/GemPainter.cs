using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// Paints a faceted, glossy jewel from a cut and a colour: a shaded body, rings of facets lit from the top left,
/// a bright table, a bevelled dark rim, a specular highlight with a twinkle and a soft drop shadow.
/// </summary>
internal static class GemPainter
{
    /// <summary>Towards the light (top left; y down).</summary>
    private static readonly Vector2 ToLight = Vector2.Normalize(new Vector2(-0.55f, -0.83f));

    public static Painter Paint(GemCut cut, GemColours c)
    {
        var p = new Painter(GemCut.Size, GemCut.Size);
        var body = cut.Outline;
        float bx0 = body.X0, by0 = body.Y0, bx1 = body.X1, by1 = body.Y1;
        var w = bx1 - bx0;
        var h = by1 - by0;

        p.Fill(body, Painter.Linear(bx0 + w * 0.2f, by0, c.Body, bx1 - w * 0.2f, by1, c.Dark));
        Facets(p, cut, c);
        Table(p, cut, c);

        // Light passing through the stone gathers at the bottom, opposite the highlight.
        var glowAt = cut.Centre + new Vector2(w * 0.16f, h * 0.24f);
        p.Overlay(Shape.Circle(glowAt.X, glowAt.Y, w * 0.32f), Painter.Radial(glowAt.X, glowAt.Y, w * 0.32f, c.Light.WithAlpha(0.3f), c.Light.WithAlpha(0f)));

        // Bevel: a bright lip along the top left of the edge and a deep rim all round.
        p.Overlay(body.Grow(-3.5f).Outline(3f), Painter.Linear(bx0, by0, Color.White.WithAlpha(0.85f), bx0 + w * 0.7f, by0 + h * 0.7f, Color.White.WithAlpha(0f)));
        p.Overlay(body.Grow(-2.5f).Outline(2.5f), Painter.Linear(bx0 + w * 0.4f, by0 + h * 0.4f, c.Dark.WithAlpha(0f), bx1, by1, c.Dark.WithAlpha(0.9f)));
        p.Stroke(body, 3f, Painter.Solid(c.Rim));

        Highlight(p, cut, w, h);
        p.Under(body.Offset(1.5f, 5f), Painter.Solid(Color.Black.WithAlpha(0.55f)), 1f, 9f);
        return p;
    }

    private static void Facets(Painter p, GemCut cut, GemColours c)
    {
        for (var r = 0; r + 1 < cut.Rings.Length; r++)
        {
            var outer = cut.Ring(cut.Rings[r]);
            var inner = cut.Ring(cut.Rings[r + 1]);
            // The outer step slopes steeply and catches more light or shade than the inner ones.
            var tilt = r == 0 ? 1f : 0.6f;
            var n = outer.Length;
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                var edge = outer[j] - outer[i];
                var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                if (Vector2.Dot(normal, (outer[i] + outer[j]) / 2 - cut.Centre) < 0) normal = -normal;
                var lit = Vector2.Dot(normal, ToLight) * tilt;
                var inMid = (inner[i] + inner[j]) / 2;
                var outMid = (outer[i] + outer[j]) / 2;
                Facet(p, c, lit * 1.35f + 0.22f, inMid, outMid, outer[i], outer[j], inner[j]);
                Facet(p, c, lit * 1.35f - 0.22f, inMid, outMid, outer[i], inner[j], inner[i]);
            }
            // Crisp ridges where the facets meet.
            for (var i = 0; i < n; i++)
            {
                var o = cut.Centre + (outer[i] - cut.Centre) * (r == 0 ? 0.98f / cut.Rings[0] : 1f);
                p.Overlay(Shape.Segment(inner[i].X, inner[i].Y, o.X, o.Y, 0.6f), Painter.Solid(c.Light), 0.45f, 1.2f);
            }
        }
    }

    private static void Facet(Painter p, GemColours c, float lit, Vector2 inMid, Vector2 outMid, params Vector2[] tri)
    {
        var brush = Painter.Linear(inMid.X, inMid.Y, c.Shade(lit + 0.25f), outMid.X, outMid.Y, c.Shade(lit - 0.3f));
        p.Overlay(Shape.Polygon(tri), brush);
    }

    private static void Table(Painter p, GemCut cut, GemColours c)
    {
        var table = cut.Ring(cut.Rings[^1]);
        var shape = Shape.Polygon(table);
        var tl = table.Aggregate((a, b) => a.X + a.Y < b.X + b.Y ? a : b);
        var br = table.Aggregate((a, b) => a.X + a.Y > b.X + b.Y ? a : b);
        p.Overlay(shape, Painter.Linear(tl.X, tl.Y, c.Shade(0.5f), br.X, br.Y, c.Shade(-0.25f)));
        // A faint glassy band across the table.
        var mid = cut.Centre;
        var band = Shape.Polygon(new Vector2(mid.X - 40, mid.Y + 6), new Vector2(mid.X + 6, mid.Y - 40),
            new Vector2(mid.X + 18, mid.Y - 28), new Vector2(mid.X - 28, mid.Y + 18));
        p.Overlay(band.Intersect(shape), Painter.Solid(Color.White), 0.22f, 2f);
        p.Stroke(shape, 1.4f, Painter.Solid(c.Light), 0.75f);
    }

    private static void Highlight(Painter p, GemCut cut, float w, float h)
    {
        var at = cut.Centre + new Vector2(-w * 0.2f, -h * 0.24f);
        var gloss = Shape.Ellipse(at.X, at.Y, w * 0.2f, h * 0.09f).Rotate(-35f, at.X, at.Y);
        p.Overlay(gloss, Painter.Solid(Color.White), 0.45f, 6f);
        p.Overlay(Shape.Ellipse(at.X, at.Y, w * 0.11f, h * 0.045f).Rotate(-35f, at.X, at.Y), Painter.Solid(Color.White), 0.8f, 2f);
        var tw = at + new Vector2(-w * 0.06f, -h * 0.02f);
        Twinkle(p, tw.X, tw.Y, 11f);
    }

    /// <summary>A small four-pointed glint of light.</summary>
    public static void Twinkle(Painter p, float x, float y, float r)
    {
        p.Add(Shape.Circle(x, y, r * 0.5f), Painter.Radial(x, y, r * 0.5f, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)), 1f, 2f);
        p.Add(Shape.Star(x, y, r, r * 0.16f, 4), Painter.Solid(Color.White), 0.95f, 1.2f);
    }
}
