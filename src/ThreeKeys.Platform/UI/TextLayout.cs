namespace ThreeKeys.Platform.UI;

/// <summary>A font at one size: its glyph for a character and how far each glyph moves the pen, in pixels of that size.</summary>
public interface IGlyphMetrics
{
    int Size { get; }
    int Glyph(char c);
    float Advance(int glyph);
}

/// <summary>
/// Breaks a text into lines that fit a width, at spaces and at line breaks, and finds the size a shrinking
/// text is drawn at. Reused from text to text.
/// </summary>
public sealed class TextLayout
{
    /// <summary>How far apart lines are, in font sizes.</summary>
    public const float LineGap = 1.15f;

    private readonly List<(int Start, int End, float Width)> _lines = new();

    public int Count => _lines.Count;
    public (int Start, int End, float Width) this[int index] => _lines[index];

    public float Widest
    {
        get
        {
            var widest = 0f;
            foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <summary>Lines of the text drawn with a glyph set at a scale; wraps to <paramref name="maxWidth"/> when asked.</summary>
    public void Break(string text, IGlyphMetrics glyphs, float scale, float maxWidth, bool wrap)
    {
        _lines.Clear();
        var start = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(text, start, i, glyphs, scale);
                start = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            if (c == ' ') lastSpace = i;
            width += glyphs.Advance(glyphs.Glyph(c)) * scale;
            if (!wrap || width <= maxWidth || i == start || c == ' ') continue;
            var breakAt = lastSpace > start ? lastSpace : i;
            Add(text, start, breakAt, glyphs, scale);
            start = breakAt == lastSpace ? lastSpace + 1 : i;
            lastSpace = -1;
            width = Measure(text, start, i + 1, glyphs, scale);
        }
        Add(text, start, text.Length, glyphs, scale);
    }

    /// <summary>Height of a block of this layout's lines at a font size.</summary>
    public float BlockHeight(float size, float lineSpacing) => size + (Count - 1) * size * LineGap * lineSpacing;

    /// <summary>
    /// The largest size from the text's own down to its minimum at which it fits a rectangle of this size,
    /// measured with a font's metrics (the minimum when none fits). Leaves the lines of the last size tried.
    /// </summary>
    public int FittedSize(Text text, float width, float height, IGlyphMetrics glyphs)
    {
        int low = Math.Min(text.bestFitMinSize, text.fontSize), high = text.fontSize, best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            Break(text.text, glyphs, (float)mid / glyphs.Size, width, text.wrap);
            if (BlockHeight(mid, text.lineSpacing) <= height && Widest <= width) { best = mid; low = mid + 1; }
            else high = mid - 1;
        }
        return best;
    }

    private void Add(string text, int start, int end, IGlyphMetrics glyphs, float scale)
    {
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ') trimmed--;
        _lines.Add((start, end, Measure(text, start, trimmed, glyphs, scale)));
    }

    private static float Measure(string text, int start, int end, IGlyphMetrics glyphs, float scale)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += glyphs.Advance(glyphs.Glyph(text[i])) * scale;
        return width;
    }
}
