using System.Globalization;
using System.Text.RegularExpressions;

namespace Brimble.LevelGen;

/// <summary>One level played once by the game's soak player: its result line, read back.</summary>
public sealed record SimulatedPlay(int Level, int Seed, bool Won, double Seconds, int Stars, int Reshuffles)
{
    private static readonly Regex Line = new(
        @"^level (\d+)\s+(\S+)\s+([\d.]+) s\s+score\s+\d+\s+(\**)\s+moves\s+\d+\s+reshuffles (\d+)",
        RegexOptions.CultureInvariant);

    /// <summary>The play on one line of the soak's output, or null for any other line.</summary>
    public static SimulatedPlay? Parse(string line, int seed)
    {
        var m = Line.Match(line);
        if (!m.Success)
        {
            return null;
        }

        return new SimulatedPlay(
            int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            seed,
            m.Groups[2].Value == "won",
            double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            m.Groups[4].Value.Length,
            int.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture));
    }
}

/// <summary>Sums of a set of plays.</summary>
public sealed record PlayFigures(int Plays, int Wins, double Seconds, double WonSeconds, int Reshuffles, int Stars)
{
    public static PlayFigures Of(IEnumerable<SimulatedPlay> plays)
    {
        var list = plays.ToList();
        return new PlayFigures(list.Count, list.Count(p => p.Won), list.Sum(p => p.Seconds),
            list.Where(p => p.Won).Sum(p => p.Seconds), list.Sum(p => p.Reshuffles), list.Sum(p => p.Stars));
    }

    public double WinPercent => Plays == 0 ? double.NaN : 100.0 * Wins / Plays;

    /// <summary>Average game seconds of a won play.</summary>
    public double SecondsPerWin => Wins == 0 ? double.NaN : WonSeconds / Wins;

    public double ReshufflesPerMinute => Seconds <= 0 ? 0 : Reshuffles * 60 / Seconds;

    /// <summary>Average stars of a won play.</summary>
    public double StarsPerWin => Wins == 0 ? double.NaN : Stars / (double)Wins;
}
