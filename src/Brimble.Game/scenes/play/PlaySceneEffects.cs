using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>The effects part of the play scene: the effects layer, its parents and templates, and the red flash.</summary>
public static partial class PlaySceneBuilder
{
    /// <summary>The effects part (also used on its own by test scenes): on the score part's effects layer when
    /// that part was built.</summary>
    internal static void MakeEffects(PlaySceneContext ctx)
    {
        var engine = Engine.Current!;
        var effect = ctx.ScoreKeeper ?? engine.CreateObject("EffectSpawner").AddComponent<EffectSpawner>();
        ctx.Effect = effect;

        // The parents stand at the world origin, so an effect's local place is its world place.
        var root = engine.CreateObject("Effects");
        effect.parent = root.CreateChild("EffectParent");
        effect.objScreen = root.CreateChild("ScreenEffects");
        effect.JewelCrashParent = root.CreateChild("JewelCrashParent");

        var prefabs = new Template?[16];
        prefabs[EffectSpawner.PREF_BOOM] = EffectTemplates.BombBlast();
        prefabs[EffectSpawner.PREF_SCORE] = EffectTemplates.ScorePopup();
        prefabs[EffectSpawner.PREF_ARROW] = EffectTemplates.SweepArrow();
        prefabs[EffectSpawner.PREF_CLOCK] = EffectTemplates.ClockMarker();
        prefabs[EffectSpawner.PREF_ICE] = EffectTemplates.IceBreak();
        prefabs[EffectSpawner.PREF_LOCK] = EffectTemplates.LockBreak();
        prefabs[EffectSpawner.PREF_SPARK] = EffectTemplates.Spark();
        prefabs[EffectSpawner.PREF_STAR] = EffectTemplates.StarBurst();
        prefabs[EffectSpawner.PREF_GLOW] = EffectTemplates.SpecialGlow();
        prefabs[EffectSpawner.PREF_FLASH] = EffectTemplates.SpecialFlash();
        effect.EffectPrefabs = prefabs;
        effect.prefClock = EffectTemplates.FlyingClock();
        effect.prefCellMission = EffectTemplates.CellMission();
        effect.redglass = EffectTemplates.RedGlass(root, BoardCentre, BoardExtent);
        effect.ClockTargetPos = ClockTarget(ctx, root);
        effect.BoardArea = BoardArea(ctx.Board?.Position ?? BoardOrigin);
    }

    /// <summary>The board's cells, from the lower left corner of grid (0, 0), standing at <paramref name="at"/>, to
    /// the upper right corner of the top right cell.</summary>
    internal static (Vector2 Min, Vector2 Max) BoardArea(Vector3 at)
    {
        var origin = new Vector2(at.X, at.Y);
        return (origin - new Vector2(0.5f), origin + new Vector2(BoardSize.COLUMNS - 0.5f, BoardSize.ROWS - 0.5f));
    }

    /// <summary>The middle of the board's 7 x 9 cells in the world, and their extent with the frame.</summary>
    internal static Vector2 BoardCentre =>
        new(BoardOrigin.X + (BoardSize.COLUMNS - 1) / 2f, BoardOrigin.Y + (BoardSize.ROWS - 1) / 2f);

    internal static Vector2 BoardExtent => new(BoardSize.COLUMNS + 0.4f, BoardSize.ROWS + 0.4f);

    /// <summary>
    /// The flying clock ends its flight 0.83 below its target: the target stands that far above the right end of
    /// the time bar, so the clock lands on the bar's clock.
    /// </summary>
    private static SceneObject ClockTarget(PlaySceneContext ctx, SceneObject root)
    {
        var bar = ctx.Clock?.Timebar;
        var ppu = Camera.Main.PixelsPerUnit;
        if (bar != null)
        {
            var onBar = bar.Owner.CreateChild("ClockTargetPos", bar.Width / 2f, 0.83f * ppu);
            return onBar;
        }
        return root.CreateChild("ClockTargetPos", 2.4f, Camera.Main.OrthographicSize - 1.2f + 0.83f);
    }
}
