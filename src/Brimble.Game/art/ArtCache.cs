using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// Renders sprites once: a single sprite when it is first shown (see <see cref="Sprite.Later"/>), the members of a
/// set on first use, side by side on the thread pool. Whatever a set's members share is fetched before its loop
/// starts, so no worker ever waits on another picture.
/// </summary>
internal static class ArtCache
{
    public static Lazy<Sprite> One(Func<Sprite> render) => new(() => Sprite.Later(render), LazyThreadSafetyMode.ExecutionAndPublication);

    public static Lazy<Sprite[]> Set(int count, Func<int, Sprite> render) =>
        new(() => Render(count, render), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A set whose members all start from shared work (such as the plain jewels under the power jewels).</summary>
    public static Lazy<Sprite[]> Set<TShared>(Lazy<TShared> shared, int count, Func<TShared, int, Sprite> render) =>
        new(() =>
        {
            var s = shared.Value;
            return Render(count, i => render(s, i));
        }, LazyThreadSafetyMode.ExecutionAndPublication);

    public static T[] Render<T>(int count, Func<int, T> render)
    {
        var items = new T[count];
        Parallel.For(0, count, i => items[i] = render(i));
        return items;
    }
}
