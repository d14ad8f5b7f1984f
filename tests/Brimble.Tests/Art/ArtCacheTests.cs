/*
 * Checks that ArtCache.Set paints each member of a sprite set up front, and that a sprite which
 * has dropped its pixels runs its painter again on the next read and gets the same picture back.
 */
using Brimble.Game.Art;
using Brimble.Platform;

namespace Brimble.Tests.Art;

public class ArtCacheTests
{
    [Fact]
    public void A_set_is_painted_at_once_and_its_members_paint_the_same_pixels_again_after_forgetting_them()
    {
        var paints = new int[3];
        var set = ArtCache.Set(3, i =>
        {
            // Interlocked keeps the counts right even if members are painted on several threads.
            Interlocked.Increment(ref paints[i]);
            return new Sprite($"member-{i}", 2, 1, new[] { (uint)i + 1, 0xFF00FF00u });
        }).Value;

        Assert.All(set, s => Assert.True(s.IsPainted));
        Assert.Equal(new[] { 1, 1, 1 }, paints);
        var first = set.Select(s => s.Pixels.ToArray()).ToList();

        // A host that holds the pixels itself lets the members forget theirs; a later read paints them again.
        foreach (var s in set) s.DropPixels();
        Assert.Equal(first, set.Select(s => s.Pixels.ToArray()).ToList());
        // One paint from Set and one after DropPixels; the read that filled first added none.
        Assert.Equal(new[] { 2, 2, 2 }, paints);
        Assert.Equal(new[] { "member-0", "member-1", "member-2" }, set.Select(s => s.Name));
    }
}
