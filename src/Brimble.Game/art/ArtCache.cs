using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>
/// Renders sprites once: a single sprite when it is first shown (see <see cref="Sprite.Later"/>), the members of a
/// set on first use, side by side on the thread pool. Whatever a set's members share is fetched before its loop
/// starts, so no worker ever waits on another picture. Every sprite made here can forget its pixels once the host
/// holds a copy, and paints itself again should it be needed after the host let go of it.
/// </summary>
internal static class ArtCache
{
    public static Lazy<Sprite> One(Func<Sprite> render) => new(() => Sprite.Later(render), LazyThreadSafetyMode.ExecutionAndPublication);

    public static Lazy<Sprite[]> Set(int count, Func<int, Sprite> render) =>
        new(() => Painted(count, render), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A set whose members all start from shared work (such as the plain jewels under the power jewels).</summary>
    public static Lazy<Sprite[]> Set<TShared>(Lazy<TShared> shared, int count, Func<TShared, int, Sprite> render) =>
        new(() =>
        {
            var s = shared.Value;
            return Painted(count, i => render(s, i));
        }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The members of a set, painted now side by side.</summary>
    private static Sprite[] Painted(int count, Func<int, Sprite> render)
    {
        var items = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            var member = i;
            items[i] = Sprite.Later(() => render(member));
        }
        Sprite.PaintAll(items);
        return items;
    }

    public static T[] Render<T>(int count, Func<int, T> render)
    {
        var items = new T[count];
        Parallel.For(0, count, i => items[i] = render(i));
        return items;
    }
}
