using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Starts the menu music when its scene starts (the home screen).</summary>
public sealed class MenuMusic : Component
{
    protected override void Start()
    {
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_menu();
    }
}
