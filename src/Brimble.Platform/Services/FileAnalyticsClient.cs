using System.Text;
using System.Text.Json;

namespace Brimble.Platform.Services;

/// <summary>
/// The desktop analytics client: every hit becomes one JSON line appended to "analytics.jsonl" in the data folder.
/// The frame only queues the line; a background thread does the writing. Without a data folder the lines are kept
/// in memory (<see cref="Lines"/>). A folder that cannot be written is reported once and the lines stay in memory.
/// </summary>
public sealed class FileAnalyticsClient : IAnalyticsClient, IDisposable
{
    public const string FileName = "analytics.jsonl";
    private const int MemoryLimit = 2000;

    private readonly object gate = new();
    private readonly Queue<string> pending = new();
    private readonly List<string> memory = new();
    private readonly Thread? writer;
    private readonly string session = Guid.NewGuid().ToString("N")[..12];
    private bool writing;
    private bool stopped;
    private volatile string? writeError;
    private bool errorReported;

    public FileAnalyticsClient(string? dataDir, string bundleVersion = "1.0")
    {
        BundleVersion = bundleVersion;
        if (string.IsNullOrEmpty(dataDir)) return;
        FilePath = Path.Combine(dataDir, FileName);
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics writer" };
        writer.Start();
        AppDomain.CurrentDomain.ProcessExit += OnExit;
    }

    public string BundleVersion { get; }
    /// <summary>The file the hits go to, or null when they are kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The lines kept in memory (all of them without a data folder; those that could not be written otherwise).</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return memory.ToArray(); }
    }

    public void StartSession() => Hit("start", _ => { });

    public void LogScreen(string screenName) => Hit("screen", w => w.WriteString("screen", screenName));

    public void LogEvent(string category, string action, string label, long value) => Hit("event", w =>
    {
        w.WriteString("category", category);
        w.WriteString("action", action);
        w.WriteString("label", label);
        w.WriteNumber("value", value);
    });

    /// <summary>Waits (at most the timeout) until every queued line is on disk. Tests and quitting use it.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (pending.Count > 0 || writing)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return false;
            }
        }
        return true;
    }

    public void Dispose()
    {
        if (writer == null) return;
        Flush(TimeSpan.FromSeconds(2));
        lock (gate)
        {
            stopped = true;
            Monitor.PulseAll(gate);
        }
        AppDomain.CurrentDomain.ProcessExit -= OnExit;
    }

    private void OnExit(object? sender, EventArgs e) => Flush(TimeSpan.FromSeconds(1));

    private void Hit(string kind, Action<Utf8JsonWriter> fields)
    {
        ReportWriteError();
        var line = Line(kind, fields);
        lock (gate)
        {
            if (FilePath == null || stopped)
            {
                Remember(line);
                return;
            }
            pending.Enqueue(line);
            Monitor.PulseAll(gate);
        }
    }

    private string Line(string kind, Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("O"));
            w.WriteString("hit", kind);
            w.WriteString("session", session);
            w.WriteString("version", BundleVersion);
            w.WriteString("device", DeviceInfo.Model);
            fields(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Remember(string line)
    {
        if (memory.Count >= MemoryLimit) memory.RemoveRange(0, MemoryLimit / 2);
        memory.Add(line);
    }

    // The log is the main thread's: a failure on the writer is noted there and reported with the next hit.
    private void ReportWriteError()
    {
        if (errorReported || writeError == null) return;
        errorReported = true;
        Log.Debug($"analytics: cannot write {FilePath}: {writeError}; keeping hits in memory");
    }

    private void WriteLoop()
    {
        while (true)
        {
            string[] batch;
            lock (gate)
            {
                while (pending.Count == 0 && !stopped) Monitor.Wait(gate);
                if (pending.Count == 0) return;
                batch = pending.ToArray();
                pending.Clear();
                writing = true;
            }
            try
            {
                if (writeError == null)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(FilePath!)!);
                    File.AppendAllLines(FilePath!, batch);
                }
                else lock (gate) foreach (var l in batch) Remember(l);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                writeError = ex.Message;
                lock (gate) foreach (var l in batch) Remember(l);
            }
            finally
            {
                lock (gate)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
