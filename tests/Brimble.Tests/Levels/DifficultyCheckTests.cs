/*
 * Checks the text and arithmetic side of the difficulty check: reading simulated plays from soak
 * output, expanding a plan into levels, and summing plays into figures. Each test feeds literal
 * input to one of these steps, so no game is run.
 */
using Brimble.LevelGen;

namespace Brimble.Tests.Levels;

public class DifficultyCheckTests
{
    /// <summary>
    /// The 4 given to Parse is not in the line; it must come back unchanged in the result. Stars
    /// are the count of asterisks, none giving 0.
    /// </summary>
    [Theory]
    [InlineData("level 1900  won         179.9 s  score   59291  *    moves   42  reshuffles 1  (2.6 s)", 1900, true, 179.9, 1, 1)]
    [InlineData("level 25    lost        292.1 s  score    5150       moves   87  reshuffles 20  (1.9 s)", 25, false, 292.1, 0, 20)]
    [InlineData("level 7     won          98.8 s  score  106495  ***  moves   24  reshuffles 0  (0.7 s)", 7, true, 98.8, 3, 0)]
    public void Soak_result_lines_are_read_back(string line, int level, bool won, double seconds, int stars, int reshuffles) =>
        Assert.Equal(new SimulatedPlay(level, 4, won, seconds, stars, reshuffles), SimulatedPlay.Parse(line, 4));

    [Theory]
    [InlineData("---")]
    [InlineData("classic     lost        100.0 s  score    5150       moves   87  reshuffles 2  stages 1  (1.9 s)")]
    [InlineData("    fault: level 3, 1.0 s: error")]
    public void Other_lines_are_no_play(string line) => Assert.Null(SimulatedPlay.Parse(line, 1));

    /// <summary>
    /// A step counts from the range's start: 1-20/7 gives 1, 8, 15 and stops before 22. Levels come
    /// back sorted without repeats, and one bad part makes the plan null.
    /// </summary>
    [Theory]
    [InlineData("1-20/7,500", new[] { 1, 8, 15, 500 })]
    [InlineData("3,3,2", new[] { 2, 3 })]
    [InlineData("2498-2500", new[] { 2498, 2499, 2500 })]
    [InlineData("0-5", null)]
    [InlineData("5-2", null)]
    [InlineData("1-2501", null)]
    [InlineData("1-9/0", null)]
    [InlineData("a", null)]
    [InlineData("", null)]
    public void Plans_are_ranges_steps_and_levels(string plan, int[]? levels) =>
        Assert.Equal(levels, DifficultyCheck.ParsePlan(plan)?.ToArray());

    [Fact]
    public void Figures_sum_wins_time_and_reshuffles()
    {
        // Seconds per win uses won plays only, (120 + 180) / 2 = 150, while the reshuffle rate
        // divides by all 600 seconds.
        var f = PlayFigures.Of([new(1, 1, true, 120, 3, 1), new(1, 2, false, 300, 0, 4), new(2, 1, true, 180, 1, 0)]);
        Assert.Equal((3, 2, 150.0, 2.0), (f.Plays, f.Wins, f.SecondsPerWin, f.StarsPerWin));
        Assert.Equal(5 * 60 / 600.0, f.ReshufflesPerMinute, 9);
    }
}
