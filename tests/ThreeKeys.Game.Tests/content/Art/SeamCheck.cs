using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

/// <summary>
/// Measures how much a texture jumps where it wraps: the mean colour difference between the last and
/// first column (or row), compared with the same measure between neighbouring columns (rows) inside.
/// </summary>
internal static class SeamCheck
{
    public readonly record struct Result(double Seam, double InsideMean, double InsideHigh)
    {
        /// <summary>The wrap is no rougher than the rough places inside the picture.</summary>
        public bool Seamless => Seam <= Math.Max(InsideHigh, InsideMean * 1.5) + 0.5;
    }

    public static Result AcrossColumns(Texture2D texture) => Measure(texture, columns: true);

    public static Result AcrossRows(Texture2D texture) => Measure(texture, columns: false);

    private static Result Measure(Texture2D texture, bool columns)
    {
        var count = columns ? texture.width : texture.height;
        var differences = new double[count];
        for (var line = 0; line < count; line++) differences[line] = LineDifference(texture, line, (line + 1) % count, columns);
        var seam = differences[count - 1];
        var inside = differences[..^1];
        Array.Sort(inside);
        return new Result(seam, inside.Average(), inside[(int)(inside.Length * 0.99)]);
    }

    /// <summary>Mean absolute difference, in 0..255 units per channel, between two columns or two rows.</summary>
    private static double LineDifference(Texture2D texture, int a, int b, bool columns)
    {
        var pixels = texture.Pixels;
        var length = columns ? texture.height : texture.width;
        long sum = 0;
        for (var k = 0; k < length; k++)
        {
            var ia = columns ? (k * texture.width + a) * 4 : (a * texture.width + k) * 4;
            var ib = columns ? (k * texture.width + b) * 4 : (b * texture.width + k) * 4;
            for (var c = 0; c < 3; c++) sum += Math.Abs(pixels[ia + c] - pixels[ib + c]);
        }
        return sum / (3.0 * length);
    }
}
