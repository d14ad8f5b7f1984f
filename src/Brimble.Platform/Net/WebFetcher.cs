using System.Net;
using System.Net.Http.Headers;

namespace Brimble.Platform.Net;

/// <summary>
/// The game's one way to the network: plain GET requests on the thread pool through one shared client, each with
/// its own time limit and byte cap (counted while the body is read, whatever the headers claim), redirects followed
/// by hand so every hop is checked against the request's <see cref="AddressRule"/>, a non-2xx status taken as an
/// error, at most <see cref="WebLimits.MaxParallel"/> downloads at once and each address fetched once per run.
/// Nothing here throws: every outcome is a <see cref="FetchResult"/>. <see cref="CancelAll"/> (quit) ends them all.
/// </summary>
public sealed class WebFetcher : IDisposable
{
    private const int ChunkBytes = 16 * 1024;
    private static WebFetcher? shared;

    private readonly HttpClient client;
    private readonly SemaphoreSlim gate;
    private readonly CancellationTokenSource quit = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);
    private readonly WebLimits limits;
    private int running;

    public WebFetcher(WebLimits? limits = null)
    {
        this.limits = limits ?? new WebLimits();
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = this.limits.Connect,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
            MaxResponseHeadersLength = 64, // KiB
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Brimble", "1.0"));
        gate = new SemaphoreSlim(Math.Max(1, this.limits.MaxParallel));
    }

    /// <summary>The game's shared fetcher, made on first use with the default limits.</summary>
    public static WebFetcher Shared
    {
        get
        {
            lock (typeof(WebFetcher)) return shared ??= new WebFetcher();
        }
    }

    /// <summary>Ends every download of the shared fetcher (the game is quitting, or its engine is gone); a later
    /// run in the same process gets a fresh one.</summary>
    public static void CancelShared()
    {
        lock (typeof(WebFetcher))
        {
            shared?.CancelAll();
            shared = null;
        }
    }

    /// <summary>Downloads under way or waiting for their turn.</summary>
    public int Running => Volatile.Read(ref running);

    public bool IsCancelled => quit.IsCancellationRequested;

    public void CancelAll()
    {
        try { quit.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Starts a download on the thread pool; the task never faults.</summary>
    public Task<FetchResult> Get(string address, FetchLimit limit, AddressRule rule)
    {
        var uri = AddressPolicy.ParseWeb(address);
        if (uri == null) return Task.FromResult(FetchResult.Failure("not a web address"));
        if (!AddressPolicy.Allows(uri, rule)) return Task.FromResult(FetchResult.Failure("address not allowed"));
        if (quit.IsCancellationRequested) return Task.FromResult(FetchResult.Failure("cancelled"));
        lock (asked)
        {
            if (!asked.Add(uri.AbsoluteUri)) return Task.FromResult(FetchResult.Failure("already fetched in this run"));
        }
        Interlocked.Increment(ref running);
        return Task.Run(async () =>
        {
            try { return await Run(uri, limit, rule).ConfigureAwait(false); }
            finally { Interlocked.Decrement(ref running); }
        });
    }

    private async Task<FetchResult> Run(Uri uri, FetchLimit limit, AddressRule rule)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(quit.Token);
        deadline.CancelAfter(limit.Timeout);
        var token = deadline.Token;
        var entered = false;
        try
        {
            await gate.WaitAsync(token).ConfigureAwait(false);
            entered = true;
            for (var hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                var code = (int)response.StatusCode;
                if (code is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (hop >= limits.MaxRedirects) return FetchResult.Failure("too many redirects");
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (AddressPolicy.ParseWeb(next.AbsoluteUri) == null || !AddressPolicy.AllowsRedirect(uri, next, rule))
                        return FetchResult.Failure("redirect not allowed");
                    uri = next;
                    continue;
                }
                if (code is < 200 or >= 300) return FetchResult.Failure($"status {code}");
                if (response.Content.Headers.ContentLength > limit.MaxBytes) return FetchResult.Failure("too large");
                return await ReadCapped(response, limit.MaxBytes, token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            return FetchResult.Failure(quit.IsCancellationRequested ? "cancelled" : "timed out");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException or ObjectDisposedException or UriFormatException)
        {
            return FetchResult.Failure(ex.GetType().Name + ": " + ex.Message);
        }
        finally
        {
            if (entered)
            {
                try { gate.Release(); }
                catch (ObjectDisposedException) { }
            }
        }
    }

    private static async Task<FetchResult> ReadCapped(HttpResponseMessage response, long max, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return FetchResult.Success(body.ToArray());
            if (body.Length + n > max) return FetchResult.Failure("too large");
            body.Write(chunk, 0, n);
        }
    }

    public void Dispose()
    {
        CancelAll();
        client.Dispose();
        quit.Dispose();
    }
}
