/*
 * Builds the pause panel under the given canvas: a frame with the level caption, three buttons
 * that act on the current Timer, two switches tied to one SoundMusicButtonControll, and the tips.
 * The panel and its frame go into the play scene context, and the panel is left inactive.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Scenes;

/// <summary>The pause menu: resume, restart, home, the music and sound switches, and the tips card.</summary>
public static partial class PlaySceneBuilder
{
    private static void BuildPauseMenu(PlaySceneContext ctx, SceneObject canvas)
    {
        var (panel, pop) = MenuPanel(canvas, "PauseUI");
        panel.AddComponent<PauseUI>();
        var frame = Frame(panel, "PauseFrame", 372, 470, "Paused", 0, 75);
        pop.Frame = frame;
        AddMenuOut(frame);

        Text(frame, "Level", LevelCaption(), 24, Soft, 0, 180);
        // Timer.timer is looked up at each press, so the button follows whichever timer is current
        // and does nothing when it is null.
        RoundButton(frame, "BtnResume", ButtonTone.Green, MenuIcon.Play, 124, 0, 86,
            () => Timer.timer?.Resume(), "Resume");
        RoundButton(frame, "BtnRestart", ButtonTone.Blue, MenuIcon.Restart, 92, -96, -48,
            () => Timer.timer?.Restart("pause"), "Restart");
        RoundButton(frame, "BtnHome", ButtonTone.Orange, MenuIcon.Home, 92, 96, -48,
            () => Timer.timer?.Home("pause"), "Home");

        // The switches keep the player's music and sound settings.
        var switches = frame.CreateChild("Switches", 0, -172);
        // Added before the buttons because their handlers capture it; it receives their images
        // afterwards, once they exist.
        var audio = switches.AddComponent<SoundMusicButtonControll>();
        var music = RoundButton(switches, "BtnMusic", ButtonTone.Purple, MenuIcon.Music, 60, -44, 0, () => audio.BMusic());
        var sound = RoundButton(switches, "BtnSound", ButtonTone.Purple, MenuIcon.Sound, 60, 44, 0, () => audio.BSound());
        audio.Music = music.GetComponent<UiImage>();
        audio.Sound = sound.GetComponent<UiImage>();

        ctx.Tips = BuildTips(frame, -312);
        panel.SetActive(false);
        ctx.PauseUI = panel;
        ctx.PauseFrame = frame;
    }
}
