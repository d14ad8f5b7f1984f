/*
 * Checks the exact strings the ad manager sends to analytics for screens and level ends, and that
 * a session starts only once. The strings depend on static state: the device model, the mode and
 * the current player. The constructor therefore pins the model, and Dispose puts all three back
 * after each test case.
 */
using Brimble.Game.Progress;
using Brimble.Platform.Services;

namespace Brimble.Tests.Ads;

public sealed class AnalyticsHitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the model from before
    /// Tablet7 is set.
    /// </summary>
    private readonly string model = DeviceInfo.Model;
    private readonly byte mode = PLayerInfo.MODE;
    private readonly Player player = PLayerInfo.MapPlayer;

    public AnalyticsHitTests() => DeviceInfo.Model = "Tablet7";

    public void Dispose()
    {
        DeviceInfo.Model = model;
        PLayerInfo.MODE = mode;
        PLayerInfo.MapPlayer = player;
    }

    /// <summary>
    /// Only PlayScene adds the mode and level. Mode 1 reads Arcade while 2 and 0 both read Classic,
    /// so Blank with mode 1 and level 12 still gives just 2.3_Tablet7_Blank.
    /// </summary>
    [Theory]
    [InlineData(AdsFixture.BlankScene, 1, 12, "2.3_Tablet7_Blank")]
    [InlineData("PlayScene", 1, 12, "2.3_Tablet7_PlayScene-Arcade_Level 12")]
    [InlineData("PlayScene", 2, 3, "2.3_Tablet7_PlayScene-Classic_Level 3")]
    [InlineData("PlayScene", 0, 2500, "2.3_Tablet7_PlayScene-Classic_Level 2500")]
    public void A_screen_hit_names_the_scene_and_in_play_the_mode_and_level(string scene, byte mode, int level, string expected)
    {
        var f = new AdsFixture();
        PLayerInfo.MODE = mode;
        PLayerInfo.MapPlayer = new Player { Level = level };
        f.Host.Engine.LoadSceneNow(scene);
        f.Ads.GAnalytic_HitScreen();
        // Comparing the whole list also shows that starting the manager and loading the scene sent
        // no screen hit of their own.
        Assert.Equal(new[] { expected }, f.Analytics.Screens);
    }

    [Theory]
    [InlineData("Tablet7_Arcade_Win_12")]
    [InlineData("Tablet7_Classic_Complete_4")]
    public void A_level_end_is_an_event_of_the_level_complete_category(string action)
    {
        var f = new AdsFixture();
        f.Ads.GAnalytic_HitEvent_LevelComplete(action);
        Assert.Equal(new[] { ("2.3_LEVEL-COMPLETE", action, "", 0L) }, f.Analytics.Events);
    }

    [Fact]
    public void Tracking_starts_once_when_the_manager_starts_and_not_again_on_scene_loads()
    {
        var f = new AdsFixture();
        f.Host.Engine.LoadSceneNow("PlayScene");
        f.Host.RunFrames(3);
        Assert.Equal(1, f.Analytics.Sessions);
    }
}
