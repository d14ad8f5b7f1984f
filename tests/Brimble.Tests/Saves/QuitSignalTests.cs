using System.Diagnostics;
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>
/// The real game in a real window (on a private X server) ended by SIGTERM, SIGINT or SIGHUP, as a desktop session
/// ending or a terminal would: it ends as when its window closes, with exit code 0 and its settings written, the
/// window's placement (which only the end of the game writes) included.
/// </summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "brimble-signal-" + Guid.NewGuid().ToString("N"));

    public QuitSignalTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static string? OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    [Fact]
    public async Task Each_quit_signal_ends_the_game_with_its_settings_written_and_exit_code_0()
    {
        if (!OperatingSystem.IsLinux() || OnPath("Xvfb") == null) return; // CI installs it; a bare machine has no X
        var runs = await Task.WhenAll(new[] { "TERM", "INT", "HUP" }.Select(RunAndSignal));

        foreach (var (signal, exit, folder) in runs)
        {
            Assert.True(exit == 0, $"SIG{signal}: exit code {exit}");
            var saved = new SettingsStore(Path.Combine(folder, "settings.json"));
            Assert.True(saved.HasKey("WINDOW_W"), $"SIG{signal}: the settings were not written at the end");
            Assert.Null(saved.Recovery);
        }
    }

    /// <summary>Starts the game on its own X server, sends the signal once its first frame is drawn, waits for its end.</summary>
    private async Task<(string Signal, int Exit, string Folder)> RunAndSignal(string signal)
    {
        var folder = Path.Combine(root, signal);
        Directory.CreateDirectory(folder);
        // The X server picks a free display itself and says which; the game then takes the shell's place (exec), so
        // the process started here is the game, with the signals as a terminal's foreground leaves them (a job in the
        // background starts with SIGINT ignored, and so does the game then, rightly). Its sound cache stays in the
        // run's folder: on a machine with a sound device the game would otherwise write to the player's own cache.
        var script = """
            Xvfb -displayfd 3 -screen 0 800x900x24 -nolisten tcp 3>"$1/display" >/dev/null 2>&1 </dev/null &
            echo $! > "$1/x"
            while [ ! -s "$1/display" ]; do sleep 0.05; done
            export DISPLAY=":$(cat "$1/display")"
            export XDG_CACHE_HOME="$1/cache"
            exec env --default-signal=INT,HUP,TERM dotnet "$2" --data-dir "$1" --size 480x800 --verbose
            """;
        var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-c", script, "sh", folder, Path.Combine(AppContext.BaseDirectory, "Brimble.dll") }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var drawn = new TaskCompletionSource();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("first frame drawn", StringComparison.Ordinal) == true) drawn.TrySetResult();
        };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            // Hang guards, not timings.
            await Task.WhenAny(drawn.Task, game.WaitForExitAsync()).WaitAsync(TimeSpan.FromSeconds(120));
            Assert.True(drawn.Task.IsCompleted, $"SIG{signal}: the game ended before its first frame");
            using (var kill = Process.Start("kill", $"-{signal} {game.Id}")) await kill.WaitForExitAsync();
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
            return (signal, game.ExitCode, folder);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            var x = Path.Combine(folder, "x");
            if (File.Exists(x)) using (var stop = Process.Start("kill", File.ReadAllText(x).Trim())) await stop.WaitForExitAsync();
        }
    }
}
