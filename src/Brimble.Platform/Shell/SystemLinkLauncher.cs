using System.ComponentModel;
using System.Diagnostics;

namespace Brimble.Platform;

/// <summary>
/// Starts the desktop's own link opener: xdg-open on Linux and the BSDs, open on macOS, the shell's open on
/// Windows. The opener is found on the search path and started directly with the link as its one argument, never
/// through a command interpreter. A started opener means an opened link; one that later ends with an error code
/// reports the link as unopened, once.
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
            return Start(new Process { StartInfo = info, EnableRaisingEvents = true }, failedLater);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            Log.Debug($"link opener: {ex.Message}");
            return LaunchOutcome.Failed;
        }
    }

    /// <summary>Openers started whose end has not been handled yet.</summary>
    public int Running => Volatile.Read(ref running);

    private int running;

    /// <summary>Runs between the opener's start and the start of the reads of its output (tests hold it there).</summary>
    internal Action? AfterStart { get; set; }

    /// <summary>
    /// Once the opener has started the link counts as opened: only its exit code, read when it ends, can report a
    /// failure afterwards, and only once. The process object is let go when both its end was handled and the reads of
    /// its output were started (or could not be): an opener that ends at once must not break the start.
    /// </summary>
    private LaunchOutcome Start(Process process, Action failedLater)
    {
        var holders = 2; // the end handler and this method
        var reported = 0;
        void Release()
        {
            if (Interlocked.Decrement(ref holders) == 0) process.Dispose();
        }
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.Exited += (_, _) =>
        {
            try
            {
                if (process.ExitCode != 0 && Interlocked.Exchange(ref reported, 1) == 0)
                {
                    Log.Debug($"link opener ended with code {process.ExitCode}");
                    failedLater();
                }
            }
            catch (InvalidOperationException) { }
            finally
            {
                Interlocked.Decrement(ref running);
                Release();
            }
        };
        Interlocked.Increment(ref running);
        bool started;
        try
        {
            started = process.Start();
        }
        catch
        {
            Interlocked.Decrement(ref running);
            process.Dispose();
            throw;
        }
        if (!started)
        {
            Interlocked.Decrement(ref running);
            process.Dispose();
            return LaunchOutcome.Failed;
        }
        try
        {
            AfterStart?.Invoke();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        catch (InvalidOperationException ex)
        {
            Log.Debug($"link opener: its output is not read ({ex.Message})");
        }
        finally
        {
            Release();
        }
        return LaunchOutcome.Started;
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
