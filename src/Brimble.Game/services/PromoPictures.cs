using Brimble.Game.Art;
using Brimble.Platform.Net;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The pictures of the app list: built-in addresses are painted, others downloaded (https, or http to this
/// machine) and decoded on the thread pool, refused when the file declares a size over the limit, and shrunk to
/// their display size. Each address is loaded once per run and shared by every store that names it.
/// </summary>
internal sealed class PromoPictures
{
    public const int IconSide = PromoArt.IconSize;

    private readonly WebFetcher fetcher;
    private readonly ServerLimits limits;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> notes = new();
    private readonly Dictionary<string, Task<DecodedPicture?>> loads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Sprite?>> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Sprite?>> icons = new(StringComparer.Ordinal);

    public PromoPictures(WebFetcher fetcher, ServerLimits limits)
    {
        this.fetcher = fetcher;
        this.limits = limits;
    }

    /// <summary>A promotional picture (exit panel, native slot); null = use the default picture.</summary>
    public Task<Sprite?> Picture(string address) => Shared(pictures, address, p => p.ToSprite("promo-picture"));

    /// <summary>An icon (more-games list); null = use the default icon.</summary>
    public Task<Sprite?> Icon(string address) => Shared(icons, address, p =>
        p.SourceWidth > limits.MaxIconSide || p.SourceHeight > limits.MaxIconSide
            ? null
            : PictureDecoder.Fit(p, IconSide, IconSide).ToSprite("promo-icon"));

    private Task<Sprite?> Shared(Dictionary<string, Task<Sprite?>> made, string address, Func<DecodedPicture, Sprite?> make)
    {
        address ??= "";
        if (!made.TryGetValue(address, out var sprite))
            made[address] = sprite = Load(address).ContinueWith(t => t.Result == null ? null : make(t.Result), TaskScheduler.Default);
        return sprite;
    }

    /// <summary>Writes the workers' notes to the log (main thread only: the log is not shared with workers).</summary>
    public void LogNotes()
    {
        while (notes.TryDequeue(out var line)) Log.Debug(line);
    }

    private Task<DecodedPicture?> Load(string address)
    {
        address ??= "";
        if (!loads.TryGetValue(address, out var load)) loads[address] = load = Start(address);
        return load;
    }

    private Task<DecodedPicture?> Start(string address)
    {
        if (address.Length == 0 || address == AppList.NoPicture) return Task.FromResult<DecodedPicture?>(null);
        if (PromoArt.IsBuiltIn(address))
            return Task.Run(() =>
            {
                var s = PromoArt.ForAddress(address);
                return s == null ? null : new DecodedPicture(s.Width, s.Height, s.Pixels, s.Width, s.Height);
            });
        var max = limits.MaxPictureSide;
        return fetcher.Get(address, limits.Picture, AddressRule.Picture).ContinueWith(t =>
        {
            var r = t.Result;
            var picture = r.Ok ? PictureDecoder.Decode(r.Body, max, max, PromoArt.ShotWidth, PromoArt.ShotHeight) : null;
            if (picture == null) notes.Enqueue($"picture not used ({r.Error ?? "not a picture, or too large"}): {Short(address)}");
            return picture;
        }, TaskScheduler.Default);
    }

    private static string Short(string address) => address.Length <= 120 ? address : address[..120] + "...";
}
