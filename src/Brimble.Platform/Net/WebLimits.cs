namespace Brimble.Platform.Net;

/// <summary>The limits every download of the game keeps to. Tests shorten them; the defaults are the game's.</summary>
public sealed record WebLimits
{
    /// <summary>How long opening a connection may take.</summary>
    public TimeSpan Connect { get; init; } = TimeSpan.FromSeconds(3);
    /// <summary>Redirects followed per request.</summary>
    public int MaxRedirects { get; init; } = 3;
    /// <summary>Downloads running at once; the rest wait their turn.</summary>
    public int MaxParallel { get; init; } = 4;
}

/// <summary>How long one request may take in all (headers and body) and how many body bytes it may bring.</summary>
public readonly record struct FetchLimit(TimeSpan Timeout, long MaxBytes);

/// <summary>Which addresses a request may reach (checked again at every redirect).</summary>
public enum AddressRule
{
    /// <summary>The configured server: http or https; redirects stay on the same scheme, host and port.</summary>
    Server,
    /// <summary>A picture named by downloaded data: https only, plain http only to this machine.</summary>
    Picture,
}
