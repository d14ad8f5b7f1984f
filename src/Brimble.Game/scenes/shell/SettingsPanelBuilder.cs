using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds the settings menu, hidden, under a canvas: the hint switch, the music and sound switches, and the
/// feedback mail. The back key closes it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Name = "MenuSetting";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = canvas.CreateChild(Name);
        Backdrop(panel, 0.6f);
        var menu = panel.AddComponent<ControlSettingMenu>();
        Platform.Panel.Attach(panel, menu.OnClickBtn_Close);
        var frame = Frame(panel, "SettingFrame", 400, 470, "Settings", 0, 10);
        var tween = ShellUi.ShellPop(panel);
        tween.Frame = frame;
        menu.OnClose = () =>
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
            panel.SetActive(false);
        };

        // Three switches in a row, each with its caption.
        var hint = RoundButton(frame, "BtnHint", ButtonTone.Green, MenuIcon.Hint, 84, -116, 120, () => { }, "Hints");
        var toggle = hint.Owner.AddComponent<SpriteToggle>();
        toggle.m_pSpriteOn = MenuArt.RoundButton(ButtonTone.Green, MenuIcon.Hint, 84);
        toggle.m_pSpriteOff = MenuArt.RoundButton(ButtonTone.Grey, MenuIcon.Hint, 84);
        toggle.m_pImage = hint.GetComponent<UiImage>();
        hint.AddListener(() =>
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
            toggle.OnButtonClick_Hint();
        });

        var switches = frame.CreateChild("Switches", 0, 120);
        var audio = switches.AddComponent<SoundMusicButtonControll>();
        audio.Music = RoundButton(switches, "BtnMusic", ButtonTone.Purple, MenuIcon.Music, 84, 0, 0, () => audio.BMusic(), "Music").GetComponent<UiImage>();
        audio.Sound = RoundButton(switches, "BtnSound", ButtonTone.Purple, MenuIcon.Sound, 84, 116, 0, () => audio.BSound(), "Sound").GetComponent<UiImage>();

        Image(frame, "Well", MenuArt.Well(360, 150), 360, 150, 0, -56);
        Text(frame, "Ask", "Found a problem or have an idea?\nWe read every message.", 20, Soft, 0, -24, 340);
        PillButton(frame, "BtnFeedback", ButtonTone.Orange, 310, 60, 0, -90, "Send feedback", menu.OnClickBtn_SendFeedback, MenuIcon.Mail);
        PillButton(frame, "BtnDone", ButtonTone.Blue, 180, 58, 0, -186, "Done", menu.OnClickBtn_Close);

        panel.SetActive(false);
        return panel;
    }
}
