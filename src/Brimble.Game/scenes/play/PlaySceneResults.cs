/*
 * Builds the end-of-level display and hands it to the clock, whose fields link the two.
 * MakeResults puts the banners on the score part's canvas and the win and lose screens on a canvas
 * of their own. MakeWin and MakeLose both start from Panel, fill its frame and finish with
 * RoundButtons. Banners and screens are made hidden, and the score labels that change later are
 * kept in WinUI and LoseUI, starting at 0.
 */
using System.Globalization;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Scenes.LevelPlayUi;
using Color = Brimble.Platform.Color;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Scenes;

/// <summary>
/// The result part of the play scene: the level-complete and time-bonus banners over the board, and the win and
/// lose screens (a gold-framed panel under a ribbon, the stars, the score lines and the round buttons).
/// </summary>
public static partial class PlaySceneBuilder
{
    /// <summary>
    /// PanelW is the width of both screens, but PanelH is the height of the win screen only;
    /// MakeLose passes its own 400.
    /// </summary>
    public const int PanelW = 404, PanelH = 470;

    /// <summary>
    /// Must run after the score part, because Need throws when the banner canvas is missing.
    /// </summary>
    internal static void MakeResults(PlaySceneContext ctx)
    {
        var timer = ctx.Clock;
        var fx = PlaySceneContext.Need(ctx.FxCanvas, "banner canvas", "score");
        // Read once while building, so the level number in the titles stays as it was when the
        // scene was made.
        var level = PLayerInfo.MapPlayer.Level;

        var complete = Banner(fx, "TxLevelComplete", "Level Complete!", 400);
        var bonus = Banner(fx, "TxBonusTime", "Time Bonus!", 340);
        // The ribbon is 340 wide, so its left end is at -170; the clock spans -192 to -128,
        // hanging over that end but staying clear of the words, which have 250 in the middle.
        Image(bonus, "Clock", -160, 14, HudArt.ClockKnob(64), 64, 64);

        var results = Canvas("ResultCanvas", ResultCanvasOrder);
        var (win, winFrame) = MakeWin(results, level);
        var (lose, loseFrame) = MakeLose(results, level);
        // The rating prompt over the win screen, only in a level that may ask for it (its pictures cost a little).
        if (MenuRate.MayAskAt(level) && win.GetComponent<WinUI>() is { } winUi)
            winUi.objMenuRate = RatePanelBuilder.Build(results);

        // The clock is optional: without one the screens are still built, but they are not
        // assigned to anything here.
        if (timer == null) return;
        timer.objTxLevelComplete = complete;
        timer.objTxBonusTime = bonus;
        timer.WinUI = win;
        timer.WinFrame = winFrame;
        timer.LoseUI = lose;
        timer.LoseFrame = loseFrame;
    }

    /// <summary>A ribbon with a word that pops up over the board (hidden until the end-of-level flow shows it).</summary>
    private static SceneObject Banner(SceneObject parent, string name, string words, int width)
    {
        var obj = parent.CreateChild(name, 0, 60);
        Image(obj, "Rays", 0, 4, ResultArt.Rays(300), 300, 300);
        Image(obj, "Ribbon", 0, 0, MenuArt.Ribbon(width), width, 84);
        // The words get 90 less than the ribbon's width, which keeps them off its ends: 310 on a
        // ribbon of 400.
        Text(obj, "Words", 0, 10, words, 36, Color.White, width - 90, Color.FromHex(0x5A0414));
        Animate(obj, "BannerIn", PopIn("BannerIn", 0.4f));
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The gold-framed panel with its ribbon title; returns the frame, which carries "MenuIn" and "MenuOut".</summary>
    private static SceneObject Panel(SceneObject root, string title, float height)
    {
        Veil(root, 0.62f);
        var frame = root.CreateChild("Frame", 0, 10);
        // The picture is drawn 28 larger each way than the panel size asked of the art, so a 404 x
        // 470 panel takes up 432 x 498.
        Image(frame, "Board", 0, 0, MenuArt.Panel(PanelW, (int)height), PanelW + 28, height + 28);
        Image(frame, "Ribbon", 0, height / 2f + 6, MenuArt.Ribbon(372), 372, 84);
        Text(frame, "Title", 0, height / 2f + 16, title, 34, Color.White, 280, Color.FromHex(0x5A0414));
        // The frame carries both clips, which is why the callers return it beside the root: the
        // root is switched on and off, the frame is animated.
        Animate(frame, "MenuIn", PopIn("MenuIn", 0.38f), ShrinkOut("MenuOut", 0.4f));
        return frame;
    }

    private static (SceneObject Ui, SceneObject Frame) MakeWin(SceneObject parent, int level)
    {
        var root = parent.CreateChild("WinUI");
        var frame = Panel(root, PLayerInfo.IsLevelMode ? "Level " + level.ToString(CultureInfo.InvariantCulture) : "Stage Clear", PanelH);
        var ui = root.AddComponent<WinUI>();

        Image(frame, "Rays", 0, 128, ResultArt.Rays(330), 330, 330);
        // Each entry is x, y, size and tilt, from left to right; the middle star is larger, higher
        // and upright.
        var places = new[] { (-112f, 112f, 92f, 14f), (0f, 134f, 118f, 0f), (112f, 112f, 92f, -14f) };
        for (var i = 0; i < 3; i++)
        {
            var (x, y, s, tilt) = places[i];
            var slot = Image(frame, "Slot" + i, x, y, ResultArt.StarSlot((int)s), s, s);
            slot.Owner.LocalRotation = tilt;
            // The gold star is a child of its slot, so it takes on the slot's tilt, and StarIn's
            // turn from -40 to 0 ends in line with the slot. At 1.08 times the size it covers the
            // slot: about 99 over 92.
            var gold = Image(slot.Owner, "Star", 0, 0, ResultArt.GoldStar((int)s), s * 1.08f, s * 1.08f);
            Animate(gold.Owner, "StarIn", new AnimationClip("StarIn", 0.45f)
                .Add(AnimProperty.Scale, new Curve(new CurveKey(0, 2.6f), new CurveKey(0.28f, 0.88f), new CurveKey(0.45f, 1f)))
                .Add(AnimProperty.Rotation, new Curve(new CurveKey(0, -40f), new CurveKey(0.3f, 0f)))
                .Add(AnimProperty.Alpha, new Curve(new CurveKey(0, 0f), new CurveKey(0.2f, 1f))));
            // Each gold star starts hidden on its own, apart from the screen, so the number shown
            // can differ; Stargold keeps them in left to right order.
            gold.Owner.SetActive(false);
            ui.Stargold[i] = gold.Owner;
        }

        Image(frame, "ScoreWell", 0, 12, MenuArt.Well(300, 76), 300, 76);
        Text(frame, "ScoreCaption", 0, 36, "SCORE", 16, Gold, 260);
        ui.txScore = Text(frame, "Score", 0, 4, "0", 40, Color.White, 290);

        Text(frame, "BonusCaption", -70, -50, "Time bonus", 20, Cream, 200, null, TextAlign.Left);
        // Caption and value mirror each other: the caption starts at -170 and the value ends at
        // 170, so long texts grow toward the middle.
        ui.txTimeBonus = Text(frame, "TimeBonus", 70, -50, "0", 22, Color.FromHex(0x9CFF7A), 200, null, TextAlign.Right);
        Text(frame, "BestCaption", -70, -84, "Best", 20, Cream, 200, null, TextAlign.Left);
        ui.txBest = Text(frame, "Best", 70, -84, "0", 22, Gold, 200, null, TextAlign.Right);

        // The buttons look up Timer.timer when pressed, not when built, so they work with a clock
        // set later and do nothing while it is null.
        RoundButtons(frame, -170,
            (ButtonTone.Blue, MenuIcon.Home, () => Timer.timer?.Home("win")),
            (ButtonTone.Orange, MenuIcon.Restart, () => Timer.timer?.Restart("win")),
            (ButtonTone.Green, MenuIcon.Next, () => Timer.timer?.Next()));

        root.SetActive(false);
        return (root, frame);
    }

    private static (SceneObject Ui, SceneObject Frame) MakeLose(SceneObject parent, int level)
    {
        var root = parent.CreateChild("LoseUI");
        // Classic mode changes the title, the reason and the score caption: "Game Over", "No more
        // moves!" and "TOTAL" instead of the level number, "Out of time!" and "SCORE".
        var classic = !PLayerInfo.IsLevelMode;
        const float height = 400;
        var frame = Panel(root, classic ? "Game Over" : "Level " + level.ToString(CultureInfo.InvariantCulture), height);
        var ui = root.AddComponent<LoseUI>();

        Text(frame, "Reason", 0, 118, classic ? "No more moves!" : "Out of time!", 30, Color.FromHex(0xFFB0B8), 340, Color.FromHex(0x3A0418));
        Image(frame, "ScoreWell", 0, 40, MenuArt.Well(300, 76), 300, 76);
        Text(frame, "ScoreCaption", 0, 64, classic ? "TOTAL" : "SCORE", 16, Gold, 260);
        ui.Score = Text(frame, "Score", 0, 32, "0", 40, Color.White, 290);
        Text(frame, "BestCaption", -70, -28, "Best", 20, Cream, 200, null, TextAlign.Left);
        ui.Best = Text(frame, "Best", 70, -28, "0", 22, Gold, 200, null, TextAlign.Right);

        RoundButtons(frame, -120,
            (ButtonTone.Blue, MenuIcon.Home, () => Timer.timer?.Home("lose")),
            (ButtonTone.Orange, MenuIcon.Restart, () => Timer.timer?.Restart("lose")));

        root.SetActive(false);
        return (root, frame);
    }

    /// <summary>A centred row of big round buttons; the last, the way forward, takes the keyboard focus first.</summary>
    private static void RoundButtons(SceneObject frame, float y, params (ButtonTone Tone, MenuIcon Icon, Action Click)[] buttons)
    {
        const float gap = 118f;
        const int d = 88;
        // The gap runs from centre to centre, so the row is centred for any count: three buttons
        // stand at -118, 0 and 118, two at -59 and 59.
        var x0 = -(buttons.Length - 1) * gap / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (tone, icon, click) = buttons[i];
            var button = Button(frame, icon + "Button", x0 + i * gap, y, MenuArt.RoundButton(tone, icon, d), d + 12, d + 12, d, d, click);
            // Only the last button is primary, so the order of the arguments matters: Next on the
            // win screen, Restart on the lose screen.
            button.Primary = i == buttons.Length - 1;
        }
    }
}
