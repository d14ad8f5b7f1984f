using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// The revive offer (<c>Timer.ReviveMenuUI</c>), shown once when the level's time runs out. While it is open the
/// jewels cannot be moved, the state is <c>PAUSE</c> and the game speed is 0, so every timed wait and clip of the
/// scene stands still; hiding it, for any reason, lets everything run again.
/// </summary>
public sealed class MenuReviveManager : Component
{
    protected override void Awake() => Panel.Attach(Owner, OnClickBtn_No);

    protected override void OnEnable()
    {
        var action = GameController.action;
        if (action.IsAlive())
        {
            action.DisbaleMoveJewel();
            action.GameState = (int)Timer.GameState.PAUSE;
        }
        Time.Speed = 0f;
    }

    protected override void OnDisable()
    {
        var action = GameController.action;
        if (action.IsAlive())
        {
            action.EnableMoveJewel();
            action.GameState = (int)Timer.GameState.PLAYING;
        }
        Time.Speed = 1f;
    }

    /// <summary>The watch button: play the rewarded video when one is ready; the reward grants the revive.</summary>
    public void OnClickBtn_Revive()
    {
        MenuPlay.Click();
        if (GameController.action.IsAlive()) GameController.action.ShowRewardBasedAd();
    }

    /// <summary>The decline button: the offer goes and the next tick declares the loss.</summary>
    public void OnClickBtn_No()
    {
        MenuPlay.Click();
        Owner.SetActive(false);
    }

    public void OnClickBtn_Close()
    {
        MenuPlay.Click();
        Owner.SetActive(false);
    }
}
