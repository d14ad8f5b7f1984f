using Brimble.Platform.Net;

namespace Brimble.Game.Services;

/// <summary>Time limits and byte caps of the configuration server's answers and the list's pictures.</summary>
public sealed record ServerLimits
{
    public static readonly ServerLimits Default = new();

    public FetchLimit Version { get; init; } = new(TimeSpan.FromSeconds(5), 4 * 1024);
    public FetchLimit List { get; init; } = new(TimeSpan.FromSeconds(10), 256 * 1024);
    public FetchLimit Picture { get; init; } = new(TimeSpan.FromSeconds(10), 1024 * 1024);
    /// <summary>Largest icon and picture accepted, by the size the file declares.</summary>
    public int MaxIconSide { get; init; } = 512;
    public int MaxPictureSide { get; init; } = 1024;
}
