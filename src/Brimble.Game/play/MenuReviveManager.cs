using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Play;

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
        MenuPlay.Hold(this);
        Time.Speed = 0f;
    }

    protected override void OnDisable()
    {
        Time.Speed = 1f;
        MenuPlay.Release(this);
    }

    /// <summary>The watch button: play the rewarded video when one is ready; the reward grants the revive.</summary>
    public void OnClickBtn_Revive()
    {
        MenuPlay.Click();
        if (GameController.action.IsAlive()) GameController.action.ShowRewardBasedAd();
    }

    /// <summary>The decline button (and the back key): the offer goes and, with no time left, the loss is
    /// declared at once, so nothing can come between the offer and the lose screen.</summary>
    public void OnClickBtn_No()
    {
        MenuPlay.Click();
        Decline();
    }

    public void OnClickBtn_Close()
    {
        MenuPlay.Click();
        Decline();
    }

    private void Decline()
    {
        if (!Owner.ActiveSelf) return;
        Owner.SetActive(false);
        var timer = Timer.timer;
        if (timer.IsAlive() && timer.GameTime <= 0f) timer.TimeUp();
    }
}
