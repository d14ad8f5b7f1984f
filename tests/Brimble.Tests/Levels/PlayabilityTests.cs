using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.LevelGen;

namespace Brimble.Tests.Levels;

/// <summary>The generator's measure of room to play, on small boards whose figures are known by hand.</summary>
public class PlayabilityTests
{
    // Rows top (y = 8) first, seven codes each: 1 plain, 0 hole, 14 locked, 15 iced.
    private static int[,] Board(params string[] rows) =>
        BoardGrid.FromTokens(rows.SelectMany(r => r.Split(' ').Select(int.Parse)).ToArray());

    private static readonly string[] Full = Enumerable.Repeat("1 1 1 1 1 1 1", 9).ToArray();

    [Fact]
    public void A_full_board_has_every_block_free_and_almost_never_a_dead_fill()
    {
        var room = Playability.Measure(Board(Full));
        Assert.Equal((6 * 8, 63, 0, 0), (room.FreeBlocks, room.Cells, room.OneWayCells, room.EmptyAtStart));
        Assert.True(room.DeadFills * 100 <= room.Fills, $"{room.DeadFills} of {room.Fills} fills dead");
        Assert.Null(Playability.Problem(Board(Full)));
    }

    [Fact]
    public void A_lock_empties_its_column_below_it_and_covers_close_blocks()
    {
        var rows = (string[])Full.Clone();
        rows[8 - 3] = "1 1 14 1 1 1 1"; // a lock at (2, 3): (2, 0..2) start empty
        var room = Playability.Measure(Board(rows));
        Assert.Equal(3, room.EmptyAtStart);
        // Blocks touching column 2 in rows 0..3 are lost: 2 columns of blocks × 4 rows (y 0..3).
        Assert.Equal(48 - 8, room.FreeBlocks);
        // The locked cell matches no way; (0, 3) and (1, 3), cut off by it, only up and down.
        Assert.Equal(3, room.OneWayCells);
    }

    [Fact]
    public void A_board_of_one_wide_corridors_is_refused_and_its_fills_often_have_no_move()
    {
        // Columns 0, 2, 4, 6 with a bridge along the bottom row: no 2 × 2 block, every cell matches one way.
        var comb = Enumerable.Repeat("1 0 1 0 1 0 1", 8).Append("1 1 1 1 1 1 1").ToArray();
        var room = Playability.Measure(Board(comb));
        Assert.Equal(0, room.FreeBlocks);
        Assert.Equal(39 - 4, room.OneWayCells); // only the four column feet match both ways
        Assert.True(room.DeadFillShare > 0.03, $"dead share {room.DeadFillShare}");
        Assert.Contains("free 2 × 2 blocks", Playability.Problem(Board(comb)));
    }

    [Fact]
    public void Every_committed_level_leaves_room_to_play()
    {
        var problems = Enumerable.Range(1, LevelMapSet.LevelCount)
            .Select(level => (level, problem: Playability.Problem(LevelMapSet.Level(level))))
            .Where(e => e.problem != null)
            .Select(e => $"level {e.level}: {e.problem}")
            .ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }
}
