using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>The request panel of the hint facility, opened when the player asks for a hint and has none left:
/// play is held while it is open.</summary>
public sealed class MenuHintManager : Component
{
    protected override void Awake() => Panel.Attach(Owner, OnClickBtn_Close);

    protected override void OnEnable() => MenuPlay.Hold(this);

    protected override void OnDisable() => MenuPlay.Release(this);

    public void OnClickBtn_Close()
    {
        MenuPlay.Click();
        Owner.SetActive(false);
    }
}
