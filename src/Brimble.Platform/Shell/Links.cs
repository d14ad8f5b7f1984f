using System.Collections.Concurrent;

namespace Brimble.Platform;

/// <summary>
/// Opens web pages and mail links in the player's own programs. Only https and mailto links pass, at most
/// <see cref="MaxLength"/> characters and without control characters or white space; at most one link a second is
/// opened; nothing here throws. A link nothing could open is queued for the game, which shows it to the player.
/// </summary>
public static class Links
{
    static Links() => Lifetimes.Register(nameof(Links), Lifetime.Run, Reset);

    public const int MaxLength = 2000;
    public const long MinIntervalMs = 1000;

    private static readonly ConcurrentQueue<LinkRequest> unopened = new();
    private static long lastOpenAt = long.MinValue;

    /// <summary>Starts the system opener; tests put a recorder here.</summary>
    public static ILinkLauncher Launcher { get; set; } = new SystemLinkLauncher();

    /// <summary>Milliseconds of real time (the game may be stopped while a link is opened); settable for tests.</summary>
    public static Func<long> Clock { get; set; } = () => Environment.TickCount64;

    /// <summary>Why a link may not be opened, or null when it may.</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "empty link";
        if (url.Length > MaxLength) return $"link longer than {MaxLength} characters";
        foreach (var ch in url)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch) || ch is '\u2028' or '\u2029')
                return "link holds a control character or white space";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "not a link";
        if (uri.Scheme == Uri.UriSchemeHttps)
            return string.IsNullOrEmpty(uri.Host) || !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? "web link without a host" : null;
        if (uri.Scheme == Uri.UriSchemeMailto)
            return url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? null : "not a mail link";
        return $"links of the kind \"{uri.Scheme}\" are not opened";
    }

    public static LinkResult Open(string url) => Open(LinkRequest.Web(url));

    public static LinkResult Open(LinkRequest request)
    {
        var refusal = Refusal(request.Url);
        if (refusal != null)
        {
            Log.Debug($"link refused: {refusal}");
            return LinkResult.Refused;
        }
        var now = Clock();
        if (lastOpenAt != long.MinValue && now - lastOpenAt < MinIntervalMs)
        {
            Log.Debug("link ignored: another one was opened less than a second ago");
            return LinkResult.TooSoon;
        }
        lastOpenAt = now;

        var queued = 0;
        void Unopened()
        {
            if (Interlocked.Exchange(ref queued, 1) == 0) unopened.Enqueue(request);
        }
        LaunchOutcome outcome;
        try
        {
            outcome = Launcher.Launch(request.Url, Unopened);
        }
        catch (Exception ex)
        {
            Log.Debug($"link opener: {ex.Message}");
            outcome = LaunchOutcome.Failed;
        }
        if (outcome == LaunchOutcome.Started)
        {
            Log.Debug($"link opened: {Shorten(request.Url)}");
            return LinkResult.Opened;
        }
        Log.Debug($"link: nothing could open {Shorten(request.Url)}");
        Unopened();
        return LinkResult.NoOpener;
    }

    /// <summary>The next link nothing could open, for the game to show (main thread, once a frame).</summary>
    public static bool TakeUnopened(out LinkRequest request) => unopened.TryDequeue(out request!);

    /// <summary>Forgets the queue and the last open (a new run, tests).</summary>
    public static void Reset()
    {
        unopened.Clear();
        lastOpenAt = long.MinValue;
    }

    private static string Shorten(string url) => url.Length <= 80 ? url : url[..80] + "…";
}
