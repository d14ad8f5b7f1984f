using Brimble.Game.Services;


namespace Brimble.Tests.Promo;

/// <summary>The configuration server's address from the command line: only a plain http(s) address is taken.</summary>
public sealed class ConfigServerOptionTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("https://config.example.org/brimble/", "https://config.example.org/brimble")]
    [InlineData("ftp://127.0.0.1/", null)]
    [InlineData("file:///etc", null)]
    [InlineData("http://user:secret@127.0.0.1/", null)]
    [InlineData("http://127.0.0.1/x?y=1", null)]
    [InlineData("http://127.0.0.1/x#top", null)]
    [InlineData("not an address", null)]
    public void Only_a_plain_web_address_names_the_server(string given, string? base_)
    {
        Assert.Equal(base_, ControllerServer.ServerBase(given));
        var c = CommandLine.Parse(new[] { "--config-server", given });
        Assert.Equal(base_ == null, c.Error != null);
        Assert.Equal(base_ == null ? null : given, c.ConfigServer);
    }

    [Fact]
    public void The_endpoints_hang_off_the_server_s_path()
    {
        using var f = new PromoFixture(routes: s => { });
        Assert.Equal(f.Server!.Base + "/GetVersion.php", f.Controller.strUrlVersion);
        Assert.Equal(f.Server.Base + "/GetListApp.php", f.Controller.strUrlDataListApp);
    }
}
