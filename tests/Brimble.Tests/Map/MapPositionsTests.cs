/*
 * Checks the table of level button positions and the places of the buttons that lead between
 * worlds. Each world owns 500 consecutive rows, so world w starts at row (w - 1) * 500. The tests
 * read the table and the scene builder's values directly, without running a map.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;

namespace Brimble.Tests.Map;

public sealed class MapPositionsTests
{
    /// <summary>
    /// The rows include both ends of world 1, the first rows of worlds 2, 3 and 4, and the last row
    /// of world 5. They are compared exactly, so any change to one of them fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0.72f, -3.21f)]
    [InlineData(1, -0.23f, -3.02f)]
    [InlineData(2, -0.78f, -2.6f)]
    [InlineData(3, 0.32f, -2.38f)]
    [InlineData(4, 1.25f, -2.15f)]
    [InlineData(5, 0.73f, -1.55f)]
    [InlineData(499, -0.52f, 204.6f)]
    [InlineData(500, 0.3645833f, -1.73f)]
    [InlineData(1000, 0.95f, -3.37f)]
    [InlineData(1500, 0.099f, -0.373f)]
    [InlineData(2499, 0.83f, 452.63f)]
    public void The_fixed_rows_stand_where_they_must(int index, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), MapPositions.Table[index]);
    }

    [Theory]
    [InlineData(1, 204.6f)]
    [InlineData(2, 558.36f)]
    [InlineData(3, 274.28f)]
    [InlineData(4, 303.76f)]
    [InlineData(5, 452.63f)]
    public void Each_world_climbs_to_its_top_within_the_band_and_no_two_buttons_touch(int world, float top)
    {
        var buttons = MapPositions.Table.AsSpan((world - 1) * 500, 500).ToArray();
        Assert.Equal(top, buttons.Max(p => p.Y));
        // The last level must also be the highest one; together with the line above this ties the
        // world's top to its final button.
        Assert.Equal(top, buttons[^1].Y);
        Assert.All(buttons, p => Assert.InRange(p.X, MapPositions.MIN_X, MapPositions.MAX_X));
        var closest = float.MaxValue;
        // Every pair is compared, not just neighbours in number, because levels far apart in the
        // sequence could still be placed on top of each other.
        for (var i = 0; i < buttons.Length; i++)
            for (var j = i + 1; j < buttons.Length; j++)
                closest = MathF.Min(closest, Vector2.Distance(buttons[i], buttons[j]));
        Assert.True(closest >= MapPositions.MIN_SPACING, $"world {world}: two buttons {closest:F3} apart");
        // Consecutive buttons are neighbours on the road: never far apart, so the road reads as one path.
        for (var i = 1; i < buttons.Length; i++)
            Assert.True(Vector2.Distance(buttons[i - 1], buttons[i]) < 2f, $"world {world}: a gap after level {i}");
    }
}

public sealed class WorldButtonPlacesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void World_buttons_stand_clear_of_the_levels_and_within_the_camera_range(int world)
    {
        var levels = MapPositions.Table.AsSpan((world - 1) * 500, 500).ToArray();
        var (camera, canvas) = MapWorlds.Limits[world - 1];
        // The camera's highest position: the scrollable part of the canvas, converted to world
        // units.
        var cameraTop = (canvas - CameraMovement.VIEW_HEIGHT) * camera / canvas;
        foreach (var (target, onward, at) in Brimble.Game.Scenes.MapSceneBuilder.WorldButtons(world))
        {
            Assert.True(levels.Min(l => Vector2.Distance(l, at)) >= 0.9f, $"world {world}: a world button at {at} crowds a level");
            // Its label reads whole on the screen, however near the edge the button stands.
            var label = Brimble.Game.Scenes.MapButtonTemplate.WorldButtonLabel(target, onward);
            // A label near the side of the screen is shifted from its button, so the edges are
            // measured from the shifted middle.
            var middle = at.X + Brimble.Game.Scenes.MapButtonTemplate.LabelShift(at.X, label);
            var half = Brimble.Game.Scenes.MapButtonTemplate.LabelHalfWidth(label);
            // Using middle as the other bound makes this a check of the left edge only; the next
            // line takes the right edge.
            Assert.InRange(middle - half, -Brimble.Game.Scenes.MapButtonTemplate.VIEW_HALF_WIDTH, middle);
            Assert.InRange(middle + half, middle, Brimble.Game.Scenes.MapButtonTemplate.VIEW_HALF_WIDTH);
            Assert.InRange(at.X, -2.1f, 2.1f);
            // The camera travels from 0 to cameraTop, and a button may stand up to 3.6 units
            // beyond either end and still count as reachable.
            Assert.InRange(at.Y, -3.6f, cameraTop + 3.6f);
        }
    }
}
