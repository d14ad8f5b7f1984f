/*
 * Builds the hint request panel under the given canvas, keeps its pictures and buttons in the play
 * scene context, and passes the same references to ctx.Moves when there is one. BuildHintMenu
 * makes the frame, has HintPicture make each picture, then adds the buttons. It leaves the panel
 * inactive with the offer picture and the yes, no and close buttons switched on, so activating the
 * panel alone brings up the offer.
 */
using Brimble.Game.Art;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>
/// The request panel of the hint facility: out of hints, watch a video for 10 more. It has four pictures (the
/// offer, video watched, video skipped, no video) and the no, yes, close and OK buttons; the hint facility
/// decides which of them show.
/// </summary>
public static partial class PlaySceneBuilder
{
    private static void BuildHintMenu(PlaySceneContext ctx, SceneObject canvas)
    {
        var (panel, pop) = MenuPanel(canvas, "RequestHintTable");
        var menu = panel.AddComponent<MenuHintManager>();
        var frame = Frame(panel, "HintFrame", 372, 440, "Hints", 0, 40);
        pop.Frame = frame;

        ctx.HintImgContent = HintPicture(frame, "ImgContent", HelpArt.LightBulb, "+10", "Out of hints!\nWatch a video to get 10 more?");
        ctx.HintImgSuccess = HintPicture(frame, "ImgSuccess", MenuArt.RoundButton(ButtonTone.Green, MenuIcon.Tick, 96), null, "Thanks for watching!\nYou got 10 more hints.");
        ctx.HintImgSkiped = HintPicture(frame, "ImgSkiped", MenuArt.RoundButton(ButtonTone.Grey, MenuIcon.Next, 96), null, "The video was skipped,\nso no hints this time.");
        ctx.HintImgFalse = HintPicture(frame, "ImgFalse", MenuArt.RoundButton(ButtonTone.Red, MenuIcon.Close, 96), null, "No video right now.\nPlease try again later.");
        // HintPicture puts every picture at the same spot in the frame, so all but the offer start
        // hidden; otherwise they would draw over each other.
        ctx.HintImgSuccess.SetActive(false);
        ctx.HintImgSkiped.SetActive(false);
        ctx.HintImgFalse.SetActive(false);

        // Supporter.sp is read at the press, not while building; when it is null the press only
        // runs the click call.
        ctx.HintBtnYes = PillButton(frame, "btnYes1", ButtonTone.Green, 240, 62, 0, -88, "Watch",
            () => { MenuPlay.Click(); Supporter.sp?.ShowVidnetAdsToGetHintTime(); }, MenuIcon.Video).Owner;
        ctx.HintBtnNo = PillButton(frame, "btnNo1", ButtonTone.Grey, 190, 48, 0, -160, "No, thanks", CloseHints).Owner;
        ctx.HintBtnOk = PillButton(frame, "btnOK2", ButtonTone.Green, 190, 60, 0, -120, "OK", CloseHints).Owner;
        ctx.HintBtnClose = RoundButton(frame, "btnClose1", ButtonTone.Red, MenuIcon.Close, 54, 168, 206, CloseHints).Owner;
        // OK, 60 high at -120, covers -150 to -90 and so overlaps both Watch (-119 to -57) and No
        // (-184 to -136); it must not show together with them.
        ctx.HintBtnOk.SetActive(false);

        panel.SetActive(false);
        ctx.HintPanel = panel;
        if (ctx.Moves != null)
        {
            var sp = ctx.Moves;
            sp.objRequestHintTable = panel;
            sp.btnNo1 = ctx.HintBtnNo;
            sp.btnYes1 = ctx.HintBtnYes;
            sp.btnClose1 = ctx.HintBtnClose;
            sp.btnOK2 = ctx.HintBtnOk;
            sp.ObjImgContent = ctx.HintImgContent;
            sp.ObjImgSuccess = ctx.HintImgSuccess;
            sp.ObjImgSkiped = ctx.HintImgSkiped;
            sp.ObjImgFalse = ctx.HintImgFalse;
        }

        void CloseHints() => menu.OnClickBtn_Close();
    }

    /// <summary>One of the panel's pictures: an emblem over a glow, an optional badge, two lines of text.</summary>
    private static SceneObject HintPicture(SceneObject frame, string name, Sprite emblem, string? badge, string text)
    {
        var group = frame.CreateChild(name, 0, 84);
        var glow = Image(group, "Glow", MenuArt.Glow(200), 200, 200, 0, 30);
        glow.Color = Color.FromHex(0xFFE27A, 0.5f);
        // Both sides are scaled by the same factor, which keeps the emblem's proportions: a sprite
        // 100 * MenuArt.K wide is drawn 120 wide.
        Image(group, "Emblem", emblem, emblem.Width / (float)MenuArt.K * 1.2f, emblem.Height / (float)MenuArt.K * 1.2f, 0, 30);
        if (badge != null) Text(group, "Badge", badge, 34, Color.FromHex(0xFFD84A), 58, 0);
        Text(group, "Text", text, 22, Cream, 0, -62, 340);
        return group;
    }
}
