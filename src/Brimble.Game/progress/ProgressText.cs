using Brimble.Game.Services;

namespace Brimble.Game.Progress;

/// <summary>
/// What a progress text looks like when a save wrote it: the first-run text (2000 records) or a whole list (2500),
/// every record complete; "True" or "False" then plain decimal numbers without leading zeros; stars 0 to 3, scores
/// and backgrounds in their ranges; no stars on a locked level (its flag says so and the level before has none);
/// and stars only with a score (every win scores, and nothing else stores a score). Anything else was damaged: read
/// as it stands it could lose wins (a text cut short) or gain them (a stars digit on a level never won).
/// </summary>
public static class ProgressText
{
    /// <summary>Null when the text is progress as a save writes it; else what is wrong with it.</summary>
    public static string? Problem(string text)
    {
        if (text.Length == 0) return "missing";
        var pieces = text.Split(',');
        if (pieces[^1].Length != 0 || (pieces.Length - 1) % 4 != 0) return "cut short";
        var records = (pieces.Length - 1) / 4;
        if (records != DefaultProgress.Records && records != ConfigAdsManager.LEVEL_MAX)
            return records < ConfigAdsManager.LEVEL_MAX ? "cut short" : "too long";
        var before = 0L; // stars of the level before: a won level opens the next, whatever its flag says
        for (var i = 0; i < records; i++)
        {
            var locked = pieces[4 * i] switch { "True" => true, "False" => (bool?)false, _ => null };
            if (locked == null) return $"unreadable at level {i + 1}";
            if (!Plain(pieces[4 * i + 1], out var stars) || !Plain(pieces[4 * i + 2], out var score)
                || !Plain(pieces[4 * i + 3], out var background))
                return $"unreadable at level {i + 1}";
            if (stars > PlayerUtils.MaxStars || score > PlayerUtils.MaxScore || background > PlayerUtils.MaxBackground)
                return $"out of range at level {i + 1}";
            if (locked.Value && before == 0 && stars > 0) return $"stars on locked level {i + 1}";
            if ((stars > 0) != (score > 0)) return $"stars and score disagree at level {i + 1}";
            before = stars;
        }
        return null;
    }

    /// <summary>A number as a save writes it: digits, no sign, no leading zero (a longer one reads as too large).</summary>
    private static bool Plain(string piece, out long value)
    {
        value = 0;
        if (piece.Length == 0 || (piece[0] == '0' && piece.Length > 1)) return false;
        foreach (var c in piece)
        {
            if (c is < '0' or > '9') return false;
            value = Math.Min(value * 10 + (c - '0'), long.MaxValue / 10);
        }
        return true;
    }
}
