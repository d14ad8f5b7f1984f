using Brimble.Game.Art;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds the map's satisfaction question, hidden, under a canvas: "Are you enjoying Brimble?" with a yes (the game's
/// store page) and a no (a mail that tells us what spoils it), and a close button. Either answer closes it, and so
/// does the back key.
/// </summary>
public static class SatisfiedPanelBuilder
{
    public const string Name = "objSatisfied";

    /// <summary>The question as the player reads it.</summary>
    public static string Question => "Are you enjoying\n" + ConfigGameManager.AssemblyName() + "?";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = canvas.CreateChild(Name);
        Backdrop(panel, 0.6f);
        var menu = panel.AddComponent<ControlSettingMenu>();
        void Close() => panel.SetActive(false);
        menu.OnClose = Close;
        Panel.Attach(panel, menu.OnClickBtn_Close);
        var frame = Frame(panel, "SatisfiedFrame", 400, 330, "Quick question", 0, 10);
        var tween = ShellUi.ShellPop(panel);
        tween.Frame = frame;
        tween.BackdropAlpha = 0.6f;

        Image(frame, "Star", ResultArt.GoldStar(64), 66, 66, 0, 92);
        Text(frame, "Ask", Question, 30, Cream, 0, 12, 380);
        var yes = PillButton(frame, "BtnYes", ButtonTone.Green, 176, 60, -98, -92, "Yes!", () =>
        {
            menu.OnClick_Satisfied();
            Close();
        }, MenuIcon.Tick);
        yes.Primary = true; // keys start on the kind answer
        PillButton(frame, "BtnNo", ButtonTone.Blue, 176, 60, 98, -92, "Not really", () =>
        {
            menu.OnClickBtn_SendUnsatisfied();
            Close();
        });
        RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 54, 182, 155, menu.OnClickBtn_Close);

        panel.SetActive(false);
        return panel;
    }
}
