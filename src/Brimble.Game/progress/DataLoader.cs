using System.Numerics;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// The world map screen. Its statics hold the list of all level records and the frontier level for the life
/// of the process; they outlive every scene.
/// </summary>
public sealed partial class DataLoader : Component
{
    public const string KEY_DATA = "DATA";
    /// <summary>1 once the first-run progress text was stored.</summary>
    public const string KEY_FRISTTIME = "one";

    /// <summary>All level records, index = level − 1; shared by reference with the play scene.</summary>
    public static List<Player> MyData = new();
    /// <summary>The frontier level (highest open level without stars) of the last load.</summary>
    public static int m_iLastLevelOffline;
    public static int m_iCurrentLevel;
    /// <summary>True while the map's level buttons accept presses.</summary>
    public static bool enableclick;
    /// <summary>The map screen of the open map scene.</summary>
    public static DataLoader Data = null!;

    /// <summary>The progress a new player starts with: levels 1 to 2000, level 1 open.</summary>
    public static readonly string datadefaut = DefaultProgress.Build();

    protected override void Awake()
    {
        HoldSingle(ref Data!);
        mappos = new Vector2[ConfigAdsManager.LEVEL_MAX];
    }

    /// <summary>
    /// On the very first start, stores the built-in progress before anything reads it. Only a start with no
    /// progress anywhere (nor in a backup) is a first start: a first-run flag that is missing or wrong beside saved
    /// progress is damage, and is repaired without touching the progress.
    /// </summary>
    public static void StoreDefaultOnFirstRun()
    {
        var flag = Settings.GetInt(KEY_FRISTTIME, 0);
        if (flag == 1) return;
        if (Settings.HasKey(KEY_DATA) || Settings.Store.OlderStrings(KEY_DATA).Any())
        {
            Settings.SetInt(KEY_FRISTTIME, 1);
            Log.Debug($"progress: the first-run flag \"{KEY_FRISTTIME}\" was {(Settings.HasKey(KEY_FRISTTIME) ? flag.ToString(System.Globalization.CultureInfo.InvariantCulture) : "missing")} beside saved progress; set to 1, progress kept");
            Notices.Post("a mark in the save was damaged: repaired it, progress kept");
            return;
        }
        Settings.SetString(KEY_DATA, datadefaut);
        Settings.SetInt(KEY_FRISTTIME, 1);
    }

    /// <summary>Opens the level after <paramref name="iLevel"/> (a list index) unplayed, then saves.</summary>
    public void SaveData(int iLevel)
    {
        var next = iLevel + 1;
        if (next >= 0 && next < ConfigAdsManager.LEVEL_MAX && next < MyData.Count)
        {
            MyData[next].Locked = false;
            MyData[next].Stars = 0;
        }
        new PlayerUtils().Save(MyData);
    }

    public int getGameStar(int score) => LevelResult.StarsFor(score);

    /// <summary>Development aid: every level open with two stars (and a two-star score where it has less, as a win
    /// would have stored).</summary>
    public void UnlockToGetScreenshot()
    {
        foreach (var record in MyData)
        {
            record.Locked = false;
            record.Stars = 2;
            if (record.HightScore < LevelResult.TWO_STARS) record.HightScore = LevelResult.TWO_STARS;
        }
        new PlayerUtils().Save(MyData);
    }
}
