using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// The templates of the effects layer. Each plays its own clip from the moment it is made; the effects layer
/// places it and removes it after its fixed time. Objects that the effects layer slides with <c>Ulti.MoveTo</c>
/// (the spark, the flying clock) keep their own clips on a child, since the slide uses the root's clip player.
/// </summary>
public static class EffectTemplates
{
    public const int BlastOrder = 31;
    public const int SweepOrder = 32;
    public const int StarOrder = 33;
    public const int SparkOrder = 34;
    public const int ScoreOrder = 36;
    public const int FlyOrder = 45;
    public const int FlashOrder = 50;
    public const string ClipName = "Play";

    private static readonly Color Hot = Color.FromHex(0xFFC060);

    /// <summary>Calmer effects are asked for: bursts are drawn smaller and shorter, flashes softer.</summary>
    private static bool Calm => Comfort.ReduceMotion;

    /// <summary>The bomb's fireball over its 3 x 3 and a shock ring, 0.5 s (calm: a smaller glow that fades sooner).</summary>
    public static Template BombBlast() => new("BoomEffect", o =>
    {
        var fire = Picture(o.CreateChild("Fire"), EffectArt.BombBlast, BlastOrder);
        fire.Owner.LocalScale = new Vector3(0.4f, 0.4f, 1);
        var ring = Picture(o.CreateChild("Ring"), EffectArt.BreakRing, BlastOrder + 1);
        ring.Color = Hot;
        if (Calm)
        {
            Play(o, new AnimationClip(ClipName, EffectSpawner.BOOM_TIME)
                .Add(AnimProperty.Scale, Keys((0f, 0.5f), (0.3f, 0.85f)), "Fire")
                .Add(AnimProperty.Alpha, Keys((0f, 0.7f), (0.3f, 0f)), "Fire")
                .Add(AnimProperty.Scale, Keys((0f, 0.6f), (0.25f, 1.5f)), "Ring")
                .Add(AnimProperty.Alpha, Keys((0f, 0.5f), (0.25f, 0f)), "Ring"));
            return;
        }
        Play(o, new AnimationClip(ClipName, EffectSpawner.BOOM_TIME)
            .Add(AnimProperty.Scale, Keys((0f, 0.4f), (0.12f, 1.05f), (0.5f, 1.2f)), "Fire")
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, 0.5f, 30f), "Fire")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.25f, 1f), (0.5f, 0f)), "Fire")
            .Add(AnimProperty.Scale, Keys((0f, 0.6f), (0.35f, 3.6f)), "Ring")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.35f, 0f)), "Ring"));
    });

    /// <summary>The points of a scored jewel rising and fading, 0.5 s. Its first child holds the text.</summary>
    public static Template ScorePopup() => new("ScoreEffect", o =>
    {
        var label = o.CreateChild("Text");
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = 0.46f;
        text.Color = Color.FromHex(0xFFF6C8);
        text.Outline = Color.FromHex(0x5A2A00, 0.95f);
        text.SortingOrder = ScoreOrder;
        Play(o, new AnimationClip(ClipName, EffectSpawner.SCORESHOW_TIME)
            .Add(AnimProperty.PositionY, Keys((0f, 0f), (0.5f, 0.6f)), "Text")
            .Add(AnimProperty.Scale, Keys((0f, 0.55f), (0.12f, 1.15f), (0.25f, 1f)), "Text")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.3f, 1f), (0.5f, 0f)), "Text"));
    })
    { LocalPosition = new Vector3(0, 0, -2.4f) };

    /// <summary>
    /// The sweep along a row: a lightning band flashing across nine cells and two arrows racing out to
    /// either side, 0.4 s. The effects layer turns it upright for a column.
    /// </summary>
    public static Template SweepArrow() => new("FireArrow", o =>
    {
        var beam = Picture(o.CreateChild("Beam"), EffectArt.LightningBeam, SweepOrder);
        beam.Color = Color.FromHex(0xBFEFFF);
        var peak = Calm ? 0.55f : 1f;
        foreach (var side in new[] { "Left", "Right" })
        {
            var arrow = Picture(o.CreateChild(side), EffectArt.SweepArrow, SweepOrder + 1);
            arrow.Owner.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }
        Play(o, new AnimationClip(ClipName, EffectSpawner.FILEARROW_TIME)
            .Add(AnimProperty.ScaleX, Keys((0f, 0.4f), (0.12f, 4.6f), (0.4f, 4.8f)), "Beam")
            .Add(AnimProperty.ScaleY, Keys((0f, 1.4f), (0.4f, 0.5f)), "Beam")
            .Add(AnimProperty.Alpha, Keys((0f, peak), (0.2f, peak), (0.4f, 0f)), "Beam")
            .Add(AnimProperty.PositionX, new Curve(new CurveKey(0f, -0.3f, Ease.Linear), new CurveKey(0.4f, -6.5f)), "Left")
            .Add(AnimProperty.PositionX, new Curve(new CurveKey(0f, 0.3f, Ease.Linear), new CurveKey(0.4f, 6.5f)), "Right")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.3f, 1f), (0.4f, 0f)), "Left")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.3f, 1f), (0.4f, 0f)), "Right"));
    });

    /// <summary>The clock badge of a time jewel, in front of its picture.</summary>
    public static Template ClockMarker() => new("ClockMarker", o =>
    {
        Picture(o, JewelArt.ClockMarker, 0);
    })
    { LocalPosition = new Vector3(0, 0, -0.01f) };

    /// <summary>Ice splintering out of a cold puff, 0.5 s.</summary>
    public static Template IceBreak() => new("IceCrash", o =>
    {
        Picture(o.CreateChild("Puff"), EffectArt.IceBreak, BlastOrder);
        var clip = new AnimationClip(ClipName, EffectSpawner.ICECRASH_TIME)
            .Add(AnimProperty.Scale, Keys((0f, 0.7f), (0.2f, 1.2f), (0.5f, 1.35f)), "Puff")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.2f, 1f), (0.5f, 0f)), "Puff");
        var shards = EffectArt.IceShards;
        for (var i = 0; i < 6; i++)
        {
            var name = $"Shard{i}";
            Picture(o.CreateChild(name), shards[i % shards.Length], BlastOrder + 1);
            var a = (i + 0.35f) * MathF.Tau / 6f;
            var to = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.75f + 0.12f * (i % 3));
            Throw(clip, name, to, -0.35f, (i % 2 == 0 ? 1 : -1) * 200f, EffectSpawner.ICECRASH_TIME);
        }
        Play(o, clip);
    });

    /// <summary>The padlock bursting apart, the shackle thrown up and the halves to the sides, 0.5 s.</summary>
    public static Template LockBreak() => new("LockCrash", o =>
    {
        var flash = Picture(o.CreateChild("Flash"), EffectArt.BreakRing, BlastOrder);
        flash.Color = Color.FromHex(0xFFE9A0);
        var pieces = EffectArt.LockPieces;
        var clip = new AnimationClip(ClipName, EffectSpawner.ICECRASH_TIME)
            .Add(AnimProperty.Scale, Keys((0f, 0.5f), (0.3f, 1.6f)), "Flash")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.3f, 0f)), "Flash");
        var moves = new[] { (new Vector2(0f, 0.7f), 90f), (new Vector2(-0.65f, 0.1f), -160f), (new Vector2(0.65f, 0.1f), 160f) };
        for (var i = 0; i < 3; i++)
        {
            var name = $"Piece{i}";
            var piece = Picture(o.CreateChild(name), pieces[Math.Min(i, pieces.Length - 1)], BlastOrder + 1);
            piece.Owner.LocalPosition = new Vector3(0, i == 0 ? 0.15f : -0.1f, 0);
            Throw(clip, name, moves[i].Item1, -0.6f, moves[i].Item2, EffectSpawner.ICECRASH_TIME);
        }
        Play(o, clip);
    });

    /// <summary>The travelling spark, a hot head and its tail pointing along +x, with a twinkle.</summary>
    public static Template Spark() => new("MGE", o =>
    {
        var look = o.CreateChild("Look");
        Picture(look, EffectArt.Spark, SparkOrder);
        var tw = Picture(look.CreateChild("Twinkle", 0.26f, 0f), EffectArt.Sparkle, SparkOrder + 1);
        tw.Color = Color.FromHex(0xFFF3B0);
        Play(look, new AnimationClip(ClipName, 0.2f, WrapMode.Loop)
            .Add(AnimProperty.Scale, Keys((0f, 0.8f), (0.1f, 1.25f), (0.2f, 0.8f)), "Twinkle")
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, 0.2f, 90f), "Twinkle"));
    });

    /// <summary>Little gold stars thrown round a glint where a jewel broke, 1.5 s (calm: a glint gone in half a
    /// second, the stars thrown a short way).</summary>
    public static Template StarBurst() => new("ParticleStar", o =>
    {
        Picture(o.CreateChild("Burst"), EffectArt.StarBurst, StarOrder);
        if (Calm)
        {
            CalmStarBurst(o);
            return;
        }
        var clip = new AnimationClip(ClipName, EffectSpawner.STARBURST_TIME)
            .Add(AnimProperty.Scale, Keys((0f, 0.45f), (0.25f, 1.2f), (1.5f, 1.5f)), "Burst")
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, 1.5f, 70f), "Burst")
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.35f, 0.9f), (1.1f, 0f)), "Burst");
        for (var i = 0; i < 4; i++)
        {
            var name = $"Sparkle{i}";
            var s = Picture(o.CreateChild(name), EffectArt.StarSparkle, StarOrder + 1);
            s.Owner.LocalScale = new Vector3(0.7f, 0.7f, 1);
            var a = (45f + 90f * i) * MathF.PI / 180f;
            var to = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.85f;
            clip.Add(AnimProperty.PositionX, Keys((0f, 0f), (1.2f, to.X)), name)
                .Add(AnimProperty.PositionY, Keys((0f, 0f), (0.5f, to.Y + 0.15f), (1.2f, to.Y - 0.45f)), name)
                .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, 1.2f, i % 2 == 0 ? 180f : -180f), name)
                .Add(AnimProperty.Alpha, Keys((0f, 0f), (0.1f, 1f), (0.8f, 1f), (1.2f, 0f)), name);
        }
        Play(o, clip);
    });

    private static void CalmStarBurst(SceneObject o)
    {
        const float end = 0.5f;
        var clip = new AnimationClip(ClipName, EffectSpawner.STARBURST_TIME)
            .Add(AnimProperty.Scale, Keys((0f, 0.45f), (0.2f, 0.95f), (end, 1f)), "Burst")
            .Add(AnimProperty.Alpha, Keys((0f, 0.8f), (end, 0f)), "Burst");
        for (var i = 0; i < 4; i++)
        {
            var name = $"Sparkle{i}";
            var s = Picture(o.CreateChild(name), EffectArt.StarSparkle, StarOrder + 1);
            s.Owner.LocalScale = new Vector3(0.6f, 0.6f, 1);
            var a = (45f + 90f * i) * MathF.PI / 180f;
            var to = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.45f;
            clip.Add(AnimProperty.PositionX, Keys((0f, 0f), (end, to.X)), name)
                .Add(AnimProperty.PositionY, Keys((0f, 0f), (end, to.Y)), name)
                .Add(AnimProperty.Alpha, Keys((0f, 0.8f), (end, 0f)), name);
        }
        Play(o, clip);
    }

    /// <summary>The glow that breathes behind a power jewel for as long as it lives.</summary>
    public static Template SpecialGlow() => new("SpecialGlow", o =>
    {
        Picture(o, EffectArt.Glow, 0);
        Play(o, new AnimationClip(ClipName, 0.9f, WrapMode.PingPong)
            .Add(AnimProperty.Scale, Keys((0f, 0.95f), (0.9f, 1.1f)))
            .Add(AnimProperty.Alpha, Keys((0f, 0.55f), (0.9f, 0.95f))));
    })
    { LocalPosition = new Vector3(0, 0, 0.02f) };

    /// <summary>The flash of a power jewel made from a match, then a twinkle that comes back now and then.</summary>
    public static Template SpecialFlash() => new("SpecialFlash", o =>
    {
        Picture(o, EffectArt.Flash, 0);
        var tw = Picture(o.CreateChild("Twinkle", -0.27f, 0.27f), EffectArt.Sparkle, 0);
        tw.Owner.LocalScale = Vector3.Zero with { Z = 1 };
        var anim = o.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Flash", 0.45f)
            .Add(AnimProperty.Scale, Keys((0f, 0.3f), (0.15f, 1.45f), (0.45f, 1.6f)))
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (0.15f, 1f), (0.45f, 0f)))
            .On(0.45f, obj => obj.GetComponent<Animation>()?.Play("Twinkle")));
        anim.AddClip(new AnimationClip("Twinkle", 2.2f, WrapMode.Loop)
            .Add(AnimProperty.Alpha, Curve.Constant(0f))
            .Add(AnimProperty.Scale, Curve.Constant(1f))
            .Add(AnimProperty.Scale, Keys((0f, 0f), (0.25f, 0.9f), (0.5f, 0f), (2.2f, 0f)), "Twinkle")
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, 0.5f, 90f), "Twinkle"));
        if (Calm)
        {
            // A soft glint, once: no bright flash and no twinkle coming back.
            anim.AddClip(new AnimationClip("Glint", 0.3f)
                .Add(AnimProperty.Scale, Keys((0f, 0.4f), (0.3f, 1.1f)))
                .Add(AnimProperty.Alpha, Keys((0f, 0.5f), (0.3f, 0f))));
            anim.Play("Glint");
            return;
        }
        anim.Play("Flash");
    })
    { LocalPosition = new Vector3(0, 0, -0.02f) };

    /// <summary>The clock flying from a time jewel to the time bar, tumbling as it goes.</summary>
    public static Template FlyingClock() => new("FlyingClock", o =>
    {
        var look = o.CreateChild("Look");
        Picture(look, EffectArt.FlyingClock, FlyOrder);
        var glow = Picture(look.CreateChild("Glow", 0f, 0f, 0.01f), EffectArt.Glow, FlyOrder - 1);
        glow.Color = Color.FromHex(0x7FD0FF, 0.8f);
        Play(look, new AnimationClip(ClipName, EffectSpawner.CLOCK_TIME)
            .Add(AnimProperty.Scale, Keys((0f, 0.6f), (0.2f, 1.5f), (1.2f, 0.9f)))
            .Add(AnimProperty.Rotation, Keys((0f, 0f), (0.3f, -20f), (0.6f, 15f), (0.9f, -10f), (1.2f, 0f))));
    });

    /// <summary>The layer token; the effects layer gives it the layer's picture.</summary>
    public static Template CellMission() => new("CellMission", o =>
    {
        o.AddComponent<SpriteRenderer>().SortingOrder = FlyOrder;
        var glow = Picture(o.CreateChild("Glow", 0f, 0f, 0.01f), EffectArt.Glow, FlyOrder - 1);
        glow.Color = Color.FromHex(0xFFE27A, 0.7f);
    });

    /// <summary>
    /// The red flash of a clear, over the board only (centre and size in world units): a soft glow along the
    /// board's edges that comes and goes in 0.3 s, a sparkle of the clear rather than a warning. Its clip switches
    /// its player off at the end.
    /// </summary>
    public static Animation RedGlass(SceneObject parent, Vector2 centre, Vector2 size)
    {
        var o = parent.CreateChild("RedGlass", centre.X, centre.Y, -3f);
        var r = Picture(o, EffectArt.RedFlash, FlashOrder);
        r.Color = Color.White.WithAlpha(0f);
        // The picture covers 6 x 10 units at scale 1.
        o.LocalScale = new Vector3(size.X / 6f, size.Y / 10f, 1);
        var anim = o.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(EffectSpawner.RedGlassClip, RedGlassLength)
            .Add(AnimProperty.Alpha, Keys((0f, 0f), (0.07f, RedGlassPeak), (RedGlassLength, 0f)))
            .On(RedGlassLength, obj => { if (obj.GetComponent<Animation>() is { } a) a.Enabled = false; }));
        anim.Enabled = false;
        return anim;
    }

    /// <summary>The red flash's length (s) and its strongest opacity.</summary>
    public const float RedGlassLength = 0.3f, RedGlassPeak = 0.3f;

    private static SpriteRenderer Picture(SceneObject o, Sprite sprite, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A piece thrown out to <paramref name="to"/> along a falling arc, spinning and fading at the end.</summary>
    private static void Throw(AnimationClip clip, string path, Vector2 to, float drop, float spin, float length) =>
        clip.Add(AnimProperty.PositionX, new Curve(new CurveKey(0f, 0f, Ease.Linear), new CurveKey(length, to.X)), path)
            .Add(AnimProperty.PositionY, Keys((0f, 0f), (length * 0.45f, to.Y * 0.8f), (length, to.Y + drop)), path)
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, length, spin), path)
            .Add(AnimProperty.Alpha, Keys((0f, 1f), (length * 0.6f, 1f), (length, 0f)), path);

    private static Curve Keys(params (float T, float V)[] keys) =>
        new(keys.Select(k => new CurveKey(k.T, k.V)).ToArray());

    private static void Play(SceneObject o, AnimationClip clip)
    {
        var anim = o.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.Play(clip.Name);
    }
}
