/*
 * Checks the arithmetic that fits the game to a screen: the camera size from aspect ratio and
 * scene name, the object scale against the design size, and the clamping of a stored background
 * number. The tests pass plain numbers to static functions and need no host or scene.
 */
using System.Numerics;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

public sealed class ScreenFittingTests
{
    [Theory]
    [InlineData(0.461f, 5.421f)]
    [InlineData(0.4f, 5.421f)]
    [InlineData(0.75f, 3.571f)]
    [InlineData(0.6f, 4.166f)] // a table point: the table's own value
    [InlineData(0.66f, 3.749f)]
    [InlineData(0.7f, 3.571f)]
    public void The_map_camera_follows_the_tables(float ratio, float size) =>
        Assert.Equal(size, CameraResolution.tovik(ratio, "MapScene_World2"));

    [Fact]
    public void Between_table_points_the_size_is_interpolated_and_outside_a_map_it_is_zero()
    {
        Assert.Equal(4.444f, CameraResolution.tovik(0.5625f, "MapScene"), 3);
        Assert.Equal(0f, CameraResolution.tovik(0.6f, "HomeScene"));
        Assert.Equal(0f, CameraResolution.tovik(0.3f, "PlayScene"));
    }

    [Theory]
    [InlineData(720, 1280, 768f, 0.9375f, 0.9375f, 0.9375f, 0.9375f)]
    [InlineData(600, 800, 480f, 1.25f, 1.25f, 1f, 1f)]
    [InlineData(480, 800, 480f, 1f, 1f, 1f, 1f)]
    public void Objects_scale_against_the_design(int w, int h, float baseRatio, float percent, float multiX, float resX, float resY)
    {
        // The percent is the width over the base ratio: 720 / 768 = 0.9375 and 600 / 480 = 1.25.
        var (b, p) = MultiResolution.Ratio(w, h, MultiResolution.BASE_WIDTH, MultiResolution.BASE_HEIGHT);
        Assert.Equal(baseRatio, b, 3);
        Assert.Equal(percent, p, 4);
        Assert.Equal(new Vector3(multiX, 1f, 1f), MultiResolution.Scaled(Vector3.One, p));
        // Resolution scales x and y but stops at 1, while MultiResolution scales x alone and may
        // exceed 1.
        Assert.Equal(new Vector3(resX, resY, 1f), Resolution.Scaled(Vector3.One, p));
    }

    /// <summary>
    /// Four backgrounds give the indices 0 to 3, so 9 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void A_stored_background_out_of_range_is_clamped(int stored, int shown) => Assert.Equal(shown, SetBackground.Index(stored, 4));
}
