namespace Brimble.LevelGen;

/// <summary>One hole pattern of the shape library; <c>size</c> 1..3 scales it.</summary>
public sealed record ShapeMotif(string Name, int Weight, Action<ShapeMask, SplitMix64, int> Cut);

/// <summary>
/// The library of hole motifs. Each cuts into the left half (and top or bottom as it picks);
/// the mask mirrors every cut by the board's symmetry, so combined motifs stay handsome.
/// Top is y = 8, the centre column is x = 3, the centre row y = 4.
/// </summary>
public static class ShapeMotifs
{
    private const int Top = BoardGrid.Height - 1;

    public static readonly IReadOnlyList<ShapeMotif> All =
    [
        new("corner cut", 6, CornerCut),
        new("side notch", 5, SideNotch),
        new("central hole", 4, CentralHole),
        new("column slot", 4, ColumnSlot),
        new("diamond", 2, Diamond),
        new("hourglass", 3, Hourglass),
        new("cross", 3, Cross),
        new("top notch", 3, TopNotch),
        new("arch", 3, Arch),
        new("dots", 3, Dots),
        new("twin towers", 2, TwinTowers),
        new("sawtooth", 2, Sawtooth),
        new("ring", 2, Ring),
        new("window", 3, Window),
        new("shoulders", 3, Shoulders),
        new("diagonal slash", 2, DiagonalSlash),
    ];

    public static ShapeMotif Pick(SplitMix64 rng)
    {
        int total = All.Sum(m => m.Weight);
        int roll = rng.Next(total);
        foreach (var motif in All)
        {
            roll -= motif.Weight;
            if (roll < 0)
            {
                return motif;
            }
        }

        return All[^1];
    }

    /// <summary>A triangle off a corner: 1, 3 or 6 positions per corner.</summary>
    private static void CornerCut(ShapeMask m, SplitMix64 r, int size)
    {
        bool top = r.Chance(0.6);
        bool both = size >= 2 && r.Chance(0.3);
        int k = both ? size - 1 : size;
        for (int x = 0; x < k; x++)
        {
            for (int d = 0; d < k - x; d++)
            {
                if (top || both)
                {
                    m.Carve(x, Top - d);
                }

                if (!top || both)
                {
                    m.Carve(x, d);
                }
            }
        }
    }

    /// <summary>A bite out of the side edge.</summary>
    private static void SideNotch(ShapeMask m, SplitMix64 r, int size)
    {
        int height = size;
        int depth = size == 3 && r.Chance(0.5) ? 2 : 1;
        int y0 = r.Range(1, Top - height);
        m.CarveRect(0, y0, depth - 1, y0 + height - 1);
    }

    /// <summary>A hole in the middle of the board.</summary>
    private static void CentralHole(ShapeMask m, SplitMix64 r, int size)
    {
        int y0 = r.Range(2, 5);
        switch (size)
        {
            case 1:
                m.Carve(3, y0);
                break;
            case 2:
                m.CarveRect(3, y0, 3, y0 + 1);
                break;
            default:
                if (r.Chance(0.5))
                {
                    m.CarveRect(3, y0 - 1, 3, y0 + 1);
                }
                else
                {
                    m.CarveRect(2, y0, 4, y0);
                }

                break;
        }
    }

    /// <summary>A vertical slot in column 1 or 2.</summary>
    private static void ColumnSlot(ShapeMask m, SplitMix64 r, int size)
    {
        int x = r.Chance(0.6) ? 1 : 2;
        int length = size + 1;
        int y0 = r.Range(1, Top - length);
        m.CarveRect(x, y0, x, y0 + length - 1);
    }

    /// <summary>All four corners bevelled: an octagon, or a diamond at the largest size.</summary>
    private static void Diamond(ShapeMask m, SplitMix64 r, int size)
    {
        int k = size >= 3 ? 3 : 2;
        int kBottom = size == 2 ? 2 : size >= 3 && r.Chance(0.5) ? 2 : k;
        for (int x = 0; x < k; x++)
        {
            for (int d = 0; d < k - x; d++)
            {
                m.Carve(x, Top - d);
            }
        }

        for (int x = 0; x < kBottom; x++)
        {
            for (int d = 0; d < kBottom - x; d++)
            {
                m.Carve(x, d);
            }
        }
    }

    /// <summary>The sides pinched in towards the middle rows.</summary>
    private static void Hourglass(ShapeMask m, SplitMix64 r, int size)
    {
        int waist = r.Range(3, 5);
        for (int y = 0; y <= Top; y++)
        {
            int reach = size - 1 - Math.Abs(y - waist);
            for (int x = 0; x <= reach; x++)
            {
                m.Carve(x, y);
            }
        }
    }

    /// <summary>Rectangles off the top and bottom corners, leaving a plus shape.</summary>
    private static void Cross(ShapeMask m, SplitMix64 r, int size)
    {
        int w = size >= 2 && r.Chance(0.5) ? 2 : 1;
        int h = size + 1;
        m.CarveRect(0, Top - h + 1, w - 1, Top);
        m.CarveRect(0, 0, w - 1, h - 1);
    }

    /// <summary>A notch in the middle of the top edge.</summary>
    private static void TopNotch(ShapeMask m, SplitMix64 r, int size)
    {
        m.Carve(3, Top);
        if (size >= 2)
        {
            if (r.Chance(0.5))
            {
                m.Carve(2, Top);
            }
            else
            {
                m.Carve(3, Top - 1);
            }
        }

        if (size >= 3)
        {
            m.Carve(2, Top);
            m.Carve(3, Top - 1);
        }
    }

    /// <summary>An archway cut up from the middle of the bottom edge.</summary>
    private static void Arch(ShapeMask m, SplitMix64 r, int size)
    {
        m.CarveRect(3, 0, 3, size >= 2 ? 1 : 0);
        if (size >= 2)
        {
            m.Carve(2, 0);
        }

        if (size >= 3)
        {
            m.Carve(2, 1);
            if (r.Chance(0.5))
            {
                m.Carve(3, 2);
            }
        }
    }

    /// <summary>Single holes dotted down one column.</summary>
    private static void Dots(ShapeMask m, SplitMix64 r, int size)
    {
        int x = r.Chance(0.7) ? 1 : 2;
        int first = r.Range(1, 3);
        int gap = size == 3 ? 2 : r.Range(2, 3);
        for (int i = 0; i < size; i++)
        {
            m.Carve(x, first + i * gap);
        }
    }

    /// <summary>The centre column cut down from the top: two towers.</summary>
    private static void TwinTowers(ShapeMask m, SplitMix64 r, int size)
    {
        int length = size + 1;
        m.CarveRect(3, Top - length + 1, 3, Top);
    }

    /// <summary>Teeth along the side edge.</summary>
    private static void Sawtooth(ShapeMask m, SplitMix64 r, int size)
    {
        int teeth = size + 1;
        int start = r.Range(0, 1);
        for (int i = 0; i < teeth; i++)
        {
            m.Carve(0, start + 1 + i * 2);
        }
    }

    /// <summary>A wide hole in the middle: a ring board.</summary>
    private static void Ring(ShapeMask m, SplitMix64 r, int size)
    {
        int y0 = r.Range(3, 4);
        if (size >= 3)
        {
            m.CarveRect(2, y0 - 1, 4, y0 + 1);
        }
        else
        {
            m.CarveRect(2, y0, 4, y0 + size - 1);
        }
    }

    /// <summary>A small window in the left half.</summary>
    private static void Window(ShapeMask m, SplitMix64 r, int size)
    {
        int width = size >= 2 ? 2 : 1;
        int height = size >= 3 ? 3 : 2;
        int x0 = 1;
        int y0 = r.Range(1, Top - height);
        m.CarveRect(x0, y0, x0 + width - 1, y0 + height - 1);
    }

    /// <summary>The side column trimmed at the top or at the bottom: a taller middle.</summary>
    private static void Shoulders(ShapeMask m, SplitMix64 r, int size)
    {
        int length = 2 * size;
        if (r.Chance(0.55))
        {
            m.CarveRect(0, Top - length + 1, 0, Top);
        }
        else
        {
            m.CarveRect(0, 0, 0, length - 1);
        }
    }

    /// <summary>A short diagonal of holes.</summary>
    private static void DiagonalSlash(ShapeMask m, SplitMix64 r, int size)
    {
        int length = size + 1;
        int x0 = r.Range(0, 1);
        int y0 = r.Range(1, Top - length);
        bool rising = r.Chance(0.5);
        for (int i = 0; i < length; i++)
        {
            m.Carve(x0 + i, rising ? y0 + i : y0 + length - 1 - i);
        }
    }
}
