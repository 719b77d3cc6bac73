using Raylib_cs;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Ui;

/// <summary>A font rasterised at one pixel size: its atlas, with the glyph metrics copied out for drawing without lookups.</summary>
internal sealed class GlyphSet : IGlyphMetrics
{
    /// <summary>Turkish letters and typographic punctuation beyond Latin-1; set before Codepoints is built.</summary>
    private static readonly int[] ExtraCodepoints =
        [0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D];

    /// <summary>ASCII, Latin-1 and the Turkish letters outside it.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();
    private const int MapSize = 0x2030;

    private readonly short[] _index = new short[MapSize];
    private readonly Rectangle[] _atlas;
    private readonly float[] _offsetX;
    private readonly float[] _offsetY;
    private readonly float[] _advance;
    private readonly int _padding;

    /// <summary>A set from a raylib font (the built-in one when no font file is found).</summary>
    public GlyphSet(Font font) : this(font.Texture, font.BaseSize, font.GlyphPadding,
        Array.ConvertAll(Codepoints, cp => Raylib.GetGlyphInfo(font, cp)), Array.ConvertAll(Codepoints, cp => Raylib.GetGlyphAtlasRec(font, cp)))
    {
    }

    /// <summary>A set drawn from an atlas; the glyphs and their rectangles are in <see cref="Codepoints"/> order.</summary>
    public GlyphSet(Texture2D texture, int size, int padding, GlyphInfo[] glyphs, Rectangle[] atlas)
    {
        Texture = texture;
        Size = size;
        _padding = padding;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _atlas = atlas;
        _offsetX = new float[Codepoints.Length];
        _offsetY = new float[Codepoints.Length];
        _advance = new float[Codepoints.Length];
        Array.Fill(_index, (short)-1);
        for (var i = 0; i < Codepoints.Length; i++)
        {
            _offsetX[i] = glyphs[i].OffsetX;
            _offsetY[i] = glyphs[i].OffsetY;
            _advance[i] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : _atlas[i].Width;
            _index[Codepoints[i]] = (short)i;
        }
        Fallback = _index['?'];
    }

    public Texture2D Texture { get; }
    public int Size { get; }
    private short Fallback { get; }

    public int Glyph(char c) => c < MapSize && _index[c] >= 0 ? _index[c] : Fallback;

    public float Advance(int glyph) => _advance[glyph];

    /// <summary>Draws one glyph with its line's top-left at (x, top), scaled from the set's size.</summary>
    public void Draw(int glyph, float x, float top, float scale, Raylib_cs.Color tint)
    {
        var src = _atlas[glyph];
        if (src.Width <= 0f || src.Height <= 0f) return;
        var pad = _padding;
        var source = new Rectangle(src.X - pad, src.Y - pad, src.Width + 2 * pad, src.Height + 2 * pad);
        var dest = new Rectangle(x + (_offsetX[glyph] - pad) * scale, top + (_offsetY[glyph] - pad) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(Texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }
}
