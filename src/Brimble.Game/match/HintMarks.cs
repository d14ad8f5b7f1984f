using System.Numerics;
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// What makes a hint easy to see besides the throb of its two jewels: a soft glow under each and a short arrow
/// between them, from the jewel that moves towards the one it swaps with. They follow the jewels and go as soon
/// as the hint stops (a swap, a clear, a new search).
/// </summary>
public sealed class HintMarks : Component
{
    private const float ArrowScale = 1.3f;
    private JewelObj? from, to;
    private SpriteRenderer glowA = null!, glowB = null!, arrow = null!;
    private float clock;

    /// <summary>Makes the marks under the jewels' parent.</summary>
    public static HintMarks Create(SceneObject jewelParent, Sprite? glow, Sprite? arrow)
    {
        var root = jewelParent.CreateChild("HintMarks");
        var marks = root.AddComponent<HintMarks>();
        marks.glowA = Part(root, "GlowA", glow, BoardSorting.Jewel - 1);
        marks.glowB = Part(root, "GlowB", glow, BoardSorting.Jewel - 1);
        marks.arrow = Part(root, "Arrow", arrow, BoardSorting.Selector - 1);
        root.SetActive(false);
        return marks;
    }

    private static SpriteRenderer Part(SceneObject root, string name, Sprite? sprite, int order)
    {
        var r = root.CreateChild(name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Shows the marks for the hinted pair.</summary>
    public void Show(JewelObj a, JewelObj b)
    {
        from = a;
        to = b;
        clock = 0f;
        Owner.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        from = to = null;
        if (Owner.ActiveSelf) Owner.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!Running(from) || !Running(to))
        {
            Hide();
            return;
        }
        clock += Time.DeltaTime;
        Follow();
    }

    /// <summary>The hint runs on a jewel while its throb plays.</summary>
    private static bool Running(JewelObj? j) =>
        j.IsAlive() && !j!.isDestroy && j.PictureAnimation is { } anim && anim.IsPlaying(JewelBoardClips.Suggestion);

    private void Follow()
    {
        var a = from!.Owner.Position;
        var b = to!.Owner.Position;
        Place(glowA.Owner, a);
        Place(glowB.Owner, b);
        // The glow breathes with the throb; the arrow nudges towards the other jewel and back.
        var beat = 0.5f + 0.5f * MathF.Sin(clock * MathF.Tau);
        var glow = Color.White.WithAlpha(0.8f + 0.2f * beat);
        glowA.Color = glow;
        glowB.Color = glow;
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var dir = d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : Vector2.UnitX;
        var mid = new Vector2((a.X + b.X) / 2f, (a.Y + b.Y) / 2f) + dir * (0.08f * beat);
        Place(arrow.Owner, new Vector3(mid, a.Z));
        arrow.Owner.LocalRotation = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        arrow.Owner.LocalScale = new Vector3(ArrowScale, ArrowScale, 1f);
    }

    private static void Place(SceneObject o, Vector3 world)
    {
        var at = new Vector3(world.X, world.Y, o.Position.Z);
        if (o.Position != at) o.Position = at;
    }
}
