/*
 * Checks what RuleChecker sets going when a magic jewel meets a bomb or a lightning. SwapMagicWith
 * places the pair on the PowerBoard pattern and swaps it; the tests then read the converted jewels
 * from the controller's listObjExpNow and run the host to just before and just after each expected
 * moment. PowerBoard switches gravity off, so no falling jewels disturb the sets being compared.
 * The list is shared by the whole board, so a test that makes a second swap must copy it first.
 */
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Platform;
using Brimble.Tests.Match;

namespace Brimble.Tests.Powers;

/// <summary>A magic jewel swapped with a bomb or a lightning: every jewel of the other's colour turns into its kind,
/// throbs from 0.4 s and goes off at 1.4 s; the waiting list is one for the whole board.</summary>
public sealed class MagicConversionTests
{
    private const GameController.Power Magic = GameController.Power.MAGIC;

    /// <summary>
    /// Leaves out jewels already marked as destroyed. Conversion changes a jewel's power but not
    /// its JewelType, so this also finds the set after a swap.
    /// </summary>
    private static List<JewelObj> OfColour(int colour) =>
        MatchBoard.AllJewels().Where(j => !j.isDestroy && j.jewel.JewelType == colour).ToList();

    /// <summary>
    /// The other jewel takes the pattern's colour for its starting cell, so the caller can work out
    /// the affected colour beforehand. magicFirst only sets the argument order of RuleChecker; the
    /// returned pair keeps its order.
    /// </summary>
    private static (JewelObj Magic, JewelObj Other) SwapMagicWith(MatchBoard board, int mx, int my, int ox, int oy, GameController.Power power, bool magicFirst)
    {
        var magic = board.Put(mx, my, Jewel.MAGIC, Magic);
        var other = board.Put(ox, oy, PowerBoard.Colour(ox, oy), power);
        if (magicFirst) MatchBoard.Controller.RuleChecker(magic.Owner, other.Owner);
        else MatchBoard.Controller.RuleChecker(other.Owner, magic.Owner);
        return (magic, other);
    }

    [Fact]
    public void Magic_and_bomb_turn_the_bombs_colour_into_bombs_that_throb_from_point4_and_go_off_at1_point4_seconds()
    {
        var board = PowerBoard.Open();
        // (4 + 8) % 5 = 2, the colour that must turn into bombs. Cell (3, 4) has colour 1 in the
        // pattern and joins the expected set only because the swap carries the bomb there.
        var colour = PowerBoard.Colour(4, 4);
        Log.Clear();
        var (magic, bomb) = SwapMagicWith(board, 3, 4, 4, 4, GameController.Power.BOOM, magicFirst: true);

        Assert.Contains("*********** Type 8 vs Boom | Boom vs Type8", Log.Lines);
        var converted = MatchBoard.Controller.listObjExpNow;
        // Column by column: the pattern's jewels of the colour, but the magic jewel in (4, 4), and the swapped bomb in (3, 4).
        var expected = from x in Enumerable.Range(0, BoardSize.COLUMNS)
                       from y in Enumerable.Range(0, BoardSize.ROWS)
                       where (PowerBoard.Colour(x, y) == colour && (x, y) != (4, 4)) || (x, y) == (3, 4)
                       select new System.Numerics.Vector2(x, y);
        Assert.Equal(expected, converted.Select(j => j.jewel.JewelPosition));
        Assert.Contains(bomb, converted);
        Assert.DoesNotContain(magic, converted);
        Assert.All(converted, j =>
        {
            Assert.Equal(GameController.Power.BOOM, j.jewel.JewelPower);
            Assert.Same(MatchBoard.Spawn.JewelSpriteBoom[colour], j.render.Sprite);
        });

        // The waits add up to 0.35, 0.45, 1.35 and 1.45 s after the swap, on either side of the
        // throb at 0.4 s and the explosion at 1.4 s.
        board.Host.RunSeconds(0.35f);
        Assert.DoesNotContain(converted, j => j.PictureAnimation!.IsPlaying(GameController.ApplySpecialJewelClip));
        board.Host.RunSeconds(0.1f);
        Assert.All(converted, j => Assert.True(j.PictureAnimation!.IsPlaying(GameController.ApplySpecialJewelClip)));
        board.Host.RunSeconds(0.9f);   // 1.35 s: still on the board and touchable
        Assert.All(converted, j => Assert.True(!j.isDestroy && j.Owner.GetComponent<Collider2D>()!.Enabled));
        board.Host.RunSeconds(0.1f);
        Assert.All(converted, j => Assert.True(j.isDestroy));
        // At 1.45 s the bombs are marked as destroyed, but their blasts follow 0.2 s after that,
        // so the magic jewel in (4, 4) is hit only during the next wait.
        Assert.False(magic.isDestroy);
        board.Host.RunSeconds(0.25f);
        Assert.True(magic.isDestroy);   // the swapped bomb stands next to it
    }

    [Fact]
    public void Magic_and_lightning_turn_the_colour_into_row_and_column_lightnings_with_their_pictures()
    {
        var board = PowerBoard.Open();
        var colour = PowerBoard.Colour(3, 4);
        Log.Clear();
        SwapMagicWith(board, 4, 4, 3, 4, GameController.Power.ROW_LIGHTING, magicFirst: false);

        Assert.Contains("*********** Thunder vs Type 8 | Type 8 vs Thunder", Log.Lines);
        var converted = MatchBoard.Controller.listObjExpNow.ToList();
        // The magic jewel has its own type and is not counted; the swapped lightning has the
        // colour and is.
        Assert.Equal(OfColour(colour).Count, converted.Count);
        Assert.All(converted, j =>
        {
            Assert.InRange(j.jewel.JewelPower, GameController.Power.ROW_LIGHTING, GameController.Power.COLLUMN_LIGHTING);
            // The sprite array holds two pictures per colour, row first: colour 1 uses entries 2
            // and 3.
            Assert.Same(MatchBoard.Spawn.JewelSpriteArrow[2 * colour + (j.jewel.JewelPower == GameController.Power.COLLUMN_LIGHTING ? 1 : 0)], j.render.Sprite);
        });
        // Both kinds must occur, but which jewel gets which is left open.
        Assert.Equal(new[] { GameController.Power.ROW_LIGHTING, GameController.Power.COLLUMN_LIGHTING }, converted.Select(j => j.jewel.JewelPower).Distinct().Order());
        board.Host.RunSeconds(1.35f);
        Assert.DoesNotContain(converted, j => j.isDestroy);
        board.Host.RunSeconds(0.1f);
        Assert.All(converted, j => Assert.True(j.isDestroy));
    }

    [Fact]
    public void A_second_magic_combination_takes_over_the_waiting_list_and_the_first_set_keeps_its_bombs()
    {
        var board = PowerBoard.Open();
        SwapMagicWith(board, 4, 0, 5, 0, GameController.Power.BOOM, magicFirst: true);
        // A copy, because the next combination replaces what the controller's list holds.
        var first = MatchBoard.Controller.listObjExpNow.ToList();
        board.Host.RunSeconds(0.5f);
        // This pair converts colour (1 + 16) % 5 = 2, the first one colour 0, so the two sets
        // cannot share a jewel.
        SwapMagicWith(board, 0, 8, 1, 8, GameController.Power.BOOM, magicFirst: true);
        var second = MatchBoard.Controller.listObjExpNow.ToList();
        Assert.Empty(first.Intersect(second));

        // At the first combination's 1.4 s its sequence sets off the second set, 0.9 s after that was made.
        board.Host.RunSeconds(0.85f);
        Assert.DoesNotContain(second, j => j.isDestroy);
        board.Host.RunSeconds(0.1f);
        Assert.All(second, j => Assert.True(j.isDestroy));
        // The first set is no longer in the list when its sequence fires. The check comes at about
        // 1.45 s, before the second set's blasts could reach any of these jewels.
        Assert.All(first, j => Assert.True(!j.isDestroy && j.jewel.JewelPower == GameController.Power.BOOM));
    }
}
