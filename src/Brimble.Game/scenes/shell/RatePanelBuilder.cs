using Brimble.Game.Art;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;

namespace Brimble.Game.Scenes;

/// <summary>
/// Builds the rating prompt, hidden, under a canvas: five gold stars, a few words and the three answers (rate now,
/// later, never) with a close button. Show it with <c>SetActive(true)</c>; the game stops while it is shown and
/// the back key answers "later".
/// </summary>
public static class RatePanelBuilder
{
    public const string Name = "MenuRate";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = canvas.CreateChild(Name);
        Backdrop(panel, 0.65f);
        var rate = panel.AddComponent<MenuRate>();
        panel.AddComponent<ControlRate>();
        var frame = Frame(panel, "RateFrame", 400, 420, "Enjoying it?", 0, 10);
        var tween = ShellUi.ShellPop(panel);
        tween.Frame = frame;
        tween.BackdropAlpha = 0.65f;

        for (var i = 0; i < 5; i++)
        {
            var lift = i is 1 or 3 ? 14f : i == 2 ? 22f : 0f;
            var size = i == 2 ? 70f : 56f;
            Image(frame, $"Star{i}", ResultArt.GoldStar(64), size, size, (i - 2) * 68f, 120 + lift);
        }
        Text(frame, "Ask", "If you like " + ConfigGameManager.AssemblyName() + ",\nplease give it a rating.\nIt only takes a moment!", 22, Cream, 0, 30, 380);

        PillButton(frame, "BtnYes", ButtonTone.Green, 250, 66, 0, -62, "Rate now", rate.OnClickBtnYes, MenuIcon.Rate);
        PillButton(frame, "BtnNo", ButtonTone.Blue, 170, 54, -90, -144, "Later", rate.OnClickBtnNo);
        PillButton(frame, "BtnNever", ButtonTone.Grey, 170, 54, 90, -144, "Never", rate.OnClickBtnNerver);
        RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 54, 182, 200, () => panel.GetComponent<ControlRate>()!.Close());

        panel.SetActive(false);
        return panel;
    }
}
