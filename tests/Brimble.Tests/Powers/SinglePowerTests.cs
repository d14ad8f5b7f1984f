using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Tests.Match;

namespace Brimble.Tests.Powers;

/// <summary>A single power jewel going off when it is destroyed: what a bomb, a row and a column lightning clear
/// (board edges, covered cells, the star), chains, the colour clear and the time bonus.</summary>
public sealed class SinglePowerTests
{
    private static string[] Rows(string picture) => picture.Split('/');

    [Theory]
    // power, x, y, cells ("" = all plain), star x (-1 none; the star stands in the power's row), jewels standing afterwards
    [InlineData(GameController.Power.BOOM, 0, 0, "", -1,
        "ooooooo/ooooooo/ooooooo/ooooooo/ooooooo/ooooooo/ooooooo/..ooooo/..ooooo")]
    [InlineData(GameController.Power.BOOM, 6, 4, "", -1,
        "ooooooo/ooooooo/ooooooo/ooooo../ooooo../ooooo../ooooooo/ooooooo/ooooooo")]
    [InlineData(GameController.Power.BOOM, 3, 4, "1111111/1111111/1111111/11L1111/1111111/1111I11/1111111/1111111/1111111", -1,
        "ooooooo/ooooooo/ooooooo/oo...oo/oo...oo/oo...oo/ooooooo/ooooooo/ooooooo")]
    [InlineData(GameController.Power.ROW_LIGHTING, 0, 2, "1111111/1111111/1111111/1111111/1111111/1111111/1111I1L/1111111/1111111", 2,
        "ooooooo/ooooooo/ooooooo/ooooooo/ooooooo/ooooooo/..o.o.o/ooooooo/ooooooo")]
    [InlineData(GameController.Power.COLLUMN_LIGHTING, 3, 8, "1111111/1111111/1111111/1111111/1111111/1111111/1111111/111L111/1111111", -1,
        "ooo.ooo/ooo.ooo/ooo.ooo/ooo.ooo/ooo.ooo/ooo.ooo/ooo.ooo/ooooooo/ooo.ooo")]
    [InlineData(GameController.Power.COLLUMN_LIGHTING, 5, 4, "1111111/1111111/11111.1/1111111/1111111/1111111/1111111/1111111/1111111", -1,
        "ooooo.o/ooooo.o/ooooo#o/ooooo.o/ooooo.o/ooooo.o/ooooo.o/ooooo.o/ooooo.o")]
    public void APowerJewelClearsItsAreaAndFreesOrBreaksTheCoveredJewels(GameController.Power power, int x, int y, string cells, int starX, string expected)
    {
        var board = PowerBoard.Open(cells == "" ? null : Rows(cells));
        var covered = Covered();
        if (starX >= 0)
        {
            Brimble.Platform.Component.Destroy(MatchBoard.At(starX, y)!.Owner);
            board.PutStar(starX, y);
        }
        var jewel = board.Put(x, y, PowerBoard.Colour(x, y), power);

        jewel.Destroy();
        board.Host.RunSeconds(0.25f);

        PowerBoard.AssertStanding(Rows(expected));
        // A sweep frees a covered jewel and leaves it standing; a blast destroys it, and its neighbours' clears
        // break the cover.
        Assert.All(covered, c => Assert.Equal(Cell.Cover.NONE, c.cell.CellEffect));
        MatchBoard.AssertConsistent();
    }

    private static List<CellObj> Covered() =>
        MatchBoard.Grib.GribCellObj.Cast<CellObj?>().OfType<CellObj>().Where(c => c.cell.IsCovered).ToList();

    [Fact]
    public void A_power_jewel_caught_in_a_clear_goes_off_in_turn()
    {
        var board = PowerBoard.Open();
        board.Put(5, 4, PowerBoard.Colour(5, 4), GameController.Power.BOOM);
        var lightning = board.Put(0, 4, PowerBoard.Colour(0, 4), GameController.Power.ROW_LIGHTING);

        lightning.Destroy();
        board.Host.RunSeconds(0.25f);
        Assert.NotNull(MatchBoard.At(5, 5));   // the bomb has been hit but has not gone off yet
        board.Host.RunSeconds(0.2f);
        PowerBoard.AssertStanding(Rows("ooooooo/ooooooo/ooooooo/oooo.../......./oooo.../ooooooo/ooooooo/ooooooo"));
    }

    [Fact]
    public void A_magic_jewel_swapped_with_a_plain_one_clears_that_colour_at_once_and_another_colour_when_it_goes_off()
    {
        var board = PowerBoard.Open();
        var magic = board.Put(3, 4, Jewel.MAGIC, GameController.Power.MAGIC);
        var plain = MatchBoard.At(4, 4)!;
        var colour = plain.jewel.JewelType;

        MatchBoard.Controller.RuleChecker(magic.Owner, plain.Owner);

        Assert.True(MatchBoard.Controller.NoSelect!.ActiveSelf);
        Assert.True(magic.isDestroy && plain.isDestroy);
        Assert.DoesNotContain(MatchBoard.AllJewels(), j => !j.isDestroy && j.jewel.JewelType == colour);
        var coloursLeft = Colours();
        Assert.Equal(4, coloursLeft);
        // 0.2 s later the magic jewel's own power clears one more colour drawn from 0..5 (maybe an empty one).
        board.Host.RunSeconds(0.25f);
        Assert.InRange(Colours(), 3, 4);
        board.Host.RunSeconds(0.25f);
        Assert.False(MatchBoard.Controller.NoSelect.ActiveSelf);

        static int Colours() => MatchBoard.AllJewels().Where(j => !j.isDestroy).Select(j => j.jewel.JewelType).Distinct().Count();
    }

    [Theory]
    [InlineData(100f, 144f)]
    [InlineData(250f, 270f)]
    public void Two_time_jewels_add22_seconds_each_from1_point2_seconds_on_one_a_frame_never_past270(float start, float expected)
    {
        var board = PowerBoard.Open();
        var clock = PowerBoard.Clock(start);
        var first = board.Put(1, 1, PowerBoard.Colour(1, 1), GameController.Power.TIME);
        var second = board.Put(5, 6, PowerBoard.Colour(5, 6), GameController.Power.TIME);

        first.Destroy();
        second.Destroy();
        // The power goes off 0.2 s after the destruction; the seconds follow 1.2 s after that.
        board.Host.RunSeconds(1.35f);
        Assert.Equal(start, clock.GameTime);

        var rising = 0;
        var highest = start;
        for (var i = 0; i < 60; i++)
        {
            var before = clock.GameTime;
            board.Host.Frame();
            if (clock.GameTime > before) rising++;
            highest = MathF.Max(highest, clock.GameTime);
        }
        Assert.Equal(expected, clock.GameTime);
        Assert.Equal(expected, highest);
        if (expected < 270f) Assert.Equal(22, rising);
    }
}
