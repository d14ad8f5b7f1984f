using System.Text;
using Brimble.Game.Services;

namespace Brimble.Tests.Promo;

/// <summary>List and version answers for the server tests.</summary>
public static class AppLists
{
    public static string Version(string ver) => $"{{\"version\":{{\"ver\":{ver}}}}}";

    public static string Item(int i, string package, int power = 0, int native = 0, string? icon = null, string? ss = null,
        string? name = null) =>
        $"{{\"index\":\"{i}\",\"icon_url\":\"{icon ?? "no"}\",\"name\":\"{name ?? "App " + i}\",\"description\":\"Fun {i}\"," +
        $"\"package\":\"{package}\",\"ss_url\":\"{ss ?? "no"}\",\"ads_power\":\"{power}\",\"ads_native\":{native}}}";

    public static string List(params string[] items) => "{\"data\":[" + string.Join(",", items) + "]}";

    /// <summary>A list of n apps of another maker's packages, each promoted in both slots.</summary>
    public static string Many(int n) =>
        List(Enumerable.Range(1, n).Select(i => Item(i, $"org.example.app{i}", 1, 1)).ToArray());

    public static string Builtin => DataManager.strDefaultData;
}
