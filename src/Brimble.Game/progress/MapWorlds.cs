using Brimble.Game.Shell;

namespace Brimble.Game.Progress;

/// <summary>
/// The five worlds: their map scenes, their levels, the camera and scroll limits of each map, which world
/// buttons open when, and where each world button leads.
/// </summary>
public static class MapWorlds
{
    public const int COUNT = MapPositions.WORLD_COUNT;
    public const int LEVELS = MapPositions.LEVELS_PER_WORLD;

    /// <summary>Scene names, world 1 first.</summary>
    public static IReadOnlyList<string> SceneNames => MapScenes.Names;

    /// <summary>What the players call the worlds.</summary>
    public static readonly string[] Titles = { "Clover Meadow", "Sunstone Dunes", "Frostglass Peaks", "Ember Caldera", "Cloudreach Isles" };

    /// <summary>How far the camera climbs (scene units) and how tall the scroll content is (canvas units), per world.</summary>
    public static readonly (float Camera, float Canvas)[] Limits =
    {
        (CameraMovement.ILIMIT_CAMERA_W1, CameraMovement.ILIMIT_CANVAS_W1), (CameraMovement.ILIMIT_CAMERA_W2, CameraMovement.ILIMIT_CANVAS_W2),
        (CameraMovement.ILIMIT_CAMERA_W3, CameraMovement.ILIMIT_CANVAS_W3), (CameraMovement.ILIMIT_CAMERA_W4, CameraMovement.ILIMIT_CANVAS_W4),
        (CameraMovement.ILIMIT_CAMERA_W5, CameraMovement.ILIMIT_CANVAS_W5),
    };

    /// <summary>The world (1 to 5) a scene shows, or 0 for a scene that is no map.</summary>
    public static int WorldOf(string? scene)
    {
        for (var i = 0; i < SceneNames.Count; i++)
            if (SceneNames[i] == scene) return i + 1;
        return 0;
    }

    public static string SceneOf(int world) => SceneNames[world - 1];

    /// <summary>The world (1 to 5) a list index (level − 1) belongs to.</summary>
    public static int WorldOfIndex(int index) => index / LEVELS + 1;

    /// <summary>Is the list index one of the world's 500 levels?</summary>
    public static bool InWorld(int world, int index) => world >= 1 && index >= (world - 1) * LEVELS && index < world * LEVELS;

    /// <summary>The world a button named "BtnToWorld1" … "BtnToWorld5" leads to, or 0.</summary>
    public static int TargetOf(string buttonName) =>
        buttonName.StartsWith(SwitchWorldManager.BUTTON_PREFIX, StringComparison.Ordinal)
        && int.TryParse(buttonName.AsSpan(SwitchWorldManager.BUTTON_PREFIX.Length), out var w) && w is >= 1 and <= COUNT ? w : 0;

    /// <summary>
    /// When a world button opens: going back is always open; going on opens once the next world's first level is.
    /// Null for a pair the game does not have.
    /// </summary>
    public static bool? Unlocked(int openWorld, int target, IReadOnlyList<Player> data)
    {
        if (openWorld < 1 || openWorld > COUNT) return null;
        if (target == openWorld - 1) return true;
        if (target != openWorld + 1 || target > COUNT) return null;
        var first = (target - 1) * LEVELS;
        return first < data.Count && !data[first].Locked;
    }

    /// <summary>
    /// Where a world button leads: the scene, the list index of the level the marker stands on there (the next
    /// world's first level going on, the previous world's last going back) and the frontier level to note.
    /// </summary>
    public static (string Scene, int MarkerIndex, int LastLevel)? Switch(int openWorld, int target)
    {
        if (openWorld < 1 || openWorld > COUNT) return null;
        if (target == openWorld + 1 && target <= COUNT)
            return (SceneOf(target), openWorld * LEVELS, openWorld * LEVELS + 1);
        if (target == openWorld - 1 && target >= 1)
            return (SceneOf(target), target * LEVELS - 1, target * LEVELS);
        return null;
    }
}
