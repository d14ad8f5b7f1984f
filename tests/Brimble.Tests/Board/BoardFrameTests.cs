/*
 * Checks the frame drawn around the board: straight pieces along open sides, outer corners on
 * cells and inner corners in holes. Each test builds a map from rows given top first, so row r
 * lands at y = 8 - r. A piece is placed at an anchor cell plus the position of its template, and
 * Anchors subtracts that offset again to tell which cell it belongs to. Tally counts the pieces by
 * name, and the last two tests call the side and diagonal predicates directly.
 */
using System.Numerics;
using Brimble.Game.Board;

namespace Brimble.Tests.Board;

public sealed class BoardFrameTests
{
    /// <summary>
    /// One row without cells, as wide as the board's seven columns.
    /// </summary>
    private static readonly string Holes = "0 0 0 0 0 0 0";

    /// <summary>
    /// Counts straight pieces per side, then the corners summed by kind. Templates 0 to 3 are outer
    /// corners and 4 to 7 inner ones, and the number is part of the piece's name.
    /// </summary>
    private static (int Bottom, int Top, int Left, int Right, int Outer, int Inner) Tally(BoardFixture f) => (
        f.Count("BorderBottom"), f.Count("BorderTop"), f.Count("BorderLeft"), f.Count("BorderRight"),
        Enumerable.Range(0, 4).Sum(i => f.Count($"CornerOut{i}")), Enumerable.Range(4, 4).Sum(i => f.Count($"CornerIn{i}")));

    /// <summary>The frame pieces of one name, as the anchor cells they were placed from.</summary>
    private static List<(int X, int Y)> Anchors(BoardFixture f, string name, Vector3 offset) =>
        f.Pieces.Where(p => p.Name == name)
            .Select(p => p.LocalPosition - offset)
            .Select(a => ((int)MathF.Round(a.X), (int)MathF.Round(a.Y)))
            .OrderBy(a => a).ToList();

    [Fact]
    public void A_full_board_has_a_straight_piece_per_outer_side_and_four_outer_corners()
    {
        var f = new BoardFixture();
        f.Build(BoardFixture.Full());
        // One piece per column at the bottom and top (7), one per row at the left and right (9),
        // and no hole to need an inner corner.
        Assert.Equal((7, 7, 9, 9, 4, 0), Tally(f));
        var grib = f.Grib;
        // Outer corners are numbered top left, top right, bottom left, bottom right.
        Assert.Equal(new[] { (0, 8) }, Anchors(f, "CornerOut0", grib.corner[0].LocalPosition));
        Assert.Equal(new[] { (6, 8) }, Anchors(f, "CornerOut1", grib.corner[1].LocalPosition));
        Assert.Equal(new[] { (0, 0) }, Anchors(f, "CornerOut2", grib.corner[2].LocalPosition));
        Assert.Equal(new[] { (6, 0) }, Anchors(f, "CornerOut3", grib.corner[3].LocalPosition));
        Assert.Equal(Enumerable.Range(0, BoardSize.ROWS).Select(y => (0, y)), Anchors(f, "BorderLeft", grib.border[2].LocalPosition));
        Assert.Equal(Enumerable.Range(0, BoardSize.COLUMNS).Select(x => (x, 0)), Anchors(f, "BorderBottom", grib.border[0].LocalPosition));
        // Straight pieces must not be stretched; each covers one cell side.
        Assert.All(f.Pieces.Where(p => p.Name.StartsWith("Border")), p => Assert.Equal(Vector3.One, p.LocalScale));
    }

    [Fact]
    public void An_isolated_cell_is_framed_on_all_sides_and_corners()
    {
        var f = new BoardFixture();
        // The fifth row from the top is y = 8 - 4 = 4, so the single cell is (3, 4).
        f.Build(Holes, Holes, Holes, Holes, "0 0 0 1 0 0 0", Holes, Holes, Holes, Holes);
        Assert.Equal((1, 1, 1, 1, 4, 0), Tally(f));
        Assert.All(f.Pieces, p =>
        {
            // Finds the template from the piece's name: the position in the list for a side, the
            // final digit for a corner, so "CornerOut2" gives corner[2]. The list must keep the
            // order of the border array.
            var template = p.Name.StartsWith("Border")
                ? f.Grib.border[Array.IndexOf(new[] { "BorderBottom", "BorderTop", "BorderLeft", "BorderRight" }, p.Name)]
                : f.Grib.corner[p.Name[^1] - '0'];
            Assert.Equal(template.LocalPosition + new Vector3(3, 4, 0), p.LocalPosition);
        });
    }

    [Fact]
    public void Cells_touching_only_at_a_corner_get_no_outer_corner_there_and_each_hole_one_inner_corner()
    {
        var f = new BoardFixture();
        // cells at (2, 4) and (3, 5); holes at (3, 4) and (2, 5)
        f.Build(Holes, Holes, Holes, "0 0 0 1 0 0 0", "0 0 1 0 0 0 0", Holes, Holes, Holes, Holes);
        // Two cells with four open sides each give two pieces per side. Of their eight corners the
        // two that touch are left out, leaving six, and each of the two holes adds one inner
        // corner.
        Assert.Equal((2, 2, 2, 2, 6, 2), Tally(f));
        var c = f.Grib.corner;
        Assert.Equal(new[] { (3, 5) }, Anchors(f, "CornerOut1", c[1].LocalPosition)); // not (2, 4)'s top-right
        Assert.Equal(new[] { (2, 4) }, Anchors(f, "CornerOut2", c[2].LocalPosition)); // not (3, 5)'s bottom-left
        // both inner pieces sit at the shared corner point, anchored at the lower-left of the 2 x 2 block
        Assert.Equal(new[] { (2, 4) }, Anchors(f, "CornerIn4", c[4].LocalPosition)); // hole (3, 4): cells left and above
        Assert.Equal(new[] { (2, 4) }, Anchors(f, "CornerIn7", c[7].LocalPosition)); // hole (2, 5): cells right and below
    }

    [Fact]
    public void Holes_at_the_edges_test_only_neighbours_inside_the_grid()
    {
        var f = new BoardFixture();
        // Holes at (6, 8), (0, 4), (0, 0) and (3, 0): two in grid corners, one on the left edge
        // and one in the bottom row.
        f.Build(
            "1 1 1 1 1 1 0",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1",
            "0 1 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1",
            "0 1 1 0 1 1 1");
        var c = f.Grib.corner;
        Assert.Equal(new[] { (0, 0), (0, 4), (3, 0) }, Anchors(f, "CornerIn5", c[5].LocalPosition)); // right and above
        // The anchor is the lower-left cell of the 2 x 2 block and not the hole itself: hole (3,
        // 0) with cells left and above gives (2, 0).
        Assert.Equal(new[] { (2, 0) }, Anchors(f, "CornerIn4", c[4].LocalPosition));                 // left and above
        // Hole (0, 4) also has cells right and below, so its block starts one row lower, at (0,
        // 3). Hole (0, 0) has nothing below it and adds no piece here.
        Assert.Equal(new[] { (0, 3) }, Anchors(f, "CornerIn7", c[7].LocalPosition));                 // right and below
        Assert.Equal(new[] { (5, 7) }, Anchors(f, "CornerIn6", c[6].LocalPosition));                 // left and below
        // Three, one, one and one: no further inner corner may come from a neighbour outside the
        // grid.
        Assert.Equal(6, f.Count("CornerIn4") + f.Count("CornerIn5") + f.Count("CornerIn6") + f.Count("CornerIn7"));
        // the hole in the bottom row is framed by its neighbours' sides
        Assert.Contains((2, 0), Anchors(f, "BorderRight", f.Grib.border[3].LocalPosition));
        // Hole (3, 0) lies between (2, 0) and (4, 0) and under (3, 1), so each of those cells
        // draws the side that faces it.
        Assert.Contains((4, 0), Anchors(f, "BorderLeft", f.Grib.border[2].LocalPosition));
        Assert.Contains((3, 1), Anchors(f, "BorderBottom", f.Grib.border[0].LocalPosition));
    }

    /// <summary>
    /// The expected values are left, right, top, bottom. Cell (2, 4) is open to the left because of
    /// the hole at (1, 4), and (1, 5) is open below for the same reason; the others also meet the
    /// grid edge.
    /// </summary>
    [Theory]
    [InlineData(2, 4, true, false, false, false)]
    [InlineData(0, 4, true, true, false, false)]
    [InlineData(0, 0, true, false, false, true)]
    [InlineData(6, 8, false, true, true, false)]
    [InlineData(1, 5, false, false, false, true)]
    public void Side_tests_are_open_at_the_grid_edge_or_next_to_a_hole(int x, int y, bool left, bool right, bool top, bool bot)
    {
        var f = new BoardFixture();
        f.Build("1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 0 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1"); // a hole at (1, 4)
        var g = f.Grib;
        Assert.Equal((left, right, top, bot), (g.left(x, y), g.right(x, y), g.top(x, y), g.bot(x, y)));
    }

    /// <summary>
    /// The expected values are top left, top right, bottom left, bottom right. For (0, 3) both left
    /// diagonals are outside the grid and the top right one is the hole (1, 4), while (1, 2) is a
    /// cell and so not open.
    /// </summary>
    [Theory]
    [InlineData(2, 5, false, false, true, false)]
    [InlineData(0, 3, true, true, true, false)]
    [InlineData(0, 0, true, false, true, true)]
    [InlineData(6, 8, true, true, false, true)]
    public void Diagonal_tests_are_open_outside_the_grid_or_at_a_hole(int x, int y, bool topleft, bool topright, bool botleft, bool botright)
    {
        var f = new BoardFixture();
        // The same map as in the side test, with its only hole at (1, 4), which is the bottom-left
        // diagonal of (2, 5).
        f.Build("1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 0 1 1 1 1 1",
            "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1", "1 1 1 1 1 1 1");
        var g = f.Grib;
        Assert.Equal((topleft, topright, botleft, botright), (g.topleft(x, y), g.topright(x, y), g.botleft(x, y), g.botright(x, y)));
    }
}
