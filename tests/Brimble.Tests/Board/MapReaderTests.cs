/*
 * Checks how level maps become boards, in two stages. ParseMap turns text into a grid of raw codes
 * indexed [x, y], with the first line as the top row, y = 8, and MapReader does the same for a
 * packaged map found by name. SetCell then splits one code into a cell's kind and cover. Unusable
 * input gives null and a log entry naming the map, so the failure tests check both the result and
 * the log.
 */
using Brimble.Game.Board;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Board;

public sealed class MapReaderTests
{
    /// <summary>
    /// The log is shared static state and xUnit creates a new instance for each test case, so
    /// clearing it here keeps an earlier case's message from satisfying a later Log.Contains.
    /// </summary>
    public MapReaderTests() => Log.Clear();

    /// <summary>Nine lines of seven values, top row first; cell (x, y) holds 10 * x + y + 1 so every position is told apart.</summary>
    private static string Numbered(string cellSep = "\t", string lineEnd = "\n", bool finalLineFeed = true)
    {
        // Line r holds row y = 8 - r, so the text opens with 9, 19, 29 for x = 0, 1, 2. As y + 1
        // stays between 1 and 9, no two cells share a value, and a swapped axis or flipped row
        // shows up.
        var lines = Enumerable.Range(0, BoardSize.ROWS).Select(r => string.Join(cellSep, Enumerable.Range(0, BoardSize.COLUMNS).Select(x => 10 * x + (8 - r) + 1)));
        return string.Join(lineEnd, lines) + (finalLineFeed ? lineEnd : "");
    }

    private static void AssertNumbered(int[,]? map)
    {
        Assert.NotNull(map);
        foreach (var (x, y) in BoardSize.Cells)
            Assert.Equal(10 * x + y + 1, map![x, y]);
    }

    [Theory]
    [InlineData("\t", "\n", true)]
    [InlineData("\t", "\n", false)]
    [InlineData("\t", "\r\n", true)]
    [InlineData("\t", "\r\n", false)]
    [InlineData(",", "\n", true)]
    [InlineData("\t ", " \r\n", true)]
    public void Line_endings_and_separators_read_the_same_board_top_row_first(string cellSep, string lineEnd, bool finalLineFeed)
    {
        AssertNumbered(GribManager.ParseMap(Numbered(cellSep, lineEnd, finalLineFeed), "t"));
    }

    [Fact]
    public void Anything_after_the_63rd_value_is_ignored()
    {
        AssertNumbered(GribManager.ParseMap(Numbered() + "junk\tmore\n\n", "t"));
    }

    [Theory]
    [InlineData("blank line", "\n\n")]
    [InlineData("empty value", "\t\t")]
    [InlineData("word", "\tx\t")]
    [InlineData("decimal", "\t1.5\t")]
    public void A_broken_value_inside_the_first_63_gives_no_board_and_names_the_map(string why, string breaker)
    {
        var text = Numbered();
        // The first two lines take 20 characters each with their line feeds, so a search from 40
        // finds the tab after the first value of the third line. The breaker therefore lands right
        // after the fifteenth value, well inside the 63.
        var at = text.IndexOf('\t', 40);
        var broken = text[..at] + breaker + text[(at + 1)..];
        Assert.True(GribManager.ParseMap(broken, "L" + why) == null, why);
        Assert.True(Log.Contains("\"L" + why + "\""), why);
    }

    [Fact]
    public void Too_few_values_give_no_board()
    {
        Assert.Null(GribManager.ParseMap("1\t1\t1\n1\t1", "short"));
        Assert.Null(GribManager.ParseMap("", "empty"));
        Assert.True(Log.Contains("\"short\""));
        Assert.True(Log.Contains("\"empty\""));
    }

    [Fact]
    public void Packaged_maps_are_read_by_name_and_a_missing_one_is_logged()
    {
        var reader = new GribManager();
        var map = reader.MapReader("37");
        Assert.NotNull(map);
        Assert.Equal(15, map![0, 8]);  // first value: top-left
        Assert.Equal(0, map[3, 8]);
        Assert.Equal(2, map[1, 2]);    // seventh line
        Assert.Equal(1, map[1, 8]);
        Assert.Equal(3, map[3, 4]);    // fifth line, the centre
        Assert.Equal(15, map[6, 0]);   // last value: bottom-right
        Assert.NotNull(reader.MapReader("classic"));
        Assert.NotNull(reader.MapReader("2500"));

        Assert.Null(reader.MapReader("2501"));
        Assert.True(Log.Contains("level map \"2501\" not found"));
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(11, 1, 1)]   // the first two-digit code
    [InlineData(14, 1, 4)]
    [InlineData(15, 1, 5)]
    [InlineData(24, 2, 4)]
    [InlineData(35, 3, 5)]
    [InlineData(44, 4, 4)]
    [InlineData(45, 4, 5)]
    [InlineData(17, 1, 7)]
    public void Map_codes_decode_into_kind_and_cover(int code, int cellType, int effect)
    {
        // Codes up to 9 are a kind without a cover. From 11 on the tens digit is the kind and the
        // ones digit the cover, so 35 gives 3 and 5. Code 10 stands apart: it gives kind 0, not
        // kind 1.
        var c = new GribManager().SetCell(code, 5, 7);
        Assert.Equal((cellType, (Cell.Cover)effect), (c.CellType, c.CellEffect));
        Assert.Equal(new System.Numerics.Vector2(5, 7), c.CellPosition);
    }
}
