using Brimble.Platform;

namespace Brimble.Game;

/// <summary>How the cross-promotion panels end the game; the shell sets its quit call here.</summary>
public static class GameQuit
{
    public static Action Request { get; set; } = () => Log.Debug("quit asked for");
}
