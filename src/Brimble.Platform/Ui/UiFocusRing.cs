using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// The focus ring: a soft golden outline drawn over every interface, around the focused button, while the player
/// uses keys. One app-wide object, made the first time it is needed; a ring picture is painted once per size.
/// </summary>
public sealed class UiFocusRing : Component
{
    /// <summary>Over every other interface (ads and notices included).</summary>
    private const int SortOrder = 1_000_000;
    private const int PixelsPerDesignPixel = 2;
    private static UiFocusRing? instance;
    private static readonly Dictionary<(int W, int H), Sprite> pictures = new();
    private UiImage ring = null!;

    /// <summary>Makes the ring object when there is none in this run.</summary>
    internal static void Ensure()
    {
        if (instance.IsAlive() || Engine.Current == null) return;
        var root = Engine.Current.CreateObject("FocusRing");
        root.AddComponent<UiCanvas>().SortOrder = SortOrder;
        Engine.Current.KeepAcrossScenes(root);
        instance = root.AddComponent<UiFocusRing>();
        Lifetimes.Register("UiFocusRing.instance", Lifetime.Run, () => instance = null);
    }

    protected override void Awake()
    {
        ring = Owner.CreateChild("Ring").AddComponent<UiImage>();
        ring.Owner.SetActive(false);
    }

    protected internal override void LateUpdate()
    {
        var target = UiFocus.Visible ? UiFocus.Focused : null;
        if (target == null || !UiFocus.IsReachable(target))
        {
            if (ring.Owner.ActiveSelf) ring.Owner.SetActive(false);
            return;
        }
        // The picture is painted for the button's own size, once; a button that is scaled (a panel popping in,
        // a press) only stretches it, so no picture is painted per frame of an animation.
        var size = Vector2.Abs(target.Size) + new Vector2(UiFocus.RingMargin * 2f);
        var key = ((int)MathF.Round(size.X / 2f) * 2, (int)MathF.Round(size.Y / 2f) * 2);
        var scale = Vector2.Abs(target.Owner.LossyScale);
        var c = target.DesignCenter;
        var pos = new Vector3(c.X, c.Y, 0f);
        if (ring.Owner.LocalPosition != pos) ring.Owner.LocalPosition = pos;
        ring.Sprite = Picture(key);
        var drawn = new Vector2(key.Item1 + 16, key.Item2 + 16) * scale;
        if (ring.Size != drawn) ring.Size = drawn;
        if (!ring.Owner.ActiveSelf) ring.Owner.SetActive(true);
    }

    /// <summary>A rounded outline (a circle around a round button, a pill around a wide one) with a soft glow,
    /// with 8 design pixels of room for the glow on each side.</summary>
    private static Sprite Picture((int W, int H) size)
    {
        if (pictures.TryGetValue(size, out var s)) return s;
        const int k = PixelsPerDesignPixel;
        var (w, h) = size;
        var p = new Painter((w + 16) * k, (h + 16) * k);
        float x = 8 * k, y = 8 * k, pw = w * k, ph = h * k;
        var r = MathF.Min(pw, ph) / 2f;
        var gold = Color.FromHex(0xFFD23A);
        var outline = Shape.RoundRect(x, y, pw, ph, r);
        p.Stroke(outline.Grow(2f * k), 6f * k, Painter.Solid(gold.WithAlpha(0.35f)));
        p.Stroke(outline, 3.5f * k, Painter.Solid(gold));
        p.Stroke(outline.Grow(-1.8f * k), 1.2f * k, Painter.Solid(Color.White.WithAlpha(0.85f)));
        s = p.ToSprite($"focus-ring-{w}x{h}");
        pictures[size] = s;
        return s;
    }
}
