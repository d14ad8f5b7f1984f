/*
 * Checks PowerDevKeys through the headless host: a key press and one frame turn the jewel under
 * the mouse into a power jewel, which is then read back from the board.
 */
using Brimble.Game.Board;
using Brimble.Game.Dev;
using Brimble.Game.Match;
using Brimble.Platform;
using Brimble.Tests.Match;

namespace Brimble.Tests.Powers;

/// <summary>The development keys 1-5 plant a power jewel in the cell under the mouse, in the colour standing there.</summary>
public sealed class PowerDevKeysTests
{
    [Theory]
    [InlineData(Key.D1, GameController.Power.BOOM)]
    [InlineData(Key.D2, GameController.Power.ROW_LIGHTING)]
    [InlineData(Key.D3, GameController.Power.COLLUMN_LIGHTING)]
    [InlineData(Key.D4, GameController.Power.MAGIC)]
    [InlineData(Key.D5, GameController.Power.TIME)]
    public void A_key_plants_its_power_jewel_under_the_mouse(Key key, GameController.Power power)
    {
        var board = PowerBoard.Open();
        MatchBoard.Spawn.Owner.AddComponent<PowerDevKeys>();
        // Off centre but inside cell (2, 3).
        board.Host.MoveWorld(MatchBoard.World(2, 3) + new System.Numerics.Vector2(0.3f, -0.3f));
        // The press is only queued input to the board's code until the next frame runs, so the
        // results are read after Frame.
        board.Host.Key(key);
        board.Host.Frame();

        var j = MatchBoard.At(2, 3)!;
        Assert.Equal(power, j.jewel.JewelPower);
        // MAGIC is the one power that replaces the colour with its own jewel type; the others keep
        // what PowerBoard laid in the cell.
        Assert.Equal(power == GameController.Power.MAGIC ? Jewel.MAGIC : PowerBoard.Colour(2, 3), j.jewel.JewelType);
        Assert.True(j.Owner.GetComponent<Collider2D>()!.Enabled);
        // The right-hand neighbour must stay plain, which shows that the off-centre mouse position
        // resolved to one cell.
        Assert.Equal(GameController.Power.NONE, MatchBoard.At(3, 3)!.jewel.JewelPower);
        MatchBoard.AssertConsistent();
    }
}
