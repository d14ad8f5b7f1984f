using System.Collections;
using Brimble.Game.Art;
using Brimble.Platform.Net;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The configuration fetcher: once per run it asks the configuration server for the app list's version and, when
/// that is newer than the stored one, for the list; then it fills the three cross-promotion stores from the list in
/// use (downloaded, stored or built-in) and loads every item's picture. The server is the "--config-server" option
/// or the "CONFIG_SERVER" setting; with none the stored list is used, as when the server cannot be reached.
/// Downloads run on the thread pool; every step that reads an answer or fills a store runs here on the main thread.
/// </summary>
public sealed partial class ControllerServer : Component
{
    /// <summary>Settings key (string): the configuration server's address, e.g. "https://example.org/brimble".</summary>
    public const string KEY_CONFIG_SERVER = "CONFIG_SERVER";
    public const string VERSION_PATH = "/GetVersion.php";
    public const string LIST_PATH = "/GetListApp.php";

    public static ControllerServer Instance = null!;

    /// <summary>The picture used when an item's picture cannot be had.</summary>
    public Sprite m_spriteDefault = null!;
    /// <summary>The icon used when an item's icon cannot be had.</summary>
    public Sprite m_spriteDefaultIcon = null!;
    public string strUrlVersion = "";
    public string strUrlDataListApp = "";
    /// <summary>The list in use.</summary>
    public AppList m_JsonDataAppList = AppList.Empty;

    private readonly TaskRoutines routines = new();
    private PromoPictures pictures = null!;
    private WebFetcher fetcher = null!;

    /// <summary>The fetcher to use (tests give their own); null = the game's shared one.</summary>
    public WebFetcher? Fetcher { get; init; }
    public ServerLimits Limits { get; init; } = ServerLimits.Default;
    /// <summary>The server's address; null = the "CONFIG_SERVER" setting.</summary>
    public string? Server { get; init; }

    /// <summary>Routines still waiting on a download (tests).</summary>
    public int Pending => routines.Count;
    /// <summary>True once the start sequence has chosen the list and filled the stores.</summary>
    public bool ListReady { get; private set; }

    protected override void Awake()
    {
        if (!ClaimSingle(ref Instance!, persistent: true)) return;
        fetcher = Fetcher ?? WebFetcher.Shared;
        pictures = new PromoPictures(fetcher, Limits);
        m_spriteDefault ??= PromoArt.Default();
        m_spriteDefaultIcon ??= PromoArt.DefaultIcon();
        var configured = Server ?? Settings.GetString(KEY_CONFIG_SERVER, "");
        var server = ServerBase(configured);
        if (server == null && !string.IsNullOrWhiteSpace(configured))
            Log.Debug("the configuration server's address is not a plain http or https address; none is used");
        if (server != null)
        {
            strUrlVersion = server + VERSION_PATH;
            strUrlDataListApp = server + LIST_PATH;
        }
    }

    protected override void Start() => routines.Start(IEStart());

    protected override void Update()
    {
        routines.Update();
        pictures.LogNotes();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this) && Fetcher == null) WebFetcher.CancelShared();
    }

    /// <summary>The server's address without a trailing slash, or null when the text is no http(s) address.</summary>
    public static string? ServerBase(string? text)
    {
        var uri = AddressPolicy.ParseWeb(text);
        if (uri == null || uri.Query.Length > 0 || uri.Fragment.Length > 0) return null;
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    private IEnumerator IEStart()
    {
        if (Settings.GetString(DataManager.KEY_OPEN_APP_FIRST_TIME, "Yes") == "Yes")
        {
            Settings.SetString(DataManager.KEY_OPEN_APP_FIRST_TIME, "No");
            DataManager.SaveDefaultDataListApp();
        }
        if (strUrlVersion.Length == 0)
        {
            Log.Debug("no configuration server: the stored app list is used");
            UseStoredList();
            yield break;
        }

        var versionTask = fetcher.Get(strUrlVersion, Limits.Version, AddressRule.Server);
        yield return versionTask;
        var version = versionTask.Result.Ok ? VersionAnswer.Parse(versionTask.Result.Utf8Text) : null;
        if (version == null)
        {
            Log.Debug($"version not read ({versionTask.Result.Error ?? "not a version answer"}): the stored app list is used");
            UseStoredList();
            yield break;
        }
        if (!DataManager.CompareVersionApp(version.Value))
        {
            UseStoredList();
            yield break;
        }

        var listTask = fetcher.Get(strUrlDataListApp, Limits.List, AddressRule.Server);
        yield return listTask;
        // Text that is not UTF-8 is a bad answer like any other: nothing of it is stored.
        var text = listTask.Result.Ok ? listTask.Result.Utf8Text ?? "" : "";
        var list = AppList.Parse(text);
        if (list == null)
        {
            Log.Debug("Error when request data from server!");
            UseStoredList();
            yield break;
        }
        m_JsonDataAppList = list;
        DataManager.SaveServerData2Client(version.Value, text);
        PrepareLoadInfoListApp();
    }

    /// <summary>The stored list; the built-in one when the stored text is missing or damaged.</summary>
    private void UseStoredList()
    {
        var stored = AppList.Parse(DataManager.GetClientDataListApp());
        if (stored == null) Log.Debug("stored app list unreadable: the built-in list is used");
        m_JsonDataAppList = stored ?? AppList.Parse(DataManager.strDefaultData)!;
        PrepareLoadInfoListApp();
    }
}
