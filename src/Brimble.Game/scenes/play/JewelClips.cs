using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// The clips of a jewel's picture (child 0): the appear animation, the landing bounce and the four nudges of a
/// refused swap. Each clip drives the picture's whole placement, so one that cuts another short leaves the picture
/// at rest, centred and at full size.
/// </summary>
public static class JewelClips
{
    public const string Enable = "Enable";
    public const string Bounce = "bounce";
    public const string MoveBackUp = "MoveBack_Up";
    public const string MoveBackDown = "MoveBack_Down";
    public const string MoveBackLeft = "MoveBack_Left";
    public const string MoveBackRight = "MoveBack_Right";
    /// <summary>A jewel a magic combination has turned into a bomb or a lightning throbs until it goes off.</summary>
    public const string ApplySpecialJewel = GameController.ApplySpecialJewelClip;

    /// <summary>How far the picture nudges towards the other jewel of a refused swap, in cells.</summary>
    public const float NudgeDistance = 0.35f;
    public const float NudgeTime = 0.3f;

    private static readonly AnimationClip[] Clips =
    {
        new AnimationClip(Enable, 0.35f)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 0f), new CurveKey(0.25f, 1.12f), new CurveKey(0.35f, 1f)))
            .Add(AnimProperty.PositionX, Curve.Constant(0f))
            .Add(AnimProperty.PositionY, Curve.Constant(0f)),
        new AnimationClip(Bounce, 0.3f)
            .Add(AnimProperty.ScaleX, new Curve(new CurveKey(0f, 1f), new CurveKey(0.08f, 1.12f), new CurveKey(0.2f, 0.96f), new CurveKey(0.3f, 1f)))
            .Add(AnimProperty.ScaleY, new Curve(new CurveKey(0f, 1f), new CurveKey(0.08f, 0.84f), new CurveKey(0.2f, 1.05f), new CurveKey(0.3f, 1f)))
            .Add(AnimProperty.PositionX, Curve.Constant(0f))
            .Add(AnimProperty.PositionY, new Curve(new CurveKey(0f, 0f), new CurveKey(0.08f, -0.08f), new CurveKey(0.2f, 0.03f), new CurveKey(0.3f, 0f))),
        Nudge(MoveBackUp, 0f, 1f),
        Nudge(MoveBackDown, 0f, -1f),
        Nudge(MoveBackLeft, -1f, 0f),
        Nudge(MoveBackRight, 1f, 0f),
        new AnimationClip(ApplySpecialJewel, 1f)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 1f), new CurveKey(0.12f, 1.22f), new CurveKey(0.25f, 0.96f),
                new CurveKey(0.37f, 1.22f), new CurveKey(0.5f, 0.96f), new CurveKey(0.62f, 1.22f), new CurveKey(0.75f, 0.96f),
                new CurveKey(0.87f, 1.22f), new CurveKey(1f, 1f)))
            .Add(AnimProperty.PositionX, Curve.Constant(0f))
            .Add(AnimProperty.PositionY, Curve.Constant(0f)),
    };

    /// <summary>Towards the neighbour in (dx, dy) and back.</summary>
    private static AnimationClip Nudge(string name, float dx, float dy)
    {
        Curve Out(float d) => new(new CurveKey(0f, 0f), new CurveKey(NudgeTime / 2f, d * NudgeDistance), new CurveKey(NudgeTime, 0f));
        return new AnimationClip(name, NudgeTime)
            .Add(AnimProperty.PositionX, Out(dx))
            .Add(AnimProperty.PositionY, Out(dy))
            .Add(AnimProperty.Scale, Curve.Constant(1f));
    }

    /// <summary>Gives a picture's animation component every jewel clip.</summary>
    public static void AddTo(Animation anim)
    {
        foreach (var clip in Clips) anim.AddClip(clip);
    }
}
