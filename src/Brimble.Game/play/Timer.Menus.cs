using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>Finds the in-game panels the scene did not hand to the clock while it was built.</summary>
public sealed partial class Timer
{
    private void FindMenus()
    {
        PauseUI ??= PanelWith<global::Brimble.Game.Play.PauseUI>();
        ReviveMenuUI ??= PanelWith<MenuReviveManager>();
        HelpUI ??= PanelWith<HelpMenuManager>();
        PauseFrame ??= FrameOf(PauseUI);
        WinFrame ??= FrameOf(WinUI);
        LoseFrame ??= FrameOf(LoseUI);
    }

    /// <summary>The object carrying a component of type T, shown or not.</summary>
    private static SceneObject? PanelWith<T>() where T : Component =>
        Engine.Current?.Scene.AllObjects().FirstOrDefault(o => o.GetComponent<T>() != null);

    /// <summary>The first object in a panel (itself included) whose clips hold "MenuOut".</summary>
    private static SceneObject? FrameOf(SceneObject? panel)
    {
        if (panel == null) return null;
        foreach (var a in panel.GetComponentsInChildren<Animation>(includeInactive: true))
            if (a.HasClip("MenuOut")) return a.Owner;
        return null;
    }
}
