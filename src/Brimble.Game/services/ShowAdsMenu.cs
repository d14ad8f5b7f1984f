namespace Brimble.Game.Services;

/// <summary>The screen that asks for an interstitial; each has its own frequency counter.</summary>
public enum ShowAdsMenu
{
    MainMenu = 0,
    Map = 1,
    WorldSelect = 2,
    Gameplay = 3,
    Win = 4,
    Lose = 5,
    UpLevel = 6,
    Pause = 7,
    FreeCoin = 8,
}
