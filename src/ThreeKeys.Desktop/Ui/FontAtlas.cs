using Raylib_cs;
using ThreeKeys.Desktop.Rendering;

namespace ThreeKeys.Desktop.Ui;

/// <summary>
/// A font's glyphs at one pixel size, packed tightly in shelves into a one-byte coverage texture. Each
/// glyph keeps <see cref="Padding"/> empty pixels on every side, so filtered lookups at its edges read
/// only blank texels.
/// </summary>
internal static class FontAtlas
{
    public const int Padding = 4;

    /// <summary>Rasterises the codepoints of a TrueType file at a size and uploads them as one atlas.</summary>
    public static unsafe GlyphSet Load(byte[] fontFile, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) throw new InvalidDataException("The font file could not be read.");
        try
        {
            var count = codepoints.Length;
            var widths = new int[count];
            var heights = new int[count];
            for (var i = 0; i < count; i++)
            {
                var image = glyphs[i].Image;
                var blank = image.Data is null;
                widths[i] = blank ? 0 : image.Width;
                heights[i] = blank ? 0 : image.Height;
            }
            var (places, width, height) = Pack(widths, heights);
            var pixels = new byte[width * height];
            var recs = new Rectangle[count];
            var infos = new GlyphInfo[count];
            for (var i = 0; i < count; i++)
            {
                var (x, y) = places[i];
                var source = (byte*)glyphs[i].Image.Data;
                for (var row = 0; row < heights[i]; row++)
                    new ReadOnlySpan<byte>(source + row * widths[i], widths[i]).CopyTo(pixels.AsSpan((y + row) * width + x));
                recs[i] = new Rectangle(x, y, widths[i], heights[i]);
                infos[i] = glyphs[i] with { Image = default };
            }
            return new GlyphSet(Upload(pixels, width, height), size, Padding, infos, recs);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>
    /// Places boxes in shelves, tallest first, on a width near the square root of their total area; gives
    /// each box's top-left and the atlas's size.
    /// </summary>
    public static ((int X, int Y)[] Places, int Width, int Height) Pack(int[] widths, int[] heights)
    {
        var count = widths.Length;
        var order = new int[count];
        var area = 0L;
        var widest = 0;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            area += (long)(widths[i] + 2 * Padding) * (heights[i] + 2 * Padding);
            widest = Math.Max(widest, widths[i] + 2 * Padding);
        }
        Array.Sort(order, (a, b) => heights[b] != heights[a] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));
        // Rows of whole 4-byte words, as texture uploads like them.
        var width = (Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))) + 3) & ~3;
        var places = new (int X, int Y)[count];
        int x = 0, shelfTop = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var w = widths[i] + 2 * Padding;
            var h = heights[i] + 2 * Padding;
            if (x + w > width)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            places[i] = (x + Padding, shelfTop + Padding);
            shelfHeight = Math.Max(shelfHeight, h);
            x += w;
        }
        return (places, width, Math.Max(1, shelfTop + shelfHeight));
    }

    /// <summary>Uploads the coverage as a one-channel texture that reads as white with that alpha.</summary>
    private static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        uint id;
        fixed (byte* data = pixels) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedGrayscale, 1);
        if (id == 0) throw new InvalidOperationException("The font atlas could not be uploaded.");
        GlNative.ReadAsCoverage(id);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
