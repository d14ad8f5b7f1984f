using System.Globalization;
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;
using static Brimble.Game.Scenes.LevelPlayUi;
using Color = Brimble.Platform.Color;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Scenes;

/// <summary>
/// The score part of the play scene: the level (or stage) and score labels in the top display, the energy bar
/// under it (level mode), the classic stage target on the bar, and the combo praise pictures.
/// </summary>
public static partial class PlaySceneBuilder
{
    /// <summary>The energy bar sits in the strip between the top display and the board.</summary>
    public const float EnergyBarY = 266f;
    public const int EnergyBarW = 330, EnergyBarH = 16;

    /// <summary>The praise words, for combo steps 4, 5, 6, 7 and 8 or more (as many as there are praise sounds).</summary>
    public static readonly string[] GratzWords = { "Good!", "Great!", "Excellent!", "Amazing!", "Incredible!" };

    private static readonly (uint Light, uint Dark)[] GratzColours =
    {
        (0x8CF56A, 0x1E8A2E), (0x7AD8FF, 0x1A5CC8), (0xFFB8F0, 0xB0289A), (0xFFD36A, 0xD0560A), (0xFF8A8A, 0xB0122A),
    };

    internal static void MakeScore(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        var classic = !PLayerInfo.IsLevelMode;
        var effect = engine.CreateObject("EffectSpawner").AddComponent<EffectSpawner>();
        ctx.ScoreKeeper = effect;

        var hud = PlaySceneContext.Need(ctx.HudCanvas, "display canvas", "clock");
        var top = PlaySceneContext.Need(ctx.HudTop, "top display", "clock");

        Text(top, "LevelCaption", -118, 376, classic ? "STAGE" : "LEVEL", 15, Gold, 110);
        effect.level = Text(top, "Level", -118, 349, PLayerInfo.MapPlayer.Level.ToString(CultureInfo.InvariantCulture), 30, Color.White, 110);

        Image(top, "ScoreWell", 112, 358, MenuArt.Well(196, 62), 196, 62);
        Text(top, "ScoreCaption", 112, 378, "SCORE", 14, Gold, 180);
        effect.Score = Text(top, "Score", 112, 352, "0", 30, Color.White, 190);

        if (classic)
        {
            // The bar of the top display shows the stage's progress toward its target.
            var target = Timer.ClassicBaseScore * Math.Max(1, PLayerInfo.MapPlayer.Level);
            Text(top, "StageTarget", TimeBarX, TimeBarY - 1, "TARGET " + WinUI.Grouped(target), 14, Cream, TimeBarW, Ink);
        }
        else
        {
            var bar = top.CreateChild("EnergyBar", TimeBarX, EnergyBarY);
            Image(bar, "Trough", 0, 0, HudArt.Trough(EnergyBarW, EnergyBarH), EnergyBarW + 8, EnergyBarH + 8);
            var energy = Image(bar, "Fill", 0, 0, HudArt.Fill(EnergyBarW, EnergyBarH, 0xB8F4FF, 0x6A2AE0), EnergyBarW, EnergyBarH);
            energy.Fill = FillMethod.Horizontal;
            energy.FillAmount = 0f;
            effect.Energy = energy;
            Image(top, "Bolt", TimeBarX - EnergyBarW / 2f - 20, EnergyBarY + 1, HudArt.Bolt(36), 36, 36);
        }

        var fx = Canvas("FxCanvas", FxCanvasOrder);
        ctx.FxCanvas = fx;
        effect.arrGratzImage = MakeGratz(fx);
    }

    /// <summary>One praise picture per praise sound: a burst with a word, which pops up, holds and fades.</summary>
    private static SceneObject[] MakeGratz(SceneObject parent)
    {
        var count = Math.Min(GratzWords.Length, Sound.PraiseSounds.Count);
        var images = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var obj = parent.CreateChild("Gratz" + i, 0, 40);
            obj.LocalRotation = i % 2 == 0 ? 6f : -6f;
            var (light, dark) = GratzColours[i];
            var burst = obj.AddComponent<UiImage>();
            burst.Sprite = ResultArt.Burst(300, 150, light, dark);
            burst.Size = new Vector2(300, 150);
            Text(obj, "Word", 0, 2, GratzWords[i], 44 - i * 2, Color.White, 290, Color.FromHex(dark));

            var clip = new AnimationClip(GratzControl.ClipName, 1.4f)
                .Add(AnimProperty.Scale, new Curve(new CurveKey(0, 0.2f), new CurveKey(0.22f, 1.15f), new CurveKey(0.38f, 1f),
                    new CurveKey(1.1f, 1.04f), new CurveKey(1.4f, 1.35f)))
                .Add(AnimProperty.Alpha, new Curve(new CurveKey(0, 1f, Ease.Constant), new CurveKey(1.1f, 1f), new CurveKey(1.4f, 0f)))
                .Add(AnimProperty.Alpha, new Curve(new CurveKey(0, 1f, Ease.Constant), new CurveKey(1.1f, 1f), new CurveKey(1.4f, 0f)), "Word")
                .On(1.4f, o => o.GetComponent<GratzControl>()?.OnFinished());
            obj.AddComponent<Animation>().AddClip(clip);
            obj.AddComponent<GratzControl>();
            obj.SetActive(false);
            images[i] = obj;
        }
        return images;
    }
}
