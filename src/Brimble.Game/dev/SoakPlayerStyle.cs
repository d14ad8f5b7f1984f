using System.Globalization;

namespace Brimble.Game.Dev;

/// <summary>How the development player picks its swaps.</summary>
public enum MoveChoice
{
    /// <summary>Always the best-scoring accepted swap.</summary>
    Best,
    /// <summary>Any accepted swap, each as likely.</summary>
    Any,
    /// <summary>The best swap or any accepted swap, as likely each.</summary>
    Mix,
}

/// <summary>
/// The pace and judgement of the development player in a soak: it waits a random think time, drawn between
/// <see cref="ThinkMin"/> and <see cref="ThinkMax"/> seconds, from the moment the board comes to rest, then makes
/// its <see cref="Choice"/> of swap. <see cref="Quick"/> is the brisk player of screenshots and tests;
/// <see cref="Human"/> plays at a person's pace, so a soak with it measures how hard a level is.
/// </summary>
public sealed record SoakPlayerStyle(float ThinkMin, float ThinkMax, MoveChoice Choice)
{
    public static readonly SoakPlayerStyle Quick = new(DevAutoPlayer.QuickPause, DevAutoPlayer.QuickPause, MoveChoice.Best);
    public static readonly SoakPlayerStyle Human = new(1.5f, 3f, MoveChoice.Mix);

    /// <summary>Reads a think time "S" or "MIN-MAX" in seconds (0..30).</summary>
    public static bool TryParseThink(string text, out float min, out float max)
    {
        min = max = 0f;
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2) return false;
        if (!TryParseSeconds(parts[0], out min)) return false;
        max = min;
        return (parts.Length == 1 || TryParseSeconds(parts[1], out max)) && max >= min;
    }

    /// <summary>Reads "best", "any" or "mix".</summary>
    public static bool TryParseChoice(string text, out MoveChoice choice) =>
        Enum.TryParse(text, ignoreCase: true, out choice) && Enum.IsDefined(choice) && !int.TryParse(text, out _);

    private static bool TryParseSeconds(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds)
        && float.IsFinite(seconds) && seconds <= 30f;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"think {ThinkMin:0.##}{(ThinkMax > ThinkMin ? $"-{ThinkMax:0.##}" : "")} s, {Choice.ToString().ToLowerInvariant()} moves");
}
