/*
 * Points a real WebFetcher at a LoopbackServer and checks that each fetch ends in a body or in a
 * short reason, never in an exception to the caller. Each test maps the paths it needs and then
 * calls Get with a limit on time and size and a rule for the permitted addresses. xUnit creates
 * the class anew for each test, so server, fetcher and the fetcher's memory of past addresses are
 * not shared between tests.
 */
using System.Text;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform.Net;

namespace Brimble.Tests.Net;

/// <summary>The download layer against a loopback server that misbehaves in every way it can.</summary>
public sealed class WebFetcherTests : IDisposable
{
    /// <summary>
    /// Tight enough to trip quickly: the dripped body needs about 5 s for its 100 bytes and runs
    /// into the 300 ms, while a single 64 KB chunk of the endless body already passes the 4096
    /// bytes.
    /// </summary>
    private static readonly FetchLimit Short = new(TimeSpan.FromMilliseconds(300), 4096);
    private readonly LoopbackServer server = new();
    private readonly WebFetcher fetcher = new(new WebLimits { Connect = TimeSpan.FromMilliseconds(300) });

    public void Dispose()
    {
        fetcher.Dispose();
        server.Dispose();
    }

    public static TheoryData<string, string?> Cases => new()
    {
        { "ok", null },
        { "404", "status 404" },
        { "500", "status 500" },
        { "slow headers", "timed out" },
        { "slow body", "timed out" },
        { "endless body", "too large" },
        { "declared 50 MB", "too large" },
        { "redirect once", null },
        { "redirect loop", "too many redirects" },
        { "redirect to another host", "redirect not allowed" },
        { "redirect to another port", "redirect not allowed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Each_answer_ends_in_a_body_or_a_reason(string answer, string? error)
    {
        // Differs from the main server in its port, so that the last row tests the port alone. The
        // row for another host does the reverse: same port, other host name.
        var other = new LoopbackServer().Text("/x", "{}");
        try
        {
            server.Text("/ok", "{\"a\":1}")
                .Text("/404", "gone", 404)
                .Text("/500", "boom", 500)
                .Map("/slow-headers", LoopbackServer.Slow(TimeSpan.FromSeconds(3), "{}"u8.ToArray()))
                .Map("/slow-body", LoopbackServer.Drip(TimeSpan.FromMilliseconds(50), 100))
                .Map("/endless-body", LoopbackServer.Endless())
                .Map("/declared-50-MB", LoopbackServer.Huge(50L * 1024 * 1024))
                .Map("/redirect-once", LoopbackServer.Redirect("/ok"))
                .Map("/redirect-loop", LoopbackServer.Redirect("/redirect-loop"))
                .Map("/redirect-to-another-host", LoopbackServer.Redirect($"http://localhost:{server.Port}/ok"))
                .Map("/redirect-to-another-port", LoopbackServer.Redirect(other.Url("/x")));

            // The row's name becomes the path, so "declared 50 MB" asks for /declared-50-MB. A
            // name without a matching route would get the server's 404.
            var r = await fetcher.Get(server.Url("/" + answer.Replace(' ', '-')), Short, AddressRule.Server);

            Assert.Equal(error, r.Error);
            if (error == null) Assert.Equal("{\"a\":1}", r.Text);
            else Assert.Null(r.Body);
        }
        finally
        {
            other.Dispose();
        }
    }

    /// <summary>
    /// With no declared length the size can only be found by counting. The cap equals four chunks
    /// of 64 KB, so the fifth passes it, and the 5 s leave room for that to happen before a
    /// timeout.
    /// </summary>
    [Fact]
    public async Task A_body_without_length_is_cut_off_at_the_cap_while_reading()
    {
        server.Map("/big", LoopbackServer.Endless());
        var r = await fetcher.Get(server.Url("/big"), new FetchLimit(TimeSpan.FromSeconds(5), 256 * 1024), AddressRule.Server);
        Assert.Equal("too large", r.Error);
    }

    /// <summary>
    /// Only Ok is checked, so the test does not depend on the reason given for each address.
    /// </summary>
    [Theory]
    [InlineData("http://192.0.2.10/pic.png")] // plain http to another machine
    [InlineData("ftp://127.0.0.1/pic.png")]
    [InlineData("file:///etc/passwd")]
    [InlineData("no")]
    [InlineData("")]
    public async Task Pictures_come_only_over_https_or_from_this_machine(string address)
    {
        var r = await fetcher.Get(address, Short, AddressRule.Picture);
        Assert.False(r.Ok);
    }

    /// <summary>
    /// The first address is plain http on this machine, which the Picture rule lets through, so the
    /// refusal has to come from checking the redirect's target.
    /// </summary>
    [Fact]
    public async Task A_picture_redirect_may_not_leave_https_for_plain_http_elsewhere()
    {
        server.Map("/pic", LoopbackServer.Redirect("http://192.0.2.10/pic.png"));
        var r = await fetcher.Get(server.Url("/pic"), Short, AddressRule.Picture);
        Assert.Equal("redirect not allowed", r.Error);
    }

    /// <summary>
    /// The hit count shows that the second call is answered without asking the server again.
    /// </summary>
    [Fact]
    public async Task Each_address_is_fetched_once_per_run()
    {
        server.Text("/v", "{}");
        Assert.True((await fetcher.Get(server.Url("/v"), Short, AddressRule.Server)).Ok);
        Assert.Equal("already fetched in this run", (await fetcher.Get(server.Url("/v"), Short, AddressRule.Server)).Error);
        Assert.Equal(1, server.Hits("/v"));
    }

    [Fact]
    public async Task Quitting_cancels_what_runs_and_what_would_start()
    {
        server.Map("/slow", LoopbackServer.Slow(TimeSpan.FromSeconds(5), "{}"u8.ToArray()));
        var running = fetcher.Get(server.Url("/slow"), new FetchLimit(TimeSpan.FromSeconds(10), 4096), AddressRule.Server);
        // Gives the first request time to get under way, so that CancelAll meets a running one;
        // the last Get starts after it and must end the same way.
        await Task.Delay(50);
        fetcher.CancelAll();
        Assert.Equal("cancelled", (await running).Error);
        Assert.Equal("cancelled", (await fetcher.Get(server.Url("/later"), Short, AddressRule.Server)).Error);
    }

    /// <summary>
    /// Each of the eight handlers counts itself in, stays for 60 ms and counts itself out, while
    /// most keeps the highest number seen together. The lock is needed because the handlers run in
    /// parallel.
    /// </summary>
    [Fact]
    public async Task No_more_than_the_limit_run_at_once()
    {
        var inside = 0;
        var most = 0;
        var gate = new object();
        server.Map("/", (s, t) => Task.CompletedTask);
        for (var i = 0; i < 8; i++)
            server.Map($"/p{i}", async (s, t) =>
            {
                lock (gate) most = Math.Max(most, ++inside);
                await Task.Delay(60, t);
                // Counted out before the reply is sent; otherwise the client could start its next
                // request while this one still counted, and most could pass 4 wrongly.
                lock (gate) inside--;
                await LoopbackServer.Reply(200, Encoding.ASCII.GetBytes("x"))(s, t);
            });
        var all = Enumerable.Range(0, 8).Select(i => fetcher.Get(server.Url($"/p{i}"), new FetchLimit(TimeSpan.FromSeconds(5), 10), AddressRule.Server));
        var results = await Task.WhenAll(all);
        Assert.All(results, r => Assert.True(r.Ok, r.Error));
        Assert.InRange(most, 1, 4);
    }
}
