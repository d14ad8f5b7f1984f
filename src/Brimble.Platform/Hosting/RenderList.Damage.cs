namespace Brimble.Platform;

/// <summary>
/// The part of the picture a change touches: when the list keeps its length, the commands that differ from the
/// previous build mark their old and new boxes; a host may then redraw only that rectangle.
/// </summary>
public sealed partial class RenderList
{
    private readonly List<int> hashes = new();
    private readonly List<int> previousHashes = new();
    private readonly List<DesignRect> boxes = new();
    private readonly List<DesignRect> previousBoxes = new();

    /// <summary>
    /// After a build that changed the picture: the rectangle (design pixels, top-left origin, y down) outside of
    /// which no pixel changed, or null when the whole picture must be drawn again.
    /// </summary>
    public DesignRect? Damage { get; private set; }

    /// <summary>
    /// The same change as a few rectangles that together cover it (empty when <see cref="Damage"/> is null):
    /// changes far apart, a jewel on the board and the score at the top, need not redraw everything between.
    /// </summary>
    public IReadOnlyList<DesignRect> DamageRects => rects;

    /// <summary>At most this many rectangles; more are merged where that adds the least area.</summary>
    public const int MaxDamageRects = 6;

    private readonly List<DesignRect> rects = new();

    /// <summary>A hash of each command of the last build, in order (equal hashes: the same picture).</summary>
    public IReadOnlyList<int> CommandHashes => hashes;

    /// <summary>How many leading commands the last build left as the build before had them.</summary>
    public int StablePrefix { get; private set; }

    private void FindDamage(bool changed)
    {
        boxes.Clear();
        foreach (var c in commands) boxes.Add(BoxOf(c));
        var same = 0;
        while (same < hashes.Count && same < previousHashes.Count && hashes[same] == previousHashes[same]) same++;
        StablePrefix = same;
        rects.Clear();
        Damage = changed ? Differences(same) : null;
        if (Damage != null) MergeRects();
        previousHashes.Clear();
        previousHashes.AddRange(hashes);
        previousBoxes.Clear();
        previousBoxes.AddRange(boxes);
    }

    /// <summary>How far ahead the comparison looks for a command that moved in the list (others came or went before it).</summary>
    private const int LookAhead = 64;

    /// <summary>
    /// The rectangle covering every command of either build that the other lacks. The two lists are walked side by
    /// side, keeping in step the commands they share in the same order; a command inserted or removed among them
    /// (an effect starting or ending) adds only its own box. A pixel outside the rectangle is touched only by
    /// shared commands, drawn in the same order, so it cannot have changed.
    /// </summary>
    private DesignRect? Differences(int same)
    {
        DesignRect? damage = null;
        int i = same, j = same, oldCount = previousHashes.Count, newCount = hashes.Count;
        while (i < oldCount || j < newCount)
        {
            if (i == oldCount) { damage = Mark(damage, boxes[j++]); continue; }
            if (j == newCount) { damage = Mark(damage, previousBoxes[i++]); continue; }
            if (previousHashes[i] == hashes[j]) { i++; j++; continue; }
            var inOld = Find(previousHashes, hashes[j], i + 1, oldCount); // commands removed before new[j]
            var inNew = Find(hashes, previousHashes[i], j + 1, newCount); // commands added before old[i]
            if (inNew >= 0 && (inOld < 0 || inNew - j <= inOld - i))
                while (j < inNew) damage = Mark(damage, boxes[j++]);
            else if (inOld >= 0)
                while (i < inOld) damage = Mark(damage, previousBoxes[i++]);
            else
                damage = Mark(Mark(damage, boxes[j++]), previousBoxes[i++]); // changed in place
        }
        return damage;
    }

    /// <summary>Adds a box to the change: to the whole rectangle and to the first of the few that it joins well.</summary>
    private DesignRect? Mark(DesignRect? damage, DesignRect box)
    {
        if (box.MaxX <= box.MinX || box.MaxY <= box.MinY) return damage; // clipped away: touches nothing
        for (var r = 0; r < rects.Count; r++)
        {
            if (!JoinsWell(rects[r], box)) continue;
            rects[r] = Union(rects[r], box);
            return Union(damage, box);
        }
        rects.Add(box);
        return Union(damage, box);
    }

    /// <summary>Slack (design pixels squared) a merge may add over the two areas: about a jewel's size.</summary>
    private const float MergeSlack = 64f * 64f;

    private static bool JoinsWell(DesignRect a, DesignRect b) => Area(Union(a, b)) <= Area(a) + Area(b) + MergeSlack;

    private static float Area(DesignRect r) => MathF.Max(0, r.MaxX - r.MinX) * MathF.Max(0, r.MaxY - r.MinY);

    /// <summary>Merges rectangles that grew into each other, then the cheapest pairs until few enough are left.</summary>
    private void MergeRects()
    {
        for (var merged = true; merged;)
        {
            merged = false;
            for (var a = 0; a < rects.Count && !merged; a++)
                for (var b = a + 1; b < rects.Count && !merged; b++)
                {
                    if (!JoinsWell(rects[a], rects[b]) && rects.Count <= MaxDamageRects) continue;
                    if (!JoinsWell(rects[a], rects[b]) && !Cheapest(a, b)) continue;
                    rects[a] = Union(rects[a], rects[b]);
                    rects.RemoveAt(b);
                    merged = true;
                }
        }
    }

    /// <summary>Does merging a and b add the least area of any pair?</summary>
    private bool Cheapest(int a, int b)
    {
        float Growth(int x, int y) => Area(Union(rects[x], rects[y])) - Area(rects[x]) - Area(rects[y]);
        var mine = Growth(a, b);
        for (var x = 0; x < rects.Count; x++)
            for (var y = x + 1; y < rects.Count; y++)
                if (Growth(x, y) < mine) return false;
        return true;
    }

    private static int Find(List<int> list, int value, int from, int count)
    {
        var end = Math.Min(count, from + LookAhead);
        for (var k = from; k < end; k++)
            if (list[k] == value) return k;
        return -1;
    }

    private static DesignRect Union(DesignRect? a, DesignRect b) => a is not { } r
        ? b
        : new DesignRect(MathF.Min(r.MinX, b.MinX), MathF.Min(r.MinY, b.MinY), MathF.Max(r.MaxX, b.MaxX), MathF.Max(r.MaxY, b.MaxY));

    /// <summary>Every pixel a command may touch: a quad's corners; the box a text's widest glyphs would fill, placed by its
    /// alignment (turned, a circle around its centre).</summary>
    internal static DesignRect BoxOf(in DrawCommand c)
    {
        DesignRect box;
        if (c.Kind == DrawKind.Text)
        {
            var lines = 1;
            var longest = 0;
            var run = 0;
            foreach (var ch in c.Text ?? "")
            {
                if (ch == '\n') { lines++; run = 0; continue; }
                longest = Math.Max(longest, ++run);
            }
            // The widest a line can be, its outline and the glyphs' overhang included, placed as the host places it.
            var width = c.FontSize * (0.85f * longest + 0.5f) + 2f;
            var half = c.BoxWidth / 2f;
            var (minX, maxX) = c.Align switch
            {
                TextAlign.Left when c.BoxWidth > 0 => (-half - 2f, -half + width),
                TextAlign.Right when c.BoxWidth > 0 => (half - width, half + 2f),
                TextAlign.Left => (-2f, width),
                TextAlign.Right => (-width, 2f),
                _ => (-width / 2f, width / 2f),
            };
            var halfH = c.FontSize * (0.55f * lines + 0.3f) + 2f;
            if (c.Rotation != 0f)
            {
                var far = MathF.Max(MathF.Abs(minX), MathF.Abs(maxX));
                var radius = MathF.Sqrt(far * far + halfH * halfH);
                (minX, maxX, halfH) = (-radius, radius, radius);
            }
            box = new DesignRect(c.Center.X + minX, c.Center.Y - halfH, c.Center.X + maxX, c.Center.Y + halfH);
        }
        else
        {
            box = new DesignRect(
                MathF.Min(MathF.Min(c.TL.X, c.TR.X), MathF.Min(c.BR.X, c.BL.X)),
                MathF.Min(MathF.Min(c.TL.Y, c.TR.Y), MathF.Min(c.BR.Y, c.BL.Y)),
                MathF.Max(MathF.Max(c.TL.X, c.TR.X), MathF.Max(c.BR.X, c.BL.X)),
                MathF.Max(MathF.Max(c.TL.Y, c.TR.Y), MathF.Max(c.BR.Y, c.BL.Y)));
        }
        return c.HasClip ? box.Intersect(new DesignRect(c.ClipX, c.ClipY, c.ClipX + c.ClipW, c.ClipY + c.ClipH)) : box;
    }
}
