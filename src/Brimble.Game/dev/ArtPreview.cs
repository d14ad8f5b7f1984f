/*
 * Builds a static contact sheet: Build renders the jewel art, lays it out at full and at half
 * size, then renders the effect art and hands over to Effects for the lower part. Each set is
 * rendered before its pictures are placed, and Effects needs both sets because it tints with jewel
 * colours and shows a jewel. Board, Put and Label each create scene objects under one root at
 * fixed coordinates. Sorting orders keep the layers apart: tiles at −5, pictures around 0, markers
 * at 1, labels at 100 unless told otherwise.
 */
using System.Diagnostics;
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Dev;

/// <summary>
/// A development scene that lays every jewel and effect picture out on a dark board, to look at and screenshot:
/// <c>--dev --scene ArtPreview</c>.
/// </summary>
public static class ArtPreview
{
    public const string Name = "ArtPreview";

    public static void Build(Scene scene)
    {
        var engine = Engine.Current!;
        Camera.Main.OrthographicSize = 7.5f; // 9 cells across
        Camera.Main.Position = new Vector3(0, 0, -10);

        var sw = Stopwatch.StartNew();
        JewelArt.RenderAll();
        var jewelMs = sw.Elapsed.TotalMilliseconds;
        Log.Debug($"art: jewels rendered in {jewelMs:F0} ms");

        var root = engine.CreateObject("ArtPreview");
        // Tile centres run from x −4 to 4 and from y 6.4 down to 3.4. Seven colours take columns
        // −4 to 2, which leaves 3 and 4 for the special jewels and the markers.
        Board(root, -4, 6.4f, 9, 4);
        for (var i = 0; i < JewelArt.ColourCount; i++)
        {
            var x = i - 4f;
            Put(root, JewelArt.JewelSprite[i], x, 6.4f);
            Put(root, JewelArt.JewelSpriteBoom[i], x, 5.4f);
            // Arrow pictures come in pairs, two per colour: colour 4 has entries 8 and 9. The
            // small strip below shows entry 8 and entry 3, the second of colour 1.
            Put(root, JewelArt.JewelSpriteArrow[2 * i], x, 4.4f);
            Put(root, JewelArt.JewelSpriteArrow[2 * i + 1], x, 3.4f);
        }
        Put(root, JewelArt.Magic, 3, 6.4f);
        Put(root, JewelArt.Star, 4, 6.4f);
        Put(root, JewelArt.JewelSprite[4], 3, 5.4f);
        // Shares its cell with the jewel put there just before; order 1 draws it above the jewel's
        // 0.
        Put(root, JewelArt.ClockMarker, 3, 5.4f, order: 1);
        Put(root, JewelArt.JewelSprite[0], 4, 5.4f);
        Put(root, JewelArt.Selection, 4, 5.4f, order: 1);
        Put(root, JewelArt.JewelSprite[2], 3, 4.4f);
        Put(root, JewelArt.HintArrow, 3.3f, 4.4f, order: 1);
        Put(root, JewelArt.HintArrow, 3f, 4.7f, order: 1, rotation: 90);
        Put(root, JewelArt.JewelSpriteBoom[5], 4, 4.4f);
        Put(root, JewelArt.ClockMarker, 4, 4.4f, order: 1);

        // The same pictures at about the size a phone shows them.
        const float small = 0.5f;
        // Eighteen half-size cells span the same 9 units as the board above, so the first centre
        // is −4.5 + 0.25 = −4.25. The slots go to 7 plain jewels, 7 boom jewels, 2 arrows, the
        // magic jewel and the star.
        Board(root, -4, 2.3f, 18, 1, small, -4.25f);
        for (var i = 0; i < JewelArt.ColourCount; i++)
        {
            Put(root, JewelArt.JewelSprite[i], -4.25f + i * small, 2.3f, scale: small);
            Put(root, JewelArt.JewelSpriteBoom[i], -4.25f + (i + 7) * small, 2.3f, scale: small);
        }
        Put(root, JewelArt.JewelSpriteArrow[8], -4.25f + 14 * small, 2.3f, scale: small);
        Put(root, JewelArt.JewelSpriteArrow[3], -4.25f + 15 * small, 2.3f, scale: small);
        Put(root, JewelArt.Magic, -4.25f + 16 * small, 2.3f, scale: small);
        Put(root, JewelArt.Star, -4.25f + 17 * small, 2.3f, scale: small);

        // Restarted here so that the effect time leaves out placing the jewel objects.
        sw.Restart();
        EffectArt.RenderAll();
        var effectMs = sw.Elapsed.TotalMilliseconds;
        Log.Debug($"art: effects rendered in {effectMs:F0} ms");
        Effects(root);
        Label(root, $"jewels {jewelMs:F0} ms, effects {effectMs:F0} ms", 0, -7.2f);
    }

    private static void Effects(SceneObject root)
    {
        Board(root, -4, 1.0f, 9, 3);
        Put(root, EffectArt.BreakRing, -4, 1f);
        Put(root, EffectArt.BreakRing, -3, 1f, color: JewelArt.Tint(4));
        // Order −1 puts the glow above the tiles but behind the jewel placed on the same cell
        // next.
        Put(root, EffectArt.Glow, -2, 1f, order: -1, color: JewelArt.Tint(3));
        Put(root, JewelArt.JewelSpriteBoom[3], -2, 1f);
        Put(root, EffectArt.Flash, -1, 1f);
        Put(root, EffectArt.StarBurst, 0, 1f);
        Put(root, EffectArt.Sparkle, 1, 1f);
        Put(root, EffectArt.Sparkle, 1.3f, 0.75f, color: JewelArt.Tint(0), scale: 0.7f);
        Put(root, EffectArt.StarSparkle, 2, 1f);
        Put(root, EffectArt.FlyingClock, 3, 1f);
        Put(root, EffectArt.Glow, 4, 1f);

        for (var i = 0; i < JewelArt.ColourCount; i++)
        {
            // Two copies per colour share column i − 4, the second turned and smaller, to show the
            // shards at different angles and sizes.
            Put(root, EffectArt.Shards[i], i - 4.15f, 0.1f);
            Put(root, EffectArt.Shards[i], i - 3.8f, -0.15f, rotation: 140, scale: 0.8f);
        }
        Put(root, EffectArt.Spark, 3, 0f, rotation: 30);
        Put(root, EffectArt.ScorePopup, 4, 0f);
        Label(root, "+60", 4, 0.12f, 0.34f);

        Put(root, EffectArt.IceBreak, -4, -1f);
        for (var i = 0; i < 3; i++) Put(root, EffectArt.IceShards[i], -3.3f + i * 0.3f, -1f + (i % 2) * 0.25f);
        Put(root, EffectArt.LockBreak, -1, -1f);
        for (var i = 0; i < 3; i++) Put(root, EffectArt.LockPieces[i], -0.2f + i * 0.5f, -1f);

        Board(root, -4, -2.6f, 9, 3);
        Put(root, EffectArt.BombBlast, -3, -3.6f);
        // Only the width is stretched; the upright beam below keeps its own proportions.
        Put(root, EffectArt.LightningBeam, 1.4f, -2.6f, scaleX: 2f);
        Put(root, EffectArt.SweepArrow, 1.4f, -3.6f, scaleX: 1.6f);
        Put(root, EffectArt.LightningBeam, 4, -3.6f, rotation: 90);

        Put(root, EffectArt.NoMovesBanner, -1.6f, -5.6f, order: 2);
        Label(root, "No more moves", -1.6f, -5.52f, 0.5f, order: 3);
        Put(root, EffectArt.RedFlash, 3.3f, -5.6f, scale: 0.3f);
    }

    private static void Label(SceneObject root, string text, float x, float y, float size = 0.3f, int order = 100)
    {
        var o = Engine.Current!.CreateObject("Label", root);
        o.LocalPosition = new Vector3(x, y, -1);
        var t = o.AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = size;
        t.SortingOrder = order;
        t.Outline = Color.FromHex(0x200818);
    }

    /// <summary>
    /// A given scaleX replaces the horizontal scale only, and a null colour means white. Objects
    /// take the sprite's name, so they can be told apart in the scene.
    /// </summary>
    private static void Put(SceneObject root, Sprite sprite, float x, float y, int order = 0, float scale = 1f,
        float rotation = 0f, Color? color = null, float? scaleX = null)
    {
        var o = Engine.Current!.CreateObject(sprite.Name, root);
        o.LocalPosition = new Vector3(x, y, 0);
        o.LocalScale = new Vector3(scaleX ?? scale, scale, 1);
        o.LocalRotation = rotation;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        r.Color = color ?? Color.White;
    }

    /// <summary>
    /// Painted on the first Board call and shared by all tiles; being static, it also outlives a
    /// rebuild of the scene.
    /// </summary>
    private static Sprite? tile;

    /// <summary>Dark checkered cells like the play board's, cols x rows from (x, y) at the top left.</summary>
    private static void Board(SceneObject root, float x, float y, int cols, int rows, float step = 1f, float? left = null)
    {
        tile ??= Tile();
        // x is the centre of a full-size cell, so x − 0.5 is its left edge and half a step further
        // lies the first tile's centre: x = −4 gives −4 at step 1 and −4.25 at step 0.5. A given
        // left is used as that centre directly.
        var x0 = left ?? x - 0.5f + step / 2f;
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < cols; c++)
        {
            var o = Engine.Current!.CreateObject("Tile", root);
            o.LocalPosition = new Vector3(x0 + c * step, y - r * step, 1);
            o.LocalScale = new Vector3(step, step, 1);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = tile;
            sr.SortingOrder = -5;
            // One picture serves both shades: tiles with an odd r + c are darkened by the tint.
            sr.Color = (r + c) % 2 == 0 ? Color.White : new Color(0.8f, 0.8f, 0.9f);
        }
    }

    private static Sprite Tile()
    {
        var p = new Painter(64, 64);
        p.Fill(Shape.RoundRect(1, 1, 62, 62, 8), Painter.Linear(0, 0, Color.FromHex(0x3A3460), 0, 64, Color.FromHex(0x2A2448)));
        // The outline is inset by 1.5 on each side (1.5 + 61 = 62.5 of 64), which leaves room for
        // its width inside the picture.
        p.Stroke(Shape.RoundRect(1.5f, 1.5f, 61, 61, 8), 1.5f, Painter.Solid(Color.FromHex(0x4E4880)), 0.8f);
        return p.ToSprite("preview-tile", 64);
    }
}
