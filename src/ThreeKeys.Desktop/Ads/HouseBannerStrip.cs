/*
 * Paints the banner with its picture at the left, the tag at the right and the words centred in
 * what remains between them. BannerArea decides the strip's size, and the picture, tag and letters
 * take theirs from its height.
 */
using Raylib_cs;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Ads;

/// <summary>The banner strip at the top of the window, where <see cref="BannerArea"/> puts it.</summary>
internal static class HouseBannerStrip
{
    public static Rectangle Strip(int width, int height)
    {
        var size = BannerArea.Size(width, height);
        return new Rectangle((width - size.X) * 0.5f, 0f, size.X, size.Y);
    }

    public static void Draw(HouseText text, HousePromo promo, int width, int height, double now)
    {
        var strip = Strip(width, height);
        Raylib.DrawRectangleRec(strip, new Color(217, 163, 77, 255));
        // The trim shows 2 pixels at the left, right and bottom, and none at the top, where the
        // strip meets the window's edge.
        var inner = new Rectangle(strip.X + 2, strip.Y, strip.Width - 4, strip.Height - 2);
        Raylib.DrawRectangleGradientH((int)inner.X, (int)inner.Y, (int)inner.Width, (int)inner.Height, new Color(48, 34, 26, 255), new Color(76, 48, 30, 255));
        var picture = new Rectangle(inner.X + 4, inner.Y + 3, inner.Height - 6, inner.Height - 6);
        HousePictures.Draw(promo.Picture, picture, now);
        // Starting 0.9 heights from the right with a width of 0.7 leaves a margin of 0.2; 0.3
        // above and below centres it vertically.
        var tag = new Rectangle(inner.X + inner.Width - inner.Height * 0.9f, inner.Y + inner.Height * 0.3f, inner.Height * 0.7f, inner.Height * 0.4f);
        Raylib.DrawRectangleRounded(tag, 0.4f, 6, new Color(250, 200, 70, 255));
        text.Centred("AD", tag.X + tag.Width * 0.5f, tag.Y + tag.Height * 0.5f, tag.Height * 0.75f, tag.Width, true, new Color(40, 30, 20, 255));
        var left = picture.X + picture.Width + 8;
        var right = tag.X - 8;
        text.Centred(promo.Banner, (left + right) * 0.5f, inner.Y + inner.Height * 0.5f, inner.Height * 0.3f, right - left, true, new Color(255, 242, 214, 255));
    }
}
