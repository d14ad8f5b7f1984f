using System.Globalization;
using System.Text;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// Writes and reads the progress of all levels as one text under "DATA": per level, in level order,
/// Locked, Stars, HightScore and Background, each followed by a comma.
/// </summary>
public sealed class PlayerUtils
{
    public const string KEY_DATA = "DATA";

    /// <summary>Default background of a level that has no stored record.</summary>
    private const int DefaultBackground = 2;

    /// <summary>The text being built by a save.</summary>
    public string data = "";
    /// <summary>The pieces of the stored text during a load.</summary>
    public string[] dataSplit = Array.Empty<string>();
    /// <summary>The record being built during a load.</summary>
    public Player? p;

    /// <summary>The most stars a won level earns.</summary>
    public const int MaxStars = 3;
    /// <summary>A best score no play comes near; a larger stored one was written by hand or by damage.</summary>
    public const int MaxScore = 99_999_999;
    /// <summary>The last of the play backgrounds a record may name.</summary>
    public const int MaxBackground = 3;

    private int unreadable;
    private int firstUnreadableLevel;
    private int outOfRange;

    /// <summary>Stores every record of the list, replacing the old text.</summary>
    public void Save(List<Player> Maps)
    {
        var sb = new StringBuilder(data, Maps.Count * 12);
        foreach (var record in Maps) sb.Append(record.ToSaveString());
        data = sb.ToString();
        Settings.SetString(KEY_DATA, data);
    }

    /// <summary>
    /// Builds all <see cref="ConfigAdsManager.LEVEL_MAX"/> records from the stored text and sets the frontier
    /// level statics of <see cref="DataLoader"/>. Values out of their field's range are clamped into it. Once the
    /// first run stored its progress, a text that no save wrote is repaired first (see <see cref="ProgressRecovery"/>):
    /// damage is never read as wins gained or lost.
    /// </summary>
    public List<Player> Load()
    {
        var text = Settings.GetString(KEY_DATA, "");
        if (Settings.GetInt(DataLoader.KEY_FRISTTIME, 0) != 0 && ProgressText.Problem(text) is { } problem)
            text = ProgressRecovery.Restore(text, problem);
        return Parse(text, salvage: false);
    }

    /// <summary>
    /// What can be read of a damaged text, as a whole text again: unreadable values take their defaults, and no
    /// level gains a win: stars on a locked level or without a score are dropped, and so is a score without stars.
    /// </summary>
    public static string Salvage(string damaged)
    {
        var (lastLevel, currentLevel) = (DataLoader.m_iLastLevelOffline, DataLoader.m_iCurrentLevel);
        var list = new PlayerUtils().Parse(damaged, salvage: true);
        (DataLoader.m_iLastLevelOffline, DataLoader.m_iCurrentLevel) = (lastLevel, currentLevel);
        return string.Concat(list.Select(p => p.ToSaveString()));
    }

    private List<Player> Parse(string text, bool salvage)
    {
        dataSplit = text.Split(',');
        var complete = (dataSplit.Length - 1) / 4;
        var list = new List<Player>(ConfigAdsManager.LEVEL_MAX);
        unreadable = 0;
        firstUnreadableLevel = 0;
        outOfRange = 0;

        for (var i = 0; i < ConfigAdsManager.LEVEL_MAX; i++)
        {
            p = new Player { Level = i + 1, Name = (i + 1).ToString(CultureInfo.InvariantCulture) };

            // A level whose predecessor was won is open, whatever its own flag says.
            if (i > 0 && list[i - 1].Stars >= 1) p.Locked = false;
            else if (i <= complete && dataSplit[4 * i].Length > 0) p.Locked = ReadBool(dataSplit[4 * i], true, i);
            else p.Locked = true;

            var whole = i < complete;
            p.Stars = whole ? InRange(ReadInt(dataSplit[4 * i + 1], 0, i), 0, MaxStars) : 0;
            p.HightScore = whole ? InRange(ReadInt(dataSplit[4 * i + 2], 0, i), 0, MaxScore) : 0;
            p.Background = whole ? InRange(ReadInt(dataSplit[4 * i + 3], DefaultBackground, i), 0, MaxBackground) : DefaultBackground;
            if (salvage)
            {
                if (p.Locked || p.HightScore == 0) p.Stars = 0;
                if (p.Stars == 0) p.HightScore = 0;
            }

            if (!p.Locked && p.Stars == 0)
            {
                DataLoader.m_iLastLevelOffline = p.Level;
                DataLoader.m_iCurrentLevel = p.Level;
            }
            list.Add(p);
        }

        if (DataLoader.m_iLastLevelOffline == 0) DataLoader.m_iLastLevelOffline = ConfigAdsManager.LEVEL_MAX;
        if (DataLoader.m_iCurrentLevel == 0) DataLoader.m_iCurrentLevel = ConfigAdsManager.LEVEL_MAX;
        if (unreadable > 0)
            Log.Debug($"progress: {unreadable} unreadable value(s) in \"{KEY_DATA}\", first at level {firstUnreadableLevel}; defaults used");
        if (outOfRange > 0)
            Log.Debug($"progress: {outOfRange} value(s) out of range in \"{KEY_DATA}\" brought into range");
        return list;
    }

    private int InRange(int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        outOfRange++;
        return Math.Clamp(value, min, max);
    }

    private bool ReadBool(string piece, bool fallback, int index)
    {
        if (bool.TryParse(piece, out var value)) return value;
        NoteUnreadable(index);
        return fallback;
    }

    private int ReadInt(string piece, int fallback, int index)
    {
        if (piece.Length == 0) return fallback;
        if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        NoteUnreadable(index);
        return fallback;
    }

    private void NoteUnreadable(int index)
    {
        if (unreadable++ == 0) firstUnreadableLevel = index + 1;
    }
}
