using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// Repairs a progress text that cannot be read as progress at all (missing, empty, garbage, or a value of another
/// type the store dropped) after the first run stored one. Read as it stands, such a text would lock every level and
/// put the frontier on the last one; instead the newest good backup's text is taken, else the first-run default,
/// and stored back in place.
/// </summary>
public static class ProgressRecovery
{
    /// <summary>Above this share of unreadable values a text counts as damaged as a whole.</summary>
    private const double MaxUnreadableShare = 0.1;

    /// <summary>Whether the pieces of a progress text read as progress: at least one whole record starting with a
    /// flag, and few unreadable values.</summary>
    public static bool IsWhole(string[] pieces, int unreadable)
    {
        var records = (pieces.Length - 1) / 4;
        if (records < 1) return false;
        if (!bool.TryParse(pieces[0], out _)) return false;
        return unreadable <= MaxUnreadableShare * records * 4;
    }

    public static bool IsWhole(string text)
    {
        var pieces = text.Split(',');
        var records = (pieces.Length - 1) / 4;
        var unreadable = 0;
        for (var i = 0; i < records * 4; i++)
        {
            var ok = i % 4 == 0
                ? bool.TryParse(pieces[i], out _)
                : pieces[i].Length == 0 || int.TryParse(pieces[i], System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out _);
            if (!ok) unreadable++;
        }
        return IsWhole(pieces, unreadable);
    }

    /// <summary>Finds the progress to use in place of <paramref name="damaged"/>, stores it, and tells the player.</summary>
    public static string Restore(string damaged)
    {
        var what = damaged.Length == 0 ? "missing" : "unreadable";
        foreach (var (file, text) in Settings.Store.OlderStrings(PlayerUtils.KEY_DATA))
        {
            if (!IsWhole(text)) continue;
            Log.Debug($"progress: \"{PlayerUtils.KEY_DATA}\" was {what}; restored from {file}");
            Notices.Post($"saved progress was {what}: restored it from the last good save ({file})");
            Store(text);
            return text;
        }
        Log.Debug($"progress: \"{PlayerUtils.KEY_DATA}\" was {what} and no backup holds it; starting from the first-run progress");
        Notices.Post($"saved progress was {what} and no backup held it: starting again from level 1");
        Store(DataLoader.datadefaut);
        return DataLoader.datadefaut;
    }

    private static void Store(string text)
    {
        Settings.SetString(PlayerUtils.KEY_DATA, text);
        Settings.Flush();
    }
}
