/*
 * Builds the star's flight effect as one inactive object with three sprite children, a glow, a
 * spinning sparkle and a burst, plus two animation clips that drive them. MakeStarEffect puts the
 * Animation and StarMove components on the parent, and each clip ends with an event that looks up
 * StarMove there and reports the finish. The clips address the children by name, so a renamed
 * child must be renamed in the tracks too.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Match;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// The star's travelling effect: a spinning golden twinkle in a glow. Its arrival clip "StarEffect" ends by
/// revealing the star; the departure clip "StarEffect_end" bursts and fades. Both call <see cref="StarMove.OnFinished"/>.
/// </summary>
public static partial class PlaySceneBuilder
{
    /// <summary>
    /// Base of three consecutive orders: glow 42, sparkle 43, burst 44, so the burst draws over the
    /// sparkle and the sparkle over the glow.
    /// </summary>
    public const int StarEffectOrder = 42;
    /// <summary>Where the effect waits before its first flight: above the board, under the top display.</summary>
    public static readonly Vector3 StarEffectHome = new(0f, 6.2f, -3f);
    /// <summary>
    /// Seconds. The last keys and the finish events follow these values, but the inner keys are
    /// fixed, so the arrival must stay longer than 1.5 and the departure longer than 0.5 to keep
    /// the keys in time order.
    /// </summary>
    public const float StarArrivalTime = 1.8f, StarDepartureTime = 1.2f;

    internal static SceneObject MakeStarEffect(Engine engine)
    {
        var fx = engine.CreateObject("StarEffect");
        fx.LocalPosition = StarEffectHome;
        var glow = fx.CreateChild("Glow").AddComponent<SpriteRenderer>();
        glow.Sprite = EffectArt.Glow;
        glow.Color = Color.FromHex(0xFFD040, 0.8f);
        glow.SortingOrder = StarEffectOrder;
        glow.Owner.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var sparkle = fx.CreateChild("Sparkle").AddComponent<SpriteRenderer>();
        sparkle.Sprite = EffectArt.StarSparkle;
        sparkle.SortingOrder = StarEffectOrder + 1;
        var burst = fx.CreateChild("Burst").AddComponent<SpriteRenderer>();
        burst.Sprite = EffectArt.StarBurst;
        burst.SortingOrder = StarEffectOrder + 2;
        burst.Color = Color.White.WithAlpha(0f);

        // The sparkle makes one and a half turns (540 degrees in 1.8 s) while pulsing between 1.7
        // and 2.3. The burst peaks at 1.5 s and has faded out by the end, when the event fires.
        var arrival = new AnimationClip(StarMove.CLIP_ARRIVAL, StarArrivalTime)
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, StarArrivalTime, 540f), "Sparkle")
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 0.6f), new CurveKey(0.3f, 2.2f), new CurveKey(0.6f, 1.7f),
                new CurveKey(0.9f, 2.3f), new CurveKey(1.2f, 1.7f), new CurveKey(1.5f, 2.3f), new CurveKey(StarArrivalTime, 1.2f)), "Sparkle")
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 0f), new CurveKey(0.2f, 0.8f), new CurveKey(1.5f, 0.8f), new CurveKey(StarArrivalTime, 0.2f)), "Glow")
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 0.6f), new CurveKey(1.5f, 1f, Ease.Constant), new CurveKey(StarArrivalTime, 2.4f)), "Burst")
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 0f, Ease.Constant), new CurveKey(1.5f, 1f), new CurveKey(StarArrivalTime, 0f)), "Burst")
            .On(StarArrivalTime, o => o.GetComponent<StarMove>()?.OnFinished());
        // Spins the other way. The burst is gone by 0.5 s, while the sparkle swells to 3 at 0.25 s
        // and then shrinks until 1.2 s.
        var departure = new AnimationClip(StarMove.CLIP_END, StarDepartureTime)
            .Add(AnimProperty.Rotation, Curve.Line(0f, 0f, StarDepartureTime, -420f), "Sparkle")
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 1.2f), new CurveKey(0.25f, 3f), new CurveKey(StarDepartureTime, 0.2f)), "Sparkle")
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 0.9f), new CurveKey(StarDepartureTime, 0f)), "Glow")
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 0.8f), new CurveKey(0.5f, 3.2f)), "Burst")
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 1f), new CurveKey(0.5f, 0f)), "Burst")
            .On(StarDepartureTime, o => o.GetComponent<StarMove>()?.OnFinished());
        var anim = fx.AddComponent<Animation>();
        anim.AddClip(arrival).AddClip(departure);
        fx.AddComponent<StarMove>();
        // Handed over hidden, so the caller must activate it before a flight can be seen.
        fx.SetActive(false);
        return fx;
    }
}
