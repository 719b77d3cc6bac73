/*
 * Checks when a Sprite's pixels are produced, held and released. A sprite made with a painter
 * calls it when needed and can drop the result, while one built from a pixel array has to keep it.
 */
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class PaintedSpriteTests
{
    [Fact]
    public void A_painted_sprite_paints_when_first_read_once_across_threads_and_again_after_letting_go()
    {
        var paints = 0;
        var sprite = Sprite.Painted("dot", 1, 2, () =>
        {
            // Atomic because the painter could be called from several threads at once.
            Interlocked.Increment(ref paints);
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.False(sprite.HoldsPixels);
        Assert.Equal(0, paints);
        sprite.PaintAhead();
        Assert.True(sprite.HoldsPixels);
        // The pixels are already held, so 32 parallel reads must not paint again.
        Parallel.For(0, 32, _ => Assert.Equal(8, sprite.pixels.Length));
        Assert.Equal(1, paints);

        sprite.ReleasePixels();
        Assert.False(sprite.HoldsPixels);
        // Painting ahead does nothing for a sprite already used and let go; reading it paints it again.
        sprite.PaintAhead();
        Assert.False(sprite.HoldsPixels);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], sprite.pixels);
        Assert.Equal(2, paints);
    }

    [Fact]
    public void A_sprite_made_from_pixels_keeps_them_and_a_painter_of_the_wrong_size_fails_naming_it()
    {
        var plain = new Sprite("plain", 1, 1, [9, 9, 9, 9]);
        // Without a painter the pixels could not be made again, so releasing them has no effect.
        plain.ReleasePixels();
        Assert.True(plain.HoldsPixels);
        Assert.False(plain.IsPainted);

        // A 2×2 sprite needs 16 bytes, four per pixel. The painter returns 4, which shows up only
        // when the pixels are read.
        var wrong = Sprite.Painted("wrong", 2, 2, () => new byte[4]);
        var error = Assert.Throws<InvalidOperationException>(() => wrong.pixels);
        Assert.Contains("wrong", error.Message);
    }
}
