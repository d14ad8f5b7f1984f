/*
 * Keeps the app list and its version in Settings as a pair, so that the version describes the text
 * stored beside it. ControllerServer saves the default pair on the first run, asks
 * CompareVersionApp whether the server has something newer, and saves the server's text once it
 * has parsed. The list is kept as raw text and parsed again when it is read back, with the
 * built-in list as the fallback.
 */
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The stored app list and its version, and the built-in list the game starts with. The built-in list names no
/// web address: its pictures are painted by <see cref="PromoArt"/> ("paint:" addresses).
/// </summary>
public static class DataManager
{
    /// <summary>
    /// Taken as "Yes" when absent. ControllerServer sets it to "No" as it saves the default list,
    /// so a later run does not overwrite a downloaded list with the built-in one.
    /// </summary>
    public const string KEY_OPEN_APP_FIRST_TIME = "OpenApp_FirstTime";
    public const string KEY_VERSION = "Version";
    public const string KEY_DATA_LIST_APP = "DataListApp";
    /// <summary>This game's own store package (item 1 of the built-in list).</summary>
    public static string OWN_PACKAGE => Application.Identifier;

    /// <summary>Is a list's package this game (however a server spells its case or pads it)? The game never promotes itself.</summary>
    public static bool IsOwnPackage(string? package) =>
        string.Equals(package?.Trim(), OWN_PACKAGE, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Stored with the built-in list, so a server's version must be above it before
    /// ControllerServer asks for a list: 3.0 passes, 2.9 does not.
    /// </summary>
    public static readonly float fDefaultVersion = 2.9f;

    /// <summary>
    /// Has the same JSON form as a server's list, since AppList.Parse reads both. ControllerServer
    /// falls back on it without a null check, so it must parse after any edit. Items 14 to 17 have
    /// ads_power and ads_native of 1 and so go to the exit and native stores as well; the other 13
    /// go to the more-games store only. The items whose ss_url is "no" are among those 13, so that
    /// field is not loaded for them.
    /// </summary>
    public const string strDefaultData = """
        {"data":[
        {"index":"1","icon_url":"paint:icon/1","name":"Brimble","description":"Swap jewels, light the star, 2500 levels","package":"org.brimble.jewels","ss_url":"paint:shot/1","ads_power":"0","ads_native":"0"},
        {"index":"2","icon_url":"paint:icon/2","name":"Pebble Drop","description":"Tip the pebbles into the pond","package":"org.brimble.pebbledrop","ss_url":"paint:shot/2","ads_power":"0","ads_native":"0"},
        {"index":"3","icon_url":"paint:icon/3","name":"Lantern Logic","description":"Light every lantern with one line","package":"org.brimble.lanternlogic","ss_url":"paint:shot/3","ads_power":"0","ads_native":"0"},
        {"index":"4","icon_url":"paint:icon/4","name":"Sky Garden","description":"Grow a garden on the clouds","package":"org.brimble.skygarden","ss_url":"no","ads_power":"0","ads_native":"0"},
        {"index":"5","icon_url":"paint:icon/5","name":"Tide Pool","description":"Match shells before the tide turns","package":"org.brimble.tidepool","ss_url":"paint:shot/5","ads_power":"0","ads_native":"0"},
        {"index":"6","icon_url":"paint:icon/6","name":"Word Orchard","description":"Pick words from the letter trees","package":"org.brimble.wordorchard","ss_url":"paint:shot/6","ads_power":"0","ads_native":"0"},
        {"index":"7","icon_url":"paint:icon/7","name":"Marble Mania","description":"Roll marbles through wooden mazes","package":"org.brimble.marblemania","ss_url":"paint:shot/7","ads_power":"0","ads_native":"0"},
        {"index":"8","icon_url":"paint:icon/8","name":"Cozy Sudoku","description":"Calm number puzzles by the fire","package":"org.brimble.cozysudoku","ss_url":"no","ads_power":"0","ads_native":"0"},
        {"index":"9","icon_url":"paint:icon/9","name":"Star Hopper","description":"Hop from star to star in space","package":"org.brimble.starhopper","ss_url":"paint:shot/9","ads_power":"0","ads_native":"0"},
        {"index":"10","icon_url":"paint:icon/10","name":"Fruit Sorter","description":"Sort the fruit into its baskets","package":"org.brimble.fruitsorter","ss_url":"paint:shot/10","ads_power":"0","ads_native":"0"},
        {"index":"11","icon_url":"paint:icon/11","name":"Tiny Farm","description":"Raise a little farm, one tile at a time","package":"org.brimble.tinyfarm","ss_url":"no","ads_power":"0","ads_native":"0"},
        {"index":"12","icon_url":"paint:icon/12","name":"Bubble Glade","description":"Pop bubbles in an enchanted glade","package":"org.brimble.bubbleglade","ss_url":"paint:shot/12","ads_power":"0","ads_native":"0"},
        {"index":"13","icon_url":"paint:icon/13","name":"Moon Tiles","description":"Pair the moon tiles, clear the board","package":"org.brimble.moontiles","ss_url":"paint:shot/13","ads_power":"0","ads_native":"0"},
        {"index":"14","icon_url":"paint:icon/14","name":"Candle Solitaire","description":"Classic patience by candlelight","package":"org.brimble.candlesolitaire","ss_url":"paint:shot/14","ads_power":"1","ads_native":"1"},
        {"index":"15","icon_url":"paint:icon/15","name":"Gem Tower","description":"Build towers of gems against the storm","package":"org.brimble.gemtower","ss_url":"paint:shot/15","ads_power":"1","ads_native":"1"},
        {"index":"16","icon_url":"paint:icon/16","name":"Puzzle Rails","description":"Lay the track, save the train","package":"org.brimble.puzzlerails","ss_url":"paint:shot/16","ads_power":"1","ads_native":"1"},
        {"index":"17","icon_url":"paint:icon/17","name":"Koi Link","description":"Link the koi across the pond","package":"org.brimble.koilink","ss_url":"paint:shot/17","ads_power":"1","ads_native":"1"}
        ]}
        """;

    public static void SaveDefaultDataListApp()
    {
        Log.Debug("Set Default Data");
        Settings.SetFloat(KEY_VERSION, fDefaultVersion);
        Settings.SetString(KEY_DATA_LIST_APP, strDefaultData);
    }

    /// <summary>True when the stored version (1 when absent) is older than the server's.</summary>
    public static bool CompareVersionApp(float fServerVer) => StoredVersion(1f) < fServerVer;

    /// <summary>
    /// The text is stored as given, so the caller must have parsed it first, as ControllerServer
    /// does. The version is sanitised here and again in StoredVersion, which covers a setting
    /// changed in between.
    /// </summary>
    public static void SaveServerData2Client(float fServerVer, string strServerData)
    {
        Settings.SetFloat(KEY_VERSION, VersionAnswer.Sanitise(fServerVer));
        Settings.SetString(KEY_DATA_LIST_APP, strServerData);
    }

    /// <summary>The stored version (0 when absent or unreadable).</summary>
    public static float GetClientVersion() => StoredVersion(0f);

    public static string GetClientDataListApp() => Settings.GetString(KEY_DATA_LIST_APP, "");

    /// <summary>
    /// HasKey tells a missing version from a stored one, and the caller picks the value for a
    /// missing one. With none stored, CompareVersionApp works with 1, so a server's 1 is not newer
    /// but 1.1 is, while GetClientVersion reports 0.
    /// </summary>
    private static float StoredVersion(float absent) =>
        Settings.HasKey(KEY_VERSION) ? VersionAnswer.Sanitise(Settings.GetFloat(KEY_VERSION, 0f)) : absent;
}
