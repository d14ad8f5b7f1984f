using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// An on/off switch of the settings panel: shows the state it reads (which may also change elsewhere, as full screen
/// does with F11) and flips it when pressed.
/// </summary>
public sealed class SettingSwitch : Component
{
    public Func<bool> Read = () => false;
    public Action<bool> Write = _ => { };
    public UiImage? Track;
    public UiText? State;
    public Sprite? SpriteOn, SpriteOff;
    /// <summary>Where the state's word sits: opposite the knob.</summary>
    public float WordOffset = 18f;

    private bool? shown;

    /// <summary>The switch was pressed: the other state, stored, then shown.</summary>
    public void Flip()
    {
        Write(!Read());
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
        Show();
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (shown != Read()) Show();
    }

    private void Show()
    {
        var on = Read();
        shown = on;
        if (Track.IsAlive()) Track!.Sprite = on ? SpriteOn : SpriteOff;
        if (State.IsAlive())
        {
            State!.Text = on ? "On" : "Off";
            var at = State.Owner.LocalPosition;
            State.Owner.LocalPosition = at with { X = on ? -WordOffset : WordOffset };
        }
    }
}
