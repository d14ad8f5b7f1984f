using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// The in-game menus of the play scene, on their own canvas over the heads-up display: the pause menu (with the
/// tips card), the revive offer, the help pages and the request panel of the hint facility. All start hidden.
/// </summary>
public static partial class PlaySceneBuilder
{
    public const int MenuSortOrder = 60;

    /// <summary>The menus part on its own (also used by test scenes).</summary>
    internal static void MakeMenus(PlaySceneContext ctx)
    {
        var canvas = Engine.Current!.CreateObject("MenuCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = MenuSortOrder;
        ctx.MenuCanvas = canvas;

        BuildPauseMenu(ctx, canvas);
        BuildReviveMenu(ctx, canvas);
        BuildHelpMenu(ctx, canvas);
        BuildHintMenu(ctx, canvas);

        // The clock finds its panels by their components too; hand them over directly when it is already built.
        var timer = ctx.Clock;
        if (timer != null)
        {
            timer.PauseUI = ctx.PauseUI;
            timer.PauseFrame = ctx.PauseFrame;
            timer.ReviveMenuUI = ctx.ReviveMenuUI;
            timer.HelpUI = ctx.HelpUI;
        }
    }

    /// <summary>A hidden full-screen panel: a dark veil that takes presses and pops its frame in when shown.</summary>
    private static (SceneObject Panel, MenuPopIn Pop) MenuPanel(SceneObject canvas, string name)
    {
        var panel = canvas.CreateChild(name);
        MenuWidgets.Backdrop(panel);
        var pop = panel.AddComponent<MenuPopIn>();
        return (panel, pop);
    }

    /// <summary>The frame's leaving animation, played by the clock when a menu button leaves the scene.</summary>
    private static void AddMenuOut(SceneObject frame)
    {
        var anim = frame.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("MenuOut", 0.4f)
            .Add(AnimProperty.Scale, new Curve(new CurveKey(0f, 1f), new CurveKey(0.12f, 1.06f), new CurveKey(0.4f, 0.15f)))
            .Add(AnimProperty.Alpha, new Curve(new CurveKey(0f, 1f), new CurveKey(0.25f, 1f), new CurveKey(0.4f, 0f))));
    }

    private static string LevelCaption() =>
        PLayerInfo.IsLevelMode ? $"Level {PLayerInfo.MapPlayer.Level}" : $"Classic · Stage {PLayerInfo.MapPlayer.Level}";

}
