using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>Calls the clock's tick once a frame while it is enabled and allowed to.</summary>
public sealed class TimerUpdate : Component
{
    public static TimerUpdate Instance = null!;

    /// <summary>Off while the game is paused or a menu is open, and at the win.</summary>
    public bool bIsAllowUpdateTick = true;

    protected override void Awake() => ClaimSingle(ref Instance!);

    protected override void Update()
    {
        if (bIsAllowUpdateTick && Timer.timer.IsAlive()) Timer.timer.Tick();
    }

    /// <summary>Lets the clock tick again, except once the level is ending: nothing restarts the clock during the
    /// win flow or after the loss.</summary>
    public void enableUpdateTick()
    {
        if (MenuPlay.LevelEnding())
        {
            Log.Debug("clock: restart refused, the level is ending");
            return;
        }
        bIsAllowUpdateTick = true;
    }

    public void disableUpdateTick() => bIsAllowUpdateTick = false;
}
