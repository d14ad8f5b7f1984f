using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>What the effects and menus parts of the play scene make.</summary>
public sealed partial class PlaySceneContext
{
    /// <summary>The effects layer (also the score display's component).</summary>
    public EffectSpawner? Effect;
    /// <summary>The interface canvas of the in-game menus, over the heads-up display.</summary>
    public SceneObject? MenuCanvas;
    public SceneObject? PauseUI, PauseFrame, ReviveMenuUI, HelpUI;
    /// <summary>The request panel of the hint facility and its buttons and pictures.</summary>
    public SceneObject? HintPanel;
    public SceneObject? HintBtnNo, HintBtnYes, HintBtnClose, HintBtnOk;
    public SceneObject? HintImgContent, HintImgSuccess, HintImgSkiped, HintImgFalse;
    /// <summary>The tips card (inside the pause menu).</summary>
    public SceneObject? Tips;
}
