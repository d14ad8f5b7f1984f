using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Lays a world's map under its buttons: the ground tiles over the whole camera range, the road from button to
/// button, the decorations beside the road (never on it), and two drifting parallax layers.
/// </summary>
internal static class MapGround
{
    public const int GROUND_ORDER = 0, DECOR_ORDER = 2, ROAD_ORDER = 1, MOTE_ORDER = 3;
    /// <summary>How close a decoration may come to a button, and to the road, in scene units.</summary>
    private const float DecorClearOfButton = 0.62f, DecorClearOfRoad = 0.42f;
    private const float ViewHalf = 4.3f;

    /// <summary>The lowest and highest scene y the camera can show on a world's map.</summary>
    public static (float Bottom, float Top) Span(int world)
    {
        var (camera, canvas) = MapWorlds.Limits[world - 1];
        var top = (canvas - CameraMovement.VIEW_HEIGHT) * camera / canvas;
        return (-ViewHalf, top + ViewHalf);
    }

    /// <summary>
    /// Lays the ground, the road and the decorations; <paramref name="keepClear"/> are other round spots (world
    /// buttons and their labels) that no decoration may cover.
    /// </summary>
    public static void Lay(int world, SceneObject root, ReadOnlySpan<Vector2> buttons, IReadOnlyList<(Vector2 At, float Radius)> keepClear)
    {
        Tiles(world, root.CreateChild("Ground", 0, 0, 5));
        Road(world, root.CreateChild("Road", 0, 0, 4), buttons);
        Decor(world, root.CreateChild("Decor", 0, 0, 3), buttons, keepClear);
    }

    private static void Tiles(int world, SceneObject parent)
    {
        var tiles = MapTerrain.TilesOf(world);
        var (bottom, top) = Span(world);
        var n = (int)MathF.Ceiling((top - bottom) / MapTerrain.TILE_HEIGHT) + 1;
        for (var i = 0; i < n; i++)
        {
            var tile = parent.CreateChild("Tile" + i, 0, bottom + (i + 0.5f) * MapTerrain.TILE_HEIGHT);
            var sr = tile.AddComponent<SpriteRenderer>();
            sr.Sprite = tiles[(i * 7 + world) % tiles.Length];
            sr.SortingOrder = GROUND_ORDER;
        }
    }

    private static void Road(int world, SceneObject parent, ReadOnlySpan<Vector2> buttons)
    {
        for (var i = 1; i < buttons.Length; i++)
        {
            var a = buttons[i - 1];
            var b = buttons[i];
            var d = b - a;
            var length = d.Length();
            var drawn = MathF.Max(0.5f, MathF.Round(length * 10f) / 10f);
            var sprite = MapArt.RoadStretch(world, drawn);
            var mid = (a + b) / 2f;
            var piece = parent.CreateChild("Road" + i, mid.X, mid.Y);
            piece.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            piece.LocalScale = new Vector3(length / sprite.WorldSize.X, 1f, 1f);
            var sr = piece.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            sr.SortingOrder = ROAD_ORDER;
        }
    }

    /// <summary>How close two decorations may stand (times their mean size), so they do not pile on each other.</summary>
    private const float DecorSpacing = 0.8f;

    private static void Decor(int world, SceneObject parent, ReadOnlySpan<Vector2> buttons, IReadOnlyList<(Vector2 At, float Radius)> keepClear)
    {
        var placed = new List<(Vector2 At, float Size)>();
        var kinds = MapDecor.Of(world);
        var rnd = new Random(world * 7919 + 11);
        var (bottom, top) = Span(world);
        var made = 0;
        for (var y = bottom; y < top; y += 0.22f)
        {
            var x = -2.45f + (float)rnd.NextDouble() * 4.9f;
            var yy = y + (float)rnd.NextDouble() * 0.4f;
            var kind = rnd.Next(kinds.Length);
            var scale = 0.7f + (float)rnd.NextDouble() * 0.35f;
            var flip = rnd.Next(2) == 0;
            // The picture's middle stands about 0.4 above its foot.
            var middle = new Vector2(x, yy + 0.4f * scale);
            if (!Clear(middle, 0.42f * scale, buttons)) continue;
            if (keepClear.Any(k => Vector2.Distance(k.At, middle) < k.Radius + 0.42f * scale)) continue;
            if (placed.Any(d => MathF.Abs(d.At.Y - middle.Y) < 1.5f && Vector2.Distance(d.At, middle) < DecorSpacing * (d.Size + scale))) continue;
            placed.Add((middle, scale));
            var o = parent.CreateChild("Decor" + made++, x, yy, -yy * 0.001f);
            o.LocalScale = new Vector3(scale, scale, 1f);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = kinds[kind];
            sr.SortingOrder = DECOR_ORDER;
            sr.FlipX = flip;
        }
    }

    /// <summary>Is a round spot of the given radius clear of every button and of the road between them?</summary>
    internal static bool Clear(Vector2 at, float radius, ReadOnlySpan<Vector2> buttons)
    {
        // Buttons climb with their index, so only those near in height need a look.
        var from = Lower(buttons, at.Y - 2.5f);
        for (var i = from; i < buttons.Length && buttons[i].Y < at.Y + 2.5f; i++)
        {
            if (Vector2.Distance(at, buttons[i]) < DecorClearOfButton + radius) return false;
            if (i > 0 && SegmentDistance(at, buttons[i - 1], buttons[i]) < DecorClearOfRoad + radius) return false;
            if (i + 1 < buttons.Length && SegmentDistance(at, buttons[i], buttons[i + 1]) < DecorClearOfRoad + radius) return false;
        }
        return true;
    }

    private static int Lower(ReadOnlySpan<Vector2> buttons, float y)
    {
        int lo = 0, hi = buttons.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (buttons[mid].Y < y) lo = mid + 1; else hi = mid;
        }
        return Math.Max(0, lo - 1);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Two layers of motes that drift over the ground and move against the camera (nearer ones more).</summary>
    public static SceneObject[] Motes(int world, SceneObject root)
    {
        var mote = MapDecor.MoteOf(world);
        var motif = MapPalette.Of(world).Motif;
        var drift = motif switch { MapMotif.Ice => 0.35f, MapMotif.Volcano => -0.25f, MapMotif.Meadow => 0.12f, _ => 0.05f };
        var rnd = new Random(world * 31 + 3);
        var layers = new SceneObject[2];
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = root.CreateChild("Motes" + l, 0, 0, 1 - l);
            var wrap = layer.AddComponent<LayerWrap>();
            wrap.Drift = drift * (1 + l * 0.6f);
            for (var i = 0; i < 9; i++)
            {
                var m = layer.CreateChild("Mote" + i, -2.4f + (float)rnd.NextDouble() * 4.8f, (float)rnd.NextDouble() * wrap.Period);
                var s = (0.5f + (float)rnd.NextDouble() * 0.5f) * (1 + l * 0.5f);
                m.LocalScale = new Vector3(s, s, 1);
                m.LocalRotation = (float)rnd.NextDouble() * 360f;
                var sr = m.AddComponent<SpriteRenderer>();
                sr.Sprite = mote;
                sr.SortingOrder = MOTE_ORDER;
                sr.Color = Color.White.WithAlpha(0.55f + l * 0.2f);
            }
            layers[l] = layer;
        }
        return layers;
    }
}
