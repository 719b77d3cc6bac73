/*
 * Decodes a PNG so that tests can check colours by pixel or by region. Read walks the file's
 * chunks, joins the compressed image data, inflates it, undoes each row's filter and widens the
 * result to four bytes a pixel. At and Mean then read from that array, giving channels from 0 to
 * 1.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ThreeKeys.Desktop.Tests.Program;

/// <summary>Reads an 8-bit RGB or RGBA, non-interlaced PNG into RGBA pixels, top row first.</summary>
internal sealed class PngPixels
{
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba) { Width = width; Height = height; _rgba = rgba; }

    public int Width { get; }
    public int Height { get; }

    public (float R, float G, float B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f);
    }

    /// <summary>The mean colour of a rectangle given in fractions of the picture.</summary>
    public (float R, float G, float B) Mean(float left, float top, float right, float bottom)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        // The right and bottom edges are exclusive after truncation. The rectangle must cover at
        // least one pixel, since otherwise n stays 0 and the division yields NaN.
        for (var y = (int)(top * Height); y < (int)(bottom * Height); y++)
        for (var x = (int)(left * Width); x < (int)(right * Width); x++)
        {
            var (pr, pg, pb) = At(x, y);
            r += pr; g += pg; b += pb; n++;
        }
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        // Chunks begin after the eight-byte PNG signature.
        var at = 8;
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        while (at < file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new NotSupportedException("Only 8-bit, non-interlaced pictures.");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException("Only RGB or RGBA pictures.") };
            }
            else if (type == "IDAT") compressed.Write(data);
            // Besides its data, a chunk holds a four-byte length, a four-byte type and a four-byte
            // checksum, 12 in all. Image data may be split over several IDAT chunks forming one
            // zlib stream, so it is inflated only after the loop.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Every inflated row is one filter byte followed by stride bytes: in an RGB picture 2
            // pixels wide, stride is 6 and row 1 starts at byte 7.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // These are the same channel in the pixel to the left, above, and above left,
                // already unfiltered, which is why bytes go left to right and rows top to bottom.
                // Neighbours outside the picture count as 0. The sum wraps at 256: 200 + 100 is
                // stored as 44.
                int a = i >= channels ? current[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return new PngPixels(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b =
        // 60, c = 50 the estimate is 60, so b is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
