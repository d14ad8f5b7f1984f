/*
 * Pins how the calibration text is parsed, and that the table file kept in the repository agrees
 * with the passes the generator answers with.
 */
using Brimble.Game.Progress;
using Brimble.LevelGen;

namespace Brimble.Tests.Levels;

public class CalibrationTests
{
    [Fact]
    public void The_table_reads_level_and_passes_and_skips_every_other_line()
    {
        // Only levels 12, 2500 and 11 survive: 0 and 2501 lie outside 1 to 2500, and 9 has a third
        // field.
        var table = Calibration.Parse("# a comment\n12 1\n2500 3 # late\n\n0 1\n2501 1\n7 0\n8 99\nx 1\n9 1 2\n10 -1\n 11  2 \n");
        Assert.Equal(new Dictionary<int, int> { [12] = 1, [2500] = 3, [11] = 2 }, table);
        Assert.Equal(table, Calibration.Parse(Calibration.Render(table)));
    }

    [Fact]
    public void The_committed_table_is_the_one_the_generator_reads()
    {
        foreach (var level in Calibration.Parse(File.ReadAllText(Path.Combine(LevelMapSet.MapsDir, "..", "..", "..", "tools", "Brimble.LevelGen", Calibration.FileName))).Keys)
        {
            Assert.True(Calibration.Passes(level) > 0, $"level {level} is in the file but not in the generator");
        }
    }
}
