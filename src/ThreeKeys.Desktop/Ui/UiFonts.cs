using Raylib_cs;

namespace ThreeKeys.Desktop.Ui;

/// <summary>
/// The interface font, rasterised once at several pixel sizes; a text is drawn from the smallest size at
/// least as large as it needs, scaled down, so it stays sharp at any window size. Falls back to raylib's
/// built-in font when no font file is found. One set of atlases serves the window's texts and the ads.
/// </summary>
internal sealed class UiFonts
{
    private static readonly int[] Sizes = { 16, 24, 36, 54, 80, 120 };
    private static UiFonts? _shared;

    private readonly GlyphSet[] _regular;
    private readonly GlyphSet[] _bold;

    /// <summary>The one set the interface and the house ads draw with, made on first use (on the window's thread).</summary>
    public static UiFonts Shared => _shared ??= new UiFonts();

    private UiFonts()
    {
        var files = FontFiles.Find();
        if (files is null)
        {
            var fallback = new[] { new GlyphSet(Raylib.GetFontDefault()) };
            _regular = fallback;
            _bold = fallback;
            return;
        }
        _regular = Load(files.Value.Regular);
        _bold = files.Value.Bold is { } bold ? Load(bold) : _regular;
    }

    /// <summary>The glyph set to draw at a pixel size.</summary>
    public GlyphSet For(float pixelSize, bool bold)
    {
        var sets = bold ? _bold : _regular;
        for (var i = 0; i < sets.Length; i++)
            if (sets[i].Size >= pixelSize) return sets[i];
        return sets[^1];
    }

    /// <summary>The largest set, whose metrics measure texts independent of the window.</summary>
    public GlyphSet Measuring(bool bold) => (bold ? _bold : _regular)[^1];

    private static GlyphSet[] Load(string path)
    {
        var file = File.ReadAllBytes(path);
        var sets = new GlyphSet[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++) sets[i] = FontAtlas.Load(file, Sizes[i], GlyphSet.Codepoints);
        return sets;
    }
}
