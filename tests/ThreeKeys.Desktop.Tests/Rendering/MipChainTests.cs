using ThreeKeys.Desktop.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(256, 64, 9)]
    [InlineData(3, 5, 3)]
    public void Each_side_is_halved_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void Each_level_averages_the_pixels_above_it_and_the_chain_holds_every_level()
    {
        // 4×2: a black and a white 2×2 block side by side, red and alpha graded.
        var rgba = new byte[4 * 2 * 4];
        for (var y = 0; y < 2; y++)
        for (var x = 0; x < 4; x++)
        {
            var i = (y * 4 + x) * 4;
            var white = x >= 2 ? (byte)255 : (byte)0;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 60), white, white, (byte)(100 + y * 100));
        }

        var chain = MipChain.Build(rgba, 4, 2);

        Assert.Equal((8 + 2 + 1) * 4, chain.Length);
        Assert.Equal(rgba, chain[..32]);
        // 2×1: the left block black, the right white; red 30 and 150, alpha 150.
        Assert.Equal(new byte[] { 30, 0, 0, 150, 150, 255, 255, 150 }, chain[32..40]);
        // 1×1: grey in the middle.
        Assert.Equal(new byte[] { 90, 128, 128, 150 }, chain[40..44]);
    }
}
