using System.Text;

namespace Brimble.Game.Progress;

/// <summary>The built-in first-run progress: 2000 records, level 1 open, every background from a fixed table.</summary>
internal static class DefaultProgress
{
    public const int Records = 2000;

    /// <summary>Last offset of each block and its background, for offsets 1..500.</summary>
    private static readonly (int Last, int Background)[] Blocks =
    {
        (24, 0), (46, 3), (48, 1), (85, 2), (101, 0), (121, 1),
        (140, 2), (181, 3), (223, 2), (241, 1), (279, 0), (500, 2),
    };

    /// <summary>Position of a level inside its pattern of 500; the fourth world restarts it after level 1752.</summary>
    public static int Offset(int level) => level <= 1752 ? (level - 1) % 500 + 1 : level - 1752;

    public static int BackgroundOf(int level)
    {
        if (level == 1) return 0;
        var o = Offset(level);
        foreach (var (last, background) in Blocks)
            if (o <= last) return background;
        return 2;
    }

    public static string Build()
    {
        var sb = new StringBuilder(Records * 12);
        sb.Append("False,0,0,0,");
        for (var level = 2; level <= Records; level++)
            sb.Append("True,0,0,").Append(BackgroundOf(level)).Append(',');
        return sb.ToString();
    }
}
