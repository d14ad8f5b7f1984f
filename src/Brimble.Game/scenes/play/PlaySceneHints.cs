using Brimble.Game.Art;
using Brimble.Game.Match;
using Brimble.Platform;
using static Brimble.Game.Scenes.LevelPlayUi;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// The hints part of the play scene: the hint button with its count in the bottom right corner (beside the layer
/// counters, under the board), the "no more moves" banner of the reshuffle over the board, and the star's
/// travelling effect.
/// </summary>
public static partial class PlaySceneBuilder
{
    public const float HintButtonX = 200f, HintButtonY = -303f;
    public const int HintButtonSize = 58;
    public const string NoMovesText = "no more moves";

    /// <summary>The hints part on its own (also used by test scenes): after the clock and score parts.</summary>
    internal static void MakeHints(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        var sp = ctx.Moves;
        var hud = PlaySceneContext.Need(ctx.HudCanvas, "display canvas", "clock");
        var button = MakeHintButton(hud, sp);
        ctx.HintButton = button.Owner;

        var fx = PlaySceneContext.Need(ctx.FxCanvas, "banner canvas", "score");
        var banner = MakeNoMovesBanner(fx);
        if (ctx.Clock != null) ctx.Clock.Nomove = banner;
        ctx.NoMovesBanner = banner;

        if (ctx.Jewels != null) ctx.Jewels.StarEffect = MakeStarEffect(engine);
    }

    /// <summary>A gold button with a light bulb and a red badge that counts the hints left.</summary>
    private static UiButton MakeHintButton(SceneObject hud, Supporter? sp)
    {
        var size = HintButtonSize;
        var button = Button(hud, "HintButton", HintButtonX, HintButtonY, MenuArt.RoundButton(ButtonTone.Gold, MenuIcon.None, size),
            size + 12, size + 12, size, size, () => { if (Supporter.sp.IsAlive()) Supporter.sp.PlaySuggestionAnim(); });
        Image(button.Owner, "Bulb", 0, 1, HelpArt.LightBulb, 30, 39);
        var badge = Image(button.Owner, "Badge", size / 2f - 6, size / 2f - 6, HintArt.CounterBadge, 36, 36);
        var count = Text(badge.Owner, "Count", 0, 1, Supporter.START_HINTS.ToString(System.Globalization.CultureInfo.InvariantCulture),
            17, Color.White, 30, Ink);
        if (sp != null)
        {
            sp.spriteHintGlow = JewelArt.HintGlow;
            sp.spriteHintArrow = JewelArt.HintArrow;
            sp.textHint = count;
            sp.updateHintText();
        }
        return button;
    }

    /// <summary>The ribbon with its words; pops in each time it is shown. Starts hidden.</summary>
    private static SceneObject MakeNoMovesBanner(SceneObject fx)
    {
        var banner = Image(fx, "Nomove", 0, 40, EffectArt.NoMovesBanner, 440, 124).Owner;
        Text(banner, "Text", 0, 9, NoMovesText, 34, Color.White, 320, Color.FromHex(0x5A0630, 0.95f));
        Animate(banner, "NomoveIn", PopIn("NomoveIn", 0.4f));
        banner.SetActive(false);
        return banner;
    }
}
