using System.Diagnostics;
using Brimble.Game.Services;
using Brimble.Platform.Net;
using Brimble.Platform;
using Brimble.Tests.Net;

namespace Brimble.Tests.Promo;

/// <summary>
/// A headless engine with the cross-promotion objects, talking to a loopback server (or to none), with short
/// limits so the slow cases stay fast. Runs frames in real time until the fetcher has nothing left to wait for.
/// </summary>
public sealed class PromoFixture : IDisposable
{
    public static readonly ServerLimits Quick = new()
    {
        Version = new FetchLimit(TimeSpan.FromMilliseconds(400), 4 * 1024),
        List = new FetchLimit(TimeSpan.FromMilliseconds(400), 256 * 1024),
        Picture = new FetchLimit(TimeSpan.FromMilliseconds(400), 1024 * 1024),
    };

    public PromoFixture(bool withServer = true, Action<LoopbackServer>? routes = null, Action? settings = null)
    {
        Host = new HeadlessHost();
        Host.Engine.RegisterScene("Blank", _ => { });
        Host.Engine.LoadSceneNow("Blank");
        settings?.Invoke();
        if (withServer)
        {
            Server = new LoopbackServer();
            routes?.Invoke(Server);
        }
        Fetcher = new WebFetcher(new WebLimits { Connect = TimeSpan.FromMilliseconds(400) });
        Links.Launcher = launcher;
        Links.Clock = () => clock += 5000; // every link is a new press, seconds apart
        CrossPromotion.EnsureCreated(server: new ControllerServer { Server = Server?.Base ?? "", Fetcher = Fetcher, Limits = Quick });
    }

    public HeadlessHost Host { get; }
    public LoopbackServer? Server { get; }
    public WebFetcher Fetcher { get; }
    /// <summary>How many times the game asked to quit.</summary>
    public int Quits => Application.QuitCalls;
    /// <summary>The links the game handed to the system.</summary>
    public List<string> Opened => launcher.Urls;
    private readonly RecordingLauncher launcher = new();
    private long clock;

    private sealed class RecordingLauncher : ILinkLauncher
    {
        public readonly List<string> Urls = new();

        public LaunchOutcome Launch(string url, Action failedLater)
        {
            Urls.Add(url);
            return LaunchOutcome.Started;
        }
    }

    public ControllerServer Controller => ControllerServer.Instance;
    public AGAppItemInfo[] Exit => AGAssetsStorage.Instance.m_pStructItem;
    public NAVAppItemInfo[] Native => NAVAssetsStorage.Instance.m_pStructItem;
    public MGAppItemInfo[] More => MGAssetsStorage.Instance.m_pStructItem;

    /// <summary>Runs frames until the list is chosen and every picture has ended (at most half a minute of real time, for a loaded machine).</summary>
    public void Settle(double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        Host.Frame();
        while ((!Controller.ListReady || Controller.Pending > 0) && clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Frame();
            Thread.Sleep(1);
        }
        Assert.True(Controller.ListReady && Controller.Pending == 0, "the start sequence did not end");
    }

    public void Dispose()
    {
        Links.Launcher = new SystemLinkLauncher();
        Links.Clock = () => Environment.TickCount64;
        Host.Engine.Shutdown();
        Fetcher.Dispose();
        Server?.Dispose();
    }
}
