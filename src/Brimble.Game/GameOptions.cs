namespace Brimble.Game;

/// <summary>How the game was asked to start (command line, tests).</summary>
public sealed class GameOptions
{
    public string? DataDir { get; init; }
    /// <summary>Open this scene directly.</summary>
    public string? Scene { get; init; }
    /// <summary>Open this level directly (development).</summary>
    public int? Level { get; init; }
    public bool Classic { get; init; }
    /// <summary>Force the house ads on or off; null keeps the player's setting.</summary>
    public bool? Ads { get; init; }
    /// <summary>The configuration server's address; null keeps the "CONFIG_SERVER" setting.</summary>
    public string? ConfigServer { get; init; }
    /// <summary>Development mode (<c>--dev</c>): the development keys, variables and scenes.</summary>
    public bool Dev { get; init; }
}
