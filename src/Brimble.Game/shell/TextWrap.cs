using System.Text;

namespace Brimble.Game.Shell;

/// <summary>Breaks text into lines of at most a number of characters (words kept whole unless longer than a line).</summary>
public static class TextWrap
{
    /// <summary>The text in lines of at most <paramref name="width"/> characters; past <paramref name="maxLines"/> the last line ends in "…".</summary>
    public static string Wrap(string text, int width, int maxLines = int.MaxValue)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var rest = word;
                while (rest.Length > width)
                {
                    if (line.Length > 0) { lines.Add(line.ToString()); line.Clear(); }
                    lines.Add(rest[..width]);
                    rest = rest[width..];
                }
                if (line.Length > 0 && line.Length + 1 + rest.Length > width) { lines.Add(line.ToString()); line.Clear(); }
                if (line.Length > 0) line.Append(' ');
                line.Append(rest);
            }
            lines.Add(line.ToString());
        }
        if (lines.Count > maxLines)
        {
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            var last = lines[^1];
            lines[^1] = (last.Length >= width ? last[..(width - 1)] : last) + "…";
        }
        return string.Join("\n", lines);
    }
}
