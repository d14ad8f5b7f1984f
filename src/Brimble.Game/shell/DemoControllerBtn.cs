using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The two cross-promotion buttons of the home screen: more games and the exit panel with a promoted game. Their
/// panels are hooked in through <see cref="MoreGames"/> and <see cref="AdsGame"/>; until a panel is hooked in,
/// a press only says so in the log.
/// </summary>
public sealed class DemoControllerBtn : Component
{
    /// <summary>Opens the more-games panel; null until the cross-promotion panels exist.</summary>
    public static Action? MoreGames;
    /// <summary>Opens the exit panel with a promoted game; null until the cross-promotion panels exist.</summary>
    public static Action? AdsGame;

    public void OnClick_BtnMoreGame() => OpenMoreGames();

    public void OnClick_BtnAdsGame() => OpenAdsGame();

    public static void OpenMoreGames()
    {
        if (MoreGames != null) MoreGames();
        else Log.Debug("more games: the more-games panel comes later");
    }

    public static void OpenAdsGame()
    {
        if (AdsGame != null) AdsGame();
        else Log.Debug("exit panel: the promoted-game panel comes later");
    }
}
