using System.ComponentModel;
using System.Diagnostics;

namespace Brimble.Platform;

/// <summary>
/// Starts the desktop's own link opener: xdg-open on Linux and the BSDs, open on macOS, the shell's open on
/// Windows. The opener is found on the search path and started directly with the link as its one argument, never
/// through a command interpreter. An opener that ends with an error code soon after reports the link as unopened.
/// </summary>
public sealed class SystemLinkLauncher : ILinkLauncher
{
    /// <summary>The folders to look for the opener in; null = the PATH of this process.</summary>
    public string? SearchPath { get; init; }

    public string OpenerName { get; init; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public LaunchOutcome Launch(string url, Action failedLater)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                using var shell = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
                return LaunchOutcome.Started;
            }
            var opener = FindOpener();
            if (opener == null) return LaunchOutcome.NoOpener;
            var info = new ProcessStartInfo(opener)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = false,
            };
            info.ArgumentList.Add(url);
            var process = new Process { StartInfo = info, EnableRaisingEvents = true };
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.Exited += (_, _) =>
            {
                try
                {
                    if (process.ExitCode != 0) failedLater();
                }
                catch (InvalidOperationException) { }
                finally { process.Dispose(); }
            };
            if (!process.Start()) return LaunchOutcome.Failed;
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return LaunchOutcome.Started;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            Log.Debug($"link opener: {ex.Message}");
            return LaunchOutcome.Failed;
        }
    }

    /// <summary>The opener's full path, or null when no folder of the search path holds it as an executable file.</summary>
    public string? FindOpener()
    {
        var path = SearchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(dir)) continue; // a relative entry would run whatever lies in the working folder
            var candidate = Path.Combine(dir, OpenerName);
            try
            {
                if (!File.Exists(candidate)) continue;
                if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) == 0) continue;
                return candidate;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }
}
