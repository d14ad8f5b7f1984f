namespace Brimble.LevelGen;

/// <summary>
/// The board outline being carved: which of the 63 positions keep a cell. Every cut is repeated
/// by the board's symmetry, so motifs only describe the left (or top-left) half.
/// </summary>
public sealed class ShapeMask
{
    private readonly bool[,] _open;

    public ShapeMask(Symmetry symmetry)
    {
        Symmetry = symmetry;
        _open = new bool[BoardGrid.Width, BoardGrid.Height];
        foreach (var (x, y) in BoardGrid.Positions())
        {
            _open[x, y] = true;
        }
    }

    private ShapeMask(Symmetry symmetry, bool[,] open)
    {
        Symmetry = symmetry;
        _open = (bool[,])open.Clone();
    }

    /// <summary>The symmetry the next cuts are repeated by.</summary>
    public Symmetry Symmetry { get; set; }

    /// <summary>When set, cuts land mirrored left-right (lets motifs reach the right half).</summary>
    public bool FlipX { get; set; }

    /// <summary>When set, cuts land mirrored top-bottom.</summary>
    public bool FlipY { get; set; }

    public int Holes => BoardGrid.Positions().Count(p => !_open[p.X, p.Y]);

    public int Cells => BoardGrid.Size - Holes;

    public bool IsOpen(int x, int y) => BoardGrid.Inside(x, y) && _open[x, y];

    public ShapeMask Clone() => new(Symmetry, _open);

    /// <summary>Cuts a hole at (x, y) and at its symmetric images; positions outside are ignored.</summary>
    public void Carve(int x, int y)
    {
        if (!BoardGrid.Inside(x, y))
        {
            return;
        }

        x = FlipX ? BoardGrid.Width - 1 - x : x;
        y = FlipY ? BoardGrid.Height - 1 - y : y;

        foreach (var (ox, oy) in SymmetryOrbits.Of(Symmetry, x, y))
        {
            _open[ox, oy] = false;
        }
    }

    /// <summary>Cuts every position of the rectangle [x0, x1] × [y0, y1].</summary>
    public void CarveRect(int x0, int y0, int x1, int y1)
    {
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                Carve(x, y);
            }
        }
    }

    /// <summary>
    /// Removes cells that no run of three can ever clear (not in any horizontal or vertical
    /// stretch of three cells), repeated until none is left. Symmetric boards stay symmetric.
    /// </summary>
    public void Prune()
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var (x, y) in BoardGrid.Positions())
            {
                if (_open[x, y] && !BoardGrid.InRunOfThree(IsOpen, x, y))
                {
                    _open[x, y] = false;
                    changed = true;
                }
            }
        }
    }

    public int[,] ToCodes()
    {
        var codes = new int[BoardGrid.Width, BoardGrid.Height];
        foreach (var (x, y) in BoardGrid.Positions())
        {
            codes[x, y] = _open[x, y] ? 1 : 0;
        }

        return codes;
    }
}
