using System.Runtime.InteropServices;

namespace Brimble.Platform.Services;

/// <summary>What the game may say about the machine it runs on (analytics texts, feedback mails).</summary>
public static class DeviceInfo
{
    private static string? model;

    /// <summary>A short model name without spaces, e.g. "PC-Linux-X64"; settable for tests.</summary>
    public static string Model
    {
        get => model ??= $"PC-{OsName()}-{RuntimeInformation.OSArchitecture}";
        set => model = value;
    }

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    private static string OsName() =>
        System.OperatingSystem.IsLinux() ? "Linux"
        : System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : System.OperatingSystem.IsFreeBSD() ? "FreeBSD" : "Other";
}
