/*
 * Opens panels of the play scene, sends keys one frame at a time and reads from UiFocus which
 * button has the focus. Open waits until a panel has popped in, and Press queues a key and runs
 * the frame that handles it, so a test can check the focus right after each press. The first key
 * only brings up the ring on the main button; later ones move it. Two tests go without Open: one
 * builds a scrolling list of its own, the other needs the ring while the menu is still growing.
 */
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Platform;
using Brimble.Tests.Menus;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Keys;

/// <summary>Keyboard focus in the play scene's panels: which buttons take it, in which order, and the ring.</summary>
public sealed class FocusTests
{
    /// <summary>
    /// Pause goes through the clock so that play is really held, while the other panels are just
    /// switched on. A name that is not listed opens the lose panel.
    /// </summary>
    private static SceneObject Open(MenuFixture play, string panel)
    {
        var clock = MenuFixture.Clock;
        SceneObject shown;
        if (panel == "pause")
        {
            clock.Pause();
            shown = clock.PauseUI!;
        }
        else
        {
            shown = panel switch
            {
                "revive" => clock.ReviveMenuUI!,
                "help" => clock.HelpUI!,
                "win" => clock.WinUI!,
                _ => clock.LoseUI!,
            };
            shown.SetActive(true);
        }
        // Runs slightly past the pop-in, so that the buttons have reached their final size and
        // place before focus is tested.
        play.Host.RunSeconds(MenuPopIn.Duration + 0.05f);
        return shown;
    }

    private static void Press(MenuFixture play, Key key)
    {
        play.Host.Key(key);
        play.Host.Frame();
    }

    /// <summary>
    /// Null while nothing has the focus, so comparisons with a name fail cleanly instead of
    /// throwing.
    /// </summary>
    private static string? FocusedName => UiFocus.Focused?.Owner.Name;

    /// <summary>
    /// The main button need not come first in the order. For revive it is at index 1, so Tab goes
    /// on to BtnNo, wraps to BtnClose and ends on BtnRevive again, and BackTab then gives BtnClose.
    /// </summary>
    [Theory]
    [InlineData("pause", "BtnResume", "BtnResume,BtnRestart,BtnHome,BtnMusic,BtnSound")]
    [InlineData("revive", "BtnRevive", "BtnClose,BtnRevive,BtnNo")]
    [InlineData("help", "BtnNext", "BtnClose,BtnNext")]
    [InlineData("win", "NextButton", "HomeButton,RestartButton,NextButton")]
    [InlineData("lose", "RestartButton", "HomeButton,RestartButton")]
    public void The_first_key_focuses_the_panel_s_main_button_and_Tab_walks_its_buttons_in_reading_order(string panel, string first, string order)
    {
        var play = MenuFixture.Level();
        Open(play, panel);
        var names = order.Split(',');
        Assert.Equal(names, UiFocus.Reachable().Select(b => b.Owner.Name)); // nothing under the panel

        Press(play, Key.Tab);
        Assert.Equal(first, FocusedName);
        var start = Array.IndexOf(names, first);
        for (var i = 1; i <= names.Length; i++)
        {
            Press(play, Key.Tab);
            Assert.Equal(names[(start + i) % names.Length], FocusedName);
        }
        Press(play, Key.BackTab);
        // Adding the length before the remainder keeps the index from going negative: for pause,
        // start 0 gives (0 + 5 - 1) % 5 = 4, which is BtnSound.
        Assert.Equal(names[(start + names.Length - 1) % names.Length], FocusedName);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_that_way_and_stop_at_the_last()
    {
        var play = MenuFixture.Level();
        Open(play, "pause");
        // The steps follow a layout with Resume on top, Restart and Home side by side below it,
        // and Music and Sound under those two. A repeated name means there is nothing further that
        // way and the focus stays.
        var path = new (Key Key, string Focused)[]
        {
            (Key.Down, "BtnResume"), // the first key only shows the ring
            (Key.Down, "BtnRestart"),
            (Key.Right, "BtnHome"),
            (Key.Right, "BtnHome"),
            (Key.Down, "BtnSound"),
            (Key.Left, "BtnMusic"),
            (Key.PadUp, "BtnRestart"),
            (Key.Up, "BtnResume"),
            (Key.Up, "BtnResume"),
        };
        foreach (var (key, focused) in path)
        {
            Press(play, key);
            Assert.Equal(focused, FocusedName);
        }
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void Confirm_presses_the_focused_button(Key confirm)
    {
        var play = MenuFixture.Level();
        var menu = Open(play, "pause");
        // This Tab only puts the focus on BtnResume, so the confirm key is expected to resume the
        // game.
        Press(play, Key.Tab);
        Press(play, confirm);
        Assert.False(menu.ActiveSelf);
        Assert.Equal(GameTimer.GameState.PLAYING, MenuFixture.Controller.GameState);
    }

    [Fact]
    public void The_ring_follows_the_focus_while_keys_are_in_use_and_hides_when_the_mouse_moves()
    {
        var play = MenuFixture.Level();
        Open(play, "pause");
        Press(play, Key.Tab);
        // The second Tab moves off the main button, and the extra frame lets the ring catch up
        // before its place is compared.
        Press(play, Key.Tab);
        play.Host.Frame();
        var ring = play.Host.Engine.Find("Ring")!;
        Assert.True(ring.ActiveInHierarchy);
        var focused = UiFocus.Focused!;
        Assert.Equal(focused.DesignCenter, new Vector2(ring.Position.X, ring.Position.Y));
        Assert.True(ring.GetComponent<UiImage>()!.Size.X > focused.DesignSize.X);

        play.Host.MoveScreen(new Vector2(5, 5));
        play.Host.Frame();
        Assert.False(ring.ActiveInHierarchy);
        Press(play, Key.Right); // back on the next key, where it was, then moving on
        Assert.True(ring.ActiveInHierarchy || UiFocus.Visible);
    }

    [Fact]
    public void When_the_focused_panel_closes_the_main_button_of_what_is_on_top_now_takes_the_focus_at_once()
    {
        var play = MenuFixture.Level();
        var clock = MenuFixture.Clock;
        Open(play, "pause");
        Press(play, Key.Tab);
        Assert.Equal("BtnResume", FocusedName);
        // Enter presses BtnResume and closes the menu, which leaves the focus without its button
        // just before the win panel comes up.
        Press(play, Key.Enter);
        clock.WinUI!.SetActive(true);
        play.Host.RunSeconds(MenuPopIn.Duration + 0.05f);
        // The player is on the keys: the screen that came up shows its ring on its main button, ready for Enter.
        Assert.Equal("NextButton", FocusedName);
        Assert.True(UiFocus.Visible);
        Press(play, Key.Tab);
        Assert.NotEqual("NextButton", FocusedName);
    }

    [Fact]
    public void A_panel_reopened_after_the_board_had_the_keys_starts_on_its_main_button_not_on_the_last_one()
    {
        var play = MenuFixture.Level();
        Open(play, "pause");
        Press(play, Key.Tab);
        Press(play, Key.Tab);
        // After two Tabs this is the second button, so a focus that was merely kept would show up
        // as this name when the menu opens again.
        var left = FocusedName;
        Assert.NotEqual("BtnResume", left);
        Press(play, Key.Escape); // resume
        play.Host.RunSeconds(MenuPopIn.Duration + 0.05f);
        Assert.NotEqual(left, FocusedName); // the closed menu's button is forgotten
        Open(play, "pause");
        // No key is pressed after reopening: the menu has to take the focus by itself because the
        // keys are still in use.
        Assert.Equal("BtnResume", FocusedName);
    }

    [Fact]
    public void Down_past_the_last_button_in_view_scrolls_a_long_list_until_its_end()
    {
        var host = Brimble.Tests.Runtime.TestScenes.Empty();
        var canvas = host.Engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var view = canvas.CreateChild("List").AddComponent<UiScrollView>();
        view.Size = new Vector2(300, 300);
        view.ContentHeight = 1000;
        var content = view.Owner.CreateChild("Content");
        view.Content = content;
        for (var i = 0; i < 10; i++)
        {
            // Items are 80 high and 100 apart, from a centre of -50 for Item0 to -950 for Item9.
            // The view is 300 high, so about three fit and the rest can only be reached by
            // scrolling.
            var b = content.CreateChild($"Item{i}", 0, -50 - 100 * i).AddComponent<UiButton>();
            b.Size = new Vector2(200, 80);
        }
        host.Frame();
        var seen = new List<string>();
        // A press may scroll without moving the focus, so more than ten are allowed; the limit of
        // 30 ends the loop if Item9 is never reached.
        for (var i = 0; i < 30 && FocusedName != "Item9"; i++)
        {
            host.Key(Key.Down);
            host.Frame();
            if (FocusedName is { } n && !seen.Contains(n)) seen.Add(n);
        }
        // Names are added at their first sight, so equality here means that no item was skipped or
        // reached out of turn.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"Item{i}"), seen);
        Assert.Equal(view.MaxOffset, view.Offset);
    }

    [Fact]
    public void The_ring_keeps_one_picture_while_its_panel_pops_in()
    {
        var play = MenuFixture.Level();
        // Pauses directly and not through Open, which would wait until the pop-in was over.
        MenuFixture.Clock.Pause();
        play.Host.Frame();
        Press(play, Key.Tab); // mid pop-in: the button is still scaling up
        play.Host.Frame();
        var ring = play.Host.Engine.Find("Ring")!.GetComponent<UiImage>()!;
        var first = ring.Sprite;
        var sizes = new HashSet<Vector2>();
        for (var i = 0; i < 30; i++)
        {
            play.Host.Frame();
            Assert.Same(first, ring.Sprite);
            sizes.Add(ring.Size);
        }
        // More than one size proves that the ring really was resized during these frames;
        // otherwise the unchanged sprite would prove nothing.
        Assert.True(sizes.Count > 1, "the ring did not follow the button's scale");
    }
}
