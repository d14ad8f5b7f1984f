/*
 * Builds a headless engine and puts one ConfigAdsManager in it, wired to in-memory fakes, so that
 * a test can read from the fakes what the manager asked for. The order matters: a scene is loaded
 * before the manager's object is created, and the settings callback runs on the component before
 * its first frame. Passing start as false leaves that first frame to the test.
 */
using Brimble.Game.Services;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

/// <summary>A headless engine with the ad manager on the two test networks, started (its first frame has run).</summary>
public sealed class AdsFixture
{
    public const string BlankScene = "Blank";

    public AdsFixture(bool? adsOption = null, Action<ConfigAdsManager>? settings = null, bool start = true)
    {
        Host = new HeadlessHost();
        Host.Engine.RegisterScene(BlankScene, _ => { });
        Host.Engine.RegisterScene("PlayScene", _ => { });
        Host.Engine.LoadSceneNow(BlankScene);
        var obj = Host.Engine.CreateObject("Ads");
        Ads = obj.AddComponent(new ConfigAdsManager
        {
            Options = new GameOptions { Ads = adsOption },
            UseQuillo = Quillo,
            UseVidnet = Vidnet,
            UseAnalytics = Analytics,
        });
        settings?.Invoke(Ads);
        if (start) Host.Frame();
    }

    public HeadlessHost Host { get; }
    public FakeQuilloAds Quillo { get; } = new();
    public FakeVidnetAds Vidnet { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public ConfigAdsManager Ads { get; }

    /// <summary>
    /// Looks up the newest banner at each call, so a test that expects a replacement must keep the
    /// old one in a local. Throws while none has been created.
    /// </summary>
    public FakeBanner Banner => Quillo.Banners[^1];
    public FakeInterstitial Interstitial => Quillo.Interstitials[^1];
}
