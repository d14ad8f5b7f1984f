using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Dev;

/// <summary>
/// The development key of a world map: F1 writes the positions of the map's level buttons to "MapsLevelPos.txt" in
/// the data folder (through the information screen's development aid, <see cref="VaroBtnInfoScene.ShowMapsLevelPos"/>).
/// </summary>
public sealed class MapDevKeys : Component
{
    public const string DumpFile = "MapsLevelPos.txt";

    protected override void Update()
    {
        if (!Input.KeyDown(Key.F1) || GetComponent<VaroBtnInfoScene>() is not { } controls) return;
        controls.ShowMapsLevelPos(MapWorlds.LEVELS);
    }

    /// <summary>Adds the key, with the aid it calls writing into the data folder, to a map's camera object.</summary>
    public static void AddTo(SceneObject camera)
    {
        var controls = camera.AddComponent<VaroBtnInfoScene>();
        controls.fileName = Path.Combine(GameBoot.Options.DataDir ?? "", DumpFile);
        camera.AddComponent<MapDevKeys>();
    }
}
