using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>The swap rule: which swaps are accepted, and what an accepted or refused swap does to the board.</summary>
public sealed class SwapRuleTests
{
    [Theory]
    // type A, power A, type B, power B, run sizes for A and for B, accepted?
    [InlineData(1, 0, 2, 0, 1, 1, false)]   // two plain jewels without a run
    [InlineData(1, 0, 2, 0, 3, 1, true)]    // A completes a run
    [InlineData(1, 0, 2, 0, 1, 3, true)]    // B completes a run
    [InlineData(1, 0, 2, 0, 2, 2, false)]   // runs of two do not count
    [InlineData(8, 8, 2, 0, 1, 1, true)]    // a magic jewel goes with anything ...
    [InlineData(2, 0, 8, 8, 1, 1, true)]
    [InlineData(8, 8, 2, 4, 1, 1, true)]    // ... a time jewel included
    [InlineData(1, 1, 2, 2, 1, 1, true)]    // two power jewels, no run needed
    [InlineData(1, 3, 2, 3, 1, 1, true)]
    [InlineData(1, 1, 2, 4, 1, 1, false)]   // a time jewel with a power jewel needs a run
    [InlineData(1, 4, 2, 4, 1, 1, false)]
    [InlineData(1, 4, 2, 1, 3, 1, true)]
    [InlineData(99, 0, 2, 1, 1, 3, false)]  // the star never goes with a bomb, a lightning or a magic jewel ...
    [InlineData(2, 2, 99, 0, 3, 1, false)]
    [InlineData(99, 0, 8, 8, 1, 1, false)]
    [InlineData(99, 0, 2, 4, 1, 1, false)]  // ... and with a time jewel or a plain one only by the runs
    [InlineData(99, 0, 2, 4, 1, 3, true)]
    [InlineData(99, 0, 2, 0, 1, 3, true)]
    public void TheSwapRuleTable(int ta, int pa, int tb, int pb, int count1, int count2, bool accepted)
    {
        var a = new Jewel { JewelType = ta, JewelPower = (GameController.Power)pa };
        var b = new Jewel { JewelType = tb, JewelPower = (GameController.Power)pb };
        Assert.Equal(accepted, GameController.IsSwapAllowed(a, b, count1, count2));
    }

    [Fact]
    public void An_accepted_swap_exchanges_the_grids_at_once_and_slides_both_jewels_in_a_second_fifth()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            ".2.....",
            "25.....",
            ".2.....");
        var a = MatchBoard.At(1, 1)!; // the 5 moves left and stays
        var b = MatchBoard.At(0, 1)!; // the 2 moves right into its run
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);

        Assert.Equal(new Vector2(0, 1), a.jewel.JewelPosition);
        Assert.Equal(new Vector2(1, 1), b.jewel.JewelPosition);
        Assert.Same(a, MatchBoard.Spawn.JewelGribScript[0, 1]);
        Assert.Same(a.Owner, MatchBoard.Spawn.JewelGrib[0, 1]);
        Assert.True(b.isDestroy);
        Assert.Null(MatchBoard.At(1, 1));
        Assert.Equal(1f, a.Owner.LocalPosition.X, 3); // the slide starts from the next frame on

        board.Host.RunFrames(6);
        Assert.Equal(0.5f, a.Owner.LocalPosition.X, 2);
        Assert.Equal(0.5f, b.Owner.LocalPosition.X, 2);
        board.Host.RunFrames(6);
        Assert.Equal(0f, a.Owner.LocalPosition.X, 3);
        Assert.Equal(1f, b.Owner.LocalPosition.X, 3);
        Assert.False(a.Owner.GetComponent<Animation>()!.Enabled); // the slide switched its animation off
        MatchBoard.AssertConsistent();
    }

    [Fact]
    public void A_jewel_swapped_again_while_still_sliding_sends_the_other_to_its_cell_not_to_where_it_is_drawn()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            "4......",
            "511....",
            "2......",
            "122....");
        var a = MatchBoard.At(0, 0)!; // the 1 moves up; the 2 above it completes the bottom row
        var b = MatchBoard.At(0, 1)!;
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);
        Assert.True(b.isDestroy);
        board.Host.RunFrames(5);
        // Halfway up, the 1 is swapped on with the 5 above its new cell, and completes the row of 1s there.
        var c = MatchBoard.At(0, 2)!;
        MatchBoard.Controller.RuleChecker(c.Owner, a.Owner);
        Assert.True(a.isDestroy);
        board.Host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(0, 1, 0), c.Owner.LocalPosition);
        MatchBoard.AssertConsistent();
    }

    [Fact]
    public void A_refused_swap_bounces_both_pictures_towards_each_other_and_changes_nothing()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            "12.....",
            "34.....");
        var a = MatchBoard.At(0, 0)!;
        var b = MatchBoard.At(0, 1)!;
        var c = MatchBoard.At(1, 0)!;
        var before = MatchBoard.Picture();
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);
        Assert.True(a.PictureAnimation!.IsPlaying("MoveBack_Up"));
        Assert.True(b.PictureAnimation!.IsPlaying("MoveBack_Down"));
        MatchBoard.Controller.RuleChecker(c.Owner, a.Owner);
        Assert.True(c.PictureAnimation!.IsPlaying("MoveBack_Left"));
        Assert.True(a.PictureAnimation!.IsPlaying("MoveBack_Right"));

        board.Host.RunFrames(9);
        Assert.True(c.Owner.GetChild(0).LocalPosition.X < -0.1f, $"the picture nudges towards the other jewel: {c.Owner.GetChild(0).LocalPosition} {c.PictureAnimation!.PlayingClip} {c.PictureAnimation!.Enabled}");
        board.Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, c.Owner.GetChild(0).LocalPosition);
        Assert.Equal(before, MatchBoard.Picture());
        Assert.Equal(new Vector2(0, 0), a.jewel.JewelPosition);
        Assert.False(MatchBoard.Gravity.Enabled);
    }

    [Fact]
    public void The_star_is_not_swapped_with_a_bomb_even_when_a_run_would_form()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels("33.....");
        var star = board.PutStar(2, 0);
        var bomb = board.Put(2, 1, 3, GameController.Power.BOOM);
        MatchBoard.Controller.RuleChecker(bomb.Owner, star.Owner);
        Assert.Equal(new Vector2(2, 1), bomb.jewel.JewelPosition);
        Assert.True(bomb.PictureAnimation!.IsPlaying("MoveBack_Down"));
        Assert.False(bomb.isDestroy);
    }

    [Fact]
    public void A_swap_that_forms_runs_for_both_jewels_clears_both_groups()
    {
        var board = MatchBoard.Empty();
        board.FullCells();
        board.Jewels(
            "01.....",
            "10.....",
            "01.....");
        var a = MatchBoard.At(0, 1)!;
        var b = MatchBoard.At(1, 1)!;
        MatchBoard.Controller.RuleChecker(a.Owner, b.Owner);
        foreach (var (x, y) in new[] { (0, 0), (0, 2), (1, 0), (1, 2) })
            Assert.Null(MatchBoard.At(x, y));
        Assert.True(a.isDestroy && b.isDestroy);
        MatchBoard.AssertConsistent();
    }
}
