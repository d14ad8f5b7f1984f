using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The switch "Reduce flashing and motion", stored as "REDUCE_MOTION" (1 on, default 0): the clear flash, the
/// blinking of the low-time bar and shakes are left out, and big bursts are drawn shorter and smaller. Read when an
/// effect is made, so a change holds from the next effect on.
/// </summary>
public static class Comfort
{
    public const string KEY_REDUCE_MOTION = "REDUCE_MOTION";

    public static bool ReduceMotion
    {
        get => Settings.GetInt(KEY_REDUCE_MOTION, 0) == 1;
        set => Settings.SetInt(KEY_REDUCE_MOTION, value ? 1 : 0);
    }
}
