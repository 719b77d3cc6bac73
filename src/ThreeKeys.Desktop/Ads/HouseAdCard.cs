/*
 * Draws the full-screen card from the current state of a HouseAd, with the whole layout worked out
 * anew from the window size on each call. Draw takes the card's rectangle from Frame and measures
 * nearly everything in hundredths of its height, so the parts scale together. CloseButton serves
 * both the drawing here and the click test in HouseAdOverlay, which keeps the visible button and
 * the clickable area in one place. The countdown's cached words are the only state that changes
 * between frames.
 */
using Raylib_cs;

namespace ThreeKeys.Desktop.Ads;

/// <summary>The full-screen house card: the promotion's picture and words, the countdown and the close button.</summary>
internal static class HouseAdCard
{
    private static readonly Color Backdrop = new(8, 10, 18, 255);
    private static readonly Color Body = new(38, 28, 22, 255);
    private static readonly Color Trim = new(217, 163, 77, 255);
    private static readonly Color Gold = new(255, 207, 112, 255);
    private static readonly Color Cream = new(255, 242, 214, 255);
    private static readonly Color Muted = new(199, 178, 148, 255);

    /// <summary>The card's frame, centred, as large as fits at 16:9.</summary>
    public static Rectangle Frame(int width, int height)
    {
        // Takes the tighter of two limits, 86% of the width or the 16:9 width that 86% of the
        // height allows. A 1000 by 1000 window gives min(860, 1528.9) = 860 wide and 483.75 high.
        var w = MathF.Min(width * 0.86f, height * 0.86f * 16f / 9f);
        var h = w * 9f / 16f;
        return new Rectangle((width - w) * 0.5f, (height - h) * 0.5f, w, h);
    }

    public static Rectangle CloseButton(int width, int height)
    {
        var frame = Frame(width, height);
        var size = frame.Height * 0.11f;
        // Stepping back 1.25 sizes from the right edge leaves a gap of a quarter size, equal to
        // the gap at the top.
        return new Rectangle(frame.X + frame.Width - size * 1.25f, frame.Y + size * 0.25f, size, size);
    }

    public static void Draw(HouseText text, HouseAd ad, int width, int height, double now)
    {
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        var frame = Frame(width, height);
        var u = frame.Height / 100f;
        Raylib.DrawRectangleRounded(frame, 0.05f, 12, Trim);
        // The body is inset by one unit on each side over the filled trim, and what stays
        // uncovered forms the border.
        var inner = new Rectangle(frame.X + u, frame.Y + u, frame.Width - 2 * u, frame.Height - 2 * u);
        Raylib.DrawRectangleRounded(inner, 0.05f, 12, Body);

        // The inner panel is 98 units high, so a 78 unit square starting at 10 leaves 10 below it.
        var picture = new Rectangle(inner.X + 5 * u, inner.Y + 10 * u, 78 * u, 78 * u);
        HousePictures.Draw(ad.Promo.Picture, picture, now);
        Raylib.DrawRectangleLinesEx(picture, u * 0.8f, Trim);

        // The words are centred in the space between the picture and the panel's right edge;
        // taking 12 units off their width keeps 6 free on each side.
        var textX = picture.X + picture.Width + (inner.X + inner.Width - picture.X - picture.Width) * 0.5f;
        var textWidth = inner.X + inner.Width - picture.X - picture.Width - 12 * u;
        text.Centred("ThreeKeys", textX, inner.Y + 16 * u, 6 * u, textWidth, true, Muted);
        text.Centred(ad.Promo.Title, textX, inner.Y + 32 * u, 10 * u, textWidth, true, Gold);
        text.Centred(ad.Promo.Line, textX, inner.Y + 52 * u, 5.5f * u, textWidth, false, Cream);

        var state = ad.IsRewarded
            ? ad.HasEarned ? "Reward earned - close to collect" : Seconds("Reward in ", ad.SecondsLeft)
            : ad.CanClose ? "You can close this ad" : Seconds("Close in ", ad.SecondsLeft);
        text.Centred(state, textX, inner.Y + 76 * u, 5 * u, textWidth, true, ad.HasEarned ? new Color(120, 220, 130, 255) : Cream);
        Countdown(ad, new Rectangle(textX - textWidth * 0.4f, inner.Y + 84 * u, textWidth * 0.8f, 2.4f * u));

        // The "Ad" tag, and the close button once it may be used.
        var tag = new Rectangle(inner.X + 5 * u, inner.Y + 2.5f * u, 10 * u, 5.5f * u);
        Raylib.DrawRectangleRounded(tag, 0.4f, 8, new Color(250, 200, 70, 255));
        text.Centred("AD", tag.X + tag.Width * 0.5f, tag.Y + tag.Height * 0.5f, 4 * u, tag.Width, true, new Color(40, 30, 20, 255));
        // A rewarded card can be closed from its first frame, so its button shows at once, in a
        // dull colour until the reward is earned. An interstitial has no button until its wait is
        // over.
        if (ad.CanClose) CloseButtonFace(CloseButton(width, height), ad.IsRewarded && !ad.HasEarned);
    }

    private static string? _seconds;
    private static (string Prefix, int Whole) _secondsKey;

    // The countdown's words change once a second, so they are made once a second.
    private static string Seconds(string prefix, double left)
    {
        // Rounding up shows 4.2 seconds as 5 and reaches 0 only when the countdown has run. The
        // prefix is part of the key because both kinds of ad share this one cached string.
        var key = (prefix, (int)Math.Ceiling(left));
        if (_seconds is null || key != _secondsKey)
        {
            _secondsKey = key;
            _seconds = prefix + key.Item2 + " s";
        }
        return _seconds;
    }

    private static void Countdown(HouseAd ad, Rectangle bar)
    {
        var total = ad.IsRewarded ? HouseAd.RewardSeconds : HouseAd.InterstitialWait;
        // SecondsLeft stops at 0, so the share never passes 1; with 2 of 5 seconds left it is 0.6.
        var done = (float)(1 - ad.SecondsLeft / total);
        Raylib.DrawRectangleRounded(bar, 1f, 8, new Color(70, 55, 45, 255));
        if (done > 0f) Raylib.DrawRectangleRounded(bar with { Width = bar.Width * done }, 1f, 8, Gold);
    }

    private static void CloseButtonFace(Rectangle button, bool forfeits)
    {
        var centre = new System.Numerics.Vector2(button.X + button.Width * 0.5f, button.Y + button.Height * 0.5f);
        Raylib.DrawCircleV(centre, button.Width * 0.5f, forfeits ? new Color(110, 90, 80, 255) : new Color(205, 56, 51, 255));
        var arm = button.Width * 0.22f;
        var thick = MathF.Max(2f, button.Width * 0.08f);
        Raylib.DrawLineEx(centre + new System.Numerics.Vector2(-arm, -arm), centre + new System.Numerics.Vector2(arm, arm), thick, Cream);
        Raylib.DrawLineEx(centre + new System.Numerics.Vector2(-arm, arm), centre + new System.Numerics.Vector2(arm, -arm), thick, Cream);
    }
}
