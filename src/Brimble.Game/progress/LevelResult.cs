using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// Stores the result of a play the moment it is decided and writes the file at once, so that a window closed during
/// the celebration that follows never loses it: a won level (best score, stars, the next level opened) and a new
/// classic best. The result screens store again with the final score; a result only ever grows.
/// </summary>
public static class LevelResult
{
    /// <summary>The scores that earn a won level its second and third star.</summary>
    public const int TWO_STARS = 60000, THREE_STARS = 80000;

    /// <summary>Stars for a winning score: 3 from 80000, 2 from 60000, else 1.</summary>
    public static int StarsFor(int score) => score >= THREE_STARS ? 3 : score >= TWO_STARS ? 2 : 1;

    /// <summary>
    /// The level being played is won. <paramref name="scoreAtLeast"/> is the score it ends with at the least (the
    /// score now and the time bonus still to come): its stars are stored now, and the win screen may raise them.
    /// </summary>
    public static void StoreWin(int scoreAtLeast)
    {
        if (!PLayerInfo.IsLevelMode) return; // a classic record has no place in the level list
        var record = PLayerInfo.MapPlayer;
        if (record.HightScore < scoreAtLeast) record.HightScore = scoreAtLeast;
        var stars = StarsFor(scoreAtLeast);
        if (record.Stars < stars) record.Stars = stars;
        Store(record);
        Log.Debug($"progress: level {record.Level} won, stored with {record.Stars} star(s)");
    }

    /// <summary>Stores a won level's record open, opens the next level and writes the whole progress now.</summary>
    public static void Store(Player record)
    {
        if (!PLayerInfo.IsLevelMode) return;
        var list = DataLoader.MyData;
        if (list.Count < ConfigAdsManager.LEVEL_MAX)
        {
            // The level was opened without the map (a direct start): read the stored progress first, so that saving
            // does not replace it with this one record.
            Log.Debug($"win: progress list holds {list.Count} records; reading the stored progress before saving");
            DataLoader.StoreDefaultOnFirstRun();
            DataLoader.MyData = list = new PlayerUtils().Load();
        }
        var index = record.Level - 1;
        if (index < 0 || index >= list.Count)
        {
            Log.Debug($"win: level {record.Level} has no place in the progress list; nothing saved");
            return;
        }
        record.Locked = false; // a won level is open, even one started directly past the frontier
        list[index] = record;
        if (record.Level < ConfigAdsManager.LEVEL_MAX) list[record.Level].Locked = false;
        new PlayerUtils().Save(list);
        Settings.Flush();
    }

    /// <summary>A classic run is over with <paramref name="total"/> points: a new best is stored and written now.</summary>
    public static void StoreClassicTotal(int total)
    {
        if (PLayerInfo.IsLevelMode) return;
        var record = PLayerInfo.MapPlayer;
        if (record.HightScore >= total) return;
        record.HightScore = total;
        Settings.SetInt(PLayerInfo.KEY_CLASSIC_HISCORE, total);
        Settings.Flush();
    }
}
