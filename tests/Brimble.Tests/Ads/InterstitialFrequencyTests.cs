/*
 * Checks how often ConfigAdsManager lets an interstitial through for each kind of screen. Each
 * test builds its own AdsFixture, writes periods into the settings, calls ShowInterstitialAds and
 * reads the outcome from the network's Shows totals, the counters and the log. Requests is the
 * shared driver: it loads an ad before each call, so a request missing from its answer was held
 * back by the counting and not by an empty slot. SetPeriod and Counter map a screen to its own
 * fields, which lets one theory body run over several screens.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

public sealed class InterstitialFrequencyTests
{
    /// <summary>
    /// These screens share the plain rule of one show per period. MainMenu is capped at one show
    /// per run, while FreeCoin and WorldSelect do not follow a period, so SetPeriod throws for
    /// those three.
    /// </summary>
    private static readonly ShowAdsMenu[] CountedScreens =
        { ShowAdsMenu.Map, ShowAdsMenu.Gameplay, ShowAdsMenu.Win, ShowAdsMenu.Lose, ShowAdsMenu.UpLevel, ShowAdsMenu.Pause };

    public static TheoryData<ShowAdsMenu, int, string> Periods()
    {
        var data = new TheoryData<ShowAdsMenu, int, string>();
        foreach (var screen in CountedScreens)
        {
            // The last value is the expected answer for the seven requests the theory makes, so
            // the two must change together. Period 3 gives 3 and 6, because a ninth request is
            // never made.
            data.Add(screen, 1, "1,2,3,4,5,6,7");
            data.Add(screen, 3, "3,6");
            data.Add(screen, 0, "");
        }
        return data;
    }

    /// <summary>Asks for an interstitial n times, each time with a loaded one waiting; returns the requests that showed one.</summary>
    private static string Requests(AdsFixture f, ShowAdsMenu screen, int n)
    {
        var shown = new List<int>();
        for (var i = 1; i <= n; i++)
        {
            f.Interstitial.Load();
            // Summed over the whole list because a shown ad is replaced by a new object; a count
            // read from one ad would miss the later shows.
            var before = f.Quillo.Interstitials.Sum(x => x.Shows);
            f.Ads.ShowInterstitialAds(screen);
            if (f.Quillo.Interstitials.Sum(x => x.Shows) > before) shown.Add(i);
        }
        return string.Join(",", shown);
    }

    [Theory]
    [MemberData(nameof(Periods))]
    public void A_screen_with_period_n_shows_on_every_nth_request(ShowAdsMenu screen, int period, string expected)
    {
        var f = new AdsFixture(settings: a => SetPeriod(a, screen, period));
        Assert.Equal(expected, Requests(f, screen, 7));
        // A counter rests at 1, not 0, and a period of zero must leave it there even after seven
        // requests.
        if (period == 0) Assert.Equal(1, Counter(f.Ads, screen));
    }

    [Fact]
    public void Screens_count_separately()
    {
        var f = new AdsFixture(settings: a => { a.m_nMaxCountMenuWin = 2; a.m_nMaxCountMenuLose = 2; });
        // This uses the first of Win's two turns. With a shared counter the next Lose request
        // would already be the second and show, giving "1" instead of "2" below.
        Assert.Equal("", Requests(f, ShowAdsMenu.Win, 1));
        Assert.Equal("2", Requests(f, ShowAdsMenu.Lose, 2));
        // Requests numbers from 1 again on each call, so this "1" is Win's second request in all.
        Assert.Equal("1", Requests(f, ShowAdsMenu.Win, 1));
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(3, "3")]
    [InlineData(0, "")]
    public void The_main_menu_shows_at_most_once_per_run(int period, string expected)
    {
        // On a counted screen, period 3 would show at requests 3 and 6 of the eight; here only 3
        // may appear, because the first show ends the main menu's turn for the run.
        var f = new AdsFixture(settings: a => a.m_nMaxCountMenuHome = period);
        Assert.Equal(expected, Requests(f, ShowAdsMenu.MainMenu, 8));
        // The flag reads the other way round from its name: it stays true while the menu ad has
        // not been shown, and is false after a show.
        Assert.Equal(period == 0, f.Ads.bIsShowedAdsMainMenu);
    }

    [Fact]
    public void Free_coin_always_shows_and_world_select_never_does()
    {
        var f = new AdsFixture();
        Assert.Equal("1,2,3,4,5", Requests(f, ShowAdsMenu.FreeCoin, 5));
        // Taken after the FreeCoin shows, since each of them adds a replacement. An unchanged
        // count afterwards means WorldSelect neither showed an ad nor asked for a new one,
        // although one was loaded before each request.
        var interstitials = f.Quillo.Interstitials.Count;
        Assert.Equal("", Requests(f, ShowAdsMenu.WorldSelect, 5));
        Assert.Equal(interstitials, f.Quillo.Interstitials.Count);
    }

    [Fact]
    public void With_interstitials_off_nothing_counts_or_shows()
    {
        // Win gets period 3 and four calls, so its turn would come at the third call if the switch
        // did not stop the counting first.
        var f = new AdsFixture(settings: a => { a.m_bIsUseInterstitialAds = false; a.m_nMaxCountMenuWin = 3; });
        // The switch also holds back the request that is otherwise made at start.
        Assert.Empty(f.Quillo.Interstitials);
        foreach (var screen in Enum.GetValues<ShowAdsMenu>())
            for (var i = 0; i < 4; i++) f.Ads.ShowInterstitialAds(screen);
        Assert.Empty(f.Quillo.Interstitials);
        foreach (var screen in CountedScreens.Append(ShowAdsMenu.MainMenu)) Assert.Equal(1, Counter(f.Ads, screen));
        Assert.True(f.Ads.bIsShowedAdsMainMenu);
    }

    [Fact]
    public void An_ad_that_is_not_loaded_is_skipped_the_turn_is_used_and_a_new_one_is_requested()
    {
        var f = new AdsFixture(settings: a => a.m_nMaxCountMenuWin = 2);
        Assert.Single(f.Quillo.Interstitials); // requested at start
        f.Ads.ShowInterstitialAds(ShowAdsMenu.Win);
        f.Ads.ShowInterstitialAds(ShowAdsMenu.Win); // its turn, but nothing is loaded
        Assert.True(Log.Contains("=> Interstitial is not load!"));
        Assert.Equal(0, f.Quillo.Interstitials.Sum(i => i.Shows));
        // One ad comes from the start and one from the missed turn, so a miss still leads to a new
        // request.
        Assert.Equal(2, f.Quillo.Interstitials.Count);
        Assert.Single(f.Interstitial.Requests);
        // The counter is back at 1, so the next Win ad is due two requests later, not on the very
        // next one.
        Assert.Equal(1, f.Ads.m_nCountMenuWin);

        // A shown ad is replaced by a fresh request for next time.
        f.Interstitial.Load();
        Assert.True(f.Ads.CheckQuilloFull_Available());
        // FreeCoin has no turn to wait for, so this call shows the loaded ad at once.
        f.Ads.ShowInterstitialAds(ShowAdsMenu.FreeCoin);
        Assert.Equal(3, f.Quillo.Interstitials.Count);
        // The replacement has been requested but not loaded, so nothing is available yet.
        Assert.False(f.Ads.CheckQuilloFull_Available());
    }

    /// <summary>
    /// Throws for a screen without a plain period, so a wrong case fails loudly instead of running
    /// on default settings. The Pause field has no "Menu" in its name, unlike the others.
    /// </summary>
    private static void SetPeriod(ConfigAdsManager a, ShowAdsMenu screen, int n)
    {
        switch (screen)
        {
            case ShowAdsMenu.Map: a.m_nMaxCountMenuMap = n; break;
            case ShowAdsMenu.Gameplay: a.m_nMaxCountMenuGameplay = n; break;
            case ShowAdsMenu.Win: a.m_nMaxCountMenuWin = n; break;
            case ShowAdsMenu.Lose: a.m_nMaxCountMenuLose = n; break;
            case ShowAdsMenu.UpLevel: a.m_nMaxCountMenuUpLevel = n; break;
            case ShowAdsMenu.Pause: a.m_nMaxCountPause = n; break;
            default: throw new ArgumentOutOfRangeException(nameof(screen));
        }
    }

    /// <summary>
    /// Includes MainMenu, which SetPeriod does not, because the test with interstitials off reads
    /// that counter too. A new counted screen needs an arm here, one in SetPeriod and an entry in
    /// CountedScreens.
    /// </summary>
    private static int Counter(ConfigAdsManager a, ShowAdsMenu screen) => screen switch
    {
        ShowAdsMenu.MainMenu => a.m_nCountMenuHome,
        ShowAdsMenu.Map => a.m_nCountMenuMap,
        ShowAdsMenu.Gameplay => a.m_nCountMenuGameplay,
        ShowAdsMenu.Win => a.m_nCountMenuWin,
        ShowAdsMenu.Lose => a.m_nCountMenuLose,
        ShowAdsMenu.UpLevel => a.m_nCountMenuUpLevel,
        ShowAdsMenu.Pause => a.m_nCountMenuPause,
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };
}
