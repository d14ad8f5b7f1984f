using System.Globalization;
using Brimble.Platform.Services;

namespace Brimble.Game.Play;

/// <summary>The analytics action of a level result: the device model, the tag and the level number, run together.</summary>
public static class ResultEvent
{
    public static string Text(string tag, int level) =>
        DeviceInfo.Model + tag + level.ToString(CultureInfo.InvariantCulture);
}
