using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Platform;
using Brimble.Tests.Match;

namespace Brimble.Tests.Powers;

/// <summary>Two swapped power jewels: each row of the combination table with its log line, what it clears, and the
/// order of its sweeps.</summary>
public sealed class CombinationTests
{
    private const GameController.Power Bomb = GameController.Power.BOOM;
    private const GameController.Power Row = GameController.Power.ROW_LIGHTING;
    private const GameController.Power Column = GameController.Power.COLLUMN_LIGHTING;
    private const GameController.Power Magic = GameController.Power.MAGIC;

    private static string[] Rows(string picture) => picture.Split('/');

    /// <summary>Places A and B, lets the player swap them (A pressed first) and returns both.</summary>
    private static (JewelObj A, JewelObj B) Swap(MatchBoard board, int ax, int ay, GameController.Power pa, int bx, int by, GameController.Power pb)
    {
        var a = board.Put(ax, ay, pa == Magic ? Jewel.MAGIC : PowerBoard.Colour(ax, ay), pa);
        var b = board.Put(bx, by, pb == Magic ? Jewel.MAGIC : PowerBoard.Colour(bx, by), pb);
        Log.Clear();
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);
        return (a, b);
    }

    private static string[] TableLines() => Log.Lines.Where(l => l.StartsWith("*********** ", StringComparison.Ordinal)).ToArray();

    [Theory]
    // A at (ax, ay) with power pa, B at (bx, by) with pb; the log line; seconds to wait; jewels standing afterwards
    [InlineData(3, 4, Bomb, 4, 4, Bomb, "*********** Boom vs Boom", 0.3f,
        "ooooooo/ooooooo/ooooooo/oo....o/oo....o/oo....o/ooooooo/ooooooo/ooooooo")]
    [InlineData(3, 4, Row, 3, 5, Column, "*********** Thunder vs Thunder", 0.05f,
        "ooo.ooo/ooo.ooo/ooo.ooo/......./ooo.ooo/ooo.ooo/ooo.ooo/ooo.ooo/ooo.ooo")]
    [InlineData(2, 0, Bomb, 3, 0, Row, "*********** Boom vs Thunder", 0.05f,
        "oo...oo/oo...oo/oo...oo/oo...oo/oo...oo/oo...oo/oo...oo/......./...o...")]
    [InlineData(3, 4, Column, 4, 4, Bomb, "*********** Thunder vs Boom", 0.05f,
        "oo...oo/oo...oo/oo...oo/......./...o.../......./oo...oo/oo...oo/oo...oo")]
    [InlineData(0, 0, Magic, 1, 0, Magic, "*********** Type8 vs Type 8", 0.55f,
        "......./......./......./......./...o.../......./......./......./.......")]
    public void EachPairSetsOffItsRowOfTheTable(int ax, int ay, GameController.Power pa, int bx, int by, GameController.Power pb, string line, float seconds, string expected)
    {
        var board = PowerBoard.Open();
        Swap(board, ax, ay, pa, bx, by, pb);
        board.Host.RunSeconds(seconds);

        Assert.Equal(new[] { line }, TableLines());
        PowerBoard.AssertStanding(Rows(expected));
        MatchBoard.AssertConsistent();
    }

    [Theory]
    // Both orders of every pair: the one pressed first must not decide which row of the table goes off.
    [InlineData(Bomb, Bomb, "*********** Boom vs Boom")]
    [InlineData(Row, Column, "*********** Thunder vs Thunder")]
    [InlineData(Column, Column, "*********** Thunder vs Thunder")]
    [InlineData(Bomb, Row, "*********** Boom vs Thunder")]
    [InlineData(Bomb, Column, "*********** Boom vs Thunder")]
    [InlineData(Row, Bomb, "*********** Thunder vs Boom")]
    [InlineData(Magic, Bomb, "*********** Type 8 vs Boom | Boom vs Type8")]
    [InlineData(Bomb, Magic, "*********** Type 8 vs Boom | Boom vs Type8")]
    [InlineData(Magic, Row, "*********** Thunder vs Type 8 | Type 8 vs Thunder")]
    [InlineData(Column, Magic, "*********** Thunder vs Type 8 | Type 8 vs Thunder")]
    [InlineData(Magic, Magic, "*********** Type8 vs Type 8")]
    public void Each_ordered_pair_finds_its_row_of_the_table(GameController.Power pa, GameController.Power pb, string line)
    {
        var board = PowerBoard.Open();
        Swap(board, 3, 4, pa, 4, 4, pb);
        Assert.Equal(new[] { line }, TableLines());
    }

    [Fact]
    public void The_big_cross_sweeps_in_its_order_and_its_centre_stays_as_a_plain_jewel()
    {
        var board = PowerBoard.Open(effects: true);
        var (a, b) = Swap(board, 3, 4, Bomb, 4, 4, Column);   // the bomb enters (4, 4)

        var controller = MatchBoard.Controller;
        var order = new[] { (3, 4, false), (4, 3, true), (4, 4, true), (4, 4, false), (4, 5, true), (5, 4, false) };
        Assert.Equal(order.Select(s => new Vector3(s.Item1, s.Item2, s.Item3 ? 1f : 0f)), controller.listPosPDestroy);
        Assert.Equal(order.Select(s => new Vector3(MatchBoard.World(s.Item1, s.Item2), s.Item3 ? 1f : 0f)), controller.listPosFireArrow);
        Assert.Equal(order.Select(s => (s.Item1, s.Item2, !s.Item3)), PowerBoard.Arrows());

        // The swapped bomb in the centre lost its power; it looks like the plain jewel it now is.
        Assert.Same(a, MatchBoard.At(4, 4));
        Assert.Equal(GameController.Power.NONE, a.jewel.JewelPower);
        Assert.Same(MatchBoard.Spawn.JewelSprite[a.jewel.JewelType], a.render.Sprite);
        board.Host.Frame();
        Assert.DoesNotContain(a.render.Owner.Children, c => !c.IsDestroyed && c.Name == "SpecialGlow");
        Assert.True(b.isDestroy);
        board.Host.RunSeconds(0.5f);
        Assert.Same(a, MatchBoard.At(4, 4));   // neither of the pair went off
        Assert.Equal(3 * BoardSize.COLUMNS + 3 * BoardSize.ROWS - 3 * 3 - 1, BlankCount());   // three rows and three columns but the centre
    }

    private static int BlankCount() => PowerBoard.Standing().Sum(r => r.Count(c => c == '.'));

    [Fact]
    public void The_lightning_pair_sends_its_arrows_from_the_second_jewel_and_takes_one_layer_off_its_cell()
    {
        var board = PowerBoard.Open(Rows("1111111/1111111/1111111/1111111/1113111/1111111/1111111/1111111/1111111"), effects: true);
        var (_, b) = Swap(board, 3, 4, Row, 3, 5, Column);   // B enters (3, 4), a layered cell with two layers

        Assert.Equal(new[] { (3, 5, true), (3, 5, false) }, PowerBoard.Arrows());
        board.Host.RunSeconds(0.5f);
        Assert.False(b.Owner.IsAlive());
        // B was swept and then handed over once more: it is destroyed, counted and takes a layer off only once.
        Assert.Equal(2, MatchBoard.Grib.GribCellObj[3, 4]!.cell.CellType);
    }

    [Fact]
    public void Magic_plus_magic_blocks_input_half_a_second_then_sweeps_every_column_then_every_row()
    {
        var board = PowerBoard.Open(effects: true);
        var (a, b) = Swap(board, 0, 0, Magic, 1, 0, Magic);

        Assert.True(MatchBoard.Controller.NoSelect!.ActiveSelf);
        board.Host.RunSeconds(0.45f);
        Assert.Empty(PowerBoard.Arrows());
        Assert.Equal(0, BlankCount());
        board.Host.RunSeconds(0.1f);

        var columns = Enumerable.Range(0, BoardSize.COLUMNS).Select(i => (i, 4, true));
        var rows = Enumerable.Range(0, BoardSize.ROWS).Select(j => (3, j, false));
        Assert.Equal(columns.Concat(rows), PowerBoard.Arrows());
        Assert.False(MatchBoard.Controller.NoSelect.ActiveSelf);
        // The magic jewels keep their powers: each clears a colour when it goes off.
        Assert.All(new[] { a, b }, j => Assert.True(j.isDestroy && j.jewel.JewelPower == Magic));
    }
}
