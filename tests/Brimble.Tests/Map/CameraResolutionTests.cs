/*
 * Checks the camera's half height for a given screen ratio: on a map scene it comes from a table,
 * held at the end values outside its range, and in another scene it is zero.
 */
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Map;

public sealed class CameraResolutionTests
{
    /// <summary>
    /// The scene is registered with an empty builder, so the test controls nothing but its name.
    /// </summary>
    private static void Open(string scene)
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene(scene, _ => { });
        host.Engine.LoadSceneNow(scene);
    }

    [Theory]
    [InlineData(0.461f, 5.421f)] // the first table point
    [InlineData(0.4f, 5.421f)]   // narrower than the table
    [InlineData(0.75f, 3.571f)]  // wider than the table
    [InlineData(0.6f, 4.166f)]   // a table point inside
    [InlineData(0.5625f, 4.4443f)] // 9:16, between two points
    public void On_a_map_the_half_height_is_read_off_the_table(float ratio, float expected)
    {
        Open("MapScene_World3");
        // Compared to three decimals, as the expected figures are rounded.
        Assert.Equal(expected, CameraResolution.tovik(ratio), 3);
    }

    [Fact]
    public void Outside_a_map_the_answer_is_zero()
    {
        Open("PlayScene");
        Assert.Equal(0f, CameraResolution.tovik(0.6f));
        Assert.Equal(0f, CameraResolution.tovik(0.3f));
    }
}
