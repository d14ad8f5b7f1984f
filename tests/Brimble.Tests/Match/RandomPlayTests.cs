using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Match;

/// <summary>
/// Long headless play on real levels with the mouse: random drags and clicks, half of them on a move the finder
/// knows, often while the board is still moving. After every frame both grids and every record agree; whenever the
/// board is at rest it is full, and every jewel and picture stands in its cell.
/// </summary>
public sealed class RandomPlayTests
{
    [Theory]
    [InlineData("15", 11)]
    [InlineData("17", 12)]
    [InlineData("classic", 13)]
    public void Random_play_keeps_the_board_consistent_after_every_frame(string map, int seed)
    {
        var board = MatchBoard.Level(map, seed);
        var host = board.Host;
        var random = new Random(seed);
        var destroyed = 0;
        var rests = 0;
        var seen = new HashSet<JewelObj>();

        for (var step = 0; step < 900; step++)
        {
            var (from, to) = PickSwap(random);
            var style = random.Next(3);
            host.PressWorld(MatchBoard.World(from.X, from.Y));
            Frame();
            if (style == 0)
            {
                // A drag onto the neighbour.
                host.MoveWorld(Vector2.Lerp(MatchBoard.World(from.X, from.Y), MatchBoard.World(to.X, to.Y), 0.8f));
                Frame();
                host.Release();
                Frame();
            }
            else
            {
                // A click, then a click on the neighbour.
                Frame();
                host.Release();
                Frame();
                host.PressWorld(MatchBoard.World(to.X, to.Y));
                Frame();
                Frame();
                host.Release();
                Frame();
            }
            // Sometimes wait for the board to settle, sometimes play on at once.
            var wait = random.Next(4) == 0 ? 120 : random.Next(25);
            for (var i = 0; i < wait; i++)
            {
                Frame();
                if (MatchBoard.AtRest()) break;
            }
        }
        destroyed = seen.Count(j => !j.Owner.IsAlive());
        Assert.True(destroyed > 200, $"only {destroyed} jewels were cleared; dead board: {Log.Contains("no move left")}");
        Assert.True(rests > 50, $"the board came to rest only {rests} times");

        void Frame()
        {
            host.Frame();
            foreach (var j in MatchBoard.AllJewels()) seen.Add(j);
            MatchBoard.AssertConsistent($"{map} frame {host.Frames}");
            // The game's own reshuffle (behind its banner) lays hidden fills for 0.1 s a round: no rest while it runs.
            if (MatchBoard.AtRest() && MatchBoard.Controller.GameState == Brimble.Game.Play.Timer.GameState.PLAYING && !MatchBoard.Gravity.m_bIsReSpawning)
            {
                rests++;
                if (MatchBoard.Moves().isNomove) Reshuffle();
                MatchBoard.AssertSettled();
                foreach (var j in MatchBoard.AllJewels())
                {
                    var picture = j.Owner.GetChild(0);
                    if (j.PictureAnimation is { isPlaying: true }) continue;
                    Assert.Equal(Vector3.Zero, picture.LocalPosition);
                    Assert.Equal(1f, picture.LocalScale.X, 3);
                    Assert.Equal(1f, picture.LocalScale.Y, 3);
                }
            }
        }
    }

    /// <summary>
    /// What the dead-board reshuffle will do (it comes with the hints): the plain jewels are replaced by a new
    /// hidden fill of the empty cells above each column's highest lock until a move exists, then revealed.
    /// </summary>
    private static void Reshuffle()
    {
        var spawn = MatchBoard.Spawn;
        var grib = MatchBoard.Grib;
        do
        {
            spawn.RemakeGrib();
            for (var x = 0; x < BoardSize.COLUMNS; x++)
            {
                var b = 0;
                for (var y = 0; y < BoardSize.ROWS; y++)
                    if (grib.GribCellObj[x, y] is { cell.IsLocked: true }) b = y;
                for (var y = b; y < BoardSize.ROWS; y++)
                    if (grib.Map[x, y] >= 1 && MatchBoard.At(x, y) == null) spawn.RJewelInstantiate(x, y);
            }
        } while (!MatchBoard.Moves().HasMove());
        spawn.EnableAllJewel();
    }

    /// <summary>Half the time the move the finder remembers, otherwise a jewel and a random neighbour.</summary>
    private static (Point From, Point To) PickSwap(Random random)
    {
        var sp = MatchBoard.Moves();
        if (random.Next(2) == 0 && sp.HasMove() && sp.AvaiableObj[0] != null && sp.AvaiableObj[1] != null)
        {
            var a = sp.AvaiableMove[0];
            var b = sp.AvaiableMove[1];
            return (new Point((int)a.X, (int)a.Y), new Point((int)b.X, (int)b.Y));
        }
        var x = random.Next(BoardSize.COLUMNS);
        var y = random.Next(BoardSize.ROWS);
        var d = random.Next(4);
        var (dx, dy) = d switch { 0 => (1, 0), 1 => (-1, 0), 2 => (0, 1), _ => (0, -1) };
        return (new Point(x, y), new Point(Math.Clamp(x + dx, 0, BoardSize.LAST_COLUMN), Math.Clamp(y + dy, 0, BoardSize.TOP_ROW)));
    }

    private readonly record struct Point(int X, int Y);
}
