using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// The two effects a breaking jewel leaves for a second: a ring that grows and fades (every jewel), and for a
/// plain colour a burst of chips of that colour. Each plays its clip as soon as it is made.
/// </summary>
public static class JewelBreakEffects
{
    public const int SortingOrder = 30;
    public const string ClipName = "Break";
    private const int ChipCount = 6;

    public static Template Ring() => new("ExpEffCirle", o =>
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = EffectArt.BreakRing;
        r.SortingOrder = SortingOrder;
        var clip = new AnimationClip(ClipName, 0.45f)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 0.5f, Ease.Linear), new CurveKey(0.45f, 1.6f)))
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 1f), new CurveKey(0.45f, 0f)));
        PlayNow(o, clip);
    });

    /// <summary>The colour break of colour <paramref name="type"/> (0..5): chips thrown out in a ring, spinning and fading.</summary>
    public static Template Colour(int type) => new($"ExpEffCrash{type}", o =>
    {
        var chips = EffectArt.Shards;
        var sprite = chips[Math.Clamp(type, 0, chips.Length - 1)];
        var clip = new AnimationClip(ClipName, 0.5f);
        for (var i = 0; i < ChipCount; i++)
        {
            var name = $"chip{i}";
            var chip = o.CreateChild(name);
            var r = chip.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = SortingOrder;
            var angle = (i + 0.3f * (i % 2)) * MathF.Tau / ChipCount;
            var reach = 0.55f + 0.15f * (i % 3);
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            clip.Add(AnimProperty.PositionX, new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, to.X)), name)
                .Add(AnimProperty.PositionY, new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, to.Y - 0.15f)), name)
                .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, 0.5f, (i % 2 == 0 ? 1 : -1) * 240f), name)
                .Add(AnimProperty.Scale, Curve.Line(0f, 1.1f, 0.5f, 0.5f), name)
                .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 1f), new CurveKey(0.3f, 1f), new CurveKey(0.5f, 0f)), name);
        }
        PlayNow(o, clip);
    });

    /// <summary>One colour break per colour of the level mode (a plain jewel of colour 0..5 breaks in its colour).</summary>
    public static Template[] Colours() => Enumerable.Range(0, Jewel.LEVEL_COLOURS).Select(Colour).ToArray();

    private static void PlayNow(SceneObject o, AnimationClip clip)
    {
        var anim = o.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.Play(clip.Name);
    }
}
