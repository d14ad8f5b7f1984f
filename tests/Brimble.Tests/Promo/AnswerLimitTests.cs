using Brimble.Game.Services;

namespace Brimble.Tests.Promo;

/// <summary>
/// The limits the readers of the configuration server's answers put on what they take, at their exact edges: a
/// package name of 255 characters, an address of 2048, a number that is not finite, a version below 0.
/// </summary>
public sealed class AnswerLimitTests
{
    private static AppListItem One(string package = "org.example.a", string icon = "no", string power = "\"1\"") =>
        AppList.Parse("{\"data\":[{\"icon_url\":\"" + icon + "\",\"name\":\"A\",\"description\":\"B\",\"package\":\"" + package +
                      "\",\"ss_url\":\"no\",\"ads_power\":" + power + ",\"ads_native\":1}]}")!.Items.Single();

    private static string Package(int length) => "org." + new string('a', length - 4);

    [Theory]
    [InlineData(255, true)]
    [InlineData(256, false)]
    public void A_package_name_is_kept_up_to_255_characters(int length, bool kept)
    {
        var package = Package(length);
        Assert.Equal(length, package.Length);
        Assert.Equal(kept ? package : "", One(package: package).Package);
        Assert.Equal(kept, StoreLink.IsPackageName(package));
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    public void A_picture_address_is_kept_up_to_2048_characters(int length, bool kept)
    {
        var address = "https://127.0.0.1/" + new string('p', length - 18);
        Assert.Equal(length, address.Length);
        Assert.Equal(kept ? address : "no", One(icon: address).IconUrl);
    }

    [Theory]
    [InlineData("\"2.5\"", 2.5f)]
    [InlineData("3", 3f)]
    [InlineData("\"NaN\"", 0f)]
    [InlineData("\"Infinity\"", 0f)]
    [InlineData("1e39", 0f)]          // too large for a float
    [InlineData("\"lots\"", 0f)]
    [InlineData("[1]", 0f)]
    public void An_ads_weight_that_is_not_a_finite_number_is_zero(string served, float expected)
    {
        Assert.Equal(expected, One(power: served).AdsPower);
    }

    [Theory]
    [InlineData("\"3.25\"", 3.25f)]
    [InlineData("-3", 0f)]
    [InlineData("\"-0.5\"", 0f)]
    [InlineData("1e39", 0f)]
    public void A_served_version_below_zero_or_not_finite_is_version_zero(string ver, float expected)
    {
        Assert.Equal(expected, VersionAnswer.Parse(AppLists.Version(ver)));
    }

    [Theory]
    [InlineData(2.9f, 2.9f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void A_stored_version_is_finite_and_not_below_zero(float stored, float expected)
    {
        Assert.Equal(expected, VersionAnswer.Sanitise(stored));
    }

    [Theory]
    [InlineData("org.example.game", "org.example.game")]
    [InlineData("org.ex ample", null)]
    [InlineData("org.example.game?x=1", null)]
    [InlineData("game", null)]
    [InlineData("", null)]
    public void Only_a_package_name_makes_a_store_page(string package, string? inLink)
    {
        var host = new Brimble.Platform.HeadlessHost(); // its launcher only writes the links down
        var link = StoreLink.For(package);
        if (inLink == null) Assert.Null(link);
        else Assert.Contains(inLink, link);
        Assert.Equal(inLink != null, StoreLink.Open(package));
        Assert.Equal(inLink == null ? 0 : 1, host.LinkRecorder.Urls.Count);
    }
}
