/*
 * Checks the difficulty curve over the committed maps: an easy first level, obstacles that first
 * appear within a set span of levels, and thicker layers at the end of a world than at its start.
 */
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Game.Sound;

namespace Brimble.Tests.Levels;

public class LevelCurveTests
{
    private const int LevelsPerWorld = 500;

    [Fact]
    public void Level_one_is_a_gentle_open_board()
    {
        var map = LevelMapSet.Level(1);
        var cells = LevelMapSet.Cells(map).ToList();

        Assert.True(cells.Count >= 55, $"level 1 has {cells.Count} cells");
        Assert.All(cells, p => Assert.Equal(0, LevelMapSet.Effect(map[p.X, p.Y])));
        Assert.All(cells, p => Assert.True(LevelMapSet.Kind(map[p.X, p.Y]) <= 2, "level 1 has a thick layer"));
    }

    [Theory]
    [InlineData(4, 12, 30)]
    [InlineData(5, 20, 40)]
    public void Obstacles_arrive_on_schedule(int effect, int notBefore, int seenBy)
    {
        // First throws when no level has the effect, so an obstacle that is missing altogether
        // also fails the test.
        int first = Enumerable.Range(1, LevelMapSet.LevelCount).First(level =>
        {
            var map = LevelMapSet.Level(level);
            return LevelMapSet.Cells(map).Any(p => LevelMapSet.Effect(map[p.X, p.Y]) == effect);
        });

        Assert.InRange(first, notBefore, seenBy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Layers_thicken_through_each_world(int world)
    {
        // World 1 starts at level 501: its early mean covers 501 to 550 and its late one 951 to
        // 1000.
        int firstLevel = world * LevelsPerWorld + 1;
        double early = AverageLayers(firstLevel, firstLevel + 49);
        double late = AverageLayers(firstLevel + LevelsPerWorld - 50, firstLevel + LevelsPerWorld - 1);

        Assert.True(late > early, $"world {world + 1}: {late:F1} layers late vs {early:F1} early");
    }

    /// <summary>
    /// Both ends count. Kind 1 is a bare cell and adds 0, so a board with two cells of kind 3 adds
    /// 4 layers.
    /// </summary>
    private static double AverageLayers(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Average(level =>
        {
            var map = LevelMapSet.Level(level);
            return LevelMapSet.Cells(map).Sum(p => LevelMapSet.Kind(map[p.X, p.Y]) - 1);
        });
}
