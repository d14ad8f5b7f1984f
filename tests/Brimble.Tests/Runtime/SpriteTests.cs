/*
 * Checks sprites whose pixels are painted on demand. Sprite.Later holds a painter that runs on the
 * first read of size or pixels, once even with several threads reading; DropPixels frees the
 * result, and a later read of the pixels paints again.
 */
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

public sealed class SpriteTests
{
    [Fact]
    public void A_later_sprite_is_painted_once_on_its_first_read_whoever_reads_it()
    {
        var paints = 0;
        var sprite = Sprite.Later(() =>
        {
            // The painter may run on any of the parallel readers, so the count must be atomic.
            Interlocked.Increment(ref paints);
            return new Sprite("late", 3, 2, new uint[6], 10f);
        });
        var id = sprite.Id;
        Assert.False(sprite.IsPainted);
        Assert.Equal(0, paints);

        Parallel.For(0, 8, _ => Assert.Equal(3, sprite.Width));
        Sprite.PaintAll([sprite, sprite]);
        Assert.Equal(1, paints);
        Assert.True(sprite.IsPainted);
        Assert.Equal(("late", 2, 6, 0.3f), (sprite.Name, sprite.Height, sprite.Pixels.Length, sprite.WorldSize.X));
        Assert.Equal(id, sprite.Id); // hosts cache the upload by the id it had before it was painted

        // A host that took a copy lets it forget its pixels; anything reading them later gets them painted again.
        sprite.DropPixels();
        // The size outlives the dropped pixels, so reading it does not paint again.
        Assert.Equal(3, sprite.Width);
        Assert.Equal(1, paints);
        Assert.Equal(6, sprite.Pixels.Length);
        Assert.Equal(2, paints);
    }

    [Fact]
    public void A_painted_sprite_keeps_its_pixels_when_a_host_took_a_copy()
    {
        var pixels = new uint[] { 1, 2 };
        var sprite = new Sprite("plain", 2, 1, pixels);
        sprite.DropPixels();
        // This sprite has no painter that could make its pixels again, so dropping must leave them
        // in place.
        Assert.Same(pixels, sprite.Pixels);
    }

    [Fact]
    public void A_painter_that_fails_leaves_an_empty_picture_not_an_error()
    {
        Log.Clear();
        var sprite = Sprite.Later(() => throw new InvalidOperationException("no brush"));
        // The fallback is a single pixel of value 0, so readers still get a valid size and array.
        Assert.Equal((1, 1, 0u), (sprite.Width, sprite.Height, sprite.Pixels[0]));
        Assert.True(Log.Contains("a picture could not be painted: no brush"));
    }
}
