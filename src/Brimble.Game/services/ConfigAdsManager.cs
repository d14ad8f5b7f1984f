using System.Collections.Concurrent;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The ad placement manager and analytics reporter: the banner the scenes show and hide, interstitials limited per
/// screen by counters, rewarded videos through the two ad networks, and the screen and event hits. One instance
/// lives for the whole run (<see cref="EnsureCreated"/> makes it at start-up). When the player has turned ads off
/// (the "--ads off" option or the "ADS_OFF" setting) both networks are ones that never fill, so every offer that
/// needs a video finds none, as when no ad is available.
/// </summary>
public sealed partial class ConfigAdsManager : Component
{
    /// <summary>Number of levels.</summary>
    public const int LEVEL_MAX = 2500;
    /// <summary>Settings key (integer): 1 = the player turned ads off. Read when the manager is made.</summary>
    public const string KEY_ADS_OFF = "ADS_OFF";
    /// <summary>The video-only network's rewarded placement.</summary>
    public const string VIDNET_PLACEMENT = "rewardedVideo";

    public static ConfigAdsManager m_instance = null!;

    // ---- settings (the defaults are those of a new component) ----
    public bool m_bIsUseBannerAds = true;
    public bool m_bIsUseInterstitialAds = true;
    public bool m_bIsUseQuilloRewardVideoAds = true;
    public bool m_bIsUseVidnetRewardVideoAds = true;
    /// <summary>Whether a banner that finishes loading stays visible; every <see cref="ShowBanner"/> overwrites it.</summary>
    public bool m_bIsShowBannerOnLoad;
    /// <summary>The main-menu interstitial is still allowed in this run.</summary>
    public bool bIsShowedAdsMainMenu = true;
    public string m_sAndroidVidnetRewardVideoID = "1486250";
    public string m_sAndroidQuilloAppID = "brimble-house-app";
    public string m_sAndroidBannerID = "brimble-house-banner";
    public string m_sAndroidInterstitialID = "brimble-house-interstitial";
    public string m_sAndroidRewardVideoID = "brimble-house-rewarded";
    /// <summary>The one test device named in every ad request.</summary>
    public string m_sTestDeviceID = "3F9A61C04B7E2D58A1C6E09F47B23D8E";
    public AdPosition m_eBannerPosition = AdPosition.Bottom;
    public BannerSize m_eBannerSize = BannerSize.SmartBanner;
    /// <summary>Interstitial period per screen: an ad on every N-th request; 0 = never.</summary>
    public int m_nMaxCountMenuHome = 1, m_nMaxCountMenuMap = 1, m_nMaxCountMenuGameplay = 1, m_nMaxCountMenuWin = 1,
               m_nMaxCountMenuLose = 1, m_nMaxCountMenuUpLevel = 1, m_nMaxCountPause = 1;

    // ---- run-time state ----
    public int m_nCountMenuHome = 1, m_nCountMenuMap = 1, m_nCountMenuGameplay = 1, m_nCountMenuWin = 1,
               m_nCountMenuLose = 1, m_nCountMenuUpLevel = 1, m_nCountMenuPause = 1;
    public IBannerView? m_pBannerView;
    public IInterstitialAd? m_pInterstitialAds;
    /// <summary>The first network's shared rewarded video; never null, so the play scene can subscribe to its reward
    /// event (<see cref="IRewardBasedVideoAd.OnAdRewarded"/>) at any time.</summary>
    public IRewardBasedVideoAd rewardBasedVideoAd = null!;
    /// <summary>The network's banner sizes, indexed by <see cref="BannerSize"/>.</summary>
    public readonly AdSize[] m_arrayAdSizes = { AdSize.Banner, AdSize.MediumRectangle, AdSize.IABBanner, AdSize.Leaderboard, AdSize.SmartBanner };
    /// <summary>The analytics client; its bundle version starts every hit.</summary>
    public IAnalyticsClient m_pAnalytics = null!;

    private readonly ConcurrentQueue<Action> fromOtherThreads = new();
    private Engine? engine;
    private int mainThread;

    /// <summary>How the game was started (ads switch, data folder); null = <see cref="GameBoot.Options"/>.</summary>
    public GameOptions? Options { get; init; }
    /// <summary>The first ad network (the desktop house network unless a test gave one).</summary>
    public IQuilloAds QuilloAds { get; private set; } = null!;
    /// <summary>The video-only network; the hint panel reaches it through here.</summary>
    public IVidnetAds VidnetAds { get; private set; } = null!;
    /// <summary>True when the player turned ads off for this run.</summary>
    public bool AdsOff { get; private set; }

    private IQuilloAds? quilloOverride;
    private IVidnetAds? vidnetOverride;
    private IAnalyticsClient? analyticsOverride;

    /// <summary>Networks and analytics to use instead of the desktop ones (tests); set when the component is made.</summary>
    public IQuilloAds? UseQuillo { init => quilloOverride = value; }
    public IVidnetAds? UseVidnet { init => vidnetOverride = value; }
    public IAnalyticsClient? UseAnalytics { init => analyticsOverride = value; }

    /// <summary>Makes the app-wide manager once (start-up); later calls return the same one.</summary>
    public static ConfigAdsManager EnsureCreated(GameOptions? options = null)
    {
        var current = Engine.Current ?? throw new InvalidOperationException("the ad manager needs a running engine");
        if (m_instance.IsAlive() && m_instance.engine == current) return m_instance;
        var obj = current.CreateObject("ConfigAdsManager");
        return obj.AddComponent(new ConfigAdsManager { Options = options });
    }

    /// <summary>Whether ads are off: the command line decides when it says so, else the player's setting.</summary>
    public static bool IsSwitchedOff(GameOptions options) =>
        options.Ads.HasValue ? !options.Ads.Value : Settings.GetInt(KEY_ADS_OFF) == 1;

    protected override void Awake()
    {
        // An instance left by an earlier engine (tests run many) does not count.
        if (m_instance.IsAlive() && m_instance.engine != Engine.Current) m_instance = null!;
        if (!ClaimSingle(ref m_instance!, persistent: true)) return;
        engine = Engine.Current;
        mainThread = Environment.CurrentManagedThreadId;
        var options = Options ?? GameBoot.Options;
        AdsOff = IsSwitchedOff(options);
        QuilloAds = AdsOff ? new SilentQuilloAds() : quilloOverride ?? new HouseQuilloAds(HouseAds.Content);
        VidnetAds = AdsOff ? new SilentVidnetAds() : vidnetOverride ?? new HouseVidnetAds(HouseAds.Content);
        m_pAnalytics = analyticsOverride ?? new FileAnalyticsClient(options.DataDir, BundleVersionOfGame);
        rewardBasedVideoAd = QuilloAds.RewardBasedVideo;
        if (AdsOff) Log.Debug("ads are off for this run");
    }

    protected override void Start()
    {
        InitAds();
        m_nCountMenuHome = m_nCountMenuMap = m_nCountMenuGameplay = m_nCountMenuWin = 1;
        m_nCountMenuLose = m_nCountMenuUpLevel = m_nCountMenuPause = 1;
        m_pAnalytics.StartSession();
    }

    protected override void Update()
    {
        while (fromOtherThreads.TryDequeue(out var action)) action();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(m_instance, this)) return;
        if (analyticsOverride == null) (m_pAnalytics as IDisposable)?.Dispose();
    }

    /// <summary>Runs an ad network's callback on the main thread: now when it already is there, else next frame.</summary>
    public void RunOnMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThread) action();
        else fromOtherThreads.Enqueue(action);
    }

    private static string BundleVersionOfGame
    {
        get
        {
            var v = typeof(ConfigAdsManager).Assembly.GetName().Version;
            return v == null ? "1.0" : $"{v.Major}.{v.Minor}";
        }
    }
}
