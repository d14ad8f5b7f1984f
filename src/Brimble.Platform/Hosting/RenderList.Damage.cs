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
        Damage = null;
        if (changed && hashes.Count == previousHashes.Count)
        {
            DesignRect? damage = null;
            for (var i = 0; i < hashes.Count; i++)
            {
                if (hashes[i] == previousHashes[i]) continue;
                damage = Union(Union(damage, boxes[i]), previousBoxes[i]);
            }
            Damage = damage;
        }
        previousHashes.Clear();
        previousHashes.AddRange(hashes);
        previousBoxes.Clear();
        previousBoxes.AddRange(boxes);
    }

    private static DesignRect Union(DesignRect? a, DesignRect b) => a is not { } r
        ? b
        : new DesignRect(MathF.Min(r.MinX, b.MinX), MathF.Min(r.MinY, b.MinY), MathF.Max(r.MaxX, b.MaxX), MathF.Max(r.MaxY, b.MaxY));

    /// <summary>Every pixel a command may touch: a quad's corners; a text's generous box, turned if it is rotated.</summary>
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
            var halfW = c.BoxWidth / 2f + c.FontSize * (0.8f * longest + 1f);
            var halfH = c.FontSize * (0.6f * lines + 1f);
            if (c.Rotation != 0f) halfW = halfH = MathF.Sqrt(halfW * halfW + halfH * halfH);
            box = new DesignRect(c.Center.X - halfW, c.Center.Y - halfH, c.Center.X + halfW, c.Center.Y + halfH);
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
