using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// The hint and greying clips of a jewel's picture. Like the picture's other clips each drives its whole
/// placement (scale and position), so one that cuts another short leaves the picture where that one wants it.
/// A picture is given them the first time it needs them.
/// </summary>
public static class JewelBoardClips
{
    public const string Suggestion = "New_Suggesttion";
    public const string Disable = "Disable";
    /// <summary>The tint of a greyed jewel.</summary>
    public static readonly Color Grey = new(0.42f, 0.42f, 0.48f, 1f);

    /// <summary>Two quick throbs, then a rest, over and over.</summary>
    public static readonly AnimationClip SuggestionClip = new AnimationClip(Suggestion, 1.0f, WrapMode.Loop)
        .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 1f), new CurveKey(0.14f, 1.2f), new CurveKey(0.28f, 0.95f),
            new CurveKey(0.42f, 1.16f), new CurveKey(0.58f, 1f), new CurveKey(1f, 1f)))
        .Add(AnimProperty.PositionX, Curve.Constant(0f))
        .Add(AnimProperty.PositionY, new Curve(new CurveKey(0f, 0f), new CurveKey(0.14f, 0.06f), new CurveKey(0.28f, 0f),
            new CurveKey(0.42f, 0.05f), new CurveKey(0.58f, 0f), new CurveKey(1f, 0f)));

    /// <summary>The picture turns grey at once, then sinks a little and dims over half a second, and stays so.</summary>
    public static readonly AnimationClip DisableClip = new AnimationClip(Disable, 0.5f)
        .On(0f, Tint)
        .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 1f), new CurveKey(0.12f, 1.06f), new CurveKey(0.5f, 0.84f)))
        .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 1f), new CurveKey(0.5f, 0.55f)))
        .Add(AnimProperty.PositionX, Curve.Constant(0f))
        .Add(AnimProperty.PositionY, Curve.Constant(0f));

    /// <summary>Adds the two clips to a picture's animation component unless it has them.</summary>
    public static void Give(Animation anim)
    {
        if (!anim.HasClip(Suggestion)) anim.AddClip(SuggestionClip);
        if (!anim.HasClip(Disable)) anim.AddClip(DisableClip);
    }

    private static void Tint(SceneObject picture)
    {
        if (picture.GetComponent<SpriteRenderer>() is { } r) r.Color = Grey with { A = r.Color.A };
    }
}
