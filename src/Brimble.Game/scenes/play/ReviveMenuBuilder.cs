/*
 * Assembles the revive offer as a hidden panel on the given canvas and stores it in the play scene
 * context, through which other code can show it. The three buttons only forward to
 * MenuReviveManager, which sits on the panel itself; nothing here grants the time.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>The revive offer shown when the time runs out: watch a video for 135 more seconds, or give up.</summary>
public static partial class PlaySceneBuilder
{
    private static void BuildReviveMenu(PlaySceneContext ctx, SceneObject canvas)
    {
        // The pop-in comes back with the panel, before there is a frame, so its Frame is set once
        // the frame has been made.
        var (panel, pop) = MenuPanel(canvas, "ReviveMenuUI");
        var revive = panel.AddComponent<MenuReviveManager>();
        var frame = Frame(panel, "ReviveFrame", 372, 470, "Time's up!", 0, 20);
        pop.Frame = frame;

        var glow = Image(frame, "Glow", MenuArt.Glow(220), 220, 220, 0, 130);
        glow.Color = Color.FromHex(0x7FD0FF, 0.55f);
        Image(frame, "Clock", EffectArt.FlyingClock, 124, 124, 0, 130);
        Text(frame, "Bonus", "+135 seconds", 38, Color.FromHex(0xFFD84A), 0, 42);
        Text(frame, "Offer", "Watch a short video\nand keep on playing!", 22, Soft, 0, -16);
        PillButton(frame, "BtnRevive", ButtonTone.Green, 250, 66, 0, -98, "Watch", revive.OnClickBtn_Revive, MenuIcon.Video);
        PillButton(frame, "BtnNo", ButtonTone.Grey, 190, 48, 0, -170, "No, thanks", revive.OnClickBtn_No);
        RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 54, 168, 222, revive.OnClickBtn_Close);

        // Hidden only after everything is attached; the context keeps the reference needed to show
        // it later.
        panel.SetActive(false);
        ctx.ReviveMenuUI = panel;
    }
}
