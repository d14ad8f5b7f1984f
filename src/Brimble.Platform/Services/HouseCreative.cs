namespace Brimble.Platform.Services;

/// <summary>
/// One house ad: a headline, a short line for the banner, two lines of body text, its colour, the icon that stands
/// for it on a banner and the picture it composes on a full-screen ad.
/// </summary>
public sealed record HouseCreative(string Title, string Tagline, string Body, Color Accent, Func<Sprite> Icon, Action<HouseArtView> Compose);

/// <summary>
/// What the house ads show, given by the game: its creatives, shown in turn, its name and the pictures of the ads'
/// frames. The runtime owns how the ads load, open, run and close.
/// </summary>
public sealed class HouseAdContent
{
    public required IReadOnlyList<HouseCreative> Creatives { get; init; }
    /// <summary>Whether a creative suits what the player is doing now; those that do not are passed over (at least
    /// one is always shown). Null: all suit.</summary>
    public Func<HouseCreative, bool>? Suits { get; init; }
    /// <summary>The name on every ad.</summary>
    public required string Brand { get; init; }
    /// <summary>The banner's strip, the interstitial's card and the video's screen, in a creative's colour.</summary>
    public required Func<Color, Sprite> Strip { get; init; }
    public required Func<Color, Sprite> Card { get; init; }
    public required Func<Color, Sprite> Screen { get; init; }
    /// <summary>The close button and the ring behind the interstitial's countdown.</summary>
    public required Func<Sprite> Close { get; init; }
    public required Func<Sprite> Countdown { get; init; }
    /// <summary>A button of the given size ("Got it!", "Collect").</summary>
    public required Func<int, int, Sprite> Button { get; init; }
    /// <summary>A gold pill of the given size: the "AD" tag and the video's progress bar.</summary>
    public required Func<int, int, Sprite> Tag { get; init; }
}
