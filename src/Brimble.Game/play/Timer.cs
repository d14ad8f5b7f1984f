using System.Collections;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The level clock and the play states. In the level mode it counts the time left down every frame, warns under
/// 30 s, offers the revive once at time-out and declares the loss after that; in both modes it runs the end of
/// the level, pauses and resumes play and leaves the scene. The play state itself lives in
/// <see cref="GameController.GameState"/>.
/// </summary>
public sealed partial class Timer : Component
{
    public enum GameState { PLAYING = 0, PAUSE = 1, WIN = 2, LOST = 3 }

    public static Timer timer = null!;

    /// <summary>Points per classic stage: stage n needs n × 5000.</summary>
    public const int ClassicBaseScore = 5000;
    /// <summary>The full clock, and the ceiling of every time addition.</summary>
    public const float MAX_TIME = 270f;
    /// <summary>Under this many seconds left the low-time warning shows.</summary>
    public const float WARN_TIME = 30f;

    /// <summary>Seconds left.</summary>
    public float GameTime = MAX_TIME;
    /// <summary>The full bar: <see cref="GameTime"/> as it stood when the scene started.</summary>
    public float _time;

    public UiImage? Timebar;
    public UiScrollbar? m_pScrollBar;
    /// <summary>The per-frame driver; enabled only in the level mode.</summary>
    public TimerUpdate? update;

    public SceneObject? NoSelect;
    public SceneObject? PauseUI, PauseFrame;
    public SceneObject? WinUI, WinFrame;
    public SceneObject? LoseUI, LoseFrame;
    public SceneObject? HelpUI;
    public SceneObject? objTxLevelComplete, objTxBonusTime;
    public SceneObject? Nomove;
    public SceneObject? ReviveMenuUI;
    public SceneObject? objTimebarWarn;
    public TimelinePlayer? m_pTimeLine_Start, m_pTimeLine_End;

    /// <summary>Points waiting for the classic score bar.</summary>
    public int ScoreStack;
    /// <summary>The classic score bar sequence is running.</summary>
    public bool startplus;
    /// <summary>The revive has been offered in this scene.</summary>
    public bool bIsRevived;
    /// <summary>
    /// <see cref="Win"/> has been called. From then on the pause (button or back key) is refused and nothing
    /// re-allows the tick: the play state stays PLAYING through the end-of-level flow, and a pause and resume
    /// there would otherwise start the stopped clock again.
    /// </summary>
    public bool m_bIsWinStarted;
    /// <summary>The loss has been declared; a second report of it is ignored.</summary>
    public bool m_bIsLost;
    /// <summary>
    /// The start sequence has opened play (<see cref="TimeTick"/>). Before that the pause is refused: the start
    /// sequence sets PLAYING when it ends, which would leave an open pause menu that its resume button cannot close.
    /// </summary>
    public bool m_bIsLive;

    protected override void Awake()
    {
        // With no panel open, the back key pauses a running level (the panels' own back actions do the rest).
        if (ClaimSingle(ref timer!)) Panels.SetSceneBack(BackKey);
    }

    /// <summary>The play scene's own back rule: pause while playing; nothing once the level is won or lost.</summary>
    private void BackKey()
    {
        // A jewel picked with a key is dropped first; the next back pauses.
        if (GameController.action.IsAlive() && GameController.action.DropKeyPick()) return;
        if (State == GameState.PLAYING) Pause();
    }

    protected override void Start()
    {
        FindMenus();
        _time = GameTime;
        if (Timebar != null) Timebar.FillAmount = 0f;
        if (m_pScrollBar != null) m_pScrollBar.Value = 0f;
        StartCoroutine(IEPlayTimeLineStart());
        if (PLayerInfo.IsLevelMode && PLayerInfo.MapPlayer.Level == 1) StartCoroutine(IEShowMenuHelp());
    }

    /// <summary>The play state, kept on the game controller.</summary>
    internal static GameState State => GameController.action.IsAlive() ? GameController.action.GameState : GameState.PLAYING;

    /// <summary>Asks the game controller for a change of the play state (<see cref="GameController.ChangeState"/>).</summary>
    private static bool SetState(GameState to) => !GameController.action.IsAlive() || GameController.action.ChangeState(to);

    private IEnumerator IEPlayTimeLineStart()
    {
        yield return new WaitForSeconds(0.5f);
        m_pTimeLine_Start?.Play();
    }

    private IEnumerator IEShowMenuHelp()
    {
        yield return new WaitForSeconds(2f);
        // Not over another panel, nor once the level is ending.
        if (State == GameState.PLAYING && !MenuPlay.LevelEnding() && !Panels.AnyOpen) HelpUI?.SetActive(true);
    }

    /// <summary>Enables the per-frame driver when asked to and in the level mode; disables it otherwise.</summary>
    public void TimeTick(bool b)
    {
        m_bIsLive = true;
        if (update == null) return;
        update.Enabled = b && PLayerInfo.IsLevelMode;
    }

    /// <summary>The clock step, once a frame while the driver allows it.</summary>
    public void Tick()
    {
        if (GameTime > 0 && State == GameState.PLAYING)
        {
            GameTime -= Time.DeltaTime;
            timebarprocess(GameTime);
            objTimebarWarn?.SetActive(GameTime < WARN_TIME);
            return;
        }
        if (State != GameState.PLAYING) return;

        // Time is up while playing: the revive is offered once per attempt, the next time-out loses.
        if (!bIsRevived && PLayerInfo.IsLevelMode && ReviveMenuUI != null)
        {
            bIsRevived = true;
            ReviveMenuUI.SetActive(true);
            return;
        }
        TimeUp();
    }

    /// <summary>The time is up for good: the loss, and the clock never ticks again in this scene.</summary>
    public void TimeUp()
    {
        GameTime = 0;
        Lost();
        if (update != null) update.Enabled = false;
    }

    /// <summary>Shows t seconds of the full bar, on the bar and on its marker.</summary>
    public void timebarprocess(float t)
    {
        var fraction = _time > 0 ? t / _time : 0f;
        if (Timebar != null) Timebar.FillAmount = fraction;
        if (m_pScrollBar != null) m_pScrollBar.Value = fraction;
    }

    /// <summary>The music button of the play scene.</summary>
    public void Music(UiImage? button)
    {
        if (ButtonActionController.Click.IsAlive()) ButtonActionController.Click.BMusic(button);
    }

    /// <summary>The sound button of the play scene: does nothing.</summary>
    public void Sound(UiImage? button) { }
}
