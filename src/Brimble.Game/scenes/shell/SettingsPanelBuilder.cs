using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds the settings menu, hidden, under a canvas: the hint, music and sound switches; the music and sound
/// levels; the full-screen, calmer-effects and reminder switches; and the feedback mail. The back key closes it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Name = "MenuSetting";
    public const int FrameW = 420, FrameH = 660;
    /// <summary>The rows' left edge and the switches' place, in the frame's design pixels.</summary>
    private const float RowLeft = -182, SwitchX = 142, RowWidth = 384;

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = canvas.CreateChild(Name);
        Backdrop(panel, 0.6f);
        var menu = panel.AddComponent<ControlSettingMenu>();
        Platform.Panel.Attach(panel, menu.OnClickBtn_Close);
        var frame = Frame(panel, "SettingFrame", FrameW, FrameH, "Settings", 0, -6);
        var tween = ShellUi.ShellPop(panel);
        tween.Frame = frame;
        menu.OnClose = () =>
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
            panel.SetActive(false);
        };

        // The three switches of the game in a row, each with its caption.
        var hint = RoundButton(frame, "BtnHint", ButtonTone.Green, MenuIcon.Hint, 76, -120, 246, () => { }, "Hints");
        var toggle = hint.Owner.AddComponent<SpriteToggle>();
        toggle.m_pSpriteOn = MenuArt.RoundButton(ButtonTone.Green, MenuIcon.Hint, 76);
        toggle.m_pSpriteOff = MenuArt.RoundButton(ButtonTone.Grey, MenuIcon.Hint, 76);
        toggle.m_pImage = hint.GetComponent<UiImage>();
        hint.AddListener(() =>
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
            toggle.OnButtonClick_Hint();
        });

        var switches = frame.CreateChild("Switches", 0, 246);
        var audio = switches.AddComponent<SoundMusicButtonControll>();
        audio.Music = RoundButton(switches, "BtnMusic", ButtonTone.Purple, MenuIcon.Music, 76, 0, 0, () => audio.BMusic(), "Music").GetComponent<UiImage>();
        audio.Sound = RoundButton(switches, "BtnSound", ButtonTone.Purple, MenuIcon.Sound, 76, 120, 0, () => audio.BSound(), "Sound").GetComponent<UiImage>();

        // How loud: a level for each, apart from the switches above.
        Image(frame, "LevelsWell", MenuArt.Well(388, 128), 388, 128, 0, 114);
        Level(frame, "MusicLevel", "Music", 146, () => VolumeLevels.Music, v => VolumeLevels.Music = v, null);
        Level(frame, "SoundLevel", "Sound", 82, () => VolumeLevels.Sound, v => VolumeLevels.Sound = v, () =>
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click(); // heard at the new level
        });

        Image(frame, "SwitchesWell", MenuArt.Well(388, 188), 388, 188, 0, -50);
        Switch(frame, "FullScreen", MenuIcon.FullScreen, "Full screen", 10, () => FullScreen.IsOn, _ => FullScreen.Toggle());
        Switch(frame, "ReduceMotion", MenuIcon.Calm, "Reduce flashing\nand motion", -50, () => Comfort.ReduceMotion, v => Comfort.ReduceMotion = v);
        Switch(frame, "Reminders", MenuIcon.Bell, "Reminders", -110, () => LocalReminders.On, v => LocalReminders.On = v);

        PillButton(frame, "BtnFeedback", ButtonTone.Orange, 300, 56, 0, -192, "Send feedback", menu.OnClickBtn_SendFeedback, MenuIcon.Mail);
        PillButton(frame, "BtnDone", ButtonTone.Blue, 180, 56, 0, -270, "Done", menu.OnClickBtn_Close).Primary = true;

        panel.SetActive(false);
        return panel;
    }

    /// <summary>A level row: its name, a minus button, the bar with its step marks, a plus button and the level.</summary>
    private static VolumeControl Level(SceneObject frame, string name, string label, float y, Func<int> read, Action<int> write, Action? changed)
    {
        const int barW = 136, barH = 26;
        const float barX = 8;
        var row = frame.CreateChild(name, 0, y);
        var control = row.AddComponent<VolumeControl>();
        control.Read = read;
        control.Write = write;
        control.Changed = changed;
        Text(row, "Label", label, 21, Cream, RowLeft + 40, 0, 80, TextAlign.Left);
        RoundButton(row, "BtnLess", ButtonTone.Purple, MenuIcon.Minus, 40, barX - barW / 2f - 26, 0, () => control.StepBy(-1));
        RoundButton(row, "BtnMore", ButtonTone.Purple, MenuIcon.Plus, 40, barX + barW / 2f + 26, 0, () => control.StepBy(1));
        var trough = Image(row, "Trough", HudArt.Trough(barW, barH), barW + 8, barH + 8, barX, 0);
        var bar = trough.Owner.AddComponent<VolumeBar>();
        bar.Size = new Vector2(barW + 8, barH + 16);
        bar.Control = control;
        bar.Span = barW;
        var fill = Image(row, "Fill", HudArt.Fill(barW, barH, 0xFFE680, 0xE08A00), barW, barH, barX, 0);
        fill.Fill = FillMethod.Horizontal;
        control.Fill = fill;
        Image(row, "Steps", SettingsArt.StepMarks(barW, barH, VolumeControl.Max / VolumeControl.Step), barW, barH, barX, 0);
        control.Value = Text(row, "Value", "", 18, Soft, 160, 0, 60, TextAlign.Right);
        return control;
    }

    /// <summary>A switch row: a pictogram, the setting's name and an on/off switch at the right. The whole row is
    /// the button, so the keys walk the rows straight up and down.</summary>
    private static SettingSwitch Switch(SceneObject frame, string name, MenuIcon icon, string label, float y, Func<bool> read, Action<bool> write)
    {
        var row = frame.CreateChild(name, 0, y);
        var button = row.AddComponent<UiButton>();
        button.Size = new Vector2(RowWidth, 54);
        Image(row, "Icon", MenuArt.Pictogram(icon, 30), 30, 30, RowLeft + 15, 0);
        Text(row, "Label", label, 19, Cream, RowLeft + 40 + 130, 0, 260, TextAlign.Left);
        var image = Image(row, "Switch", SettingsArt.Switch(false), 104, 56, SwitchX, 0);
        var word = Text(image.Owner, "State", "", 15, Color.White, 0, 1, 50);
        var control = row.AddComponent<SettingSwitch>();
        control.Read = read;
        control.Write = write;
        control.Track = image;
        control.State = word;
        control.SpriteOn = SettingsArt.Switch(true);
        control.SpriteOff = SettingsArt.Switch(false);
        button.AddListener(control.Flip);
        return control;
    }
}
