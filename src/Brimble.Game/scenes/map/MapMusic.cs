using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>Starts the world map tune when a map scene starts.</summary>
public sealed class MapMusic : Component
{
    protected override void Start()
    {
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_map();
    }
}
