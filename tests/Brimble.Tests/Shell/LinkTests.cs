/*
 * Checks which links may leave the game, how often, and what the player gets when nothing opens
 * them. Links.Open turns down what Links.Refusal objects to, holds links to one a second and hands
 * the rest to an ILinkLauncher; links that could not be opened wait in a queue read by
 * TakeUnopened or appear in the LinkFallback panel. Some tests use recording or failing launchers,
 * while two run SystemLinkLauncher on small shell scripts written to a temporary folder.
 * Links.Launcher and Links.Clock are static, so a test that replaces them does so after building
 * its ShellFixture.
 */
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

public sealed class LinkTests
{
    /// <summary>
    /// Refusal returns null for a link that may pass and something else for one that may not. The
    /// scheme is matched in either case, and a space passes as %20 but not raw. U+2028 is a line
    /// separator and not a control character in Unicode, so a test with char.IsControl alone would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/store/apps/details?id=a.b", true)]
    [InlineData("HTTPS://store.example/x", true)]
    [InlineData("mailto:someone@example.org?subject=Hi%20there", true)]
    [InlineData("http://store.example/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/a", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    [InlineData(@"https:\\example.org/x", false)]   // a host only through the parser's leniency
    [InlineData("", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("mailto:a@b.c?body=x\r\ny", false)]
    [InlineData("https://example.org/\u0007", false)]
    [InlineData("https://example.org/\u0085", false)]
    [InlineData("https://example.org/\u2028", false)]
    public void Only_web_and_mail_links_without_control_characters_pass(string url, bool passes) =>
        Assert.Equal(passes, Links.Refusal(url) == null);

    [Fact]
    public void A_link_longer_than_2000_characters_is_refused()
    {
        var head = "https://example.org/";
        // The 20 characters of the head count towards the limit: at 2000, 1980 letters still pass
        // and 1981 do not.
        Assert.Null(Links.Refusal(head + new string('a', Links.MaxLength - head.Length)));
        Assert.NotNull(Links.Refusal(head + new string('a', Links.MaxLength - head.Length + 1)));
    }

    [Fact]
    public void A_refused_link_never_reaches_the_opener_and_at_most_one_link_opens_a_second()
    {
        var f = new ShellFixture();
        Assert.Equal(LinkResult.Refused, Links.Open("file:///etc/passwd"));
        // Opens straight after the refusal, so a refused link does not start the one-second wait.
        Assert.Equal(LinkResult.Opened, Links.Open("https://example.org/1"));
        Assert.Equal(LinkResult.TooSoon, Links.Open("https://example.org/2"));
        // Slightly more than a second, so rounding in the frame times cannot leave the wait
        // unfinished.
        f.Host.RunSeconds(1.05f);
        Assert.Equal(LinkResult.Opened, Links.Open("https://example.org/3"));
        // The link that came too soon is dropped, not opened later.
        Assert.Equal(new[] { "https://example.org/1", "https://example.org/3" }, f.Host.LinkRecorder.Urls);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 999 ms is too soon, 1000 ms is enough.
    /// </summary>
    [Theory]
    [InlineData(999, LinkResult.TooSoon)]
    [InlineData(1000, LinkResult.Opened)]
    public void A_second_link_waits_a_full_second_however_long_the_game_has_run(long gapMs, LinkResult second)
    {
        _ = new ShellFixture();
        // This far into a run a float of seconds moves in steps of about 8 ms and could not tell
        // 999 ms from 1000; whole milliseconds in a long can.
        var now = 86_400_000L; // a day into the run
        // The lambda reads the variable itself, so adding to it below moves the clock.
        Links.Clock = () => now;
        Assert.Equal(LinkResult.Opened, Links.Open("https://example.org/1"));
        now += gapMs;
        Assert.Equal(second, Links.Open("https://example.org/2"));
    }

    /// <summary>
    /// Fails with an exception instead of an outcome; Links.Open has to catch it and answer
    /// NoOpener.
    /// </summary>
    private sealed class ThrowingLauncher : ILinkLauncher
    {
        public LaunchOutcome Launch(string url, Action failedLater) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_link_nothing_can_open_is_shown_with_its_text_ready_to_copy()
    {
        var f = new ShellFixture();
        f.Host.LinkRecorder.Outcome = LaunchOutcome.NoOpener;
        var result = GameLinks.SendEmail("help@example.org", "Hello there", "line one\r\nline two\r\n");
        Assert.Equal(LinkResult.NoOpener, result);
        f.Host.Frame();
        var fallback = LinkFallback.Instance;
        Assert.True(fallback.IsShowing);
        Assert.Contains("help@example.org", fallback.txAddress!.Text);
        Assert.Contains("Subject: Hello there", fallback.txText!.Text);
        Assert.True(Panels.IsTop(fallback.Panel));

        f.Tap("MailFrame/BtnCopy");
        // The body went in with CRLF line ends, but the copied text has plain line feeds, with the
        // address and the subject set off by blank lines.
        Assert.Equal("help@example.org\n\nSubject: Hello there\n\nline one\nline two\n", Clipboard.LastText);
        Assert.Equal("Copied!", fallback.txCopy!.Text);

        // An opener that breaks counts as none; the back key closes the panel.
        Links.Launcher = new ThrowingLauncher();
        // Gets past the one-second limit, so the open below cannot be answered with TooSoon.
        f.Host.RunSeconds(1.1f);
        f.Host.Key(Key.Escape);
        f.Host.Frame();
        Assert.False(fallback.IsShowing);
        Assert.Equal(LinkResult.NoOpener, Links.Open("https://example.org/again"));
        f.Host.Frame();
        Assert.True(fallback.IsShowing);
        Assert.Same(fallback.WebView, fallback.View); // a web page: the address alone
        Assert.Equal("https://example.org/again", fallback.txAddress!.Text);
    }

    [Fact]
    public void The_system_opener_is_found_on_the_search_path_and_given_the_link_as_its_one_argument()
    {
        if (OperatingSystem.IsWindows()) return; // the shell opens links there
        var dir = Directory.CreateTempSubdirectory("brimble-opener-");
        try
        {
            var record = Path.Combine(dir.FullName, "args.txt");
            var opener = Path.Combine(dir.FullName, "fake-open");
            // The script records how many arguments it got and then the first of them, one per
            // line. It ends with exit code 3 for the address ending in "fail" and 0 for others.
            File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}'\n[ \"$1\" = 'https://example.org/fail' ] && exit 3\nexit 0\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var launcher = new SystemLinkLauncher { SearchPath = dir.FullName + Path.PathSeparator + "/usr/bin:/bin", OpenerName = "fake-open" };
            Assert.Equal(opener, launcher.FindOpener());

            // The semicolon, $( ) and backquotes would each make a shell do something, so the link
            // arrives unchanged only if it is passed as a plain argument.
            const string url = "mailto:a@b.c?subject=x%20y;$(touch%20/tmp/x)&body=`id`";
            Assert.Equal(LaunchOutcome.Started, launcher.Launch(url, () => { }));
            // Launch does not wait for the script. The file exists, still empty, before printf
            // fills it, so the wait is for both lines.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(record) && File.ReadAllLines(record).Length == 2, TimeSpan.FromSeconds(10)));
            Assert.Equal(new[] { "1", url }, File.ReadAllLines(record)); // one argument, word for word: no shell read it

            using var failed = new ManualResetEventSlim();
            // The opener starts properly, so the outcome is Started; its exit code 3 can only be
            // reported afterwards, through the callback.
            Assert.Equal(LaunchOutcome.Started, launcher.Launch("https://example.org/fail", failed.Set));
            Assert.True(failed.Wait(TimeSpan.FromSeconds(10)), "an opener that failed was not reported");

            var none = new SystemLinkLauncher { SearchPath = dir.FullName, OpenerName = "no-such-opener" };
            Assert.Null(none.FindOpener());
            Assert.Equal(LaunchOutcome.NoOpener, none.Launch("https://example.org/", () => { }));
            // A relative folder on the search path is never searched.
            Assert.Null(new SystemLinkLauncher { SearchPath = ".", OpenerName = "fake-open" }.FindOpener());
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// A zero exit code reports nothing and any other code given here reports the link once,
    /// whether the process ends before or after its output is read.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 1)]
    [InlineData(7, true, 1)]
    public void An_opener_that_ends_at_once_opens_the_link_and_only_its_exit_code_reports_it_unopened(int exitCode, bool endsBeforeReads, int unopenedPerLink)
    {
        if (OperatingSystem.IsWindows()) return; // the shell opens links there
        _ = new ShellFixture();
        var dir = Directory.CreateTempSubdirectory("brimble-opener-");
        long clock = 0;
        try
        {
            var opener = Path.Combine(dir.FullName, "quick-open");
            File.WriteAllText(opener, $"#!/bin/sh\nexit {exitCode}\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var launcher = new SystemLinkLauncher { SearchPath = dir.FullName, OpenerName = "quick-open" };
            if (endsBeforeReads) // the opener's end is handled before its output is read
                launcher.AfterStart = () => Assert.True(SpinWait.SpinUntil(() => launcher.Running == 0, TimeSpan.FromSeconds(30)));
            Links.Launcher = launcher;
            // Each reading moves the clock on by five seconds, so none of the 20 opens falls
            // within the one-second limit.
            Links.Clock = () => clock += 5000;
            for (var i = 0; i < 20; i++)
                Assert.Equal(LinkResult.Opened, Links.Open($"https://example.org/{i}"));
            // The queue is read only once no opener is left running; a report still on its way
            // would make the count below too low.
            Assert.True(SpinWait.SpinUntil(() => launcher.Running == 0, TimeSpan.FromSeconds(30)), "the openers' ends were not handled");

            var unopened = new List<string>();
            while (Links.TakeUnopened(out var request)) unopened.Add(request.Url);
            Assert.Equal(20 * unopenedPerLink, unopened.Count);
            Assert.Equal(unopened.Count, unopened.Distinct().Count()); // never the same link twice
        }
        finally
        {
            // The static clock would otherwise go on counting in this test's steps; game time in
            // milliseconds takes over again.
            Links.Clock = () => (long)(Time.UnscaledNow * 1000f);
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Reports one failure by both routes: the callback, called before Launch returns, and the
    /// returned outcome.
    /// </summary>
    private sealed class FailTwiceLauncher : ILinkLauncher
    {
        public LaunchOutcome Launch(string url, Action failedLater)
        {
            failedLater();
            return LaunchOutcome.Failed;
        }
    }

    [Fact]
    public void A_link_reported_unopened_twice_is_queued_once()
    {
        _ = new ShellFixture();
        Links.Launcher = new FailTwiceLauncher();
        Assert.Equal(LinkResult.NoOpener, Links.Open("https://example.org/once"));
        // The first take removes the link and the second finds nothing, so both reports led to one
        // entry.
        Assert.True(Links.TakeUnopened(out _));
        Assert.False(Links.TakeUnopened(out _));
    }
}
