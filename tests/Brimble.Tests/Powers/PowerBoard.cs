using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;
using Brimble.Tests.Match;
using Brimble.Tests.Play;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Powers;

/// <summary>
/// A match test board for the power jewels: every cell filled with a pattern that holds no run of three anywhere
/// (colour (x + 2y) mod 5), the mask cells at all 63 positions, and gravity switched off, so that what a power
/// clears stays visible as empty cells. Optionally the effects layer and a clock.
/// </summary>
internal static class PowerBoard
{
    public static int Colour(int x, int y) => (x + 2 * y) % 5;

    /// <summary>A board of the cells pictured (default: all plain), filled with the pattern.</summary>
    public static MatchBoard Open(string[]? cells = null, bool effects = false)
    {
        var board = MatchBoard.Empty();
        if (cells == null) board.FullCells();
        else board.Cells(cells);
        var grib = MatchBoard.Grib;
        foreach (var (x, y) in BoardSize.Cells)
            grib.CellCaroInstantiate((x + y) % 2 == 0, x, y, grib.Map[x, y] >= 1);

        var rows = new string[BoardSize.ROWS];
        for (var y = BoardSize.TOP_ROW; y >= 0; y--)
            rows[BoardSize.TOP_ROW - y] = new string(Enumerable.Range(0, BoardSize.COLUMNS)
                .Select(x => grib.Map[x, y] >= 1 ? (char)('0' + Colour(x, y)) : '.').ToArray());
        board.Jewels(rows);
        MatchBoard.Gravity.Owner.SetActive(false);
        if (effects) PlayHarness.Build(Engine.Current!.Scene, new PlaySetup { Parts = new[] { "effects" } });
        return board;
    }

    /// <summary>A clock that does not count down by itself, at <paramref name="seconds"/>.</summary>
    public static GameTimer Clock(float seconds)
    {
        var clock = Engine.Current!.CreateObject("Timer").AddComponent<GameTimer>();
        clock.GameTime = seconds;
        return clock;
    }

    /// <summary>The board as a picture, top row first: 'o' a jewel, '.' an empty cell, '#' a hole.</summary>
    public static string[] Standing()
    {
        var rows = new string[BoardSize.ROWS];
        for (var y = BoardSize.TOP_ROW; y >= 0; y--)
            rows[BoardSize.TOP_ROW - y] = new string(Enumerable.Range(0, BoardSize.COLUMNS).Select(x =>
                MatchBoard.Grib.Map[x, y] < 1 ? '#' : MatchBoard.At(x, y) != null ? 'o' : '.').ToArray());
        return rows;
    }

    public static void AssertStanding(string[] expected) =>
        Assert.Equal(string.Join("\n", expected), string.Join("\n", Standing()));

    /// <summary>The sweep arrows on the effects layer, oldest first: grid position and whether it is upright (a column).</summary>
    public static List<(int X, int Y, bool Column)> Arrows() =>
        EffectSpawner.effect.parent.Children
            .Where(o => !o.IsDestroyed && o.Name == "FireArrow")
            .Select(o => ((int)MathF.Round(o.LocalPosition.X - MatchBoard.Origin.X),
                          (int)MathF.Round(o.LocalPosition.Y - MatchBoard.Origin.Y),
                          MathF.Abs(o.LocalRotation - 90f) < 1e-3f))
            .ToList();

    public static Vector2 Cell(JewelObj j) => j.jewel.JewelPosition;
}
