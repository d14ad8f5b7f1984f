namespace Brimble.Platform;

/// <summary>
/// A link to open and what to show the player when nothing can open it: <see cref="Address"/> is the place in plain
/// words (a web address, a mail address), <see cref="Text"/> the rest (a mail's subject and body), both ready to copy.
/// </summary>
public sealed record LinkRequest(string Url, string Address, string Text = "")
{
    public static LinkRequest Web(string url) => new(url, url, "");
}

/// <summary>What became of a link.</summary>
public enum LinkResult
{
    /// <summary>The system opener was started.</summary>
    Opened,
    /// <summary>Not an https or mailto link, too long, or holding control characters: never handed on.</summary>
    Refused,
    /// <summary>Another link was opened less than a second ago.</summary>
    TooSoon,
    /// <summary>Nothing on this machine opens links; the request waits in <see cref="Links.TakeUnopened"/>.</summary>
    NoOpener,
}

/// <summary>What starting the system opener gave.</summary>
public enum LaunchOutcome { Started, NoOpener, Failed }

/// <summary>Hands a checked link to the system (or, in tests, to a recorder).</summary>
public interface ILinkLauncher
{
    /// <summary>
    /// Starts the opener for the link. <paramref name="failedLater"/> is called, on any thread, when an opener that
    /// started reports afterwards that it could not open it.
    /// </summary>
    LaunchOutcome Launch(string url, Action failedLater);
}
