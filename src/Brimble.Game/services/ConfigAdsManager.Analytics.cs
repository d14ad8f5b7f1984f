using System.Globalization;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Services;

// Analytics: a screen hit per scene (with the mode and level in the play scene) and the level-end events.
public sealed partial class ConfigAdsManager
{
    /// <summary>Reports the open scene: "version_model_scene", and in the play scene "-Arcade_Level n" or "-Classic_Level n".</summary>
    public void GAnalytic_HitScreen() => m_pAnalytics.LogScreen(ScreenName());

    /// <summary>Reports the end of a level or stage; the caller builds the action text.</summary>
    public void GAnalytic_HitEvent_LevelComplete(string sEvent) =>
        m_pAnalytics.LogEvent(m_pAnalytics.BundleVersion + "_LEVEL-COMPLETE", sEvent, "", 0);

    /// <summary>The screen name <see cref="GAnalytic_HitScreen"/> sends for the open scene.</summary>
    public string ScreenName()
    {
        var scene = Engine.Current?.Scene.Name ?? "";
        var name = m_pAnalytics.BundleVersion + "_" + DeviceInfo.Model + "_" + scene;
        if (scene != ButtonActionController.PlaySceneName) return name;
        return name + "-" + (PLayerInfo.IsLevelMode ? "Arcade" : "Classic") + "_Level "
               + PLayerInfo.MapPlayer.Level.ToString(CultureInfo.InvariantCulture);
    }
}
