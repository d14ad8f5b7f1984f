/*
 * Drives three promotion panels through the calls their buttons make and checks what they show,
 * which links they open and when the game quits. A test builds a PromoFixture, lets the list and
 * pictures arrive or holds them back, then opens panels through singleton controllers that read
 * the stores the fixture exposes. Those singletons, the settings and the panel stack are shared,
 * so a test disposes its fixture before another may build one. The closing theory needs no
 * fixture, since it checks the rule for package names on text alone.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Promo;

/// <summary>The exit panel, the native slot and the more-games list over their stores.</summary>
public sealed class PromoPanelTests
{
    /// <summary>
    /// Gives a fixture whose start is complete: with no server the address is empty, and Settle
    /// runs frames until the list is chosen and no picture is pending, failing the test otherwise.
    /// The caller owns the result and must dispose it.
    /// </summary>
    private static PromoFixture BuiltIn()
    {
        var f = new PromoFixture(withServer: false);
        f.Settle();
        return f;
    }

    [Fact]
    public void With_the_built_in_list_the_panels_pick_among_four_and_list_the_sixteen_other_games()
    {
        // Sixty openings make a missed app very unlikely: if picks among four are even, the chance
        // that one never comes up is about 4 × 0.75^60, or one in several million. Fewer rounds
        // would make the set comparisons below fail now and then.
        using var f = BuiltIn();
        var exitApps = new HashSet<string>();
        var nativeApps = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            AdsGameController.Instance.EnableAdsGame();
            exitApps.Add(AdsGameController.Instance.m_strPackName);
            AdsNativeGameController.Instance.EnableAdsGame();
            nativeApps.Add(AdsNativeGameController.Instance.m_strPackName);
        }
        // Comparing sets ignores order and repeats, so this asks that every app in the exit store
        // came up and nothing else did. The count then pins the number of distinct apps at four.
        Assert.Equal(f.Exit.Select(e => e.strPack).ToHashSet(), exitApps);
        Assert.Equal(4, exitApps.Count);
        Assert.Equal(4, nativeApps.Count);
        Assert.True(AdsGameController.Instance.ShowsApp);

        // The list is opened twice on purpose: entries left over from the first opening would give
        // 32 instead of 16 and double the scroll height.
        var more = MoreGameController.Instance;
        more.EnableMoreGame();
        f.Host.Frame();
        more.EnableMoreGame(); // a second opening rebuilds, never adds a second set
        f.Host.Frame();
        Assert.Equal(16, more.Entries.Length); // 17 in the list, less the game itself
        // Sixteen rows of 170 and a fixed 110 make 2830. The same 110 is what remains when the
        // list has no entries.
        Assert.Equal(16 * 170 + 110, more.m_pScroll.ContentHeight);
        Assert.Equal("Version 2.9", more.m_txVersion.Text);
        // Skipping the first stored item drops the game itself, so the names must match in store
        // order, not merely as a set.
        Assert.Equal(f.More.Skip(1).Select(m => m.strName), more.Entries.Select(e => e.m_txName.Text));
        Assert.DoesNotContain(more.Entries, e => e.m_txName.Text == "Brimble");
        Assert.True(more.IsOpen);
    }

    [Fact]
    public void Quit_on_the_exit_panel_ends_the_game_while_close_and_the_native_no_only_hide()
    {
        // Quits are compared as absolute counts, so the test relies on the counter standing at
        // zero once the fixture is built. The count is read after each hiding button, which shows
        // which press raised it.
        using var f = BuiltIn();
        var exit = AdsGameController.Instance;
        exit.EnableAdsGame();
        exit.OnClickBtn_Close();
        Assert.False(exit.IsOpen);
        Assert.Equal(0, f.Quits);

        var native = AdsNativeGameController.Instance;
        native.EnableAdsGame();
        Assert.True(native.IsShown);
        native.OnClickBtn_No();
        Assert.False(native.IsShown);
        Assert.Equal(0, f.Quits);

        // The panel was closed above, so it has to be opened again before its No button is
        // pressed. No means quit here, whereas on the native slot it only hides.
        exit.EnableAdsGame();
        exit.OnClickBtn_No();
        Assert.Equal(1, f.Quits);
    }

    [Fact]
    public void The_native_slot_steps_aside_while_a_panel_is_open_and_comes_back_with_the_same_app()
    {
        using var f = BuiltIn();
        // Nothing in this test calls EnableAdsGame: the host component alone must bring the slot
        // up within the first frame.
        f.Host.Engine.CreateObject("Screen").AddComponent<NativeSlotHost>();
        f.Host.Frame();
        var native = AdsNativeGameController.Instance;
        Assert.True(native.IsShown);
        // Remembered because opening the slot can pick another app. The comparison after the panel
        // closes shows that the slot was restored and not filled afresh.
        var app = native.m_strPackName;

        var help = f.Host.Engine.CreateObject("Help");
        // Attaching makes the plain object count as an open panel while it is active. The callback
        // is how it gets closed, here by hiding the object.
        Panel.Attach(help, () => help.SetActive(false));
        f.Host.RunFrames(2);
        Assert.False(native.IsShown);

        help.SetActive(false);
        f.Host.RunFrames(2);
        Assert.True(native.IsShown);
        Assert.Equal(app, native.m_strPackName);

        // The slot must tell hiding for a panel from closing by the player. Opening and hiding the
        // help panel once more would expose a slot that returns after any panel.
        native.OnClickBtn_Close(); // closed by the player: a later panel does not bring it back
        help.SetActive(true);
        f.Host.Frame();
        help.SetActive(false);
        f.Host.RunFrames(2);
        Assert.False(native.IsShown);
    }

    [Fact]
    public void Yes_and_an_entry_open_the_store_page_of_their_app()
    {
        // Links go to the fixture's recording launcher, so no browser opens. Its link clock jumps
        // forward at each reading, which keeps the two links from counting as one repeated press.
        using var f = BuiltIn();
        AdsGameController.Instance.EnableAdsGame();
        AdsGameController.Instance.OnClickBtn_Yes();
        MoreGameController.Instance.EnableMoreGame();
        MoreGameController.Instance.Entries[2].OnClickItem();
        Assert.Equal(new[] { GameLinks.StorePageUrl(AdsGameController.Instance.m_strPackName), GameLinks.StorePageUrl(f.More[3].strPack) }, f.Opened); // the game itself, first in the list, is left out
    }

    [Fact]
    public void The_back_key_closes_an_open_panel_first()
    {
        // Panels are opened in the order list, then exit panel, so the back key must close them in
        // reverse, one per press. The scene's own handler counts its calls and must stay at zero
        // while a panel is there to take the key.
        using var f = BuiltIn();
        var backs = 0;
        Panels.SetSceneBack(() => backs++);
        MoreGameController.Instance.EnableMoreGame();
        AdsGameController.Instance.EnableAdsGame();
        f.Host.Frame();
        // A key is queued and takes effect in the next frame, so each press needs its own Frame
        // call before the panels are checked.
        f.Host.Key(Key.Escape);
        f.Host.Frame();
        Assert.False(AdsGameController.Instance.IsOpen);
        Assert.True(MoreGameController.Instance.IsOpen);
        f.Host.Key(Key.Escape);
        f.Host.Frame();
        Assert.False(MoreGameController.Instance.IsOpen);
        Assert.Equal((0, 0), (backs, f.Quits));
    }

    [Fact]
    public void Before_anything_arrived_the_exit_panel_asks_plainly_and_the_native_slot_stays_hidden()
    {
        // The stored list's pictures come from a server that answers only after the test is over, so nothing can
        // arrive while it looks (the built-in list paints its pictures on a worker, which may finish within a frame).
        using var server = new Brimble.Tests.Net.LoopbackServer();
        // The fixture gives up on a picture after 400 ms, well before this 30 second answer, so
        // neither an answer nor the time limit can fill a store during the test.
        var slow = Brimble.Tests.Net.LoopbackServer.Slow(TimeSpan.FromSeconds(30), Array.Empty<byte>());
        for (var i = 1; i <= 4; i++) server.Map($"/slow{i}.png", slow);
        // Four apps are listed, each with its icon and its larger picture at the same slow
        // address.
        var list = AppLists.List(Enumerable.Range(1, 4).Select(i =>
            AppLists.Item(i, $"org.example.slow{i}", 1, 1, icon: server.Url($"/slow{i}.png"), ss: server.Url($"/slow{i}.png"))).ToArray());
        // The settings callback runs after the engine exists but before the promotion objects are
        // created, so they find this stored list at their start. The fixture is declared after the
        // server and is therefore disposed first, ending its fetches before the server goes.
        // Settle is not called, as it would wait for the pictures.
        using var f = new PromoFixture(withServer: false, settings: () =>
        {
            Settings.SetString(DataManager.KEY_OPEN_APP_FIRST_TIME, "No");
            Settings.SetFloat(DataManager.KEY_VERSION, 2.9f);
            Settings.SetString(DataManager.KEY_DATA_LIST_APP, list);
        });
        f.Host.Frame(); // the stores are sized, no picture has arrived yet
        Assert.All(f.Exit, e => Assert.False(e.IsFilled));
        // With no filled item the panel still opens, but without an app: the package name is empty
        // and Yes has no page to open.
        AdsGameController.Instance.EnableAdsGame();
        Assert.False(AdsGameController.Instance.ShowsApp);
        Assert.Equal("", AdsGameController.Instance.m_strPackName);
        AdsGameController.Instance.OnClickBtn_Yes();
        Assert.Empty(f.Opened);
        AdsNativeGameController.Instance.EnableAdsGame();
        Assert.False(AdsNativeGameController.Instance.IsShown);
        // Unlike the native slot, the list does build its entries before the data is there, each
        // under the loading name.
        MoreGameController.Instance.EnableMoreGame();
        Assert.All(MoreGameController.Instance.Entries, e => Assert.Equal(MGItemManager.LOADING_NAME, e.m_txName.Text));
    }

    [Fact]
    public void An_app_without_its_picture_shows_the_default_picture_not_the_previous_one()
    {
        using var f = BuiltIn();
        var exit = AdsGameController.Instance;
        // A store of one item leaves the pick no choice. Its picture is null while its name and
        // package are set, which is the state of an app whose picture has not come.
        AGAssetsStorage.Instance.CreateArrayStructItems(1);
        AGAssetsStorage.Instance.SetDataForStruct(0, null, "Late App", "org.example.late");
        exit.m_ImgSS.Sprite = PromoArt.Icon(3); // what an earlier opening left
        exit.EnableAdsGame();
        Assert.Equal("org.example.late", exit.m_strPackName);
        Assert.Same(f.Controller.m_spriteDefault, exit.m_ImgSS.Sprite);
    }

    [Fact]
    public void The_more_games_list_shows_only_entries_both_the_list_and_the_store_have()
    {
        using var f = BuiltIn();
        // Only the store is cut to five; the saved list keeps its 17. The panel must stop at the
        // shorter of the two, and five less the game itself leaves four.
        MGAssetsStorage.Instance.CreateArrayStructItems(5);
        MoreGameController.Instance.EnableMoreGame();
        Assert.Equal(4, MoreGameController.Instance.Entries.Length); // the first five, less the game itself
        // Text that cannot be parsed counts as a list of no apps, so opening the panel clears the
        // earlier four entries and must not throw.
        Settings.SetString(DataManager.KEY_DATA_LIST_APP, "{broken");
        MoreGameController.Instance.EnableMoreGame();
        f.Host.Frame();
        Assert.Empty(MoreGameController.Instance.Entries);
        Assert.Equal(110, MoreGameController.Instance.m_pScroll.ContentHeight);
    }

    /// <summary>
    /// Accepted names have dot-separated parts of letters, digits and underscores. The refused ones
    /// cover a single part, an empty part, a leading digit, a space, an empty name, and characters
    /// that could add a query parameter, break out of a quoted attribute or climb a path.
    /// </summary>
    [Theory]
    [InlineData("org.example.game", true)]
    [InlineData("org.example.my_game2", true)]
    [InlineData("nodots", false)]
    [InlineData("org.example.game&id=other", false)]
    [InlineData("org.example.game\" onclick=", false)]
    [InlineData("org..example", false)]
    [InlineData("org.example.game/../../evil", false)]
    [InlineData("1org.example", false)]
    [InlineData("org.ex ample", false)]
    [InlineData("", false)]
    public void Only_a_package_name_enters_a_store_link(string package, bool linked)
    {
        // A refused name must give null and not a shortened or escaped link. For accepted names
        // the next check also asks that the package ends the link unchanged.
        Assert.Equal(linked ? GameLinks.StorePageUrl(package) : null, StoreLink.For(package));
        Assert.EndsWith("?id=" + package, StoreLink.For(package) ?? "?id=" + package);
    }
}
