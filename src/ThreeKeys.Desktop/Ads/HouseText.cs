using Raylib_cs;
using ThreeKeys.Desktop.Ui;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Ads;

/// <summary>Words on the house ads, in the interface font: wrapped to a width and centred on a point.</summary>
internal sealed class HouseText
{
    private readonly UiFonts _fonts = UiFonts.Shared;
    private readonly TextLayout _layout = new();

    /// <summary>Draws a text centred on (x, y); returns the height of its block.</summary>
    public float Centred(string text, float x, float y, float pixelSize, float maxWidth, bool bold, Color tint)
    {
        var glyphs = _fonts.For(pixelSize, bold);
        var scale = pixelSize / glyphs.Size;
        _layout.Break(text, glyphs, scale, maxWidth, wrap: true);
        var lineStep = pixelSize * TextLayout.LineGap;
        var block = pixelSize + (_layout.Count - 1) * lineStep;
        var top = y - block * 0.5f;
        for (var l = 0; l < _layout.Count; l++)
        {
            var (start, end, width) = _layout[l];
            var left = x - width * 0.5f;
            var lineTop = MathF.Round(top + l * lineStep);
            for (var i = start; i < end; i++)
            {
                var glyph = glyphs.Glyph(text[i]);
                if (text[i] != ' ') glyphs.Draw(glyph, left, lineTop, scale, tint);
                left += glyphs.Advance(glyph) * scale;
            }
        }
        return block;
    }
}
