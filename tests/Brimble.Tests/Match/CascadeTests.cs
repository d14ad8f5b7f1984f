using System.Numerics;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>One move played with the mouse, frame by frame, through its cascade, with the game's timings.</summary>
public sealed class CascadeTests
{
    [Fact]
    public void A_swap_clears_its_run_and_the_landing_jewel_clears_the_next_one()
    {
        var board = MatchBoard.Empty();
        board.Cells("111", "111", "111", "111", "111");
        board.Jewels(
            "524",
            "035",
            "304",
            "202",
            "141");
        var mover = MatchBoard.At(0, 3)!;      // a 0 that moves right into the column of 0s
        var other = MatchBoard.At(1, 3)!;      // the 3 that takes its place
        var run = new[] { MatchBoard.At(1, 2)!, MatchBoard.At(1, 1)! };
        var lander = MatchBoard.At(1, 4)!;     // the 2 on top of that column: it falls three cells ...
        var row = new[] { MatchBoard.At(0, 1)!, MatchBoard.At(2, 1)! }; // ... between these two 2s
        var host = board.Host;
        var dt = host.Step;

        // The swap happens in the frame the touch reaches the neighbour.
        host.PressWorld(MatchBoard.World(0, 3));
        host.Frame();
        host.MoveWorld(MatchBoard.World(1, 3));
        host.Frame();
        var t0 = Time.Now;
        Assert.Equal(new Vector2(1, 3), mover.jewel.JewelPosition);
        Assert.Equal(new Vector2(0, 3), other.jewel.JewelPosition);
        Assert.All(run.Append(mover), j => Assert.True(j.isDestroy));
        for (var y = 1; y <= 3; y++) Assert.Null(MatchBoard.At(1, y));
        Assert.True(MatchBoard.Gravity.Enabled);
        host.Release();

        // 0.2 s: the slide is over; the destruction reaches its power-and-break step and restarts the delay.
        RunTo(host, t0 + 0.2f);
        Assert.Equal(new Vector3(0, 3, 0), other.Owner.LocalPosition);
        Assert.Equal(GameController.DROP_DELAY, MatchBoard.Gravity.DELAY, 2);
        host.RunFrames(3);
        Assert.False(mover.Owner.IsAlive());
        Assert.All(run, j => Assert.False(j.Owner.IsAlive()));
        MatchBoard.AssertConsistent("after the clear");

        // 0.7 s: gravity. The 2 drops three cells, at 8 cells a second; the empty cells above are refilled
        // from height 10 up.
        while (MatchBoard.Gravity.Enabled) host.Frame();
        Assert.InRange(Time.Now - t0, 0.69f, 0.72f);
        var tDrop = Time.Now;
        Assert.Equal(new Vector2(1, 1), lander.jewel.JewelPosition);
        Assert.True(lander.isMove);
        var refill = Enumerable.Range(2, 3).Select(y => MatchBoard.At(1, y)!).ToArray();
        for (var k = 0; k < 3; k++)
            Assert.Equal(10f + k - 8f * dt, refill[k].Owner.LocalPosition.Y, 3);
        MatchBoard.AssertConsistent("after the gravity pass");

        // Landing: exactly in place, and the row of three 2s is cleared by the landing check.
        while (lander.isMove && !lander.isDestroy) host.Frame();
        Assert.InRange(Time.Now - tDrop, 3f / 8f - dt, 3f / 8f + 2 * dt);
        Assert.Equal(new Vector3(1, 1, 0), lander.Owner.LocalPosition);
        Assert.True(lander.isDestroy);
        Assert.All(row, j => Assert.True(j.isDestroy));
        Assert.True(MatchBoard.Gravity.Enabled);
        MatchBoard.AssertConsistent("after the cascade clear");

        // The falls catch up and the board comes to rest full, consistent and without a run.
        Assert.True(board.RunUntilRest());
        MatchBoard.AssertConsistent("at rest");
        MatchBoard.AssertSettled();
        Assert.All(MatchBoard.AllJewels(), j => Assert.Equal(1, j.getListcount()));
        Assert.All(MatchBoard.AllJewels(), j => Assert.True(j.Owner.GetComponent<Collider2D>()!.Enabled));
    }

    [Fact]
    public void A_four_gathered_into_a_lightning_is_in_place_before_its_column_falls()
    {
        var board = MatchBoard.Empty();
        board.Cells("1111", "1111", "1111");
        board.Jewels(
            "3450",
            "..0.",
            "0010");
        var mover = MatchBoard.At(2, 1)!;
        var host = board.Host;
        host.PressWorld(MatchBoard.World(2, 1));
        host.Frame();
        host.MoveWorld(MatchBoard.World(2, 0));
        host.Frame();
        host.Release();
        var t0 = Time.Now;
        RunTo(host, t0 + 0.4f);
        var lightning = MatchBoard.At(2, 0)!;
        Assert.Equal((0, GameController.Power.ROW_LIGHTING), (lightning.jewel.JewelType, lightning.jewel.JewelPower));
        Assert.NotSame(mover, lightning);
        // Gravity waits 0.5 s after the gathered jewels' destruction step, 0.885 s in all.
        while (MatchBoard.Gravity.Enabled) host.Frame();
        Assert.InRange(Time.Now - t0, 0.88f, 0.92f);
        Assert.Same(lightning, MatchBoard.At(2, 0));
        Assert.True(board.RunUntilRest());
        MatchBoard.AssertConsistent();
        MatchBoard.AssertSettled();
    }

    [Fact]
    public void A_jewel_destroyed_by_its_own_landing_check_never_becomes_touchable_again()
    {
        var board = MatchBoard.Empty();
        board.Cells("111", "111");
        board.Jewels("..1", "11.");
        var lander = MatchBoard.At(2, 1)!;
        MatchBoard.Controller.ChangeState(Brimble.Game.Play.Timer.GameState.PAUSE);
        MatchBoard.Gravity.Drop();
        while (!lander.isDestroy) board.Host.Frame();
        for (var i = 0; i < 20 && lander.Owner.IsAlive(); i++)
        {
            Assert.False(lander.Owner.GetComponent<Collider2D>()!.Enabled);
            board.Host.Frame();
        }
        Assert.False(lander.Owner.IsAlive());
    }

    private static void RunTo(HeadlessHost host, float time)
    {
        while (Time.Now + 1e-4f < time) host.Frame();
    }
}
