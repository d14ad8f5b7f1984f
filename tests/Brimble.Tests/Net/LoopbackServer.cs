using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net;
using System.Text;
using Brimble.Game.Play;
using Brimble.Game.Progress;

namespace Brimble.Tests.Net;

/// <summary>
/// A small HTTP server on 127.0.0.1 (a free port) for the download tests: each path answers as its handler
/// writes, well-behaved or hostile (slow, endless, oversized, redirecting). Counts the requests per path.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public delegate Task Handler(Stream client, CancellationToken stop);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Handler> routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Base => $"http://127.0.0.1:{Port}";
    public string Url(string path) => Base + path;
    public int Hits(string path) => hits.TryGetValue(path, out var n) ? n : 0;

    public LoopbackServer Map(string path, Handler handler)
    {
        routes[path] = handler;
        return this;
    }

    public LoopbackServer Text(string path, string body, int status = 200) => Map(path, Reply(status, Encoding.UTF8.GetBytes(body)));
    public LoopbackServer Bytes(string path, byte[] body) => Map(path, Reply(200, body));

    // ---- answers ----

    public static Handler Reply(int status, byte[] body, string? location = null) => async (s, t) =>
    {
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n" +
                   (location != null ? $"Location: {location}\r\n" : "") + "\r\n";
        await s.WriteAsync(Encoding.ASCII.GetBytes(head), t);
        await s.WriteAsync(body, t);
    };

    public static Handler Redirect(string location, int status = 302) => Reply(status, Array.Empty<byte>(), location);

    /// <summary>Waits before answering at all.</summary>
    public static Handler Slow(TimeSpan delay, byte[] body) => async (s, t) =>
    {
        await Task.Delay(delay, t);
        await Reply(200, body)(s, t);
    };

    /// <summary>Sends the headers at once, then the body one byte at a time, a byte every <paramref name="gap"/>.</summary>
    public static Handler Drip(TimeSpan gap, int length) => async (s, t) =>
    {
        await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"), t);
        for (var i = 0; i < length; i++)
        {
            await s.WriteAsync(new[] { (byte)'{' }, t);
            await s.FlushAsync(t);
            await Task.Delay(gap, t);
        }
    };

    /// <summary>A body without a length that never ends (until the client gives up).</summary>
    public static Handler Endless() => async (s, t) =>
    {
        await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"), t);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)' ');
        while (!t.IsCancellationRequested) await s.WriteAsync(chunk, t);
    };

    /// <summary>A body of <paramref name="length"/> bytes, honestly declared, sent in chunks as the client reads.</summary>
    public static Handler Huge(long length) => async (s, t) =>
    {
        await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"), t);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'[');
        for (long sent = 0; sent < length; sent += chunk.Length)
            await s.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, length - sent)), t);
    };

    // ---- serving ----

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var path = await ReadPath(stream);
            hits.AddOrUpdate(path ?? "", 1, (_, n) => n + 1);
            var handler = path != null && routes.TryGetValue(path, out var h) ? h : Reply(404, "missing"u8.ToArray());
            await handler(stream, stop.Token);
            await stream.FlushAsync(stop.Token);
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception)
        {
            // the client went away (a timeout or a cap on its side): that is what these tests provoke
        }
    }

    private static async Task<string?> ReadPath(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (head.Length < 8192 && !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0) return null;
            head.Append((char)one[0]);
        }
        var first = head.ToString().Split("\r\n")[0].Split(' ');
        return first.Length >= 2 ? first[1] : null;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
