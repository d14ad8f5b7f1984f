using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Renders sprites once, on first use, the members of a set side by side on the thread pool.</summary>
internal static class ArtCache
{
    public static Lazy<Sprite> One(Func<Sprite> render) => new(render, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Lazy<Sprite[]> Set(int count, Func<int, Sprite> render) => new(() =>
    {
        var sprites = new Sprite[count];
        Parallel.For(0, count, i => sprites[i] = render(i));
        return sprites;
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}
