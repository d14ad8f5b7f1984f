using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>Gravity and refill: straight falls through holes and onto locks, the refill's heights and lock rules.</summary>
public sealed class GravityTests
{
    /// <summary>Asks for a pass and runs to the frame in which it ran.</summary>
    private static void Pass(MatchBoard board)
    {
        MatchBoard.Controller.dropjewel();
        board.Host.RunSeconds(0.45f);
        while (MatchBoard.Gravity.Enabled) board.Host.Frame();
    }

    /// <summary>Rows of colours (x + y) mod 6 for the lowest rows: no run anywhere.</summary>
    private static string[] Diagonal(int rows) =>
        Enumerable.Range(0, rows).Select(r => new string(Enumerable.Range(0, BoardSize.COLUMNS).Select(x => (char)('0' + (x + rows - 1 - r) % 6)).ToArray())).ToArray();

    [Fact]
    public void Jewels_fall_straight_down_through_holes_into_the_lowest_free_cells_at_eight_cells_a_second()
    {
        var board = MatchBoard.Empty();
        board.Cells("1", "1", ".", "1", "1", "1");
        board.Jewels("3", "4", ".", ".", ".", ".");
        var top = MatchBoard.At(0, 5)!;
        var next = MatchBoard.At(0, 4)!;
        Pass(board);
        // The grids change at the pass; the pictures follow, the first step taken at once.
        Assert.Equal(new Vector2(0, 0), next.jewel.JewelPosition);
        Assert.Equal(new Vector2(0, 1), top.jewel.JewelPosition);
        Assert.True(next.isMove && top.isMove);
        Assert.False(next.Owner.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(4f - 8f / 60f, next.Owner.LocalPosition.Y, 3);
        board.Host.RunFrames(28);
        Assert.True(next.Owner.LocalPosition.Y > 0.1f, "four cells take half a second");
        MatchBoard.Moves().isNomove = false; // this tiny board has no move, which would hold the landing bounce back
        board.Host.RunFrames(2);
        Assert.Equal(0f, next.Owner.LocalPosition.Y);
        Assert.Equal(1f, top.Owner.LocalPosition.Y);
        Assert.True(next.PictureAnimation!.IsPlaying("bounce"));
        Assert.False(next.Owner.GetComponent<Collider2D>()!.Enabled);
        board.Host.RunSeconds(0.25f);
        Assert.False(next.isMove);
        Assert.True(next.Owner.GetComponent<Collider2D>()!.Enabled);
        MatchBoard.AssertConsistent();
    }

    [Fact]
    public void A_lock_holds_its_jewel_and_the_jewels_above_and_no_refill_reaches_below_the_highest_lock()
    {
        var board = MatchBoard.Empty();
        // The magic jewel and its neighbour in the right-hand corner keep a move on the board, so the dead-board
        // reshuffle leaves the jewels under test alone.
        board.Cells(
            ".L..1..",
            ".1..1..",
            ".1..1..",
            ".L..1..",
            ".1..1.1",
            ".1..1.1");
        board.Jewels(
            ".......",
            ".0.....",
            ".......",
            ".1.....",
            "......2",
            "......M");
        var onLock = MatchBoard.At(1, 2)!;
        var above = MatchBoard.At(1, 4)!;
        Pass(board);
        Assert.True(board.RunUntilRest());
        Assert.Same(onLock, MatchBoard.At(1, 2));
        Assert.Same(above, MatchBoard.At(1, 3));
        foreach (var y in new[] { 0, 1, 4, 5 }) Assert.Null(MatchBoard.At(1, y));
        for (var y = 0; y < 6; y++) Assert.NotNull(MatchBoard.At(4, y));
        MatchBoard.AssertConsistent();
        MatchBoard.AssertSettled();
    }

    [Fact]
    public void Refill_jewels_enter_at_height_ten_and_up_in_the_order_of_the_cells_they_fill()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(Diagonal(6));
        Pass(board);
        // The refill ran at the end of the pass's frame; its falls have taken their first step.
        for (var x = 0; x < BoardSize.COLUMNS; x++)
        for (var k = 0; k < 3; k++)
        {
            var j = MatchBoard.At(x, 6 + k)!;
            Assert.True(j.isMove);
            Assert.Equal(10f + k - 8f / 60f, j.Owner.LocalPosition.Y, 3);
            Assert.Equal(x, j.Owner.LocalPosition.X);
            Assert.InRange(j.jewel.JewelType, 0, 5);
        }
        // Above the board they are out of sight; they fade in through its top edge.
        board.Host.Frame();
        Assert.Equal(0f, MatchBoard.At(0, 6)!.render.Color.A);
        Assert.True(board.RunUntilRest());
        MatchBoard.AssertConsistent();
        MatchBoard.AssertSettled();
        Assert.All(MatchBoard.AllJewels(), j => Assert.Equal(1f, j.render.Color.A));
    }

    [Fact]
    public void No_refill_while_the_play_is_not_running_but_gravity_still_works()
    {
        var board = MatchBoard.Empty();
        board.Cells("1", "1");
        board.Jewels("2", ".");
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.WIN);
        Pass(board);
        board.Host.RunSeconds(0.5f);
        Assert.Equal(2, MatchBoard.TypeAt(0, 0));
        Assert.Null(MatchBoard.At(0, 1));
    }

    [Fact]
    public void A_refill_held_back_by_a_pause_is_made_up_once_play_resumes()
    {
        var board = MatchBoard.Empty();
        // The magic jewel and its neighbour keep a move on the board, so no reshuffle fills the cell instead.
        board.Cells("1.11", "1.11");
        board.Jewels("2.M3", "..45");
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Controller.dropjewel();
        board.Host.RunSeconds(2.5f);
        Assert.Equal(2, MatchBoard.TypeAt(0, 0));
        Assert.Null(MatchBoard.At(0, 1));

        // Resumed, the board is topped up: a new jewel drops into the cell the paused pass left empty.
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PLAYING);
        board.Host.RunSeconds(0.5f + 9f / GameController.DROP_SPEED + 0.1f);
        Assert.NotNull(MatchBoard.At(0, 1));
        Assert.False(MatchBoard.At(0, 1)!.isMove && MatchBoard.At(0, 1)!.Owner.LocalPosition.Y > 1.5f);
        MatchBoard.AssertConsistent();
    }

    [Fact]
    public void The_classic_board_never_refills_with_time_jewels_and_the_level_mode_sometimes_does()
    {
        foreach (var classic in new[] { true, false })
        {
            var board = MatchBoard.Empty(classic, seed: 7);
            board.FullCells();
            var timeJewels = 0;
            var colours = new HashSet<int>();
            for (var round = 0; round < 40; round++)
            {
                board.Jewels();
                MatchBoard.Gravity.Spawn();
                foreach (var j in MatchBoard.AllJewels())
                {
                    colours.Add(j.jewel.JewelType);
                    if (j.jewel.JewelPower == GameController.Power.TIME) timeJewels++;
                }
            }
            if (classic)
            {
                Assert.Equal(0, timeJewels);
                Assert.Contains(6, colours);
            }
            else
            {
                Assert.InRange(timeJewels, 5, 60); // about 1 in 100 of 2520
                Assert.DoesNotContain(6, colours);
            }
        }
    }

    [Fact]
    public void A_newer_fall_replaces_the_one_still_running()
    {
        var board = MatchBoard.Empty();
        board.Cells("1", "1", "1", "1", "1", "1", "1");
        board.Jewels("5", ".", ".", ".", ".", "3", "4");
        var faller = MatchBoard.At(0, 6)!;
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Gravity.Drop();
        Assert.Equal(new Vector2(0, 2), faller.jewel.JewelPosition);
        board.Host.RunFrames(10);
        // Mid-fall the two jewels below go and a second pass sends the faller on to row 0.
        MatchBoard.At(0, 1)!.Destroy();
        MatchBoard.At(0, 0)!.Destroy();
        MatchBoard.Gravity.Drop();
        Assert.Equal(new Vector2(0, 0), faller.jewel.JewelPosition);
        var last = faller.Owner.LocalPosition.Y;
        for (var i = 0; i < 90; i++)
        {
            board.Host.Frame();
            var y = faller.Owner.LocalPosition.Y;
            Assert.True(y <= last + 1e-4f, "the faller never moves up");
            if (y > 0.05f)
            {
                // The first fall, had it run on, would have landed at row 2 and freed the jewel there.
                Assert.True(faller.isMove, $"still falling at {y}");
                Assert.False(faller.Owner.GetComponent<Collider2D>()!.Enabled);
            }
            last = y;
        }
        Assert.Equal(0f, faller.Owner.LocalPosition.Y);
        Assert.False(faller.isMove);
        Assert.True(faller.Owner.GetComponent<Collider2D>()!.Enabled);
        MatchBoard.AssertConsistent();
    }
}
