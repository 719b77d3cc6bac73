/*
 * Checks textures whose pixels come from a painter callback on demand and can be dropped to be
 * painted again. The tests share a checkerboard that counts its paintings, so they can tell a
 * cached read from a new painting. Edits pin the pixels, because the painter could not bring them
 * back.
 */
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Tests.Rendering;

public class PaintedTextureTests
{
    private static (Texture2D Texture, Func<int> Paints) Checkerboard()
    {
        var paints = 0;
        // Two by two pixels at four bytes each make 16 bytes: white, black, then black, white. The
        // counter is raised with Interlocked because a painter may be called from several threads.
        var texture = Texture2D.Painted(2, 2, "board", () =>
        {
            Interlocked.Increment(ref paints);
            return [255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255];
        });
        // The counter is handed out as a function, so each call reads its present value instead of
        // a copy from before any painting.
        return (texture, () => paints);
    }

    [Fact]
    public void Pixels_are_painted_when_first_read_and_again_after_they_are_let_go()
    {
        var (texture, paints) = Checkerboard();
        Assert.Equal(0, paints());
        Assert.False(texture.HoldsPixels);
        var first = texture.Pixels.ToArray();
        Assert.Equal(Color.black, texture.GetPixel(1, 0));
        Assert.Equal(1, paints());

        texture.ReleasePixels();
        Assert.False(texture.HoldsPixels);
        Assert.Equal(first, texture.Pixels.ToArray());
        Assert.Equal(2, paints());
    }

    [Fact]
    public void Edited_pixels_are_never_let_go()
    {
        var (texture, paints) = Checkerboard();
        texture.SetPixel(0, 0, Color.red);
        texture.ReleasePixels();
        Assert.True(texture.HoldsPixels);
        Assert.Equal(Color.red, texture.GetPixel(0, 0));
        // SetPixel painted the board once to have something to edit; the release that followed
        // forced no second painting.
        Assert.Equal(1, paints());

        var plain = new Texture2D(1, 1);
        plain.SetPixel(0, 0, Color.green);
        plain.ReleasePixels();
        Assert.Equal(Color.green, plain.GetPixel(0, 0));
    }

    [Fact]
    public void Readers_on_many_threads_share_one_painting()
    {
        var (texture, paints) = Checkerboard();
        Parallel.For(0, 64, _ => Assert.Equal(16, texture.Pixels.Length));
        Assert.Equal(1, paints());
    }

    [Fact]
    public void A_painter_of_the_wrong_size_fails_naming_the_texture()
    {
        // A 4 x 4 texture needs 64 bytes and gets 4. Painted itself does not throw; the error
        // comes with the first read of Pixels.
        var texture = Texture2D.Painted(4, 4, "small", () => new byte[4]);
        var error = Assert.Throws<InvalidOperationException>(() => texture.Pixels.Length);
        Assert.Contains("small", error.Message);
    }
}
