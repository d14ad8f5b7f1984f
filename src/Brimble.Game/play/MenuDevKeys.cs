/*
 * Start parses the variable once into timed actions; Update adds up elapsed time and hands each
 * due action to Run, which the two keys also use. Run works on the current Timer or on a panel
 * looked up in the running scene, and an action whose target is absent does nothing beyond its log
 * line.
 */
using System.Globalization;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// Development keys for the in-game menus: F1 makes the revive offer now, H opens the hint request panel.
/// The variable BRIMBLE_MENU opens menus without a keyboard, for screenshots: a comma list of ACTION@SECONDS
/// (pause, resume, revive, hint, help, next) and wins=N (wins since start, which the tips card needs),
/// e.g. "wins=1,pause@3" or "help@2.5,next@3,next@3.2".
/// </summary>
public sealed class MenuDevKeys : Component
{
    public const string MenuVariable = "BRIMBLE_MENU";

    /// <summary>
    /// Kept in written order, not sorted by time; an entry leaves the list once it has run.
    /// </summary>
    private readonly List<(string Action, float At)> script = new();
    private float since;

    protected override void Start()
    {
        var spec = Environment.GetEnvironmentVariable(MenuVariable);
        if (string.IsNullOrWhiteSpace(spec)) return;
        foreach (var part in spec.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A count that is not an integer, as in "wins=x", fails here, falls through to the
            // split below and is logged.
            if (part.StartsWith("wins=", StringComparison.OrdinalIgnoreCase)
                && int.TryParse(part[5..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var wins))
            {
                PLayerInfo.m_iWinCount = wins;
                continue;
            }
            var at = part.Split('@');
            if (at.Length == 2 && float.TryParse(at[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var t))
                script.Add((at[0].Trim().ToLowerInvariant(), t));
            else Log.Debug($"{MenuVariable}: \"{part}\" not understood; expected ACTION@SECONDS or wins=N");
        }
    }

    protected override void Update()
    {
        // Unscaled, because the revive offer sets the game speed to 0 and later entries must still
        // come due.
        since += Time.UnscaledDeltaTime;
        for (var i = 0; i < script.Count; i++)
        {
            if (since < script[i].At) continue;
            Run(script[i].Action);
            // Stepping back keeps the entry that slides into this slot from being skipped, so
            // "help@3,next@3" runs both in one frame.
            script.RemoveAt(i--);
        }
        if (Input.KeyDown(Key.F1)) Run("revive");
        if (Input.KeyDown(Key.H)) Run("hint");
    }

    private static void Run(string action)
    {
        var timer = Timer.timer;
        Log.Debug($"development menu: {action}");
        switch (action)
        {
            case "pause":
                if (timer.IsAlive()) timer.Pause();
                break;
            case "resume":
                if (timer.IsAlive()) timer.Resume();
                break;
            case "revive":
                if (!timer.IsAlive() || timer.ReviveMenuUI == null) break;
                timer.bIsRevived = true;
                timer.ReviveMenuUI.SetActive(true);
                break;
            case "hint":
                PanelWith<MenuHintManager>()?.SetActive(true);
                break;
            case "help":
                if (timer.IsAlive()) timer.HelpUI?.SetActive(true);
                break;
            case "next":
                PanelWith<HelpMenuManager>()?.GetComponent<HelpMenuManager>()?.OnClickBtn_Next();
                break;
            default:
                Log.Debug($"{MenuVariable}: no menu action \"{action}\"");
                break;
        }
    }

    /// <summary>
    /// Null when no engine is current or no object carries the component, hence the callers' null
    /// checks.
    /// </summary>
    private static SceneObject? PanelWith<T>() where T : Component =>
        Engine.Current?.Scene.AllObjects().FirstOrDefault(o => o.GetComponent<T>() != null);
}
