/*
 * Reads character widths out of a TrueType file by hand and serves them to the text layout. The
 * constructor locates the tables, works out the scale, and stores one scaled advance per character
 * the font can draw; after that, lookups touch only the dictionary and the list. The glyph numbers
 * given out are positions in that list, not the font's own glyph ids. Regular and Bold are shared
 * instances.
 */
using System.Buffers.Binary;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>
/// The advances of the interface font read from its TrueType file, at the size the window measures
/// texts with and rounded down to whole pixels as the window's rasteriser does, so texts are laid out
/// here as they are on screen.
/// </summary>
internal sealed class FontMetrics : IGlyphMetrics
{
    private const int MeasuringSize = 120;
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";

    /// <summary>
    /// Both fonts load on the first use of either. Lazy keeps an exception from its factory, so a
    /// missing file fails every later use in the same way.
    /// </summary>
    private static readonly Lazy<(FontMetrics Regular, FontMetrics Bold)> Fonts = new(() =>
        (new FontMetrics(Folder + "DejaVuSans.ttf"), new FontMetrics(Folder + "DejaVuSans-Bold.ttf")));

    private readonly Dictionary<char, int> _glyphs = new();
    private readonly List<float> _advances = new();

    private FontMetrics(string path)
    {
        if (!File.Exists(path)) throw new InvalidOperationException($"The interface font {path} is missing (package fonts-dejavu-core).");
        var font = File.ReadAllBytes(path);
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var cmap = Table(font, "cmap");
        var ascent = I16(font, hhea + 4);
        // Normally negative, as it lies below the baseline, so subtracting it adds: 1900 and -500
        // make 2400 units, a scale of 0.05, and an advance of 1250 units becomes 62.5, stored as
        // 62.
        var descent = I16(font, hhea + 6);
        var metrics = U16(font, hhea + 34);
        // Scaled to a pixel height of ascent to descent, as the window's font loader scales.
        var scale = (float)MeasuringSize / (ascent - descent);
        var map = UnicodeMap(font, cmap);
        for (var c = 32; c < 0x2030; c++)
        {
            var glyph = GlyphOf(font, map, c);
            // Glyph 0 means the font lacks the character, which is then left to the fallback. The
            // space is kept regardless and so always takes position 0.
            if (glyph == 0 && c != 32) continue;
            // Only the first metrics glyphs have their own 4-byte record; later ones share the
            // last advance. With 100 records, glyph 250 reads record 99.
            var advance = U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1));
            _glyphs[(char)c] = _advances.Count;
            _advances.Add(MathF.Floor(advance * scale));
        }
        // If the font has no question mark this leaves 0, the position of the space.
        _glyphs.TryGetValue('?', out _fallback);
    }

    private readonly int _fallback;

    public static FontMetrics Regular => Fonts.Value.Regular;
    public static FontMetrics Bold => Fonts.Value.Bold;

    public int Size => MeasuringSize;
    public int Glyph(char c) => _glyphs.TryGetValue(c, out var glyph) ? glyph : _fallback;
    public float Advance(int glyph) => _advances[glyph];

    /// <summary>
    /// Scans the directory, 16-byte records after a 12-byte header, and returns the table's offset
    /// from the start of the file.
    /// </summary>
    private static int Table(byte[] font, string tag)
    {
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidDataException($"No {tag} table.");
    }

    /// <summary>The format-4 subtable of the Windows Unicode map.</summary>
    private static int UnicodeMap(byte[] font, int cmap)
    {
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            // The record's offset counts from the start of the cmap table, hence the addition.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (U16(font, record) == 3 && U16(font, record + 2) == 1 && U16(font, offset) == 4) return offset;
        }
        throw new InvalidDataException("No Unicode character map.");
    }

    private static int GlyphOf(byte[] font, int map, int c)
    {
        // The field holds twice the number of segments.
        var segments = U16(font, map + 6) / 2;
        var ends = map + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first that ends at or after c is the only
            // one that can hold it; if it starts later, c lies in a gap.
            if (U16(font, ends + 2 * s) < c) continue;
            var start = U16(font, starts + 2 * s);
            if (start > c) return 0;
            var delta = I16(font, deltas + 2 * s);
            var range = U16(font, ranges + 2 * s);
            // The sum wraps at 65536: character 65 with a delta of -36 gives glyph 29.
            if (range == 0) return (c + delta) & 0xFFFF;
            // The range offset counts in bytes from its own slot, not from the table. For a
            // segment starting at 65, character 67 lies 4 bytes further on.
            var glyph = U16(font, ranges + 2 * s + range + 2 * (c - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
    private static int I16(byte[] font, int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
}
