using Brimble.Game.Play;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Scenes;

/// <summary>What the clock, score and result parts of the play scene make.</summary>
public sealed partial class PlaySceneContext
{
    /// <summary>The level clock and play states (also <see cref="Timer.timer"/> once awake).</summary>
    public Timer? Clock;
    /// <summary>The clock's per-frame driver; made disabled, the start sequence enables it.</summary>
    public TimerUpdate? ClockDriver;
    /// <summary>The canvas of the play display (time bar, score, level, energy).</summary>
    public SceneObject? HudCanvas;
    /// <summary>The top group of the display, which the intro slides in.</summary>
    public SceneObject? HudTop;
    /// <summary>The canvas of the banners and praise pictures over the board.</summary>
    public SceneObject? FxCanvas;
    /// <summary>The scene's one <see cref="EffectSpawner"/>, made by the score part, which runs before the effects part.</summary>
    public EffectSpawner? ScoreKeeper;
}
