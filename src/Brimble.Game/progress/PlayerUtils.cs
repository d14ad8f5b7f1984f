using System.Globalization;
using System.Text;
using Brimble.Platform;

namespace Brimble.Game;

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

    private int unreadable;
    private int firstUnreadableLevel;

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
    /// level statics of <see cref="DataLoader"/>. Never writes the store.
    /// </summary>
    public List<Player> Load()
    {
        var text = Settings.GetString(KEY_DATA, "");
        dataSplit = text.Split(',');
        var complete = (dataSplit.Length - 1) / 4;
        var list = new List<Player>(ConfigAdsManager.LEVEL_MAX);
        unreadable = 0;
        firstUnreadableLevel = 0;

        for (var i = 0; i < ConfigAdsManager.LEVEL_MAX; i++)
        {
            p = new Player { Level = i + 1, Name = (i + 1).ToString(CultureInfo.InvariantCulture) };

            // A level whose predecessor was won is open, whatever its own flag says.
            if (i > 0 && list[i - 1].Stars >= 1) p.Locked = false;
            else if (i <= complete && dataSplit[4 * i].Length > 0) p.Locked = ReadBool(dataSplit[4 * i], true, i);
            else p.Locked = true;

            var whole = i < complete;
            p.Stars = whole ? ReadInt(dataSplit[4 * i + 1], 0, i) : 0;
            p.HightScore = whole ? ReadInt(dataSplit[4 * i + 2], 0, i) : 0;
            p.Background = whole ? ReadInt(dataSplit[4 * i + 3], DefaultBackground, i) : DefaultBackground;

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
        return list;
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
