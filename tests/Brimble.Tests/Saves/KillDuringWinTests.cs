using System.Diagnostics;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>
/// Real game processes (the headless soak playing level 1 with a settings file, as a player's game saves) killed
/// with SIGKILL at random moments around the win: whenever the win was logged, it is on disk.
/// </summary>
public sealed class KillDuringWinTests : IDisposable
{
    private const int Kills = 16;
    private const int AtOnce = 4;
    /// <summary>The settings store and the progress list are the process's own: one reader at a time.</summary>
    private static readonly object ReadLock = new();
    private readonly string root = Path.Combine(Path.GetTempPath(), "brimble-kill-" + Guid.NewGuid().ToString("N"));

    public KillDuringWinTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        Settings.Store = new SettingsStore();
        Directory.Delete(root, recursive: true);
    }

    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Brimble.dll");

    [Fact]
    public void A_win_that_was_logged_is_stored_however_the_game_is_killed()
    {
        if (OperatingSystem.IsWindows()) return;
        var rng = new Random(20261224);
        // Kill moments: some before the win can have come, most in the celebration that follows it.
        var plans = Enumerable.Range(0, Kills).Select(i => (Index: i, AfterWin: i % 4 != 0, DelayMs: rng.Next(0, 400))).ToList();
        var results = new (bool Logged, bool Stored)[Kills];
        Parallel.ForEach(plans, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, plan =>
        {
            var dir = Path.Combine(root, plan.Index.ToString());
            Directory.CreateDirectory(dir);
            var logged = RunAndKill(dir, plan.AfterWin, plan.DelayMs);
            results[plan.Index] = (logged, WonLevelOneOnDisk(dir));
        });

        Assert.All(results.Where(r => r.Logged), r => Assert.True(r.Stored));
        Assert.True(results.Count(r => r.Logged) >= Kills / 2, "too few kills came after the win to tell anything");
    }

    /// <summary>Runs the soak of level 1 and kills it; true if it had logged the win by then.</summary>
    private static bool RunAndKill(string dir, bool afterWin, int delayMs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { GameDll, "--soak", "1", "--data-dir", dir, "--verbose" }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var won = new ManualResetEventSlim();
        var logged = false;
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != "WIN") return;
            Volatile.Write(ref logged, true);
            won.Set();
        };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        if (afterWin) won.Wait(TimeSpan.FromSeconds(60));
        else won.Wait(TimeSpan.FromMilliseconds(300 + delayMs * 3));
        Thread.Sleep(delayMs);
        // What the process logged before it died is all it did: read the flag only once it is gone.
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return Volatile.Read(ref logged);
    }

    private static bool WonLevelOneOnDisk(string dir)
    {
        var file = Path.Combine(dir, "settings.json");
        lock (ReadLock)
        {
            Settings.Store = new SettingsStore(file);
            var list = new PlayerUtils().Load();
            return list[0].Stars >= 1 && !list[1].Locked;
        }
    }
}
