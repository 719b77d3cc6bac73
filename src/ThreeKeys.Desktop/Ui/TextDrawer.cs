/*
 * Turns a text element into glyph quads in window pixels. Draw picks a font size, asks the shared
 * fonts for a glyph set near it, lets the layout break the text into lines, then places each line
 * by the anchor. The layout object is reused, so its lines are valid only until the next Break.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Ui;

/// <summary>Draws texts inside their rectangles: wrapped, aligned, and shrunk to fit when they ask for it.</summary>
internal sealed class TextDrawer
{
    private readonly UiFonts _fonts = UiFonts.Shared;
    private readonly TextLayout _layout = new();
    /// <summary>
    /// Fitted sizes per text object, each with the inputs it was computed from, so an unchanged
    /// text is not measured again every frame.
    /// </summary>
    private readonly Dictionary<Text, (string Text, Vector2 Size, int FontSize, int Fitted)> _fitted = new(ReferenceEqualityComparer.Instance);

    public void Draw(in UiNode node, Text text, Matrix3x2 toWindow)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var color = text.drawColor;
        if (color.a <= 0f) return;
        // The root of the determinant is the mean scale: a uniform scale of 2 gives 4, then 2. Abs
        // is needed because flipping y makes the determinant negative.
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(toWindow.M11 * toWindow.M22 - toWindow.M12 * toWindow.M21));
        if (pixelsPerUnit <= 0f) return;

        // Fitting works in the rectangle's own units, so a change of window scale leaves the
        // cached size usable.
        var size = text.bestFit ? FittedSize(text, node.rect) : text.fontSize;
        var pixelSize = size * pixelsPerUnit;
        var glyphs = _fonts.For(pixelSize, text.bold);
        // Makes up the difference between the set's raster size and the size wanted.
        var scale = pixelSize / glyphs.Size;
        var bounds = UiWindow.Bounds(node.rect, toWindow);
        _layout.Break(text.text, glyphs, scale, bounds.Width, text.wrap);

        var lineStep = pixelSize * TextLayout.LineGap * text.lineSpacing;
        var blockHeight = _layout.BlockHeight(pixelSize, text.lineSpacing);
        var top = Vertical(text.alignment) switch
        {
            0 => bounds.Y,
            1 => bounds.Y + (bounds.Height - blockHeight) * 0.5f,
            _ => bounds.Y + bounds.Height - blockHeight,
        };
        var tint = UiColors.ToRaylib(color);
        var horizontal = Horizontal(text.alignment);
        for (var l = 0; l < _layout.Count; l++)
        {
            var (start, end, width) = _layout[l];
            var x = horizontal switch
            {
                0 => bounds.X,
                1 => bounds.X + (bounds.Width - width) * 0.5f,
                _ => bounds.X + bounds.Width - width,
            };
            // Rounding each line from the unrounded top keeps rows on whole pixels without adding
            // up errors.
            var lineTop = MathF.Round(top + l * lineStep);
            for (var i = start; i < end; i++)
            {
                var glyph = glyphs.Glyph(text.text[i]);
                // A space draws nothing but still advances x.
                if (text.text[i] != ' ') glyphs.Draw(glyph, x, lineTop, scale, tint);
                x += glyphs.Advance(glyph) * scale;
            }
        }
    }

    /// <summary>The largest size from the text's own down to its minimum at which it fits its rectangle.</summary>
    private int FittedSize(Text text, UiRect rect)
    {
        var key = new Vector2(rect.width, rect.height);
        // Strings are compared by reference, which is quick; an equal but new string only costs
        // another measurement.
        if (_fitted.TryGetValue(text, out var cached) && ReferenceEquals(cached.Text, text.text) && cached.Size == key && cached.FontSize == text.fontSize)
            return cached.Fitted;
        // Only destroyed texts are dropped, so live ones can keep the count above 4096.
        if (_fitted.Count > 4096) Prune();

        var best = _layout.FittedSize(text, rect.width, rect.height, _fonts.Measuring(text.bold));
        _fitted[text] = (text.text, key, text.fontSize, best);
        return best;
    }

    private void Prune()
    {
        foreach (var text in _fitted.Keys.ToArray())
            if (text.IsDestroyed) _fitted.Remove(text);
    }

    /// <summary>
    /// Anchors count row by row: 5 gives column 2 (right) and row 1 (middle).
    /// </summary>
    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;
}
