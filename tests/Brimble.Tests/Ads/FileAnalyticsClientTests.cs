/*
 * Checks that the file analytics client writes each hit as a line of JSON, and falls back to
 * memory when there is no usable folder. Hits sends a session start, a screen and an event;
 * AssertHits reads them back in that order. Writing happens on another thread, so file tests must
 * call Flush before they look at the results.
 */
using System.Text.Json;
using Brimble.Platform;
using Brimble.Platform.Services;

namespace Brimble.Tests.Ads;

public sealed class FileAnalyticsClientTests : IDisposable
{
    /// <summary>
    /// A new name for each test, so runs do not share a file. The folder is not created here, which
    /// leaves that to the client.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static void Hits(IAnalyticsClient a)
    {
        a.StartSession();
        a.LogScreen("1.0_PC_HomeScene");
        a.LogEvent("1.0_LEVEL-COMPLETE", "PC_Arcade_Win_7", "", 0);
    }

    private static void AssertHits(IReadOnlyList<string> lines, int from = 0)
    {
        // Checks three lines starting at from; with fewer left, the comparison of hit names fails.
        var docs = lines.Skip(from).Take(3).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "start", "screen", "event" }, docs.Select(d => d.GetProperty("hit").GetString()));
        Assert.Equal("1.0_PC_HomeScene", docs[1].GetProperty("screen").GetString());
        Assert.Equal("PC_Arcade_Win_7", docs[2].GetProperty("action").GetString());
        Assert.Equal("1.0_LEVEL-COMPLETE", docs[2].GetProperty("category").GetString());
        Assert.Equal("", docs[2].GetProperty("label").GetString());
        Assert.Equal(0, docs[2].GetProperty("value").GetInt64());
        Assert.All(docs, d => Assert.Equal("1.0", d.GetProperty("version").GetString()));
    }

    [Fact]
    public void Each_hit_is_one_json_line_appended_to_the_file_in_the_data_folder()
    {
        using (var a = new FileAnalyticsClient(dir))
        {
            Hits(a);
            Assert.True(a.Flush(TimeSpan.FromSeconds(5)));
            // Empty because the hits went to the file; Lines fills only when the file cannot be
            // used.
            Assert.Empty(a.Lines);
        }
        // A second client on the same folder must append: 3 + 3 hits make 6 lines, the second set
        // starting at index 3.
        using (var b = new FileAnalyticsClient(dir))
        {
            Hits(b);
            b.Flush(TimeSpan.FromSeconds(5));
        }
        var lines = File.ReadAllLines(Path.Combine(dir, FileAnalyticsClient.FileName));
        Assert.Equal(6, lines.Length);
        AssertHits(lines);
        AssertHits(lines, 3);
    }

    [Fact]
    public void Without_a_data_folder_the_hits_are_kept_in_memory()
    {
        var a = new FileAnalyticsClient(null);
        Hits(a);
        Assert.Null(a.FilePath);
        // No flush is needed here: without a folder the hits are in Lines at once.
        AssertHits(a.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_hits_in_memory_and_says_so_once()
    {
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "not-a-folder");
        // A file now stands where the client expects its folder, so opening the output fails.
        File.WriteAllText(blocker, "a file where the data folder should be");
        // The log is shared, so older lines must go before the warning is counted.
        Log.Clear();
        using var a = new FileAnalyticsClient(blocker);
        Hits(a);
        Assert.True(a.Flush(TimeSpan.FromSeconds(5)));
        AssertHits(a.Lines);
        a.LogScreen("later");
        a.LogScreen("later still");
        Assert.True(a.Flush(TimeSpan.FromSeconds(5))); // the writer files the later lines in memory on its own thread
        // One warning for five hits: the later failures stay silent.
        Assert.Single(Log.Lines, l => l.StartsWith("analytics: cannot write", StringComparison.Ordinal));
        // The 3 hits from Hits plus the 2 later screens, so none is lost.
        Assert.Equal(5, a.Lines.Count);
    }
}
