using System.Globalization;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// Repairs a progress text that no save wrote (see <see cref="ProgressText"/>) once the first run stored one: the
/// newest backup whose progress is whole is taken; when none is, what can still be read of the newest text is kept,
/// never gaining a win (stars on a locked level or without a score are dropped); when nothing reads at all, the
/// first-run progress. The repaired text is stored back in place and the player is told.
/// </summary>
public static class ProgressRecovery
{
    /// <summary>Above this share of unreadable values a text has nothing left worth keeping.</summary>
    private const double MaxUnreadableShare = 0.1;

    /// <summary>Whether the text is progress as a save writes it.</summary>
    public static bool IsWhole(string text) => ProgressText.Problem(text) == null;

    /// <summary>Whether something of the text is worth keeping: a whole first record and few unreadable values.</summary>
    public static bool Readable(string text)
    {
        var pieces = text.Split(',');
        var records = (pieces.Length - 1) / 4;
        if (records < 1 || !bool.TryParse(pieces[0], out _)) return false;
        var unreadable = 0;
        for (var i = 0; i < records * 4; i++)
        {
            var ok = i % 4 == 0
                ? bool.TryParse(pieces[i], out _)
                : pieces[i].Length == 0 || int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
            if (!ok) unreadable++;
        }
        return unreadable <= MaxUnreadableShare * records * 4;
    }

    /// <summary>
    /// Finds the progress to use in place of <paramref name="damaged"/> (which is <paramref name="problem"/>),
    /// stores it, tells the player, and returns it.
    /// </summary>
    public static string Restore(string damaged, string problem)
    {
        var older = Settings.Store.OlderStrings(PlayerUtils.KEY_DATA).ToList();
        var was = problem == "missing" ? "missing" : $"damaged ({problem})";
        foreach (var (file, text) in older)
        {
            if (!IsWhole(text)) continue;
            Log.Debug($"progress: \"{PlayerUtils.KEY_DATA}\" was {problem}; restored from {file}");
            Notices.Post($"saved progress was {was}: restored it from the last good save ({file})");
            return Store(text);
        }
        var readable = Readable(damaged) ? damaged : older.Select(o => o.Value).FirstOrDefault(Readable);
        if (readable != null)
        {
            Log.Debug($"progress: \"{PlayerUtils.KEY_DATA}\" was {problem} and no backup holds it whole; kept what reads");
            Notices.Post($"saved progress was {was} and no backup holds it whole: kept what could be read");
            return Store(PlayerUtils.Salvage(readable));
        }
        Log.Debug($"progress: \"{PlayerUtils.KEY_DATA}\" was {problem} and no backup holds it; starting from the first-run progress");
        Notices.Post($"saved progress was {was} and no backup held it: starting again from level 1");
        return Store(DataLoader.datadefaut);
    }

    private static string Store(string text)
    {
        Settings.SetString(PlayerUtils.KEY_DATA, text);
        Settings.Flush();
        return text;
    }
}
