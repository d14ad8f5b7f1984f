using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The level button and the marker of a world map.</summary>
internal static class MapButtonTemplate
{
    public const int BODY_ORDER = 5, STAR_ORDER = 6, NUMBER_ORDER = 7, MARKER_ORDER = 10;
    /// <summary>Hit radius of a level button (scene units).</summary>
    public const float HIT_RADIUS = 0.31f;
    private static readonly Vector2[] StarSpots = { new(-0.2f, -0.27f), new(0f, -0.33f), new(0.2f, -0.27f) };

    /// <summary>Children: 0 body, 1 number, 2 to 4 the stars; a round hit area; the map's tag.</summary>
    public static Template Button() => new("MapButton", o =>
    {
        o.Tag = Map.TAG;
        o.AddComponent<CircleCollider2D>().Radius = HIT_RADIUS;
        o.AddComponent<Map>();
        var body = o.CreateChild("Body");
        body.LocalScale = Map.BodyScale;
        body.AddComponent<SpriteRenderer>().SortingOrder = BODY_ORDER;
        var number = o.CreateChild("Number", 0, 0.01f).AddComponent<TextMesh>();
        number.CharacterSize = 0.19f;
        number.SortingOrder = NUMBER_ORDER;
        number.Outline = Color.FromHex(0x2A1A08, 0.9f);
        for (var i = 0; i < StarSpots.Length; i++)
        {
            var star = o.CreateChild("Star" + (i + 1), StarSpots[i].X, StarSpots[i].Y, -0.01f);
            star.LocalScale = new Vector3(MapArt.StarScale, MapArt.StarScale, 1f);
            star.LocalRotation = (1 - i) * 14f;
            star.AddComponent<SpriteRenderer>().SortingOrder = STAR_ORDER;
        }
    });

    /// <summary>The player's marker: a shadow on the button and, on child 0, the pin that bobs above it.</summary>
    public static SceneObject Marker(SceneObject parent)
    {
        var marker = parent.CreateChild("StarPoint", CameraMovement.DEFAULT_MARKER_X, CameraMovement.DEFAULT_MARKER_Y, -0.3f);
        var pin = marker.CreateChild("Pin", 0, 0.619f);
        var pinRenderer = pin.AddComponent<SpriteRenderer>();
        pinRenderer.Sprite = MapArt.Marker();
        pinRenderer.SortingOrder = MARKER_ORDER;
        pin.AddComponent<Animation>().AddClip(new AnimationClip(DataLoader.STAR_POINT_CLIP, 1.2f, WrapMode.Loop)
            .Add(AnimProperty.PositionY, new Curve(new CurveKey(0, 0.619f, Ease.Smooth), new CurveKey(0.6f, 0.74f, Ease.Smooth), new CurveKey(1.2f, 0.619f, Ease.Smooth)))
            .Add(AnimProperty.ScaleY, new Curve(new CurveKey(0, 0.94f, Ease.Smooth), new CurveKey(0.6f, 1.04f, Ease.Smooth), new CurveKey(1.2f, 0.94f, Ease.Smooth))));
        var shadow = marker.CreateChild("Shadow", 0, 0.24f, 0.01f);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = MapArt.MarkerShadow();
        shadowRenderer.SortingOrder = MARKER_ORDER - 1;
        return marker;
    }

    /// <summary>The end of the last world's road: a golden castle on a cloud above the top level.</summary>
    public static void Summit(SceneObject parent, Vector2 at)
    {
        var castle = parent.CreateChild("Summit", at.X, at.Y, -0.05f);
        var sr = castle.AddComponent<SpriteRenderer>();
        sr.Sprite = MapArt.Summit();
        sr.SortingOrder = BODY_ORDER;
        var label = castle.CreateChild("Label", 0, 1.05f).AddComponent<TextMesh>();
        label.Text = "The summit!";
        label.CharacterSize = 0.24f;
        label.SortingOrder = NUMBER_ORDER;
        label.Outline = Color.FromHex(0x1A0840, 0.9f);
    }

    /// <summary>Half the width the map camera shows (it keeps about 5 scene units across on every screen).</summary>
    public const float VIEW_HALF_WIDTH = 2.5f;
    /// <summary>Line height of a world button's label, and a generous average advance of its letters per line height.</summary>
    public const float WORLD_LABEL_SIZE = 0.2f, LABEL_ADVANCE = 0.6f;

    public static string WorldButtonLabel(int target, bool onward) => (onward ? "On to world " : "Back to world ") + target;

    /// <summary>Half a world button label's width, in scene units, on the generous side.</summary>
    public static float LabelHalfWidth(string text) => text.Length * LABEL_ADVANCE * WORLD_LABEL_SIZE / 2f;

    /// <summary>
    /// How far (scene units) a world button's label moves sideways from over the button so that it stays whole on
    /// the screen when the button stands near an edge of the map.
    /// </summary>
    public static float LabelShift(float buttonX, string text)
    {
        var room = VIEW_HALF_WIDTH - 0.08f - LabelHalfWidth(text);
        return Math.Clamp(buttonX, -room, room) - buttonX;
    }

    /// <summary>A world button named for the world it leads to, made closed (its check opens it).</summary>
    public static SceneObject WorldButton(SceneObject parent, int target, bool onward, Vector2 at)
    {
        var o = parent.CreateChild(SwitchWorldManager.BUTTON_PREFIX + target, at.X, at.Y, -0.1f);
        o.LocalScale = SwitchWorldManager.RestScale;
        o.AddComponent<CircleCollider2D>().Radius = MapArt.WORLD_BUTTON_SIZE / 2f;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = MapArt.WorldButton(target, onward);
        sr.SortingOrder = BODY_ORDER;
        o.AddComponent<Animation>().AddClip(new AnimationClip("Beckon", 1.4f, WrapMode.Loop)
            .Add(AnimProperty.Rotation, new Curve(new CurveKey(0, -6f, Ease.Smooth), new CurveKey(0.7f, 6f, Ease.Smooth), new CurveKey(1.4f, -6f, Ease.Smooth))));
        var text = WorldButtonLabel(target, onward);
        var label = o.CreateChild("Label", LabelShift(at.X, text) / SwitchWorldManager.RestScale.X, 1.75f).AddComponent<TextMesh>();
        label.Text = text;
        label.CharacterSize = WORLD_LABEL_SIZE / SwitchWorldManager.RestScale.X;
        label.SortingOrder = NUMBER_ORDER;
        label.Outline = Color.FromHex(0x1A0840, 0.9f);
        var manager = o.AddComponent<SwitchWorldManager>();
        manager.OpenLook = sr.Sprite;
        manager.LockedLook = MapArt.LockedWorldButton(onward);
        manager.SetOpen(false);
        return o;
    }
}
