/*
 * Checks the painted textures for what the eye would notice: seams when tiled, size, opacity,
 * colour and orientation. The pictures come from ArtCatalogue, which paints them once, and most
 * tests read the raw bytes, four per pixel in the order red, green, blue, alpha. SeamCheck judges
 * the tiling, and two tests give it pictures that do not wrap to show that it can fail.
 */
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

public class TextureTests
{
    [Theory]
    [MemberData(nameof(ArtCatalogue.Tiling), MemberType = typeof(ArtCatalogue))]
    public void Tiles_without_a_seam_either_way(string name)
    {
        var texture = ArtCatalogue.Textures[name];
        var across = SeamCheck.AcrossColumns(texture);
        var down = SeamCheck.AcrossRows(texture);
        Assert.True(across.Seamless, $"{name} jumps at its left/right wrap: {across}");
        Assert.True(down.Seamless, $"{name} jumps at its top/bottom wrap: {down}");
    }

    [Fact]
    public void Seam_check_catches_a_picture_that_does_not_wrap()
    {
        // Red climbs from left to right and blue from the first row to the last. Neighbouring
        // lines differ by about 4 of 255 in one channel, a mean of about 1.35 over three, while
        // the wrap jumps the full 255, a mean of 85.
        var ramp = new Texture2D(64, 64);
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
            ramp.SetPixel(x, y, new Color(x / 63f, 0.5f, y / 63f));
        Assert.False(SeamCheck.AcrossColumns(ramp).Seamless);
        Assert.False(SeamCheck.AcrossRows(ramp).Seamless);
    }

    [Theory]
    [InlineData("FloorStone")]
    [InlineData("FloorLava")]
    [InlineData("WallIsland")]
    [InlineData("MeadowLeaves")]
    public void Seam_check_catches_a_corner_cut_out_of_a_texture(string name)
    {
        var whole = ArtCatalogue.Textures[name];
        // Three eighths of the width, such as 96 out of 256, so the cut falls inside the pattern
        // and opposite edges no longer belong together.
        var size = whole.width * 3 / 8;
        var corner = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            corner.SetPixel(x, y, whole.GetPixel(x, y));
        // One broken direction is enough, as a cut may happen to match along the other.
        Assert.False(SeamCheck.AcrossColumns(corner).Seamless && SeamCheck.AcrossRows(corner).Seamless);
    }

    [Theory]
    [MemberData(nameof(ArtCatalogue.All), MemberType = typeof(ArtCatalogue))]
    public void Is_square_of_a_usual_size_and_fully_opaque(string name)
    {
        var texture = ArtCatalogue.Textures[name];
        Assert.Equal(texture.width, texture.height);
        Assert.Contains(texture.width, new[] { 256, 512 });
        var pixels = texture.Pixels;
        // Starts at byte 3 and steps by 4, so it visits only the alpha values.
        for (var i = 3; i < pixels.Length; i += 4)
            Assert.True(pixels[i] == 255, $"{name} has a see-through pixel at byte {i}");
    }

    [Fact]
    public void Painting_again_gives_the_same_pixels()
    {
        // Paints a second full set from scratch. Names are sorted before comparing because their
        // order doesn't matter, but the pixels must agree byte for byte, so any unseeded
        // randomness in the painting would show up here.
        var again = ArtCatalogue.Index(ArtTextures.Create());
        Assert.Equal(ArtCatalogue.Textures.Keys.Order(), again.Keys.Order());
        foreach (var (name, texture) in ArtCatalogue.Textures)
            Assert.True(texture.Pixels.SequenceEqual(again[name].Pixels), $"{name} came out differently the second time");
    }

    /// <summary>
    /// Both measures are on a 0 to 1 scale, with warmth going down to -1 for pure blue. The ranges
    /// are wide, so they catch a wrong material without pinning exact shades.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Looks => new()
    {
        // name, lowest mean red − blue, highest mean red − blue, lowest and highest mean brightness
        { "WallMeadow", 0.2f, 1f, 0.2f, 0.6f },
        { "WallMeadowSnow", -0.2f, 0.5f, 0.45f, 1f },
        { "WallIsland", -0.1f, 0.1f, 0.35f, 0.75f },
        { "WallCanyon", 0.1f, 0.6f, 0.35f, 0.8f },
        { "WallDesert", 0f, 0.4f, 0.5f, 0.95f },
        { "TopMeadowSnow", -0.15f, 0.05f, 0.8f, 1f },
        { "FloorIce", -0.6f, -0.05f, 0.55f, 1f },
        { "FloorWater", -0.8f, -0.2f, 0.1f, 0.6f },
        { "FloorLava", 0.15f, 1f, 0.05f, 0.6f },
        { "FloorPit", -0.1f, 0.1f, 0f, 0.15f },
        { "CoinFace", 0.4f, 1f, 0.45f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Has_the_colour_of_its_material(string name, float minWarmth, float maxWarmth, float minBrightness, float maxBrightness)
    {
        var pixels = ArtCatalogue.Textures[name].Pixels;
        double red = 0, green = 0, blue = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            red += pixels[i];
            green += pixels[i + 1];
            blue += pixels[i + 2];
        }
        // Pixel count times 255, so dividing by it gives the mean and scales it to 0..1 in one
        // step. A picture of pure red would have warmth 1 and brightness 0.299.
        var count = pixels.Length / 4 * 255.0;
        var warmth = (red - blue) / count;
        var brightness = (0.299 * red + 0.587 * green + 0.114 * blue) / count;
        Assert.InRange(warmth, minWarmth, maxWarmth);
        Assert.InRange(brightness, minBrightness, maxBrightness);
    }

    [Fact]
    public void Lava_glows_in_its_cracks_between_dark_crust()
    {
        var pixels = ArtCatalogue.Textures["FloorLava"].Pixels;
        int glowing = 0, dark = 0, total = pixels.Length / 4;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Glowing needs strong red with some green, and dark needs both low. No pixel can be
            // both, and those in between count as neither, so the two shares needn't add up to 1.
            if (pixels[i] > 220 && pixels[i + 1] > 100) glowing++;
            if (pixels[i] < 70 && pixels[i + 1] < 50) dark++;
        }
        Assert.InRange(glowing / (double)total, 0.03, 0.5);
        Assert.InRange(dark / (double)total, 0.3, 0.95);
    }

    [Fact]
    public void Textures_are_turned_so_the_top_of_the_picture_is_the_top_of_the_texture()
    {
        // Only the left column is set and read: white in the picture's row 0, black in row 1.
        // Picture rows count down from the top and texture rows up from the bottom, so white must
        // arrive at y = 1.
        var picture = new PixelImage(2, 2);
        picture.Set(0, 0, System.Numerics.Vector3.One);
        picture.Set(0, 1, System.Numerics.Vector3.Zero);
        var texture = picture.ToTexture("probe");
        Assert.Equal(Color.white, texture.GetPixel(0, 1));
        Assert.Equal(Color.black, texture.GetPixel(0, 0));
    }
}
