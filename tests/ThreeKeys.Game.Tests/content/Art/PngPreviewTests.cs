namespace ThreeKeys.Game.Tests.Content.Art;

/// <summary>
/// The PNG writer used to look at the textures reads back to the same pixels. With THREEKEYS_ART_DIR
/// set, each texture is also written there, once and tiled two by two, to be looked at.
/// </summary>
public class PngPreviewTests
{
    [Theory]
    [MemberData(nameof(ArtCatalogue.All), MemberType = typeof(ArtCatalogue))]
    public void Writes_a_png_that_reads_back_to_the_texture(string name)
    {
        var texture = ArtCatalogue.Textures[name];
        var png = PngFile.Encode(texture);
        var (width, height, rgba) = PngFile.Decode(png);
        Assert.Equal((texture.width, texture.height), (width, height));
        var row = width * 4;
        for (var y = 0; y < height; y++)
            Assert.True(rgba.AsSpan(y * row, row).SequenceEqual(texture.Pixels.Slice((height - 1 - y) * row, row)), $"row {y} differs");

        var folder = Environment.GetEnvironmentVariable("THREEKEYS_ART_DIR");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png);
        File.WriteAllBytes(Path.Combine(folder, name + "_2x2.png"), PngFile.Encode(texture, repeat: 2));
    }
}
