using System.Numerics;

namespace ThreeKeys.Platform.Services;

/// <summary>
/// Where a banner shows: a standard banner's shape (320 by 50) at the top centre of the window, drawn at the
/// interface's scale, 448 by 70 units of the 1920 by 1080 reference scaled by the smaller ratio (as the
/// interface's canvases are), and never less than 36 pixels high. The interface keeps what must be read out of it.
/// </summary>
public static class BannerArea
{
    public static readonly Vector2 ReferenceSize = new(448f, 70f);
    private static readonly Vector2 Reference = new(1920f, 1080f);
    private const float MinimumHeight = 36f;

    /// <summary>The banner's size in window pixels; it stands centred against the window's top edge.</summary>
    public static Vector2 Size(int width, int height)
    {
        var scale = MathF.Min(width / Reference.X, height / Reference.Y);
        var h = MathF.Max(MinimumHeight, ReferenceSize.Y * scale);
        var w = MathF.Min(width * 0.9f, h * ReferenceSize.X / ReferenceSize.Y);
        return new Vector2(w, h);
    }
}
