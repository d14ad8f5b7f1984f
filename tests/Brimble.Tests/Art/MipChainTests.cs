using Brimble.Desktop;

namespace Brimble.Tests.Art;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 4, 21, 3)] // 16 + 4 + 1
    [InlineData(5, 2, 10 + 2 + 1, 3)] // 5x2, 2x1, 1x1
    [InlineData(1, 7, 7 + 3 + 1, 3)] // a lone column halves only downwards
    public void The_chain_halves_each_side_down_to_one_pixel(int w, int h, long pixels, int levels)
    {
        Assert.Equal((pixels, levels), MipChain.Size(w, h));
    }

    [Fact]
    public void Each_smaller_level_is_the_rounded_mean_of_the_pixels_below_it_channel_by_channel()
    {
        // 3 x 2: the last column has no partner and is averaged with itself.
        uint Px(uint r, uint g, uint b, uint a) => r | g << 8 | b << 16 | a << 24;
        var pixels = new[]
        {
            Px(0, 0, 0, 255), Px(255, 0, 0, 255), Px(10, 20, 30, 40),
            Px(255, 255, 255, 255), Px(1, 2, 3, 0), Px(30, 40, 50, 60),
        };
        var (length, _) = MipChain.Size(3, 2);
        var chain = new uint[length];
        MipChain.Fill(pixels, 3, 2, chain);

        Assert.Equal(pixels, chain[..6]);
        // Level 1 is 1 x 1: the top-left two by two.
        Assert.Equal(Px((0 + 255 + 255 + 1 + 2) / 4, (0 + 0 + 255 + 2 + 2) / 4, (0 + 0 + 255 + 3 + 2) / 4, (255 + 255 + 255 + 0 + 2) / 4), chain[6]);
        Assert.Equal(7, chain.Length);
    }
}
