/*
 * Ties the map files on disk to the generator's output and to the fixed text layout that the
 * parser relies on. A change to the generator therefore needs the files written anew, or the first
 * test fails.
 */
using System.Text.RegularExpressions;
using Brimble.Game.Progress;
using Brimble.LevelGen;

namespace Brimble.Tests.Levels;

public class LevelMapFileTests
{
    /// <summary>
    /// Nine lines of seven whole numbers, each line closed by a line feed. \A and \z pin both ends,
    /// so a blank line or a carriage return fails.
    /// </summary>
    private static readonly Regex MapFormat = new(@"\A(-?\d+(\t-?\d+){6}\n){9}\z");

    [Fact]
    public void Committed_maps_are_exactly_what_the_generator_writes()
    {
        var expected = LevelGenerator.Files().ToList();
        var stale = new List<string>();
        foreach (var (name, text) in expected)
        {
            var path = Path.Combine(LevelMapSet.MapsDir, name);
            // Compares bytes, not text, so a byte order mark or changed line ends also count as
            // stale.
            if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(text)))
            {
                stale.Add(name);
            }
        }

        Assert.True(stale.Count == 0,
            $"{stale.Count} map files differ from the generator (first: {string.Join(", ", stale.Take(5))}); run dotnet run --project tools/Brimble.LevelGen");
        // The loop finds missing and changed files; comparing the sorted names also finds files
        // that the generator does not write.
        var onDisk = Directory.GetFiles(LevelMapSet.MapsDir).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(expected.Select(f => f.Name).Order(), onDisk);
    }

    [Fact]
    public void Every_map_is_nine_lines_of_seven_tab_separated_values()
    {
        var names = Enumerable.Range(1, LevelMapSet.LevelCount).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("classic");
        var broken = names.Where(n => !MapFormat.IsMatch(LevelMapSet.FileText(n))).ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void Render_writes_the_top_row_first_with_a_final_line_feed()
    {
        var tokens = new int[63];
        tokens[0] = 2;   // x = 0 on the top row y = 8
        tokens[62] = 45; // x = 6 on the bottom row y = 0

        var text = LevelGenerator.Render(tokens);

        var lines = text.Split('\n');
        // Nine line feeds split the text into ten pieces, the last of them empty.
        Assert.Equal(10, lines.Length);
        Assert.Equal("2\t0\t0\t0\t0\t0\t0", lines[0]);
        Assert.Equal("0\t0\t0\t0\t0\t0\t45", lines[8]);
        Assert.Equal("", lines[9]);
        var map = LevelMapSet.Parse(text);
        Assert.Equal(2, map[0, 8]);
        Assert.Equal(45, map[6, 0]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2501)]
    public void Generate_rejects_levels_outside_the_game(int level)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelGenerator.Generate(level));
    }
}
