using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using static Brimble.Game.Scenes.LevelPlayUi;
using Color = Brimble.Platform.Color;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Scenes;

/// <summary>
/// The clock part of the play scene: the clock and its driver, the top display with the pause button, the time
/// bar with its riding marker and the low-time warning, and the curtain the intro and outro timelines fade.
/// </summary>
public static partial class PlaySceneBuilder
{
    public const int HudCanvasOrder = 10;
    public const int FxCanvasOrder = 25;
    public const int ResultCanvasOrder = 40;
    public const int CurtainCanvasOrder = 90;

    /// <summary>Top display: the plate's height and the time bar's place and size (design pixels).</summary>
    public const float TopPlateHeight = 118f;
    public const float TimeBarX = 14f, TimeBarY = 304f;
    public const int TimeBarW = 356, TimeBarH = 26;
    /// <summary>How far the intro slides the display in from.</summary>
    public const float HudSlide = 140f;

    /// <summary>Builds the clock part; also used by tests that make a play scene without the board.</summary>
    internal static void MakeClock(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        var classic = !PLayerInfo.IsLevelMode;

        var obj = engine.CreateObject("Timer");
        var timer = obj.AddComponent<Timer>();
        var driver = obj.AddComponent<TimerUpdate>();
        driver.Enabled = false; // no time passes while the board is built; the start sequence enables it
        timer.update = driver;
        obj.AddComponent<AutoPause>();
        timer.NoSelect = PlaySceneContext.Need(ctx.NoSelect, "input blocker", "jewels");
        ctx.Clock = timer;
        ctx.ClockDriver = driver;

        var hud = Canvas("HudCanvas", HudCanvasOrder);
        ctx.HudCanvas = hud;
        var top = hud.CreateChild("HudTop", 0, HudSlide);
        ctx.HudTop = top;
        Image(top, "Plate", 0, Screen.DesignHeight / 2f - TopPlateHeight / 2f, HudArt.TopPlate(480, (int)TopPlateHeight), 480, TopPlateHeight);

        var pause = Button(top, "PauseButton", -196, 356, MenuArt.RoundButton(ButtonTone.Blue, MenuIcon.None, 54), 66, 66, 60, 60,
            () => { if (Timer.timer.IsAlive()) Timer.timer.Pause(); });
        Image(pause.Owner, "Glyph", 0, 1, HudArt.PauseGlyph(34), 34, 34);

        // The time bar; in the classic mode the same bar shows the stage's progress.
        var bar = top.CreateChild("TimeBar", TimeBarX, TimeBarY);
        Image(bar, "Trough", 0, 0, HudArt.Trough(TimeBarW, TimeBarH), TimeBarW + 8, TimeBarH + 8);
        var fill = Image(bar, "Fill", 0, 0, classic ? HudArt.Fill(TimeBarW, TimeBarH, 0xFFE680, 0xE08A00) : HudArt.Fill(TimeBarW, TimeBarH, 0x9CFF7A, 0x1E9A3A),
            TimeBarW, TimeBarH);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        timer.Timebar = fill;

        var warn = bar.CreateChild("Warning");
        var glow = warn.AddComponent<UiImage>();
        glow.Sprite = HudArt.WarnGlow(TimeBarW, TimeBarH);
        glow.Size = new Vector2(TimeBarW + 32, TimeBarH + 32);
        // Calmer effects: the warning glows steadily instead of blinking.
        Animate(warn, "Pulse", Pulse("Pulse", 0.8f, 0.35f, 1f), Pulse("Steady", 1f, 0.8f, 0.8f)).GetComponent<PlayOnShow>()!.CalmClip = "Steady";
        warn.SetActive(false);
        timer.objTimebarWarn = warn;

        var track = bar.CreateChild("Marker");
        var scroll = track.AddComponent<UiScrollbar>();
        scroll.Size = new Vector2(TimeBarW - 16, TimeBarH);
        var knob = Image(track, "Knob", -(TimeBarW - 16) / 2f, 2, classic ? HudArt.StarKnob(48) : HudArt.ClockKnob(48), 48, 48);
        scroll.Handle = knob.Owner;
        timer.m_pScrollBar = scroll;

        MakeCurtain(timer, top);
    }

    /// <summary>
    /// The intro slides the top display in over a board that shows from the scene's first frame; the outro fades
    /// the curtain in before the scene is left.
    /// </summary>
    private static void MakeCurtain(Timer timer, SceneObject top)
    {
        var root = Canvas("CurtainCanvas", CurtainCanvasOrder);
        var curtain = Image(root, "Curtain", 0, 0, null, Screen.DesignWidth + 40, Screen.DesignHeight + 40);
        curtain.Color = Color.FromHex(0x07020F).WithAlpha(0f);

        var intro = new AnimationClip("LevelIntro", 0.7f)
            .Add(AnimProperty.PositionY, new Curve(new CurveKey(0.1f, HudSlide), new CurveKey(0.6f, -6f), new CurveKey(0.7f, 0f)), "HudTop");
        var start = root.AddComponent<TimelinePlayer>();
        start.Clip = intro;
        start.Bind("HudTop", top);

        var outro = new AnimationClip("LevelOutro", 0.8f)
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0, 0f), new CurveKey(0.8f, 1f)), "Curtain");
        var end = root.AddComponent<TimelinePlayer>();
        end.Clip = outro;
        end.Bind("Curtain", curtain.Owner);

        timer.m_pTimeLine_Start = start;
        timer.m_pTimeLine_End = end;
    }
}
