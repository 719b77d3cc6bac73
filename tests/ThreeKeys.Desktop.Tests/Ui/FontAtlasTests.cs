using ThreeKeys.Desktop.Ui;

namespace ThreeKeys.Desktop.Tests.Ui;

public class FontAtlasTests
{
    public static TheoryData<int[], int[]> Glyphs => new()
    {
        // A run of letter-like boxes of mixed heights, a blank space glyph among them.
        { [30, 0, 28, 12, 40, 33, 9, 31, 27, 35], [44, 0, 60, 61, 44, 58, 70, 44, 12, 45] },
        // One glyph wider than the square root of all the area.
        { [400, 3, 5, 4], [10, 3, 5, 7] },
        { [1], [1] },
    };

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Packed_glyphs_keep_their_padding_clear_inside_the_atlas(int[] widths, int[] heights)
    {
        var (places, width, height) = FontAtlas.Pack(widths, heights);
        var p = FontAtlas.Padding;
        Assert.Equal(0, width % 4);
        for (var i = 0; i < widths.Length; i++)
        {
            var (x, y) = places[i];
            Assert.InRange(x - p, 0, width - widths[i] - 2 * p);
            Assert.InRange(y - p, 0, height - heights[i] - 2 * p);
            // Padded boxes never overlap: a filtered lookup at one glyph's edge reads no other glyph.
            for (var j = 0; j < i; j++)
            {
                var (u, v) = places[j];
                var apart = x - p >= u + widths[j] + p || u - p >= x + widths[i] + p
                    || y - p >= v + heights[j] + p || v - p >= y + heights[i] + p;
                Assert.True(apart, $"glyphs {j} and {i} overlap");
            }
        }
    }

    [Fact]
    public void The_atlas_is_much_smaller_than_a_square_of_power_of_two_rows()
    {
        // Ninety glyphs of about 60 by 80 pixels: a 2048-wide square of font-height rows would hold them.
        var widths = Enumerable.Range(0, 90).Select(i => 40 + i % 30).ToArray();
        var heights = Enumerable.Range(0, 90).Select(i => 60 + i * 7 % 40).ToArray();
        var (_, width, height) = FontAtlas.Pack(widths, heights);
        var area = widths.Zip(heights, (w, h) => (w + 2 * FontAtlas.Padding) * (h + 2 * FontAtlas.Padding)).Sum();
        Assert.InRange(width * height, area, area * 5 / 4);
    }
}
