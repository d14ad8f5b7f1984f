using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Keys;

/// <summary>The window's size, place and full-screen state kept between runs and fitted to today's monitors.</summary>
public sealed class WindowPlacementTests
{
    private static readonly PixelRect Left = new(0, 0, 1920, 1080);
    private static readonly PixelRect Right = new(1920, 0, 2560, 1440);

    [Fact]
    public void The_state_comes_back_as_it_was_stored_and_is_null_before_anything_was_stored()
    {
        Settings.Store = new SettingsStore();
        Assert.Null(WindowPlacement.Load());
        var state = new WindowState(new PixelRect(2100, 80, 540, 900), FullScreen: true);
        WindowPlacement.Save(state);
        Assert.Equal(state, WindowPlacement.Load());

        Settings.SetInt(WindowPlacement.KeyW, -5); // a broken store is no state
        Assert.Null(WindowPlacement.Load());
    }

    public static TheoryData<PixelRect, PixelRect[], PixelRect> Fits => new()
    {
        // On a monitor that is still there: kept as it is.
        { new(2100, 80, 540, 900), [Left, Right], new(2100, 80, 540, 900) },
        // Its monitor is gone: centred on the first one.
        { new(2100, 80, 540, 900), [Left], new(690, 90, 540, 900) },
        // Half off the edge: pulled wholly onto the monitor it stands on most.
        { new(1600, -50, 540, 900), [Left, Right], new(1380, 0, 540, 900) },
        // Larger than its monitor: no larger than it.
        { new(0, 0, 3000, 2000), [Left], new(0, 0, 1920, 1080) },
        // Smaller than the game's minimum: grown to it.
        { new(10, 10, 100, 100), [Left], new(10, 10, WindowPlacement.MinWidth, WindowPlacement.MinHeight) },
        // No monitor reported: only the minimum applies.
        { new(-9000, 5, 100, 900), [], new(-9000, 5, WindowPlacement.MinWidth, 900) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_stored_window_is_fitted_to_the_monitors_there_are_now(PixelRect stored, PixelRect[] monitors, PixelRect fitted)
    {
        foreach (var full in new[] { false, true })
        {
            var result = WindowPlacement.Fit(new WindowState(stored, full), monitors);
            Assert.Equal(new WindowState(fitted, full), result);
        }
    }

    [Fact]
    public void A_round_trip_through_the_store_with_the_monitor_gone_reopens_on_a_monitor_there_is()
    {
        Settings.Store = new SettingsStore();
        WindowPlacement.Save(new WindowState(new PixelRect(2500, 300, 600, 1000), FullScreen: true));
        var back = WindowPlacement.Fit(WindowPlacement.Load()!.Value, [Left]);
        Assert.True(back.FullScreen);
        Assert.True(back.Bounds.Overlap(Left) == (long)back.Bounds.W * back.Bounds.H, $"{back.Bounds} is not wholly on {Left}");
        Assert.Equal(0, WindowPlacement.MonitorOf(back.Bounds, [Left, Right]));
    }
}
