using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds the map scene of a world ("MapScene", "MapScene_World2" … "MapScene_World5"): the camera with its
/// components, the painted ground, road and decorations, the marker, the world buttons, the scroll view, the popup
/// and the loading panel. The level buttons themselves are made by the map screen a few a frame.
/// </summary>
public static partial class MapSceneBuilder
{
    public static void Register(Engine engine)
    {
        for (var w = 1; w <= MapWorlds.COUNT; w++)
        {
            var world = w;
            engine.RegisterScene(MapWorlds.SceneOf(world), _ => Build(world));
        }
    }

    public static void Build(int world)
    {
        var engine = Engine.Current!;
        CameraMovement.setstate = false;
        CameraMovement.movement = false;
        var sprites = MapArt.ButtonSprites(world);
        var first = (world - 1) * MapWorlds.LEVELS;
        var buttons = MapPositions.Table.AsSpan(first, MapWorlds.LEVELS);

        var root = engine.CreateObject("Map");
        var ends = WorldButtons(world).ToList();
        var keepClear = ends.SelectMany(e => new[] { (e.At, 0.5f), (e.At + new Vector2(0, 0.6f), 0.45f) }).ToList();
        var summit = world == MapWorlds.COUNT ? buttons[^1] + new Vector2(0, 1.25f) : (Vector2?)null;
        if (summit.HasValue) keepClear.Add((summit.Value + new Vector2(0, 0.4f), 0.9f));
        MapGround.Lay(world, root, buttons, keepClear);
        var layers = MapGround.Motes(world, root);
        var levels = root.CreateChild("Levels");
        var marker = MapButtonTemplate.Marker(root);
        foreach (var (target, onward, at) in ends)
            MapButtonTemplate.WorldButton(root, target, onward, at);
        if (summit.HasValue) MapButtonTemplate.Summit(root, summit.Value);

        var view = MapPanels.Scroll(world);
        MapPanels.Hud(world);
        var fade = MapPanels.Fade();
        var bar = MapPanels.Loading(world);

        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.AddComponent<CameraResolution>();
        var parallax = cameraObject.AddComponent<CameraParallaxing>();
        parallax.backgrounds = layers;
        var camera = cameraObject.AddComponent<CameraMovement>();
        camera.container = view;
        camera.StarPoint = marker;
        camera.fade = fade;
        camera.star = new[] { ResultArt.GoldStar(72), ResultArt.StarSlot(72) };
        camera.PopUp = MapPanels.Popup(camera);
        Panels.SetSceneBack(camera.BackKey);

        var loader = engine.CreateObject("DataLoader").AddComponent<DataLoader>();
        loader.map = MapButtonTemplate.Button();
        loader.mapParent = levels;
        loader.processbar = bar;
        loader.fade = fade;
        loader.MapSprite = sprites;
        cameraObject.AddComponent<MapMusic>();
        cameraObject.AddComponent<MapKeys>();
        cameraObject.AddComponent<LockedSign>();
        AddExtras(cameraObject);
    }

    /// <summary>
    /// The world buttons of a map and where they stand: back to the previous world beside the first level, on to
    /// the next world beside and just above the top level.
    /// </summary>
    public static IEnumerable<(int Target, bool Onward, Vector2 At)> WorldButtons(int world)
    {
        var table = MapPositions.Table;
        var first = table[(world - 1) * MapWorlds.LEVELS];
        var second = table[(world - 1) * MapWorlds.LEVELS + 1];
        var top = table[world * MapWorlds.LEVELS - 1];
        if (world > 1)
        {
            var side = second.X > first.X ? -1f : 1f; // away from where the road sets off
            yield return (world - 1, false, new Vector2(Math.Clamp(first.X + side * 1.5f, -1.9f, 1.9f), MathF.Max(first.Y - 0.5f, -3.4f)));
        }
        if (world < MapWorlds.COUNT)
        {
            // Beside and above the top level, toward the middle, so the marker standing there does not hide it.
            var side = top.X < 0 ? 1f : -1f;
            yield return (world + 1, true, new Vector2(top.X + side * 1.4f, top.Y + 0.75f));
        }
    }
}
