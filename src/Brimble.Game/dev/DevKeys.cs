using Brimble.Game.Progress;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// Development keys of the play scene: F5 wins the level now (in the classic mode: the stage-up), F4 loses it
/// now. The variable BRIMBLE_PRESS ("F5@3.5" = press F5 3.5 s after the scene starts) presses one of them
/// without a keyboard, for screenshots of the result screens.
/// </summary>
public sealed class DevKeys : Component
{
    public const string PressVariable = "BRIMBLE_PRESS";

    private Key scripted = Key.None;
    private float scriptedAt;
    private float since;

    protected override void Start()
    {
        var plan = DevMode.Variable(PressVariable);
        if (string.IsNullOrWhiteSpace(plan)) return;
        var parts = plan.Split('@');
        if (parts.Length == 2 && Enum.TryParse<Key>(parts[0].Trim(), true, out var key)
            && float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var at))
        {
            scripted = key;
            scriptedAt = at;
        }
        else Log.Debug($"{PressVariable}=\"{plan}\" not understood; expected KEY@SECONDS, e.g. F5@3.5");
    }

    protected override void Update()
    {
        since += Time.UnscaledDeltaTime;
        var press = Key.None;
        if (scripted != Key.None && since >= scriptedAt)
        {
            press = scripted;
            scripted = Key.None;
        }
        if (Input.KeyDown(Key.F5) || press == Key.F5) WinNow();
        if (Input.KeyDown(Key.F4) || press == Key.F4) LoseNow();
    }

    private static void WinNow()
    {
        if (!Timer.timer.IsAlive() || Timer.State != Timer.GameState.PLAYING) return;
        Log.Debug("development key: win now");
        if (PLayerInfo.IsLevelMode) Timer.timer.Win();
        else Timer.timer.ClassicLvUp();
    }

    private static void LoseNow()
    {
        if (!Timer.timer.IsAlive()) return;
        Log.Debug("development key: lose now");
        Timer.timer.Lost();
    }
}
