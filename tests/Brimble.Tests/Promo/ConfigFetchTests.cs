using System.Globalization;
using Brimble.Game.Art;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;
using Brimble.Tests.Net;

namespace Brimble.Tests.Promo;

/// <summary>The start sequence: version check, list download, what is stored and which list the stores get.</summary>
public sealed class ConfigFetchTests
{
    private const string Version = "/GetVersion.php", List = "/GetListApp.php";

    private static void Stored(float version, string list)
    {
        Settings.SetString(DataManager.KEY_OPEN_APP_FIRST_TIME, "No");
        Settings.SetFloat(DataManager.KEY_VERSION, version);
        Settings.SetString(DataManager.KEY_DATA_LIST_APP, list);
    }

    [Fact]
    public void First_start_without_a_server_stores_and_uses_the_built_in_list()
    {
        using var f = new PromoFixture(withServer: false);
        f.Settle();
        Assert.Equal("No", Settings.GetString(DataManager.KEY_OPEN_APP_FIRST_TIME));
        Assert.Equal(2.9f, Settings.GetFloat(DataManager.KEY_VERSION));
        Assert.Equal(DataManager.strDefaultData, Settings.GetString(DataManager.KEY_DATA_LIST_APP));
        Assert.Equal((4, 4, 17), (f.Exit.Length, f.Native.Length, f.More.Length));
        // Every record is finished, with painted pictures; the game itself is only in the more-games list.
        Assert.All(f.More, m => Assert.NotNull(m.spriteIcon));
        Assert.Equal(DataManager.OWN_PACKAGE, f.More[0].strPack);
        Assert.DoesNotContain(f.Exit, e => e.strPack == DataManager.OWN_PACKAGE);
        Assert.All(f.Exit, e => Assert.NotSame(f.Controller.m_spriteDefault, e.spriteSS));
        Assert.True(Log.Contains("Set Default Data"));
        Assert.True(Log.Contains("Create AG: 4") && Log.Contains("Create NAV: 4"));
    }

    [Fact]
    public void The_built_in_list_has_seventeen_items_three_without_picture_and_names_no_web_address()
    {
        var list = AppList.Parse(DataManager.strDefaultData)!;
        Assert.Equal(17, list.Items.Count);
        Assert.Equal(3, list.Items.Count(i => i.SsUrl == AppList.NoPicture));
        Assert.Equal(new[] { 14, 15, 16, 17 }, list.Items.Select((it, i) => (it, i + 1)).Where(p => p.it.AdsPower > 0).Select(p => p.Item2));
        Assert.DoesNotContain("http", DataManager.strDefaultData);
    }

    public static TheoryData<string, float, bool> Versions => new()
    {
        // server answer, stored version, whether the list is downloaded
        { AppLists.Version("\"2.9\""), 2.9f, false },
        { AppLists.Version("3.0"), 2.9f, true },
        { AppLists.Version("\"3.3\""), 3.3f, false },       // compared as floats: a stored 3.3 is not older than 3.3
        { "{\"version\":{}}", 2.9f, false },                 // no "ver": version 0
        { "{\"other\":1}", 2.9f, false },
        { AppLists.Version("\"Infinity\""), 2.9f, false },   // not finite: version 0
        { AppLists.Version("\"NaN\""), 2.9f, false },
        { AppLists.Version("1e39"), 2.9f, false },
        { AppLists.Version("-4"), 2.9f, false },
        { AppLists.Version("\"three\""), 2.9f, false },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void The_list_is_downloaded_only_for_a_newer_finite_version(string answer, float stored, bool downloads)
    {
        var served = AppLists.Many(5);
        using var f = new PromoFixture(routes: s => s.Text(Version, answer).Text(List, served), settings: () => Stored(stored, AppLists.Builtin));
        f.Settle();
        Assert.Equal(downloads ? 1 : 0, f.Server!.Hits(List));
        Assert.Equal(downloads ? 3.0f : stored, Settings.GetFloat(DataManager.KEY_VERSION));
        Assert.True(float.IsFinite(Settings.GetFloat(DataManager.KEY_VERSION)));
        Assert.Equal(downloads ? served : AppLists.Builtin, Settings.GetString(DataManager.KEY_DATA_LIST_APP));
        Assert.Equal(downloads ? 5 : 17, f.More.Length);
    }

    [Fact]
    public void Under_a_comma_culture_the_version_still_reads_with_a_point()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var f = new PromoFixture(routes: s => s.Text(Version, AppLists.Version("\"3.1\"")).Text(List, AppLists.Many(2)),
                settings: () => Stored(2.9f, AppLists.Builtin));
            f.Settle();
            Assert.Equal(3.1f, Settings.GetFloat(DataManager.KEY_VERSION));
            f.Host.Frame();
            MoreGameController.Instance.EnableMoreGame();
            Assert.Equal("Version 3.1", MoreGameController.Instance.m_txVersion.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    public static TheoryData<string> BadVersionAnswers => new() { "404", "500", "slow", "bad json", "an array", "version not an object", "endless",
        "a lone surrogate", "a lone low surrogate", "not UTF-8" };

    public static TheoryData<string> BadListAnswers => new()
    {
        "404", "500", "slow", "bad json", "an array", "data not an array", "an item not an object", "a name not a text",
        "50 MB", "endless", "too deep", "redirect loop", "redirect elsewhere", "a lone surrogate", "a lone low surrogate",
        "not UTF-8",
    };

    private static LoopbackServer.Handler Hostile(string kind) => kind switch
    {
        "404" => LoopbackServer.Reply(404, "gone"u8.ToArray()),
        "500" => LoopbackServer.Reply(500, "{\"data\":[]}"u8.ToArray()),
        "slow" => LoopbackServer.Slow(TimeSpan.FromSeconds(3), "{}"u8.ToArray()),
        "bad json" => Text("{\"data\":[{\"name\":"),
        "an array" => Text("[1,2,3]"),
        "version not an object" => Text("{\"version\":\"9\"}"),
        "data not an array" => Text("{\"data\":{\"name\":\"x\"}}"),
        "an item not an object" => Text("{\"data\":[7]}"),
        "a name not a text" => Text("{\"data\":[{\"name\":{\"a\":1}}]}"),
        "50 MB" => LoopbackServer.Huge(50L * 1024 * 1024),
        "endless" => LoopbackServer.Endless(),
        "too deep" => Text("{\"data\":[{\"name\":\"x\",\"extra\":" + new string('[', 40) + new string(']', 40) + "}]}"),
        "redirect loop" => LoopbackServer.Redirect(List),
        "redirect elsewhere" => LoopbackServer.Redirect("http://localhost:9/GetListApp.php"),
        // Escapes that decode to half a character, and bytes that are no UTF-8: in the version and in an item.
        "a lone surrogate" => Text("{\"version\":{\"ver\":\"9\\ud800\"},\"data\":[{\"name\":\"x\\ud800\"}]}"),
        "a lone low surrogate" => Text("{\"version\":{\"ver\":\"\\udc00\"},\"data\":[{\"package\":\"\\udc00\"}]}"),
        "not UTF-8" => LoopbackServer.Reply(200, [.. "{\"version\":{\"ver\":\"9\"},\"data\":[{\"name\":\""u8, 0xC3, 0x28, .. "\"}]}"u8]),
        _ => throw new ArgumentException(kind),
    };

    private static LoopbackServer.Handler Text(string body) => LoopbackServer.Reply(200, System.Text.Encoding.UTF8.GetBytes(body));

    [Theory]
    [MemberData(nameof(BadVersionAnswers))]
    public void A_failed_version_check_keeps_the_stored_list(string kind)
    {
        var stored = AppLists.Many(3);
        using var f = new PromoFixture(routes: s => s.Map(Version, Hostile(kind)).Text(List, AppLists.Many(9)), settings: () => Stored(2.5f, stored));
        f.Settle();
        Assert.Equal(0, f.Server!.Hits(List));
        Assert.Equal((2.5f, stored), (Settings.GetFloat(DataManager.KEY_VERSION), Settings.GetString(DataManager.KEY_DATA_LIST_APP)));
        Assert.Equal(3, f.More.Length);
    }

    [Theory]
    [MemberData(nameof(BadListAnswers))]
    public void A_failed_list_download_stores_nothing_and_uses_the_stored_list(string kind)
    {
        var stored = AppLists.Many(3);
        using var f = new PromoFixture(routes: s => s.Text(Version, AppLists.Version("7")).Map(List, Hostile(kind)), settings: () => Stored(2.5f, stored));
        var before = GC.GetTotalMemory(forceFullCollection: true);
        f.Settle();
        Assert.Equal((2.5f, stored), (Settings.GetFloat(DataManager.KEY_VERSION), Settings.GetString(DataManager.KEY_DATA_LIST_APP)));
        Assert.Equal(3, f.More.Length);
        Assert.True(Log.Contains("Error when request data from server!"));
        // What is still held after a full collection (not what other threads allocated meanwhile).
        Assert.True(GC.GetTotalMemory(forceFullCollection: true) - before < 16L * 1024 * 1024, "a hostile answer was held in memory");
    }

    [Theory]
    [InlineData("")]
    [InlineData("upper")]
    [InlineData("padded")]
    public void The_own_game_stays_out_of_the_exit_panel_the_native_slot_and_the_more_games_list(string spelling)
    {
        var own = spelling switch { "upper" => DataManager.OWN_PACKAGE.ToUpperInvariant(), "padded" => " " + DataManager.OWN_PACKAGE + " ", _ => DataManager.OWN_PACKAGE };
        var served = AppLists.List(AppLists.Item(1, own, 1, 1), AppLists.Item(2, "org.example.two", 1, 0),
            AppLists.Item(3, "org.example.three", 0, 1));
        using var f = new PromoFixture(routes: s => s.Text(Version, AppLists.Version("3")).Text(List, served), settings: () => Stored(2.9f, AppLists.Builtin));
        f.Settle();
        Assert.Equal(new[] { "org.example.two" }, f.Exit.Select(e => e.strPack));
        Assert.Equal(new[] { "org.example.three" }, f.Native.Select(e => e.strPack));
        Assert.Equal(3, f.More.Length);
        MoreGameController.Instance.EnableMoreGame();
        Assert.Equal(new[] { "App 2", "App 3" }, MoreGameController.Instance.Entries.Select(e => e.m_txName.Text));
    }

    [Fact]
    public void Server_texts_are_capped_before_they_reach_the_stores_and_the_log()
    {
        var longName = new string('N', 500);
        var longAddress = "https://127.0.0.1/" + new string('a', 3000);
        var items = Enumerable.Range(1, 70).Select(i => AppLists.Item(i, "org.example.a" + i, 1, 1, name: i == 1 ? longName : null, ss: i == 1 ? longAddress : null));
        var served = AppLists.List(items.ToArray());
        using var f = new PromoFixture(routes: s => s.Text(Version, AppLists.Version("3")).Text(List, served), settings: () => Stored(2.9f, AppLists.Builtin));
        f.Settle();
        Assert.Equal(AppList.MaxItems, f.More.Length);
        Assert.Equal(AppList.MaxName, f.More[0].strName.Length);
        Assert.Same(f.Controller.m_spriteDefault, f.Exit[0].spriteSS);
        var line = Log.Lines.Single(l => l.StartsWith("DATA:=== ", StringComparison.Ordinal));
        Assert.True(line.Length < 400, "the list's log line is not capped");
    }

    public static TheoryData<string, bool> PictureFiles => new()
    {
        { "good", true }, { "claims 8000 x 8000", false }, { "truncated", false }, { "garbage", false }, { "404", false },
        { "slow", false }, { "endless", false },
    };

    [Theory]
    [MemberData(nameof(PictureFiles))]
    public void A_picture_that_cannot_be_had_is_the_default_picture(string kind, bool arrives)
    {
        LoopbackServer.Handler file = kind switch
        {
            "good" => LoopbackServer.Reply(200, Pictures.Png(600, 400)),
            "claims 8000 x 8000" => LoopbackServer.Reply(200, Pictures.Claiming(8000, 8000)),
            "truncated" => LoopbackServer.Reply(200, Pictures.Truncated()),
            "garbage" => LoopbackServer.Reply(200, Pictures.Garbage()),
            "404" => LoopbackServer.Reply(404, Array.Empty<byte>()),
            "slow" => LoopbackServer.Slow(TimeSpan.FromSeconds(3), Pictures.Png(8, 8)),
            _ => LoopbackServer.Endless(),
        };
        LoopbackServer? srv = null;
        using var f = new PromoFixture(routes: s =>
        {
            srv = s;
            var pic = s.Url("/pic");
            s.Text(Version, AppLists.Version("3")).Map("/pic", file)
             .Text(List, AppLists.List(AppLists.Item(1, "org.example.one", 1, 1, icon: pic, ss: pic)));
        }, settings: () => Stored(2.9f, AppLists.Builtin));
        f.Settle();
        var picture = f.Exit[0].spriteSS!;
        Assert.Equal(!arrives, ReferenceEquals(picture, f.Controller.m_spriteDefault));
        Assert.Same(f.Native[0].spriteSS, picture); // one download, shared by the stores that name it
        Assert.Equal(1, srv!.Hits("/pic"));
        // The icon's file is over 512 on one side: refused as an icon even when it is a good picture.
        Assert.Same(f.Controller.m_spriteDefaultIcon, f.More[0].spriteIcon);
        if (arrives) Assert.True(picture.Width <= PromoArt.ShotWidth && picture.Height <= PromoArt.ShotHeight);
    }

    [Fact]
    public void No_frame_waits_on_the_network()
    {
        using var f = new PromoFixture(routes: s => s.Map(Version, LoopbackServer.Slow(TimeSpan.FromSeconds(3), "{}"u8.ToArray())));
        // A frame that waited for the answer would end only after the version's time limit, with the list chosen.
        f.Host.RunFrames(10);
        Assert.False(f.Controller.ListReady);
        Assert.Equal(1, f.Controller.Pending);
    }
}
